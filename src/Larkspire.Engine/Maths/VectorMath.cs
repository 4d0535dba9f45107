/*
 * Supplies guarded normalising, blends, steps, angles, springs and tolerant comparison for
 * System.Numerics vectors. The springs run Mathf.SmoothDamp once per component; overloads without
 * a delta time first read EngineTime.DeltaTime. Nothing is stored here, so a caller must keep the
 * velocity it passes by reference and hand it back on the next step.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Vector helpers; unlike System.Numerics they never produce NaN for a zero vector.</summary>
public static class VectorMath
{
    /// <summary>
    /// Shorter vectors count as having no direction.
    /// </summary>
    private const float NormalizeEpsilon = 1e-5f;
    /// <summary>
    /// The square of 1e-5, so comparisons need no square root.
    /// </summary>
    private const float ApproximateSquaredDistance = 1e-10f;

    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length < NormalizeEpsilon ? Vector2.Zero : v / length;
    }

    /// <summary>
    /// Below the cutoff the result is exactly zero, which lets callers such as QuaternionMath test
    /// for a missing direction with ==.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length < NormalizeEpsilon ? Vector3.Zero : v / length;
    }

    /// <summary>
    /// Comparing squares leaves the root to vectors that need shortening. For (3, 4) and a limit of
    /// 2, 25 exceeds 4 and the result is (1.2, 1.6). A zero vector is returned as it is, so nothing
    /// is divided by zero.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var squared = v.LengthSquared();
        return squared > maxLength * maxLength ? v / MathF.Sqrt(squared) * maxLength : v;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var squared = v.LengthSquared();
        return squared > maxLength * maxLength ? v / MathF.Sqrt(squared) * maxLength : v;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Landing on the target when it is within reach prevents overshooting. The zero test
        // matters for a negative step, which moves away from the target: with no distance left
        // there is no direction to divide out. From (0, 0) to (3, 4), a step of 2.5 gives (1.5,
        // 2).
        return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Values of t outside 0..1 continue along the line: from 0 to 10, t = 1.5 gives 15.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>Unsigned angle between two vectors in degrees; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // One root of the product replaces two separate lengths. For (1, 0, 0) and (1, 1, 0) it is
        // 1.4142, the cosine is 0.7071 and the angle 45.
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        // Rounding can carry nearly parallel vectors just past 1, where Acos returns NaN.
        var cosine = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Both vectors are lifted into the z = 0 plane, so the result is unsigned and doesn't tell
    /// clockwise from anticlockwise.
    /// </summary>
    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0f), new Vector3(to, 0f));

    /// <summary>A per-component spring step over the current frame's delta time.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed = Mathf.Infinity) =>
        SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, EngineTime.DeltaTime);

    /// <summary>
    /// Advances by one frame per call, so calling it twice in a frame moves the spring twice.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = Mathf.Infinity) =>
        SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, EngineTime.DeltaTime);

    /// <summary>Per-component critically damped spring (see <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/>).</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Passing velocity.X by reference updates the caller's vector in place. Each axis is
        // limited on its own, so maxSpeed doesn't bound the vector's length: a diagonal move may
        // be up to √2 times faster.
        var x = Mathf.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, maxSpeed, deltaTime);
        var y = Mathf.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, maxSpeed, deltaTime);
        return new Vector2(x, y);
    }

    /// <summary>
    /// As in 2D, the axes don't affect each other; here the diagonal factor is up to √3.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var x = Mathf.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, maxSpeed, deltaTime);
        var y = Mathf.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, maxSpeed, deltaTime);
        var z = Mathf.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, maxSpeed, deltaTime);
        return new Vector3(x, y, z);
    }

    /// <summary>Equal when the squared length of the difference is below 1e-10 (System.Numerics == is exact).</summary>
    public static bool Approximately(this Vector2 a, Vector2 b) => (a - b).LengthSquared() < ApproximateSquaredDistance;

    /// <summary>
    /// The tolerance is absolute and doesn't grow with the coordinates. Near 1000, adjacent floats
    /// are about 0.00006 apart, so there only identical components pass.
    /// </summary>
    public static bool Approximately(this Vector3 a, Vector3 b) => (a - b).LengthSquared() < ApproximateSquaredDistance;

    public static bool Approximately(this Vector4 a, Vector4 b) => (a - b).LengthSquared() < ApproximateSquaredDistance;
}
