using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>A first start in a real window: the splash, then the login choice over the loading line.</summary>
[Collection("window")]
public class LoginScreenWindowTests
{
    [XvfbFact]
    public void AFirstStartShowsTheLoginChoice()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--frames", "600", "--screenshot", folder["login.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["login.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The social button and the card around the two buttons.
        Assert.Equal(Rgb(UiPalette.Accent), Picture.PixelAt(folder["login.png"], 470, 420));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(folder["login.png"], 430, 470));
    }

    [XvfbFact]
    public void TheStartShowsTheSplashOfShapesAndType()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--frames", "25", "--screenshot", folder["splash.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["splash.png"];

        Assert.Equal(Rgb(UiPalette.Bg), Picture.PixelAt(picture, 100, 100));
        // The half-way line, and the game's name over the centre circle.
        Assert.Equal(Rgb(UiPalette.Stroke), Picture.PixelAt(picture, 640, 60));
        Assert.True(Picture.ShareUnlike(picture, 450, 320, 830, 400, Rgb(UiPalette.Stroke)) > 0.2, "no title over the circle");
        Assert.Equal(Rgb(UiPalette.Bg), Picture.PixelAt(picture, 1100, 600));
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
