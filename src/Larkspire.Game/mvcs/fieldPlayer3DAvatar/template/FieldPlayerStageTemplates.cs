using System.Numerics;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;

/// <summary>
/// The player stages, built in code: the head portrait of the lists, the full-body profile and the private
/// overlay with two players. Each has a camera, a key and a fill light, and an idle controller with the place
/// index, a random offset and a reset trigger. Built once per engine from the shipped avatar content.
/// </summary>
public sealed class FieldPlayerStageTemplates
{
    public const string PortraitName = "FieldPlayerPortraitStage";
    public const string ProfileName = "FieldPlayerProfileStage";
    public const string PrivateOverlayName = "FieldPlayerPrivateOverlayStage";
    public const string IdleStateName = "Idle";

    private static readonly ConditionalWeakTable<Engine, FieldPlayerStageTemplates> ByEngine = new();

    private FieldPlayerStageTemplates(AvatarContent content)
    {
        AvatarTemplate = Templates.Build(() => FieldPlayerAvatarTemplate.Build(content));
        Controller = IdleController();
        Portrait = Build(PortraitName, new Vector3(0f, 1.68f, 0.62f), new Vector3(0f, 1.66f, 0f), 30f, [Vector3.Zero]);
        Profile = Build(ProfileName, new Vector3(0f, 1.05f, 3.4f), new Vector3(0f, 0.95f, 0f), 35f, [Vector3.Zero]);
        PrivateOverlay = Build(PrivateOverlayName, new Vector3(0f, 1.2f, 3.6f), new Vector3(0f, 1f, 0f), 40f, [new Vector3(-0.45f, 0f, 0f), new Vector3(0.45f, 0f, 0.15f)]);

        // Readied with the templates, at loading, so the first kit baked for a player does not pay for it; the
        // headless renderer has nothing to ready.
        if (Engine.Current.Mode == EngineMode.Window)
        {
            FieldPlayerTextureBaker.Prepare(content.Recipes.Values);
        }
    }

    public SceneObject AvatarTemplate { get; }

    public AnimatorController Controller { get; }

    /// <summary>One place, framed on the head; portraits are generated head-only.</summary>
    public FieldPlayer3DStage Portrait { get; }

    public FieldPlayer3DStage Profile { get; }

    public FieldPlayer3DStage PrivateOverlay { get; }

    /// <summary>The templates of the running engine, built on first use.</summary>
    public static FieldPlayerStageTemplates Current =>
        ByEngine.GetValue(Engine.Current, _ => new FieldPlayerStageTemplates(AvatarContentLoader.Shipped));

    /// <summary>The idle every place plays: "Position" and "Random" offset it, "Reset" starts it again.</summary>
    public static AnimatorController IdleController()
    {
        var controller = new AnimatorController("FieldPlayerStageIdle");
        controller.AddParameter("Position", AnimatorControllerParameterType.Int);
        controller.AddParameter("Random", AnimatorControllerParameterType.Float);
        controller.AddParameter("Reset", AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState(IdleStateName, FieldPlayerAvatarTemplate.IdleClip());
        controller.AddAnyStateTransition(idle).When(AnimatorConditionMode.If, "Reset");
        return controller;
    }

    private FieldPlayer3DStage Build(string name, Vector3 cameraPosition, Vector3 lookAt, float fieldOfView, Vector3[] places)
    {
        var root = Templates.Build(() =>
        {
            var stageObject = new SceneObject(name);
            var camera = Child(stageObject, "Camera").AddComponent<Camera>();
            camera.Transform.Position = cameraPosition;
            camera.Transform.LookAt(lookAt);
            camera.FieldOfView = fieldOfView;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
            Light(stageObject, "KeyLight", new Vector3(1.5f, 3f, 3f), lookAt, 1.05f);
            Light(stageObject, "FillLight", new Vector3(-2f, 1.5f, 2f), lookAt, 0.45f);

            var stage = stageObject.AddComponent<FieldPlayer3DStage>();
            stage.Camera = camera;
            stage.FieldPlayer3DAvatarPrefab = AvatarTemplate;
            stage.AnimatorController = Controller;
            stage.Renderables = [.. stageObject.GetComponentsInChildren<rendering.Renderable>(true)];
            for (var i = 0; i < places.Length; i++)
            {
                var place = Child(stageObject, "Place" + i);
                place.Transform.LocalPosition = places[i];
                stage.FieldPlayerPositions.Add(new FieldPlayer3DStage.FieldPlayerPosition { Position = place.Transform });
            }

            return stageObject;
        });
        return root.GetComponent<FieldPlayer3DStage>()!;
    }

    // The lights are renderables of their own, so they light this stage's layer only.
    private static void Light(SceneObject stage, string name, Vector3 position, Vector3 lookAt, float intensity)
    {
        var lightObject = Child(stage, name);
        lightObject.Transform.Position = position;
        lightObject.Transform.LookAt(lookAt);
        var light = lightObject.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = intensity;
        lightObject.AddComponent<rendering.Renderable>().Lights = [light];
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
