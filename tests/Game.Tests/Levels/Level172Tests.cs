/*
 * Plays the number-gate run and watches the camera, the row spacing and both ways the run can end.
 * The controller holds the runner, the camera marker and the finished state, and the tests read it
 * beside the live camera. RunTheBestRoad works on times counted from the start of the level, so it
 * must be called before any other waiting. The failure tests call Failed directly to see which
 * reports count.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 172, the number-gate run with its wide opening shot, played in the real level scene.</summary>
public class Level172Tests
{
    private const string Course = "/Level_id172/Game/Course/";

    private static LevelID172Controller Controller(GameLevel g) => g.Get<LevelID172Controller>();

    /// <summary>
    /// Tests note this size at the start and compare it again after the level ends or is destroyed,
    /// to see that the camera was given back.
    /// </summary>
    private static float Ortho(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize);

    /// <summary>The best road: before each row reaches Zizo, the finger carries him towards its best gate.</summary>
    private static void RunTheBestRoad(GameLevel g)
    {
        // Each time is in seconds from the start of the run, paired with the gate to steer for;
        // the gate's place is looked up at that moment because the runner and the rows move
        // against each other.
        var plan = new[] { (6.0f, "Row0/Mul2"), (10f, "Row1/Mul2"), (13.8f, "Row2/Sub8"), (17.8f, "Row3/Mul3"), (22.2f, "Row4/Sub20"), (26.8f, "Row5/Mul3") };
        float t = 0;
        foreach (var (at, gate) in plan)
        {
            // Waits just for what is left: before the second row t is 6 + 19/60, so the wait is
            // about 3.68 seconds and not 10.
            g.Seconds(at - t);
            var from = g.PointOf(Course + "Runner");
            var to = g.PointOf(Course + gate);
            g.Press(from);
            for (int i = 1; i <= 18; i++) g.MoveTo(Vector3.Lerp(from, to, i / 18f));
            g.Release();
            // One press and 18 moves are counted as 19 frames at 60 a second. Leaving them out
            // would make every later swipe drift further behind its row.
            t = at + 19f / 60f;
        }
    }

    [Fact]
    public void The_view_starts_close_on_Zizo_then_glides_out_to_the_whole_road()
    {
        using var g = new GameLevel(172);
        float start = Ortho(g);
        var c = Controller(g);
        Assert.Equal(start, g.Host.With(() => c.defaultOrthoSize));
        Assert.True(start < LevelID172Controller.WideOrthoSize);
        // Close on Zizo: the camera follows the marker above him.
        Assert.Equal(g.Host.With(() => c.cameraTarget!.Position.Y), g.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
        // Sixty frames are counted from the first moment the view grows, so the checks below do
        // not depend on how long the close shot lasts.
        g.Host.RunUntil(() => Ortho(g) > start, 300, "the glide out");
        float last = Ortho(g);
        for (int f = 0; f < 60; f++)
        {
            g.Frames();
            Assert.True(Ortho(g) >= last);
            last = Ortho(g);
        }
        // One second in, the size must still be at least 1 away from both ends, which rules out a
        // jump; the exact wide size is due 1.2 seconds later.
        Assert.InRange(last, start + 1f, LevelID172Controller.WideOrthoSize - 1f);
        g.Seconds(1.2f);
        Assert.Equal(LevelID172Controller.WideOrthoSize, Ortho(g));
        Assert.Equal(Vector3.Zero, g.Host.With(() => c.cameraTarget!.Position));
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
    }

    [Fact]
    public void Each_row_reached_puts_the_rows_one_unit_further_apart()
    {
        using var g = new GameLevel(172);
        var c = Controller(g);
        float start = g.Host.With(() => c.lineIntervalX);
        Assert.Equal(Level172Content.Stage.Interval, start);
        g.Seconds(0.1f);
        var row = g.Host.With(() => g.Find(Course + "Row0").GetComponent<MathGameLine>()!);
        for (int reached = 1; reached <= 3; reached++)
        {
            // The same row is handed in on every turn, so the spacing grows by one per call (start
            // + 1, + 2, + 3) while FinishedId must stay at 0.
            g.Host.With(() => { c.GetItem(row); return 0; });
            Assert.Equal(start + reached, g.Host.With(() => c.lineIntervalX));
            // The base game's own bookkeeping still runs.
            Assert.Equal(0, g.Host.With(() => c.FinishedId));
            Assert.True(g.Host.With(() => c.CurrentBestPower) > Level172Content.StartPower);
        }
    }

    [Fact]
    public void The_best_road_ends_at_the_dark_gate_with_the_camera_as_it_began()
    {
        using var g = new GameLevel(172);
        float start = Ortho(g);
        RunTheBestRoad(g);
        g.Seconds(4f);
        var c = Controller(g);
        Assert.Equal(Level172Content.BestPower, g.Host.With(() => c.player!.Power));
        // All six gates are passed but the dark gate is still ahead, so full power alone must not
        // finish the level.
        Assert.False(g.Level.IsFinished);
        g.Host.RunUntil(() => g.Host.With(() => c.IsFinished), 600, "the dark gate");
        Assert.True(g.Level.disableInput);
        // The run is over here but the level is not yet complete, and the camera stays wide in
        // between; its first size is checked after completion.
        Assert.Equal(LevelID172Controller.WideOrthoSize, Ortho(g));
        g.Host.RunUntil(() => g.Level.IsComplete, 900, "the completion");
        Assert.Equal(start, Ortho(g));
        Assert.True(g.Find("/Level_id172/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id172/Game").ActiveSelf);
        Assert.Equal(Vector3.Zero, g.Host.With(() => new Vector3(Camera.Main!.Transform.Position.X, Camera.Main.Transform.Position.Y, 0)));
        // A failure reported now, by the trails or anyone, changes nothing.
        g.Host.With(() => { c.Failed(); return 0; });
        g.Seconds(2f);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void A_reported_failure_kills_Zizo_and_reloads_the_level_once()
    {
        using var g = new GameLevel(172);
        g.Seconds(1f);
        var first = g.Level;
        var c = Controller(g);
        // Two reports in a row stand for two causes in the same moment; the count of levels below
        // shows that they lead to one reload.
        g.Host.With(() => { c.Failed(); c.Failed(); return 0; });
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => c.player!.isDisactive));
        g.Seconds(0.55f);
        Assert.True(g.Playing("Lose"));
        Assert.True(g.Host.With(() => c.player!.isDead));
        // The failure comes in two stages: at 0.55 seconds Zizo is dead and the sound plays, and
        // the level itself counts as failed by 1.55 seconds.
        Assert.False(g.Level.IsFailed);
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        // Count every level that runs from here on: the one reload brings exactly one new one, which plays on.
        var seen = new List<Morvane.Level> { first };
        for (int f = 0; f < 6 * 60; f++)
        {
            g.Frames();
            var now = g.Host.With(() => GameController.Instance?.level);
            if (now != null && !seen.Contains(now)) seen.Add(now);
        }
        Assert.Equal(2, seen.Count);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_failure_reported_after_Zizo_has_run_out_of_power_is_ignored()
    {
        using var g = new GameLevel(172);
        g.Seconds(1f);
        var c = Controller(g);
        // Running out of power finishes the run at once, so the report 0.3 seconds later meets a
        // controller that is already finished.
        g.Host.With(() => c.player!.SetPower(0));
        Assert.True(g.Host.With(() => c.IsFinished));
        g.Seconds(0.3f);
        g.Host.With(() => { c.Failed(); return 0; });
        g.Seconds(0.5f);
        Assert.False(g.Playing("Lose"));
        g.Seconds(0.4f);
        // The level still fails about 1.2 seconds after the power ran out, through that ending and
        // without the "Lose" sound.
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Leaving_the_level_in_the_wide_view_gives_the_camera_back_its_size_and_place()
    {
        using var g = new GameLevel(172);
        float start = Ortho(g);
        g.Seconds(5.5f);
        Assert.Equal(LevelID172Controller.WideOrthoSize, Ortho(g));
        // Destroys the level in mid-run, with no completion or failure to restore the camera
        // first; the size and height must be back within two frames.
        g.Host.With(() => EngineObject.Destroy(g.Level.SceneObject));
        g.Frames(2);
        Assert.Equal(start, Ortho(g));
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
    }
}
