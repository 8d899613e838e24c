/*
 * Checks the camera controls: scrolling kept inside bounds, a touch that moves a scroll target for
 * the camera to follow, and zooming by pinch or on request. Scroller and Zoom stage the
 * controllers with settings chosen by the test, and Pinch plays a two-finger gesture step by step.
 * Results are read from the main camera after frames have run, since the controllers act on it
 * over time. The numbers rest on a 720 x 1280 screen and a starting orthographic size of 6.4, a
 * view of 7.2 x 12.8 units.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.LevelObjects;

public class CameraTests
{
    /// <summary>
    /// Width over height, 0.5625. The orthographic size is half the view's height, so the view's
    /// width is size * 2 * Aspect.
    /// </summary>
    private const float Aspect = 720f / 1280f;

    private static Camera Cam(LevelFixture f) => f.Host.With(() => Camera.Main!);

    private static BoxCollider2D Box(SceneObject root, string name, Vector3 at, Vector2 size)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = at;
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = size;
        return b;
    }

    /// <summary>A scroller on both axes over a 20 x 60 world, with a touch scroller driving its target.</summary>
    private static (CameraScrollController Cam, TouchScrollController Touch) Scroller(LevelFixture f, Action<TouchScrollController>? set = null)
        => f.Stage(root =>
        {
            var go = new SceneObject("Scroll");
            go.Transform.SetParent(root.Transform, false);
            var csc = go.AddComponent<CameraScrollController>();
            csc.IsScrollHorizontal = csc.IsScrollVertical = true;
            csc.scrollBounds = Box(root, "World", Vector3.Zero, new Vector2(20, 60));
            // The touch moves this object and not the camera. The camera follows it, held within
            // the world box.
            var target = new SceneObject("ScrollTarget");
            target.Transform.SetParent(root.Transform, false);
            var tsc = go.AddComponent<TouchScrollController>();
            tsc.cameraScrollController = csc;
            tsc.scrollTarget = target.Transform;
            set?.Invoke(tsc);
            return (csc, tsc);
        });

    /// <summary>
    /// The right edge of the bounds is at 10. A 24-wide view reaches 12 from its centre, so the
    /// centre goes to -2 whatever was asked; a 7.2-wide view reaches 3.6 and may go as far as 6.4
    /// either way.
    /// </summary>
    [Theory]
    // bounds width, view width, wanted x → camera x
    [InlineData(20f, 24f, 0f, -2f)]   // wider than the bounds: right edges meet
    [InlineData(20f, 24f, 50f, -2f)]
    [InlineData(20f, 7.2f, 50f, 6.4f)]
    [InlineData(20f, 7.2f, -50f, -6.4f)]
    [InlineData(20f, 7.2f, 1f, 1f)]
    public void The_view_is_kept_inside_the_bounds_and_a_wider_view_meets_their_right_edge(float boundsWidth, float viewWidth, float x, float expected)
    {
        using var f = ObjectsFixture.New();
        // Turns the wanted width into a size: 24 / 2 / 0.5625 is about 21.33.
        f.Host.With(() => Camera.Main!.OrthographicSize = viewWidth / 2f / Aspect);
        var csc = f.Stage(root =>
        {
            var go = new SceneObject("Scroll");
            go.Transform.SetParent(root.Transform, false);
            var c = go.AddComponent<CameraScrollController>();
            c.IsScrollHorizontal = true;
            c.scrollBounds = Box(root, "World", Vector3.Zero, new Vector2(boundsWidth, 10));
            return c;
        });
        f.Host.RunFrames(1);
        var p = f.Host.With(() => csc.AdjustPosition(new Vector3(x, 7, -10)));
        Assert.Equal(expected, p.X, 3);
        Assert.Equal(7f, p.Y); // not a scrolling axis
    }

    /// <summary>
    /// The view is 12.8 units high, so half the screen spans 6.4 units; the target still moves 10,
    /// because scrolling has its own scale. The world's 60 units of height leave room for that
    /// without clamping.
    /// </summary>
    [Fact]
    public void A_finger_moving_half_the_screen_up_moves_the_scroll_target_ten_units_down_and_the_camera_follows()
    {
        using var f = ObjectsFixture.New();
        var (csc, tsc) = Scroller(f);
        f.Host.RunFrames(1);
        // Screen y grows upwards: half the height is 640 pixels.
        f.Host.Input.Press(0, new Vector2(360, 300));
        // The press needs a frame of its own, so that the following move is measured from it.
        f.Host.RunFrames(1);
        f.Host.Input.MoveTo(0, new Vector2(360, 940));
        f.Host.RunFrames(1);
        Assert.Equal(-10f, tsc.scrollTarget!.Position.Y, 2);
        Assert.Equal(-10f, Cam(f).Transform.Position.Y, 2);
    }

    [Fact]
    public void A_touch_that_finds_a_unit_dragged_stops_scrolling_for_good_and_the_next_touch_scrolls_again()
    {
        using var f = ObjectsFixture.New();
        var (csc, tsc) = Scroller(f, t => t.IsDisableUnitDragging = true);
        var piece = f.Stage(root => LevelFixture.AddUnit<DragAndDropUnit>(root, "Piece", new Vector3(0, -3, 0), Vector2.One));
        f.Host.RunFrames(1);
        // The scroller checks only the units in this list for dragging, so the piece has to be
        // added before the touch begins.
        f.Host.With(() => tsc.units.Add(piece));
        f.DragAndHold(new Vector3(0, -3, 0), new Vector3(1, -2, 0), 4);
        // The finger is still down here: the touch that began on the piece must not turn into a
        // scroll while it lasts.
        Assert.False(tsc.isScrolling);
        f.Lift();
        Assert.Equal(0f, tsc.scrollTarget!.Position.Y, 3);
        // A new touch on empty ground scrolls.
        f.DragAndHold(new Vector3(-2, 2, 0), new Vector3(-2, 4, 0), 4);
        Assert.True(tsc.isScrolling);
        Assert.True(tsc.scrollTarget.Position.Y < -1f);
    }

    /// <summary>
    /// The goal (3, 5) lies inside the limits, so clamping does not alter it. Touch scrolling stays
    /// disabled during the glide; on arrival it returns and FollowDelayT is 1.
    /// </summary>
    [Fact]
    public void ForceScrollTo_glides_until_within_a_tenth_and_then_snaps()
    {
        using var f = ObjectsFixture.New();
        var (csc, tsc) = Scroller(f);
        f.Host.RunFrames(1);
        f.Host.With(() => tsc.ForceScrollTo(new Vector3(3, 5, 0), 0.1f, true));
        f.Host.RunFrames(5);
        var mid = Cam(f).Transform.Position;
        Assert.InRange(mid.X, 0.5f, 2.9f);
        Assert.True(tsc._disableScroll);
        f.Host.RunFrames(120);
        Assert.Equal(3f, Cam(f).Transform.Position.X, 4);
        Assert.Equal(5f, Cam(f).Transform.Position.Y, 4);
        Assert.Equal(1f, csc.FollowDelayT);
        Assert.False(tsc._disableScroll);
    }

    /// <summary>
    /// With a factor of 10, a pinch across the full 720 pixels changes the size by 10, so 72 pixels
    /// change it by 1. The set action runs last and may replace the factor.
    /// </summary>
    private static PinchZoomController Zoom(LevelFixture f, Action<PinchZoomController> set)
        => f.Stage(root =>
        {
            var go = new SceneObject("Zoom");
            go.Transform.SetParent(root.Transform, false);
            var z = go.AddComponent<PinchZoomController>();
            z.orthoScaleFactor = 10f;
            set(z);
            return z;
        });

    /// <summary>Two fingers about the centre of the screen, <paramref name="from"/> and then <paramref name="to"/> pixels apart across.</summary>
    private static void Pinch(LevelFixture f, float from, float to, int frames = 10, bool hold = false)
    {
        f.Host.Input.Press(0, new Vector2(360 - from / 2, 640));
        f.Host.Input.Press(1, new Vector2(360 + from / 2, 640));
        // One frame with the fingers at their starting distance gives the pinch its reference. The
        // steps then move evenly, and the last lands exactly on the final distance.
        f.Host.RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            float d = from + (to - from) * i / frames;
            f.Host.Input.MoveTo(0, new Vector2(360 - d / 2, 640));
            f.Host.Input.MoveTo(1, new Vector2(360 + d / 2, 640));
            f.Host.RunFrames(1);
        }
        if (hold) return;
        f.Host.Input.Release(0);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
    }

    /// <summary>
    /// The last two rows move the fingers by 600 pixels, a change of about 8.3, which would take
    /// the size to about -1.9 or 14.7 without the range.
    /// </summary>
    [Theory]
    // fingers from → to pixels apart → size (start 6.4, range 4..8, 10 per screen width of pinch)
    [InlineData(200f, 272f, 5.4f)]  // spreading 0.1 of the width: 1 smaller
    [InlineData(272f, 200f, 7.4f)]
    [InlineData(100f, 700f, 4f)]    // beyond the range: held at its ends
    [InlineData(700f, 100f, 8f)]
    public void A_pinch_changes_the_size_within_the_range(float from, float to, float size)
    {
        using var f = ObjectsFixture.New();
        Zoom(f, z => z.orthoSizeRange = new Vector2(4, 8));
        Pinch(f, from, to);
        Assert.Equal(size, Cam(f).OrthographicSize, 2);
    }

    public enum Hold { InputOff, Paused }

    /// <summary>
    /// The fingers are lifted while input is still held, so the second pinch is a fresh gesture.
    /// Its result of 5.4 shows that nothing of the ignored pinch was saved up.
    /// </summary>
    [Theory]
    [InlineData(Hold.InputOff)]
    [InlineData(Hold.Paused)]
    public void A_pinch_while_the_level_holds_its_input_leaves_the_view_and_works_again_after(Hold hold)
    {
        using var f = ObjectsFixture.New();
        Zoom(f, z => z.orthoSizeRange = new Vector2(4, 8));
        f.Host.With(() => { if (hold == Hold.Paused) f.Level.Pause(); else f.Level.SetInputState(false); });
        Pinch(f, 200, 272);
        Assert.Equal(6.4f, Cam(f).OrthographicSize, 3);
        f.Host.With(() => { if (hold == Hold.Paused) f.Level.Resume(); else f.Level.SetInputState(true); });
        Pinch(f, 200, 272);
        Assert.Equal(5.4f, Cam(f).OrthographicSize, 2);
    }

    [Fact]
    public void Zoom_out_only_ignores_spreading_at_the_start_size_and_zooms_out_when_the_fingers_close()
    {
        using var f = ObjectsFixture.New();
        var z = Zoom(f, z => { z.orthoSizeRange = new Vector2(2, 9); z.IsZoomOutOnly = true; });
        f.Host.RunFrames(1);
        // The lower end of the range, set to 2, has been raised to the starting size by the first
        // frame.
        Assert.Equal(6.4f, z.orthoSizeRange.X, 4);
        Pinch(f, 200, 400);
        Assert.Equal(6.4f, Cam(f).OrthographicSize, 3);
        // Closing by 200 pixels adds about 2.8, which would give 9.2, so the size stops at 9.
        Pinch(f, 400, 200);
        Assert.True(Cam(f).OrthographicSize > 8f);
    }

    [Fact]
    public void Bounds_narrower_than_the_widest_view_lower_the_largest_size()
    {
        using var f = ObjectsFixture.New();
        var z = Zoom(f, z =>
        {
            z.orthoSizeRange = new Vector2(2, 20);
            z.maxBounds = Box(z.SceneObject, "Max", Vector3.Zero, new Vector2(9f, 40f));
        });
        f.Host.RunFrames(1);
        // A view as wide as the 9-unit box has a size of 9 / 1.125 = 8. The box's height of 40
        // would allow 20, so the width decides.
        Assert.Equal(9f / (Aspect * 2f), z.orthoSizeRange.Y, 3);
        Pinch(f, 600, 100);
        Assert.Equal(8f, Cam(f).OrthographicSize, 2);
    }

    /// <summary>
    /// The finger that stays down then moves far away. Neither size nor position may react, since
    /// one finger's movement is no pinch even if two were down before.
    /// </summary>
    [Fact]
    public void Lifting_the_second_finger_first_ends_the_pinch_without_a_jump()
    {
        using var f = ObjectsFixture.New();
        var z = Zoom(f, z => { z.orthoSizeRange = new Vector2(3, 9); z.IsZoomOnPinchCenter = true; });
        Pinch(f, 200, 300, 5, hold: true);
        Assert.True(z.isMultiTouching);
        float size = Cam(f).OrthographicSize;
        var centre = Cam(f).Transform.Position;
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        f.Host.Input.MoveTo(0, new Vector2(100, 300));
        f.Host.RunFrames(3);
        Assert.False(z.isMultiTouching);
        Assert.Equal(size, Cam(f).OrthographicSize, 4);
        Assert.Equal(centre, Cam(f).Transform.Position);
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
    }

    /// <summary>
    /// Spreading from 200 to 360 pixels brings the size to about 4.2. Without a shift of the
    /// camera, the point under pixel 460 would slide from x 1 to about 0.65, outside the tolerance.
    /// </summary>
    [Fact]
    public void Zooming_about_the_pinch_keeps_the_point_between_the_fingers_in_place()
    {
        using var f = ObjectsFixture.New();
        Zoom(f, z => { z.orthoSizeRange = new Vector2(2, 9); z.IsZoomOnPinchCenter = true; });
        // Fingers about the point 100 pixels right of the centre.
        var mid = new Vector2(460, 640);
        var before = f.Host.With(() => Camera.Main!.ScreenToWorldPoint(new Vector3(mid.X, mid.Y, 0)));
        f.Host.Input.Press(0, mid - new Vector2(100, 0));
        f.Host.Input.Press(1, mid + new Vector2(100, 0));
        f.Host.RunFrames(1);
        for (int i = 1; i <= 8; i++)
        {
            f.Host.Input.MoveTo(0, mid - new Vector2(100 + 10 * i, 0));
            f.Host.Input.MoveTo(1, mid + new Vector2(100 + 10 * i, 0));
            f.Host.RunFrames(1);
        }
        Assert.True(Cam(f).OrthographicSize < 6f);
        var after = f.Host.With(() => Camera.Main!.ScreenToWorldPoint(new Vector3(mid.X, mid.Y, 0)));
        Assert.Equal(before.X, after.X, 1);
    }

    /// <summary>
    /// The share is (size - min) / (max - min): (6 - 4) / (8 - 4) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, 6f, 0.5f)]
    [InlineData(5f, 5f, 5f, 0f)] // equal ends: 0, not a division by zero
    public void CurrentOrthoT_is_where_the_size_stands_in_its_range(float min, float max, float size, float t)
    {
        using var f = ObjectsFixture.New();
        var z = Zoom(f, z => z.orthoSizeRange = new Vector2(min, max));
        f.Host.With(() => Camera.Main!.OrthographicSize = size);
        Assert.Equal(t, f.Host.With(() => z.CurrentOrthoT), 4);
    }

    /// <summary>
    /// The forced size of 12 is above the range's 8 and must be reached as it is. The waits of 40
    /// and 20 frames outlast the zooms of 30 and 12 frames, and the default returned to is the
    /// starting size.
    /// </summary>
    [Fact]
    public void Forced_zooms_switch_the_touch_zoom_off_and_are_not_held_to_the_range()
    {
        using var f = ObjectsFixture.New();
        var z = Zoom(f, z => z.orthoSizeRange = new Vector2(4, 8));
        f.Host.RunFrames(1);
        f.Host.With(() => z.ForceZoomTo(12f, 0.5f));
        f.Host.RunFrames(40);
        Assert.Equal(12f, Cam(f).OrthographicSize, 3);
        Assert.False(z.IsActive);
        f.Host.With(() => z.ForceZoomToDefault(0.2f));
        f.Host.RunFrames(20);
        Assert.Equal(6.4f, Cam(f).OrthographicSize, 3);
    }
}
