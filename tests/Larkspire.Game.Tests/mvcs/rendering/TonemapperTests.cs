/*
 * Renders cameras with a tonemapper and reads the renderer's log of passes. A camera that draws
 * into a texture should produce three passes in a frame: its own, a copy of the texture into
 * another one, and a mapped draw back into the first. StageCamera supplies such a camera, 64 by
 * 48.
 */
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering;

public sealed class TonemapperTests : IDisposable
{
    private readonly HeadlessEngine host = EngineAt.Millis(0);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AfterTheCameraRendersItsTextureIsCopiedAsideAndMappedBackWithTheSettings()
    {
        var (camera, target) = StageCamera();
        var toneMapping = camera.SceneObject.AddComponent<Tonemapper>();
        toneMapping.blend = 0.25f;
        toneMapping.exposure = 0.75f;

        host.Step();

        // The log can hold passes of other frames, so only the latest frame's are kept.
        var passes = host.Renderer.FrameLog.Where(pass => pass.Frame == host.FrameCount).ToList();
        Assert.Equal(["Stage camera", "Blit", "Blit"], passes.Select(pass => pass.Camera));
        var (copy, mapped) = (passes[1].Draws.Single().Material, passes[2].Draws.Single().Material);
        Assert.Same(target, passes[2].Target);
        Assert.NotSame(target, passes[1].Target);
        // Ties the two blits together: the mapped draw reads what the copy wrote, so the target is
        // never read and written in one pass.
        Assert.Same(passes[1].Target, mapped.MainTexture);
        Assert.Same(target, copy.MainTexture);
        Assert.Equal(TonemapperShader.Name, mapped.Shader.Name);
        Assert.Equal((0f, 0.25f, 0.75f), (copy.GetFloat("_Blend"), mapped.GetFloat("_Blend"), mapped.GetFloat("_Exposure")));
    }

    [Fact]
    public void DisabledOrOnACameraThatDrawsToTheWindowItDrawsNothing()
    {
        var (camera, _) = StageCamera();
        camera.SceneObject.AddComponent<Tonemapper>().Enabled = false;
        // Given no target texture, unlike the stage camera, whose tonemapper is disabled instead.
        var window = new SceneObject("Window camera").AddComponent<Camera>();
        window.SceneObject.AddComponent<Tonemapper>();

        host.Step();

        Assert.DoesNotContain(host.Renderer.FrameLog, pass => pass.Camera == "Blit");
    }

    private static (Camera Camera, RenderTexture Target) StageCamera()
    {
        var camera = new SceneObject("Stage camera").AddComponent<Camera>();
        var target = new RenderTexture(new RenderTextureDescriptor(64, 48));
        camera.TargetTexture = target;
        return (camera, target);
    }
}
