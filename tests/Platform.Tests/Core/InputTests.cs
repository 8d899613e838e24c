/*
 * Feeds touches, keys and the mouse through the host's manual input and checks what the engine's
 * input reports after each frame. Input is queued between frames and becomes visible when the next
 * one runs, so each test alternates input calls with RunFrames(1). The later tests cover the
 * camera: converting between screen and world points, and which camera counts as the main one.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class InputTests
{
    /// <summary>
    /// Runs one frame after each step and gathers the phases of the touches seen in it into one
    /// flat list. A frame without touches adds nothing, so the result can be shorter than the
    /// steps.
    /// </summary>
    private static TouchPhase[] Phases(HeadlessHost host, Action<ManualInput>[] steps)
    {
        var phases = new List<TouchPhase>();
        foreach (var step in steps)
        {
            step(host.Input);
            host.RunFrames(1);
            foreach (var t in host.Engine.Input.Touches) phases.Add(t.Phase);
        }
        return phases.ToArray();
    }

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_once_each_frame()
    {
        using var host = TestKit.NewHost();
        // Five frames but four phases: the empty step after the move gives Stationary, and the one
        // after the release gives nothing because the finger is gone.
        var phases = Phases(host, new Action<ManualInput>[]
        {
            i => i.Press(0, new Vector2(10, 10)),
            i => i.MoveTo(0, new Vector2(20, 10)),
            _ => { },
            i => i.Release(0),
            _ => { },
        });
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_still_seen_to_begin_and_end()
    {
        using var host = TestKit.NewHost();
        // Press and release both arrive before the first frame. Neither may swallow the other, and
        // the idle frames must not repeat the end.
        var phases = Phases(host, new Action<ManualInput>[]
        {
            i => { i.Press(3, new Vector2(5, 5)); i.Release(3); },
            _ => { },
            _ => { },
        });
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);
    }

    [Fact]
    public void Key_and_mouse_edges_last_one_frame()
    {
        using var host = TestKit.NewHost();
        var input = host.Engine.Input;
        // One call queues both edges of the key: down shows in the first frame, up in the second,
        // and neither in the third.
        host.Input.TapKey(Key.Escape);
        host.Input.MouseDown(new Vector2(1, 2));
        host.RunFrames(1);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(1, 2), input.MousePosition);
        host.Input.MouseUp();
        host.RunFrames(1);
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetMouseButtonUp(0));
        host.RunFrames(1);
        Assert.False(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetMouseButton(0));
    }

    [Fact]
    public void World_points_go_through_the_main_camera()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>();
            // The size is half the visible height, so 12.8 units fill 1280 pixels, or 100 pixels a
            // unit. The origin lands at (360, 640), and x = -3.6 gives 360 - 360 = 0.
            cam.OrthographicSize = 6.4f;
            var s = host.Input.WorldToScreen(new Vector3(0, 0, 0));
            Assert.Equal(new Vector2(360, 640), s);
            var corner = host.Input.WorldToScreen(new Vector3(-3.6f, -6.4f, 0));
            Assert.Equal(0f, corner.X, 3);
            Assert.Equal(0f, corner.Y, 3);
            // The opposite corner goes the other way: (720 - 360) / 100 = 3.6 and (1280 - 640) /
            // 100 = 6.4.
            var back = cam.ScreenToWorldPoint(new Vector3(720, 1280, 0));
            Assert.Equal(3.6f, back.X, 4);
            Assert.Equal(6.4f, back.Y, 4);
        });
    }
}

/// <summary>
/// Switches cameras off and on one at a time and reads Camera.Main after each change, so an answer
/// remembered from before the change would fail.
/// </summary>
public class MainCameraTests
{
    [Fact]
    public void The_main_camera_is_the_enabled_tagged_one_else_the_first_enabled_one()
    {
        using var host = TestKit.NewHost();
        host.With(() =>
        {
            Assert.Null(Camera.Main);
            var plain = new SceneObject("Plain").AddComponent<Camera>();
            var tagged = new SceneObject("Tagged") { Tag = "MainCamera" }.AddComponent<Camera>();
            var second = new SceneObject("Second").AddComponent<Camera>();
            Assert.Same(tagged, Camera.Main);
            tagged.Enabled = false;
            Assert.Same(plain, Camera.Main);
            // Here the component stays enabled and only its object is inactive, which must rule
            // the camera out as well.
            plain.SceneObject.SetActive(false);
            Assert.Same(second, Camera.Main);
            tagged.Enabled = true;
            Assert.Same(tagged, Camera.Main);
            EngineObject.DestroyImmediate(tagged.SceneObject);
            Assert.Same(second, Camera.Main);
        });
    }
}
