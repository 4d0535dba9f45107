/*
 * Checks that blend shape weights deform a skinned mesh as it is baked, bounded and drawn, while
 * the mesh asset itself stays unchanged. Fixture builds a fresh triangle with two shapes, and
 * Skinned puts a mesh on a new object with a material so that it can also be drawn. Weights belong
 * to the renderer and shapes to the mesh, so several renderers can share one mesh and still look
 * different. Tests that create scene objects start an engine first; the one about shape names
 * needs only a mesh.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>Blend shapes on a three-vertex fixture: one shape moves the apex right, one moves it up and tilts its normal.</summary>
public sealed class BlendShapeTests
{
    /// <summary>
    /// Weights are not clamped: 150 overshoots the shape and -50 moves the apex the other way. At
    /// 50 the apex moves by 50 / 100 * 2 = 1, from (0, 1, 0) to (1, 1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    [InlineData(150f, 3f)]
    [InlineData(-50f, -1f)]
    public void A_weight_moves_the_vertices_by_weight_over_100_times_the_delta(float weight, float expectedX)
    {
        using var headless = TestEngine.Create();
        var mesh = Fixture();
        var renderer = Skinned("Part", mesh);

        renderer.SetBlendShapeWeight(0, weight);
        var baked = new Mesh();
        renderer.BakeMesh(baked);

        Assert.Equal(weight, renderer.GetBlendShapeWeight(0));
        Assert.Equal(new Vector3(expectedX, 1f, 0f), baked.Vertices[2]);
        Assert.Equal(Vector3.Zero, baked.Vertices[0]);
        // Baking writes to the mesh passed in, so the source apex must still be at (0, 1, 0).
        Assert.Equal(Vector3.UnitY, mesh.Vertices[2]);
        // The corners at x = 0 and x = 1 stay put, so the box grows only once the apex leaves that
        // span: at 150 it reaches x = 3, at -50 it starts at x = -1.
        Assert.Equal(new Vector3(Math.Min(0f, expectedX), 0f, 0f), renderer.Bounds.Min);
        Assert.Equal(new Vector3(Math.Max(1f, expectedX), 1f, 0f), renderer.Bounds.Max);
    }

    [Fact]
    public void Normals_are_renormalised_and_shapes_add_up()
    {
        using var headless = TestEngine.Create();
        var renderer = Skinned("Part", Fixture());

        renderer.SetBlendShapeWeight(0, 100f);
        renderer.SetBlendShapeWeight(1, 100f);
        var baked = new Mesh();
        renderer.BakeMesh(baked);

        // Both deltas are added to the base position: (0, 1, 0) + (2, 0, 0) + (0, 2, 0).
        Assert.Equal(new Vector3(2f, 3f, 0f), baked.Vertices[2]);
        var normal = baked.Normals[2];
        Assert.Equal(1f, normal.Length(), 5);
        // The sum of base normal and delta is (0, 1, -1), of length √2, so after scaling to length
        // 1 both parts have the size √0.5.
        Assert.Equal(-MathF.Sqrt(0.5f), normal.Z, 5);
        Assert.Equal(MathF.Sqrt(0.5f), normal.Y, 5);
    }

    [Fact]
    public void Two_renderers_on_one_mesh_keep_their_own_weights_and_the_shared_mesh_never_changes()
    {
        using var headless = TestEngine.Create();
        var mesh = Fixture();
        var before = mesh.Vertices;
        var first = Skinned("First", mesh);
        var second = Skinned("Second", mesh);

        first.SetBlendShapeWeight(0, 100f);
        // A quarter of the 2-unit shift gives 0.5, while the first renderer applies the whole
        // shift to the same mesh.
        second.SetBlendShapeWeight(0, 25f);
        var firstBaked = new Mesh();
        var secondBaked = new Mesh();
        first.BakeMesh(firstBaked);
        second.BakeMesh(secondBaked);

        Assert.Equal(2f, firstBaked.Vertices[2].X);
        Assert.Equal(0.5f, secondBaked.Vertices[2].X);
        Assert.Equal(before, mesh.Vertices);
    }

    [Fact]
    public void The_draw_uses_the_morphed_vertices_and_reflects_a_later_change()
    {
        using var headless = TestEngine.Create();
        var renderer = Skinned("Part", Fixture());
        var camera = SceneBuilder.OrthographicCamera("Camera");
        renderer.SetBlendShapeWeight(0, 100f);

        camera.Render();
        // Taken before the second render, because the last log entry is then a different one.
        var wide = headless.Renderer.FrameLog[^1].Draws.Single().Pixels;
        renderer.SetBlendShapeWeight(0, 0f);
        camera.Render();
        // With the weight back at 0 the triangle spans 1 unit instead of 2, about 3.2 pixels
        // against 6.4. The comparison of widths allows one pixel for rounding to the grid.
        var narrow = headless.Renderer.FrameLog[^1].Draws.Single().Pixels;

        // 32 × 32 pixels see 10 units: 1 unit is 3.2 pixels.
        Assert.Equal(narrow.Width * 2, wide.Width, 1f);
        Assert.Equal(narrow.Height, wide.Height);
    }

    /// <summary>
    /// The fixture has two shapes, so valid indices are 0 and 1, and the cases sit just outside on
    /// either side. Reading is checked as strictly as writing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_weight_index_outside_the_shapes_throws(int index)
    {
        using var headless = TestEngine.Create();
        var renderer = Skinned("Part", Fixture());

        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(index, 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.GetBlendShapeWeight(index));
    }

    [Fact]
    public void Shapes_are_found_by_name_and_an_unknown_name_gives_minus_one()
    {
        var mesh = Fixture();

        Assert.Equal(2, mesh.BlendShapeCount);
        Assert.Equal("Right", mesh.GetBlendShapeName(0));
        Assert.Equal(1, mesh.GetBlendShapeIndex("Up"));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("Missing"));
        // The array has the right length here, so it is the repeated name that is refused. In the
        // next call the name is new, but two deltas do not match three vertices.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Up", new Vector3[3]));
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("Short", new Vector3[2]));
    }

    [Fact]
    public void A_template_and_two_copies_keep_their_own_weights()
    {
        using var headless = TestEngine.Create();
        var mesh = Fixture();
        var template = headless.Engine.BuildTemplate(() =>
        {
            var root = new SceneObject("Avatar");
            var renderer = root.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = mesh;
            renderer.SetBlendShapeWeight(0, 10f);
            return root;
        });

        var first = EngineObject.Instantiate(template).GetComponent<SkinnedMeshRenderer>()!;
        var second = EngineObject.Instantiate(template).GetComponent<SkinnedMeshRenderer>()!;
        // Both copies are changed before anything is read, so a weight array shared between them
        // or with the template would show up as a wrong value below.
        first.SetBlendShapeWeight(0, 60f);
        second.SetBlendShapeWeight(0, 90f);

        Assert.Equal(10f, template.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0));
        Assert.Equal(60f, first.GetBlendShapeWeight(0));
        Assert.Equal(90f, second.GetBlendShapeWeight(0));
        Assert.Same(mesh, first.SharedMesh);
        // Bounds are in world space, so the position is taken off first. The apex then lies at 0.6
        // * 2 = 1.2, beyond the fixed corner at x = 1.
        Assert.Equal(1.2f, first.Bounds.Max.X - first.Transform.Position.X, 4);
        Assert.Equal(1.8f, second.Bounds.Max.X - second.Transform.Position.X, 4);
    }

    // Weights of one morph set at 0.5 over three renderers (×100, as the avatar's morpher sets them) give 50 on each.
    [Fact]
    public void One_morph_value_drives_the_same_shape_on_three_renderers()
    {
        using var headless = TestEngine.Create();
        var face = Fixture();
        var renderers = new[] { Skinned("Head", face), Skinned("Face", Fixture()), Skinned("Body", Fixture()) };

        foreach (var renderer in renderers)
        {
            // The index is looked up on each renderer's own mesh, since an index has meaning only
            // for the mesh it came from.
            renderer.SetBlendShapeWeight(renderer.SharedMesh!.GetBlendShapeIndex("Right"), 0.5f * 100f);
        }

        Assert.All(renderers, r => Assert.Equal(50f, r.GetBlendShapeWeight(0)));
        Assert.All(renderers, r =>
        {
            var baked = new Mesh();
            r.BakeMesh(baked);
            Assert.Equal(1f, baked.Vertices[2].X);
        });
    }

    // A triangle (0,0) (1,0) (0,1) facing −z; "Right" moves the apex by (2, 0, 0), "Up" by (0, 2, 0) and tilts its normal up.
    private static Mesh Fixture()
    {
        // Vertices are set first, because triangle indices and delta lengths are checked against
        // their number.
        var mesh = new Mesh("Fixture")
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
        };
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        // This winding makes the cross product of the two edges from the first corner point to −z,
        // in line with the normals.
        mesh.Triangles = [0, 2, 1];
        mesh.AddBlendShape("Right", [Vector3.Zero, Vector3.Zero, new Vector3(2f, 0f, 0f)]);
        // The second array holds normal deltas; "Right" has none and leaves the normals as they
        // are.
        mesh.AddBlendShape("Up", [Vector3.Zero, Vector3.Zero, new Vector3(0f, 2f, 0f)], [Vector3.Zero, Vector3.Zero, Vector3.UnitY]);
        return mesh;
    }

    private static SkinnedMeshRenderer Skinned(string name, Mesh mesh)
    {
        var renderer = new SceneObject(name).AddComponent<SkinnedMeshRenderer>();
        // The mesh has to be in place before a weight is set, as the index is checked against its
        // shapes.
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!);
        return renderer;
    }
}
