using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>
/// A building slot of the 3D club ground: shows the model of the building's level (or its skin), sets the ground's
/// materials for the level, and is where the city camera flies to when the building is picked. Models load from
/// the bundle the ground came from, else from the resources.
/// </summary>
public class BuildingView : View, IRenderer<BuildingInstanceVO?>
{
    public const string BuildingTag = "Building";
    public const string ResourcePath = "Prefabs/3DAssets/BuildingLevels/";

    public Stage? Stage;

    public BuildingType buildingSlot;

    public MeshRenderer? berlinGround;

    public Transform? target;

    public int materialIndex;

    public List<BuildingConfiguration> configuration = [];

    public List<string> skinAssets = [];

    public List<BuildingSkinVO> unlockedBuildingSkins = [];

    public BuildingConfiguration? currentBuildingConfig;

    public int skinIndex;

    public string? buildingAssetName;

    public string currentSkin = "";

    public AssetBundle? assetBundle;

    private BuildingInstanceVO? _data;

    public BuildingView() => requiresContext = false;

    public BuildingInstanceVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            ChooseConfiguration(value.building?.major ?? 0);
            if (currentBuildingConfig is not { } chosen)
            {
                return;
            }

            ApplyGrounds(chosen);
            if (value.currentSkin?.id?.ToString() is { Length: > 0 } skin)
            {
                if (skinAssets.Contains(skin))
                {
                    buildingAssetName = skin;
                    currentSkin = skin;
                }
                else
                {
                    // A skin id is a resource name only when this ground lists it; anything else shows the level.
                    GameLog.Warning("The " + buildingSlot + " has no model for the skin \"" + skin + "\"; it shows its level.");
                    buildingAssetName = chosen.display;
                }
            }
            else
            {
                buildingAssetName = chosen.display;
            }

            Spawn();
        }
    }

    /// <summary>Shows the next unlocked skin of the stadium, then its own model again.</summary>
    public void ChangeBuilding()
    {
        // Without a chosen configuration there is no own model to return to.
        if (buildingSlot != BuildingType.STADIUM || unlockedBuildingSkins.Count == 0 || currentBuildingConfig is null)
        {
            return;
        }

        var next = skinIndex;
        if (currentSkin.Length > 0)
        {
            var shown = unlockedBuildingSkins.FindIndex(skin => skin.id?.ToString() == currentSkin);
            next = shown >= 0 ? shown + 1 : skinIndex + 1;
        }

        skinIndex = next;
        if (next >= unlockedBuildingSkins.Count)
        {
            skinIndex = 0;
            currentSkin = "";
            buildingAssetName = currentBuildingConfig.display;
            Spawn();
            return;
        }

        var id = unlockedBuildingSkins[next].id?.ToString();
        skinIndex++;
        if (id is not null && skinAssets.Contains(id))
        {
            buildingAssetName = id;
            currentSkin = id;
            Spawn();
        }
    }

    private void ChooseConfiguration(int major)
    {
        foreach (var entry in configuration)
        {
            if (entry.major > major)
            {
                continue;
            }

            var chosen = currentBuildingConfig;
            if (chosen is null || entry.major > chosen.major || (entry.major == chosen.major && entry.minor > chosen.minor))
            {
                currentBuildingConfig = entry;
            }
        }
    }

    private void ApplyGrounds(BuildingConfiguration chosen)
    {
        foreach (var ground in chosen.gounds)
        {
            if (!Exists(ground.mesh) || ground.material is null)
            {
                continue;
            }

            var materials = ground.mesh.SharedMaterials;
            if (materialIndex < 0 || materialIndex >= materials.Length)
            {
                continue;
            }

            materials[materialIndex] = ground.material;
            ground.mesh.SharedMaterials = materials;
        }
    }

    private void Spawn()
    {
        var old = new List<SceneObject>();
        foreach (var child in Transform)
        {
            if (child.SceneObject.Tag == BuildingTag)
            {
                old.Add(child.SceneObject);
            }
        }

        for (var i = old.Count - 1; i >= 0; i--)
        {
            if (old[i].GetComponent<Renderable>() is { } renderable)
            {
                Stage?.RemoveRenderable(renderable);
            }

            DestroyImmediate(old[i]);
        }

        var model = LoadModel();
        if (!Exists(model))
        {
            return;
        }

        var copy = Instantiate(model, Transform, false);
        copy.Tag = BuildingTag;
        if (copy.GetComponent<Renderable>() is { } spawned && Exists(Stage))
        {
            Stage.AddRenderable(spawned);
        }
    }

    private SceneObject? LoadModel()
    {
        if (string.IsNullOrEmpty(buildingAssetName))
        {
            return null;
        }

        return assetBundle is not null
            ? assetBundle.LoadAsset<SceneObject>(buildingAssetName)
            : UiTemplates.Load(ResourcePath + buildingAssetName);
    }

    /// <summary>The model and ground materials of a range of levels, from its major and minor level up.</summary>
    [Authored]
    public class BuildingConfiguration
    {
        public string? display;

        public int major;

        public int minor;

        public List<BuildingGroundConfiguration> gounds = [];
    }

    /// <summary>A ground mesh and the material it wears for a configuration.</summary>
    [Authored]
    public class BuildingGroundConfiguration
    {
        public MeshRenderer? mesh;

        public Material? material;
    }
}
