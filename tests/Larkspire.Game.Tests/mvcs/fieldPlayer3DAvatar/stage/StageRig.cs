/*
 * Builds the smallest scene in which player stages can be loaded. Constructing the rig starts the
 * engine, activates a stage manager with its layers and prepares an avatar template; Template then
 * builds stage templates that use this avatar, with controllers from Controller or none. Tests
 * pass those templates to the avatar factory and dispose the rig to end the engine.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;

/// <summary>A headless engine with a stage manager and small player stage templates of plain avatars.</summary>
internal sealed class StageRig : IDisposable
{
    /// <summary>
    /// The Engine property's initialiser runs before this body, so the engine is already there when
    /// the first scene object is created.
    /// </summary>
    public StageRig(int layers = 8)
    {
        var managerObject = new SceneObject("StageManager");
        // Kept inactive until StageLayers is filled, so that the manager does not wake up without
        // layers.
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<StageManager>();
        // Layers are numbered upwards from 8: the default count of 8 gives 8 to 15, and a count of
        // 2 would give 8 and 9.
        Manager.StageLayers = [.. Enumerable.Range(8, layers).Select(layer => new StageManager.Layer(layer))];
        managerObject.SetActive(true);
        AvatarTemplate = Templates.Build(() =>
        {
            var avatar = new SceneObject("Avatar");
            avatar.AddComponent<Animator>();
            var generator = avatar.AddComponent<FieldPlayer3DAvatarGenerator>();
            var body = new SceneObject("Body");
            body.Transform.SetParent(avatar.Transform, false);
            // One renderer on a child object is enough for tests to read the layer through
            // Renderers[0].
            generator.Renderers = [body.AddComponent<MeshRenderer>()];
            return avatar;
        });
    }

    public HeadlessEngine Engine { get; } = new(new EngineOptions { LogToConsole = false });

    public StageManager Manager { get; }

    public SceneObject AvatarTemplate { get; }

    /// <summary>
    /// Without parameters the controller has just its Idle state, so Position, Random and Reset do
    /// not exist on it.
    /// </summary>
    public static AnimatorController Controller(bool withParameters = true)
    {
        var controller = new AnimatorController("Idle");
        if (withParameters)
        {
            controller.AddParameter("Position", AnimatorControllerParameterType.Int);
            controller.AddParameter("Random", AnimatorControllerParameterType.Float);
            controller.AddParameter("Reset", AnimatorControllerParameterType.Trigger);
        }

        controller.AddState("Idle", null);
        return controller;
    }

    /// <summary>
    /// The place controllers are matched by index and may be fewer than the places; places beyond
    /// the list get null. With places 3 and one controller, place 0 has it and places 1 and 2 have
    /// none.
    /// </summary>
    public FieldPlayer3DStage Template(string name = "Stage", int places = 1, RuntimeAnimatorController? controller = null,
        params RuntimeAnimatorController?[] placeControllers)
    {
        var root = Templates.Build(() =>
        {
            var stageObject = new SceneObject(name);
            var camera = new SceneObject("Camera");
            camera.Transform.SetParent(stageObject.Transform, false);
            var stage = stageObject.AddComponent<FieldPlayer3DStage>();
            stage.Camera = camera.AddComponent<Camera>();
            stage.FieldPlayer3DAvatarPrefab = AvatarTemplate;
            stage.AnimatorController = controller;
            for (var i = 0; i < places; i++)
            {
                var place = new SceneObject("Place" + i);
                place.Transform.SetParent(stageObject.Transform, false);
                // Places stand one unit apart along x, so their positions differ.
                place.Transform.LocalPosition = new Vector3(i, 0f, 0f);
                stage.FieldPlayerPositions.Add(new FieldPlayer3DStage.FieldPlayerPosition
                {
                    Position = place.Transform,
                    AnimatorOverrideController = i < placeControllers.Length ? placeControllers[i] : null,
                    DontScale = i % 2 == 1,
                });
            }

            return stageObject;
        });
        return root.GetComponent<FieldPlayer3DStage>()!;
    }

    public void Dispose() => Engine.Dispose();
}
