/*
 * Checks the built-in mesh shapes and the rules a mesh keeps when its arrays are replaced.
 * Winding, bounds, normals and tangents are compared with values worked out from the vertices, and
 * arrays that do not fit the vertices must be refused. The last test covers the filter's private
 * copy, which can be edited without touching the shared mesh.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Theory]
    [InlineData("Quad")]
    [InlineData("Plane")]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    public void Every_primitive_triangle_faces_the_way_of_its_normals(string name)
    {
        var mesh = name switch
        {
            "Quad" => MeshPrimitives.Quad(),
            "Plane" => MeshPrimitives.Plane(),
            "Cube" => MeshPrimitives.Cube(),
            "Sphere" => MeshPrimitives.Sphere(),
            _ => MeshPrimitives.Cylinder(),
        };
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;

        Assert.Equal(name, mesh.Name);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // The cross product of two edges gives the side the winding faces. It must point the
            // same way as the sum of the corner normals, also on curved shapes, where the three
            // normals differ.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"triangle {i / 3} of {name} faces inwards");
        }
    }

    [Fact]
    public void Bounds_follow_the_vertices_and_normals_and_tangents_are_recomputed()
    {
        var mesh = MeshPrimitives.Quad();
        // Doubling and shifting moves the centre to x = 1. The bounds are read without a
        // recalculation call, so setting the vertices must be enough to update them.
        mesh.Vertices = mesh.Vertices.Select(v => v * 2f + Vector3.UnitX).ToArray();

        Assert.Equal(new Bounds(Vector3.UnitX, new Vector3(2f, 2f, 0f)), mesh.Bounds);
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // The bitangent is normal × tangent × w: +v runs up the quad, so w is −1 here.
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1f, 0f, 0f, -1f), t));
    }

    [Fact]
    public void Triangles_outside_the_vertices_are_refused()
    {
        var mesh = MeshPrimitives.Quad();

        // A quad has four vertices, so index 9 does not exist. Two indices do not make a whole
        // triangle, and one texture coordinate cannot serve four vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 9], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Throws<ArgumentException>(() => mesh.Uv = [Vector2.Zero]);
    }

    [Fact]
    public void Written_texture_coordinates_count_as_a_change_and_stay_on_the_filters_own_copy()
    {
        using var driver = new HeadlessEngine();
        var shared = MeshPrimitives.Quad();
        var filter = new SceneObject("Icon").AddComponent<MeshFilter>();
        filter.SharedMesh = shared;
        // Reading Mesh gives the filter its own copy, and later reads return that same copy. The
        // version is noted after this, so the rise checked below comes from the new coordinates
        // and not from the copying.
        var own = filter.Mesh!;
        var before = own.Version;
        Vector2[] atlasCorner = [new(0.1f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.9f), new(0.1f, 0.9f)];

        own.Uv = atlasCorner;

        Assert.Equal(atlasCorner, filter.Mesh!.Uv);
        Assert.True(own.Version > before);
        Assert.NotEqual(atlasCorner, shared.Uv);
    }
}
