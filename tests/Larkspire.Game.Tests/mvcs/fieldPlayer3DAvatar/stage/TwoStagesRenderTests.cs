/*
 * Renders two stages in the same frame and checks in the headless renderer's log that neither
 * shows the other's avatar or uses its lights. Show prefixes the names of a stage's objects and
 * connects the stage to a tile of its own. The test then picks each tile's record by its render
 * texture and compares the prefixes of draw sources and lights.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;

public sealed class TwoStagesRenderTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TwoStagesRenderedInOneFrameNeverDrawOrLightEachOthersAvatar()
    {
        RenderingSceneObjects.AddStageManager(new SceneObject("Scene"), 8, 8);
        var templates = FieldPlayerStageTemplates.Current;
        // One stage is loaded shared and the other unshared, so the separation is tested across
        // both ways of loading.
        var portrait = Show(FieldPlayer3DAvatarFactory.LoadStage(templates.Portrait, shared: true), "A");
        var profile = Show(FieldPlayer3DAvatarFactory.LoadStage(templates.Profile, shared: false), "B");
        // Separate layers are what the isolation rests on, because cameras and lights select
        // objects by layer mask.
        Assert.NotEqual(portrait.Stage!.Layer, profile.Stage!.Layer);
        engine.Step();

        // Read after the step and before both renders, so the filter below keeps the records of
        // this one frame.
        var frame = engine.FrameCount;
        portrait.Render();
        profile.Render();

        var records = engine.Renderer.FrameLog.Where(record => record.Frame == frame).ToList();
        var drawsA = records.Single(record => record.Target == portrait.RenderTexture).Draws;
        var drawsB = records.Single(record => record.Target == profile.RenderTexture).Draws;
        // Assert.All passes on an empty list, so without these two checks a stage that drew
        // nothing would count as isolated.
        Assert.NotEmpty(drawsA);
        Assert.NotEmpty(drawsB);
        Assert.All(drawsA, draw => Assert.StartsWith("A:", draw.Source, StringComparison.Ordinal));
        Assert.All(drawsB, draw => Assert.StartsWith("B:", draw.Source, StringComparison.Ordinal));
        Assert.All(drawsA, draw => Assert.All(draw.Lights, light => Assert.StartsWith("A:", light, StringComparison.Ordinal)));
        Assert.All(drawsB, draw => Assert.All(draw.Lights, light => Assert.StartsWith("B:", light, StringComparison.Ordinal)));
        // Guards the light checks in the same way: at least one draw must really be lit by both of
        // its stage's lights.
        Assert.Contains(drawsA, draw => draw.Lights.Count == 2);
    }

    // Every object of the stage is renamed after it, so each draw tells which stage it came from.
    private static FieldPlayer3DRenderer Show(FieldPlayer3DStage stage, string prefix)
    {
        // Passing true includes inactive parts, so an object that is switched on later also
        // carries the prefix.
        foreach (var part in stage.GetComponentsInChildren<Transform>(true))
        {
            part.SceneObject.Name = prefix + ":" + part.SceneObject.Name;
        }

        var tileObject = new SceneObject(prefix + "Tile");
        tileObject.SetActive(false);
        tileObject.AddComponent<BaseTileRenderer>();
        var renderer = tileObject.AddComponent<FieldPlayer3DRenderer>();
        tileObject.SetActive(true);
        renderer.Stage = stage;
        return renderer;
    }
}
