using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>A head of our own geometry, an egg-shaped sphere, and two target shapes of the same vertices: a wider jaw and a higher crown.</summary>
internal static class HeadShapes
{
    public static Mesh Base()
    {
        var mesh = MeshPrimitives.Sphere(32, 24);
        mesh.Name = "Head";
        mesh.Vertices = [.. mesh.Vertices.Select(v => new Vector3(v.X * 0.8f, v.Y, v.Z * 0.85f))];
        mesh.RecalculateNormals();
        return mesh;
    }

    public static Mesh Jaw(Mesh head) => Target(head, "Jaw", v => v.Y < 0f ? new Vector3(v.X * (1f - (0.6f * v.Y)), v.Y * 1.1f, v.Z) : v);

    public static Mesh Crown(Mesh head) => Target(head, "Crown", v => v.Y > 0f ? new Vector3(v.X * 0.9f, v.Y * 1.35f, v.Z * 0.95f) : v);

    private static Mesh Target(Mesh head, string name, Func<Vector3, Vector3> shape)
    {
        var target = new Mesh(name) { Vertices = [.. head.Vertices.Select(shape)], Triangles = head.Triangles };
        target.RecalculateNormals();
        return target;
    }
}
