using System.Numerics;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.club.view;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util.city;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.rendering.tileRendering.TemplateParts;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// The club's ground as a small city, built in code: ground, streets, trees and the ten building lots, each lot
/// with its <see cref="BuildingView"/>, a camera target and a box collider for taps. The city bundle carries no
/// code: its template asset only names <see cref="BuilderId"/>, which the game registers with the engine.
/// </summary>
public static class CityEnvironmentTemplate
{
    public const string BundleName = "citybundle";
    public const string AssetName = "BerlinEnvironmentOptimized";
    public const string BuilderId = "city/berlin";
    public const string CameraRigName = "CameraRig";
    public const string StatusName = "BuildingStatus";

    /// <summary>Far from the interface's colliders, so a ray into the city never meets a button.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, 10000f);

    /// <summary>Where the live match's pitch stands, out of the city camera's sight.</summary>
    public static readonly Vector3 PitchOffset = new(0f, 0f, -400f);

    private const float LotWidth = 9f;
    private const float LotDepth = 8f;

    /// <summary>The lots in slot order: position on the ground, height and colour of the building.</summary>
    public static IReadOnlyList<(BuildingType Slot, Vector2 Position, float Height, Color Color)> Lots { get; } =
    [
        (BuildingType.HEADQUARTER, new Vector2(-22f, 9f), 7f, new Color(0.78f, 0.74f, 0.66f, 1f)),
        (BuildingType.STADIUM, new Vector2(-11f, 9f), 5f, new Color(0.86f, 0.86f, 0.9f, 1f)),
        (BuildingType.TRAININGGROUND, new Vector2(0f, 9f), 0.6f, new Color(0.32f, 0.62f, 0.3f, 1f)),
        (BuildingType.ACADEMY, new Vector2(11f, 9f), 4f, new Color(0.72f, 0.5f, 0.38f, 1f)),
        (BuildingType.MERCH, new Vector2(22f, 9f), 3f, new Color(0.9f, 0.66f, 0.24f, 1f)),
        (BuildingType.STATION, new Vector2(-22f, -9f), 3.5f, new Color(0.55f, 0.58f, 0.64f, 1f)),
        (BuildingType.PARKING, new Vector2(-11f, -9f), 1.5f, new Color(0.46f, 0.46f, 0.5f, 1f)),
        (BuildingType.MEDICAL, new Vector2(0f, -9f), 4.5f, new Color(0.92f, 0.92f, 0.94f, 1f)),
        (BuildingType.MUSEUM, new Vector2(11f, -9f), 4f, new Color(0.8f, 0.72f, 0.56f, 1f)),
        (BuildingType.HOTEL, new Vector2(22f, -9f), 8f, new Color(0.42f, 0.52f, 0.7f, 1f)),
    ];

    public static void Register(BundleTemplateBuilders builders)
    {
        ArgumentNullException.ThrowIfNull(builders);
        if (!builders.IsAllowed(BuilderId))
        {
            builders.Register(BuilderId, () => Templates.Build(BuildRoot));
        }

        BuildingLevelModels.RegisterBuilders(builders);
    }

    /// <summary>The bundle as it is served: byte for byte the same each time it is written.</summary>
    public static byte[] BuildBundle()
    {
        var bundle = new AssetBundleBuilder(BundleName).AddTemplate(AssetName, BuilderId);
        foreach (var (name, _) in BuildingLevelModels.All())
        {
            bundle.AddTemplate(name, BuildingLevelModels.BuilderPrefix + name);
        }

        return bundle.Build();
    }

    public static SceneObject Build() => Templates.Build(BuildRoot);

