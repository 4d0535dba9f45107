using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A position with a rotation, in world space unless the caller says otherwise.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The pose of a transform in the world.</summary>
    public static Pose Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new Pose(transform.Position, transform.Rotation);
    }

    /// <summary>
    /// Straight-line position and normalised linear rotation blend, t clamped to 0..1; the shorter way round,
    /// so a blend between q and -q stays put.
    /// </summary>
    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(VectorMath.Lerp(from.Position, to.Position, t), QuaternionMath.Lerp(from.Rotation, to.Rotation, t));

    /// <summary>Moves and turns a transform to this pose in one step.</summary>
    public void ApplyTo(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SetPositionAndRotation(Position, Rotation);
    }
}
