/*
 * Plays the level through taps alone: each test builds its own GameLevel, taps the plate, lights
 * stones and reads the outcome from the level's flags and the objects left active. OpenBoard has
 * to run before Light, which taps tiles on the board the plate brings up. World and puzzle take
 * turns being active, so their state tells which view the player is in.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 256, the cellar door's counting board and the surprise behind the door, played in the real level scene.</summary>
public class Level256Tests
{
    private const string World = "/Level_id256/World/";
    private const string Board = "/Level_id256/Puzzle/Board/";

    private static void OpenBoard(GameLevel g)
    {
        g.Tap(g.PointOf(World + "Plate"));
        g.Seconds(1.3f);
    }

    /// <summary>Taps the stones of row r (top first), column c, with a pause after each as a player leaves.</summary>
    private static void Light(GameLevel g, params (int R, int C)[] stones)
    {
        foreach (var (r, c) in stones)
        {
            // Tile names put the column first and count rows from the bottom, so (0, 2), top
            // right, is Tile2_2 and (2, 0) is Tile0_0.
            g.Tap(g.PointOf(Board + $"Tile{c}_{2 - r}"));
            g.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Index i unfolds to row i / 3 and column i % 3 (5 gives row 1, column 2), so the stones come
    /// out in reading order.
    /// </summary>
    private static (int, int)[] Solution() =>
        Enumerable.Range(0, 9).Select(i => (i / 3, i % 3)).Where(p => Level256Content.Solution[p.Item1][p.Item2]).ToArray();

    private static bool InPose(GameLevel g, string who, string pose) => g.Host.With(() => g.Find(World + who).GetComponent<CharacterBase>()!.anim!.anim!.IsStatePlaying(pose));

    public static TheoryData<string, (int, int)[]> Wrong => new()
    {
        // Lightings that meet some targets but not all.
        { "every row but not the columns", new[] { (0, 0), (0, 2), (1, 1), (1, 2), (2, 0), (2, 2), (2, 1) } },
        { "the top row alone", new[] { (0, 0), (0, 2) } },
        { "the solution's mirror", new[] { (0, 2), (0, 0), (1, 1), (1, 0), (2, 2), (2, 1) } },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void A_lighting_that_misses_a_target_keeps_the_door_shut(string name, (int, int)[] stones)
    {
        using var g = new GameLevel(Level256Content.Id);
        OpenBoard(g);
        Light(g, stones);
        // As long as the solved test allows for the whole ending, so a door opened by mistake
        // would show.
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished, name);
        Assert.True(g.Find("/Level_id256/Puzzle").ActiveSelf);
    }

    [Fact]
    public void The_solved_board_opens_the_door_and_the_pair_start_in_surprise_before_the_dark_fanfare()
    {
        using var g = new GameLevel(Level256Content.Id);
        OpenBoard(g);
        Assert.False(g.Find(World.TrimEnd('/')).ActiveSelf);
        Light(g, Solution());
        Assert.True(g.Level.disableInput);
        bool door = false, surprise = false;
        bool? zaveSeen = null, zizoSeen = null;
        // Stepped frame by frame because a sound counts only while it plays; the flags keep what
        // any frame heard.
        for (int i = 0; i < 60 * 4 && !g.Level.IsComplete; i++)
        {
            g.Frames();
            door |= g.Playing("Door");
            surprise |= g.Playing("Surprise");
            // Null means not sampled yet: the poses are read once, on the first frame the surprise
            // is heard, so a pose starting later fails.
            if (surprise && zaveSeen == null)
            {
                zaveSeen = InPose(g, "Zave", "Surprise");
                zizoSeen = InPose(g, "Zizo", "Surprise");
            }
        }
        Assert.True(g.Level.IsComplete);
        Assert.True(door);
        Assert.True(surprise);
        Assert.True(zaveSeen);
        Assert.True(zizoSeen);
        // The loop stops on completion, so the fanfare must already be playing then.
        Assert.True(g.Playing("FanfareDark"));
        Assert.True(g.Find(World.TrimEnd('/')).ActiveSelf);
        Assert.False(g.Find("/Level_id256/Puzzle").ActiveSelf);
    }

    [Fact]
    public void Unlighting_and_relighting_a_stone_on_the_solved_board_completes_once()
    {
        using var g = new GameLevel(Level256Content.Id);
        OpenBoard(g);
        Light(g, Solution());
        // The board is already reporting; a quick tap more is refused and ends nothing twice.
        Light(g, (0, 0), (0, 0));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
