using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A box in the object's local space (centre and size), carried into the world by the transform with its scale and rotation.</summary>
public sealed class BoxCollider : Behaviour
{
    [field: Authored]
    public Vector3 Center { get; set; }

    [field: Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    [field: Authored]
    public bool IsTrigger { get; set; }

    /// <summary>The world box as an axis-aligned box around the turned one.</summary>
    public Bounds Bounds => WorldBounds.Of(new Bounds(Center, Size), Transform.LocalToWorldMatrix);

    /// <summary>The distance along the ray to the box's surface, with the face normal; false when it misses or starts inside.</summary>
    internal bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2f;
        if (MathF.Abs(origin.X) < half.X && MathF.Abs(origin.Y) < half.Y && MathF.Abs(origin.Z) < half.Z)
        {
            return false;
        }

        var entry = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var entryAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > half[axis])
                {
                    return false;
                }

                continue;
            }

            var near = (-half[axis] - o) / d;
            var far = (half[axis] - o) / d;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            if (near > entry)
            {
                entry = near;
                entryAxis = axis;
            }

            exit = MathF.Min(exit, far);
        }

        if (entryAxis < 0 || entry > exit || entry < 0f)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[entryAxis] = direction[entryAxis] > 0f ? -1f : 1f;
        var localPoint = origin + direction * entry + Center;
        var worldPoint = Vector3.Transform(localPoint, toWorld);
        distance = Vector3.Distance(ray.Origin, worldPoint);
        normal = VectorMath.Normalized(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
