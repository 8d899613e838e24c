using System.Globalization;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A rotation as a unit quaternion. Rotations follow the left-handed, y-up axes of Vector3:
/// a positive angle about +z turns +x towards +y. Angles are in degrees.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float X, Y, Z, W;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Rotation by z degrees about z first, then x about x, then y about y (Qy * Qx * Qz).
    /// </summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * (Maths.Deg2Rad * 0.5f), hy = y * (Maths.Deg2Rad * 0.5f), hz = z * (Maths.Deg2Rad * 0.5f);
        (float sx, float cx) = MathF.SinCos(hx);
        (float sy, float cy) = MathF.SinCos(hy);
        (float sz, float cz) = MathF.SinCos(hz);
        // Qy * Qx * Qz multiplied out.
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>
    /// Angles in degrees, each in [0, 360), in the order of Euler (z, then x, then y).
    /// X comes back in [0, 90] or [270, 360). Near X = ±90 (gimbal lock) only the combination of Y and Z
    /// is determined; the pair returned still reproduces the rotation.
    /// </summary>
    public Vector3 EulerAngles
    {
        readonly get
        {
            // Double precision keeps the extraction from amplifying float noise near gimbal lock.
            double x = X, y = Y, z = Z, w = W;
            double n = x * x + y * y + z * z + w * w;
            if (n < 1e-30) return Vector3.Zero;
            double s = 2.0 / n;

            double m00 = 1.0 - s * (y * y + z * z), m01 = s * (x * y - w * z);
            double m10 = s * (x * y + w * z), m11 = 1.0 - s * (x * x + z * z), m12 = s * (y * z - w * x);
            double m20 = s * (x * z - w * y), m21 = s * (y * z + w * x);

            // R = Ry * Rx * Rz gives m12 = -sin(ax) and (m10, m11) = cos(ax) * (sin(az), cos(az)).
            double cosX = Math.Sqrt(m10 * m10 + m11 * m11);
            double ax = Math.Atan2(-m12, cosX);
            double az = cosX > 1e-12 ? Math.Atan2(m10, m11) : 0.0;

            // R * Rz^-1 = Ry * Rx, whose first column is (cos(ay), 0, -sin(ay)) whatever ax is, so ay
            // stays consistent with the chosen az even where az itself is poorly determined.
            (double sz, double cz) = Math.SinCos(az);
            double ay = Math.Atan2(-(cz * m20 - sz * m21), cz * m00 - sz * m01);

            return new Vector3(WrapDegrees(ax), WrapDegrees(ay), WrapDegrees(az));
        }
        set => this = Euler(value);
    }

    private static float WrapDegrees(double radians)
    {
        double d = radians * (180.0 / Math.PI) % 360.0;
        if (d < 0.0) d += 360.0;
        float f = (float)(d + 0.0);
        return f >= 360f ? 0f : f;
    }

    /// <summary>Rotation by angle degrees about axis (need not be unit); Identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        float m = axis.Magnitude;
        if (m < 1e-10f) return Identity;
        (float s, float c) = MathF.SinCos(angle * (Maths.Deg2Rad * 0.5f));
        s /= m;
        return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, c);
    }

    /// <summary>
    /// Angle in [0, 360] degrees and unit axis; AngleAxis(a, axis) for a in [0, 360] comes back unchanged.
    /// Near Identity the axis is Right.
    /// </summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        float v = MathF.Sqrt(X * X + Y * Y + Z * Z);
        if (v < 1e-10f)
        {
            angle = W < 0f ? 360f : 0f;
            axis = Vector3.Right;
            return;
        }
        angle = 2f * MathF.Atan2(v, W) * Maths.Rad2Deg;
        axis = new Vector3(X / v, Y / v, Z / v);
    }

    /// <summary>Shortest rotation taking the direction of from onto the direction of to.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 f = from.Normalized, t = to.Normalized;
        if (f == Vector3.Zero || t == Vector3.Zero) return Identity;
        float d = Vector3.Dot(f, t);
        if (d >= 1f - 1e-7f) return Identity;
        if (d <= -1f + 1e-6f)
        {
            // Opposite directions: any half turn about an axis perpendicular to from will do.
            Vector3 axis = Vector3.Cross(Vector3.Right, f);
            if (axis.SqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.Up, f);
            axis.Normalize();
            return new Quaternion(axis.X, axis.Y, axis.Z, 0f);
        }
        // (sin θ·axis, 1 + cos θ) is (sin θ/2·axis, cos θ/2) scaled by 2cos θ/2, so normalising finishes it.
        Vector3 c = Vector3.Cross(f, t);
        return new Quaternion(c.X, c.Y, c.Z, 1f + d).Normalized;
    }

    /// <summary>Rotation whose Forward (+z) points along forward, with +y as close to Up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>
    /// Rotation whose Forward (+z) points along forward and whose +y is as close to up as possible.
    /// Identity for a zero forward; when up is parallel to forward the shortest turn from Forward is used.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = forward.Normalized;
        if (f == Vector3.Zero) return Identity;
        Vector3 r = Vector3.Cross(up, f);
        float rm = r.Magnitude;
        if (rm < 1e-6f) return FromToRotation(Vector3.Forward, f);
        r /= rm;
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// <summary>Quaternion of the rotation matrix with columns r, u, f (orthonormal).</summary>
    private static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.X, m10 = r.Y, m20 = r.Z;
        float m01 = u.X, m11 = u.Y, m21 = u.Z;
        float m02 = f.X, m12 = f.Y, m22 = f.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        // Pick the largest component to divide by, for accuracy.
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.Normalized;
    }

    /// <summary>Spherical interpolation along the shorter arc; t is clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc; t outside 0..1 extrapolates.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float d = Dot(a, b);
        if (d < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            d = -d;
        }
        float wa, wb;
        if (d > 0.9995f)
        {
            // Nearly equal: sin(theta) is too small to divide by, and the arc is almost a chord.
            wa = 1f - t;
            wb = t;
        }
        else
        {
            float theta = MathF.Acos(d);
            float inv = 1f / MathF.Sin(theta);
            wa = MathF.Sin((1f - t) * theta) * inv;
            wb = MathF.Sin(t * theta) * inv;
        }
        return new Quaternion(wa * a.X + wb * b.X, wa * a.Y + wb * b.Y, wa * a.Z + wb * b.Z, wa * a.W + wb * b.W).Normalized;
    }

    /// <summary>Component interpolation along the shorter arc, normalised; cheaper than Slerp, uneven speed. t is clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Maths.Clamp01(t);
        float sign = Dot(a, b) < 0f ? -1f : 1f;
        float wa = 1f - t, wb = t * sign;
        return new Quaternion(wa * a.X + wb * b.X, wa * a.Y + wb * b.Y, wa * a.Z + wb * b.Z, wa * a.W + wb * b.W).Normalized;
    }

    /// <summary>Turns from towards to by at most maxDegrees without overshooting; negative values turn away.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Angle in degrees (0..180) of the rotation taking a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the relative rotation stays accurate for tiny angles, where acos(dot) does not.
        Quaternion r = new Quaternion(-a.X, -a.Y, -a.Z, a.W) * b;
        float v = MathF.Sqrt(r.X * r.X + r.Y * r.Y + r.Z * r.Z);
        return 2f * MathF.Atan2(v, MathF.Abs(r.W)) * Maths.Rad2Deg;
    }

    /// <summary>The opposite rotation (conjugate over squared norm).</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        if (n == 0f) return q;
        float inv = 1f / n;
        return new Quaternion(-q.X * inv, -q.Y * inv, -q.Z * inv, q.W * inv);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Unit-length copy; Identity when the norm is below 1e-5.</summary>
    public readonly Quaternion Normalized
    {
        get
        {
            float m = MathF.Sqrt(Dot(this, this));
            if (m < 1e-5f) return Identity;
            float inv = 1f / m;
            return new Quaternion(X * inv, Y * inv, Z * inv, W * inv);
        }
    }

    /// <summary>Makes this unit length in place; becomes Identity when the norm is below 1e-5.</summary>
    public void Normalize() => this = Normalized;

    /// <summary>Composition: (a * b) * v == a * (b * v), so b is applied first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    /// <summary>Rotates v; q is assumed unit length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(u × v) + 2u × (u × v), arranged to reuse t = 2(u × v).
        float tx = 2f * (q.Y * v.Z - q.Z * v.Y);
        float ty = 2f * (q.Z * v.X - q.X * v.Z);
        float tz = 2f * (q.X * v.Y - q.Y * v.X);
        return new Vector3(
            v.X + q.W * tx + (q.Y * tz - q.Z * ty),
            v.Y + q.W * ty + (q.Z * tx - q.X * tz),
            v.Z + q.W * tz + (q.X * ty - q.Y * tx));
    }

    /// <summary>
    /// Approximately the same rotation: |Dot| > 1 - 1e-6, so q and -q (one rotation, two signs) are equal.
    /// Equals(object) stays exact so it agrees with GetHashCode.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 1f - 1e-6f;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>Exact component equality (unlike ==).</summary>
    public readonly bool Equals(Quaternion other)
        => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>"(x, y, z, w)" with five decimals, invariant culture.</summary>
    public override readonly string ToString() => ToString("F5");

    /// <summary>"(x, y, z, w)" with each component in the given numeric format, invariant culture.</summary>
    public readonly string ToString(string format)
        => "(" + X.ToString(format, CultureInfo.InvariantCulture) + ", " + Y.ToString(format, CultureInfo.InvariantCulture)
            + ", " + Z.ToString(format, CultureInfo.InvariantCulture) + ", " + W.ToString(format, CultureInfo.InvariantCulture) + ")";
}
