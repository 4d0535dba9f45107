using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Vertices with normals, tangents, one UV set and colours, triangle lists per sub-mesh (front faces clockwise as
/// seen from the front) and named blend shapes. Each change raises <see cref="Version"/>, so renderers upload only changed meshes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector4[] tangents = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private List<int[]> subMeshes = [[]];
    private List<BlendShape> blendShapes = [];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>A copy of the positions; setting them recomputes <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            vertices = (Vector3[])value.Clone();
            RecalculateBounds();
            Changed();
        }
    }

    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set => SetChannel(ref normals, value);
    }

    public Vector4[] Tangents
    {
        get => (Vector4[])tangents.Clone();
        set => SetChannel(ref tangents, value);
    }

    /// <summary>The first texture coordinate set; v = 0 is the bottom row of a texture.</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])uv.Clone();
        set => SetChannel(ref uv, value);
    }

    /// <summary>Vertex colours; none means white.</summary>
    public Color[] Colors
    {
        get => (Color[])colors.Clone();
        set => SetChannel(ref colors, value);
    }

    /// <summary>The triangles of sub-mesh 0.</summary>
    public int[] Triangles
    {
        get => GetTriangles(0);
        set => SetTriangles(value, 0);
    }

    public int VertexCount => vertices.Length;

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            while (subMeshes.Count < value)
            {
                subMeshes.Add([]);
            }

            subMeshes.RemoveRange(value, subMeshes.Count - value);
            Changed();
        }
    }

    public Bounds Bounds { get; set; }

    /// <summary>Marks the mesh as changed often; stored for renderers that would keep it in a dynamic buffer.</summary>
    public bool IsDynamic { get; private set; }

    internal int Version { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => vertices;

    internal ReadOnlySpan<Vector2> UvSpan => uv;

    internal ReadOnlySpan<Color> ColorSpan => colors;

    internal ReadOnlySpan<Vector3> NormalSpan => normals;

    internal ReadOnlySpan<Vector4> TangentSpan => tangents;

    internal IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    public int BlendShapeCount => blendShapes.Count;

    /// <summary>
    /// Adds a named blend shape: deltas per vertex at full weight. Normal and tangent deltas may be empty (none).
    /// Names are unique in a mesh.
    /// </summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null, Vector3[]? deltaTangents = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (GetBlendShapeIndex(name) >= 0)
        {
            throw new ArgumentException($"Mesh '{Name}' already has a blend shape named '{name}'.", nameof(name));
        }

        blendShapes.Add(new BlendShape(name, DeltaChannel(deltaVertices, nameof(deltaVertices)), DeltaChannel(deltaNormals ?? [], nameof(deltaNormals)), DeltaChannel(deltaTangents ?? [], nameof(deltaTangents))));
        Changed();
    }

    public string GetBlendShapeName(int index)
    {
        if ((uint)index >= (uint)blendShapes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Mesh '{Name}' has {blendShapes.Count} blend shapes.");
        }

        return blendShapes[index].Name;
    }

    /// <summary>The index of the blend shape of that name, or −1.</summary>
    public int GetBlendShapeIndex(string name) => blendShapes.FindIndex(shape => string.Equals(shape.Name, name, StringComparison.Ordinal));

    public void ClearBlendShapes()
    {
        blendShapes = [];
        Changed();
    }

    internal ReadOnlySpan<int> TriangleSpan(int subMesh) => subMeshes[subMesh];

    public int[] GetTriangles(int subMesh)
    {
        CheckSubMesh(subMesh);
        return (int[])subMeshes[subMesh].Clone();
    }

    /// <summary>Sets a sub-mesh's triangles, three indices each, all within the vertices.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (subMesh == subMeshes.Count)
        {
            subMeshes.Add([]);
        }

        CheckSubMesh(subMesh);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangles take three indices each; {triangles.Length} were given.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
            }
        }

        subMeshes[subMesh] = (int[])triangles.Clone();
        Changed();
    }

    public void MarkDynamic() => IsDynamic = true;

    /// <summary>Takes morphed positions, normals and tangents of this mesh's own size without copying them.</summary>
    internal void SetMorphed(Vector3[] morphedVertices, Vector3[] morphedNormals, Vector4[] morphedTangents)
    {
        vertices = morphedVertices;
        normals = morphedNormals;
        tangents = morphedTangents;
        RecalculateBounds();
        Changed();
    }

    /// <summary>
    /// Takes a drawer's own buffers for positions, texture coordinates, colours and sub-mesh 0 without copying them, so
    /// a mesh rebuilt every frame allocates nothing. The drawer rewrites them only before setting them again.
    /// </summary>
    public void SetBuffers(Vector3[] bufferVertices, Vector2[] bufferUv, Color[] bufferColors, int[] bufferTriangles, Bounds bounds)
    {
        vertices = bufferVertices;
        normals = [];
        tangents = [];
        uv = bufferUv;
        colors = bufferColors;
        if (subMeshes.Count != 1)
        {
            subMeshes = [[]];
        }

        subMeshes[0] = bufferTriangles;
        Bounds = bounds;
        Changed();
    }

    /// <summary>Removes vertices, channels and triangles, keeping one empty sub-mesh.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        tangents = [];
        uv = [];
        colors = [];
        subMeshes = [[]];
        blendShapes = [];
        Bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(min, max);
        Bounds = bounds;
    }

    /// <summary>Area-weighted face normals averaged per vertex; a clockwise front face points towards its viewer.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }

        normals = sums.Select(VectorMath.Normalized).ToArray();
        Changed();
    }

    /// <summary>
    /// Tangents from the positions, normals and first UV set; the bitangent is normal × tangent × w. Needs
    /// normals and UVs, and leaves the tangents unchanged without them.
    /// </summary>
    public void RecalculateTangents()
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length || vertices.Length == 0)
        {
            Log.Warning($"Mesh '{Name}' needs normals and UVs to compute tangents.");
            return;
        }

        var along = new Vector3[vertices.Length];
        var across = new Vector3[vertices.Length];
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                var edge1 = vertices[b] - vertices[a];
                var edge2 = vertices[c] - vertices[a];
                var du1 = uv[b] - uv[a];
                var du2 = uv[c] - uv[a];
                var determinant = du1.X * du2.Y - du2.X * du1.Y;
                if (MathF.Abs(determinant) < 1e-12f)
                {
                    continue;
                }

                var r = 1f / determinant;
                var s = (edge1 * du2.Y - edge2 * du1.Y) * r;
                var t = (edge2 * du1.X - edge1 * du2.X) * r;
                foreach (var index in (ReadOnlySpan<int>)[a, b, c])
                {
                    along[index] += s;
                    across[index] += t;
                }
            }
        }

        tangents = new Vector4[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var n = normals[i];
            var tangent = VectorMath.Normalized(along[i] - n * Vector3.Dot(n, along[i]));
            var handedness = Vector3.Dot(Vector3.Cross(n, tangent), across[i]) < 0f ? -1f : 1f;
            tangents[i] = new Vector4(tangent, handedness);
        }

        Changed();
    }

    private void SetChannel<T>(ref T[] channel, T[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != 0 && value.Length != vertices.Length)
        {
            throw new ArgumentException($"The mesh has {vertices.Length} vertices; {value.Length} values were given.", nameof(value));
        }

        channel = (T[])value.Clone();
        Changed();
    }

    private Vector3[] DeltaChannel(Vector3[] deltas, string parameter)
    {
        if (deltas.Length != 0 && deltas.Length != vertices.Length)
        {
            throw new ArgumentException($"The mesh has {vertices.Length} vertices; {deltas.Length} deltas were given.", parameter);
        }

        return (Vector3[])deltas.Clone();
    }

    private void CheckSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)subMeshes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {subMeshes.Count} sub-meshes.");
        }
    }

    private void Changed() => Version++;
}
