/*
 * Checks the layout of the player detail screen by measuring colours in a screenshot of a real
 * window run. The scenario first names a new guest's club, then the game is started with the data
 * and cache folders under the scenario's folder and opens the screen through its menu option.
 * Panel positions are judged by shares and first rows of the surface colour.
 */
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The player detail screen in a real window at 16:9 and 4:3: its profile and the places of its two panels below the header.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class PlayerDetailWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each window size, so each case gets its own scenario,
    /// released in Dispose.
    /// </summary>
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheDetailScreenShowsItsProfileAndPanelPlacesBelowTheHeader(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();

        var picture = Folder[$"detail-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(FieldPlayerDetailTemplate.Path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The header scales with the window's width alone; rounding up keeps a partly covered
        // pixel row out of the regions below.
        var header = (int)Math.Ceiling(ScreenRegions.HeaderHeight * width / (double)ScreenRegions.ReferenceWidth);
        var panel = Picture.Showing(UiPalette.Surface);
        // The profile on the left and the two panel places on the right fill the content area, and none reaches into the header.
        Assert.True(Picture.Share(picture, 0, header, width / 3, height, panel) > 0.3, "no profile");
        // The split is the middle of the area below the header, not of the window.
        Assert.True(Picture.Share(picture, width / 2, header, width, (header + height) / 2, panel) > 0.3, "no club offer place");
        Assert.True(Picture.Share(picture, width / 2, (header + height) / 2, width, height, panel) > 0.3, "no contract place");
        // Scans down one column, x = 320 at 1280 wide, and throws if it holds no panel pixel.
        var profileTop = Enumerable.Range(header, height - header).First(y => panel(Picture.PixelAt(picture, width / 4, y)));
        var placeTop = Enumerable.Range(header, height - header).First(y => panel(Picture.PixelAt(picture, width * 3 / 4, y)));
        // Starting at header + 1 demands at least one row of gap under the header.
        Assert.InRange(profileTop, header + 1, height / 2);
        Assert.True(Math.Abs(profileTop - placeTop) <= 2, $"the profile starts at {profileTop}, the panels at {placeTop}");
    }
}
