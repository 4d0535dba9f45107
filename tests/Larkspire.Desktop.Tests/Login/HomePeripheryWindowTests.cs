using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.util;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using com.quorvane.larkspire.ui;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The office page's last result and transfer tiles, and the preparation overview's locked lineup tile, in a real
/// window after a named guest's first match day was played on the backend, one player listed and the next match
/// minutes away.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HomePeripheryWindowTests : IDisposable
{
    // Inside the lock of ten minutes and its lead, yet far enough ahead for both window runs.
    public const long NextMatchIn = 300_000;

    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheOfficePageShowsTheLastResultAndTheListedPlayerAndTheOverviewsLineupTileIsLockedBeforeTheNextMatch(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        LeagueScreenWindowTests.PlayMatchDays(Folder, 1, ListAPlayerAndBringTheNextMatchClose);
        var size = FormattableString.Invariant($"{width}x{height}");
        var office = Folder[$"office-{size}.png"];
        var overview = Folder[$"overview-{size}.png"];
        ContextRun.Reset();
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--home-page", HomeTemplate.OfficePage, "--culture", "en-GB",
            "--window-size", size, "--screenshot", office, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        ContextRun.Reset();
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(MatchPreparationOverviewTemplate.Path),
            "--culture", "en-GB", "--window-size", size, "--screenshot", overview, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The bottom row's right half of the office page: the result with both logos and the score, the transfer
        // tile open with its button.
        var scale = width / 1920f * ScreenRegions.ContentScale(new System.Numerics.Vector2(1920, 1080));
        var (resultX, transferX, rowY) = (Column(width, scale, 2), Column(width, scale, 3), Row(height, scale));
        var result = Picture.ShareUnlike(office, resultX - 60, rowY - 80, resultX + 60, rowY + 20, Rgb(UiPalette.Surface));
        Assert.True(result > 0.05, $"the last result tile shows {result:P0} drawn");
        var button = Picture.Share(office, transferX - 80, rowY + 80, transferX + 80, rowY + 140, Picture.Showing(UiPalette.Primary, 20));
        Assert.True(button > 0.2, $"the transfer tile's button covers {button:P0}");
        // The lineup tile at the overview's bottom right is locked, its countdown in the lock's yellow.
        var countdown = Picture.Share(overview, width / 2, height * 3 / 4, width, height, Picture.Showing(new Color(0xEA / 255f, 0xED / 255f, 0x08 / 255f, 1f), 40));
        // A few dozen pixels of small type: more than stray edges, fewer than a share of the quarter.
        Assert.True(countdown * (width / 2) * (height / 4) > 20, "no countdown on the lineup tile");
    }

    [Fact]
    // A new guest sees no adverts yet: the tap goes straight on.
    public void ATapOnTheLastResultOpensTheMatchScreenWithThatMatchAndHidesTheHeader()
    {
        scenario.NameTheClubOfANewGuest();
        LeagueScreenWindowTests.PlayMatchDays(Folder, 1, ListAPlayerAndBringTheNextMatchClose);
        ContextRun.Reset();
        using var game = GameHost.Start(new DesktopOptions { Headless = true, DataDirectory = Folder["data"], CacheDirectory = Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        game.StartGame();
        var tile = Until(game, () => EngineObject.FindObjectsOfType<MatchResultView>().FirstOrDefault(view => view.match is { isFinished: true }), "the last result");
        var shown = tile.match!;
        var requests = new List<ContentChangeData>();
        EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(requests.Add);
        Assert.NotNull(EngineObject.FindObjectOfType<HeaderUtil>());

        ((IUiClickHandler)tile).OnClick();
        Until(game, () => EngineObject.FindObjectOfType<LiveMatchBootstrap>(), "the match screen");

        var request = Assert.Single(requests);
        Assert.True(request.fullScreen);
        Assert.Equal(MatchResultView.DefaultBackScreen, request.previousSubScreen);
        Assert.Same(shown, Assert.IsType<LiveMatchSetup>(request.contextData).match);
        // The whole header is hidden: no active one is left.
        Assert.Null(EngineObject.FindObjectOfType<HeaderUtil>());
        game.Engine.Quit();
        game.RunFrame();
    }

    private static T Until<T>(GameHost game, Func<T?> find, string what)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (find() is { } found)
            {
                return found;
            }

            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"no {what} within 30 s");
            game.RunFrame();
            Thread.Yield();
        }
    }

    // The layout's x of an office slot column's centre and y of the bottom row's centre, in window pixels.
    private static int Column(int width, float scale, int column) =>
        (int)MathF.Round((width / 2f) + (scale * (-960 + 48 + (column * (438 + 24)) + 219)));

    private static int Row(int height, float scale) => (int)MathF.Round((height / 2f) + (scale * (24 + 240 - 12)));

    private static void ListAPlayerAndBringTheNextMatchClose(GameHost game, Larkspire.LocalBackend.Store.StoreTransaction transaction, List<Larkspire.LocalBackend.Store.StoredDocument<MatchRecord>> unplayed)
    {
        var context = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var own = context.injectionBinder.GetInstance<IClubModel>().MyClub!.id!.ToString()!;
        var me = context.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        var now = game.Backend.Host.Clock.NowMs;
        var player = transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", own).First();
        (player.Record.OnTransferListTimeStamp, player.Record.OnTransferListEndTimeStamp) = (now, now + 24 * 3_600_000L);
        transaction.Put(FieldPlayerCollections.FieldPlayers, player.Record.Id.Oid, player.Owner, player.Record);
        var next = unplayed.Where(document => document.Record.ClubHome == own || document.Record.ClubGuest == own).MinBy(document => document.Record.MatchDay)!;
        next.Record.StartTime = now + NextMatchIn;
        transaction.Put(MatchesModule.Matches, next.Record.Id, next.Owner, next.Record);
        // The guided tutorial keeps the lineup tile open; this guest has finished it.
        transaction.Put(TutorialModule.Tutorials, me, me, new TutorialRecord { SequenceName = "clubTour", TutorialName = "buildings", StepName = "buildings_upgrade", IsFinished = true });
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
