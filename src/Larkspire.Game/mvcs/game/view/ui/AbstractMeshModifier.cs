using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Works on the mesh and material of its mesh filter when one is set, otherwise on those of its skinned renderer.
/// </summary>
public abstract class AbstractMeshModifier : Behaviour
{
    public MeshFilter? meshFilter;
    public SkinnedMeshRenderer? skinnedMeshRenderer;

    /// <summary>The mesh filter's own mesh, else the skinned renderer's shared mesh.</summary>
    public Mesh? modMesh
    {
        get => meshFilter != null ? meshFilter.Mesh : skinnedMeshRenderer?.SharedMesh;
        set
        {
            if (meshFilter != null)
            {
                meshFilter.Mesh = value;
            }
            else if (skinnedMeshRenderer != null)
            {
                skinnedMeshRenderer.SharedMesh = value;
            }
        }
    }

    /// <summary>The own material of the mesh filter's renderer, else of the skinned renderer.</summary>
    public Material? modMaterial
    {
        get => Renderer?.Material;
        set
        {
            if (Renderer is { } renderer)
            {
                renderer.Material = value;
            }
        }
    }

    private Renderer? Renderer =>
        meshFilter != null ? meshFilter.GetComponent<MeshRenderer>() : skinnedMeshRenderer;

    /// <summary>
    /// The entry for r in 0..1: min(trunc(clamp01(r) × n), n − 1); −1 with a warning for an empty list, which has
    /// nothing to pick.
    /// </summary>
    public static int PickIndex(float r, int count, string what)
    {
        if (count <= 0)
        {
            GameLog.Warning($"Nothing to pick from: {what} is empty.");
            return -1;
        }

        return Math.Min((int)(Mathf.Clamp01(r) * count), count - 1);
    }
}
