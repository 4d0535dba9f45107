#if DEBUG
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The developer panel over the home screen of a named guest in a real window, at 16:9 and 4:3.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class DeveloperPanelWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ThePanelListsTheOptionsBelowTheHeaderOverTheHome(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var name = $"developer-panel-{width}.png";

        Xvfb.RunGameOnScreen(width, height, "--frames", "600", "--until-settled", "--developer-panel", "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var picture = Folder[name];
        var (shotWidth, shotHeight, _) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        var scale = Math.Min(width / 1920f, height / 1080f);
        int Y(float layout) => (int)((height / 2f) - (layout * scale));
        // The red buttons of the options that ask first, and no card above the header's lower edge.
        Assert.True(Picture.Share(picture, 0, 0, width, height, p => p == Rgb(UiPalette.Negative)) > 0.002, "no confirming option shows");
        // The card's top edge lies a little below the header's lower edge.
        Assert.True(Picture.Share(picture, 0, Y(400) - 2, width, Y(400) + 2, p => p == Rgb(UiPalette.Surface)) > 0.5, "the card does not show below the header");
        Assert.True(Picture.Share(picture, 0, 0, width, Y(540 - ScreenRegions.HeaderHeight) - 6, p => p == Rgb(UiPalette.Surface)) < 0.05, "the card reaches under the header");
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
#endif
