using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/>, one material per sub-mesh. Under a UI root the toolkit
/// draws its first sub-mesh with its first material, unfaded.
/// </summary>
public sealed class MeshRenderer : Renderer, IUiDrawable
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

    int IUiDrawable.UiDepth => SortingOrder;

    bool IUiDrawable.TryGetUiDraw(Vector3 right, Vector3 up, float alpha, out Mesh mesh, out Material material, out Matrix4x4 model)
    {
        mesh = Filter?.SharedMesh!;
        material = SharedMaterial!;
        model = Transform.LocalToWorldMatrix;
        return mesh is not null && material is not null && mesh.SubMeshCount > 0 && !mesh.TriangleSpan(0).IsEmpty;
    }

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
