/*
 * Drives sliding units with a simulated finger, and checks components whose size or place follows
 * the camera's zoom, a height or the clock. Slider and Scene build the smallest stage a test needs
 * and hand back the disposable fixture or host beside the object, so each caller has to dispose
 * it. The screen tests change the scene inside host.With and then run frames, because the
 * components react when a frame runs. Expected values are worked out by hand from the drag ratio,
 * the band's ends or the zoom factor.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class SlidingUnitTests
{
    /// <summary>
    /// The set callback runs while the stage is being built, so a test's own fields are in place
    /// before the single frame that is run here. The caller owns the returned fixture.
    /// </summary>
    private static (LevelFixture f, SlidingUnit s) Slider(Action<SlidingUnit>? set = null)
    {
        var f = new LevelFixture();
        var s = f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<SlidingUnit>(root, "Slider", Vector3.Zero, new Vector2(1, 1));
            u.interaction = Unit.Interaction.Drag;
            set?.Invoke(u);
            return u;
        });
        f.Host.RunFrames(1);
        return (f, s);
    }

    [Theory]
    [InlineData(3f, 1.5f)]   // half the finger's travel
    [InlineData(10f, 2f)]    // stops at the band's end
    [InlineData(-10f, -2f)]
    public void A_slider_follows_half_the_finger_within_its_band(float travel, float expected)
    {
        var (f, s) = Slider();
        using var _ = f;
        // With a drag ratio of one half, 3 gives 1.5, while 10 would give 5 and is held to the
        // band's end at 2. The 0.3 of sideways travel must leave Y at exactly 0.
        f.Drag(Vector3.Zero, new Vector3(travel, 0.3f, 0), 10);
        Assert.Equal(expected, s.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, s.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_start_length_must_be_covered_and_that_frame_does_not_move()
    {
        var (f, s) = Slider(u => u.dragStartLength = 0.5f);
        using var _ = f;
        // The whole drag covers 0.4, less than the start length of 0.5, so the slider never sets
        // off.
        f.Drag(Vector3.Zero, new Vector3(0.4f, 0, 0), 4);
        Assert.Equal(0f, s.Transform.LocalPosition.X);
        // One frame covers 1.0 (start), later frames add 1.0 more → 0.5 moved.
        f.Host.Input.MouseMove(f.Host.Input.WorldToScreen(Vector3.Zero));
        // The finger is moved by hand from here on, because the position has to be checked between
        // two moves of the same drag.
        f.Host.Input.PressWorld(0, Vector3.Zero);
        f.Host.RunFrames(1);
        f.Host.Input.MoveToWorld(0, new Vector3(1f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(0f, s.Transform.LocalPosition.X, 3);
        // Only the travel after the starting frame counts: (2 - 1) × 0.5 = 0.5. If the first unit
        // counted as well, the slider would stand at 1.
        f.Host.Input.MoveToWorld(0, new Vector3(2f, 0, 0));
        f.Host.RunFrames(1);
        Assert.Equal(0.5f, s.Transform.LocalPosition.X, 3);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
    }

    [Theory]
    [InlineData(SlidingUnit.Dir.Horizontal, 0.4f)]
    [InlineData(SlidingUnit.Dir.Vertical, 0f)]
    public void Start_length_once_frees_later_drags_of_horizontal_sliders_only(SlidingUnit.Dir dir, float secondMove)
    {
        var (f, s) = Slider(u =>
        {
            u.dir = dir;
            u.dragStartLength = 0.5f;
            u.IsStartLengthOnce = true;
        });
        using var _ = f;
        var axis = dir == SlidingUnit.Dir.Horizontal ? Vector3.Right : Vector3.Up;
        // This drag uses up the start length. It moves the slider by 1.5 at most, which leaves
        // room in the band of 2 for the second drag to show.
        f.Drag(Vector3.Zero, axis * 3f, 6);
        float after = dir == SlidingUnit.Dir.Horizontal ? s.Transform.LocalPosition.X : s.Transform.LocalPosition.Y;
        // The slider has moved, so the second press must begin where it stands now or it would
        // miss.
        var start = s.Transform.Position;
        f.Drag(start, start + axis * 0.4f, 2); // less than the start length
        float now = dir == SlidingUnit.Dir.Horizontal ? s.Transform.LocalPosition.X : s.Transform.LocalPosition.Y;
        // secondMove is the finger travel that should count, halved by the drag ratio: 0.4 gives
        // 0.2 for a horizontal slider, and a vertical one must wait for the start length again and
        // stays put.
        Assert.Equal(secondMove / 2f, now - after, 3);
    }

    [Fact]
    public void Ratio_crossed_ends_and_forced_drags()
    {
        var (f, s) = Slider();
        using var _ = f;
        Assert.Equal(0.5f, s.CurrentRatio, 4);
        // Half of the 2 along X moves the slider to 1, and the 5 along Y is ignored. In a band
        // from -2 to 2 the ratio is then (1 + 2) / 4 = 0.75.
        f.Host.With(() => s.ForceDrag(new Vector2(2f, 5f)));
        Assert.Equal(1f, s.Transform.LocalPosition.X, 4);
        Assert.Equal(0.75f, s.CurrentRatio, 4);
        // The ends are given the wrong way round. The pull of -5 × 0.5 = -2.5 must still stop at
        // the lower end, -1.
        var (g, crossed) = Slider(u => { u.minDistance = 1f; u.maxDistance = -1f; });
        using var __ = g;
        g.Host.With(() => crossed.ForceDrag(new Vector2(-5f, 0)));
        Assert.Equal(-1f, crossed.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_band_with_equal_ends_keeps_the_slider_there_with_a_ratio_of_0_not_NaN()
    {
        var (f, s) = Slider(u => { u.minDistance = 0.5f; u.maxDistance = 0.5f; });
        using var _ = f;
        f.Drag(Vector3.Zero, new Vector3(3, 0, 0), 6);
        Assert.Equal(0.5f, s.Transform.LocalPosition.X, 4);
        // With equal ends the ratio's span is 0, and a plain 0 / 0 in floats would give NaN, which
        // fails this comparison.
        Assert.Equal(0f, s.CurrentRatio);
    }

    [Fact]
    public void A_multi_slider_drives_each_slider_by_its_own_axis_ratio_and_band()
    {
        using var f = new LevelFixture();
        var (multi, a, b) = f.Stage(root =>
        {
            var ua = LevelFixture.AddUnit<SlidingUnit>(root, "A", new Vector3(-2, 2, 0), Vector2.One);
            var ub = LevelFixture.AddUnit<SlidingUnit>(root, "B", new Vector3(2, 2, 0), Vector2.One);
            ub.dir = SlidingUnit.Dir.Vertical;
            ub.dragRatio = 1f;
            ub.maxDistance = 0.5f;
            var m = LevelFixture.AddUnit<MultiSlidingUnit>(root, "Handle", Vector3.Zero, Vector2.One);
            m.interaction = Unit.Interaction.Drag;
            m.slidingUnits.AddRange(new[] { ua, ub });
            return (m, ua, ub);
        });
        f.Host.RunFrames(1);
        f.Drag(Vector3.Zero, new Vector3(2f, 2f, 0), 8);
        // A starts at X = -2 and takes half of the 2 travelled, ending at -1. B starts at Y = 2
        // and would take all of it, but its band ends 0.5 beyond its start, so it stops at 2.5.
        Assert.Equal(-1f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(2.5f, b.Transform.LocalPosition.Y, 3);
        // The handle only passes the drag on and must not move itself.
        Assert.Equal(Vector3.Zero, multi.Transform.LocalPosition);
    }
}

public class ScreenFittedTests
{
    private static (HeadlessHost host, Camera cam) Scene()
    {
        var host = new HeadlessHost();
        var cam = host.With(() =>
        {
            var c = new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            // A size of 5 is the zoom that later factors are measured from: 10 doubles and 7.5
            // gives 1.5.
            c.OrthographicSize = 5f;
            return c;
        });
        return (host, cam);
    }

    [Fact]
    public void A_zoom_fixed_object_keeps_its_screen_point_and_apparent_size_and_goes_back_when_disabled()
    {
        var (host, cam) = Scene();
        using var _ = host;
        var fixedObj = host.With(() =>
        {
            var go = new SceneObject("Badge");
            go.Transform.Position = new Vector3(1, 2, 3);
            return go.AddComponent<CameraZoomFixedObject>();
        });
        // Taken before the camera zooms and moves, as the point the badge has to hold on the
        // screen.
        var screen = host.With(() => cam.WorldToScreenPoint(new Vector3(1, 2, 3)));
        host.With(() =>
        {
            cam.OrthographicSize = 10f;
            cam.Transform.Position = new Vector3(4, 0, -10);
        });
        host.RunFrames(1);
        host.With(() =>
        {
            Assert.Equal(2f, fixedObj.Transform.LocalScale.X, 4);
            var now = cam.WorldToScreenPoint(fixedObj.Transform.Position);
            Assert.Equal(screen.X, now.X, 2);
            Assert.Equal(screen.Y, now.Y, 2);
            Assert.Equal(3f, fixedObj.Transform.Position.Z);
            // No frame runs between this and the checks, so disabling must restore position and
            // scale at once.
            fixedObj.Enabled = false;
            Assert.Equal(new Vector3(1, 2, 3), fixedObj.Transform.Position);
            Assert.Equal(1f, fixedObj.Transform.LocalScale.X);
        });
    }

    [Theory]
    [InlineData(2f, 0.75f)]
    [InlineData(-3f, 1f)]
    [InlineData(9f, 0.5f)]
    public void Auto_scaling_follows_the_height(float y, float scale)
    {
        var (host, _) = Scene();
        using var __ = host;
        var a = host.With(() =>
        {
            var go = new SceneObject("Far");
            go.Transform.Position = new Vector3(0, y, 0);
            var s = go.AddComponent<AutoScaling>();
            // A height of 2 is half way through 0 to 4, so the scale is half way from 1 to 0.5,
            // which is 0.75. Heights of -3 and 9 lie outside and take the nearer end.
            s.yRange = new Vector2(0, 4);
            s.scaleRange = new Vector2(1, 0.5f);
            return s;
        });
        host.RunFrames(2);
        Assert.Equal(scale, a.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Auto_scroll_drifts_ten_units_a_second_and_stands_still_when_paused()
    {
        var (host, _) = Scene();
        using var __ = host;
        var s = host.With(() => new SceneObject("Cloud").AddComponent<AutoScroll>());
        // Sixty frames make one second.
        host.RunFrames(60);
        Assert.Equal(-10f, s.Transform.Position.X, 2);
        host.With(() => Time.TimeScale = 0);
        host.RunFrames(30);
        Assert.Equal(-10f, s.Transform.Position.X, 2);
    }

    [Fact]
    public void Collider_sizes_follow_the_zoom()
    {
        var (host, cam) = Scene();
        using var _ = host;
        var (adjust, ortho) = host.With(() =>
        {
            var a = new SceneObject("Hit");
            var box = a.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1, 1);
            var adj = a.AddComponent<AdjustColliderSize>();
            adj.col = box;
            adj.orthoRange = new Vector2(0, 10);
            var b = new SceneObject("Scaled");
            var box2 = b.AddComponent<BoxCollider2D>();
            box2.Size = new Vector2(2, 2);
            var so = b.AddComponent<SetColliderSizeWithOrthoSize>();
            so.col = box2;
            return (adj, so);
        });
        host.RunFrames(1);
        Assert.Equal(new Vector2(2, 2), ortho.col!.Size); // the first frame only takes the reference
        host.With(() => cam.OrthographicSize = 7.5f);
        host.RunFrames(1);
        Assert.Equal(1.5f, adjust.col!.Size.X, 4);   // half way from 5 to 10: factor 1.5
        // The box of 2 grows by 7.5 / 5 to 3.
        Assert.Equal(3f, ortho.col.Size.X, 4);
    }
}
