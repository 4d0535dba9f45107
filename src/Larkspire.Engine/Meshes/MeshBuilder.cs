using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Collects vertices and triangles for the primitives, winding each triangle to face a given way.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A square face of half size <paramref name="half"/> around <paramref name="centre"/>, seen upright from outside.</summary>
    public void AddFace(Vector3 centre, Vector3 normal, Vector3 up, float half)
    {
        // Left-handed: looking along −normal with this up, the right hand points along up × (−normal).
        var right = Vector3.Cross(up, -normal) * half;
        var upward = up * half;
        var first = AddVertex(centre - right - upward, normal, new Vector2(0f, 0f));
        AddVertex(centre - right + upward, normal, new Vector2(0f, 1f));
        AddVertex(centre + right + upward, normal, new Vector2(1f, 1f));
        AddVertex(centre + right - upward, normal, new Vector2(1f, 0f));
        AddTriangle(first, first + 1, first + 2, normal);
        AddTriangle(first, first + 2, first + 3, normal);
    }

    /// <summary>Adds the triangle wound so that its front faces along <paramref name="facing"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 facing)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, facing) < 0f)
        {
            (b, c) = (c, b);
        }

        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Adds the triangle facing away from <paramref name="inside"/>.</summary>
    public void AddOutwardTriangle(int a, int b, int c, Vector3 inside)
    {
        var centroid = (positions[a] + positions[b] + positions[c]) / 3f;
        AddTriangle(a, b, c, centroid - inside);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = positions.ToArray(),
        };
        mesh.Normals = normals.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
