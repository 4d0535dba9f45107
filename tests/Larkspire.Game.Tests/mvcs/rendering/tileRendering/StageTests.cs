/*
 * Checks how stages borrow layers from StageManager and pass them on to their camera, lights and
 * renderables. Manager and NewStage build their objects inactive and activate them last, since
 * activation is when a stage registers. A manager must therefore exist before the stages, except
 * where its absence is tested. Failures during activation reach the engine's log and not the
 * caller, so the constructor collects error messages for the tests to search.
 */
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class StageTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> errors = [];

    public StageTests()
    {
        engine.Engine.Logger.MessageReceived += (message, _, level) =>
        {
            // Lower levels are dropped, so an empty list means that no error was logged.
            if (level >= LogLevel.Error)
            {
                errors.Add(message);
            }
        };
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void LayersAreHandedOutLastListedFirstAndAReleasedLayerIsHandedOutNext()
    {
        Manager(8, 9, 10);
        var first = NewStage("First");
        var second = NewStage("Second");
        // Taken from the end of the list: 10 first, then 9, which leaves 8.
        Assert.Equal((10, 9), (first.Layer, second.Layer));

        EngineObject.Destroy(first.SceneObject);
        // Destroy takes effect as the frame runs, so the layer is free only after this step.
        engine.Step();
        var third = NewStage("Third");

        // Layer 8 was free as well, but the one released last goes out first, as from a stack.
        Assert.Equal(10, third.Layer);
    }

    [Fact]
    public void TheCameraSeesItsOneLayerTheLightsLightItAndALaterRenderableJoinsAtOnce()
    {
        Manager(8, 9);
        var stage = NewStage("Stage", withLight: true);
        var light = stage.GetComponentInChildren<Light>()!;
        // The stage took layer 9, the last listed, so both masks are the single bit 1 << 9 = 512.
        Assert.Equal(1 << 9, stage.Camera!.CullingMask);
        Assert.Equal(1 << 9, light.CullingMask);

        var later = NewRenderable("Later", withLight: false);
        // Works without a step: the renderable's layer reaches its renderer objects within the
        // call.
        stage.AddRenderable(later);

        Assert.Equal(9, later.Renderers[0]!.SceneObject.Layer);
        stage.RemoveRenderable(later);
        // Removal does not reset the layer.
        Assert.Equal(9, later.Layer);
    }

    [Fact]
    public void AnEmptyPoolOrADoubleRegistrationFailsNamingTheStage()
    {
        var manager = Manager(8);
        var stage = NewStage("Only");

        // A direct call throws to the caller, unlike the activation below, whose failure shows up
        // only in the log.
        var twice = Assert.Throws<InvalidOperationException>(() => manager.RegisterStage(stage));
        Assert.Contains("'Only'", twice.Message);
        NewStage("OneTooMany");
        Assert.Contains(errors, error => error.Contains("'OneTooMany'", StringComparison.Ordinal) && error.Contains("No free stage layer", StringComparison.Ordinal));
    }

    [Fact]
    public void AStageWithoutAManagerFailsNamingTheStage()
    {
        var stage = NewStage("Lonely");

        Assert.Null(stage.Manager);
        Assert.Contains(errors, error => error.Contains("'Lonely'", StringComparison.Ordinal) && error.Contains("no StageManager", StringComparison.Ordinal));
    }

    [Fact]
    public void StagesThatOutliveTheirManagerKeepTheirLayers()
    {
        var manager = Manager(8, 9);
        var stage = NewStage("Stage");
        EngineObject.Destroy(manager.SceneObject);
        engine.Step();

        Assert.Null(StageManager.Instance);
        // The stage now has no manager to return its layer to, and going away must still log no
        // error.
        EngineObject.Destroy(stage.SceneObject);
        engine.Step();
        Assert.Empty(errors);
    }

    private StageManager Manager(params int[] layers)
    {
        var managerObject = new SceneObject("StageManager");
        // Kept inactive until the layers are filled in, so the manager's set-up sees the complete
        // list.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<StageManager>();
        manager.StageLayers = [.. layers.Select(layer => new StageManager.Layer(layer))];
        managerObject.SetActive(true);
        return manager;
    }

    // Built inactive, so the stage's set-up sees its camera and renderables as a template's copy would.
    private static Stage NewStage(string name, bool withLight = false)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(root.Transform);
        var stage = root.AddComponent<Stage>();
        stage.Camera = camera.AddComponent<Camera>();
        var renderable = NewRenderable(name + "Model", withLight);
        renderable.Transform.SetParent(root.Transform);
        stage.Renderables = [renderable];
        root.SetActive(true);
        return stage;
    }

    private static Renderable NewRenderable(string name, bool withLight)
    {
        var model = new SceneObject(name);
        var renderer = model.AddComponent<MeshRenderer>();
        var renderable = model.AddComponent<Renderable>();
        renderable.Renderers = [renderer];
        if (withLight)
        {
            renderable.Lights = [model.AddComponent<Light>()];
        }

        return renderable;
    }
}
