using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Draws a shared mesh deformed by its blend shapes, one material per sub-mesh. Each renderer keeps its own weights
/// (0 to 100 by convention, not clamped; 100 is the full delta); when they changed, the next draw or bounds read
/// morphs the mesh on the CPU into this renderer's own copy: base + Σ weight / 100 × delta, normals and tangents
/// renormalised. The shared mesh itself never changes.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [Authored]
    private Mesh? sharedMesh;

    [Authored]
    private float[] weights = [];

    private Mesh? morphed;
    private int morphedWeightsVersion = -1;
    private int morphedMeshVersion = -1;
    private int weightsVersion;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            morphed = null;
            var count = value?.BlendShapeCount ?? 0;
            if (weights.Length != count)
            {
                Array.Resize(ref weights, count);
            }

            weightsVersion++;
        }
    }

    /// <summary>The world box of the deformed vertices.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = CurrentMesh();
            return mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : WorldBounds.Of(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    public float GetBlendShapeWeight(int index)
    {
        CheckIndex(index);
        return weights[index];
    }

    /// <summary>Sets a weight; an index outside the shared mesh's blend shapes throws.</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        CheckIndex(index);
        if (weights[index] == value)
        {
            return;
        }

        weights[index] = value;
        weightsVersion++;
    }

    /// <summary>Copies the deformed mesh into <paramref name="target"/> (positions, normals, tangents, UVs, colours, sub-meshes).</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var mesh = CurrentMesh();
        if (mesh is null)
        {
            target.Clear();
            return;
        }

        MeshCopy.Geometry(mesh, target);
    }

    protected internal override void Render(RenderContext context)
    {
        var mesh = CurrentMesh();
        if (mesh is null)
        {
            return;
        }

        DrawSubMeshes(context, mesh);
    }

    private void CheckIndex(int index)
    {
        var count = sharedMesh?.BlendShapeCount ?? 0;
        if (weights.Length != count)
        {
            Array.Resize(ref weights, count);
        }

        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Mesh '{sharedMesh?.Name}' has {count} blend shapes.");
        }
    }

    // The shared mesh while every weight is 0; otherwise this renderer's morphed copy, brought up to date.
    private Mesh? CurrentMesh()
    {
        if (sharedMesh is null)
        {
            return null;
        }

        if (!HasWeights())
        {
            return sharedMesh;
        }

        if (morphed is null || morphedWeightsVersion != weightsVersion || morphedMeshVersion != sharedMesh.Version)
        {
            Morph(sharedMesh);
        }

        return morphed;
    }

    private bool HasWeights()
    {
        var count = Math.Min(weights.Length, sharedMesh!.BlendShapeCount);
        for (var i = 0; i < count; i++)
        {
            if (weights[i] != 0f)
            {
                return true;
            }
        }

        return false;
    }

    private void Morph(Mesh source)
    {
        if (morphed is null || morphedMeshVersion != source.Version)
        {
            morphed = MeshCopy.Of(source);
            morphed.Name = source.Name + " (Morphed)";
            morphed.ClearBlendShapes();
            morphed.MarkDynamic();
        }

        var vertices = source.VertexSpan.ToArray();
        var normals = source.NormalSpan.ToArray();
        var tangents = source.TangentSpan.ToArray();
        var shapes = source.BlendShapes;
        for (var s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            var factor = weights[s] / 100f;
            if (factor == 0f)
            {
                continue;
            }

            var shape = shapes[s];
            Accumulate(vertices, shape.DeltaVertices, factor);
            if (normals.Length == vertices.Length)
            {
                Accumulate(normals, shape.DeltaNormals, factor);
            }

            if (tangents.Length == vertices.Length && shape.DeltaTangents.Length == vertices.Length)
            {
                for (var i = 0; i < tangents.Length; i++)
                {
                    var t = tangents[i];
                    tangents[i] = new Vector4(new Vector3(t.X, t.Y, t.Z) + shape.DeltaTangents[i] * factor, t.W);
                }
            }
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = VectorMath.Normalized(normals[i]);
        }

        for (var i = 0; i < tangents.Length; i++)
        {
            var t = tangents[i];
            tangents[i] = new Vector4(VectorMath.Normalized(new Vector3(t.X, t.Y, t.Z)), t.W);
        }

        morphed.SetMorphed(vertices, normals, tangents);
        morphedWeightsVersion = weightsVersion;
        morphedMeshVersion = source.Version;
    }

    private static void Accumulate(Vector3[] values, Vector3[] deltas, float factor)
    {
        if (deltas.Length != values.Length)
        {
            return;
        }

        for (var i = 0; i < values.Length; i++)
        {
            values[i] += deltas[i] * factor;
        }
    }
}
