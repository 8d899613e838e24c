/*
 * Checks motion input by feeding made-up accelerometer readings and finger drags to a headless
 * game and reading the components back. Gyro builds a stage with one GyroController, and the
 * shake, tilt and upside-down tests share it; the joypad tests build their own stage. Input is set
 * first and a frame is run after it, because the components are read only once a frame has seen
 * the new value. Each test makes and disposes its own fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Motion;

public class MotionTests
{
    /// <summary>
    /// The optional set action runs while the stage is being built, so its settings are in place
    /// before the first frame. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (LevelFixture f, GyroController gyro) Gyro(Action<GyroController>? set = null)
    {
        var f = ObjectsFixture.New();
        var gyro = f.Stage(root =>
        {
            var go = new SceneObject("Gyro");
            go.Transform.SetParent(root.Transform, false);
            var g = go.AddComponent<GyroController>();
            set?.Invoke(g);
            return g;
        });
        f.Host.RunFrames(1);
        return (f, gyro);
    }

    /// <summary>Readings as "x,y,z" separated by spaces; a frame each.</summary>
    private static Vector3[] Readings(string text) => text.Split(' ').Select(r =>
    {
        var p = r.Split(',').Select(float.Parse).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }).ToArray();

    /// <summary>
    /// The first reading only sets the baseline, so four readings give at most three reversals, as
    /// in the second case. In the 2.2 case the jolt starts just 0.2 above the limit of 2, so five
    /// of the ten held readings count before the filter has closed the gap.
    /// </summary>
    [Theory]
    // Held flat and still: nothing counts.
    [InlineData("0,0,-1 0,0,-1 0,0,-1 0,0,-1", false, 2f, 0)]
    // Back and forth along x, gently: each reversal counts, the deviation never reaches 2.
    [InlineData("0.6,0,0 -0.6,0,0 0.6,0,0 -0.6,0,0", false, 2f, 3)]
    // A jolt far from the low-passed value counts by the second rule even without a reversal.
    [InlineData("0,0,-1 0,0,-4 0,0,-4", false, 2f, 2)]
    // Second rule only: a jolt counts while the filter lags behind it; held still afterwards it keeps counting
    // only until the filter has caught up.
    [InlineData("0,0,-1 3,0,-1 3,0,-1 0,0,-1", true, 2f, 2)]
    [InlineData("0,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1 2.2,0,-1", true, 2f, 5)]
    [InlineData("0.6,0,0 -0.6,0,0 0.6,0,0 -0.6,0,0", true, 2f, 0)]
    // A lower threshold set by the level: the same swing counts by the second rule as well.
    [InlineData("0,0,-1 0,0,-2.5 0,0,-2.5", true, 1f, 2)]
    public void Shakes_are_counted_from_recorded_readings(string readings, bool pattern2Only, float threshold, int expected)
    {
        var (f, gyro) = Gyro(g =>
        {
            g.IsCheckPattern2Only = pattern2Only;
            g.SetShakeDetectionThreshold(threshold);
        });
        using var _ = f;
        var samples = Readings(readings);
        f.Host.Input.SetAcceleration(samples[0]);
        f.Host.RunFrames(1);
        // Puts the filter and the last reading on the first sample before counting starts. Without
        // this the first deviation would be measured from whatever the earlier frames left in the
        // filter.
        f.Host.With(() =>
        {
            gyro.lowPassValue = samples[0];
            gyro.lastAcc = samples[0];
            gyro.StartShakeCount();
        });
        foreach (var s in samples.Skip(1))
        {
            f.Host.Input.SetAcceleration(s);
            f.Host.RunFrames(1);
        }
        Assert.Equal(expected, gyro.ShakeCount);
    }

    [Fact]
    public void The_first_call_only_primes_the_reversal_rule()
    {
        var (f, gyro) = Gyro();
        using var _ = f;
        f.Host.Input.SetAcceleration(new Vector3(-0.5f, 0, 0));
        f.Host.RunFrames(1);
        f.Host.With(() =>
        {
            // From 0.5 to -0.5 along x is a reversal, while a filter already equal to the reading
            // leaves the second rule no deviation. A count here could therefore come only from the
            // reversal rule, and the call must store the reading without counting it.
            gyro.lastAcc = new Vector3(0.5f, 0, 0);
            gyro.lowPassValue = new Vector3(-0.5f, 0, 0);
            Assert.False(gyro.UpdateShakeCount(true));
            Assert.Equal(new Vector3(-0.5f, 0, 0), gyro.lastAcc);
            Assert.Equal(0, gyro.ShakeCount);
        });
    }

    [Fact]
    public void Tilt_reads_zero_while_the_level_is_paused_and_when_no_level_runs()
    {
        var (f, gyro) = Gyro();
        using var _ = f;
        f.Host.Input.SetAcceleration(new Vector3(0.3f, -0.4f, -0.8f));
        f.Host.RunFrames(1);
        Assert.Equal(new Vector3(0.3f, -0.4f, -0.8f), f.Host.With(() => gyro.Acceleration));
        f.Host.With(() => f.Level.Pause());
        Assert.Equal(Vector3.Zero, f.Host.With(() => gyro.Acceleration));
        // Resumed before the level is destroyed, so that the zero read at the end comes from the
        // missing level and not from the pause. The frame after Destroy lets the removal take
        // effect.
        f.Host.With(() => f.Level.Resume());
        f.Host.With(() => EngineObject.Destroy(f.Level.SceneObject));
        f.Host.RunFrames(1);
        Assert.Equal(Vector3.Zero, f.Host.With(() => gyro.Acceleration));
    }

    [Fact]
    public void Upside_down_flips_above_half_a_g_and_back_only_at_zero_and_holds_while_input_is_off()
    {
        var (f, gyro) = Gyro();
        using var _ = f;
        var changes = new List<bool>();
        var detect = f.Host.With(() =>
        {
            var d = gyro.SceneObject.AddComponent<GyroUpsideDownDetect>();
            d.gyro = gyro;
            d.ChangeUpsideDownCallback = changes.Add;
            return d;
        });
        // Walks through the gap between the two limits: 0.6 turns it on, 0.2 and even 0.01 leave
        // it on, 0 turns it off, and 0.4 is too little to turn it on again.
        foreach (var (y, upside) in new[] { (0.3f, false), (0.6f, true), (0.2f, true), (0.7f, true), (0.01f, true), (0f, false), (0.4f, false) })
        {
            f.Host.Input.SetAcceleration(new Vector3(0, y, -0.5f));
            f.Host.RunFrames(1);
            Assert.Equal(upside, detect.IsCurrentUpsideDown);
        }
        // Six readings after the first bring just two callbacks, one for each change of state and
        // none for a repeated one.
        Assert.Equal(new[] { true, false }, changes);
        // With input off, 0.9 is well past the turning limit, yet the state must stay as it was.
        f.Host.With(() => f.Level.SetInputState(false));
        f.Host.Input.SetAcceleration(new Vector3(0, 0.9f, 0));
        f.Host.RunFrames(2);
        Assert.False(detect.IsCurrentUpsideDown);
    }

    [Theory]
    [InlineData(2f, 0.01f)] // a tiny drag still points, at the least strength
    [InlineData(600f, 0.2f)] // a long drag is capped
    [InlineData(0f, 0f)] // no travel, no direction
    public void The_joypad_points_along_the_drag_with_a_bounded_strength(float pixels, float length)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var pad = f.Stage(root =>
        {
            var go = new SceneObject("Pad");
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<Joypad>();
        });
        var start = new Vector2(360, 640);
        f.Host.Input.MouseMove(start);
        f.Host.Input.Press(0, start);
        // The press needs a frame of its own so that the pad takes this point as the start of the
        // drag; until the finger travels, the push is zero.
        f.Host.RunFrames(1);
        Assert.Equal(Vector2.Zero, pad.V);
        f.Host.Input.MoveTo(0, start + new Vector2(pixels, 0));
        f.Host.RunFrames(1);
        Assert.Equal(length, pad.V.Magnitude, 4);
        // The drag is purely to the right, so Y must vanish. With no travel there is no direction
        // to check.
        if (length > 0) Assert.True(pad.V.X > 0 && Math.Abs(pad.V.Y) < 1e-6f);
        f.Lift();
        Assert.Equal(Vector2.Zero, pad.V);
        Assert.False(pad.isTouching);
    }

    /// <summary>
    /// Angles run anticlockwise from the right, so an upward drag reads 90 and (40, -69.28) reads
    /// -60. The drag lengths differ but do not matter, since Atan2 uses the ratio and signs of the
    /// two parts. For (-80, 0) the sign of a zero Y counts: Atan2 gives 180 for +0 but -180 for -0.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f, 45f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(-80f, 0f, 180f)]
    [InlineData(40f, -69.28f, -60f)]
    public void The_joypad_reads_the_angle_of_the_push_on_the_glass(float dx, float dy, float degrees)
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var pad = f.Stage(root =>
        {
            var go = new SceneObject("Pad");
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<Joypad>();
        });
        var start = new Vector2(360, 640);
        f.Host.Input.MouseMove(start);
        f.Host.Input.Press(0, start);
        f.Host.RunFrames(1);
        f.Host.Input.MoveTo(0, start + new Vector2(dx, dy));
        f.Host.RunFrames(1);
        Assert.Equal(degrees, MathF.Atan2(pad.V.Y, pad.V.X) * 180f / MathF.PI, 1);
        f.Lift();
    }
}
