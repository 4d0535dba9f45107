using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// A new guest's game in a window at 4:3, 16:9 and 2:1 opens every menu screen in turn, and none shows a title or
/// button under the header's strip.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HeaderScreensWindowTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [XvfbTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1440, 720)]
    public void NoMenuScreenShowsATitleOrButtonUnderTheHeader(int width, int height)
    {
        // Every menu screen opens in turn, which takes over a minute and a half on a busy machine.
        var log = Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(5), "--new-guest", "--check-header-screens", "--window-size", $"{width}x{height}", "--frames", "4000",
            "--screenshot", folder["screens.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        Assert.Contains($"{HeaderScreensCheck.DoneText}: {HeaderClearance.MenuScreens.Count} screens at {width}x{height}", log, StringComparison.Ordinal);
        Assert.DoesNotContain(HeaderScreensCheck.UnderHeaderText, log, StringComparison.Ordinal);
        foreach (var path in HeaderClearance.MenuScreens)
        {
            var picture = folder[$"screens-{UiTemplates.NameOf(path)}.png"];
            Assert.True(File.Exists(picture), $"no picture of {path}");
            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 30, $"only {colours} colours on {path}");
        }
    }
}
