using Larkspire.Engine;

/// <summary>Gives the shared mesh of its object new normals, then tangents, when it starts; every object sharing the mesh sees them.</summary>
public class MeshNormalRecalculator : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh)
        {
            Log.Warning($"MeshNormalRecalculator on '{SceneObject.Name}' has no mesh to recalculate.");
            return;
        }

        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
    }
}
