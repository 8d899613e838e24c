/*
 * Plays level 117 through a GameLevel harness to pin down when the world flips, where Zizo lands
 * after it, which points are offered and how the level is won or lost. The tests start from a
 * fresh GameLevel, put Zizo on a named point with StandOn and, where the saddle must be reachable,
 * the horse at one end with HorseLeft. They then tilt, tap, drag or call the controller directly,
 * let frames or seconds pass, and compare. State of the controller, the horse and Zizo is read
 * inside g.Host.With. Points are found by scene object name, so the names used here must match the
 * scene.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 117, the point graph on the floor and the ceiling, played in the real level scene.</summary>
public class Level117Tests
{
    /// <summary>
    /// First throws when no point bears the name, so a renamed scene object fails at the lookup and
    /// not at a later assertion.
    /// </summary>
    private static MoveGamePoint Point(GameLevel g, string name) => g.Host.With(() =>
        g.Get<LevelID117Controller>().points.First(p => p.SceneObject.Name == name));

    /// <summary>Zizo put on a point as if he had walked there.</summary>
    private static void StandOn(GameLevel g, string name) => g.Host.With(() =>
    {
        var c = g.Get<LevelID117Controller>();
        var p = c.points.First(x => x.SceneObject.Name == name);
        // The controller's current point and Zizo's transform are set separately, so both must be
        // written for a following flip or move to start from a consistent state.
        c.SetPoint(p);
        c.zizo!.Transform.Position = LevelID117Zizo.StandOf(p);
    });

    /// <summary>
    /// Sets the device's acceleration, then runs a few frames so the flip watch can see it. Z is 0
    /// for a positive y and -1 otherwise: 0.51 gives (0, 0.51, 0), while -0.3 gives (0, -0.3, -1).
    /// </summary>
    private static void Tilt(GameLevel g, float y, int frames = 2)
    {
        g.Host.Input.SetAcceleration(new Vector3(0, y, y > 0 ? 0 : -1f));
        g.Frames(frames);
    }

    private static void HorseLeft(GameLevel g) => g.Host.With(() =>
    {
        var h = g.Get<LevelID117Horse>();
        var p = h.Transform.Position;
        // Only X changes. Because the horse is moved by hand and not dragged, UpdateMyPoint has to
        // be called afterwards to bring the saddle's point into line with the new position.
        h.Transform.Position = new Vector3(Level117Content.HorseXRange.X, p.Y, p.Z);
        h.UpdateMyPoint();
    });

    /// <summary>
    /// The limit is exclusive: exactly 0.5 leaves the world upright and 0.51 turns it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void The_world_turns_over_only_past_one_half(float y, bool flips)
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        StandOn(g, "High");
        Tilt(g, y);
        Assert.Equal(flips, g.Host.With(() => c.IsCurrentFlip));
        // The flip flag is already right after the tilt's two frames, but the current point is
        // compared only after a second, when the fall to the ceiling is over.
        g.Seconds(1f);
        Assert.Equal(flips ? "Ceil1" : "High", g.Host.With(() => c.CurrentPoint!.SceneObject.Name));
        Assert.False(g.Level.IsFinished);
    }

    /// <summary>
    /// The way back has its own limit. Once flipped, 0.01 keeps the world turned over and 0 rights
    /// it, so a tilt of 0.3 changes neither state: too small to flip an upright world, too large to
    /// right a flipped one.
    /// </summary>
    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0f, false)]
    [InlineData(-0.3f, false)]
    public void Turned_over_the_world_turns_back_at_zero(float y, bool staysFlipped)
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        StandOn(g, "High");
        Tilt(g, 1f);
        // The first fall must finish before the second tilt, so that the way back starts from Zizo
        // at rest on Ceil1.
        g.Seconds(1f);
        Tilt(g, y);
        g.Seconds(1f);
        Assert.Equal(staysFlipped, g.Host.With(() => c.IsCurrentFlip));
        Assert.Equal(staysFlipped ? "Ceil1" : "High", g.Host.With(() => c.CurrentPoint!.SceneObject.Name));
        var z = g.Host.With(() => c.zizo!.Transform.LocalRotation.EulerAngles.Z);
        Assert.Equal(staysFlipped ? 180f : 0f, z, 1);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void A_flip_during_a_move_drops_Zizo_from_where_he_is_and_gives_input_back()
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        // The horse goes left first so that the saddle can be reached from High; otherwise the tap
        // would start no move to interrupt.
        HorseLeft(g);
        StandOn(g, "High");
        g.Tap(g.PointOf("/Level_id117/World/Walk/Horse/Saddle"));
        // Short enough that the move is still running, which the next assertion proves by finding
        // input off.
        g.Seconds(0.15f);
        Assert.True(g.Level.disableInput);
        Tilt(g, 1f);
        g.Seconds(1.5f);
        Assert.Equal("Ceil1", g.Host.With(() => c.CurrentPoint!.SceneObject.Name));
        Assert.Equal(LevelID117Zizo.StandOf(Point(g, "Ceil1")), g.Host.With(() => c.zizo!.Transform.Position));
        Assert.True(g.Host.With(() => c.zizo!.isCurrentFlip));
        // The abandoned move left input off; the fall gives it back and the ceiling's marks are offered.
        Assert.False(g.Level.disableInput);
        Assert.True(g.Host.With(() => Point(g, "Ceil2").SceneObject.ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Turned_over_on_the_ceiling_of_an_upright_world_Zizo_falls_off_and_the_level_is_lost_once()
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        StandOn(g, "Ceil1");
        g.Host.With(() => c.FlipWorld(true));
        // The flip is repeated while Zizo is already falling. The second call must neither throw
        // nor change the outcome.
        g.Host.With(() => c.FlipWorld(true));
        Assert.True(g.Host.With(() => c.IsFinished));
        Assert.True(g.Host.With(() => c.zizo!.IsFalling));
        // IsFinished holds as soon as he falls, while IsFailed is checked only after the fall has
        // had time to end.
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void The_horse_stays_put_while_Zizo_sits_on_it()
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        var h = g.Get<LevelID117Horse>();
        HorseLeft(g);
        StandOn(g, "Saddle");
        float x = g.Host.With(() => h.Transform.Position.X);
        // The finger travels 1.8 units, from 0.6 to 2.4 right of the horse's point. A horse that
        // followed would show it in X, which is compared to four decimals.
        g.Drag(g.PointOf("/Level_id117/World/Walk/Horse") + new Vector3(0.6f, 0, 0), g.PointOf("/Level_id117/World/Walk/Horse") + new Vector3(2.4f, 0, 0));
        Assert.Equal(x, g.Host.With(() => h.Transform.Position.X), 4);
        Assert.Equal("Saddle", g.Host.With(() => c.CurrentPoint!.SceneObject.Name));
    }

    /// <summary>
    /// The saddle is still locked with the horse at -0.4 and free at -0.6, so the limit lies
    /// between these two positions.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(-0.4f, true)]
    [InlineData(-0.6f, false)]
    public void A_locked_point_is_never_shown_even_when_linked(float horseX, bool locked)
    {
        using var g = new GameLevel(117);
        var h = g.Get<LevelID117Horse>();
        g.Host.With(() =>
        {
            var p = h.Transform.Position;
            h.Transform.Position = new Vector3(horseX, p.Y, p.Z);
            h.UpdateMyPoint();
        });
        StandOn(g, "Start");
        Assert.Equal(!locked, g.Host.With(() => Point(g, "Saddle").SceneObject.ActiveSelf));
        // The exit stays shut behind the wall, however often its neighbour is stood on.
        StandOn(g, "Gate");
        Assert.False(g.Host.With(() => Point(g, "Exit").SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Gate", "Exit")]
    [InlineData("Saddle", "Start")]
    [InlineData("Start", "Saddle")]
    [InlineData("High", "Ceil1")]
    public void The_goal_reached_by_any_kind_of_move_completes_the_level_and_ends_the_flip_watch(string from, string to)
    {
        using var g = new GameLevel(117);
        var c = g.Get<LevelID117Controller>();
        HorseLeft(g);
        StandOn(g, from);
        g.Host.With(() =>
        {
            var goal = c.points.First(p => p.SceneObject.Name == to);
            // Clearing IsInactive opens a point that the scene keeps shut, such as Exit, so any
            // row can serve as the goal.
            goal.IsInactive = false;
            c.goalPoint = goal;
            // Stands in for a tap on the point. The controller must count as finished at once,
            // before the move has played out, since the tilt that follows may no longer flip the
            // world.
            c.OnPointTouch(goal);
        });
        Assert.True(g.Host.With(() => c.IsFinished));
        Tilt(g, 1f);
        Assert.False(g.Host.With(() => c.IsCurrentFlip));
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
