using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The trainings camp overlay of a named guest in a real window, opened over the home screen from the command line:
/// the backend's three camps side by side, at 16:9 and at 4:3.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class TrainingsCampOverlayWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    // The 1920×1080 layout fits the window's width at 4:3, so the cards shrink there and keep their order.
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheOverlayShowsTheBackendsThreeCampsWithTheirButtons(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var name = $"camps-{width}.png";

        Xvfb.RunGameOnScreen(width, height, "--frames", "600", "--until-settled", "--trainings-camp", "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var picture = Folder[name];
        var (shotWidth, shotHeight, _) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        var scale = Math.Min(width / 1920f, height / 1080f);
        var step = (480 + 48) * scale;
        foreach (var card in new[] { -1, 0, 1 })
        {
            var x = (int)(width / 2f + card * step);
            var buttonY = (int)(height / 2f + (240 - 10) * scale);
            Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, x - (int)(150 * scale), buttonY));
            var stripY = (int)(height / 2f - (95 + 10) * scale);
            Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, x + (int)(60 * scale), stripY));
        }
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
