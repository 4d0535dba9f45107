/*
 * Sets a renderable's layer and visibility, then reads the outcome from a renderer and a light
 * that are tied to it only through its lists. Build makes that trio for each test. No engine frame
 * is stepped, so the changes have to be applied as the properties are set.
 */
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering;

/// <summary>A renderable's renderers follow its layer while shown and layer 0 while hidden; its lights light that one layer.</summary>
public sealed class RenderableTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    // Layer, visible: the renderers' layer, the lights' mask.
    [Theory]
    [InlineData(5, true, 5, 1 << 5)]
    [InlineData(5, false, 0, 1)]
    [InlineData(31, true, 31, 1 << 31)]
    [InlineData(33, true, 0, 1 << 1)]
    public void TheRenderersAndLightsFollowTheShownLayer(int layer, bool visible, int renderersLayer, int mask)
    {
        var (renderable, renderer, light) = Build();

        renderable.Layer = layer;
        renderable.IsVisible = visible;

        // For layer 33 the renderers are expected on layer 0, yet the mask is 1 << 1, because C#
        // shifts an int by the count modulo 32.
        Assert.Equal((renderersLayer, mask), (renderer.SceneObject.Layer, light.CullingMask));
    }

    [Fact]
    public void AnEmptyEntryIsReportedAndTheOtherRenderersStillMove()
    {
        var (renderable, renderer, _) = Build();
        // Placed at index 0, so the renderable has to get past the null before it reaches the real
        // renderer.
        renderable.Renderers.Insert(0, null);
        using var log = new LogCapture();

        renderable.Layer = 7;

        Assert.Equal(7, renderer.SceneObject.Layer);
        Assert.Equal(["Null Reference in Model/Renderable"], log.At(GameLogLevel.Warning));
    }

    private static (Renderable, Renderer, Light) Build()
    {
        var model = new SceneObject("Model");
        var renderable = model.AddComponent<Renderable>();
        var renderer = new SceneObject("Mesh").AddComponent<MeshRenderer>();
        var light = new SceneObject("Light").AddComponent<Light>();
        renderable.Renderers.Add(renderer);
        renderable.Lights.Add(light);
        return (renderable, renderer, light);
    }
}
