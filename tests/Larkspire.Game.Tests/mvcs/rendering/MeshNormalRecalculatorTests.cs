/*
 * Runs one engine step with a recalculator on one of two objects that share a quad mesh, then
 * reads the mesh back through the other object, so a change made only to a private copy would
 * fail.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering;

public sealed class MeshNormalRecalculatorTests
{
    [Fact]
    public void AtStartTheSharedMeshGetsNewNormalsAndTangentsThatEveryObjectSharingItSees()
    {
        using var host = EngineAt.Millis(0);
        var quad = new Mesh("Quad")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)],
        };
        quad.Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        quad.Triangles = [0, 1, 2, 0, 2, 3];
        // Wrong and mixed on purpose, so the check below passes only if they are replaced.
        quad.Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ];
        var first = new SceneObject("First");
        first.AddComponent<MeshFilter>().SharedMesh = quad;
        var second = new SceneObject("Second");
        second.AddComponent<MeshFilter>().SharedMesh = quad;
        first.AddComponent<MeshNormalRecalculator>();

        host.Step();

        var seen = second.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Same(quad, seen);
        // Triangle 0, 1, 2 gives (0,1,0) x (1,1,0) = (0,0,-1), hence -Z; U grows along X, hence
        // the tangent +X.
        Assert.All(seen.Normals, normal => Assert.True(Vector3.Distance(-Vector3.UnitZ, normal) < 1e-5f, $"normal {normal}"));
        Assert.Equal(4, seen.Tangents.Length);
        Assert.All(seen.Tangents, tangent => Assert.True(Vector3.Distance(Vector3.UnitX, new Vector3(tangent.X, tangent.Y, tangent.Z)) < 1e-5f, $"tangent {tangent}"));
    }
}
