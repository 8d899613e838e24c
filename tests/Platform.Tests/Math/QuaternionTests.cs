/*
 * Pins down the conventions and edge cases of Quaternion: axis directions, the order of Euler
 * turns, interpolation, equality and degenerate inputs. The tests build their own rotations and
 * share no state, so they can run in any order. Near compares values with one definite answer,
 * such as a turned vector or an angle. SameRotation compares whole rotations, because q and -q
 * have opposite components yet turn vectors alike. Angles are in degrees.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class QuaternionTests
{
    /// <summary>
    /// The combined rows tell the orders apart. For (90, 90, 0) the x turn takes forward (0, 0, 1)
    /// to (0, -1, 0), and the y turn leaves that alone; with y first the result would be (1, 0, 0).
    /// </summary>
    [Theory]
    // A positive turn about z is counter-clockwise on screen: +x towards +y.
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 1, 0, -1, 0, 0)]
    // A half turn about y mirrors x and z.
    [InlineData(0, 180, 0, 1, 0, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    [InlineData(180, 0, 0, 0, 1, 0, 0, -1, 0)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    // Order: z first, then x, then y. Either of these would come out differently in another order.
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    public void Euler_rotates_vectors_by_the_axis_conventions(
        float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        Near(V(rx, ry, rz), Quaternion.Euler(ex, ey, ez) * V(vx, vy, vz));
        // The Vector3 overload must follow the same order and signs as the three-float one.
        Near(V(rx, ry, rz), Quaternion.Euler(V(ex, ey, ez)) * V(vx, vy, vz));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 120, 75)]
    [InlineData(89, 200, -10)]
    [InlineData(300, 5, 359)]
    public void Euler_equals_yaw_times_pitch_times_roll(float x, float y, float z)
    {
        // The right operand acts first, so this product reads backwards: roll about z, then pitch
        // about x, then yaw about y.
        Quaternion composed = Quaternion.AngleAxis(y, Vector3.Up) * Quaternion.AngleAxis(x, Vector3.Right) * Quaternion.AngleAxis(z, Vector3.Forward);
        SameRotation(composed, Quaternion.Euler(x, y, z));
    }

    /// <summary>
    /// Different angle triples can describe one rotation, so getting the input back works only for
    /// a canonical triple. The rows keep x within 90 degrees of level, written as 0 to 90 or 270 to
    /// 360, and y and z from 0 up to 360.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 270)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 359.5f, 180)]
    [InlineData(271, 90, 12)]
    public void EulerAngles_gives_back_angles_already_in_canonical_range(float x, float y, float z)
    {
        Vector3 e = Quaternion.Euler(x, y, z).EulerAngles;
        Near(V(x, y, z), e, 1e-3f);
    }

    /// <summary>
    /// These rows include angles that cannot come back unchanged. For example (120, 10, 20) is the
    /// same rotation as (60, 190, 200), and -30 is the same turn as 330, so only the resulting
    /// rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 270)]
    [InlineData(350, 45, 0)]
    [InlineData(180, 0, 0)]
    [InlineData(120, 10, 20)]
    [InlineData(-30, 400, 10)]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 15, 70)]
    [InlineData(89.999f, 10, 20)]
    [InlineData(270.001f, 300, 5)]
    public void EulerAngles_round_trips_to_the_same_rotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 e = q.EulerAngles;
        for (int i = 0; i < 3; i++) Assert.InRange(e[i], 0f, 359.99999f);
        SameRotation(q, Quaternion.Euler(e), 1e-4f);
    }

    [Fact]
    public void EulerAngles_round_trips_over_many_orientations()
    {
        // The fixed seed gives the same samples on each run, so a failing orientation can be
        // reproduced.
        var random = new Random(20240611);
        // Of the 2000 samples, 250 have x within 0.0005 degrees of +90 or -90, half of them at
        // each pole. The others spread x from -360 to 360, as y and z do throughout.
        for (int i = 0; i < 2000; i++)
        {
            // Every eighth sample sits right at gimbal lock, where the extraction is most fragile.
            float x = i % 8 == 0 ? (i % 16 == 0 ? 90f : -90f) + (float)(random.NextDouble() - 0.5) * 1e-3f : (float)random.NextDouble() * 720f - 360f;
            float y = (float)random.NextDouble() * 720f - 360f;
            float z = (float)random.NextDouble() * 720f - 360f;
            Quaternion q = Quaternion.Euler(x, y, z);
            // Near the poles y and z turn about almost the same axis, so the extracted angles may
            // differ widely from the inputs while the rotation still matches.
            SameRotation(q, Quaternion.Euler(q.EulerAngles), 2e-4f);
        }
    }

    [Fact]
    public void Setting_EulerAngles_sets_the_rotation()
    {
        Quaternion q = Quaternion.Identity;
        // Starting from Identity means the turn seen below can only come from the setter.
        q.EulerAngles = V(0, 0, 90);
        Near(Vector3.Up, q * Vector3.Right);
    }

    /// <summary>
    /// The rows mix lengths, so only direction may count. Opposite vectors have no unique turning
    /// axis, yet a half turn must still come out, and (-1, 0.01, 0) probes the case just beside
    /// that one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(3, 0, 0, 0, 0, -0.5f)]
    [InlineData(1, 2, 3, -2, 0.5f, 4)]
    [InlineData(1, 1, 0, 1, 1, 0)]
    [InlineData(1, 0, 0, -1, 0, 0)]
    [InlineData(0, 1, 0, 0, -1, 0)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(0.6f, 0.8f, 0, -0.6f, -0.8f, 0)]
    [InlineData(1, 0, 0, -1, 1e-2f, 0)]
    public void FromToRotation_takes_the_shortest_turn_from_one_direction_to_the_other(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        Vector3 from = V(fx, fy, fz), to = V(tx, ty, tz);
        Quaternion q = Quaternion.FromToRotation(from, to);
        Near(to.Normalized, q * from.Normalized, 1e-4f);
        // Many rotations carry one direction onto another; only the shortest has the same angle as
        // the one between the vectors. Equal directions must therefore give 0 degrees and not a
        // spin about themselves.
        Near(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.Identity, q), 1e-2f);
    }

    [Fact]
    public void Slerp_midpoint_is_half_the_turn()
    {
        Quaternion a = Quaternion.Euler(0, 0, 0), b = Quaternion.Euler(0, 90, 0);
        SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Slerp(a, b, 0.5f));
        // Halfway, the straight blend points the same way as the arc, so Lerp and Slerp must agree
        // at 0.5.
        SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Lerp(a, b, 0.5f));
    }

    [Fact]
    public void Slerp_takes_the_short_way_whatever_the_sign_of_the_target()
    {
        Quaternion b = Quaternion.Euler(0, 90, 0);
        // Same rotation as b, but its dot product with Identity is negative. Interpolating without
        // flipping the sign would take the 270 degree way round and give -135 degrees at the
        // midpoint instead of 45.
        Quaternion negated = new(-b.X, -b.Y, -b.Z, -b.W);
        SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Slerp(Quaternion.Identity, negated, 0.5f));
        SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Lerp(Quaternion.Identity, negated, 0.5f));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.77f)]
    public void Slerp_turns_at_constant_angular_speed(float t)
    {
        Quaternion a = Quaternion.Euler(10, 20, 30), b = Quaternion.Euler(100, -40, 60);
        float total = Quaternion.Angle(a, b);
        // Constant speed means that the angle covered so far is the fraction t of the whole turn.
        Near(t * total, Quaternion.Angle(a, Quaternion.Slerp(a, b, t)), 1e-2f);
    }

    [Fact]
    public void Slerp_clamps_t_and_SlerpUnclamped_extrapolates()
    {
        Quaternion b = Quaternion.Euler(0, 0, 60);
        // A t of 2 is held at 1 and a t of -1 at 0, so the results are the end rotations. Only
        // SlerpUnclamped carries on past b, to 2 * 60 = 120 degrees.
        SameRotation(b, Quaternion.Slerp(Quaternion.Identity, b, 2f));
        SameRotation(Quaternion.Identity, Quaternion.Slerp(Quaternion.Identity, b, -1f));
        SameRotation(Quaternion.Euler(0, 0, 120), Quaternion.SlerpUnclamped(Quaternion.Identity, b, 2f), 1e-4f);
        SameRotation(b, Quaternion.Lerp(Quaternion.Identity, b, 5f));
    }

    [Theory]
    [InlineData(30, 1, 0, 0)]
    [InlineData(270, 0, 1, 0)]
    [InlineData(135, 0, 0, -2)]
    [InlineData(45, 1, 2, 3)]
    public void ToAngleAxis_recovers_AngleAxis(float angle, float ax, float ay, float az)
    {
        // The angle keeps its value above 180, so 270 about +y does not come back as 90 about -y.
        // The axis comes back at unit length: (0, 0, -2) gives (0, 0, -1).
        Quaternion.AngleAxis(angle, V(ax, ay, az)).ToAngleAxis(out float a, out Vector3 axis);
        Near(angle, a, 1e-3f);
        Near(V(ax, ay, az).Normalized, axis, 1e-5f);
    }

    /// <summary>
    /// A zero axis has no direction to normalize, so the angle is ignored.
    /// </summary>
    [Fact]
    public void AngleAxis_with_a_zero_axis_is_no_rotation()
        => SameRotation(Quaternion.Identity, Quaternion.AngleAxis(90, Vector3.Zero));

    /// <summary>
    /// The last two rows look straight up and down, parallel to the default up, where up and
    /// forward alone cannot define a sideways axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 0.5f, -2)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -3, 0)]
    public void LookRotation_points_forward_along_the_direction_and_keeps_up_upright(float x, float y, float z)
    {
        Vector3 dir = V(x, y, z);
        Quaternion q = Quaternion.LookRotation(dir);
        Near(dir.Normalized, q * Vector3.Forward, 1e-5f);
        Near(0f, Vector3.Dot(q * Vector3.Up, dir.Normalized), 1e-5f);
        // A collapsed basis would show up here as a right vector that is not of unit length.
        Near(1f, (q * Vector3.Right).Magnitude, 1e-5f);
        // Looking straight up or down leaves no preferred horizontal right, so the upright checks
        // apply only to the other directions.
        if (MathF.Abs(dir.Normalized.Y) < 0.99f)
        {
            // Right stays horizontal and the up vector keeps to the upper side.
            Near(0f, (q * Vector3.Right).Y, 1e-5f);
            Assert.True((q * Vector3.Up).Y > 0f);
        }
    }

    [Fact]
    public void LookRotation_uses_the_given_up()
    {
        Quaternion q = Quaternion.LookRotation(Vector3.Forward, Vector3.Left);
        Near(Vector3.Left, q * Vector3.Up);
        Near(Vector3.Up, q * Vector3.Right);
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(30, 30)]
    [InlineData(200, 90)]
    public void RotateTowards_turns_by_at_most_the_step_without_overshooting(float maxDegrees, float expectedAngle)
    {
        Quaternion to = Quaternion.Euler(0, 90, 0);
        Quaternion r = Quaternion.RotateTowards(Quaternion.Identity, to, maxDegrees);
        Near(expectedAngle, Quaternion.Angle(Quaternion.Identity, r), 1e-3f);
        // Together with the check above, this puts the result on the arc itself: a 30 degree step
        // leaves 60 to go, and a 200 degree step stops at the target.
        Near(90f - expectedAngle, Quaternion.Angle(r, to), 1e-3f);
    }

    /// <summary>
    /// 270 degrees measures as 90, the shorter way. The 0.01 row needs care: the cosine of so small
    /// a half angle rounds to 1 in float, so a plain arc cosine would return 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, 30)]
    [InlineData(0, 0.01f, 0, 0.01f)]
    [InlineData(0, 270, 0, 90)]
    [InlineData(180, 0, 0, 180)]
    public void Angle_measures_the_turn_between_two_rotations(float x, float y, float z, float expected)
        => Near(expected, Quaternion.Angle(Quaternion.Identity, Quaternion.Euler(x, y, z)), 1e-3f);

    [Fact]
    public void Composition_applies_the_right_operand_first()
    {
        Quaternion a = Quaternion.Euler(0, 90, 0), b = Quaternion.Euler(0, 0, 90);
        Vector3 v = V(0.2f, -0.7f, 0.4f);
        // In the reverse order, a would turn Right to (0, 0, -1) and b would leave it there, so
        // the second check below would not see Up.
        Near(a * (b * v), (a * b) * v);
        // b turns Right to Up, which a then leaves alone.
        Near(Vector3.Up, (a * b) * Vector3.Right);
    }

    [Fact]
    public void Inverse_undoes_the_rotation()
    {
        Quaternion q = Quaternion.Euler(25, -70, 140);
        Vector3 v = V(1, 2, 3);
        Near(v, Quaternion.Inverse(q) * (q * v), 1e-5f);
        SameRotation(Quaternion.Identity, q * Quaternion.Inverse(q));
    }

    [Fact]
    public void Normalized_makes_unit_length_and_keeps_the_rotation()
    {
        Quaternion q = Quaternion.Euler(10, 20, 30);
        // Scaling the four components by 3 breaks the unit length without changing the direction
        // in quaternion space, which is what normalizing must bring back.
        Quaternion scaled = new(q.X * 3, q.Y * 3, q.Z * 3, q.W * 3);
        Near(1f, MathF.Sqrt(Quaternion.Dot(scaled.Normalized, scaled.Normalized)));
        SameRotation(q, scaled.Normalized);
        scaled.Normalize();
        SameRotation(q, scaled);
    }

    /// <summary>
    /// Equality has a tolerance that lies between 0.01 and 1 degree. A turn of 360 degrees yields
    /// the negated identity, so the comparison must disregard the overall sign.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.01f, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 0, 360, true)]
    [InlineData(0, 180, 0, false)]
    public void Equality_means_nearly_the_same_rotation(float x, float y, float z, bool equal)
    {
        Assert.Equal(equal, Quaternion.Identity == Quaternion.Euler(x, y, z));
        Assert.Equal(!equal, Quaternion.Identity != Quaternion.Euler(x, y, z));
    }

    [Fact]
    public void A_quaternion_and_its_negation_are_the_same_rotation()
    {
        Quaternion q = Quaternion.Euler(30, 40, 50);
        Assert.True(q == new Quaternion(-q.X, -q.Y, -q.Z, -q.W));
        Near(0f, Quaternion.Angle(q, new Quaternion(-q.X, -q.Y, -q.Z, -q.W)), 1e-3f);
    }
}
