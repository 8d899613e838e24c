/*
 * Checks small level components one at a time on a stage from ObjectsFixture. A test stages its
 * objects with their fields set, drives them by taps, frames or direct calls inside Host.With, and
 * reads their state back. Where order matters, a RecordingUnit writes its name and the action's
 * number into a list shared with the test, so one list shows what ran and in which order. The
 * timed tests count frames at 60 to the second.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>The smaller tap units, the order helpers, the pulses and the scale mapping.</summary>
public class SmallPiecesTests
{
    /// <summary>
    /// Tapped units are staged here and the taps are aimed here. The receivers stand at (3, 3), out
    /// of the way, so only a trigger can reach them.
    /// </summary>
    private static readonly Vector3 At = new(0, -1, 0);

    /// <summary>
    /// Parenting with false keeps the child's local transform, so it sits at its parent's origin.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(active);
        return go;
    }

    [Theory]
    [InlineData("TapAndShow", true)]
    [InlineData("TriggerUnit", true)]
    [InlineData("TapAndClose", false)]
    [InlineData("TouchCloseBg", false)]
    public void A_tap_shows_or_hides_the_target_and_then_fires_the_trigger(string kind, bool shows)
    {
        using var f = ObjectsFixture.New();
        var log = new List<string>();
        var target = f.Stage(root =>
        {
            // The target starts in the opposite state, so the tap has to change it for the test to
            // pass.
            var t = Child(root, "Target", !shows);
            var receiver = LevelFixture.AddUnit<RecordingUnit>(root, "Receiver", new Vector3(3, 3, 0), Vector2.One);
            receiver.Log = log;
            Unit u = kind switch
            {
                "TapAndShow" => LevelFixture.AddUnit<TapAndShow>(root, kind, At, Vector2.One),
                "TriggerUnit" => LevelFixture.AddUnit<TriggerUnit>(root, kind, At, Vector2.One),
                "TapAndClose" => LevelFixture.AddUnit<TapAndClose>(root, kind, At, Vector2.One),
                _ => LevelFixture.AddUnit<TouchCloseBg>(root, kind, At, Vector2.One),
            };
            switch (u)
            {
                case TapAndShow s: s.target = t; break;
                case TriggerUnit s: s.target = t; break;
                case TapAndClose s: s.target = t; break;
                case TouchCloseBg s: s.target = t; break;
            }
            // The 2 is the action's number and comes back in the log as "Receiver:2".
            u.SceneObject.AddComponent<ActionTrigger>().actions.Add(new TargetAction(receiver, 2));
            return t;
        });
        f.Tap(At);
        Assert.Equal(shows, target.ActiveSelf);
        Assert.Equal(new[] { "Receiver:2" }, log);
        // A second tap repeats the effect, which changes nothing more.
        f.Tap(At);
        // The target is a separate object from the tapped unit, so hiding it leaves the unit there
        // to take the second tap. The trigger must fire again even though the target no longer
        // changes.
        Assert.Equal(shows, target.ActiveSelf);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void TapAndAction_runs_the_scripts_callback_before_the_trigger()
    {
        using var f = ObjectsFixture.New();
        var log = new List<string>();
        f.Stage(root =>
        {
            var receiver = LevelFixture.AddUnit<RecordingUnit>(root, "Receiver", new Vector3(3, 3, 0), Vector2.One);
            receiver.Log = log;
            var u = LevelFixture.AddUnit<TapAndAction>(root, "Act", At, Vector2.One);
            // The callback and the receiver write to the same list, so the list's order is the
            // order of the calls.
            u.action = () => log.Add("action");
            u.SceneObject.AddComponent<ActionTrigger>().actions.Add(new TargetAction(receiver, 1));
            return u;
        });
        f.Tap(At);
        Assert.Equal(new[] { "action", "Receiver:1" }, log);
    }

    [Fact]
    public void A_toggle_button_shows_the_sprite_of_its_state()
    {
        using var f = ObjectsFixture.New();
        var onLook = Sprite.Create(new Texture2D(2, 2), 100f);
        var offLook = Sprite.Create(new Texture2D(2, 2), 100f);
        var t = f.Stage(root =>
        {
            var go = Child(root, "Toggle");
            go.AddComponent<Image>();
            var b = go.AddComponent<ToggleButton>();
            b.onSprite = onLook;
            b.offSprite = offLook;
            return b;
        });
        f.Host.With(() =>
        {
            // The test assigns no image: the button has to find the Image on its own object.
            Assert.NotNull(t.image);
            // The first toggle shows the on sprite, so the button starts in its off state.
            t.Toggle();
            Assert.Same(onLook, t.image!.Sprite);
            t.Toggle();
            Assert.Same(offLook, t.image.Sprite);
            // Reset sets the state it is given instead of flipping it. The button is off here, so
            // the sprite has to change.
            t.Reset(true);
            Assert.Same(onLook, t.image.Sprite);
        });
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]   // held to the ends
    [InlineData(-1f, 1f)]
    public void A_scale_handler_blends_between_its_sizes(float t, float scale)
    {
        using var f = ObjectsFixture.New();
        var h = f.Stage(root => Child(root, "Grow").AddComponent<ScaleHandler>());
        // The default sizes are 1 and 2, so the scale is 1 + t with t held to 0 to 1: 0.5 gives
        // 1.5, and 3 gives 2.
        f.Host.With(() => h.UpdateScale(t));
        Assert.Equal(new Vector3(scale, scale, scale), f.Host.With(() => h.Transform.LocalScale));
    }

    [Fact]
    public void The_order_helpers_renumber_the_sprites_under_them_from_their_order_keeping_the_relative_order()
    {
        using var f = ObjectsFixture.New();
        var (a, b) = f.Stage(root =>
        {
            // The sprite with the higher order is created and returned first, so numbering by
            // place in the hierarchy instead of by old order would fail the test.
            SpriteRenderer[] Sprites(SceneObject parent)
            {
                var upper = Child(parent, "Upper").AddComponent<SpriteRenderer>();
                upper.SortingOrder = 7;
                var lower = Child(parent, "Lower").AddComponent<SpriteRenderer>();
                lower.SortingOrder = 3;
                return new[] { upper, lower };
            }
            var one = Child(root, "One");
            one.AddComponent<SetInitilalOrder>().order = 40;
            var two = Child(root, "Two");
            two.AddComponent<InitialSpriteOrder>().order = 60;
            return (Sprites(one), Sprites(two));
        });
        f.Host.RunFrames(1);
        // Orders 3 and 7 become 40 and 41: the lowest takes the helper's own order and the gap
        // between them closes.
        Assert.Equal((41, 40), (a[0].SortingOrder, a[1].SortingOrder));
        Assert.Equal((61, 60), (b[0].SortingOrder, b[1].SortingOrder));
    }

    [Fact]
    public void A_target_pulse_is_a_triangle_wave_of_one_second_ramps()
    {
        using var f = ObjectsFixture.New();
        var m = f.Stage(root =>
        {
            var go = Child(root, "Target");
            go.AddComponent<SpriteRenderer>();
            var t = go.AddComponent<MagicTarget>();
            // From black to white the red channel equals the blend itself, so it can be read as
            // the wave's height.
            t.color1 = new Color(0, 0, 0, 1);
            t.color2 = new Color(1, 1, 1, 1);
            return t;
        });
        f.Host.RunFrames(30);
        // Half a second is half way up a one-second ramp. The range leaves room for a frame or two
        // of offset.
        Assert.InRange(m.sr!.Color.R, 0.45f, 0.55f);
        f.Host.RunFrames(45); // 1.25 s: falling, a quarter down
        Assert.False(m.isUp);
        Assert.InRange(m.sr.Color.R, 0.7f, 0.8f);
    }

    [Fact]
    public void The_sky_flashes_after_its_dark_time_with_the_alpha_of_its_curve_and_goes_dark_again()
    {
        using var f = ObjectsFixture.New();
        var sky = f.Stage(root =>
        {
            var go = Child(root, "Sky");
            var l = go.AddComponent<LightningSky>();
            l.sr = go.AddComponent<SpriteRenderer>();
            // Both ends of each range are equal, so whatever is picked from it is half a second
            // and the frame counts below are known.
            l.interval = new Vector2(0.5f, 0.5f);
            l.lightningTime = new Vector2(0.5f, 0.5f);
            // A curve that stays at 1 gives full alpha at any moment of the flash.
            l.lightningCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
            return l;
        });
        // After 20 frames, a third of a second, the dark time of half a second is still running.
        f.Host.RunFrames(20);
        Assert.False(sky.isLightning);
        Assert.Equal(0f, sky.CurrentT);
        // Forty frames in all, about 0.67 s, fall inside the flash, which lasts from 0.5 s to 1 s.
        f.Host.RunFrames(20);
        Assert.True(sky.isLightning);
        Assert.Equal(1f, sky.CurrentT, 3);
        Assert.Equal(1f, sky.sr!.Color.A, 3);
        // At 75 frames, 1.25 s, the flash is over and the next one is not due before 1.5 s.
        f.Host.RunFrames(35);
        Assert.False(sky.isLightning);
    }

    [Fact]
    public void Scrolling_pauses_while_one_of_its_walkers_is_carried()
    {
        using var f = ObjectsFixture.New();
        var (scroller, walker) = f.Stage(root =>
        {
            var go = Child(root, "Scroll");
            var s = go.AddComponent<TouchScrollControllerPhysicalUnit>();
            s.IsDisableUnitDragging = true;
            // The test never registers the walker: the scroller has to collect it from its own
            // children, which the single entry in pUnits shows.
            var w = Child(go, "Walker").AddComponent<PhysicalDragUnitSimple>();
            w.IsMultiTouchControl = true;
            return (s, w);
        });
        f.Host.RunFrames(1);
        Assert.Single(scroller.pUnits);
        Assert.False(f.Host.With(() => scroller.IsUnitDragging()));
        // The flag is set by hand in place of a real carry.
        f.Host.With(() => walker.isDragging = true);
        Assert.True(f.Host.With(() => scroller.IsUnitDragging()));
        // The walker is switched off without the test clearing isDragging. An inactive walker must
        // not keep the scrolling paused.
        f.Host.With(() => walker.SceneObject.SetActive(false));
        Assert.False(f.Host.With(() => scroller.IsUnitDragging()));
    }
}
