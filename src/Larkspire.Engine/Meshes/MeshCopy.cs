namespace Larkspire.Engine;

/// <summary>Deep copies of meshes, for filters that want their own and for baked skinned meshes.</summary>
internal static class MeshCopy
{
    public static Mesh Of(Mesh source)
    {
        var copy = new Mesh(source.Name + " Instance");
        Geometry(source, copy);
        foreach (var shape in source.BlendShapes)
        {
            copy.AddBlendShape(shape.Name, shape.DeltaVertices, shape.DeltaNormals, shape.DeltaTangents);
        }

        copy.Bounds = source.Bounds;
        return copy;
    }

    /// <summary>Replaces the target's vertices, channels and sub-meshes with the source's; blend shapes are not copied.</summary>
    public static void Geometry(Mesh source, Mesh target)
    {
        target.Clear();
        target.Vertices = source.Vertices;
        target.Normals = source.Normals;
        target.Tangents = source.Tangents;
        target.Uv = source.Uv;
        target.Colors = source.Colors;
        target.SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            target.SetTriangles(source.GetTriangles(i), i);
        }
    }
}
