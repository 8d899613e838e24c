/*
 * Drives InputManager through a headless host: fingers and keys are pressed, moved or released,
 * frames are run, and the manager's state is read back. New input becomes visible only once a
 * frame has run, so each step is a change followed by RunFrames, and the number of frames matters
 * to the result. The first class covers finger slots, the back key, pinching and a reloaded scene.
 * The second casts rays from the touched screen point into a small scene of colliders. Each test
 * builds its own host and disposes it.
 */
using Kestrune.Engine;
using Platform;
using Xunit;
using TS = Kestrune.Engine.InputManager.TouchState;

namespace Game.Tests.Level;

public class InputManagerTests
{
    /// <summary>
    /// Runs one frame after loading so the manager has been set up before a test presses anything.
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, InputManager im) NewGame()
    {
        var catalog = new ContentCatalog().AddScene("S", _ => new SceneObject("Input").AddComponent<InputManager>());
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.RunFrames(1);
        return (host, host.With(() => InputManager.Instance!));
    }

    [Fact]
    public void A_finger_is_Down_then_Move_every_frame_it_stays_even_still_then_Up()
    {
        var (host, im) = NewGame();
        using var _ = host;
        var states = new List<TS>();
        host.Input.Press(0, new Vector2(100, 100));
        host.RunFrames(1); states.Add(im.State);
        // Nothing moves in this frame, yet Move is expected: the state means the finger is still
        // held, not that it travelled.
        host.RunFrames(1); states.Add(im.State);
        host.Input.MoveTo(0, new Vector2(120, 100));
        host.RunFrames(1); states.Add(im.State);
        host.Input.Release(0);
        host.RunFrames(1); states.Add(im.State);
        // Up lasts a single frame and gives way to None, while the position keeps the last point
        // touched, (120, 100).
        host.RunFrames(1); states.Add(im.State);
        Assert.Equal(new[] { TS.Down, TS.Move, TS.Move, TS.Up, TS.None }, states);
        Assert.Equal(new Vector3(120, 100, 0), im.TouchPosition);
    }

    [Fact]
    public void A_third_finger_is_ignored_and_the_second_is_never_promoted()
    {
        var (host, im) = NewGame();
        using var _ = host;
        host.Input.Press(0, new Vector2(10, 10));
        host.Input.Press(1, new Vector2(20, 20));
        host.Input.Press(2, new Vector2(30, 30));
        host.RunFrames(1);
        Assert.Equal(TS.Down, im.State);
        Assert.Equal(TS.Down, im.SecondTouchState);
        Assert.True(im.IsMultiTouch);
        // Finger 2 is down but holds neither slot, so moving it far away must leave both positions
        // as they were.
        host.Input.MoveTo(2, new Vector2(300, 300));
        host.RunFrames(1);
        Assert.Equal(new Vector3(10, 10, 0), im.TouchPosition);
        Assert.Equal(new Vector3(20, 20, 0), im.SecondTouchPosition);

        // Lifting the first finger empties only the first slot. Finger 1 stays second, and finger
        // 2, still held, does not move up.
        host.Input.Release(0);
        host.RunFrames(1);
        Assert.Equal(TS.Up, im.State);
        Assert.Equal(TS.Move, im.SecondTouchState);
        // A new press takes the free first slot with a fresh Down, ahead of finger 2, which has
        // been waiting longer.
        host.Input.Press(3, new Vector2(40, 40));
        host.RunFrames(1);
        Assert.Equal(TS.Down, im.State);
        Assert.Equal(new Vector3(40, 40, 0), im.TouchPosition);
        Assert.Equal(TS.Move, im.SecondTouchState);
    }

    [Fact]
    public void With_no_touches_both_fingers_are_forgotten()
    {
        var (host, im) = NewGame();
        using var _ = host;
        host.Input.Press(0, new Vector2(10, 10));
        host.Input.Press(1, new Vector2(20, 20));
        host.RunFrames(1);
        host.Input.Release(0);
        host.Input.Release(1);
        // The first frame reports the release, and the second, with no touches left, clears both
        // slots.
        host.RunFrames(2);
        Assert.False(im.IsMultiTouch);
        Assert.Equal(TS.None, im.State);
    }

    [Fact]
    public void The_back_key_counts_only_in_a_frame_with_no_first_finger()
    {
        var (host, im) = NewGame();
        using var _ = host;
        host.Input.Press(0, new Vector2(10, 10));
        host.RunFrames(1);
        host.Input.KeyDown(Key.Escape);
        host.RunFrames(1);
        host.Input.KeyUp(Key.Escape);
        host.RunFrames(1);
        Assert.False(im.IsBackKeyTouch); // finger held
        host.Input.Release(0);
        // The release itself needs a frame, because the first finger still counts as present while
        // it is Up.
        host.RunFrames(1);
        host.Input.TapKey(Key.Escape);
        // The flag is expected after the second frame and is gone one frame later, so running more
        // frames here would miss it.
        host.RunFrames(2);
        Assert.True(im.IsBackKeyTouch);
        host.RunFrames(1);
        Assert.False(im.IsBackKeyTouch);
    }

    [Fact]
    public void Pinch_is_zero_with_one_finger_or_still_fingers_and_positive_when_spreading()
    {
        var (host, im) = NewGame();
        using var _ = host;
        host.Input.Press(0, new Vector2(300, 600));
        host.RunFrames(1);
        Assert.Equal(0f, im.PinchLen());
        host.Input.Press(1, new Vector2(400, 600));
        host.RunFrames(1);
        // One frame lets the second finger land and the next holds both still, so the distance
        // does not change and the pinch is zero.
        host.RunFrames(1);
        Assert.Equal(0f, im.PinchLen());
        host.Input.MoveTo(0, new Vector2(250, 600));
        host.Input.MoveTo(1, new Vector2(450, 600));
        host.RunFrames(1);
        // The gap grows from 400 - 300 = 100 to 450 - 250 = 200, so the pinch is the growth of 100
        // divided by 720, about 0.1389.
        Assert.Equal(100f / 720f, im.PinchLen(), 4);
    }

    [Fact]
    public void A_second_manager_in_a_reloaded_scene_destroys_itself_and_the_first_keeps_its_state()
    {
        var catalog = new ContentCatalog().AddScene("S", _ => new SceneObject("Input").AddComponent<InputManager>());
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.RunFrames(1);
        var first = host.With(() => InputManager.Instance!);
        // The finger stays down across the reload, so a manager that lost its state could not
        // report Move at the end.
        host.Input.Press(0, new Vector2(5, 5));
        host.RunFrames(1);
        // Loading "S" again runs the scene builder again and so creates a second InputManager
        // beside the surviving one.
        host.With(() => host.Engine.Scenes.LoadScene("S"));
        host.RunFrames(2);
        host.With(() =>
        {
            Assert.Same(first, InputManager.Instance);
            Assert.Single(EngineObject.FindAll<InputManager>());
        });
        Assert.Equal(TS.Move, first.State);
    }
}

