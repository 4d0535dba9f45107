using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The first tutorial steps of a new guest in a real window at 16:9 and 4:3, played one after another as a player
/// does (the continue buttons, the coming match's overview opened, a player dropped on the pitch): the introduction
/// overlay, the bottom bubble pointing into the cover's hole, the floating bubbles, the top bubble over the lineup.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class TutorialStepWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EachStepOfTheFirstSequenceShowsItsBubbleOverTheRealScreens(int width, int height)
    {
        scenario.StartANewGuestInTheTutorialInFastMode();
        ContextRun.Reset();

        // Every run resumes from the stored start: the offline sequence is kept on the device until it ends. Each run
        // first closes the welcome newspaper page, as a player does, before reading the steps.
        var shots = new Dictionary<int, string>();
        foreach (var read in new[] { 0, 1, 2, 3, 4 })
        {
            var picture = Folder[$"tutorial-{read}-{width}x{height}.png"];
            Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(4), "--frames", "9000", "--until-settled",
                "--culture", "en-GB", "--window-size", $"{width}x{height}", "--tutorial-steps", (read + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
            shots[read] = picture;
            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 30, $"only {colours} colours after {read} steps");
        }

        var raised = Picture.Showing(UiPalette.SurfaceRaised);
        var accent = Picture.Showing(UiPalette.Accent);

        // The bottom bubble: its panel across the lower part, the guide character on it.
        Assert.True(Picture.Share(shots[1], (int)(width * 0.3), (int)(height * 0.85), (int)(width * 0.9), (int)(height * 0.95), raised) > 0.3, "no bottom bubble");
        Assert.True(Picture.Share(shots[1], 0, (int)(height * 0.75), (int)(width * 0.2), height, accent) > 0.02, "no guide character");

        // The cover's hole leaves the header's inbox button, which the pointer points at, bright; the menu button is dark.
        Func<(int R, int G, int B), bool> bright = c => c.R > 200 && c.G > 200 && c.B > 200;
        Assert.True(Picture.Share(shots[1], (int)(width * 0.90), (int)(height * 0.01), (int)(width * 0.94), (int)(height * 0.07), bright) > 0.02, "no hole around the inbox button");
        Assert.True(Picture.Share(shots[1], (int)(width * 0.01), (int)(height * 0.01), (int)(width * 0.06), (int)(height * 0.07), bright) < 0.005, "the menu button is not covered");

        // The floating bubble stands at the lower left, not across the screen; a step that waits for the player's
        // own action has no continue button, so its bubble is only as high as its text.
        Assert.True(Picture.Share(shots[2], (int)(width * 0.2), (int)(height * 0.58), (int)(width * 0.45), (int)(height * 0.64), raised) > 0.3, "no floating bubble at the lower left");
        Assert.True(Picture.Share(shots[2], (int)(width * 0.7), (int)(height * 0.8), width, (int)(height * 0.95), raised) < 0.1, "the floating bubble spans the screen");

        // The first step is told in the introduction overlay: its card in the middle, no bubble.
        var card = Picture.Showing(UiPalette.Surface);
        Assert.True(Picture.Share(shots[0], (int)(width * 0.4), (int)(height * 0.4), (int)(width * 0.6), (int)(height * 0.45), card) > 0.5, "no introduction card");
        Assert.True(Picture.Share(shots[0], (int)(width * 0.3), (int)(height * 0.85), (int)(width * 0.9), (int)(height * 0.95), raised) < 0.1, "a bubble under the overlay");

        // The kick-off step floats at the lower right.
        Assert.True(Picture.Share(shots[4], (int)(width * 0.7), (int)(height * 0.58), (int)(width * 0.9), (int)(height * 0.64), raised) > 0.3, "no floating bubble at the lower right");
        Assert.True(Picture.Share(shots[4], (int)(width * 0.05), (int)(height * 0.58), (int)(width * 0.3), (int)(height * 0.64), raised) < 0.1, "the kick-off bubble at the left");

        // The top bubble below the header, over the lineup.
        Assert.True(Picture.Share(shots[3], (int)(width * 0.5), (int)(height * 0.11), (int)(width * 0.9), (int)(height * 0.15), raised) > 0.3, "no top bubble");
    }
}
