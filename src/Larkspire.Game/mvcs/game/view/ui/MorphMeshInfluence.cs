using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A target shape with how far toward it the head is blended: min + influence × (max − min).</summary>
public sealed class MorphMeshInfluence
{
    public Mesh? mesh;
    public float minInfluence;
    public float maxInfluence = 1f;
    public float influence;
    public Vector3[]? normals;
    public Vector3[]? vertices;

    public float Weight => minInfluence + (influence * (maxInfluence - minInfluence));

    /// <summary>Reads the target's data the first time it is needed.</summary>
    public void Load()
    {
        if (mesh is null)
        {
            return;
        }

        vertices ??= mesh.Vertices;
        normals ??= mesh.Normals;
    }
}
