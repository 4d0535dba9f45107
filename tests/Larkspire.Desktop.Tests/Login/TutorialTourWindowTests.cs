using System.Globalization;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The club tour's home pages and match pages steps in a real window at 16:9 and 4:3, played as a player does: the
/// swipe over the cover, the investors button through its hole, the match pages turned to the second page.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class TutorialTourWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSwipeStepTheInvestorsStepAndTheMatchPagesStepShowOverTheirScreensOneAfterAnother(int width, int height)
    {
        // A named guest on the tour's swipe step; the texts are written at once.
        scenario.NameTheClubOfANewGuest((game, me) =>
        {
            using (var transaction = game.Backend.Host.Store.Begin())
            {
                var id = me.id!.ToString()!;
                transaction.Put(TutorialModule.Tutorials, id, id, new TutorialRecord { SequenceName = "clubTour", TutorialName = "homePages", StepName = "homePages_swipe" });
                transaction.Commit();
            }

            var preferences = com.quorvane.larkspire.util.LocalPreferences.For(game.Engine);
            preferences.SetInt(com.quorvane.larkspire.util.DebugSwitches.TutorialFastMode, 1);
            preferences.Save();
        });

        // Each run starts on the stored step: the tour is kept on the device until it ends.
        var shots = new Dictionary<int, string>();
        foreach (var read in new[] { 0, 1, 2, 3 })
        {
            ContextRun.Reset();
            var picture = Folder[$"tour-{read}-{width}x{height}.png"];
            Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(3), "--frames", "9000", "--until-settled",
                "--culture", "en-GB", "--window-size", $"{width}x{height}", "--tutorial-steps", read.ToString(CultureInfo.InvariantCulture),
                "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
            shots[read] = picture;
            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 30, $"only {colours} colours after {read} steps");
        }

        var raised = Picture.Showing(UiPalette.SurfaceRaised);

        // The swipe step speaks from the bottom; the investors step from the top, clear of the budget tile's buttons.
        Assert.True(Picture.Share(shots[0], (int)(width * 0.3), (int)(height * 0.82), (int)(width * 0.9), (int)(height * 0.86), raised) > 0.3, "no bottom bubble on the swipe step");
        Assert.True(Picture.Share(shots[1], (int)(width * 0.5), (int)(height * 0.11), (int)(width * 0.9), (int)(height * 0.15), raised) > 0.3, "no top bubble on the investors step");
        Assert.True(Picture.Share(shots[1], (int)(width * 0.3), (int)(height * 0.82), (int)(width * 0.9), (int)(height * 0.86), raised) < 0.1, "a bottom bubble over the investors button");

        // The swipe moved the home screen to its next page: the screen above the bubble is another.
        var above = ((int)(width * 0.05), (int)(height * 0.15), (int)(width * 0.95), (int)(height * 0.7));
        Assert.True(Picture.LargestChannelDifference(shots[0], shots[1], above) > 60, "the swipe left the home screen where it was");

        // The match pages step: the top bubble over the live match screen, which has no header, previewing the club's
        // coming match on its first page.
        Assert.True(Picture.Share(shots[2], (int)(width * 0.5), (int)(height * 0.11), (int)(width * 0.9), (int)(height * 0.15), raised) > 0.3, "no top bubble on the match screen");
        Assert.True(Picture.Share(shots[2], (int)(width * 0.3), (int)(height * 0.85), (int)(width * 0.9), (int)(height * 0.95), raised) < 0.1, "a bottom bubble on the match screen");
        var page = ((int)(width * 0.16), (int)(height * 0.5), (int)(width * 0.25), (int)(height * 0.8));
        Assert.True(Picture.Share(shots[2], page.Item1, page.Item2, page.Item3, page.Item4, Picture.Showing(UiPalette.Surface)) > 0.8, "no preview page on the match screen");

        // Turning the pages ends the step: the tour goes on to the scouting screen.
        Assert.True(Picture.Share(shots[3], (int)(width * 0.5), (int)(height * 0.11), (int)(width * 0.9), (int)(height * 0.15), raised) > 0.3, "no top bubble on the scouting step");
        Assert.True(Picture.LargestChannelDifference(shots[2], shots[3], above) > 60, "the match pages step did not end");
    }
}
