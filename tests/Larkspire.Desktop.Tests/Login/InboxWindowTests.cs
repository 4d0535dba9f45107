using com.quorvane.larkspire.mvcs.inbox.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The inbox in a real window at 16:9 and 4:3: letters of several kinds, the newest selected with its header and body.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class InboxWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheInboxShowsItsLettersUnderTheTabsAndTheSelectedOneBesideThem(int width, int height)
    {
        scenario.NameTheClubOfANewGuestWithSampleLetters();
        ContextRun.Reset();

        var picture = Folder[$"inbox-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(InboxTemplate.Path),
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The active tab is lit in the list's column on the left; the pane on the right carries the letter's text.
        Assert.True(Picture.Share(picture, 0, 0, width * 2 / 5, height, Picture.Showing(UiPalette.Primary)) > 0.003, "no active tab");
        bool Light((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        Assert.True(Picture.Share(picture, width / 2, (int)(height * 0.3), width, (int)(height * 0.5), Light) > 0.003, "no letter text");
    }
}
