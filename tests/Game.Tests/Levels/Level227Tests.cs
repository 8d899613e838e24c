/*
 * Checks level 227 from two sides: its number board by trying all 4096 lightings without a scene,
 * and its ending by running the real level frame by frame. RunEnding opens the puzzle, calls
 * Complete itself in place of solving the board, and records in an Ending the frame at which each
 * stage first shows. The tests then compare those frames, at 60 to the second, with the expected
 * waits, so door, trap and completion are checked as one sequence.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 227, the door whose opening leads into a trap, played in the real level scene.</summary>
public class Level227Tests
{
    private const string World = "/Level_id227/World/";

    [Fact]
    public void The_board_has_exactly_one_lighting_that_meets_every_target()
    {
        var n = Level227Content.Numbers;
        int found = 0;
        for (int bits = 0; bits < 1 << 12; bits++)
        {
            // Row r, column c sits at bit r * 4 + c, so row 1, column 2 is bit 6.
            bool Lit(int r, int c) => (bits >> (r * 4 + c) & 1) == 1;
            bool ok = Enumerable.Range(0, 3).All(r => Enumerable.Range(0, 4).Where(c => Lit(r, c)).Sum(c => n[r][c]) == Level227Content.RowTargets[r])
                && Enumerable.Range(0, 4).All(c => Enumerable.Range(0, 3).Where(r => Lit(r, c)).Sum(r => n[r][c]) == Level227Content.ColumnTargets[c]);
            if (!ok) continue;
            found++;
            for (int r = 0; r < 3; r++)
                for (int c = 0; c < 4; c++)
                    Assert.Equal(Level227Content.Solution[r][c], Lit(r, c));
        }
        // Needed besides the comparison above, which asserts nothing if no lighting fits; a count
        // of one also rules out a second.
        Assert.Equal(1, found);
    }

    /// <summary>What the ending did, frame by frame: when the door's clips and the trap started, where Zizo went.</summary>
    private sealed record Ending(int? OpenAt, int? CloseAt, int TrapAt, int CompleteAt, Vector3 ClearPos, Vector3 LastZizo, bool Cheered, bool DoorShownClosedAtEnd);

    private static Ending RunEnding(GameLevel g, float doorTime, bool withDoorClips)
    {
        var controller = g.Get<LevelID227Controller>();
        g.Tap(g.PointOf(World + "Plate"));
        g.Seconds(1.2f);
        Assert.True(g.Find("/Level_id227/Puzzle").ActiveSelf);
        var door = g.Host.With(() => g.Find(World + "Door").GetComponent<ClipPlayer>()!);
        var zizo = g.Find(World + "Zizo");
        var figure = g.Host.With(() => g.Find(World + "Zizo/Figure").GetComponent<ClipPlayer>()!);
        var clear = g.Host.With(() => g.Find(World + "ZizoClearPos").Transform.Position);
        g.Host.With(() =>
        {
            // The controller loses its door player, but the local door still refers to the
            // component, so the loop can tell whether a clip was started.
            if (!withDoorClips) controller.doorAnim = null;
            controller.Complete(doorTime);
        });
        int? open = null, close = null;
        int trap = -1, done = -1;
        bool cheered = false;
        var last = Vector3.Zero;
        // Gives up after 600 frames, ten seconds; a stage that never came keeps its null or -1.
        for (int f = 1; f <= 600 && done < 0; f++)
        {
            // A second call half a second in must not restart the ending; if it did, the door
            // would open well after frame 90.
            if (f == 30) g.Host.With(() => controller.Complete(doorTime));
            g.Frames();
            g.Host.With(() =>
            {
                if (open == null && door.IsStatePlaying("Open")) open = f;
                if (close == null && door.IsStatePlaying("Close")) close = f;
                if (trap < 0 && g.Find(World + "Trap").ActiveSelf) trap = f;
                cheered |= figure.IsStatePlaying("Joy");
                last = zizo.Transform.Position;
                if (GameController.Instance!.level!.IsComplete) done = f;
            });
        }
        return new Ending(open, close, trap, done, clear, last, cheered, g.Find(World + "Door/Closed").ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void The_door_shuts_and_the_trap_opens_a_second_and_a_half_after_the_door_time_and_Zizo_drops_a_little_over_ten(float doorTime)
    {
        using var g = new GameLevel(227);
        var e = RunEnding(g, doorTime, withDoorClips: true);
        // 0.5 s, the fade out and back in: the door opens 1.5 s in.
        Assert.Equal(90, e.OpenAt);
        // The wait is the door time plus 1.5 seconds, give or take a frame: 2.5 gives 2.5 * 60 +
        // 90 = 240, so 239 to 241 pass.
        Assert.InRange(e.CloseAt!.Value - e.OpenAt!.Value, (int)(doorTime * 60 + 90) - 1, (int)(doorTime * 60 + 90) + 1);
        Assert.Equal(e.CloseAt, e.TrapAt);
        Assert.True(e.Cheered);
        Assert.True(e.DoorShownClosedAtEnd);
        // Half a second of falling pose, then the drop of the frames that add up to just over half a second.
        Assert.InRange(e.CompleteAt - e.TrapAt, 30 + 30, 30 + 31);
        Assert.Equal(e.ClearPos.X, e.LastZizo.X, 3);
        Assert.InRange(e.ClearPos.Y - e.LastZizo.Y, 10.2f, 10.5f);
        Assert.False(g.Find(World + "Zizo").ActiveSelf);
        Assert.True(g.Playing("FanfareDark"));
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void Without_door_clips_every_wait_still_runs_and_the_door_stays_as_it_was()
    {
        using var with = new GameLevel(227);
        var a = RunEnding(with, 1f, withDoorClips: true);
        using var without = new GameLevel(227);
        var b = RunEnding(without, 1f, withDoorClips: false);
        Assert.Null(b.OpenAt);
        Assert.Null(b.CloseAt);
        // With a door time of 1 the trap is due near frame 90 + 150 = 240 in both runs, clips or
        // not.
        Assert.Equal(a.TrapAt, b.TrapAt);
        Assert.Equal(a.CompleteAt, b.CompleteAt);
        Assert.True(b.DoorShownClosedAtEnd);
        Assert.False(without.Find(World + "Door/Open").ActiveSelf);
    }

    [Fact]
    public void Zizo_dragged_about_before_the_puzzle_still_ends_at_the_door()
    {
        using var g = new GameLevel(227);
        // Moves Zizo off his starting place first, so the ending has to bring him to ZizoClearPos
        // and can't rely on where he stood.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Crow"));
        g.Seconds(0.3f);
        var e = RunEnding(g, 1f, withDoorClips: true);
        Assert.Equal(e.ClearPos.X, e.LastZizo.X, 3);
        Assert.True(g.Level.IsComplete);
    }
}
