using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Jobs;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The tile is the summary's way in during a real run: the developer ends the season, the next start loads the
    // summary with its rewards still to collect, and a tap on the tile opens the summary's overlay.
    [Fact]
    public void AfterTheDeveloperEndsTheSeasonTheSummaryTileStandsInTheColumnAndATapOpensTheSummary()
    {
        NameTheClubOfANewGuestAfterASeasonEnd();
        ContextRun.Reset();
        using var game = Start(developer: true, executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        SeasonSummaryHomeNotificationView Tile() => HomeScreen()!.GetComponentsInChildren<SeasonSummaryHomeNotificationView>(true).Single();
        RunUntil(game, () => Tile().IsAvailable && Tile().SceneObject.ActiveSelf, "the season-summary tile");

        Tile().OpenSeasonSummary();

        SeasonSummaryOverlayView? Overlay() => EngineObject.FindObjectsOfType<SeasonSummaryOverlayView>().SingleOrDefault();
        RunUntil(game, () => Overlay() is not null, "the season summary's overlay");
        Assert.Same(Tile().Data, Overlay()!.Parameter?.OverlayDataVO);
        Stop(game);
    }

    /// <summary>A named guest whose first season the backend's developer tools have ended.</summary>
    internal void NameTheClubOfANewGuestAfterASeasonEnd(Action<GameHost>? then = null, string? backendAssets = null) =>
        NameTheClubOfANewGuest((game, _) =>
        {
            EndTheSeasonNow(game);
            then?.Invoke(game);
        }, developer: true, backendAssets: backendAssets);

    private static void EndTheSeasonNow(GameHost game)
    {
        var host = game.Backend.Host;
        host.Developer!.EndSeason();
        host.RunPending();
        host.JobRunner.RunDue(JobScope.Everyone, 100);
    }
}
