using com.quorvane.larkspire.mvcs.settings.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The settings screen in a real window at 16:9 and 4:3, after a headless start turned the notifications on with its switch.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheSettingsShowTheNotificationsSwitchOnAndTheMutesOff(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        scenario.TurnNotificationsOnInTheSettings();
        ContextRun.Reset();

        var picture = Folder[$"settings-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(SettingsTemplate.Path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The lit knob of a switch that is on shows in the notifications' row only: the sound and music rows above
        // it keep their switches off.
        var lit = Picture.Showing(UiPalette.Accent);
        Assert.True(Picture.Share(picture, 0, (int)(height * 0.47), width, (int)(height * 0.55), lit) > 0.01, "no lit switch in the notifications' row");
        Assert.Equal(0, Picture.Share(picture, 0, (int)(height * 0.27), width, (int)(height * 0.45), lit));
    }
}
