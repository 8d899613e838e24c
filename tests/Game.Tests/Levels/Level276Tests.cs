/*
 * Plays level 276 from the tap on Zave to the win, or to a board still waiting for its answer.
 * Each test builds its own GameLevel, sends taps and waits through Play as a script, and reads the
 * scene between waits inside g.Host.With. The tap on Zave has to come first and be followed by
 * about 2.3 seconds, because input is off until the fade to the board has ended; the stone taps
 * built by TapStones come after that.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 276, Zave's counter-spell behind the door frame, played through taps on the real scene.</summary>
public class Level276Tests
{
    /// <summary>
    /// A script that does not parse throws with the parser's message, which tells a typo in a test
    /// apart from a run that went wrong, where the assertion shows the run's summary.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID276Controller Controller(GameLevel g) => g.Get<LevelID276Controller>();

    /// <summary>
    /// Tile names count rows from the far end of the array: with three rows, lit[0][2] becomes
    /// Tile2_2 and lit[2][1] becomes Tile1_0. No newline follows the last step, so a caller adding
    /// more must begin with one.
    /// </summary>
    private static string TapStones(bool[][] lit)
    {
        var lines = new List<string>();
        for (int r = 0; r < lit.Length; r++)
            for (int c = 0; c < lit[r].Length; c++)
                if (lit[r][c]) lines.Add($"tap /Level_id276/Puzzle/Board/Tile{c}_{lit.Length - 1 - r}\nwait 0.2");
        return string.Join("\n", lines);
    }

    private static bool ZavePlays(GameLevel g, string state) => g.Host.With(() => Controller(g).zave!.anim!.anim!.IsStatePlaying(state));

    [Fact]
    public void A_tap_on_Zave_raises_her_staff_and_fades_to_the_board_over_a_whole_second()
    {
        using var g = new GameLevel(276);
        var c = Controller(g);
        Play(g, "tap /Level_id276/World/Zave");
        Assert.True(ZavePlays(g, "Magic"));
        Assert.True(g.Host.With(() => c.particleOnStick!.ActiveSelf));
        Assert.True(g.Playing("Shining"));
        Assert.False(g.Playing("OpenDoor"));
        Assert.True(g.Level.disableInput);
        // The frame's own fade would have swapped the views after half a second; this one takes a whole second.
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => c.world!.ActiveSelf));
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => c.world!.ActiveSelf));
        Assert.True(g.Host.With(() => c.puzzle!.SceneObject.ActiveSelf));
        // 0.7 + 0.5 + 1.1 makes the 2.3 seconds that the other tests wait before touching a stone.
        g.Seconds(1.1f);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Solved_the_board_fades_back_to_a_calm_dragon_no_door_opens_and_the_win_follows_the_sigh()
    {
        using var g = new GameLevel(276);
        var c = Controller(g);
        // Read before the first tap, so the check below can tell a dragon put back in its place
        // from one merely stopped in mid-shake.
        var rest = g.Host.With(() => c.shaker!.defaultPos);
        Play(g, "tap /Level_id276/World/Zave\nwait 2.3\n" + TapStones(Level276Content.Solution));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.4f);
        Assert.True(g.Host.With(() => c.world!.ActiveSelf));
        Assert.False(g.Host.With(() => c.puzzle!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => c.dragonSweat!.ActiveSelf));
        Assert.False(g.Host.With(() => c.shaker!.Enabled));
        Assert.Equal(rest, g.Host.With(() => c.shaker!.Transform.LocalPosition));
        Assert.False(g.Host.With(() => c.GetComponentsInChildren<LineRenderer>(includeInactive: true).Any(l => l.SceneObject.ActiveInHierarchy)));
        Assert.True(ZavePlays(g, "Default"));
        Assert.False(g.Host.With(() => c.particleOnStick!.ActiveSelf));
        Assert.True(g.Playing("Breathe"));
        Assert.False(g.Playing("Door"));
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level276Content.Id)));
    }

    public static TheoryData<bool[][]> WrongLightings() => new()
    {
        // Every stone lit, the first thing a newcomer tries.
        new[] { new[] { true, true, true }, new[] { true, true, true }, new[] { true, true, true } },
        // The rows right but a column short: 2 . 1 / . . . / . . .
        new[] { new[] { true, false, true }, new[] { false, false, false }, new[] { false, false, false } },
        // The solution with its last stone left dark.
        new[] { new[] { true, false, true }, new[] { true, true, false }, new[] { false, true, false } },
    };

    [Theory]
    [MemberData(nameof(WrongLightings))]
    public void A_board_whose_sums_miss_keeps_the_dragon_bound(bool[][] lit)
    {
        using var g = new GameLevel(276);
        var c = Controller(g);
        // The last wait outlasts a win, which comes within 1.4 + 1.2 = 2.6 seconds of the last
        // stone in the test above, so a board wrongly accepted would show as finished.
        Play(g, "tap /Level_id276/World/Zave\nwait 2.3\n" + TapStones(lit) + "\nwait 3");
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Host.With(() => c.puzzle!.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => c.dragonSweat!.ActiveSelf && c.shaker!.Enabled));
        Assert.False(g.Level.disableInput);
    }
}
