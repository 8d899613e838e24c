/*
 * Checks units that several fingers can hold at once, through a logging unit, a dragged piece, two
 * buttons and a stream that stops under touch. A test queues presses, moves or releases on the
 * host's input and then runs a frame, so what is queued before one RunFrames call reaches the unit
 * in the same frame. One finger is the current one and drives the unit; another that is still down
 * takes over when it lifts.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>Logs every report of the multi-touch base, in order.</summary>
public class LoggingMultiTouchUnit : MultiTouchUnit
{
    public readonly List<string> Log = new();

    /// <summary>
    /// The base runs first in each override, so a report that the base raised from inside its own
    /// call would be logged ahead of the one it belongs to.
    /// </summary>
    public override void TouchDown(int fingerId, Vector3 point) { base.TouchDown(fingerId, point); Log.Add("down" + fingerId); }
    public override void TouchUp(int fingerId, Vector3 point) { base.TouchUp(fingerId, point); Log.Add("up" + fingerId); }
    public override void TouchStartAny() { base.TouchStartAny(); Log.Add("start"); }
    public override void TouchUpAll() { base.TouchUpAll(); Log.Add("all-up"); }
}

public class DragStartCountingUnit : MultiTouchDraggingUnit
{
    public int DragStarts;

    /// <summary>
    /// The base version is not called: the count is the only effect, so the test sees how often the
    /// dragging unit raises it.
    /// </summary>
    public override void OnDragStart() => DragStarts++;
}

public class MultiTouchTests
{
    private static readonly Vector3 At = new(0, -1, 0);

    /// <summary>
    /// Turns the unit's own interaction off before set runs, so a test can still choose another
    /// one. The tests here build their units through this method.
    /// </summary>
    private static T Piece<T>(LevelFixture f, Vector3 pos, Vector2 size, Action<T>? set = null) where T : MultiTouchUnit, new()
        => f.Piece<T>(pos, size, u => { u.interaction = Unit.Interaction.None; set?.Invoke(u); });

    [Fact]
    public void Two_fingers_beginning_together_start_once_after_both_downs_and_end_once_when_the_second_lifts()
    {
        using var f = ObjectsFixture.New();
        var u = Piece<LoggingMultiTouchUnit>(f, At, new Vector2(3, 3));
        f.Host.Input.PressWorld(0, At + new Vector3(-0.5f, 0, 0));
        f.Host.Input.PressWorld(1, At + new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "down0", "down1", "start" }, u.Log);
        Assert.Equal(0, u.currentFingerId);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
        // The finger still down is reported as held in the same frame, so it takes the unit over at once.
        Assert.Equal(1, u.currentFingerId);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "down0", "down1", "start", "up0", "up1", "all-up" }, u.Log);
        Assert.Empty(u.activeFingerIds);
    }

    [Fact]
    public void A_finger_that_began_outside_never_joins_even_when_it_moves_over_the_unit()
    {
        using var f = ObjectsFixture.New();
        var u = Piece<LoggingMultiTouchUnit>(f, At, Vector2.One);
        // The piece reaches 0.5 from its centre, so a press 2 units away misses it, and moving
        // onto it later does not count as a beginning.
        f.Host.Input.PressWorld(0, At + new Vector3(2, 0, 0));
        f.Host.RunFrames(1);
        f.Host.Input.MoveToWorld(0, At);
        f.Host.RunFrames(3);
        Assert.Empty(u.Log);
        Assert.Empty(u.activeFingerIds);
    }

    [Theory]
    [InlineData("input off")]
    [InlineData("inactive")]
    public void Switching_the_levels_input_off_or_the_unit_inactive_drops_the_fingers_with_no_TouchUp(string how)
    {
        using var f = ObjectsFixture.New();
        var u = Piece<LoggingMultiTouchUnit>(f, At, new Vector2(3, 3));
        f.Host.Input.PressWorld(0, At);
        f.Host.Input.PressWorld(1, At + new Vector3(0.5f, 0, 0));
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            if (how == "input off") f.Level.SetInputState(false);
            else u.IsInactive = true;
        });
        f.Host.RunFrames(1);
        // Two fingers were down, yet only all-up is added, so a unit that cleans up in TouchUp
        // alone gets no chance to do so on this path.
        Assert.Equal(new[] { "down0", "down1", "start", "all-up" }, u.Log);
        Assert.Empty(u.activeFingerIds);
        // The fingers lifted later are not reported either.
        f.Host.Input.Release(0);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        Assert.Equal(4, u.Log.Count);
    }

    [Fact]
    public void A_dragged_piece_follows_its_first_finger_and_then_the_second_with_the_first_fingers_grab_offset()
    {
        using var f = ObjectsFixture.New();
        var u = Piece<MultiTouchDraggingUnit>(f, At, new Vector2(2, 2));
        var first = At + new Vector3(-0.5f, 0, 0);   // grabbed 0.5 left of its centre
        var second = At + new Vector3(0.5f, 0.5f, 0);
        f.Host.Input.PressWorld(0, first);
        f.Host.Input.PressWorld(1, second);
        f.Host.RunFrames(1);
        // Both fingers move in the same frame, in different directions; only finger 0's step of
        // (1, 1) may show.
        f.Host.Input.MoveToWorld(0, first + new Vector3(1, 1, 0));
        f.Host.Input.MoveToWorld(1, second + new Vector3(-2, 0, 0));
        f.Host.RunFrames(1);
        ObjectsFixture.Near(At + new Vector3(1, 1, 0), u.Transform.Position, 0.02f);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
        // The piece keeps finger 0's offset of (0.5, 0), so finger 1 at (1, 2) puts the centre at
        // (1.5, 2). Finger 1's own grab point would have given (0.5, 1.5).
        f.Host.Input.MoveToWorld(1, new Vector3(1, 2, 0));
        f.Host.RunFrames(1);
        Assert.Equal(1, u.currentFingerId);
        ObjectsFixture.Near(new Vector3(1.5f, 2, 0), u.Transform.Position, 0.02f);
    }

    [Fact]
    public void OnDragStart_comes_once_after_a_tenth_of_travel_even_when_the_area_holds_the_piece_still()
    {
        using var f = ObjectsFixture.New();
        var area = f.Stage(root =>
        {
            var go = new SceneObject("Area");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = At;
            var box = go.AddComponent<BoxCollider2D>();
            // A unit without a touch mode has no rectangle of its own: the area holds its centre.
            box.Size = new Vector2(0.01f, 0.01f);
            return box;
        });
        var u = Piece<DragStartCountingUnit>(f, At, Vector2.One, d => d.restrictionArea = area);
        f.Host.Input.PressWorld(0, At);
        f.Host.RunFrames(1);
        // 0.06 is under the 0.1 needed, and 0.13 is over it. The area pins the piece, so the
        // travel has to be measured on the finger.
        f.Host.Input.MoveToWorld(0, At + new Vector3(0.06f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(0, u.DragStarts);
        f.Host.Input.MoveToWorld(0, At + new Vector3(0.13f, 0, 0));
        f.Host.RunFrames(1);
        // A longer move in the same drag must not raise the start again.
        f.Host.Input.MoveToWorld(0, At + new Vector3(2, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(1, u.DragStarts);
        ObjectsFixture.Near(At, u.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_multi_touch_button_is_pressed_by_every_finger_that_begins_on_it()
    {
        using var f = ObjectsFixture.New();
        int presses = 0;
        var toggled = new List<bool>();
        Piece<SpriteButtonMultiTouch>(f, At, Vector2.One, b => b.action = () => presses++);
        Piece<MultiTouchToggleSpriteButton>(f, new Vector3(0, 2, 0), Vector2.One, b => b.action = toggled.Add);
        f.Host.Input.PressWorld(0, At);
        f.Host.RunFrames(1);
        // Finger 0 is still down when finger 1 lands on the same button, so the second press must
        // not wait for the first to lift.
        f.Host.Input.PressWorld(1, At);
        f.Host.Input.PressWorld(2, new Vector3(0, 2, 0));
        f.Host.RunFrames(1);
        f.Host.Input.Release(2);
        f.Host.RunFrames(1);
        f.Host.Input.PressWorld(2, new Vector3(0, 2, 0));
        f.Host.RunFrames(1);
        Assert.Equal(2, presses);
        Assert.Equal(new[] { true, false }, toggled);
    }

    /// <summary>
    /// Flow falls by held ÷ time to stop: 1 s of 2 s leaves 0.5, and 2.1 s empties it. Letting go
    /// before the stop refills it at the same rate, 0.5 a second; after a stop, only the row with
    /// restart refills. With a time of 0 the stream has stopped within the 0.1 s held.
    /// </summary>
    [Theory]
    // time to stop, seconds held, restart → flow after the hold, stopped, flow one second after letting go
    [InlineData(2f, 1f, false, 0.5f, false, 1f)]
    [InlineData(2f, 2.1f, false, 0f, true, 0f)]
    [InlineData(2f, 2.1f, true, 0f, true, 0.5f)]
    [InlineData(0f, 0.1f, false, 0f, true, 0f)]
    public void A_held_stream_slows_to_a_stop_and_stays_stopped_unless_it_may_restart(float timeToStop, float held, bool restart, float flow, bool stopped, float flowAfter)
    {
        using var f = ObjectsFixture.New();
        var mask = f.Stage(root =>
        {
            var go = new SceneObject("Mask");
            go.Transform.SetParent(root.Transform, false);
            return go.Transform;
        });
        var s = Piece<TouchAndStopFall>(f, At, Vector2.One, u => { u.TimeToStop = timeToStop; u.IsRestart = restart; u.mask = mask; });
        f.Host.Input.PressWorld(0, At);
        // Rounded, because 2.1f × 60 can land a little below 126 and a plain cast would then lose
        // a frame.
        f.Host.RunFrames((int)Math.Round(held * 60));
        Assert.Equal(flow, s.t, 1);
        Assert.Equal(stopped, s.IsStopped);
        // The mask's y scale has to equal the flow, as the visible side of t.
        Assert.Equal(flow, mask.LocalScale.Y, 1);
        f.Host.Input.Release(0);
        f.Host.RunFrames(60);
        Assert.Equal(flowAfter, s.t, 1);
    }
}