    private static SceneObject BuildRoot()
    {
        var root = new SceneObject(AssetName);
        root.Transform.Position = Origin;
        var rig = Child(root, CameraRigName);
        rig.Transform.LocalPosition = new Vector3(0f, 38f, -42f);
        rig.Transform.LookAt(Origin);
        rig.AddComponent<UICameraFlight>();
        var camera = Child(rig, "Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = new Color(0.62f, 0.78f, 0.92f, 1f);
        var stage = root.AddComponent<Stage>();
        stage.Camera = camera;

        var unlit = Shader.Find(BuiltInShaders.UnlitColor)!;
        var renderers = new List<Renderer?>
        {
            Box(root, "Ground", new Vector3(0f, -0.1f, 0f), new Vector3(64f, 0.2f, 40f), new Material(unlit) { Color = new Color(0.5f, 0.66f, 0.4f, 1f) }),
        };
        var asphalt = new Material(unlit) { Color = new Color(0.3f, 0.3f, 0.33f, 1f) };
        var streets = Child(root, "Streets");
        renderers.Add(Box(streets, "MainStreet", new Vector3(0f, 0.02f, 0f), new Vector3(62f, 0.05f, 3f), asphalt));
        foreach (var x in new[] { -16.5f, -5.5f, 5.5f, 16.5f })
        {
            renderers.Add(Box(streets, "CrossStreet" + x.ToString("+0;-0", System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, 0.02f, 0f), new Vector3(2f, 0.05f, 38f), asphalt));
        }

        var trunk = new Material(unlit) { Color = new Color(0.42f, 0.3f, 0.2f, 1f) };
        var leaves = new Material(unlit) { Color = new Color(0.2f, 0.45f, 0.22f, 1f) };
        var trees = Child(root, "Trees");
        var treeIndex = 0;
        foreach (var z in new[] { -18f, 18f })
        {
            for (var x = -27.5f; x <= 27.5f; x += 11f)
            {
                var tree = Child(trees, "Tree" + treeIndex++);
                tree.Transform.LocalPosition = new Vector3(x, 0f, z);
                renderers.Add(Box(tree, "Trunk", new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 0.4f), trunk));
                renderers.Add(Box(tree, "Crown", new Vector3(0f, 1.9f, 0f), new Vector3(1.6f, 1.6f, 1.6f), leaves));
            }
        }

        var plate = new Material(unlit) { Color = new Color(0.7f, 0.7f, 0.68f, 1f) };
        var lots = Child(root, "Lots");
        foreach (var (slot, position, height, _) in Lots)
        {
            var lot = Child(lots, "Lot" + slot);
            lot.Transform.LocalPosition = new Vector3(position.X, 0f, position.Y);
            renderers.Add(Box(lot, "Plate", new Vector3(0f, 0.05f, 0f), new Vector3(LotWidth, 0.1f, LotDepth), plate));
            var lotPlate = renderers[^1]!;
            var target = Child(lot, "CameraTarget");
            target.Transform.LocalPosition = new Vector3(0f, 12f + height, -14f);
            target.Transform.LookAt(lot.Transform.Position + new Vector3(0f, height / 2f, 0f));
            var collider = lot.AddComponent<BoxCollider>();
            collider.Center = new Vector3(0f, height / 2f, 0f);
            collider.Size = new Vector3(LotWidth, Math.Max(height, 1f), LotDepth);
            var view = lot.AddComponent<BuildingView>();
            view.buildingSlot = slot;
            view.target = target.Transform;
            view.Stage = stage;
            view.berlinGround = (MeshRenderer)renderers[0]!;
            view.materialIndex = 0;
            for (var major = 1; major <= BuildingLevelModels.TopMajor[slot]; major++)
            {
                // The lot's plate darkens with each major level, as the ground around a bigger building is paved.
                var shade = 0.72f - (major * 0.08f);
                view.configuration.Add(new BuildingView.BuildingConfiguration
                {
                    display = BuildingLevelModels.Name(slot, major),
                    major = major,
                    gounds = [new BuildingView.BuildingGroundConfiguration { mesh = (MeshRenderer)lotPlate, material = new Material(unlit) { Color = new Color(shade, shade, shade * 0.97f, 1f) } }],
                });
            }

            if (slot == BuildingType.STADIUM)
            {
                view.skinAssets = [.. BuildingLevelModels.StadiumSkins];
            }
        }

        var status = Child(root, StatusName);
        BuildingStatusSigns.Build(status, Lots.Select(lot => (lot.Slot, new Vector3(lot.Position.X, lot.Height + 4f, lot.Position.Y))));
        // The signs draw with the city: their texts, boxes and bars follow the stage's layer.
        renderers.AddRange(status.GetComponentsInChildren<Renderer>(true));
        status.SetActive(false);

        // The live match's pitch stands far off the city, a stage of its own that only its camera sees.
        var pitch = LiveMatchPitchTemplate.Create(LiveMatchPitchTemplate.ShippedKits());
        pitch.Transform.SetParent(root.Transform, false);
        pitch.Transform.LocalPosition = PitchOffset;

        root.AddComponent<ClubColorBuildingView>().berlinEnvironment = root;
        root.AddComponent<BerlinEnvironmentBootstrap>();

        var model = root.AddComponent<Renderable>();
        model.Renderers = renderers;
        model.Lights = [Light(root, "KeyLight", new Vector3(20f, 40f, -25f), 1f), Light(root, "FillLight", new Vector3(-25f, 20f, 20f), 0.4f)];
        stage.Renderables = [model];
        return root;
    }
}
