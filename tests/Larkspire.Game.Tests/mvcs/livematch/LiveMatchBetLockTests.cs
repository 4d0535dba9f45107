/*
 * Checks when a tip page lets the player change the tip: on the own club's page, before the lineup
 * lock, and while the match is not finished. The constructor prepares a league match whose lock
 * lies ten minutes before kick-off; each test sets GameTimer.ServerTime relative to that lock and
 * then calls Page, which registers a mediator on a hand-made view. Tips and analytics events are
 * written to the same list in the order they go out, so one string shows both what was sent and in
 * which order. GameTimer is static and is reset around each test.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The pre-match tip page offers the own tip only until the lineup lock, as the backend accepts it.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchBetLockTests : IDisposable
{
    private const long Start = 1_800_000_000_000;
    private const long LockInterval = 600_000;
    /// <summary>
    /// The moment of the lock: 1_800_000_000_000 less 600_000 is 1_799_999_400_000.
    /// </summary>
    private const long Lock = Start - LockInterval;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly BetModel bets = new();
    private readonly LiveMatchModel live = new();
    private readonly SetBetSignal setBet = new();
    /// <summary>
    /// Shared by the tip listener from the constructor and the analytics listener from Page, so its
    /// order is the order of sending.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly ClubVO home = new() { id = "7c0000000000000000000001", name = "Home" };
    private readonly ClubVO guest = new() { id = "7c0000000000000000000002", name = "Guest" };

    public LiveMatchBetLockTests()
    {
        // The reset clears the clock but sets no time for the test. Each test has to set
        // ServerTime before it calls Page.
        GameTimer.ResetForTests();
        clubs.MyClub = home;
        var match = new MatchVO { id = "7f0000000000000000000001", startTime = Start, clubHome = home, clubGuest = guest, type = MatchType.league };
        // The guest lineup locks five minutes later than the home lineup. At 120_000 past the home
        // lock the guest lock is still 180_000 away, so a page that read the wrong club's interval
        // would still offer the tip and fail that row.
        live.snapShot = new MatchSnapshotVO
        {
            id = match.id, match = match,
            clubHome = new MatchSnapshotClubVO { lineup = new LineupVO { lockInterval = LockInterval } },
            clubGuest = new MatchSnapshotClubVO { lineup = new LineupVO { lockInterval = LockInterval / 2 } },
        };
        setBet.AddListener(bet => heard.Add($"tip {bet.homeResult}:{bet.guestResult}"));
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// fromLock is in milliseconds, negative before the lock. The row with 0 fixes the boundary: at
    /// the very moment of the lock the tip is already closed.
    /// </summary>
    [Theory]
    [InlineData(-1_000, MatchRole.HomeClub, true, "analytics tip 1:0")]
    [InlineData(0, MatchRole.HomeClub, false, "")]
    [InlineData(120_000, MatchRole.HomeClub, false, "")]
    [InlineData(-1_000, MatchRole.GuestClub, false, "")]
    public void TheOwnPageOffersTheTipOnlyBeforeTheLock(long fromLock, MatchRole side, bool offered, string sent)
    {
        GameTimer.ServerTime = Lock + fromLock;
        var (view, _) = Page(side);

        // The method is called directly, whether or not its button is visible, so the rows with an
        // empty result show that hiding the buttons is not the only barrier.
        view.IncreaseHome();

        Assert.Equal(offered, view.homeIncrease!.ActiveSelf);
        Assert.Equal(offered, view.guestDecrease!.ActiveSelf);
        Assert.Equal(sent, string.Join(" ", heard));
    }

    [Fact]
    public void TheButtonsGoWhenTheLockPassesWhileThePageIsOpenAndALatePressSendsNothing()
    {
        GameTimer.ServerTime = Lock - 5_000;
        var (view, mediator) = Page(MatchRole.HomeClub);
        // A first tip just before the lock, which goes out as 0:1 and shows that the page was
        // open.
        view.IncreaseGuest();
        Assert.True(view.homeIncrease!.ActiveSelf);

        GameTimer.ServerTime = Lock;
        // The page notices the passed lock during a frame, so one step is needed after moving the
        // clock. A step of 0 seconds is enough.
        engine.Step(0f);
        // Goes straight to the mediator, past the view and its buttons, so the mediator itself has
        // to refuse the 5:0.
        mediator.OnBetChanged(new BetVO { homeResult = 5, guestResult = 0 });

        Assert.False(view.homeIncrease.ActiveSelf);
        Assert.Equal("analytics tip 0:1", string.Join(" ", heard));
    }

    [Fact]
    public void AFinishedMatchOffersNoTip()
    {
        // A minute before the lock, so the finished flag alone can be what removes the buttons.
        GameTimer.ServerTime = Lock - 60_000;
        live.snapShot!.match!.isFinished = true;

        var (view, _) = Page(MatchRole.HomeClub);

        Assert.False(view.homeIncrease!.ActiveSelf);
    }

    [Fact]
    public void ThePagesShowTheTipsOfTheirSideWithTheOwnLoadedTipCountingAsSent()
    {
        GameTimer.ServerTime = Lock - 60_000;
        var match = live.snapShot!.match!;
        // Both tips must be in the model before the pages are made, because registering reads
        // them.
        bets.Add(new BetVO { id = "7b0000000000000000000001", match = match, club = home, homeResult = 2, guestResult = 1, updateTimeStamp = 1 });
        bets.Add(new BetVO { id = "7b0000000000000000000002", match = match, club = guest, homeResult = 0, guestResult = 3, updateTimeStamp = 1 });

        var (own, ownMediator) = Page(MatchRole.HomeClub);
        var (other, _) = Page(MatchRole.GuestClub);
        own.IncreaseHome();

        Assert.True(ownMediator.sendBetYet);
        Assert.Equal(("3", "1"), (own.homeResult!.Text, own.guestResult!.Text));
        Assert.Equal(("0", "3"), (other.homeResult!.Text, other.guestResult!.Text));
        // There is no analytics entry, unlike after a first tip: the loaded 2:1 counts as sent, so
        // raising it to 3:1 sends just the tip.
        Assert.Equal("tip 3:1", string.Join(" ", heard));
    }

    /// <summary>
    /// Builds and registers a page with the result labels, the header and the four buttons. The
    /// comment texts, manager name and mark button stay unset, and the page has to work without
    /// them. The clock must be set before the call, since registering already decides whether the
    /// buttons show.
    /// </summary>
    private (LiveMatchBetView View, LiveMatchBetMediator Mediator) Page(MatchRole side)
    {
        var view = new SceneObject("bet" + side).AddComponent<LiveMatchBetView>();
        view.role = side;
        view.homeResult = new SceneObject("home").AddComponent<UiLabel>();
        view.guestResult = new SceneObject("guest").AddComponent<UiLabel>();
        view.tipHeaderLabel = new SceneObject("header").AddComponent<UiLabel>();
        view.homeIncrease = new SceneObject("homeIncrease");
        view.homeDecrease = new SceneObject("homeDecrease");
        view.guestIncrease = new SceneObject("guestIncrease");
        view.guestDecrease = new SceneObject("guestDecrease");
        var analytics = new TrackGameAnalyticsDesignEventSignal();
        // The expected event for a league match is shortened to one word. Any other event name is
        // kept in full, so it would show up in the compared string.
        analytics.AddListener((name, _) => heard.Add(name == "behaviour:match:setBet:league" ? "analytics" : name));
        var mediator = new SceneObject("mediator").AddComponent<LiveMatchBetMediator>();
        mediator.view = view;
        mediator.betModel = bets;
        mediator.liveMatchModel = live;
        mediator.snapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.setBetSignal = setBet;
        mediator.betUpdatedSignal = new BetUpdatedSignal();
        mediator.clubModel = clubs;
        mediator.trackDesignEventSignal = analytics;
        mediator.applyManagerActionSignal = new ApplyManagerActionSignal();
        mediator.ManagerActionModel = new ManagerActionModel();
        mediator.SeasonModel = new SeasonModel();
        mediator.PlayerModel = new PlayerModel();
        mediator.OnRegister();
        return (view, mediator);
    }
}
