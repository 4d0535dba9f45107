using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>
/// The 3D scene of a pack screen, outside the UI tree so that the UI does not draw its models flat: a perspective
/// camera drawn over the UI and taking touches on the pack layer first, a directional light, and the roots the
/// screen's views fill. It is shown and hidden with its screen and goes with it.
/// </summary>
public class BoosterPackStage : Behaviour
{
    public const float CameraDepth = 50f;
    public const float CameraDistance = 10f;
    public const float FieldOfView = 40f;

    /// <summary>The slots of the opening screen, by type, with their places in the world.</summary>
    public static readonly IReadOnlyList<(BoosterPackType Type, Vector3 Position)> SlotPlaces =
    [
        (BoosterPackType.default_silver, new Vector3(-3f, 0.75f, 0f)),
        (BoosterPackType.default_gold, new Vector3(0f, 0.75f, 0f)),
        (BoosterPackType.default_black, new Vector3(3f, 0.75f, 0f)),
    ];

    /// <summary>Where the shop's row of models hangs, and where the presentation's row starts.</summary>
    public static readonly Vector3 CreationPlace = new(0f, 0.55f, 0f);
    public static readonly Vector3 ItemRowStart = new(-3.7f, 0.45f, 0f);
    public static readonly Vector3 DropPlace = new(0f, -1.6f, 0f);

    private SceneObject? stage;

    public Camera? PerspectiveCamera { get; private set; }

    public Transform? CreationRoot { get; private set; }

    public Transform? ItemRoot { get; private set; }

    public Transform? DropPoint { get; private set; }

    public List<(BoosterPackType Type, SceneObject Slot)> Slots { get; } = [];

    /// <summary>The stage of the screen the object stands in, built on first use.</summary>
    public static BoosterPackStage? Of(Behaviour member) =>
        member.SceneObject.GetComponentInParent<BoosterPackStage>(true) is { } found ? found.Build() : null;

    public BoosterPackStage Build()
    {
        if (Exists(stage))
        {
            return this;
        }

        stage = new SceneObject(SceneObject.Name + " Stage") { Layer = BoosterPackModel.Layer };
        var cameraObject = Child("Pack Camera", new Vector3(0f, 0f, -CameraDistance));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << BoosterPackModel.Layer;
        var events = cameraObject.AddComponent<UiCamera>();
        events.EventType = UiEventType.World3D;
        events.EventMask = 1 << BoosterPackModel.Layer;
        events.Depth = CameraDepth;
        PerspectiveCamera = camera;

        var lightObject = Child("Pack Light", new Vector3(-3f, 4f, -6f));
        lightObject.Transform.LookAt(Vector3.Zero);
        var light = lightObject.AddComponent<Light>();
        light.Intensity = 1.2f;
        light.CullingMask = 1 << BoosterPackModel.Layer;

        CreationRoot = Scaled("Creation Root", CreationPlace);
        ItemRoot = Child("Item Root", ItemRowStart).Transform;
        var drop = Child("Drop Point", DropPlace);
        drop.AddComponent<ScriptedAnimationStaticEndposition>();
        DropPoint = drop.Transform;
        stage.SetActive(SceneObject.ActiveInHierarchy);
        return this;
    }

    /// <summary>The opening screen's slots, made on its first ask: the shop has none.</summary>
    public List<(BoosterPackType Type, SceneObject Slot)> BuildSlots()
    {
        if (Slots.Count > 0 || !Exists(stage))
        {
            return Slots;
        }

        foreach (var (type, position) in SlotPlaces)
        {
            var slot = Scaled("Slot " + type, position).SceneObject;
            // The slot's own count comes first under it, before the model it holds.
            var count = new SceneObject("Count") { Layer = BoosterPackModel.Layer };
            count.Transform.SetParent(slot.Transform, false);
            count.Transform.LocalPosition = new Vector3(0f, -1.45f, -0.1f) * BoosterPackModel.UnitsPerWorld;
            count.Transform.LocalScale = Vector3.One * 3f;
            BoosterPackModel.AddText(count, 5f, UiPalette.Gold).Text = "0";
            Slots.Add((type, slot));
        }

        return Slots;
    }

    protected override void OnEnable()
    {
        if (Exists(stage))
        {
            stage.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (Exists(stage))
        {
            stage.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(stage))
        {
            Destroy(stage);
        }
    }

    private SceneObject Child(string name, Vector3 position)
    {
        var child = new SceneObject(name) { Layer = BoosterPackModel.Layer };
        child.Transform.SetParent(stage!.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    // A root in layout units, whose children take the placement numbers of the pack templates.
    private Transform Scaled(string name, Vector3 position)
    {
        var root = Child(name, position);
        root.Transform.LocalScale = Vector3.One / BoosterPackModel.UnitsPerWorld;
        return root.Transform;
    }
}
