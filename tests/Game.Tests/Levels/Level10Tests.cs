/*
 * Plays level 10 by feeding in the phone's acceleration and up to two fingers. Play wraps a
 * GameLevel with shortcuts for the gate and Zizo. Turning the phone over opens the gate but drops
 * Zizo unless HoldZizo has put a finger on him first, so the tests that flip the phone and need
 * him call it beforehand. The others cover pushing the gate by hand, its lock and its lever.
 */
using Morvane;
using Platform;
using Xunit;
using C = Morvane.Content.Level010Content;

namespace Game.Tests.Levels;

/// <summary>Level 10, the gate turned upside down, in the real scene with the phone's motion set directly.</summary>
public class Level10Tests
{
    /// <summary>
    /// Owns the GameLevel and disposes it. The properties look the objects up on each read, so a
    /// test sees their current state.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public GameLevel G { get; } = new(10);
        public LevelID10Gate Gate => G.Get<LevelID10Gate>();
        public LevelID10Zizo Zizo => G.Get<LevelID10Zizo>();
        public float GateY => G.Host.With(() => Gate.Transform.LocalPosition.Y);
        public bool Flipped => G.Host.With(() => Gate.IsCurrentFlip);

        /// <summary>A second finger resting on Zizo, so turning the phone does not lose him.</summary>
        public void HoldZizo()
        {
            // Pointer 1 stays down until it is released by that number, so it can carry Zizo later
            // on.
            G.Host.Input.PressWorld(1, G.PointOf("/Level_id10/Zizo"));
            G.Frames();
        }

        /// <summary>
        /// The z part is -1 unless y is positive: Accel(0.6f) sets (0, 0.6, 0) and Accel(-0.2f)
        /// sets (0, -0.2, -1).
        /// </summary>
        public void Accel(float y, int frames = 1)
        {
            G.Host.Input.SetAcceleration(new Vector3(0, y, y > 0 ? 0 : -1));
            G.Frames(frames);
        }

        public void Dispose() => G.Dispose();
    }

    [Fact]
    public void The_upside_down_reading_turns_on_above_half_a_g_and_off_only_at_zero_or_below()
    {
        using var p = new Play();
        p.HoldZizo();
        // (reading, flipped afterwards): small wobbles either side of a threshold do not toggle it.
        var steps = new (float Y, bool Flipped)[] { (0.5f, false), (0.51f, true), (0.3f, true), (0.01f, true), (0.4f, true), (0f, false), (0.45f, false), (0.6f, true), (-0.2f, false) };
        // The order matters, because a reading between the thresholds keeps the state before it:
        // 0.4 stays flipped after 0.51, while 0.45 stays unflipped after 0.
        foreach (var (y, flipped) in steps)
        {
            p.Accel(y);
            Assert.True(flipped == p.Flipped, $"after a reading of {y} the gate should {(flipped ? "" : "not ")}be flipped");
        }
        Assert.False(p.G.Host.With(() => p.Zizo.IsFailed));
    }

    [Fact]
    public void Turned_upside_down_unheld_Zizo_falls_at_once_and_the_level_fails()
    {
        using var p = new Play();
        // HoldZizo is left out on purpose here; two frames are enough for him to fail, and the
        // level follows within 1.2 seconds.
        p.Accel(1f, 2);
        Assert.True(p.G.Host.With(() => p.Zizo.IsFailed));
        p.G.Seconds(1.2f);
        Assert.True(p.G.Host.With(() => p.G.Level.IsFailed));
    }

    [Fact]
    public void A_pushing_finger_slips_at_the_slip_height_and_the_gate_sinks_back_when_let_go()
    {
        using var p = new Play();
        var at = p.G.PointOf("/Level_id10/GateFrame/Gate");
        p.G.Press(at);
        // The gate follows the finger one for one, so 0.6 up puts it 0.6 above ClosedY.
        p.G.MoveTo(at + new Vector3(0, 0.6f, 0));
        Assert.Equal(C.ClosedY + 0.6f, p.GateY, 3);
        // Held still, it neither rises nor sinks.
        p.G.Frames(10);
        Assert.Equal(C.ClosedY + 0.6f, p.GateY, 3);
        p.G.MoveTo(at + new Vector3(0, 1.5f, 0));
        Assert.True(p.GateY < C.SlipY);
        Assert.True(p.G.Playing("DoorClose"));
        // The finger is still down: once the gate has slipped from it, the gate sinks shut without
        // a release.
        p.G.Frames(10);
        Assert.Equal(C.ClosedY, p.GateY, 3);
        p.G.Release();
    }

    [Fact]
    public void Locked_open_the_gate_stays_up_when_the_phone_turns_back_and_before_that_Zizo_is_sent_back()
    {
        using var p = new Play();
        var start = p.G.Host.With(() => p.Zizo.Transform.Position);
        // Released in the gateway with the gate closed: back to his place.
        p.G.Drag(p.G.PointOf("/Level_id10/Zizo"), p.G.PointOf("/Level_id10/Goal"));
        Assert.Equal(start, p.G.Host.With(() => p.Zizo.Transform.Position));
        Assert.False(p.G.Host.With(() => p.Zizo.IsComplete));
        p.HoldZizo();
        p.Accel(1f, 10);
        Assert.Equal(C.OpenY, p.GateY, 3);
        Assert.True(p.G.Host.With(() => p.Gate.IsFixed));
        // Thirty frames of the phone turned back would let an unlocked gate drop; IsFixed is what
        // holds it at OpenY.
        p.Accel(-1f, 30);
        Assert.Equal(C.OpenY, p.GateY, 3);
        // The finger that has held Zizo since before the flip carries him to the goal. Letting go
        // there completes him, where the same drop with the gate closed sent him back.
        p.G.Host.Input.MoveToWorld(1, p.G.PointOf("/Level_id10/Goal"));
        p.G.Frames(3);
        p.G.Host.Input.Release(1);
        p.G.Frames();
        Assert.True(p.G.Host.With(() => p.Zizo.IsComplete));
    }

    [Fact]
    public void With_its_lever_off_the_gate_ignores_the_tilt_and_rises_once_the_lever_is_on()
    {
        using var p = new Play();
        p.G.Host.With(() =>
        {
            // The test builds a lever and wires it to the gate both ways. It starts switched off,
            // so UpdateState makes the gate inactive.
            var lever = new SceneObject("Lever").AddComponent<MultiTouchToggleSpriteButton>();
            p.Gate.lever = lever;
            lever.action = p.Gate.OnLeverChanged;
            p.Gate.UpdateState();
        });
        Assert.True(p.G.Host.With(() => p.Gate.IsInactive));
        p.HoldZizo();
        p.Accel(1f, 10);
        Assert.Equal(C.ClosedY, p.GateY, 3);
        p.G.Host.With(() =>
        {
            // The lever's state and the gate's handler are both set by hand, and the gate becomes
            // active again before the tilt is applied.
            p.Gate.lever!.UpdateState(true);
            p.Gate.OnLeverChanged(true);
        });
        Assert.False(p.G.Host.With(() => p.Gate.IsInactive));
        p.Accel(1f, 10);
        Assert.Equal(C.OpenY, p.GateY, 3);
    }
}
