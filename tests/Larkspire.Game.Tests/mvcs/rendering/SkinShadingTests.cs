/*
 * Checks what a skin shading component hands to its blur material when it starts, and that the
 * material keeps those values afterwards. Shading builds a camera object with the component fully
 * configured, a step of the host lets it start, and the tests then read the material's shader,
 * floats and keywords. One test skips that helper to leave the shader out.
 */
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering;

public sealed class SkinShadingTests : IDisposable
{
    private readonly HeadlessEngine host = EngineAt.Millis(0);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(SkinShading.SampleCount.High, true, SkinShading.QualityHighKeyword)]
    [InlineData(SkinShading.SampleCount.High, false, SkinShading.QualityHighKeyword)]
    [InlineData(SkinShading.SampleCount.Medium, true, SkinShading.QualityMediumKeyword)]
    [InlineData(SkinShading.SampleCount.Medium, false, SkinShading.QualityMediumKeyword)]
    [InlineData(SkinShading.SampleCount.Low, true, SkinShading.QualityLowKeyword)]
    [InlineData(SkinShading.SampleCount.Low, false, SkinShading.QualityLowKeyword)]
    public void AtStartTheBlurMaterialGetsTheValuesExactlyOneQualityKeywordAndTheSurfaceKeywordByTheBilateralFlag(
        SkinShading.SampleCount quality, bool bilateral, string qualityKeyword)
    {
        var skin = Shading(quality, bilateral, kernelWidth: 0.08f, depthBlend: 35f);

        host.Step();

        var material = skin.BlurMaterial!;
        Assert.Same(skin.BlurShader, material.Shader);
        Assert.Same(skin.GetComponent<Camera>(), skin.TargetCamera);
        Assert.Equal((0.08f, 35f), (material.GetFloat("_KernelWidth"), material.GetFloat("_DepthBlend")));
        // Both sides are sorted because only membership counts; a second quality keyword left
        // enabled would make the actual list longer and fail the comparison.
        var expected = bilateral ? new[] { qualityKeyword, SkinShading.FollowSurfaceKeyword } : [qualityKeyword];
        Assert.Equal(expected.Order(), material.EnabledKeywords.Order());
    }

    [Fact]
    public void ChangesAfterStartDoNotReachTheMaterial()
    {
        var skin = Shading(SkinShading.SampleCount.High, true, kernelWidth: 0.05f, depthBlend: 50f);
        host.Step();

        // Each setting moves away from its starting value, so one that still reached the material
        // in the next three frames would show.
        skin.Quality = SkinShading.SampleCount.Low;
        skin.BilateralBlur = false;
        skin.KernelWidth = 0.5f;
        skin.DepthBlend = 1f;
        host.RunFrames(3);

        var material = skin.BlurMaterial!;
        Assert.Equal((0.05f, 50f), (material.GetFloat("_KernelWidth"), material.GetFloat("_DepthBlend")));
        Assert.Equal(new[] { SkinShading.FollowSurfaceKeyword, SkinShading.QualityHighKeyword }, material.EnabledKeywords.Order());
    }

    [Fact]
    public void WithoutABlurShaderItMakesNoMaterialAndTheCameraStillRenders()
    {
        // Built by hand because Shading would assign a blur shader.
        var skin = new SceneObject("Stage camera");
        skin.AddComponent<Camera>();
        var shading = skin.AddComponent<SkinShading>();

        host.RunFrames(2);

        Assert.Null(shading.BlurMaterial);
        Assert.Contains(host.Renderer.FrameLog, pass => pass.Camera == "Stage camera");
    }

    private static SkinShading Shading(SkinShading.SampleCount quality, bool bilateral, float kernelWidth, float depthBlend)
    {
        var cameraObject = new SceneObject("Stage camera");
        cameraObject.AddComponent<Camera>();
        // The object stays inactive until the last setting is assigned, so the component first
        // becomes active with its shader and values complete.
        cameraObject.SetActive(false);
        var skin = cameraObject.AddComponent<SkinShading>();
        skin.BlurShader = Shader.Find(BuiltInShaders.UnlitTexture);
        skin.Quality = quality;
        skin.BilateralBlur = bilateral;
        skin.KernelWidth = kernelWidth;
        skin.DepthBlend = depthBlend;
        cameraObject.SetActive(true);
        return skin;
    }
}
