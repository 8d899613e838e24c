/*
 * Checks the smaller scene helpers: the opacity driver of a dissolve material, two timed spawners,
 * the camera scrollers and the components that follow the zoom. Each test stages a tiny scene with
 * its settings assigned, steps the host frame by frame and compares what the component left behind
 * with a value worked out by hand. The frame counts serve as the clock, with 60 frames to a
 * second.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

/// <summary>The spawners, the dissolve driver and the zoom companions.</summary>
public class MoreHelperTests
{
    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// Stages one sprite with a dissolve material and calls set last, after the sprite is listed,
    /// so each test's ranges and times are in place before it runs any frame.
    /// </summary>
    private static DissolveControl Ghost(LevelFixture f, Action<DissolveControl> set)
        => f.Stage(root =>
        {
            var go = Child(root, "Ghost", Vector3.Zero);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.SharedMaterial = new Material(Shaders.Dissolve);
            var c = go.AddComponent<DissolveControl>();
            c.sprites.Add(sr);
            set(c);
            return c;
        });

    [Fact]
    public void A_dissolve_driver_starts_at_its_first_opacity_and_reaches_the_second_after_its_delay_and_time()
    {
        using var f = ObjectsFixture.New();
        var d = Ghost(f, c =>
        {
            c.opacityRange = new Vector2(1f, 0f);
            c.time = 1f;
            c.delay = 0.5f;
        });
        f.Host.RunFrames(1);
        Assert.Single(d.mats);
        float Opacity() => f.Host.With(() => d.mats[0].GetFloat(Shaders.MixOpacity));
        Assert.Equal(1f, Opacity(), 3);
        // Frame 26 is about 0.43 s, short of the 0.5 s delay.
        f.Host.RunFrames(25);
        Assert.Equal(1f, Opacity(), 3); // still in the delay
        // Frame 61 is about 1.02 s, or 0.52 s into the one-second fade from 1 to 0, which puts the
        // opacity near 0.48.
        f.Host.RunFrames(35);
        Assert.InRange(Opacity(), 0.4f, 0.6f);
        // Frame 101 is about 1.68 s, past the end at 0.5 + 1 = 1.5 s, so the value must rest on
        // the second opacity and not run below it.
        f.Host.RunFrames(40);
        Assert.Equal(0f, Opacity(), 3);
    }

    [Fact]
    public void A_fixed_dissolve_driver_holds_its_first_opacity()
    {
        using var f = ObjectsFixture.New();
        var d = Ghost(f, c =>
        {
            c.opacityRange = new Vector2(0.3f, 1f);
            c.IsFixedOpacity = true;
        });
        f.Host.RunFrames(90);
        Assert.Equal(0.3f, f.Host.With(() => d.mats[0].GetFloat(Shaders.MixOpacity)), 3);
    }

    [Fact]
    public void Shines_appear_inside_their_box_as_children_and_pause_while_inactive()
    {
        using var f = ObjectsFixture.New();
        var s = f.Stage(root =>
        {
            var area = Child(root, "Area", new Vector3(1, 2, 0)).AddComponent<BoxCollider2D>();
            // Centred on (1, 2), this size gives x from 0 to 2 and y from 1.5 to 2.5, the ranges
            // checked below.
            area.Size = new Vector2(2, 1);
            var template = Child(root, "Shine", Vector3.Zero);
            template.SetActive(false);
            var go = Child(root, "Shiner", Vector3.Zero);
            var e = go.AddComponent<ShiningEffect>();
            e.targetCol = area;
            e.fxPrefab = template;
            // Equal ends take the chance out of the interval, which makes the number of shines
            // countable.
            e.minInterval = e.maxInterval = 0.25f;
            return e;
        });
        // One every quarter second: four in the first 70 frames (the countdown's sums are not exact).
        f.Host.RunFrames(70);
        var shines = f.Host.With(() => s.Transform.Cast<Transform>().Select(t => (t.SceneObject.ActiveSelf, t.Position)).ToList());
        Assert.Equal(4, shines.Count);
        Assert.All(shines, p =>
        {
            Assert.True(p.ActiveSelf);
            Assert.InRange(p.Position.X, 0f, 2f);
            Assert.InRange(p.Position.Y, 1.5f, 2.5f);
        });
        f.Host.With(() => s.IsActive = false);
        // Keeping the countdown's value shows that it is frozen while inactive; a countdown that
        // ran on without spawning would pass the child count but fail here.
        float left = s.nextTime;
        f.Host.RunFrames(60);
        Assert.Equal(4, f.Host.With(() => s.Transform.ChildCount));
        Assert.Equal(left, s.nextTime);
    }

    [Fact]
    public void Fireworks_wait_for_Play_and_then_keep_coming()
    {
        using var f = ObjectsFixture.New();
        var fw = f.Stage(root =>
        {
            var template = Child(root, "Burst", Vector3.Zero);
            template.SetActive(false);
            var e = Child(root, "Show", Vector3.Zero).AddComponent<FireworksEffect>();
            e.fireworksParticlePrefab = template;
            e.interval = new Vector2(0.5f, 0.5f);
            return e;
        });
        f.Host.RunFrames(60);
        Assert.Equal(0, f.Host.With(() => fw.Transform.ChildCount));
        f.Host.With(() => fw.Play());
        // Just over a second holds two waits of 0.5 s. A burst at the very moment of Play would
        // make the count three.
        f.Host.RunFrames(61);
        Assert.Equal(2, f.Host.With(() => fw.Transform.ChildCount));
    }

    [Fact]
    public void A_timed_scroll_drops_the_follow_target_moves_within_the_bounds_and_runs_its_callback_once()
    {
        using var f = ObjectsFixture.New();
        int done = 0;
        var csc = f.Stage(root =>
        {
            var bounds = Child(root, "World", Vector3.Zero).AddComponent<BoxCollider2D>();
            // The box reaches x = ±10; with the view's half width of 3.6, the camera's centre may
            // go no further than 6.4.
            bounds.Size = new Vector2(20, 13);
            var c = Child(root, "Scroll", Vector3.Zero).AddComponent<CameraScrollController>();
            c.IsScrollHorizontal = true;
            c.scrollBounds = bounds;
            c.target = Child(root, "Target", new Vector3(-3, 0, 0)).Transform;
            return c;
        });
        f.Host.RunFrames(2);
        Assert.Equal(-3f, Camera.Main!.Transform.Position.X, 3);
        // x = 50 lies far outside the bounds and y = 9 is on the axis that is not switched on, so
        // one call tries both limits.
        f.Host.With(() => csc.ScrollTo(new Vector3(50, 9, 0), 0.5f, () => done++));
        Assert.Null(csc.target);
        // Twice the scroll's 0.5 s, so a callback that fired again after the end would be counted.
        f.Host.RunFrames(60);
        var p = f.Host.With(() => Camera.Main!.Transform.Position);
        Assert.Equal(10f - 3.6f, p.X, 3); // held to the bounds
        Assert.Equal(0f, p.Y, 3);          // not a scrolling axis
        Assert.Equal(-10f, p.Z, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Scrolling_speeds_up_with_the_distance_scrolled_up_to_its_ceiling()
    {
        using var f = ObjectsFixture.New();
        var t = f.Stage(root =>
        {
            var bounds = Child(root, "World", Vector3.Zero).AddComponent<BoxCollider2D>();
            bounds.Size = new Vector2(400, 13);
            var go = Child(root, "Scroll", Vector3.Zero);
            var c = go.AddComponent<CameraScrollController>();
            c.IsScrollHorizontal = true;
            c.scrollBounds = bounds;
            var s = go.AddComponent<TouchScrollControllerChangeRatio>();
            s.cameraScrollController = c;
            s.scrollTarget = Child(root, "Target", Vector3.Zero).Transform;
            s.moveRatioRange = new Vector2(20, 30);
            s.moveRatioChangeRatio = 5f;
            return s;
        });
        f.Host.Input.Press(0, new Vector2(700, 640));
        f.Host.RunFrames(1);
        f.Host.Input.MoveTo(0, new Vector2(60, 640));
        f.Host.RunFrames(1);
        // 640 pixels, half the screen height: 10 units at the first ratio; the ratio grows by 10 ÷ 20 × 5.
        Assert.Equal(10f, t.scrollTarget!.Position.X, 2);
        Assert.Equal(22.5f, t.moveRatio, 2);
        // Sweeps back and forth by 640 pixels. As movement they cancel out, yet the ratio has to
        // keep growing, so distance counts in both directions; about three sweeps take it from
        // 22.5 to 30 and the others press against the ceiling.
        for (int i = 0; i < 6; i++)
        {
            f.Host.Input.MoveTo(0, new Vector2(i % 2 == 0 ? 700 : 60, 640));
            f.Host.RunFrames(1);
        }
        Assert.Equal(30f, t.moveRatio);
        Assert.True(t.isMoveRatioChanged);
    }

    [Fact]
    public void The_zoom_companions_follow_where_the_size_stands_in_its_range()
    {
        using var f = ObjectsFixture.New();
        var (zoom, scaled) = f.Stage(root =>
        {
            var go = Child(root, "Zoom", Vector3.Zero);
            var z = go.AddComponent<PinchZoomController>();
            z.orthoSizeRange = new Vector2(4.4f, 8.4f);
            var centre = go.AddComponent<PinchZoomCenter>();
            centre.centerPosRange = new Vector2(-1f, 3f);
            var s = Child(root, "Badge", Vector3.Zero).AddComponent<PinchZoomAutoScale>();
            s.controller = z;
            s.scaleRange = new Vector2(1f, 2f);
            return (z, s);
        });
        f.Host.RunFrames(2);
        // 6.4 is halfway through 4.4..8.4.
        Assert.Equal(1.5f, f.Host.With(() => scaled.Transform.LocalScale.X), 3);
        Assert.Equal(1f, f.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
        // 20 is beyond the range's end of 8.4, so both companions must stop at their own upper
        // ends, 2 and 3, instead of extrapolating.
        f.Host.With(() => zoom.SetOrthoSize(20f));
        f.Host.RunFrames(1);
        Assert.Equal(2f, f.Host.With(() => scaled.Transform.LocalScale.X), 3);
        Assert.Equal(3f, f.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
    }
}
