using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection
{
}

/// <summary>Runs the built game in a real window on a virtual display; software OpenGL is slow, so only one run.</summary>
[Collection("window")]
public class WindowSmokeTests
{
    [XvfbFact]
    public void TheWindowDrawsTheTitleScene()
    {
        using var folder = new TempFolder();
        var log = Xvfb.RunGame("--frames", "30", "--screenshot", folder["window.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        Assert.Contains("Window mode", log);
        var (width, height, colours) = Picture.Read(folder["window.png"]);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 1, "the window's picture is one colour");
    }
}
