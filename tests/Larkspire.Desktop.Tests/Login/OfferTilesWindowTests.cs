using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The home column's commercial and event tiles of a named guest in a real window, at 16:9 and 4:3: the offer tile
/// counting down the welcome offer above the season-summary tile, and the offer's overlay opened by a tap on its tile.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class OfferTilesWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    // The column stacks four: the news, the assistant's hint and, below them, the offer tile (its picture and
    // yellow countdown) and the season-summary tile of the season the developer ended.
    [XvfbTheory]
    [InlineData(1280, 720, 1059)]
    [InlineData(1024, 768, 886)]
    public void TheColumnShowsTheOfferTileCountingDownAboveTheSeasonSummaryTile(int width, int height, int x)
    {
        scenario.NameTheClubOfANewGuestAfterASeasonEnd();
        ContextRun.Reset();
        var name = $"column-{width}.png";

        Xvfb.RunGameOnScreen(width, height, "--frames", "600", "--until-settled", BackendLaunchOptions.DeveloperOption,
            "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var picture = Folder[name];
        var (shotWidth, shotHeight, _) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        var column = Enumerable.Range(0, height).Select(y => Picture.PixelAt(picture, x, y) == Rgb(UiPalette.Surface)).ToList();
        var faces = column.Zip(column.Skip(1)).Count(pair => pair.First && !pair.Second);
        Assert.True(faces >= 4, $"{faces} tile faces in the column");
        Assert.True(Picture.Share(picture, x - 60, 0, x + 120, height, p => Near(p, UiPalette.Countdown)) > 0.0005, "no countdown in the column");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ATapOnTheOfferTileOpensTheOfferOverlayWithItsDiscountAndBuyButton(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var name = $"offer-{width}.png";

        Xvfb.RunGameOnScreen(width, height, "--frames", "600", "--until-settled", "--special-offer", "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var picture = Folder[name];
        var scale = Math.Min(width / 1920f, height / 1080f);
        int X(float layout) => (int)((width / 2f) + (layout * scale));
        int Y(float layout) => (int)((height / 2f) - (layout * scale));
        // The panel sits below the header's strip; its buy button on the right, the gold badge on the picture's corner.
        const float panelY = SpecialOfferOverlayTemplate.PanelY;
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, X(SpecialOfferOverlayTemplate.RightX + 180), Y(panelY + SpecialOfferOverlayTemplate.ButtonY)));
        var badgeX = SpecialOfferOverlayTemplate.LeftX - (SpecialOfferOverlayTemplate.ImageWidth / 2f) + 40 - 50;
        Assert.Equal(Rgb(UiPalette.Gold), Picture.PixelAt(picture, X(badgeX), Y(panelY + 40 + (SpecialOfferOverlayTemplate.ImageHeight / 2f) - 30)));
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, X(0), Y(panelY + 300)));
        Assert.True(panelY + (SpecialOfferOverlayTemplate.PanelHeight / 2f) < 540 - com.quorvane.larkspire.ui.ScreenRegions.HeaderHeight, "the panel reaches under the header");
    }

    private static bool Near((int R, int G, int B) pixel, Color colour)
    {
        var (r, g, b) = Rgb(colour);
        return Math.Abs(pixel.R - r) < 8 && Math.Abs(pixel.G - g) < 8 && Math.Abs(pixel.B - b) < 8;
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
