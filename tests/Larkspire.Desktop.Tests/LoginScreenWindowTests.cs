using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>A first start in a real window: the title card gives way to the login choice over the loading line.</summary>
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

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
