using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Scalar helpers in single precision. Angles are in degrees unless a name says otherwise.</summary>
public static class Maths
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The smallest positive float (a denormal), not a comparison tolerance.</summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>Radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float radians) => MathF.Sin(radians);

    /// <summary>Radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cos(float radians) => MathF.Cos(radians);

    /// <summary>Radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Tan(float radians) => MathF.Tan(radians);

    /// <summary>Answers radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Asin(float f) => MathF.Asin(f);

    /// <summary>Answers radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Acos(float f) => MathF.Acos(f);

    /// <summary>Answers radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Atan(float f) => MathF.Atan(f);

    /// <summary>Angle of the point (x, y) in radians, in (-PI, PI].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sqrt(float f) => MathF.Sqrt(f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Abs(float f) => MathF.Abs(f);

    /// <summary>int.MinValue has no positive counterpart and is answered unchanged.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Abs(int value) => value < 0 ? -value : value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Min(float a, float b) => MathF.Min(a, b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Min(int a, int b) => a < b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Max(float a, float b) => MathF.Max(a, b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>Answers 0 when no values are given.</summary>
    public static float Min(params ReadOnlySpan<float> values)
    {
        if (values.IsEmpty) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) m = MathF.Min(m, values[i]);
        return m;
    }

    /// <summary>Answers 0 when no values are given.</summary>
    public static int Min(params ReadOnlySpan<int> values)
    {
        if (values.IsEmpty) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    /// <summary>Answers 0 when no values are given.</summary>
    public static float Max(params ReadOnlySpan<float> values)
    {
        if (values.IsEmpty) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) m = MathF.Max(m, values[i]);
        return m;
    }

    /// <summary>Answers 0 when no values are given.</summary>
    public static int Max(params ReadOnlySpan<int> values)
    {
        if (values.IsEmpty) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pow(float f, float p) => MathF.Pow(f, p);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Exp(float power) => MathF.Exp(power);

    /// <summary>Natural logarithm.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Log(float f) => MathF.Log(f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Log(float f, float newBase) => MathF.Log(f, newBase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Log10(float f) => MathF.Log10(f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Floor(float f) => MathF.Floor(f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ceil(float f) => MathF.Ceiling(f);

    /// <summary>Rounds halves to the nearest even number (2.5 → 2, 3.5 → 4).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int FloorToInt(float f) => (int)MathF.Floor(f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>Rounds halves to the nearest even number (2.5 → 2, 3.5 → 4, -2.5 → -2).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>Does not throw when min > max (unlike Math.Clamp); min is tested first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp(float value, float min, float max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    /// <summary>Does not throw when min > max (unlike Math.Clamp); min is tested first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Clamp(int value, int min, int max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp01(float value)
    {
        if (value < 0f) return 0f;
        if (value > 1f) return 1f;
        return value;
    }

    /// <summary>t is clamped to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to 0..1; 0 when a == b.</summary>
    public static float InverseLerp(float a, float b, float value)
    {
        if (a == b) return 0f;
        return Clamp01((value - a) / (b - a));
    }

    /// <summary>Lerp that goes the short way round, for angles in degrees; t is clamped.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Steps current towards target by at most maxDelta without overshooting.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float d = target - current;
        if (MathF.Abs(d) <= maxDelta) return target;
        return current + Sign(d) * maxDelta;
    }

    /// <summary>MoveTowards for degrees, taking the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Shortest signed difference target - current in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        if (d > 180f) d -= 360f;
        return d;
    }

    /// <summary>Hermite ease (3t² - 2t³) of the clamped t, mapped onto from..to.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>
    /// Critically damped spring towards target: smoothTime is roughly the time to get there,
    /// the step's speed is capped by maxSpeed, and velocity carries state between calls.
    /// Uses the exact exponential so large steps stay stable. A non-positive deltaTime changes nothing.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f)) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = MathF.Exp(-omega * deltaTime);

        float originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;

        // The spring alone never crosses the target, but the speed cap moved it; never pass the real one.
        float toTarget = originalTarget - current;
        if ((toTarget > 0f && output > originalTarget) || (toTarget < 0f && output < originalTarget))
        {
            output = originalTarget;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>Goes 0 → length → 0 as t runs over 2·length, for negative t as well. Answers 0 for a non-positive length.</summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0f)) return 0f;
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Wraps t into [0, length). Answers 0 for a non-positive length.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f)) return 0f;
        // fmod is exact, so whole multiples land on 0 without drift.
        float r = t % length;
        if (r < 0f) r += length;
        // A tiny negative remainder plus length can round up to length itself.
        if (r >= length) r = 0f;
        return r;
    }

    /// <summary>True when |a - b| &lt; max(1e-6·max(|a|, |b|), 1e-5).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-5f);

    /// <summary>False for zero and negative values.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>Smallest power of two ≥ value; 1 for values ≤ 1, and 0 above 2³⁰ (no int power of two is that large).</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        if (value > 1 << 30) return 0;
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value);
    }

    /// <summary>Nearest power of two; ties go up (3 → 4, 6 → 8); 1 for values ≤ 1; 2³⁰ above that.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        if (value >= 1 << 30) return 1 << 30;
        int next = NextPowerOfTwo(value);
        int prev = next >> 1;
        return next - value <= value - prev ? next : prev;
    }
}
