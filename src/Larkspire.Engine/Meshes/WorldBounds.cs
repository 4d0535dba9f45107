/*
 * Moves a box's centre by the full matrix and resizes its extents by the linear part alone.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Local boxes carried through a matrix into world axis-aligned boxes.</summary>
public static class WorldBounds
{
    public static Bounds Of(Bounds local, Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(local.Center, localToWorld);
        var extents = local.Extents;
        // Absolute values add up each local axis's furthest reach, enclosing all eight corners:
        // turned 45° about z, a unit cube's x half size grows from 0.5 to about 0.707.
        var worldExtents = new Vector3(
            MathF.Abs(localToWorld.M11) * extents.X + MathF.Abs(localToWorld.M21) * extents.Y + MathF.Abs(localToWorld.M31) * extents.Z,
            MathF.Abs(localToWorld.M12) * extents.X + MathF.Abs(localToWorld.M22) * extents.Y + MathF.Abs(localToWorld.M32) * extents.Z,
            MathF.Abs(localToWorld.M13) * extents.X + MathF.Abs(localToWorld.M23) * extents.Y + MathF.Abs(localToWorld.M33) * extents.Z);
        return new Bounds(centre, worldExtents * 2f);
    }
}
