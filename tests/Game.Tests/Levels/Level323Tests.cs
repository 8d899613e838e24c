using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 323, the time loop, played in the real scene with a finger on the stick and the reload buttons.</summary>
public class Level323Tests
{
    private static LevelID323Controller C(GameLevel g) => g.Get<LevelID323Controller>();

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>Where the finger puts the stick down: the middle of the board, clear of every button.</summary>
    private static readonly Vector3 StickAt = new(0f, -0.5f, 0f);

    /// <summary>The stick's full reach in world units (a tenth of the screen's width).</summary>
    private static float Reach(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize * 2f * Screen.Width / Screen.Height * 0.1f);

    private static Vector2 ZaveAt(GameLevel g) => g.Host.With(() => C(g).zave!.LocalPoint);

    private static Vector2Int ZaveCell(GameLevel g) => g.Host.With(() => C(g).PointToGrid(C(g).zave!.Transform.LocalPosition));

    private static Vector2 Centre(GameLevel g, Vector2Int cell) => g.Host.With(() =>
    {
        var p = C(g).GridToPoint(cell);
        return new Vector2(p.X, p.Y);
    });

    /// <summary>A touch near sleeping Zave wakes her; the view opens and the first run begins.</summary>
    private static void Wake(GameLevel g)
    {
        g.Tap(g.Host.With(() => C(g).zave!.Transform.Position));
        g.Seconds(1.2f);
        Assert.False(g.Host.With(() => C(g).isStopUpdate));
    }

