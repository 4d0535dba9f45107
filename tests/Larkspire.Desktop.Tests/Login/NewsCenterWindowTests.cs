using com.quorvane.larkspire.mvcs.newsCenter.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The news centre in a real window at 16:9 and 4:3, in German as the settings switched it, with the newest article selected.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class NewsCenterWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheNewsCentreShowsTheNewestArticleSelectedBesideItsText(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        scenario.SwitchTheLanguageInTheSettings("German");
        ContextRun.Reset();

        var picture = Folder[$"news-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(NewsCenterTemplate.Path),
            "--culture", "de-DE", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The selected row is lit in the list's column on the left; the pane on the right carries the article's text.
        var lit = Picture.Showing(UiPalette.Accent);
        Assert.True(Picture.Share(picture, 0, 0, width / 3, height, lit) > 0.01, "no selected row");
        Assert.Equal(0, Picture.Share(picture, width / 2, 0, width, height, lit));
        bool Light((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;
        Assert.True(Picture.Share(picture, width / 2, (int)(height * 0.28), width, (int)(height * 0.4), Light) > 0.005, "no article text");
    }
}
