/*
 * Opens the live match screen in an offline game and reads the texts and visible pages from the
 * scene's components. Each test builds a GameContext with Game, creates matches with Match, stores
 * a snapshot where one is needed and opens the screen by signal or by a menu link. The screen is
 * then given 30 engine frames to build itself before anything is looked up. Culture and
 * localization are process-wide state, so the constructor sets them and Dispose puts them back.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The live match screen opened through OpenMatchSignal in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LiveMatchScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the test changed it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly RootRun run = new();
    private readonly ClubVO home = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO guest = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };

    public LiveMatchScreenTests()
    {
        // Labels are compared as exact text, so the culture is fixed instead of taken from the
        // machine that runs the tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Localization.ResetForTests();
    }

    /// <summary>
    /// The run is disposed first, while the culture and the texts it worked with are still in
    /// place.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    [Fact]
    public void AFinishedMatchShowsTheHeadlineTheScoreEachSidesEventsAndItsBars()
    {
        var game = Game();
        // Started two hours ago and, with the fixed length of ten minutes, ended long before the
        // screen opens.
        var match = Match(GameTimer.Now - 7_200_000, started: true, finished: true);
        Store(game, match);

        Open(game, match);

        Assert.NotNull(EngineObject.FindObjectOfType<LiveMatchBootstrap>());
        // The home club is the player's own club and leads 2:1, hence the headline of a win.
        Assert.Equal("WON", Find<MatchHeaderView>().label!.Text);
        Assert.Equal("2:1", Find<MatchResultView>().result!.Text);
        Assert.Equal("2:1", Find<MatchCountDownView>().label!.Text);
        // Goals and cards get a row with the player's name in capitals; the assist by Vale and the
        // chance by Dunn get none. Birch appears twice, for a card and for a goal. The names are
        // sorted because the order in which the scene returns its components is not what is
        // tested.
        var rows = EngineObject.FindObjectsOfType<MatchEventFieldPlayerNameRenderer>().Select(r => r.label!.Text).Order().ToList();
        Assert.Equal(["BIRCH", "BIRCH", "HOLM", "ORR"], rows);
        var bars = EngineObject.FindObjectsOfType<MatchStatisticView>().Single(v => v.SceneObject.Name == "HomeStatistics");
        // The bar named goals shows the 9 goal tries of the home side, not its 2 goals.
        Assert.Equal("9", bars.goals!.SceneObject.GetComponentInChildren<UiLabel>(true)!.Text);
        Assert.EndsWith("%", bars.passAccuracy!.SceneObject.GetComponentInChildren<UiLabel>(true)!.Text, StringComparison.Ordinal);
        // The three pages exclude each other: a finished match shows the statistics and hides both
        // the preview and the live page.
        var state = Find<MatchStateView>();
        Assert.True(state.statistics!.ActiveSelf);
        Assert.False(state.matchPreview!.ActiveSelf);
        Assert.False(state.LiveMatchView!.ActiveSelf);
    }

    [Fact]
    public void BeforeKickOffTheCountDownRunsAndTheFirstPageIsCentred()
    {
        var game = Game();
        var match = Match(GameTimer.Now + 120_000, started: false, finished: false);
        Store(game, match);

        Open(game, match);

        var countDown = int.Parse(Find<MatchCountDownView>().label!.Text, CultureInfo.InvariantCulture);
        // Kick-off is 120 s away when the match is made, and opening the screen takes 30 frames of
        // 0.1 s. The range leaves room for that time instead of asking for one exact second.
        Assert.InRange(countDown, 110, 120);
        Assert.Equal("0:0", Find<MatchResultView>().result!.Text);
        var state = Find<MatchStateView>();
        Assert.True(state.matchPreview!.ActiveSelf);
        Assert.False(state.statistics!.ActiveSelf);
        var switcher = Find<MatchStateSwitchView>();
        Assert.True(switcher.IsSwitching);
        // The switcher has taken the first page as its target, while it is already set to move on
        // through the others.
        Assert.Same(switcher.uiDragScrollViews[0].Transform, switcher.oldTarget);
        Assert.False(Find<MatchHeaderView>().label!.SceneObject.ActiveSelf);
    }

    // A tutorial step's screen change names only the screen: it previews the match the home screen's tile shows,
    // the own club's unfinished one that starts first, a friendly too; with none coming it shows no match.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpenedWithoutAMatchTheScreenPreviewsTheOwnClubsComingMatch(bool coming)
    {
        var game = Game();
        var matches = game.injectionBinder.GetInstance<IMatchModel>();
        // A match that is over must be passed over although it has the earliest start of all.
        var finished = Match(GameTimer.Now - 7_200_000, started: true, finished: true);
        finished.id = "6d0000000000000000000009";
        finished.updateTimeStamp = 1;
        matches.Add(finished);
        var other = new ClubVO { id = "6b0000000000000000000003", name = "Wrens", updateTimeStamp = 1 };
        // Starts in 60 s, before the own club's match in 120 s, but its home club is replaced by
        // another, so picking by start time alone would choose the wrong one.
        var foreign = Match(GameTimer.Now + 60_000, started: false, finished: false);
        (foreign.id, foreign.clubHome) = ("6d0000000000000000000008", other);
        foreign.updateTimeStamp = 1;
        matches.Add(foreign);
        // Stays null when nothing is coming. The check at the end then demands that the screen's
        // model has no match either, which also holds when it has no snapshot.
        MatchVO? first = null;
        if (coming)
        {
            var later = Match(GameTimer.Now + 7_200_000, started: false, finished: false);
            later.id = "6d0000000000000000000002";
            first = Match(GameTimer.Now + 120_000, started: false, finished: false);
            (later.updateTimeStamp, first.updateTimeStamp) = (1, 1);
            // The later match is added before the earlier one, so taking the first in the list
            // would fail.
            matches.Add(later);
            matches.Add(first);
            Store(game, first);
        }

        var link = GameScene.BuildContent("link").AddComponent<com.quorvane.larkspire.mvcs.game.view.MenuLinkView>();
        // A step of zero length lets the new component go through a frame without moving the time.
        run.Engine.Step(0f);
        link.ShowCustomContent(new com.quorvane.larkspire.mvcs.common.config.ContentChangeData { prefab = UiTemplates.Load(LiveMatchTemplate.Path), addToQueue = true });
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(0.1f);
        }

        var screen = EngineObject.FindObjectOfType<LiveMatchBootstrap>()!;
        Assert.Same(first, screen.Context!.injectionBinder.GetInstance<ILiveMatchModel>().snapShot?.match);
        Assert.Equal(coming, Find<MatchStateView>().matchPreview!.ActiveSelf);
        Assert.Equal(coming, screen.SceneObject.GetComponentInChildren<MatchStateSwitchView>(true)!.IsSwitching);
    }

    /// <summary>
    /// Creates the game context and gives it one frame before its bindings are used. The home club
    /// becomes the player's own, which decides whose result the headline tells and which matches
    /// count as own.
    /// </summary>
    private GameContext Game()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step(0f);
        game.injectionBinder.GetInstance<IClubModel>().MyClub = home;
        return game;
    }

    /// <summary>
    /// The signal only starts the opening; the frames after it, 3 s in all, let the screen load and
    /// settle before a test reads it.
    /// </summary>
    private void Open(GameContext game, MatchVO match)
    {
        game.injectionBinder.GetInstance<OpenMatchSignal>().Dispatch(new LiveMatchSetup { match = match });
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(0.1f);
        }
    }

    /// <summary>
    /// The result is not checked here, so a component that is missing from the scene shows up as a
    /// null reference where the caller first uses it.
    /// </summary>
    private static T Find<T>()
        where T : Behaviour => EngineObject.FindObjectOfType<T>()!;

    /// <summary>
    /// Puts a snapshot with two empty lineups under the match's own id, so the screen finds one in
    /// the model when it opens.
    /// </summary>
    private void Store(GameContext game, MatchVO match)
    {
        var snapshot = new MatchSnapshotVO
        {
            id = match.id, match = match, updateTimeStamp = 1,
            clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO() },
            clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO() },
        };
        game.injectionBinder.GetInstance<IMatchModel>().AddMatchSnapshot(match, snapshot);
    }

    /// <summary>
    /// The end lies 600 s after the given start. Score and events exist just for a finished match;
    /// otherwise the result stays unset and the score reads 0:0.
    /// </summary>
    private MatchVO Match(long startTime, bool started, bool finished)
    {
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, startTime = startTime, isStarted = started, isFinished = finished,
            type = MatchType.friendly, _endTime = startTime + 600_000, leagueId = null,
        };
        if (finished)
        {
            match.goalsHome = 2;
            match.goalsGuest = 1;
            // Score and events agree: two goals for the home club and one for the guest. The tries
            // differ from the goals, so a bar that reads the wrong field is noticed.
            match.result = new MatchResultVO
            {
                homeGoals = 2, guestGoals = 1, homeGoalTries = 9, guestGoalTries = 4,
                events =
                [
                    Event(MatchEventType.goal, home, "Holm", 12.3f), Event(MatchEventType.assist, home, "Vale", 12.3f),
                    Event(MatchEventType.yellowCard, guest, "Birch", 30f), Event(MatchEventType.goal, home, "Orr", 60f),
                    Event(MatchEventType.chance, guest, "Dunn", 70f), Event(MatchEventType.goal, guest, "Birch", 80f),
                ],
            };
        }

        return match;
    }

    /// <summary>
    /// Real time is derived from the minute at 60,000 ms each, so minute 30 becomes 1,800,000.
    /// </summary>
    private static MatchEventVO Event(MatchEventType type, ClubVO club, string lastName, float minute) => new()
    {
        eventType = type, club = club, ingameTime = minute, realTime = (long)(minute * 60_000),
        fieldPlayer = new FieldPlayerVO { lastName = lastName, club = club },
    };
}
