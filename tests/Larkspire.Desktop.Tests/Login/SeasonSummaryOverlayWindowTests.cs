using System.Diagnostics;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.league.model.api;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.SeasonSummaries;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The season summary overlay of a named guest's club in a real window, opened over the home screen from the
/// command line after the backend ended the season: the summary the backend kept uncalculated is calculated by
/// the overlay and shows its rewards, the league result, the closing phrase and the cup qualification.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class SeasonSummaryOverlayWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheOverlayCalculatesTheEndedSeasonsSummaryAndShowsItsRewardsAndResults()
    {
        scenario.NameTheClubOfANewGuest();
        var clubId = EndTheSeason();
        Assert.Null(OwnSummary(clubId).Calculated);
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "800", "--season-summary", "--culture", "en-GB", "--screenshot", Folder["summary.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        var picture = Folder["summary.png"];
        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1280, 720), (width, height));
        var summary = OwnSummary(clubId);
        Assert.NotNull(summary.Calculated);
        Assert.NotNull(summary.BoosterPackId);
        Assert.False(summary.RewardsCollected);

        // The 1480×820 card of the 1920×1080 layout in a 1280×720 window: the banner's gold headline and the rank on
        // the left, the qualification and the closing phrase below them; on the right the pack, the points in green
        // and the green collect button.
        Assert.True(Share(picture, 257, 150, 543, 182, p => p.R > 200 && p.G > 150 && p.B < 120) > 0.05, "no gold headline");
        foreach (var y in new[] { 212, 432, 512, 552 })
            Assert.True(Enumerable.Range(200, 400).Select(x => Picture.PixelAt(picture, x, y)).Distinct().Count() > 8, $"no text at {y}");
        var pack = Picture.PixelAt(picture, 880, 230);
        Assert.True(pack != Picture.PixelAt(picture, 720, 230), "no pack picture");
        Assert.True(Share(picture, 820, 430, 940, 462, p => p.G > p.R + 60) > 0.05, "no ranking points");
        var (r, g, b) = Picture.PixelAt(picture, 780, 526);
        Assert.True(g > r + 60 && g > b, $"no collect button: {r},{g},{b}");
    }

    private static double Share(string picture, int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> test) =>
        Picture.Share(picture, x0, y0, x1, y1, test);

    // The guest's first season ends on the backend at once, as the developer switch ends it.
    private string EndTheSeason()
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = Folder["data"], CacheDirectory = Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        game.StartGame();
        var waited = Stopwatch.StartNew();
        ILeagueModel? leagues = null;
        while (leagues?.Current?.id is null)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "no current league within 30 s");
            leagues = EngineObject.FindObjectOfType<GameBootstrap>()?.Context?.injectionBinder.GetInstance<ILeagueModel>();
            game.RunFrame();
            Thread.Yield();
        }

        var host = game.Backend.Host;
        string clubId;
        using (var transaction = host.Store.Begin())
        {
            var league = transaction.Get(LeagueCollections.Leagues, leagues.Current!.id!.ToString()!)!;
            clubId = league.ClubIds.Select(id => id.Oid).Single(id => transaction.Get(ClubModule.Clubs, id) is { PlayerId.Length: > 0 });
            Assert.True(SeasonChanges.ScheduleNow(transaction, host.Jobs, host.Clock.NowMs));
            transaction.Commit();
        }

        host.JobRunner.RunDue(JobScope.Everyone, 100);
        game.Engine.Quit();
        game.RunFrame();
        return clubId;
    }

    private SeasonSummaryRecord OwnSummary(string clubId)
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = Folder["data"], CacheDirectory = Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        using var transaction = game.Backend.Host.Store.Begin();
        return SeasonSummariesModule.Latest(transaction, clubId) ?? throw new InvalidOperationException("the club has no summary");
    }
}
