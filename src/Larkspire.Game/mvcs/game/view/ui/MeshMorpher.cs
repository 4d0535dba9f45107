/*
 * Computes a morphed head by adding weighted offsets to the vertices and normals of a base shape.
 * It takes two steps: SetMorphMeshes merges entries over the defaults and only stores the result,
 * then ApplyInfluences computes the shape and gives it to the renderer. The base arrays and the
 * working mesh are kept after the first run, so a later change of baseMesh does not reach them.
 * The blended arrays start as fresh clones of the base on each run, so repeated runs do not add
 * up.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Blends a base head toward several target shapes of the same vertex count and order, into a working copy made
/// once, which becomes the shared mesh of the first skinned renderer below it.
/// </summary>
public class MeshMorpher : Behaviour
{
    public Mesh? baseMesh;
    public Mesh? mesh;
    public Vector3[]? meshVertices;
    public Vector3[]? meshNormals;
    public Vector3[]? baseVertices;
    public Vector3[]? baseNormals;
    public List<MorphMeshInfluence> defaultMorphConfiguration = [];

    public List<MorphMeshInfluence>? MorphMeshes { get; set; }

    /// <summary>The default entries in order, each replaced by an entry of the same mesh name or followed by the new ones.</summary>
    public void SetMorphMeshes(IEnumerable<MorphMeshInfluence>? meshes)
    {
        var result = new List<MorphMeshInfluence>(defaultMorphConfiguration);
        foreach (var entry in meshes ?? [])
        {
            var name = entry.mesh?.Name;
            // The search also covers entries added by this loop, so of two given entries with one
            // name the later wins. Entries without a mesh share the name null and replace one
            // another.
            var at = result.FindIndex(e => e.mesh?.Name == name);
            if (at >= 0)
            {
                result[at] = entry;
            }
            else
            {
                result.Add(entry);
            }
        }

        MorphMeshes = result;
    }

    public void ApplyInfluences()
    {
        if (MorphMeshes is null || MorphMeshes.Count == 0)
        {
            return;
        }

        if (baseMesh is null)
        {
            GameLog.Warning($"{SceneObject.Name} has no base mesh to morph.");
            return;
        }

        var target = GetComponentInChildren<SkinnedMeshRenderer>();
        baseVertices ??= baseMesh.Vertices;
        baseNormals ??= baseMesh.Normals;
        mesh ??= Copy(baseMesh);
        var count = baseVertices.Length;
        var withNormals = baseNormals.Length == count;
        meshVertices = (Vector3[])baseVertices.Clone();
        meshNormals = (Vector3[])baseNormals.Clone();
        foreach (var entry in MorphMeshes)
        {
            var weight = entry.Weight;
            if (weight == 0f || entry.mesh is null)
            {
                continue;
            }

            entry.Load();
            if (entry.vertices!.Length != count)
            {
                GameLog.Warning($"Morph target {entry.mesh.Name} has {entry.vertices.Length} vertices, the base {count}: it is skipped.");
                continue;
            }

            // A target whose normals do not match the vertex count still moves the vertices and
            // only leaves the normals alone.
            var targetNormals = entry.normals!.Length == count ? entry.normals : null;
            for (var v = 0; v < count; v++)
            {
                // Offsets are measured from the untouched base, not from the running sum: base 0
                // with target 1 at weight 0.5 and target 2 at weight 0.25 gives 0 + 0.5 + 0.5 = 1.
                meshVertices[v] += weight * (entry.vertices[v] - baseVertices[v]);
                if (withNormals && targetNormals is not null)
                {
                    meshNormals[v] += weight * (targetNormals[v] - baseNormals[v]);
                }
            }
        }

        if (withNormals)
        {
            for (var v = 0; v < count; v++)
            {
                var length = meshNormals[v].Length();
                // Summed normals are no longer of unit length. A zero sum has no direction, so the
                // base normal stands in and a division by zero is avoided.
                meshNormals[v] = length > 0f ? meshNormals[v] / length : baseNormals[v];
            }
        }

        mesh.Vertices = meshVertices;
        mesh.Normals = meshNormals;
        if (target != null)
        {
            target.SharedMesh = mesh;
        }
    }

    private static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name + " Morphed")
        {
            Vertices = source.Vertices,
            Normals = source.Normals,
            Tangents = source.Tangents,
            Uv = source.Uv,
            Colors = source.Colors,
            SubMeshCount = source.SubMeshCount,
        };
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            copy.SetTriangles(source.GetTriangles(i), i);
        }

        return copy;
    }
}
