/*
 * Fails a test by throwing XunitException when two values lie further apart than a tolerance, and
 * otherwise just returns. Test classes import it with using static, so Near and V read as plain
 * calls. The tolerance is absolute, so callers working with large coordinates must pass a wider
 * one.
 */
using Xunit;
using Xunit.Sdk;

namespace Platform.Tests.Math;

/// <summary>Tolerance comparisons for the float value types, with readable failure messages.</summary>
internal static class MathAssert
{
    public static void Near(float expected, float actual, float tolerance = 1e-5f)
    {
        // The negated test makes NaN fail, because comparing it with <= is false. Equal infinities
        // fail as well, since their difference is NaN.
        if (!(MathF.Abs(expected - actual) <= tolerance))
            throw new XunitException(FormattableString.Invariant($"Expected {expected:R} ± {tolerance:R} but got {actual:R}"));
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        // The limit applies to the length of the difference, not to each axis.
        if (!(Vector2.Distance(expected, actual) <= tolerance))
            throw new XunitException(FormattableString.Invariant($"Expected {expected.ToString("F6")} ± {tolerance:R} but got {actual.ToString("F6")}"));
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new XunitException(FormattableString.Invariant($"Expected {expected.ToString("F6")} ± {tolerance:R} but got {actual.ToString("F6")}"));
    }

    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-5f)
    {
        // Stops at the first element out of tolerance, row by row, and prints both matrices whole.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (!(MathF.Abs(expected[r, c] - actual[r, c]) <= tolerance))
                    throw new XunitException(FormattableString.Invariant($"Element [{r},{c}] differs.\nExpected:\n{expected}\nActual:\n{actual}"));
    }

    /// <summary>Same rotation, judged by what it does to vectors rather than by quaternion sign.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-5f)
    {
        // Where the three axes land fixes a rotation completely; the fourth probe mixes them.
        ReadOnlySpan<Vector3> probes = [Vector3.Right, Vector3.Up, Vector3.Forward, new Vector3(0.3f, -0.5f, 0.8f)];
        foreach (Vector3 p in probes)
        {
            Vector3 e = expected * p, a = actual * p;
            if (!(Vector3.Distance(e, a) <= tolerance))
                throw new XunitException(FormattableString.Invariant($"Rotations differ: {expected} maps {p} to {e.ToString("F6")}, {actual} maps it to {a.ToString("F6")}"));
        }
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
