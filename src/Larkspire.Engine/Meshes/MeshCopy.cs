namespace Larkspire.Engine;

/// <summary>Deep copies of meshes, for filters that want their own.</summary>
internal static class MeshCopy
{
    public static Mesh Of(Mesh source)
    {
        var copy = new Mesh(source.Name + " Instance")
        {
            Vertices = source.Vertices,
        };
        copy.Normals = source.Normals;
        copy.Tangents = source.Tangents;
        copy.Uv = source.Uv;
        copy.Colors = source.Colors;
        copy.SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            copy.SetTriangles(source.GetTriangles(i), i);
        }

        foreach (var shape in source.BlendShapes)
        {
            copy.AddBlendShape(shape.Name, shape.DeltaVertices, shape.DeltaNormals, shape.DeltaTangents);
        }

        copy.Bounds = source.Bounds;
        return copy;
    }
}
