/*
 * Builds, compares and takes apart rotations on top of System.Numerics quaternions. Euler and
 * EulerAngles convert from and to degrees, while LookRotation derives three perpendicular axes and
 * hands them to FromBasis. Directions go through Normalized, which gives zero for very short
 * vectors; AngleAxis, LookRotation and FromToRotation answer that case with the identity. No state
 * is kept between calls.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Rotation helpers for the left-handed, y-up, z-forward world. Angles are in degrees; Euler angles apply
/// z, then x, then y.
/// </summary>
public static class QuaternionMath
{
    /// <summary>
    /// CreateFromYawPitchRoll takes yaw first, hence y, x, z; swapping arguments would still
    /// compile but turn about the wrong axes.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 EulerAngles(this Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // This matrix element equals -sin(x). For a 30 degree pitch it is -0.5, so sinX is 0.5.
        // The clamp keeps rounding from pushing Asin outside its domain, which would give NaN.
        var m12 = 2f * (q.Y * q.Z - q.W * q.X);
        var sinX = Mathf.Clamp(-m12, -1f, 1f);
        float x, y, z;
        // Within about 0.26 degrees of vertical, cos(x) nearly vanishes and the Atan2 arguments of
        // the other branch with it, so yaw and roll can't be told apart.
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight up or down: the roll folds into the yaw.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            // With roll fixed at 0, the first matrix column is (cos y, 0, -sin y), which gives the
            // yaw alone.
            var m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            var m20 = 2f * (q.X * q.Z - q.W * q.Y);
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        else
        {
            // Asin covers only -90..90, so other pitches come back as an equivalent triple:
            // Euler(120, 0, 0) reads as (60, 180, 180).
            x = MathF.Asin(sinX);
            var m02 = 2f * (q.X * q.Z + q.W * q.Y);
            var m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            var m10 = 2f * (q.X * q.Y + q.W * q.Z);
            var m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var unit = axis.Normalized();
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, angle * Mathf.Deg2Rad);
    }

    /// <summary>Angle between two rotations in degrees, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The dot product is the cosine of half the angle: 0.7071 gives 45, doubled to 90. Abs is
        // needed because q and -q are the same rotation, and Min keeps Acos from returning NaN
        // after rounding.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // Rotations closer than about 0.16 degrees report exactly 0.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The rotation whose z axis points along forward and whose y axis leans towards up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        // The order up × z makes +x point right when z is forward and y is up; reversing it would
        // mirror the basis.
        var x = Vector3.Cross(up, z).Normalized();
        // A zero up vector ends here too, since its cross product is also zero.
        if (x == Vector3.Zero)
        {
            // Up is parallel to forward: any perpendicular will do, keep it stable.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z).Normalized();
        }
        var y = Vector3.Cross(z, x);
        return FromBasis(x, y, z);
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        var dot = Vector3.Dot(a, b);
        // For opposite directions the cross product and 1 + dot both approach zero, leaving
        // nothing to normalise. Any axis perpendicular to a gives a valid half turn; Y replaces X
        // when a lies along X.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }
            return Quaternion.CreateFromAxisAngle(axis.Normalized(), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        // The cross product has length sin(angle) and 1 + dot is 1 + cos(angle), so normalising
        // yields the half-angle form. At 90 degrees both are 1 and become 0.7071.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>
    /// Expects perpendicular unit axes with x × y = z, as LookRotation supplies.
    /// </summary>
    private static Quaternion FromBasis(Vector3 x, Vector3 y, Vector3 z)
    {
        // Columns x, y, z of the rotation matrix, converted with the usual trace method.
        float m00 = x.X, m10 = x.Y, m20 = x.Z;
        float m01 = y.X, m11 = y.Y, m21 = y.Z;
        float m02 = z.X, m12 = z.Y, m22 = z.Z;
        var trace = m00 + m11 + m22;
        Quaternion q;
        // Each branch computes a large component first and divides by four times it, because a
        // small divisor would magnify rounding. The identity has trace 3, so s is 4 and w is 1; a
        // half turn about x has trace -1 and takes the next branch.
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Quaternion.Normalize(q);
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -90 stays negative and becomes 270.
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        // A tiny negative such as -0.000001 rounds to 360 after the addition; returning 0 keeps
        // the upper end excluded.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
