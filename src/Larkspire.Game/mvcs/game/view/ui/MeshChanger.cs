using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Swaps the mesh and its material for one of a list: picked by <see cref="Influence"/>, or by mesh name.</summary>
public class MeshChanger : AbstractMeshModifier, IMeshModifier
{
    public List<MeshConfig> meshes = [];
    public Dictionary<string, MeshConfig>? meshDict;

    public string? MeshId { get; set; }

    public float Influence { get; set; }

    /// <summary>Indexes every config that has a mesh under the mesh's name; the first of a name wins.</summary>
    public void LoadAllMeshes()
    {
        meshDict = new Dictionary<string, MeshConfig>(StringComparer.Ordinal);
        foreach (var config in meshes)
        {
            if (config.mesh is { } mesh)
            {
                meshDict.TryAdd(mesh.Name, config);
            }
        }
    }

    /// <summary>
    /// Without a fixed id the config picked by <see cref="Influence"/> (not by the random value) is shown; with one,
    /// the config of that mesh name, and when no mesh has it the changer's object is hidden.
    /// </summary>
    public void SetData(float rndValue, string? fixedId)
    {
        if (meshDict is null)
        {
            LoadAllMeshes();
        }

        MeshConfig? config;
        if (string.IsNullOrEmpty(fixedId))
        {
            var index = PickIndex(Influence, meshes.Count, $"the meshes of {SceneObject.Name}");
            if (index < 0)
            {
                return;
            }

            config = meshes[index];
        }
        else
        {
            config = meshes.Find(c => c.mesh is { } mesh && mesh.Name == fixedId);
        }

        var material = config is null ? null
            : string.IsNullOrEmpty(fixedId) ? config.material
            : meshDict!.TryGetValue(fixedId, out var named) ? named.material : null;
        modMesh = config?.mesh;
        modMaterial = material;
        SceneObject.SetActive(config is not null);
    }

    public void SetMeshAndMaterial(MeshConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        modMesh = config.mesh;
        modMaterial = config.material;
    }

    protected override void Start() => LoadAllMeshes();
}