public class RayHitTests
{
    [Fact]
    public void A_ray_through_the_finger_meets_colliders_nearest_first_within_the_layer_mask()
    {
        var catalog = new ContentCatalog().AddScene("S", _ =>
        {
            new SceneObject("Input").AddComponent<InputManager>();
            new SceneObject("Cam") { Tag = "MainCamera" }.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
            // With the camera at z -10, Other is 6 away, Near 8 and Far 15. Far is created first,
            // so creation order cannot pass for distance order.
            foreach (var (name, z, layer) in new[] { ("Far", 5f, 0), ("Near", -2f, 0), ("Other", -4f, 3) })
            {
                var go = new SceneObject(name) { Layer = layer };
                go.Transform.Position = new Vector3(0, 0, z);
                go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            }
        });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        host.RunFrames(1);
        host.Input.Press(0, host.Input.WorldToScreen(Vector3.Zero));
        host.RunFrames(1);
        host.With(() =>
        {
            var im = InputManager.Instance!;
            // Bit 0 selects layer 0 only, which leaves out Other on layer 3 although it is the
            // closest.
            var all = im.GetRayHitAll(1 << 0);
            Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.Collider!.Name));
            Assert.Equal("Near", im.GetRayHit(1 << 0).Collider!.Name);
            Assert.Equal("Other", im.GetRayHit(1 << 3).Collider!.Name);
            // The buffer has room for one of the three hits. The return value is the number
            // written, and the nearest hit is the one kept.
            var buffer = new RayHit[1];
            Assert.Equal(1, im.GetRayHitAllNonAlloc(buffer, ~0));
            Assert.Equal("Other", buffer[0].Collider!.Name);
        });
        host.Input.Release(0);
        // Each box reaches 1 unit from its centre, so a ray through (3, 3) misses them all, even
        // with every layer in the mask.
        host.Input.Press(0, host.Input.WorldToScreen(new Vector3(3, 3, 0)));
        host.RunFrames(1);
        host.With(() => Assert.False(InputManager.Instance!.GetRayHit(~0).IsHit));
    }
}
