using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The squad screen in a real window at 16:9 and 4:3, answering a release at the minimum squad size with its refusal.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class SquadReleaseWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowAReleaseAtTheMinimumSquadIsRefusedWithOneOkOverTheSquadScreen(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        scenario.ShrinkTheSquadToTheMinimum();
        ContextRun.Reset();

        var picture = Folder[$"release-refused-{width}x{height}.png"];
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", "SquadContext", "--release-question",
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        // The refusal's card sits in the middle with its one wide OK button; beside the button the card goes on, so no
        // second button (the release question's) is left.
        var scale = Math.Min(width / 1920.0, height / 1080.0);
        double Share(double left, double right, double top, double bottom, Larkspire.Engine.Color colour) =>
            Picture.Share(picture, (int)(width / 2.0 + left * scale), (int)(height / 2.0 - top * scale), (int)(width / 2.0 + right * scale),
                (int)(height / 2.0 - bottom * scale), Picture.Showing(colour));
        Assert.True(Share(-220, -60, -115, -155, UiPalette.SurfaceRaised) > 0.9, "no OK button left of its caption");
        Assert.True(Share(60, 220, -115, -155, UiPalette.SurfaceRaised) > 0.9, "no OK button right of its caption");
        Assert.True(Share(-440, -280, -115, -155, UiPalette.Surface) > 0.9, "no card left of the OK button");
        Assert.True(Share(280, 440, -115, -155, UiPalette.Surface) > 0.9, "no card right of the OK button");
    }
}