    /// <summary>Holds the stick in one direction (x, y as fractions of its reach) for a time, then lets go.</summary>
    private static void Hold(GameLevel g, float x, float y, float seconds)
    {
        float r = Reach(g);
        g.Press(StickAt);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) g.MoveTo(StickAt + new Vector3(x * r, y * r, 0));
        g.Release();
    }

    /// <summary>Steers Zave to a cell's centre, one axis after the other (x first), as a player watching her would.</summary>
    private static void WalkTo(GameLevel g, int cx, int cy, bool yFirst = false)
    {
        float r = Reach(g);
        var goal = Centre(g, new Vector2Int(cx, cy));
        g.Press(StickAt);
        for (int pass = 0; pass < 2; pass++)
        {
            bool alongX = yFirst ? pass == 1 : pass == 0;
            for (int i = 0; i < 60 * 15; i++)
            {
                var p = ZaveAt(g);
                float d = alongX ? goal.X - p.X : goal.Y - p.Y;
                if (MathF.Abs(d) < 0.03f || g.Host.With(() => C(g).zave!.IsDead)) break;
                float f = Math.Clamp(d / 0.2f, -1f, 1f);
                if (MathF.Abs(f) < 0.15f) f = 0.15f * MathF.Sign(f);
                g.MoveTo(StickAt + (alongX ? new Vector3(f * r, 0, 0) : new Vector3(0, f * r, 0)));
            }
        }
        g.Release();
    }

    private static void Reload(GameLevel g)
    {
        Play(g, "press LevelID323Canvas.reloadButton");
        g.Seconds(1f);
    }

    [Fact]
    public void Three_runs_win_the_switch_held_by_one_ghost_and_the_shade_led_off_by_the_next()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        // Run 1: onto the switch, and the loop starts again there.
        WalkTo(g, 5, 1);
        Reload(g);
        // Run 2: up to the pit, across once the ghost holds the switch, and off to the far corner with the shade behind.
        WalkTo(g, 3, 4);
        Assert.Equal(new Vector2Int(3, 4), ZaveCell(g));
        Assert.Null(g.Host.With(() => C(g).enemies[0].currentTarget));
        WalkTo(g, 2, 4);
        Assert.Same(g.Host.With(() => C(g).zave), g.Host.With(() => C(g).enemies[0].currentTarget));
        WalkTo(g, 6, 4);
        WalkTo(g, 6, 7);
        g.Seconds(3f);
        Assert.True(g.Host.With(() => C(g).zave!.IsDead));
        var shadeAt = g.Host.With(() => C(g).PointToGrid(C(g).enemies[0].Transform.LocalPosition));
        Reload(g);
        // Run 3: wait below the bridge while the ghost leads the shade into the corner, then slip past to the door.
        WalkTo(g, 3, 2);
        g.Seconds(7f);
        Assert.Equal(shadeAt, g.Host.With(() => C(g).PointToGrid(C(g).enemies[0].Transform.LocalPosition)));
        // The ghost it caught is gone for the rest of the run, and out of reach of everybody else it has forgotten whom it
        // chased.
        Assert.True(g.Host.With(() => C(g).ghosts[1].IsDead && !C(g).ghosts[1].SceneObject.ActiveSelf));
        Assert.Null(g.Host.With(() => C(g).enemies[0].currentTarget));
        Assert.True(g.Host.With(() => C(g).switches[0].IsOn));
        WalkTo(g, 3, 4);
        WalkTo(g, 0, 4);
        WalkTo(g, 0, 7);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 60 * 10, "the end");
        Assert.True(level.IsComplete);
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID323Controller.CompleteMessageId)),
            g.Host.With(() => UIManager.Instance!.victoryMessage!.Value));
    }

    [Fact]
    public void Alone_Zave_cannot_cross_the_pit_walks_on_the_spot_at_its_edge_and_the_switch_holds_its_tile_only_under_her()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        // Straight up from the start the pit stops her: held against it, she walks on the spot.
        float r = Reach(g);
        g.Press(StickAt);
        for (int i = 0; i < 90; i++) g.MoveTo(StickAt + new Vector3(0, r, 0));
        var stuck = ZaveAt(g);
        for (int i = 0; i < 30; i++) g.MoveTo(StickAt + new Vector3(0, r, 0));
        Assert.Equal(stuck.Y, ZaveAt(g).Y, 4);
        Assert.Equal(new Vector2Int(1, 2), ZaveCell(g));
        Assert.True(g.Host.With(() => C(g).zave!.isWalking));
        g.Release();
        Assert.False(g.Host.With(() => C(g).zave!.isWalking));

        // On the switch the bridge tile rises; a step off and it sinks again, so she can never stand on both.
        var bridge = Level323Content.CellOf('a');
        WalkTo(g, 5, 0);
        Assert.False(g.Host.With(() => C(g).IsFloor(bridge)));
        g.Press(StickAt);
        for (int i = 0; i < 60 && !g.Host.With(() => C(g).switches[0].IsOn); i++) g.MoveTo(StickAt + new Vector3(0, r, 0));
        g.Release();
        Assert.Equal(new Vector2Int(5, 1), ZaveCell(g));
        Assert.True(g.Host.With(() => C(g).IsFloor(bridge)));
        Assert.True(g.Playing("Switch2"));
        g.Press(StickAt);
        for (int i = 0; i < 60 && g.Host.With(() => C(g).switches[0].IsOn); i++) g.MoveTo(StickAt + new Vector3(-r, 0, 0));
        g.Release();
        Assert.Equal(new Vector2Int(4, 1), ZaveCell(g));
        Assert.False(g.Host.With(() => C(g).IsFloor(bridge)));
        Assert.True(g.Playing("Reset"));
        Assert.False(g.Host.With(() => C(g).zave!.IsDead));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_ghost_walking_off_the_switch_sinks_the_tile_and_Zave_on_it_falls_but_the_run_only_stands_still()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        WalkTo(g, 5, 1);
        g.Seconds(1.5f);
        WalkTo(g, 5, 0);
        Reload(g);
        // The ghost reaches the switch, raises the bridge; Zave steps onto it and waits there till the ghost walks off.
        WalkTo(g, 3, 3);
        Assert.True(g.Host.With(() => C(g).switches[0].IsOn));
        Assert.False(g.Host.With(() => C(g).zave!.IsDead));
        g.Host.RunUntil(() => g.Host.With(() => C(g).zave!.IsDead), 60 * 6, "the tile sinking under her");
        Assert.False(g.Host.With(() => C(g).switches[0].IsOn));
        Assert.True(g.Playing("Reset"));
        // One ghost of three: the run stands still, its clock stopped, and the reload is still there.
        float t = g.Host.With(() => C(g).time);
        g.Seconds(2f);
        Assert.Equal(t, g.Host.With(() => C(g).time));
        Assert.False(g.Level.IsFinished);
        Reload(g);
        Assert.False(g.Host.With(() => C(g).zave!.IsDead));
        Assert.Equal(2, g.Host.With(() => C(g).ghosts.Count));
    }

    // The run's clock and its last ten seconds: the countdown shows the whole seconds left, and at 61 s she falls.
    [Fact]
    public void A_run_lasts_a_minute_the_countdown_shows_its_last_seconds_and_a_still_run_samples_every_fifth_of_a_second()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        var cases = new (float At, string? Shown)[] { (49.5f, null), (50.5f, "10"), (55.2f, "5"), (60.5f, "0") };
        foreach (var (at, shown) in cases)
        {
            g.Host.RunUntil(() => g.Host.With(() => C(g).time) >= at, 60 * 70, $"run time {at}");
            var (active, text) = g.Host.With(() => (C(g).zave!.countDownText!.Transform.Parent!.SceneObject.ActiveSelf, C(g).zave!.countDownText!.Value));
            Assert.Equal(shown != null, active);
            if (shown != null) Assert.Equal(shown, text);
            Assert.False(g.Host.With(() => C(g).zave!.IsDead));
        }
        g.Host.RunUntil(() => g.Host.With(() => C(g).zave!.IsDead), 60 * 2, "the end of the minute");
        Assert.InRange(g.Host.With(() => C(g).time), 61f, 61.1f);
        Assert.False(g.Host.With(() => C(g).zave!.countDownText!.Transform.Parent!.SceneObject.ActiveSelf));
        Assert.False(g.Level.IsFinished);

        // Never moved: the first sample at 0, then one each fifth of a second, all at the start.
        var samples = g.Host.With(() => C(g).zave!.records.Take(C(g).zave!.recordIndex).ToArray());
        var start = Centre(g, Level323Content.CellOf('S'));
        Assert.Equal(0f, samples[0].Z);
        for (int i = 1; i < samples.Length; i++)
        {
            float gap = samples[i].Z - samples[i - 1].Z;
            Assert.InRange(gap, LevelID323ZaveCore.RECORD_INTERVAL - 1e-4f, LevelID323ZaveCore.RECORD_INTERVAL + 1f / 60f + 1e-4f);
            Assert.Equal(start.X, samples[i].X, 4);
            Assert.Equal(start.Y, samples[i].Y, 4);
        }
        Assert.InRange(samples.Length, 280, 306);
        // Its ghost stands at the start all through the next run.
        Reload(g);
        g.Seconds(3f);
        Assert.Equal(start, g.Host.With(() => C(g).ghosts[0].LocalPoint));
    }

    [Fact]
    public void A_ghost_of_one_sample_stands_at_it_the_whole_run()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        WalkTo(g, 3, 0);
        Play(g, "press LevelID323Canvas.reloadButton");
        g.Host.RunUntil(() => !g.Host.With(() => C(g).isStopUpdate), 120, "the next run");
        // Ended before its first fifth of a second: the ghost holds that one sample.
        Play(g, "press LevelID323Canvas.reloadButton");
        var ghost = g.Host.With(() => C(g).ghosts[1]);
        Assert.Equal(1, g.Host.With(() => ghost.recordLength));
        g.Seconds(1f);
        var start = Centre(g, Level323Content.CellOf('S'));
        for (int i = 0; i < 4; i++)
        {
            g.Seconds(0.7f);
            Assert.Equal(start, g.Host.With(() => ghost.LocalPoint));
            Assert.Equal(0f, g.Host.With(() => ghost.Transform.LocalPosition.Z));
            Assert.Equal(0, g.Host.With(() => ghost.recordIndex));
        }
        // The older ghost walks its path as before.
        Assert.Equal(new Vector2Int(3, 0), g.Host.With(() => C(g).PointToGrid(C(g).ghosts[0].Transform.LocalPosition)));
    }

    [Fact]
    public void Three_ghosts_at_most_the_icons_count_down_and_with_none_left_a_fall_or_a_reload_loses()
    {
        using var g = new GameLevel(Level323Content.Id);
        // Asleep, no reload is taken, neither the level's nor the HUD's.
        Play(g, "press ReloadButton", "wait 0.5");
        Assert.Empty(g.Host.With(() => C(g).ghosts));
        Assert.Equal(Level323Content.Id, g.Level.data.level);
        Wake(g);
        int Icons() => g.Host.With(() => C(g).canvas!.remainIcons.Count(i => i.ActiveSelf));
        Assert.Equal(3, Icons());
        for (int made = 1; made <= 3; made++)
        {
            // The HUD's reload button is the loop's too: it makes a ghost, it does not reload the level.
            Play(g, made == 2 ? "press ReloadButton" : "press LevelID323Canvas.reloadButton");
            // During the reload's flash a second press is not taken.
            Play(g, "wait 0.1", "press ReloadButton");
            g.Seconds(1f);
            Assert.Equal(made, g.Host.With(() => C(g).ghosts.Count));
            Assert.Equal(3 - made, Icons());
        }
        Assert.False(g.Host.With(() => C(g).canvas!.reloadButton!.SceneObject.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        // A fourth reload would need a fourth ghost: the level is lost at once.
        var level = g.Level;
        Play(g, "press ReloadButton");
        g.Frames(3);
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void With_three_ghosts_made_a_fall_loses_the_level()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        WalkTo(g, 5, 1);
        Reload(g);
        Reload(g);
        Reload(g);
        // Over the bridge and straight for the door: the shade catches her, and no run is left.
        WalkTo(g, 3, 4);
        var level = g.Level;
        WalkTo(g, 3, 6, yFirst: true);
        WalkTo(g, 0, 7);
        Assert.True(g.Host.With(() => C(g).zave!.IsDead));
        g.Host.RunUntil(() => level.IsFinished, 60, "the loss");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void A_shade_that_caught_a_ghost_forgets_it_and_finds_Zave_afresh_with_a_sample_of_where_she_was_seen()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        WalkTo(g, 5, 1);
        Reload(g);
        // Run 2 ends the moment the shade has seen her: its ghost stands there in the next run as bait.
        WalkTo(g, 3, 4);
        WalkTo(g, 2, 4);
        Assert.NotNull(g.Host.With(() => C(g).enemies[0].currentTarget));
        Reload(g);
        var shade = g.Host.With(() => C(g).enemies[0]);
        var bait = g.Host.With(() => C(g).ghosts[1]);
        g.Host.RunUntil(() => g.Host.With(() => bait.IsDead), 60 * 15, "the bait caught");
        g.Frames(2);
        Assert.Null(g.Host.With(() => shade.currentTarget));
        // Zave comes over the bridge into its sight: it finds her again, and her path takes a sample right then.
        g.Press(StickAt);
        float r = Reach(g);
        var goal = Centre(g, new Vector2Int(3, 4));
        for (int i = 0; i < 60 * 10 && g.Host.With(() => shade.currentTarget) == null; i++)
        {
            var p = ZaveAt(g);
            g.MoveTo(StickAt + (MathF.Abs(goal.X - p.X) > 0.03f ? new Vector3(MathF.Sign(goal.X - p.X) * r, 0, 0) : new Vector3(0, r, 0)));
        }
        g.Release();
        Assert.Same(g.Host.With(() => C(g).zave), g.Host.With(() => shade.currentTarget));
        Assert.True(g.Playing("Surprise"));
        var (last, t, lastTime) = g.Host.With(() => (C(g).zave!.records[C(g).zave!.recordIndex - 1], C(g).time, C(g).zave!.lastRecordTime));
        // Taken in the frame she was found (the loop looks one frame later), whatever the fifth-of-a-second clock said.
        Assert.InRange(t - lastTime, 0f, 1.5f / 60f);
        Assert.Equal(lastTime, last.Z, 4);
    }
}
