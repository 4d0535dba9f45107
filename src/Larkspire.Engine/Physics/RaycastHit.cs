using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Where a ray met a collider. Texture coordinates are not computed (always zero) and the face index is −1.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, BoxCollider Collider)
{
    public Transform Transform => Collider.Transform;

    public Vector2 TextureCoord => Vector2.Zero;

    public int TriangleIndex => -1;
}
