/*
 * Runs level 89 by holding the dash button while frames are stepped, and reads Zizo, the trap and
 * the camera from the live scene. The trap starts sinking with the level, so the time a test lets
 * pass before its first press decides whether Zizo meets it moving or at rest; tests about the
 * later run wait 3 s first. One press carries him to the landing after the jump, and a new press
 * is needed to go on.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 89, the dash under the sinking trap: the trap's deadly fall, the run that stops after the jump, and
/// the trap held still while the level takes no input, in the real scene.</summary>
public class Level89Tests
{
    private const string Button = "/Level_id89/World/DashButton";

    private static float ZizoX(GameLevel g) => g.Host.With(() => g.Get<LevelID89Player>().Transform.Position.X);

    private static bool TrapDown(GameLevel g) => g.Host.With(() => g.Get<LevelID89Trap>().IsFallen);

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.8f, true)]
    [InlineData(3f, false)]
    public void Running_into_the_trap_while_it_sinks_kills_Zizo_and_waiting_for_it_is_safe(float waitFirst, bool dies)
    {
        using var g = new GameLevel(89);
        g.Seconds(waitFirst);
        g.Press(g.PointOf(Button));
        var zizo = g.Get<LevelID89Player>();
        bool crushed = false;
        for (int i = 0; i < 150 && !crushed; i++)
        {
            g.Frames();
            // A crush shows as Zizo stopped, with running disabled, before the trap is down. The
            // last condition is needed because he also stops after the jump, when the trap is
            // already at rest.
            crushed = g.Host.With(() => zizo.isDisableRunning && !zizo.IsRunning && !g.Get<LevelID89Trap>().IsFallen);
        }
        Assert.Equal(dies, crushed);
        g.Seconds(1.2f);
        Assert.Equal(dies, g.Level.IsFailed);
        g.Release();
    }

    [Fact]
    public void Standing_still_the_trap_comes_to_rest_and_nothing_happens()
    {
        using var g = new GameLevel(89);
        float x = ZizoX(g);
        g.Seconds(4f);
        Assert.True(TrapDown(g));
        var rest = g.Host.With(() => g.Get<LevelID89Trap>().moveYRange.X);
        Assert.Equal(rest, g.Host.With(() => g.Get<LevelID89Trap>().Transform.LocalPosition.Y), 4);
        Assert.Equal(x, ZizoX(g));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void After_the_jump_a_held_finger_does_not_run_him_and_a_new_press_runs_him_twice_as_fast()
    {
        using var g = new GameLevel(89);
        g.Seconds(3f);
        Assert.True(TrapDown(g));
        g.Press(g.PointOf(Button));
        g.Seconds(1.5f);
        var p = g.Get<LevelID89Player>();
        var landing = g.Host.With(() => p.areaPoints[1].Position);
        Assert.Equal(landing.X, ZizoX(g), 3);
        Assert.False(g.Host.With(() => p.IsRunning));
        // The finger has been down since before the jump; this half second shows that holding on
        // does not start him again.
        g.Seconds(0.5f);
        Assert.Equal(landing.X, ZizoX(g), 3);
        g.Release();
        g.Press(g.PointOf(Button));
        float x0 = ZizoX(g);
        g.Seconds(0.25f);
        // Both sides are rounded to whole numbers: 1 unit in 0.25 s gives 4, and a speed of 3.7
        // would pass too.
        Assert.Equal(4f, (ZizoX(g) - x0) / 0.25f, 0);
        g.Release();
        // One frame lets the release take effect before the resting position is read.
        g.Frames();
        float x1 = ZizoX(g);
        g.Seconds(0.5f);
        Assert.Equal(x1, ZizoX(g));
    }

    [Fact]
    public void The_trap_holds_still_while_the_level_takes_no_input()
    {
        using var g = new GameLevel(89);
        var trap = g.Get<LevelID89Trap>();
        g.Host.With(() => g.Level.SetInputState(false));
        float y = g.Host.With(() => trap.Transform.LocalPosition.Y);
        g.Seconds(1f);
        Assert.Equal(y, g.Host.With(() => trap.Transform.LocalPosition.Y));
        g.Host.With(() => g.Level.SetInputState(true));
        g.Seconds(0.5f);
        // A drop of more than 0.4 units in half a second shows the trap sinking again.
        Assert.True(g.Host.With(() => trap.Transform.LocalPosition.Y) < y - 0.4f);
    }

    [Fact]
    public void The_button_keeps_to_the_view_and_the_closing_picture_brings_the_camera_back()
    {
        using var g = new GameLevel(89);
        g.Seconds(3f);
        g.Press(g.PointOf(Button));
        g.Seconds(1.2f);
        g.Release();
        g.Press(g.PointOf(Button));
        g.Seconds(2.5f);
        g.Release();
        float cam = g.Host.With(() => Camera.Main!.Transform.Position.X);
        // The camera has to have left x 0 by now, or finding it at 0 in the end would prove
        // nothing.
        Assert.True(cam > 2f);
        Assert.Equal(cam, g.Host.With(() => g.Find(Button).Transform.Position.X), 3);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id89/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id89/World").ActiveSelf);
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.X), 3);
    }
}
