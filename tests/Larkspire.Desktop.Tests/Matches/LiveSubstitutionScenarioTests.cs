/*
 * Makes three substitutions through the live screen of a running friendly and follows each from
 * the click to the calculated match and the backend's store; the first is also followed to the
 * player's marker. A fourth is then tried by three ways: the screen, the calculation's signal and
 * the backend's service. Start sets the game and clock fields that the helpers use, so it has to
 * run first. Time moves only through RunFrame, which advances clock and engine together, so a
 * delay of ten seconds can be checked to within a few frames. Between two orders the test waits
 * for a stretch without shown events, which keeps the expected minute predictable.
 */
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.leaderboard;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Tests.Matches;

/// <summary>
/// A running friendly of a new guest against the embedded backend, on one clock the test moves: the manager
/// substitutes through the live screen's buttons; the match re-plays at once, the backend stores each change, the
/// change shows when its moment comes, and after the third the screen and both the calculation and the backend
/// refuse a fourth.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LiveSubstitutionScenarioTests : IDisposable
{
    /// <summary>
    /// Real time for one wait, not for the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The longer frame, used while match time has to pass; the whistle is noticed at most about
    /// this late.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(250);
    /// <summary>
    /// The ordinary frame, short enough to measure when the change shows and to catch tweens still
    /// playing.
    /// </summary>
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(33);

    // Free of shown events from the order to a little past its moment, so the order's minute lies exactly this far
    // ahead. Shown events come every ten to fifteen seconds, so a longer stretch may not come three times in a match.
    private const long QuietMs = 11_000;

    private readonly LoginScenarioTests named = new();
    private ManualDeviceClock clock = null!;
    /// <summary>
    /// The same object as the test's local host. The helpers read this field, while the local
    /// variable has it disposed at the end of the test.
    /// </summary>
    private GameHost game = null!;

    public void Dispose() => named.Dispose();

    [Fact]
    public void SubstitutionsThroughTheScreenReplayAtOnceAreStoredShowTenSecondsLaterAndAFourthIsRefusedEverywhere()
    {
        using var host = Start();
        var (created, matches) = CreateFriendly();
        var live = RunUntil(() => EngineObject.FindObjectOfType<LiveMatchBootstrap>()?.Context, "the live match screen");
        // Stores the backend's time with the event, so the delay between the order and its showing
        // can be measured.
        var shown = new List<(MatchEventVO Event, long At)>();
        live.injectionBinder.GetInstance<MatchEventSignal>().AddListener(e => shown.Add((e, Now())));
        var root = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;

        // Waits until the match is calculated and more than five seconds old. The snapshot itself
        // is kept, because the calculation's properties and the substitutions are read from it
        // later.
        var snapshot = RunUntil(() => matches.GetSnapshotByMatch(created) is { match: { result: not null, endTime: not null } } s && Now() > s.match.startTime + 5_000 ? s : null,
            "the running, calculated friendly", passTime: true);
        var match = snapshot.match!;
        var lineupList = RunUntil(() => EngineObject.FindObjectOfType<LiveMatchLineupListView>() is { } v && Rows<FieldPlayerSubstituteBtnRendererOut>(v).Count > 3 ? v : null,
            "the players on the pitch");
        // Four substitutes are needed: three for the accepted orders and one for the refused
        // fourth.
        var benchList = RunUntil(() => EngineObject.FindObjectOfType<LiveMatchBenchListView>() is { } v && Rows<FieldPlayerSubstituteBtnRendererIn>(v).Count >= 4 ? v : null,
            "the substitutes");
        var lineupView = EngineObject.FindObjectOfType<LiveMatchLineupView>()!;
        // Single fails the test if no button, or more than one, has this name.
        var swap = EngineObject.FindObjectsOfType<UiButton>().Single(b => b.Name == "Swap");
        var accept = lineupList.acceptSubstitutionBtn!;
        var mediator = lineupList.SceneObject.GetComponent<LiveMatchLineupListMediator>()!;
        // Wraps the mediator's factory before the first order, so the message about the limit is
        // counted and still passed on.
        var dialogs = new CountingDialogs(mediator.MessageFactory);
        mediator.MessageFactory = dialogs;
        Click(swap);

        // Holds both players of each order. Without it, a player who has just come on would be on
        // the pitch and could be picked to go off next.
        var used = new HashSet<FieldPlayerVO>();
        for (var order = 0; order < 3; order++)
        {
            // The lists fill their rows again after each substitution, some frames later on a busy machine, and may
            // fill them again while the quiet stretch is awaited: both must hold on the same frame.
            bool Candidates() => Rows<FieldPlayerSubstituteBtnRendererOut>(lineupList).Any(b => b.Data!.position != FieldPlayerPosition.goalkeeper && !used.Contains(b.Data.fieldPlayer))
                && Rows<FieldPlayerSubstituteBtnRendererIn>(benchList).Any(b => !used.Contains(b.Data!));
            // First waits in short frames for the lists to fill, which uses little match time; the
            // quiet stretch is then sought in longer steps, with the same condition checked again.
            RunUntil(Candidates, "a player to take off and a substitute");
            WaitForAQuietStretch(match, Candidates);
            // No frame runs between the end of the wait and this choice, so the rows that met the
            // condition are still there.
            var outButton = Rows<FieldPlayerSubstituteBtnRendererOut>(lineupList).First(b => b.Data!.position != FieldPlayerPosition.goalkeeper && !used.Contains(b.Data.fieldPlayer));
            var inButton = Rows<FieldPlayerSubstituteBtnRendererIn>(benchList).First(b => !used.Contains(b.Data!));
            var (fpOut, fpIn) = (outButton.Data!.fieldPlayer, inButton.Data!);
            // Accept must stay locked until a player to go off and one to come on are both chosen.
            Assert.False(accept.IsEnabled);
            Click(outButton.SceneObject.GetComponent<UiButton>()!);
            Click(inButton.SceneObject.GetComponent<UiButton>()!);
            Assert.True(accept.IsEnabled);
            // Taken just before the click. No frame runs until the checks of the calculation are
            // done, so the re-play has to happen within the click itself.
            var at = Now();
            Click(accept);
            used.UnionWith([fpOut, fpIn]);

            // At once: the calculation has the change at the minute ten seconds ahead, and the match ends when the re-played
            // timeline does (the re-play after the change may show other events, so the end may move either way).
            var minute = live.injectionBinder.GetInstance<ILiveMatchModel>().RealTimeToIngameTime(snapshot, at + snapshot.calculationProperties!.substitutionExecutionOffset);
            // The limits of 10,000 ms below rest on this offset, so a changed property shows here
            // by name.
            Assert.Equal(10_000, snapshot.calculationProperties.substitutionExecutionOffset);
            // Exactly one event may bring this player on, so a re-play that doubled the change
            // fails.
            var change = Assert.Single(match.result!.events.OfType<MatchSubstitutionEventVO>(), e => ReferenceEquals(e.fieldPlayer, fpIn));
            Assert.Same(fpOut, change.outFieldPlayer);
            // Minutes are floats, so they are compared to three decimals.
            Assert.Equal(minute, change.ingameTime, 3);
            // realTime counts from the match's start, so adding the start gives a moment on the
            // clock. It must lie 9,900 to 10,100 ms after the order.
            Assert.InRange(match.startTime + change.realTime - at, 10_000 - 100, 10_000 + 100);
            // The end has to follow the new result's length, because the wait for the whistle at
            // the end of the test relies on it.
            Assert.Equal(match.startTime + match.result.realtimeDuration, match.endTime);

            // The backend keeps it for the opponent and for the result.
            RunUntil(() => StoredSubstitutions(match).Count == order + 1, "the backend's copy of the change");
            // The list grows at its end, so the order's number 0, 1 or 2 is also the index of its
            // record.
            var stored = StoredSubstitutions(match)[order];
            Assert.Equal((fpIn.id!.ToString(), fpOut.id!.ToString()), (stored.InFieldPlayerId, stored.OutFieldPlayerId));
            Assert.Equal(MatchCalculationServiceTime(change.ingameTime), stored.IngameTimeMs);

            // Only the first change is followed to the screen. A later order still waits for the
            // earlier change to pass, since that is itself an event 10,000 ms ahead, inside the
            // quiet stretch of 11,000.
            if (order == 0)
            {
                // Ten seconds on it shows, and the new player's marker plays its tweens.
                var index = lineupView.fpRenderers.FindIndex(m => ReferenceEquals(m.Data?.fieldPlayer, fpOut));
                Assert.True(index >= 0, "no marker showed the player going off");
                // Found while it still shows the player going off, and then kept, because the same
                // marker has to take over the new player.
                var marker = lineupView.fpRenderers[index];
                RunUntil(() => ReferenceEquals(marker.Data?.fieldPlayer, fpIn), "the new player on his marker", frame: Frame);
                Assert.True(marker.nameScaleTween!.IsPlaying && marker.strengthScaleTween!.IsPlaying, "the new player's marker did not play its tweens");
                var announced = Assert.Single(shown, s => ReferenceEquals(s.Event, change));
                // With frames of 33 ms the change must show between 9,900 and 10,066 ms after the
                // order.
                Assert.InRange(announced.At - at, 10_000 - 100, 10_000 + 2 * (long)Frame.TotalMilliseconds);
            }
        }

        // After the third order the screen offers no fourth: it says so, every button is locked, accept is off.
        Assert.Equal(1, dialogs.Limits);
        Assert.All(Buttons<FieldPlayerSubstituteBtnRendererOut>(lineupList), b => Assert.False(b.IsEnabled));
        Assert.All(Buttons<FieldPlayerSubstituteBtnRendererIn>(benchList), b => Assert.False(b.IsEnabled));
        Assert.False(accept.IsEnabled);
        // No half-made choice may be left in the mediator after the last order.
        Assert.Null(mediator.fpIn);
        Assert.Null(mediator.fpOut);

        // Sent past the screen, a fourth is refused by the calculation, which sends nothing, and by the backend.
        var state = root.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.matchCalculation.model.api.IMatchCalculationModel>().GetCurrentState(snapshot);
        // Finds the own side by the same club object or, failing that, by equal ids; otherwise the
        // guest side is taken.
        var own = ReferenceEquals(state.homeLineup.club, root.injectionBinder.GetInstance<IClubModel>().MyClub) || state.homeLineup.club?.id == root.injectionBinder.GetInstance<IClubModel>().MyClub?.id
            ? state.homeLineup : state.guestLineup;
        // Both players come from the calculation's current lineups and took part in none of the
        // three orders, so the refusal cannot be blamed on a player used twice.
        var fourthOut = own.participants.First(p => p.position != FieldPlayerPosition.goalkeeper && !used.Contains(p.fieldPlayer)).fieldPlayer;
        var fourthIn = own.bench.First(p => !used.Contains(p));
        // Counted before the signal, so an equal number afterwards shows that no event was added.
        var eventsBefore = match.result!.events.Count;
        live.injectionBinder.GetInstance<SubstituteFieldPlayersSignal>().Dispatch(new LiveMatchSubstitutionVO { fpIn = fourthIn, fpOut = fourthOut });
        Assert.Equal(3, snapshot.substitutions!.Count(s => used.Contains(s.fpOut!)));
        Assert.Equal(eventsBefore, match.result.events.Count);
        // Thirty frames, about a second, give a request sent by mistake time to reach the store
        // before it is read.
        RunFrames(30);
        Assert.Equal(3, StoredSubstitutions(match).Count);

        // Both answers are recorded and either ends the wait, so an acceptance fails with its own
        // message instead of a timeout.
        IReadOnlyDictionary<string, object?>? refusal = null;
        var acceptedByBackend = false;
        var minuteNow = live.injectionBinder.GetInstance<ILiveMatchModel>().RealTimeToIngameTime(snapshot, Now() + 10_000);
        // Calls the service directly, past the calculation that has just refused, so the backend
        // itself has to answer. The match and the minute are therefore filled in by hand.
        root.injectionBinder.GetInstance<IMatchCalculationService>().ApplySubstitution(
            new LiveMatchSubstitutionVO { fpIn = fourthIn, fpOut = fourthOut, match = match, ingameTime = minuteNow }, _ => acceptedByBackend = true, errors => refusal = errors);
        RunUntil(() => refusal is not null || acceptedByBackend ? (object)true : null, "the backend's answer to a fourth");
        Assert.False(acceptedByBackend, "the backend took a fourth substitution");
        // Checks the wording, so a refusal for some other reason does not pass.
        Assert.Contains("three substitutions", string.Join(" ", refusal!.Values.Select(v => v?.ToString())), StringComparison.Ordinal);
        Assert.Equal(3, StoredSubstitutions(match).Count);

        // The finish comes at the end the changes moved, by the timer the calculation armed again.
        var end = match.endTime!.Value;
        RunUntil(() => match.isFinished ? (object)true : null, "the whistle", passTime: true);
        // The whistle is seen only on 250 ms steps, so up to 500 ms after the end is accepted, but
        // nothing before it.
        Assert.InRange(Now(), end, end + 2 * (long)Step.TotalMilliseconds);
        Stop();
    }

    /// <summary>
    /// Uses the client's own conversion from minutes, so the stored milliseconds can be compared
    /// exactly, rounding included.
    /// </summary>
    private static long MatchCalculationServiceTime(float minutes) =>
        com.quorvane.larkspire.mvcs.matchCalculation.service.impl.MatchCalculationService.InGameMilliseconds(minutes);

    /// <summary>
    /// Leaves out hidden buttons and rows without data, so callers can read Data without a null
    /// check and a count means filled rows.
    /// </summary>
    private static List<T> Rows<T>(Behaviour list)
        where T : Behaviour => [.. list.SceneObject.GetComponentsInChildren<T>().Where(b => b.SceneObject.ActiveInHierarchy && DataOf(b) is not null)];

    /// <summary>
    /// Reads Data from either kind of button; any other type gives null and so drops out of Rows.
    /// </summary>
    private static object? DataOf(Behaviour button) => button switch
    {
        FieldPlayerSubstituteBtnRendererOut o => o.Data,
        FieldPlayerSubstituteBtnRendererIn i => i.Data,
        _ => null,
    };

    /// <summary>
    /// Unlike Rows, this also takes hidden buttons and those without data, so the lock is checked
    /// on them too.
    /// </summary>
    private static IEnumerable<UiButton> Buttons<T>(Behaviour list)
        where T : Behaviour => list.SceneObject.GetComponentsInChildren<T>(true).Select(b => b.SceneObject.GetComponent<UiButton>()!);

    private static void Click(UiButton button)
    {
        // OnClick is executed directly below, so this check keeps the test from pressing what a
        // player could not.
        Assert.True(button.IsEnabled, $"{button.Name} is locked");
        button.OnClick.Execute();
    }

    // Moves on until no event shows now or starts within the quiet stretch ahead.
    private void WaitForAQuietStretch(MatchVO match, Func<bool> alsoHolds) => RunUntil(() =>
    {
        // Ends the search with a clear message once the match is over, rather than waiting for the
        // time limit.
        Assert.False(match.isFinished, "the match ended before a stretch without shown events came");
        var elapsed = Now() - match.startTime;
        // With 60,000 ms elapsed, an event at 50,000 lasting 8,000 is over and one at 71,001 is
        // far enough off, but one at 71,000 still blocks. The extra condition is asked on the same
        // frame, so both hold together when the wait ends.
        return match.result!.events.All(e => e.realTime + e.duration < elapsed || e.realTime > elapsed + QuietMs) && alsoHolds() ? (object)true : null;
    }, "a stretch without shown events", passTime: true);

    private List<MatchSubstitutionRecord> StoredSubstitutions(MatchVO match)
    {
        // Opens a new transaction for each read and copies the list before it closes. A match
        // without a stored snapshot gives an empty list, so the counts can be awaited from zero.
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(MatchSnapshots.Snapshots, match.id!.ToString()!)?.Snapshot.Substitutions.ToList() ?? [];
    }

    /// <summary>
    /// Orders the friendly by the game's signals from the home screen and the leaderboard, and
    /// returns the client's match object with the model that later yields its snapshot.
    /// </summary>
    private (MatchVO Match, IMatchModel Matches) CreateFriendly()
    {
        var root = RunUntil(() => EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        RunFrames(60);
        root.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(MenuLinkView.DefaultPathName + "LeaderboardContext"),
            name = MenuLinkView.MenuRequestName,
        });
        var board = RunUntil(() => EngineObject.FindObjectOfType<LeaderboardBootstrap>()?.Context, "the leaderboard");
        var npc = RunUntil(() => board.injectionBinder.GetInstance<ILeaderBoardModel>().npcOpponent, "the computer opponent");
        var matches = root.injectionBinder.GetInstance<IMatchModel>();
        var club = root.injectionBinder.GetInstance<IClubModel>();
        // About two seconds of frames let the leaderboard finish sliding in, because a screen
        // asked for during the slide is not queued.
        RunFrames(60);
        board.injectionBinder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(npc);
        // The guest is new, so the first unfinished friendly is taken to be the one just ordered.
        var created = RunUntil(() => matches.GetUnfinishedMatches(club.MyClub).FirstOrDefault(m => m.type == MatchType.friendly), "the created friendly");
        return (created, matches);
    }

    /// <summary>
    /// Milliseconds on the backend's clock, the scale of the match's start and end.
    /// </summary>
    private long Now() => game.Backend.Host.Clock.NowMs;

    private GameHost Start()
    {
        // The first run names the club and leaves it in the data folder; the second game opens
        // that folder, now on the test's clock.
        named.NameTheClubOfANewGuest();
        ContextRun.Reset();
        clock = new ManualDeviceClock(DateTime.UtcNow);
        game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache"] },
            BackendLaunchOptions.Read([BackendLaunchOptions.DeveloperOption], _ => null), ExecutorMode.Inline, clock);
        game.StartGame();
        return game;
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(Frame);
        }
    }

    // The engine's frame is as long as the clock's step, so the screens' timed waits keep pace with the clock.
    private void RunFrame(TimeSpan passing)
    {
        // Advanced before the frame runs, so the frame's timers see the new time.
        clock.Advance(passing);
        game.RunFrame(passing);
    }

    /// <summary>
    /// Has no passTime: conditions given here are waited for in short frames unless a frame length
    /// is passed.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, TimeSpan? frame = null) =>
        RunUntil(() => condition() ? (object)true : null, what, frame: frame);

    private T RunUntil<T>(Func<T?> found, string what, bool passTime = false, TimeSpan? frame = null)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            // Looks before it runs a frame, so a condition already met leaves the clock untouched,
            // which keeps the quiet stretch as it was found.
            if (found() is { } value)
            {
                return value;
            }

            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s");
            // A given frame length wins; otherwise passTime chooses 250 ms, and without it the
            // frame is 33 ms.
            RunFrame(frame ?? (passTime ? Step : Frame));
        }
    }

    private void Stop()
    {
        // One more frame follows, so the engine gets a turn to act on the quit before the game is
        // disposed.
        game.Engine.Quit();
        game.RunFrame();
    }

    // Counts the limit's messages on their way to the screen's dialogs.
    private sealed class CountingDialogs(IUiMessageFactory inner) : IUiMessageFactory
    {
        public int Limits { get; private set; }

        public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback)
        {
            // Compares with the translated text or, where there is no translation, with the key
            // itself, so the limit's message is counted in both cases.
            if (infoMessage == (Localization.Get(LiveMatchLineupListMediator.MaxSubstitutionsKey) ?? LiveMatchLineupListMediator.MaxSubstitutionsKey))
            {
                Limits++;
            }

            // Passed on whether counted or not, so the screen's dialogs behave as they would
            // without the counter.
            return inner.ShowDefaultInfoMessage(infoMessage, headline, callback);
        }

        public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
            inner.ShowDefaultErrorMessage(errorMessage, headline, callback, isBlocking);

        public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey, Action? confirmCallback,
            Action? cancelCallback, bool isRewardAction) =>
            inner.ShowDefaultDecisionMessage(question, headline, customOkKey, customAbortKey, confirmCallback, cancelCallback, isRewardAction);
    }
}
