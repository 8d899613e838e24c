/*
 * Pins down the keyframe curve: how Evaluate interpolates between keys with their tangents, what
 * it returns outside them, and how the key list stays ordered under edits. Each test builds its
 * own curve, from a factory or from Keyframe values, and samples it through Evaluate, so no state
 * passes between tests. Keyframe arguments are time, value, arriving tangent and leaving tangent.
 * Interpolated results go through Near, while held, stepped or stored values must match exactly.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.9f, 9.5f)]
    public void Linear_is_a_straight_line(float t, float expected)
        => Near(expected, AnimationCurve.Linear(0, 0, 2, 10).Evaluate(t), 1e-5f);

    /// <summary>
    /// The expected values follow 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOut_follows_the_smooth_step(float t, float expected)
        => Near(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 1e-5f);

    [Fact]
    public void EaseInOut_is_symmetric_and_flat_at_the_ends()
    {
        AnimationCurve c = AnimationCurve.EaseInOut(2, 10, 6, 20);
        // Times t and 8 - t mirror each other about the middle at 4, so their values must add up
        // to 10 + 20. The step of 0.125 is exact in binary, so the loop does reach 6.
        for (float t = 2; t <= 6; t += 0.125f)
            Near(30f, c.Evaluate(t) + c.Evaluate(8 - t), 1e-4f);
        // A straight line would already have risen by 0.0025 here, far beyond the tolerance, so
        // passing needs a slope of zero at the end.
        Near(10f, c.Evaluate(2.001f), 1e-4f);
        Near(20f, c.Evaluate(5.999f), 1e-4f);
    }

    /// <summary>
    /// The tangents of 5 would carry the value to -22 at time -5 if the curve were extrapolated.
    /// </summary>
    [Theory]
    [InlineData(-5, 3)]
    [InlineData(0, 3)]
    [InlineData(4, 7)]
    [InlineData(99, 7)]
    public void Evaluate_holds_the_end_values_outside_the_keys(float t, float expected)
        => Assert.Equal(expected, new AnimationCurve(new Keyframe(0, 3, 5, 5), new Keyframe(4, 7, 5, 5)).Evaluate(t));

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.999f, 0)]
    [InlineData(1, 10)]
    [InlineData(1.5f, 10)]
    public void An_infinite_tangent_holds_the_value_until_the_next_key(float t, float expected)
    {
        // One infinite tangent on either side of a segment is enough to make it a step: here the
        // leaving side of the first key, below the arriving side of the second.
        var outStep = new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 10), new Keyframe(2, 10));
        var inStep = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10, float.PositiveInfinity, 0), new Keyframe(2, 10));
        Assert.Equal(expected, outStep.Evaluate(t));
        Assert.Equal(expected, inStep.Evaluate(t));
    }

    /// <summary>
    /// With one key there is no segment for the steep tangents to shape.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(12.5f)]
    public void A_single_key_is_its_value_everywhere(float t)
        => Assert.Equal(4f, new AnimationCurve(new Keyframe(3, 4, 100, -100)).Evaluate(t));

    [Fact]
    public void No_keys_is_zero() => Assert.Equal(0f, new AnimationCurve().Evaluate(1));

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2, 0.5f)]
    [InlineData(2.5f, 0.25f)]
    public void Tangents_are_slopes_per_unit_time(float t, float expected)
    {
        // Tangents match the chords, so each segment is straight whatever its duration.
        var c = new AnimationCurve(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, -0.5f), new Keyframe(3, 0, -0.5f, 0));
        // At time 2, halfway through the second segment, equal tangents cancel and would hide a
        // wrong scale. Time 2.5 shows it: with slopes multiplied by the duration of 2 the result
        // is 0.15625 + 0.09375 = 0.25, without that about 0.203.
        Near(expected, c.Evaluate(t), 1e-5f);
    }

    [Fact]
    public void Keys_are_kept_sorted()
    {
        var c = new AnimationCurve(new Keyframe(2, 20), new Keyframe(0, 0));
        // AddKey returns the index where the key lands, so 1 goes between 0 and 2 at index 1.
        Assert.Equal(1, c.AddKey(1, 10));
        Assert.Equal(3, c.AddKey(5, 50));
        Assert.Equal(0, c.AddKey(-1, -10));
        Assert.Equal(-1, c.AddKey(2, 99)); // a key already sits at that time
        Assert.Equal([-1f, 0f, 1f, 2f, 5f], c.Keys.Select(k => k.Time));
        Assert.Equal(20f, c.Evaluate(2));
        Assert.Equal(5, c.Length);
    }

    [Fact]
    public void MoveKey_and_RemoveKey_keep_the_order()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 2));
        Assert.Equal(2, c.MoveKey(0, new Keyframe(3, 3)));
        Assert.Equal([1f, 2f, 3f], c.Keys.Select(k => k.Time));
        // Index 0 now means the key at time 1. Time 2 is taken by another key, so the move is
        // refused with -1 and must not lose the key being moved.
        Assert.Equal(-1, c.MoveKey(0, new Keyframe(2, 0)));
        Assert.Equal([1f, 2f, 3f], c.Keys.Select(k => k.Time));
        c.RemoveKey(1);
        Assert.Equal([1f, 3f], c.Keys.Select(k => k.Time));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.RemoveKey(2));
    }

    [Fact]
    public void Keys_hands_out_a_copy()
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        Keyframe[] keys = c.Keys;
        // Editing the returned array must leave the curve alone until the array is assigned back.
        keys[1].Value = 100;
        Assert.Equal(1f, c.Evaluate(1));
        c.Keys = keys;
        Assert.Equal(100f, c.Evaluate(1));
    }

    [Fact]
    public void Constant_is_flat()
    {
        var c = AnimationCurve.Constant(0, 2, 7);
        Assert.Equal(7f, c.Evaluate(-1));
        Assert.Equal(7f, c.Evaluate(1.3f));
    }

    [Fact]
    public void Evaluate_does_not_allocate()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 2, 1, 1), new Keyframe(3, -1), new Keyframe(4, 0, 0, float.PositiveInfinity), new Keyframe(5, 1));
        // This first call stays outside the measured span, so one-time costs are not counted.
        float sum = c.Evaluate(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Samples run from 0 to 5.994, through each segment, the infinite tangent and past the
        // last key.
        for (int i = 0; i < 1000; i++) sum += c.Evaluate(i * 0.006f);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.True(float.IsFinite(sum));
    }
}
