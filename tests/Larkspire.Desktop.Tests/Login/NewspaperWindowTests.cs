using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// A new guest's first tutorial opens with its newspaper page in a real window at 16:9 and 4:3: the page in the middle
/// over the darkened home screen, its cash reward with the collect button, nothing of it under the header.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class NewspaperWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheWelcomePageShowsItsCashRewardOverTheHomeScreen(int width, int height)
    {
        scenario.StartANewGuestInTheTutorialInFastMode();
        ContextRun.Reset();

        // The run ends once the page has shown for a second and the backend is quiet.
        var picture = Folder[$"newspaper-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(4), "--frames", "9000", "--until-settled", "--tutorial-steps", "0",
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");

        // The page across the middle, its reward amount in gold above the collect button, the screen around it dimmed.
        var raised = Picture.Showing(UiPalette.SurfaceRaised);
        Assert.True(Picture.Share(picture, (int)(width * 0.25), (int)(height * 0.52), (int)(width * 0.4), (int)(height * 0.58), raised) > 0.8, "no page in the middle");
        Assert.True(Picture.Share(picture, (int)(width * 0.4), (int)(height * 0.6), (int)(width * 0.5), (int)(height * 0.68), Picture.Showing(UiPalette.Gold, 30)) > 0.01, "no reward amount");
        Assert.True(Picture.Share(picture, (int)(width * 0.3), 0, (int)(width * 0.7), (int)(height * 0.06), raised) < 0.2, "the page under the header");
        Func<(int R, int G, int B), bool> dark = c => c.R < 40 && c.G < 40 && c.B < 50;
        Assert.True(Picture.Share(picture, 0, (int)(height * 0.9), width, height, dark) > 0.8, "the home screen is not dimmed");
    }
}
