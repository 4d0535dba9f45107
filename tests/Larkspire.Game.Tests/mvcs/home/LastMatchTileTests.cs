/*
 * Tests the last-result tile with its view, renderer, collider and mediator on one hand-built
 * object. The constructor wires the mediator but does not register it: a test first adds matches
 * to the model through Match, then calls Register, and after that sends signals or taps. No real
 * advert is shown; the callbacks that come with the show-ad signal are kept, and the test ends the
 * advert by calling one of them. Screen requests and analytics event names are collected in lists
 * for the assertions.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>Which match the last-result tile shows, when it hides and what its advert gate does.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LastMatchTileTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessEngine engine;
    private readonly ClubVO own = new() { id = ObjectId.FromString("6b0000000000000000000001"), name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO rival = new() { id = ObjectId.FromString("6b0000000000000000000002"), name = "Owls", updateTimeStamp = 1 };
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly List<string> tracked = [];
    private readonly List<ContentChangeData> opened = [];
    private readonly ShowAdSignal showAd = new();
    private readonly MatchResultView view;
    private readonly MatchResultMediator mediator;
    /// <summary>
    /// Stays null until the view asks for an advert; calling the success or the failure callback
    /// then plays the advert's end.
    /// </summary>
    private ShowAdSignalCallbacks? advert;

    /// <summary>
    /// The collider and the child renderer are in place before the view and the mediator are added,
    /// so the tile is complete when they start.
    /// </summary>
    public LastMatchTileTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        clubs.MyClub = own;
        var signal = new TrackGameAnalyticsDesignEventSignal();
        // Keeps the event's name and drops its second argument.
        signal.AddListener((name, _) => tracked.Add(name));
        showAd.AddListener(callbacks => advert = callbacks);
        var page = new SceneObject("home");
        var tile = new SceneObject("LastMatch");
        tile.Transform.SetParent(page.Transform, false);
        tile.AddComponent<BoxCollider>();
        new SceneObject("Renderer").Transform.SetParent(tile.Transform, false);
        tile.Transform.Find("Renderer")!.SceneObject.AddComponent<MatchResultRenderer>();
        view = tile.AddComponent<MatchResultView>();
        mediator = tile.AddComponent<MatchResultMediator>();
        var switchMenu = new SwitchMenuSignal();
        switchMenu.AddListener(opened.Add);
        (mediator.view, mediator.switchMenuSignal, mediator.tutorialModel, mediator.showAdSignal) = (view, switchMenu, new TutorialModel(), showAd);
        mediator.inAppAdAttributionModel = new InAppAdAttributionModel { trackGameAnalyticsDesignEventSignal = signal };
        (mediator.matchResultAvailableSignal, mediator.matchModel, mediator.clubUpdatedSignal, mediator.clubModel) =
            (new MatchResultAvailableSignal(), matches, new ClubUpdatedSignal(), clubs);
        (mediator.matchUpdatedSignal, mediator.CleanupTutorialSignal) = (new MatchUpdatedSignal(), new CleanupTutorialSignal());
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Theory]
    // Newest first: a collected friendly gives way to the older league match, an uncollected one shows.
    [InlineData(MatchType.friendly, true, "league")]
    [InlineData(MatchType.friendly, false, "newer")]
    [InlineData(MatchType.tournament, true, "newer")]
    [InlineData(MatchType.none, true, "newer")]
    public void TheTileShowsTheNewestFinishedMatchPassingOverCollectedFriendlies(MatchType newerType, bool collected, string shown)
    {
        var league = Match(MatchType.league, 1_000);
        // Collected by the rival means uncollected for the own club, so that friendly must still
        // show. The reward list is checked for the own club's id, not just for being filled.
        var newer = Match(newerType, 2_000, collectedBy: collected ? own : rival);
        // The newest match by start time, but unfinished, so it must be passed over in all four
        // cases.
        Match(MatchType.league, 3_000, finished: false);

        Register();

        Assert.Same(shown == "league" ? league : newer, view.match);
        Assert.True(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAFinishedMatchTheTileHidesAndTheTutorialCleanupHidesItUntilTheNextResult()
    {
        // The model holds no matches at this point, so registering has nothing to show and hides
        // the tile.
        Register();
        Assert.False(view.SceneObject.ActiveSelf);

        var match = Match(MatchType.league, 1_000);
        mediator.matchResultAvailableSignal.Dispatch(match);
        Assert.Same(match, view.match);
        Assert.True(view.SceneObject.ActiveSelf);

        mediator.CleanupTutorialSignal.Dispatch();
        Assert.Null(view.match);
        Assert.False(view.SceneObject.ActiveSelf);
        // The match is still in the model, but an update is not enough to bring the tile back
        // after the cleanup; it takes a newly available result.
        mediator.matchUpdatedSignal.Dispatch(match);
        Assert.False(view.SceneObject.ActiveSelf);

        mediator.matchResultAvailableSignal.Dispatch(Match(MatchType.league, 2_000));
        Assert.True(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnlyAClubOfTheShownMatchRedrawsIt()
    {
        var match = Match(MatchType.league, 1_000);
        Register();
        // Empties the view behind the mediator's back, so a filled field afterwards proves a
        // redraw. The club with an unknown id must leave it empty, and the rival, a guest in the
        // match, must fill it.
        view.match = null;

        mediator.clubUpdatedSignal.Dispatch(new ClubVO { id = ObjectId.FromString("6b0000000000000000000009") });
        Assert.Null(view.match);

        mediator.clubUpdatedSignal.Dispatch(rival);
        Assert.Same(match, view.match);
    }

    /// <summary>
    /// With no screen to go back to, the request names "home"; otherwise it takes the name of the
    /// object that was set.
    /// </summary>
    [Theory]
    [InlineData(null, "home")]
    [InlineData("club", "club")]
    public void AWatchedAdvertOpensTheMatchScreenFullScreenWithTheMatchAndReportsThePlacement(string? backScreen, string previous)
    {
        var match = Match(MatchType.league, 1_000);
        if (backScreen is not null)
        {
            view.screenToGoBackTo = new SceneObject(backScreen);
        }

        Register();
        ((IUiClickHandler)view).OnClick();

        // The placement is noted as soon as the tile is tapped, before the advert has ended, so
        // that the later report knows which advert it belongs to.
        Assert.Equal((AdType.lastMatchRewardedVideoAd, Currency.none), (mediator.inAppAdAttributionModel.lastTouchedAd.AdType, mediator.inAppAdAttributionModel.lastTouchedAd.TargetCurrency));
        Assert.Empty(opened);
        // The screen may open only now. The check above makes sure that the tap alone opened
        // nothing.
        advert!.OnSuccessCallback!();

        // One event, made up of the placement and the currency noted at the tap.
        Assert.Equal(["inAppAds:shown:lastMatchRewardedVideoAd:none"], tracked);
        var request = Assert.Single(opened);
        Assert.True(request.fullScreen);
        Assert.Equal(previous, request.previousSubScreen);
        Assert.Same(match, Assert.IsType<LiveMatchSetup>(request.contextData).match);
        // The collider is off once the screen has been requested, so a second tap cannot start
        // another advert.
        Assert.False(view.GetComponent<BoxCollider>()!.Enabled);

        // Back on the home screen the tile is tappable again.
        view.SceneObject.SetActive(false);
        // Being enabled again is what restores the collider, hence the switch off and on.
        view.SceneObject.SetActive(true);
        Assert.True(view.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void ASkippedAdvertOpensNothingAndLeavesTheTileTappable()
    {
        Match(MatchType.league, 1_000);
        Register();
        // Turned off by hand, so finding it on afterwards proves that the failure callback enabled
        // it and that it was not simply left on.
        view.GetComponent<BoxCollider>()!.Enabled = false;

        // Asks for the advert directly, since the disabled collider stands for a tile that was
        // already tapped.
        view.ShowContentWithAd();
        advert!.OnFailedCallback!();

        Assert.Empty(opened);
        Assert.Empty(tracked);
        Assert.True(view.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Call it after adding the matches the tile should find at the start. The extra frame lets the
    /// engine process the new objects before the test reads them.
    /// </summary>
    private void Register()
    {
        mediator.OnRegister();
        engine.RunFrames(1);
    }

    /// <summary>
    /// Adds the match to the model as well as returning it, but sends no signal, so a tile that is
    /// already registered does not learn of it until the test dispatches one. Start times decide
    /// which match is newer, and collectedBy stores that club's id as the one that took the reward.
    /// </summary>
    private MatchVO Match(MatchType type, long start, bool finished = true, ClubVO? collectedBy = null)
    {
        var match = new MatchVO
        {
            id = ObjectId.Random(start),
            type = type,
            clubHome = own,
            clubGuest = rival,
            startTime = start,
            isFinished = finished,
            updateTimeStamp = 1,
            collectedRewards = collectedBy is null ? null : [collectedBy.id!],
        };
        matches.Add(match);
        return match;
    }
}
