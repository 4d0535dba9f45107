using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The transfer market in a real window at 16:9 and 4:3 after a guest's login: the listed players and a foreign player's profile below the header.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class TransferMarketWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheMarketListsPlayersBesideAForeignProfileWithItsNegotiateButton(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();

        var picture = Folder[$"market-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(TransfersTemplate.Path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        var header = (int)Math.Ceiling(ScreenRegions.HeaderHeight * width / (double)ScreenRegions.ReferenceWidth);
        var panel = Picture.Showing(UiPalette.Surface);
        var rows = Picture.Showing(UiPalette.SurfaceRaised);
        // The list with its rows on the left, the profile on the right, both starting below the header.
        Assert.True(Picture.Share(picture, width / 10, header, width / 2, height, rows) > 0.05, "no rows");
        Assert.True(Picture.Share(picture, width * 2 / 3, header, width, height, panel) > 0.3, "no profile");
        var listTop = Enumerable.Range(header, height - header).First(y => panel(Picture.PixelAt(picture, width / 8, y)));
        Assert.InRange(listTop, header + 1, height / 3);
        // The negotiate button of the foreign bar: the bar's green in the profile's lower half.
        static bool green((int R, int G, int B) p) => p.G > p.R + 60 && p.G > p.B + 40;
        Assert.True(Picture.Share(picture, width * 3 / 5, height / 2, width, height, green) > 0.005, "no negotiate button");
    }
}
