/*
 * Checks the sources that feed touch and motion input without a real device: the mouse through
 * `DesktopTouch`, keys and stick through `KeyboardMotion`, and scripted calls through
 * `host.Input`. The order is the same throughout: update the source, run a frame so that the
 * engine takes the input in, then read it. Touches are read from the engine's input, motion mostly
 * through `DeviceMotion` inside `host.With`. Tests that involve easing run enough frames for the
 * value to settle.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Input;

public class DesktopTouchTests
{
    /// <summary>
    /// The second finger mirrors the first through the centre, so its place is this size minus the
    /// mouse position: (100,200) gives (620,1080).
    /// </summary>
    private static readonly Vector2 Screen = new(720, 1280);

    private static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }

    /// <summary>
    /// Writes the current touches as "id:phase@x,y" with whole-number coordinates, joined by
    /// spaces; no touches give an empty string.
    /// </summary>
    private static string Frame(HeadlessHost host) =>
        string.Join(" ", host.Engine.Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X:0},{t.Position.Y:0}"));

    [Fact]
    public void The_mouse_button_is_finger_10_with_began_held_and_ended_phases()
    {
        using var host = NewHost();
        var touch = new DesktopTouch(host.Engine.Input);
        var seen = new List<string>();
        void Step(Vector2 at, bool down)
        {
            touch.Update(at, down, false, false, Screen);
            host.RunFrames(1);
            seen.Add(Frame(host));
        }
        // Hovering without the button makes no touch, so the first entry is empty. After the
        // release Ended is seen for one frame and then the touch is gone.
        Step(new Vector2(100, 200), false);
        Step(new Vector2(100, 200), true);
        Step(new Vector2(100, 200), true);
        Step(new Vector2(130, 200), true);
        Step(new Vector2(130, 200), false);
        Step(new Vector2(130, 200), false);
        Assert.Equal(new[]
        {
            "",
            "10:Began@100,200",
            "10:Stationary@100,200",
            "10:Moved@130,200",
            "10:Ended@130,200",
            "",
        }, seen);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_begins_and_ends()
    {
        using var host = NewHost();
        var touch = new DesktopTouch(host.Engine.Input);
        // Press and release both arrive before a frame runs. They must be spread over two frames,
        // Began then Ended, so that a game polling once a frame does not miss the click.
        touch.Update(new Vector2(5, 5), true, false, false, Screen);
        touch.Update(new Vector2(5, 5), false, false, false, Screen);
        host.RunFrames(1);
        Assert.Equal("10:Began@5,5", Frame(host));
        host.RunFrames(1);
        Assert.Equal("10:Ended@5,5", Frame(host));
    }

    [Fact]
    public void Ctrl_adds_a_second_finger_mirrored_about_the_centre_and_shift_moves_both_together()
    {
        using var host = NewHost();
        var touch = new DesktopTouch(host.Engine.Input);
        string Step(Vector2 at, bool down, bool ctrl, bool shift = false)
        {
            touch.Update(at, down, ctrl, shift, Screen);
            host.RunFrames(1);
            return Frame(host);
        }
        // Both fingers begin in one frame; the mouse's finger comes first, so it is the game's first finger.
        Assert.Equal("10:Began@100,200 11:Began@620,1080", Step(new Vector2(100, 200), true, true));
        // Spreading: the mirror image moves the other way (a pinch outwards about the centre).
        Assert.Equal("10:Moved@50,200 11:Moved@670,1080", Step(new Vector2(50, 200), true, true));
        // With Shift the two keep their gap and move as one.
        Assert.Equal("10:Moved@60,210 11:Moved@680,1090", Step(new Vector2(60, 210), true, true, true));
        // Standing still with Shift must hold the second finger where the joint move left it,
        // (670,1080) plus (10,10). Its mirrored place would be (660,1070).
        Assert.Equal("10:Stationary@60,210 11:Stationary@680,1090", Step(new Vector2(60, 210), true, true, true));
        // Letting go of Ctrl lifts the second finger only.
        Assert.Equal("10:Stationary@60,210 11:Ended@680,1090", Step(new Vector2(60, 210), true, false));
        // The second finger ended in the step before and must not be reported again.
        Assert.Equal("10:Ended@60,210", Step(new Vector2(60, 210), false, false));
    }

    [Fact]
    public void Releasing_the_button_with_ctrl_still_held_lifts_both_fingers()
    {
        using var host = NewHost();
        var touch = new DesktopTouch(host.Engine.Input);
        touch.Update(new Vector2(300, 300), true, true, false, Screen);
        host.RunFrames(1);
        touch.Update(new Vector2(300, 300), false, true, false, Screen);
        host.RunFrames(1);
        // Both end in the same frame; the second finger's place is (720,1280) minus (300,300).
        Assert.Equal("10:Ended@300,300 11:Ended@420,980", Frame(host));
        Assert.False(touch.SecondDown);
    }
}

public class KeyboardMotionTests
{
    private static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }

    /// <summary>
    /// Advances motion and host together, one sixtieth of a second per frame, with the given keys
    /// held throughout. With no key named it acts as letting go, which gives the easing time to
    /// finish.
    /// </summary>
    private static void Hold(HeadlessHost host, KeyboardMotion motion, int frames, bool left = false, bool right = false, bool up = false, bool down = false, bool pgUp = false, bool pgDown = false)
    {
        for (int i = 0; i < frames; i++)
        {
            motion.Update(1f / 60f, left, right, up, down, pgUp, pgDown);
            host.RunFrames(1);
        }
    }

    [Fact]
    public void Tilt_eases_towards_the_arrow_keys_target_and_reads_zero_while_the_game_is_paused()
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        Hold(host, motion, 2, right: true);
        float early = host.With(() => DeviceMotion.Acceleration.X);
        Assert.InRange(early, 0.05f, 0.5f); // on its way, not there at once
        Hold(host, motion, 60, right: true);
        host.With(() =>
        {
            // The sideways part settles at 0.7 while the whole stays at 1 g, so Z is about -0.71:
            // gravity is turned, not added to.
            Assert.Equal(0.7f, DeviceMotion.Acceleration.X, 2);
            Assert.Equal(1f, DeviceMotion.Acceleration.Magnitude, 2);
            Assert.True(DeviceMotion.Acceleration.Z < 0f, "still face up");
            // The zero readings follow the time scale at once, without a frame in between.
            Time.TimeScale = 0f;
            Assert.Equal(Vector3.Zero, DeviceMotion.Acceleration);
            Assert.Equal(Vector3.Zero, DeviceMotion.RotationRate);
        });
        // Keeps feeding the sensor during the pause, to show below that the engine's own value
        // stays at 0.7 while the game reads zero.
        Hold(host, motion, 5, right: true);
        host.With(() =>
        {
            Assert.Equal(Vector3.Zero, DeviceMotion.Acceleration);
            Assert.Equal(0.7f, host.Engine.Input.Acceleration.X, 2); // the sensor itself goes on
            Time.TimeScale = 1f;
            Assert.Equal(0.7f, DeviceMotion.Acceleration.X, 2);
        });
        // Let go: it eases back to lying flat.
        Hold(host, motion, 60);
        host.With(() => Assert.Equal(-1f, DeviceMotion.Acceleration.Z, 2));
    }

    /// <summary>
    /// Expected tilt is 0.7 times the stick: -0.5 gives -0.35, so the dead zone does not rescale
    /// what lies outside it. The last case would give 0.07 per axis, but reads 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.7f, 0f)]
    [InlineData(-0.5f, 0f, -0.35f, 0f)]
    [InlineData(0f, 1f, 0f, 0.7f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)] // inside the dead zone: lying flat
    public void A_joystick_tilts_as_far_as_its_stick_is_pushed(float sx, float sy, float ax, float ay)
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        // Ninety frames are a second and a half, long enough for the easing to settle within two
        // decimals.
        for (int i = 0; i < 90; i++)
        {
            motion.Update(1f / 60f, false, false, false, false, false, false, new Vector2(sx, sy));
            host.RunFrames(1);
        }
        host.With(() =>
        {
            Assert.Equal(ax, DeviceMotion.Acceleration.X, 2);
            Assert.Equal(ay, DeviceMotion.Acceleration.Y, 2);
            Assert.Equal(1f, DeviceMotion.Acceleration.Magnitude, 2);
        });
    }

    [Fact]
    public void The_gyro_rate_follows_a_change_of_tilt_and_rests_when_the_tilt_does()
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        // Three frames catch the tilt while it is still changing; a longer hold would find the
        // rate already falling.
        Hold(host, motion, 3, up: true);
        float turning = host.With(() => DeviceMotion.RotationRate.Magnitude);
        Assert.True(turning > 1f, $"turning at {turning} rad/s");
        Hold(host, motion, 120, up: true);
        // The key is still held and the tilt still 0.7, but the rate measures change of tilt, so
        // it has died away.
        Assert.InRange(host.With(() => DeviceMotion.RotationRate.Magnitude), 0f, 0.01f);
        Assert.Equal(0.7f, host.With(() => DeviceMotion.Acceleration.Y), 2);
    }

    [Fact]
    public void U_turns_the_device_upside_down_and_back()
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        motion.ToggleUpsideDown();
        Hold(host, motion, 60);
        Assert.True(host.With(() => DeviceMotion.Acceleration.Y) > 0.95f);
        motion.ToggleUpsideDown();
        Hold(host, motion, 60);
        // Checks just that Y has come down from near 1; lying flat gives 0, and the margin allows
        // for rounding.
        Assert.True(host.With(() => DeviceMotion.Acceleration.Y) <= 0.01f);
    }

    [Fact]
    public void Page_up_stands_the_device_up_and_page_down_lays_it_back()
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        Hold(host, motion, 120, pgUp: true);
        var a = host.With(() => DeviceMotion.Acceleration);
        Assert.Equal(-1f, a.Y, 2);
        Assert.Equal(0f, a.Z, 2);
        // A second of Page Down tips it back to flat; held on, it goes over onto its top edge.
        Hold(host, motion, 60, pgDown: true);
        // Half a second without keys lets the movement settle before the check.
        Hold(host, motion, 30);
        Assert.Equal(-1f, host.With(() => DeviceMotion.Acceleration.Z), 2);
        // A quarter turn took about one second above, so two seconds would pass beyond it without
        // a limit. Y at 1 shows the turn stops there.
        Hold(host, motion, 120, pgDown: true);
        Assert.Equal(1f, host.With(() => DeviceMotion.Acceleration.Y), 2);
    }

    [Fact]
    public void Space_shakes_with_large_accelerations_that_reverse_direction()
    {
        using var host = NewHost();
        var motion = new KeyboardMotion(host.Engine.Input);
        // Lets the motion rest first, so that the samples start from a still device.
        Hold(host, motion, 10);
        motion.Shake();
        var samples = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            Hold(host, motion, 1);
            samples.Add(host.With(() => DeviceMotion.Acceleration));
        }
        int reversals = 0;
        // A negative dot product means that neighbouring samples point more than 90 degrees apart.
        // Forty samples make 39 pairs, of which at least 20 must reverse.
        for (int i = 1; i < samples.Count; i++) if (Vector3.Dot(samples[i], samples[i - 1]) < 0) reversals++;
        Assert.True(reversals >= 20, $"{reversals} reversals");
        Assert.True(samples.Take(25).All(s => s.Magnitude > 2f));
        // The shake ends by itself within the 40 frames, and the last sample is plain gravity
        // again.
        Assert.False(motion.Shaking);
        Assert.InRange(samples[^1].Magnitude, 0.99f, 1.01f);
    }
}

public class ManualMotionTests
{
    [Fact]
    public void Scripts_tilt_turn_over_and_shake_the_device()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        // Scripted tilt takes effect in the next frame, without easing. Z follows from a total of
        // 1 g: the root of 1 - 0.36 is 0.8, negative because the device faces up.
        host.Input.Tilt(0.6f, 0f);
        host.RunFrames(1);
        host.With(() =>
        {
            Assert.Equal(0.6f, DeviceMotion.Acceleration.X, 4);
            Assert.Equal(-0.8f, DeviceMotion.Acceleration.Z, 4);
        });
        host.Input.UpsideDown();
        host.RunFrames(1);
        Assert.Equal(1f, host.With(() => DeviceMotion.Acceleration.Y));
        // Laid flat before the shake, so the reading after it is exactly (0,0,-1).
        host.Input.Flat();
        host.Input.Shake(6);
        var samples = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            host.RunFrames(1);
            samples.Add(host.With(() => DeviceMotion.Acceleration));
        }
        // Compares the first five samples pairwise; the last of the eight is checked on its own
        // once the shake is over.
        for (int i = 1; i < 5; i++) Assert.True(Vector3.Dot(samples[i], samples[i - 1]) < 0, $"sample {i} reverses");
        Assert.Equal(new Vector3(0, 0, -1), samples[^1]);
    }
}
