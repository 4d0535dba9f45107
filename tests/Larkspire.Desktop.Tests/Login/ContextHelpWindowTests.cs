using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// A named club's first visit to the squad screen in a real window at 16:9 and 4:3: the screen's help shows its
/// first step in the bottom bubble over the darkened screen, below the header.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class ContextHelpWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSquadScreensHelpShowsItsFirstStepOverTheScreen(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        Xvfb.ShowContextHelp(Folder["data"]);
        var preferences = new Larkspire.Engine.PreferenceStore(Folder["data"], _ => { });
        preferences.SetInt(com.quorvane.larkspire.util.DebugSwitches.TutorialFastMode, 1);
        preferences.Save();

        // The run ends once the help's first bubble has shown for a second and the backend is quiet.
        var picture = Folder[$"squad-help-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", "SquadContext", "--tutorial-steps", "0",
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");

        // The bottom bubble across the lower part with the guide character on it; nothing of it under the header.
        var raised = Picture.Showing(UiPalette.SurfaceRaised);
        Assert.True(Picture.Share(picture, (int)(width * 0.3), (int)(height * 0.85), (int)(width * 0.9), (int)(height * 0.95), raised) > 0.3, "no bottom bubble");
        Assert.True(Picture.Share(picture, 0, (int)(height * 0.75), (int)(width * 0.2), height, Picture.Showing(UiPalette.Accent)) > 0.02, "no guide character");
        Assert.True(Picture.Share(picture, (int)(width * 0.3), 0, (int)(width * 0.7), (int)(height * 0.06), raised) < 0.2, "a bubble under the header");
    }
}
