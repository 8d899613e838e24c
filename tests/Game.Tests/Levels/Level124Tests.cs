/*
 * Runs the level 124 scene through GameLevel and checks the lane run from its opening camera move
 * to each of its endings. Each test builds its own GameLevel, steps it by frames or seconds and
 * reads scene objects inside g.Host.With, so the tests share no level state. Some tests force the
 * run's state directly, through IsFinished, CurrentBestPower, Complete or Failed; the row test
 * calls Endless first so that nothing ends the run early. The waits are placed between the events
 * they tell apart, so a changed duration in the level can break an assert without any rule having
 * changed.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 124, the lane runner chased by dark trails, played in the real level scene.</summary>
public class Level124Tests
{
    /// <summary>
    /// Looks the controller up again on each call, so after a reload it gives the new one, while a
    /// reference kept from before still names the old.
    /// </summary>
    private static LevelID124Controller Controller(GameLevel g) => g.Get<LevelID124Controller>();

    /// <summary>Keeps the run going whatever lane the shuffled gates put the best one in: the trails never judge and
    /// the hero never runs out of power.</summary>
    private static void Endless(GameLevel g, LevelID124Controller c) => g.Host.With(() =>
    {
        c.darkTrail!.isFailed = true;
        c.player!.Power = 100000;
        // Zero keeps the best power below the hero's own; the falling-behind test tips the same
        // comparison the other way with Power + 1.
        c.CurrentBestPower = 0;
    });

    /// <summary>
    /// Lane0 and Lane1 become SetLine(0) and SetLine(1); Finish sets IsFinished itself rather than
    /// calling Complete or Failed.
    /// </summary>
    public enum Step { Lane0, Lane1, Finish }

    /// <summary>
    /// After the steps a row gives the finger's expected state, whether it is still active, whether
    /// it is on the way back and whether Solved plays. In { Lane1, Lane0 } the first move sets
    /// state 1 and starts Down, and the second hides the finger with the chime: 1, false, true,
    /// true.
    /// </summary>
    [Theory]
    // Only the move to the second lane starts the way back, and only the way back ends it with the chime.
    [InlineData(new[] { Step.Lane0 }, 0, true, false, false)]
    [InlineData(new[] { Step.Lane1 }, 1, true, true, false)]
    [InlineData(new[] { Step.Lane1, Step.Lane0 }, 1, false, true, true)]
    [InlineData(new[] { Step.Lane1, Step.Lane1 }, 1, true, true, false)]
    // The run ending before the tutorial is done takes the finger away without a sound.
    [InlineData(new[] { Step.Finish }, 0, false, false, false)]
    [InlineData(new[] { Step.Lane1, Step.Finish }, 1, false, true, false)]
    public void The_finger_asks_for_the_second_lane_then_the_first_and_goes_with_the_run(Step[] steps, int state, bool shown, bool wayBack, bool chime)
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        // Kept from the start, because the finger may be inactive by the time it is checked.
        var finger = g.Get<LevelID124TutorialFinger>();
        g.Frames(2);
        Assert.True(g.Host.With(() => finger.SceneObject.ActiveSelf));
        foreach (var s in steps)
        {
            g.Host.With(() =>
            {
                if (s == Step.Finish) c.IsFinished = true;
                else c.player!.SetLine(s == Step.Lane0 ? 0 : 1);
            });
            // The scene runs on each lane before the next one is set, so { Lane1, Lane0 } is seen
            // as two moves.
            g.Frames(2);
        }
        Assert.Equal(state, g.Host.With(() => finger.state));
        Assert.Equal(shown, g.Host.With(() => finger.SceneObject.ActiveSelf));
        // The second half covers a finger already hidden: inactive in state 1 counts as the way
        // back even if no clip is playing. The { Lane1, Finish } row needs this to expect true.
        Assert.Equal(wayBack, g.Host.With(() => finger.GetComponent<ClipPlayer>()!.IsStatePlaying("Down") || (!finger.SceneObject.ActiveSelf && finger.state == 1)));
        Assert.Equal(chime, g.Playing("Solved"));
    }

    /// <summary>
    /// Notes how far the run had come when each row appeared and compares it with (first + passed)
    /// * k. If the first spacing were 10 and 3 lines were passed, row 4 would be due at 52 instead
    /// of 40.
    /// </summary>
    [Fact]
    public void Every_line_passed_pushes_the_lines_to_come_back_by_one_each()
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        Endless(g, c);
        float first = g.Host.With(() => c.lineIntervalX);
        // The distance scrolled in one frame at 60 frames a second. The loop looks once a frame,
        // so a row can be noticed this much late.
        float step = g.Host.With(() => Math.Abs(c.scrollSpeed)) / 60f;
        var seen = new Dictionary<int, (float x, int passed)>();
        // Forty seconds of frames at most, so a row that never comes shows up as a short count
        // below and not as an endless loop.
        for (int frame = 0; frame < 60 * 40 && seen.Count < Level124Content.Rows.Length; frame++)
        {
            g.Frames(1);
            g.Host.With(() =>
            {
                // Only the first sighting of a row is stored, with the number of lines passed at
                // that moment, since both go on growing afterwards.
                for (int k = 0; k < Level124Content.Rows.Length; k++)
                    if (!seen.ContainsKey(k) && c.Transform.Find("Row" + k) != null) seen[k] = (c.currentX, c.FinishedId + 1);
            });
        }
        Assert.Equal(Level124Content.Rows.Length, seen.Count);
        // Later rows come after some are passed, so the spacing really widens.
        Assert.True(seen[Level124Content.Rows.Length - 1].passed >= 3);
        // Row 0 is due at once, before the first look.
        foreach (var (k, (x, passed)) in seen.Where(r => r.Key > 0))
        {
            float due = (first + passed) * k;
            // A row may be seen up to one frame's scroll late but not early; the 0.001 takes up
            // float rounding.
            Assert.InRange(x, due, due + step + 0.001f);
        }
    }

    [Fact]
    public void The_opening_pulls_back_over_the_road_and_a_reload_starts_close_again()
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        // At two seconds the camera still holds the close view; by five it has reached the wide
        // one.
        g.Seconds(2f);
        Assert.Equal(6.4f, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
        var start = g.Host.With(() => Camera.Main!.Transform.Position);
        Assert.Equal(Level124Content.CameraStart.X * Level124Content.Wide, start.X, 2);
        g.Seconds(3f);
        Assert.Equal(LevelID124Controller.WideSize, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
        var wide = g.Host.With(() => Camera.Main!.Transform.Position);
        Assert.Equal(0f, wide.X, 3);
        Assert.Equal(0f, wide.Y, 3);
        // Asks for the reload directly, which keeps the trails and the hero's power out of this
        // test.
        g.Host.With(() => g.Level.FailAndReloadLevel());
        // Long enough for the reload to finish, yet short enough that the new opening has not
        // begun to pull back.
        g.Seconds(3f);
        Assert.NotSame(c, g.Get<LevelID124Controller>());
        Assert.False(g.Level.IsFinished);
        Assert.Equal(6.4f, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
    }

    [Fact]
    public void Falling_behind_the_best_power_lets_the_trails_turn_Zizo_to_stone_and_the_level_reloads()
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        g.Frames(2);
        g.Host.With(() => c.CurrentBestPower = c.Power + 1);
        // Nothing has ended after 2.9 seconds and the run is over after 3.1, which pins the
        // judgement at about three seconds.
        g.Seconds(2.9f);
        Assert.False(g.Host.With(() => c.IsFinished));
        g.Seconds(0.2f);
        Assert.True(g.Host.With(() => c.IsFinished));
        Assert.True(g.Level.disableInput);
        var zizo = g.Host.With(() => c.player!.Transform.Find("Zizo")!.SceneObject);
        Assert.False(g.Host.With(() => zizo.Transform.Find("Stone")!.SceneObject.ActiveSelf));
        // The run ends before the stone appears: the trails need this further moment to finish,
        // and the stone replaces the hero's rig only then.
        g.Seconds(0.6f);
        Assert.True(g.Host.With(() => c.darkTrail!.IsFinished));
        Assert.True(g.Host.With(() => zizo.Transform.Find("Stone")!.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => zizo.Transform.Find(Morvane.Content.Drawing.CastRig.RigName)!.SceneObject.ActiveSelf));
        g.Seconds(1.6f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void A_hero_with_no_power_left_dissolves_in_his_own_colours_without_the_stone()
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        g.Frames(2);
        // No frame is stepped before the next assert, so SetPower itself has to end the run.
        g.Host.With(() => c.player!.SetPower(0));
        Assert.True(g.Host.With(() => c.IsFinished));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Host.With(() => c.player!.Transform.Find("Zizo")!.Find("Stone")!.SceneObject.ActiveSelf));
    }

    public enum End { Complete, Fail }

    /// <summary>
    /// The rows cross both endings, repeats included: whatever is asked for second, the first
    /// outcome has to stand.
    /// </summary>
    [Theory]
    [InlineData(End.Complete, End.Fail)]
    [InlineData(End.Fail, End.Complete)]
    [InlineData(End.Complete, End.Complete)]
    [InlineData(End.Fail, End.Fail)]
    public void The_run_ends_once_the_way_it_first_ended(End first, End second)
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        g.Frames(2);
        foreach (var e in new[] { first, second })
        {
            g.Host.With(() => { if (e == End.Complete) c.Complete(); else c.Failed(); });
            g.Frames(3);
        }
        // Outlasts the slower ending; the completion test finds the victory a little over seven
        // seconds after Complete.
        g.Seconds(9f);
        Assert.Equal(first == End.Complete, g.Level.IsComplete);
        // A failed level may have reloaded by now, so a replaced controller counts as a failure
        // just as the flag does.
        Assert.Equal(first == End.Fail, g.Level.IsFailed || g.Get<LevelID124Controller>() != c);
    }

    [Fact]
    public void Outrunning_the_trails_plays_the_completion_scene_at_the_usual_view_before_the_victory()
    {
        using var g = new GameLevel(124);
        var c = Controller(g);
        // The opening has reached the wide view by now, so the 6.4 checked later shows that the
        // camera was brought back and not that it never moved.
        g.Seconds(5.5f);
        g.Host.With(() => c.Complete());
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => c.darkTrail!.IsFinished));
        // Falls between the switch to the completion scene and the victory, so the scene is up
        // while IsComplete is still false.
        g.Seconds(2.2f);
        Assert.False(g.Host.With(() => c.game!.ActiveSelf));
        Assert.True(g.Host.With(() => c.completeScene!.ActiveSelf));
        Assert.Equal(6.4f, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
        Assert.False(g.Level.IsComplete);
        g.Seconds(2f);
        // The trails shoot out of the completion scene once the timeline shows them.
        Assert.True(g.Host.With(() => c.completeScene!.GetComponentsInChildren<DarkTrail>().Count(t => t.SceneObject.ActiveSelf)) >= 4);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level124Content.Id)));
    }
}
