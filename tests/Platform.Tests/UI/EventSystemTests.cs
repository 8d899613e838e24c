/*
 * Checks how pointer input finds its way to graphics and handlers: the order of hits, hovering,
 * clicks, drags, and the settings that stop or redirect them. Tests of hit order call
 * EventSystem.RaycastAll directly, while the others feed input to the host and run a frame after
 * each step, because the event system acts on input frame by frame. PointerLog notes each event as
 * the name of the object that handled it plus the event, in order, so one list shows both who
 * received it and when.
 */
using Platform.UI;
using Xunit;

namespace Platform.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void The_raycast_answers_the_topmost_graphic_first()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            UIBuild.Image(ui.Canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), Color.Gray);
            UIBuild.Image(ui.Canvas, "Front", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.Red);
            var clear = UIBuild.Image(ui.Canvas, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.Blue);
            // The label is drawn on top of Front but must be passed over by the raycast.
            clear.RaycastTarget = false;

            var top = UIBuild.Canvas("Popup", sortingOrder: 5);
            UIBuild.Image(top, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(100, 100), Color.White);

            // One list serves all three casts; each cast replaces what the last one left, or the
            // final Empty check would fail.
            var hits = new List<RaycastResult>();
            EventSystem.RaycastAll(Centre, hits);
            Assert.Equal(new[] { "Front", "Back" }, hits.Select(h => h.GameObject.Name));
            Assert.Equal(0, hits[0].Index);

            // The popup canvas sorts above the first one wherever they overlap.
            EventSystem.RaycastAll(Centre + new Vector2(100, 0), hits);
            Assert.Equal(new[] { "Dialog", "Back" }, hits.Select(h => h.GameObject.Name));

            EventSystem.RaycastAll(new Vector2(10, 10), hits);
            Assert.Empty(hits);
        });
    }

    [Fact]
    public void Pointer_over_UI_follows_the_mouse_and_the_graphics()
    {
        using var ui = new UIFixture();
        Image panel = null!;
        ui.With(() => panel = UIBuild.Image(ui.Canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.White));
        ui.Host.Input.MouseMove(Centre);
        // The answer is brought up to date by the frame, so one must run between moving the mouse
        // and asking.
        ui.Host.RunFrames(1);
        ui.With(() => Assert.True(EventSystem.Current!.IsPointerOverGameObject()));
        ui.Host.Input.MouseMove(new Vector2(20, 20));
        ui.Host.RunFrames(1);
        ui.With(() => Assert.False(EventSystem.Current!.IsPointerOverGameObject()));

        // Hidden objects and disabled event systems take nothing.
        ui.Host.Input.MouseMove(Centre);
        ui.With(() => panel.SceneObject.SetActive(false));
        // The mouse has not left the panel's place; hiding the panel alone must change the answer.
        ui.Host.RunFrames(1);
        ui.With(() => Assert.False(EventSystem.Current!.IsPointerOverGameObject()));
        ui.With(() => ui.Events.Enabled = false);
        // A disabled event system is no longer the current one, so Current is null and not merely
        // idle.
        ui.With(() => Assert.Null(EventSystem.Current));
    }

    [Fact]
    public void A_tap_sends_down_up_and_click_to_the_nearest_handlers()
    {
        using var ui = new UIFixture();
        PointerLog log = null!;
        ui.With(() =>
        {
            var parent = UIBuild.Image(ui.Canvas, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.White);
            log = parent.SceneObject.AddComponent<PointerLog>();
            // A child graphic without handlers: its events go to the parent.
            UIBuild.Image(parent, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), Color.Red);
        });
        ui.Tap(Centre);
        // The picture is hit first, yet the log names Card: the event climbs to the nearest parent
        // that handles it.
        Assert.Equal(new[] { "Card.down", "Card.up", "Card.click" }, log.Log);

        // Released elsewhere: no click.
        log.Log.Clear();
        ui.Host.Input.Press(0, Centre);
        ui.Host.RunFrames(1);
        // The corner is far outside the card, so the press and the release have no object in
        // common. The card still gets its up, because it took the press.
        ui.Host.Input.MoveTo(0, new Vector2(5, 5));
        ui.Host.RunFrames(1);
        ui.Host.Input.Release(0);
        ui.Host.RunFrames(1);
        Assert.DoesNotContain("Card.click", log.Log);
        Assert.Contains("Card.up", log.Log);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_its_deltas_add_up_to_the_travel()
    {
        using var ui = new UIFixture();
        PointerLog log = null!;
        ui.With(() =>
        {
            var handle = UIBuild.Image(ui.Canvas, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.White);
            log = handle.SceneObject.AddComponent<PointerLog>();
        });
        var input = ui.Host.Input;
        input.Press(0, Centre);
        ui.Host.RunFrames(1);
        // Four units is still under the drag threshold, so nothing begins yet.
        input.MoveTo(0, Centre + new Vector2(4, 0));
        ui.Host.RunFrames(1);
        Assert.DoesNotContain("Handle.begin", log.Log);
        // Passing the threshold sends begin and the first drag in one frame. Its delta is the full
        // 30 from the press point, not 26, so the four units held back are not lost.
        input.MoveTo(0, Centre + new Vector2(30, 0));
        ui.Host.RunFrames(1);
        input.MoveTo(0, Centre + new Vector2(30, 25));
        ui.Host.RunFrames(1);
        ui.Host.RunFrames(1); // a still frame sends no drag
        // Goes off the handle and past the screen's left edge (x = -40). The handle keeps
        // receiving the drag it started, with a delta of -400 - 30 = -430.
        input.MoveTo(0, Centre + new Vector2(-400, 25));
        ui.Host.RunFrames(1);
        input.Release(0);
        ui.Host.RunFrames(1);

        // The exact list also fixes the ending: up comes before end, and a drag is not followed by
        // a click.
        Assert.Equal(new[] { "Handle.down", "Handle.begin", "Handle.drag", "Handle.drag", "Handle.drag", "Handle.up", "Handle.end" }, log.Log);
        Assert.Equal(new[] { new Vector2(30, 0), new Vector2(0, 25), new Vector2(-430, 0) }, log.DragDeltas);
        var sum = log.DragDeltas.Aggregate(Vector2.Zero, (a, b) => a + b);
        Assert.Equal(new Vector2(-400, 25), sum);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        using var ui = new UIFixture();
        int backClicks = 0, frontClicks = 0;
        CanvasGroup group = null!;
        ui.With(() =>
        {
            UIBuild.Button(ui.Canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), Color.Gray, () => backClicks++);
            var overlay = UIBuild.Fill(ui.Canvas, "Overlay");
            // The group sits on the overlay and not on the button, so its settings have to reach
            // the button from a parent.
            group = overlay.SceneObject.AddComponent<CanvasGroup>();
            UIBuild.Button(overlay, "Front", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.Red, () => frontClicks++);
        });
        ui.Tap(Centre);
        Assert.Equal((0, 1), (backClicks, frontClicks));

        ui.With(() => group.BlocksRaycasts = false);
        ui.Tap(Centre);
        // The tap falls through to the button behind, and the front count stays where it was.
        Assert.Equal((1, 1), (backClicks, frontClicks));
        ui.With(() =>
        {
            var hits = new List<RaycastResult>();
            EventSystem.RaycastAll(Centre, hits);
            Assert.Equal(new[] { "Back" }, hits.Select(h => h.GameObject.Name));
        });

        // Blocking but not interactable: the front button swallows the tap without acting.
        ui.With(() => { group.BlocksRaycasts = true; group.Interactable = false; });
        ui.Tap(Centre);
        // Neither count moves: a group that is not interactable still stops the pointer from
        // reaching what lies behind it.
        Assert.Equal((1, 1), (backClicks, frontClicks));
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_enabled()
    {
        using var ui = new UIFixture();
        int clicks = 0;
        Button button = null!;
        ui.With(() => button = UIBuild.Button(ui.Canvas, "Ok", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White, () => clicks++));
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
        ui.With(() => button.Interactable = false);
        ui.Tap(Centre);
        // Runs on for some frames so that the tint has reached its final colour when it is read
        // below.
        ui.Host.RunFrames(10);
        Assert.Equal(1, clicks);
        // Disabled look: the target graphic takes the disabled tint.
        ui.With(() => Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.StateTint));
        // Swaps the two switches, so this tap is stopped by Enabled alone, as the one before was
        // by Interactable.
        ui.With(() => { button.Interactable = true; button.Enabled = false; });
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
        ui.With(() => button.Enabled = true);
        ui.Tap(Centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_mouse_acts_as_a_pointer_when_no_finger_is_down()
    {
        using var ui = new UIFixture();
        int clicks = 0;
        ui.With(() => UIBuild.Button(ui.Canvas, "Ok", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White, () => clicks++));
        // No finger is pressed in this test, so the click can only come from the mouse. Down and
        // up get a frame each, as with a touch.
        ui.Host.Input.MouseDown(Centre);
        ui.Host.RunFrames(1);
        ui.Host.Input.MouseUp();
        ui.Host.RunFrames(1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabling_the_event_system_mid_press_drops_the_click()
    {
        using var ui = new UIFixture();
        int clicks = 0;
        ui.With(() => UIBuild.Button(ui.Canvas, "Ok", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White, () => clicks++));
        ui.Host.Input.Press(0, Centre);
        ui.Host.RunFrames(1);
        // The release happens while nothing is listening, so the event system must forget the
        // press when it is disabled.
        ui.With(() => ui.Events.Enabled = false);
        ui.Host.Input.Release(0);
        ui.Host.RunFrames(1);
        ui.With(() => ui.Events.Enabled = true);
        // Gives a click left over from the old press a frame in which to show up.
        ui.Host.RunFrames(1);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Rotated_and_scaled_graphics_are_hit_by_their_own_shape()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var img = UIBuild.Image(ui.Canvas, "Diamond", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White);
            // Turned by 45 degrees, the 100-wide square reaches 70.7 along each axis, and a point
            // is inside when |x| + |y| is at most that.
            img.Transform.LocalRotation = Quaternion.Euler(0, 0, 45);
            var hits = new List<RaycastResult>();
            // Inside the unturned square but outside the diamond, as 45 + 45 = 90. The point (60,
            // 0) below is the reverse case.
            EventSystem.RaycastAll(Centre + new Vector2(45, 45), hits);
            Assert.Empty(hits);
            EventSystem.RaycastAll(Centre + new Vector2(60, 0), hits);
            Assert.Single(hits);
            img.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            // Half the scale cuts the reach to 35.4, so the same point now misses. No frame has
            // run: the cast reads the transform as it stands.
            EventSystem.RaycastAll(Centre + new Vector2(60, 0), hits);
            Assert.Empty(hits);
        });
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_and_takes_hits_on_its_own()
    {
        using var ui = new UIFixture();
        ui.With(() =>
        {
            var popup = UIBuild.Canvas("Popup", sortingOrder: 1);
            UIBuild.Image(popup, "PopupPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.White);
            // A badge inside the first canvas, lifted above the popup by its own order.
            var holder = UIBuild.Child(ui.Canvas, "Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            var nested = holder.SceneObject.AddComponent<Canvas>();
            nested.OverrideSorting = true;
            nested.SortingOrder = 2;
            // The nested canvas gets a raycaster of its own, since it takes its hits apart from
            // the canvas around it.
            holder.SceneObject.AddComponent<GraphicRaycaster>();
            UIBuild.Image(holder, "Badge", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), Color.Red);

            var hits = new List<RaycastResult>();
            EventSystem.RaycastAll(Centre, hits);
            // The badge comes first through its order 2 against the popup's 1, although its parent
            // canvas lies below the popup.
            Assert.Equal(new[] { "Badge", "PopupPanel" }, hits.Select(h => h.GameObject.Name));
            var overlays = new List<Canvas>();
            Canvas.GetOverlayCanvases(overlays);
            // The list runs from the lowest order to the highest, and the nested canvas has an
            // entry of its own.
            Assert.Equal(new[] { "Canvas", "Popup", "Holder" }, overlays.Select(c => c.Name));
            // The parent canvas does not draw the badge itself.
            Assert.Empty(ui.Canvas.BuildQuads());
        });
    }
}
