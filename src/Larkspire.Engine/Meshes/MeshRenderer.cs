using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh's bounds carried into the world as an axis-aligned box.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = Filter?.SharedMesh;
            if (mesh is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            return WorldBounds.Of(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    private MeshFilter? Filter => EngineObject.Exists(filter) && filter.SceneObject == SceneObject ? filter : filter = SceneObject.GetComponent<MeshFilter>();

    protected internal override void Render(RenderContext context)
    {
        var mesh = Filter?.SharedMesh;
        if (mesh is null)
        {
            return;
        }

        DrawSubMeshes(context, mesh);
    }
}
