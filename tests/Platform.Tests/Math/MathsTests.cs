/*
 * Fixes the numeric rules of the scalar helpers in Maths: rounding, wrapping, angles in degrees,
 * easing, stepping, powers of two and damping. Tables of inputs and results cover helpers whose
 * answer depends on their arguments alone, with rows for ties, negative input and zero lengths.
 * SmoothDamp is mainly run in loops instead, because it hands its velocity from one call to the
 * next through a ref argument. Those tests check where the motion ends up, and that it neither
 * overshoots nor depends on the step size.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class MathsTests
{
    /// <summary>
    /// Only exact ties go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, while 2.5001
    /// already rounds to 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    [InlineData(-2.6f, -3)]
    [InlineData(7f, 7)]
    public void Rounding_sends_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, Maths.RoundToInt(value));
        Assert.Equal(expected, Maths.Round(value));
    }

    /// <summary>
    /// A plain cast would cut -1.2 to -1, which is its ceiling but not its floor.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1, 2)]
    [InlineData(-1.2f, -2, -1)]
    [InlineData(-3f, -3, -3)]
    [InlineData(0.0001f, 0, 1)]
    public void FloorToInt_and_CeilToInt_round_towards_their_infinities(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Maths.FloorToInt(value));
        Assert.Equal(ceil, Maths.CeilToInt(value));
    }

    /// <summary>
    /// Unlike Math.Sign, zero gives 1, so the result can be used as a factor without wiping out a
    /// value.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void Sign_counts_zero_as_positive(float value, float expected) => Assert.Equal(expected, Maths.Sign(value));

    /// <summary>
    /// The pattern repeats every two lengths: 5.5 with length 2 becomes 5.5 - 4 = 1.5, and 3 is on
    /// the way back at 1. Negative times mirror positive ones, and a length of 0 gives 0 instead of
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(5.5f, 2, 1.5f)]
    [InlineData(-1, 2, 1)]
    [InlineData(-3, 2, 1)]
    [InlineData(-4, 2, 0)]
    [InlineData(-2, 2, 2)]
    [InlineData(1.5f, 1, 0.5f)]
    [InlineData(3, 0, 0)]
    public void PingPong_goes_up_to_length_and_back(float t, float length, float expected)
        => Near(expected, Maths.PingPong(t, length));

    /// <summary>
    /// The result is t less the whole lengths below it, so -730 with 360 becomes -730 + 1080 = 350.
    /// The length itself wraps to 0, and a length of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(-1, 3, 2)]
    [InlineData(-3, 3, 0)]
    [InlineData(-0.5f, 1, 0.5f)]
    [InlineData(7.5f, 2.5f, 0)]
    [InlineData(370, 360, 10)]
    [InlineData(-730, 360, 350)]
    [InlineData(1, 0, 0)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected)
        => Near(expected, Maths.Repeat(t, length), 1e-4f);

    /// <summary>
    /// Adding 1 to -1e-9 rounds to exactly 1 in a float, which would reach the length. The upper
    /// bound, 0.99999994, is the largest float below 1.
    /// </summary>
    [Theory]
    [InlineData(-1e-9f)]
    [InlineData(-1e-30f)]
    [InlineData(-360f)]
    [InlineData(1e7f)]
    public void Repeat_never_reaches_length(float t)
        => Assert.InRange(Maths.Repeat(t, 1f), 0f, 0.99999994f);

    /// <summary>
    /// From 10 to 350 is 340, which becomes 340 - 360 = -20. A half turn comes out as 180 in either
    /// direction, never as -180.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(90, 0, -90)]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(180, 0, 180)]
    [InlineData(0, 540, 180)]
    [InlineData(0, -190, 170)]
    [InlineData(720, 0, 0)]
    [InlineData(-45, 45, 90)]
    public void DeltaAngle_is_the_short_way_in_minus_180_to_180(float current, float target, float expected)
        => Near(expected, Maths.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// From 10 to 20 at 0.25 gives 10 + 10 × 0.15625 = 11.5625. Reversed ends ease downwards, and t
    /// is clamped first.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(0, 1, 0.5f, 0.5f)]
    [InlineData(0, 1, 0.25f, 0.15625f)]
    [InlineData(0, 1, 0.75f, 0.84375f)]
    [InlineData(0, 1, -1, 0)]
    [InlineData(0, 1, 2, 1)]
    [InlineData(10, 20, 0.25f, 11.5625f)]
    [InlineData(1, 0, 0.25f, 0.84375f)]
    public void SmoothStep_eases_between_from_and_to(float from, float to, float t, float expected)
        => Near(expected, Maths.SmoothStep(from, to, t));

    /// <summary>
    /// A reversed range works: (2.5 - 10) / (0 - 10) = 0.75. Equal ends would divide by zero, so
    /// they give 0 whatever the value.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 0.5f)]
    [InlineData(0, 10, -5, 0)]
    [InlineData(0, 10, 15, 1)]
    [InlineData(10, 0, 2.5f, 0.75f)]
    [InlineData(3, 3, 3, 0)]
    [InlineData(3, 3, 100, 0)]
    public void InverseLerp_clamps_and_handles_equal_ends(float a, float b, float value, float expected)
        => Near(expected, Maths.InverseLerp(a, b, value));

    [Theory]
    [InlineData(0, 10, 0.5f, 5)]
    [InlineData(0, 10, 2, 10)]
    [InlineData(0, 10, -1, 0)]
    public void Lerp_clamps_t(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Maths.Lerp(a, b, t));
        // The unclamped form runs on past the ends: t = 2 gives 20 where Lerp stops at 10.
        Assert.Equal(a + (b - a) * t, Maths.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// The result is the start plus part of the short difference and is not wrapped, so halfway
    /// from 350 to 10 is 360. From 0 to 270 the short way is -90, hence -45.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, 270, 0.5f, -45)]
    [InlineData(0, 90, 2, 90)]
    public void LerpAngle_goes_the_short_way_round(float a, float b, float t, float expected)
        => Near(expected, Maths.LerpAngle(a, b, t), 1e-4f);

    /// <summary>
    /// The step is a distance and takes its direction from the target. A step longer than what is
    /// left returns the target itself, so equality is exact.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 10, 20, 10)]
    [InlineData(0, -10, 3, -3)]
    [InlineData(5, 5, 1, 5)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float step, float expected)
        => Assert.Equal(expected, Maths.MoveTowards(current, target, step));

    /// <summary>
    /// When a step of 30 covers the remaining 20 degrees, the result is the target as given, 10,
    /// rather than 370.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(350, 10, 30, 10)]
    [InlineData(10, 350, 5, 5)]
    public void MoveTowardsAngle_steps_the_short_way(float current, float target, float step, float expected)
        => Near(expected, Maths.MoveTowardsAngle(current, target, step), 1e-4f);

    /// <summary>
    /// Near a million a gap of 0.5 passes and 2 does not. Next to 0 a purely relative tolerance
    /// would shrink to nothing, so a floor between 9e-6 and 2e-5 takes over.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(0f, 9e-6f, true)]
    [InlineData(0f, 2e-5f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e6f, 1e6f + 2f, false)]
    [InlineData(-3f, 3f, false)]
    public void Approximately_uses_a_relative_tolerance_with_a_floor(float a, float b, bool expected)
    {
        Assert.Equal(expected, Maths.Approximately(a, b));
        Assert.Equal(expected, Maths.Approximately(b, a));
    }

    /// <summary>
    /// Ties in the closest power go up: 6 lies midway between 4 and 8 and gives 8. Values below 1
    /// give 1. Above 2^30 the next power does not fit in an int, so the result is 0, while the
    /// closest stays 2^30.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(2, true, 2, 2)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(12, false, 16, 16)]
    [InlineData(90, false, 128, 64)]
    [InlineData(100, false, 128, 128)]
    [InlineData(1024, true, 1024, 1024)]
    [InlineData(-4, false, 1, 1)]
    [InlineData(int.MaxValue, false, 0, 1 << 30)]
    public void Powers_of_two(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Maths.IsPowerOfTwo(value));
        Assert.Equal(next, Maths.NextPowerOfTwo(value));
        Assert.Equal(closest, Maths.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void Min_and_Max_take_any_number_of_values()
    {
        Assert.Equal(-2f, Maths.Min(3f, -2f, 7f));
        Assert.Equal(7f, Maths.Max(3f, -2f, 7f));
        Assert.Equal(-2, Maths.Min(3, -2, 7, 0));
        Assert.Equal(7, Maths.Max(3, -2, 7, 0));
        // An empty list gives 0 instead of throwing.
        Assert.Equal(0f, Maths.Min(Array.Empty<float>()));
        Assert.Equal(0, Maths.Max(Array.Empty<int>()));
    }

    [Fact]
    public void Clamp_does_not_throw_on_a_reversed_range()
    {
        // With the limits swapped, 3 is below the lower limit 5 and becomes 5. Math.Clamp would
        // throw here.
        Assert.Equal(5f, Maths.Clamp(3f, 5f, 1f));
        Assert.Equal(5, Maths.Clamp(3, 5, 1));
    }

    [Theory]
    [InlineData(0f, 10f, 0.3f, 100f)]
    [InlineData(5f, -3f, 0.1f, 100f)]
    [InlineData(0f, 10f, 1f, 100f)]
    public void SmoothDamp_settles_on_the_target_without_overshooting(float start, float target, float smoothTime, float maxSpeed)
    {
        float current = start, velocity = 0f;
        for (int i = 0; i < 600; i++)
        {
            // The velocity must survive between calls, so it lives outside the loop. The 600 steps
            // cover ten seconds.
            current = Maths.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, 1f / 60f);
            // Landing exactly on the target is allowed, and the direction of travel decides which
            // side counts as overshooting.
            Assert.True(target > start ? current <= target : current >= target, $"overshot to {current}");
        }
        Near(target, current, 1e-3f);
        Near(0f, velocity, 1e-2f);
    }

    [Fact]
    public void SmoothDamp_does_not_depend_on_the_frame_rate()
    {
        // Covers the same half second in any number of steps, starting afresh each time. The
        // infinite speed limit keeps clamping out of the comparison.
        float Run(int steps)
        {
            float current = 0f, velocity = 2f;
            for (int i = 0; i < steps; i++) current = Maths.SmoothDamp(current, 10f, ref velocity, 0.5f, Maths.Infinity, 0.5f / steps);
            return current;
        }
        Near(Run(1), Run(64), 1e-3f);
        // Closed form of x'' = -w²x - 2wx' with w = 2 / smoothTime, from x = -10, v = 2, after 0.5 s.
        float w = 4f, t = 0.5f, x0 = -10f, v0 = 2f;
        // Here x is the offset from the target 10. The bracket is -10 + (2 - 40) × 0.5 = -29, and
        // times e^-2 it gives about -3.92, so the value is near 6.075.
        float expected = 10f + (x0 + (v0 + w * x0) * t) * MathF.Exp(-w * t);
        Near(expected, Run(1), 1e-3f);
    }

    [Fact]
    public void SmoothDamp_respects_the_speed_limit()
    {
        float current = 0f, velocity = 0f;
        for (int i = 0; i < 10; i++) current = Maths.SmoothDamp(current, 100f, ref velocity, 1f, 2f, 0.1f);
        // One second at a limit of 2 allows at most 2 units, plus a little rounding. The lower
        // bound makes sure it moved at all.
        Assert.InRange(current, 0.5f, 2.0001f);
    }

    [Fact]
    public void SmoothDamp_with_no_time_passing_changes_nothing()
    {
        float velocity = 3f;
        // A velocity worked out by dividing by the elapsed time would turn into NaN or infinity
        // here.
        Assert.Equal(4f, Maths.SmoothDamp(4f, 10f, ref velocity, 0.3f, 100f, 0f));
        Assert.Equal(3f, velocity);
    }
}
