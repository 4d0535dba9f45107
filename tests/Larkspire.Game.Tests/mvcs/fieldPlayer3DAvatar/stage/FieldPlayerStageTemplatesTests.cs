/*
 * Tests the built-in portrait, profile and private overlay templates by loading each as an
 * unshared stage. The theory rows give a template's name and its number of places; the test finds
 * that template in FieldPlayerStageTemplates.Current and inspects the camera, lights and animators
 * of the loaded stage.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;

public sealed class FieldPlayerStageTemplatesTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, int> Stages => new()
    {
        { FieldPlayerStageTemplates.PortraitName, 1 },
        { FieldPlayerStageTemplates.ProfileName, 1 },
        { FieldPlayerStageTemplates.PrivateOverlayName, 2 },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void EachStageHasACameraTwoLightsOnItsLayerAndAnIdlePerPlace(string name, int places)
    {
        // The manager is added before the load, so that one exists when the stage gets its layer.
        RenderingSceneObjects.AddStageManager(new SceneObject("Scene"), 8, 8);
        var templates = FieldPlayerStageTemplates.Current;
        // Single also fails when a name is missing or used by two of the templates.
        var template = new[] { templates.Portrait, templates.Profile, templates.PrivateOverlay }.Single(stage => stage.Name == name);

        var stage = FieldPlayer3DAvatarFactory.LoadStage(template, shared: false);

        Assert.NotNull(stage.Camera);
        var lights = stage.GetComponentsInChildren<Light>(true);
        Assert.Equal(2, lights.Length);
        // Each light is limited to the one bit of the stage's own layer, so it cannot light
        // avatars on another stage.
        Assert.All(lights, light => Assert.Equal(1 << stage.Layer, light.CullingMask));
        Assert.Equal(places, stage.FieldPlayerCount);
        for (var i = 0; i < places; i++)
        {
            var animator = stage.GetFieldPlayer(i).GetComponent<Animator>()!;
            Assert.True(animator.Enabled);
            // The templates share one controller, so the place index in Position is what sets the
            // animators of a stage apart.
            Assert.Same(templates.Controller, animator.Controller);
            Assert.Equal(i, animator.GetInteger("Position"));
            Assert.Equal(FieldPlayerStageTemplates.IdleStateName, animator.Controller!.StateMachine.DefaultState!.Name);
        }
    }
}
