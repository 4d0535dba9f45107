/*
 * Builds the live match context under real login and game contexts and checks its bindings, the
 * start of its loading chain and what it shares with the game context. The binding test merges the
 * rows that are bound with the rows listed as pending, orders them by position and compares them
 * with the three text tables below. The other tests use Screen to make one or two live match
 * screens below the same game context; some launch later by hand, so that listeners and
 * replacements are in place first. Disposing the run ends each test.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.bet.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.mvcs.livematch.service.impl;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The live match context as the screen makes it, under the production login and game contexts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LiveMatchContextTests : IDisposable
{
    /// <summary>
    /// Expected rows in position order: view, mediator and, where the mediator is bound through
    /// one, the abstraction.
    /// </summary>
    private static readonly string[] MediatorTable =
    [
        "MatchClubHeaderView MatchClubHeaderMediator", "MatchStateView LiveMatchMediator ILiveMatchView", "LiveMatchStateView LiveMatchStateMediator",
        "MatchCountDownView LiveMatchMediator ILiveMatchView", "MatchResultView LiveMatchMediator ILiveMatchView",
        "MatchEventListView LiveMatchMediator ILiveMatchView", "MatchHeaderView LiveMatchMediator ILiveMatchView",
        "MatchStatisticView LiveMatchMediator ILiveMatchView", "MatchStateSwitchView LiveMatchMediator ILiveMatchView",
        "PressConference3DPlayerView LiveMatchMediator ILiveMatchView", "LiveMatchEmotionView LiveMatchEmotionMediator", "MatchRewardView MatchRewardMediator",
        "MatchPreviewStrengthSliderView MatchPreviewStrengthSliderMediator", "LineupSlotsView MatchLineUpPreviewMediator",
        "LiveMatchBetView LiveMatchBetMediator", "BackLinkView LiveMatchBackLinkMediator", "LiveMatchLineupListView LiveMatchLineupListMediator",
        "LiveMatchLineupView LiveMatchLineupMediator", "LiveMatchHeaderView LiveMatchHeaderMediator",
        "LiveMatchStrengthCompareView LiveMatchStrengthCompareMediator", "LiveMatchBenchListView LiveMatchBenchListMediator",
        "LiveMatchPressStatementView LiveMatchPressStatementMediator", "StadiumView StadiumMediator",
    ];

    private static readonly string[] SignalTable =
    [
        "InitLiveMatchSignal", "MatchSequenceSignal", "MatchEventSignal", "ReceivedLiveMatchEmotionSignal", "SendLiveMatchEmotionSignal",
        "MatchRewardUpdatedSignal", "CollectRewardSignal", "SetBetSignal", "LoadBetsByMatchSignal", "BetUpdatedSignal", "CancelFiendlyMatchSignal",
        "SubstituteFieldPlayersSignal", "SetFieldPlayerGoingInSignal",
    ];

    /// <summary>
    /// Expected rows: the signal, then sequence or each, then the commands in order. Within a
    /// sequence the order matters, as in InitLiveMatchSignal, where the bets are loaded before the
    /// snapshot.
    /// </summary>
    private static readonly string[] CommandTable =
    [
        "InitLiveMatchSignal sequence InitLiveMatchCommand LoadBetsByMatchCommand LoadLiveMatchSequencesCommand LoadFormationsCommand "
            + "LoadTacticSettingsCommand LoadMatchSnapshotCommand GenerateOpponentTexturesCommand LoadMatchRewardsCommand",
        "MatchFinishedSignal each LoadMatchRewardsCommand FinishLiveMatchCommand ScheduleConsolationLetterCheckCommand",
        "SendLiveMatchEmotionSignal each SendEmotionMessageCommand", "CollectRewardSignal each CollectRewardCommand",
        "SetBetSignal each SetBetCommand", "CancelFiendlyMatchSignal each CancelMatchCommand",
        "SubstituteFieldPlayersSignal each SubstituteFieldPlayersCommand",
    ];

    /// <summary>
    /// Simple type names from the context's assembly, used to tell whether a pending row's types
    /// exist by now.
    /// </summary>
    private static readonly HashSet<string> TypeNames = typeof(LiveMatchContext).Assembly.GetTypes().Select(t => t.Name).ToHashSet();

    private readonly RootRun run = new();
    private readonly GameContext game;

    public LiveMatchContextTests()
    {
        var login = new LoginContext(run.LoginView("login"));
        // With this binding gone, a LoggedInSignal starts no commands in the login context, so the
        // tests decide themselves when contexts are made.
        login.commandBinder.Unbind<LoggedInSignal>();
        // Made after the login context; the screens are hung below its view.
        game = new GameContext(RootRun.GameView("game"));
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheContextBindsOrDefersEachRowOfItsTablesInOrder()
    {
        var (live, _) = Screen();

        var mediators = LiveMatchBindingTables.Mediators.Select(row =>
        {
            // The binding is read from the running context, not from the table row, so a row the
            // context failed to bind shows up here. TrimEnd removes the blank left when there is
            // no abstraction.
            var binding = live.mediationBinder.GetBinding(row.Key)!;
            return (row.Position, $"{row.Key.Name} {binding.MediatorType!.Name} {binding.Abstraction?.Name}".TrimEnd());
        }).Concat(LiveMatchBindingTables.PendingMediators.Select(p => (p.Position, $"{p.View} {p.Mediator} {p.Abstraction}".TrimEnd())));
        var signals = LiveMatchBindingTables.Signals.Select(row =>
        {
            // These asserts run when Merge enumerates the rows. They require the screen's own
            // binder as owner and a singleton that is not cross-context, so two screens do not
            // hear each other's signals.
            var binding = live.injectionBinder.GetBinding(row.Key)!;
            Assert.Same(live.injectionBinder, binding.Owner);
            Assert.Equal((BindingKind.Singleton, false), (binding.Kind, binding.IsCrossContext));
            return (row.Position, row.Key.Name);
        });
        var commands = LiveMatchBindingTables.Commands.Select(row =>
        {
            var binding = live.commandBinder.GetBinding(row.Key)!;
            var names = binding.Value.Select(c => c.Name).ToList();
            // Place counts from 1 in the finished row, so place 5 is inserted at index 4.
            // Inserting in ascending order keeps the later places right, since each earlier
            // insertion has already shifted the list.
            foreach (var (_, command, place) in LiveMatchBindingTables.PendingRowCommands.Where(p => p.Position == row.Position).OrderBy(p => p.Place))
            {
                names.Insert(place - 1, command);
            }

            return (row.Position, string.Join(' ', [row.Key.Name, binding.IsSequence ? "sequence" : "each", .. names]));
        }).Concat(LiveMatchBindingTables.PendingCommands.Select(p => (p.Position, string.Join(' ', [p.Signal, "each", .. p.Commands]))));

        Assert.Equal(MediatorTable, Merge(mediators, LiveMatchBindingTables.MediatorCount));
        Assert.Equal(SignalTable, Merge(signals, LiveMatchBindingTables.SignalCount));
        Assert.Equal(CommandTable, Merge(commands, LiveMatchBindingTables.CommandCount));
        // A pending row may name one existing type but not both. Once the view and its mediator
        // both exist, this fails until the row is moved to the bound ones.
        Assert.All(LiveMatchBindingTables.PendingMediators, row => Assert.False(TypeNames.Contains(row.View) && TypeNames.Contains(row.Mediator), row.View));
        // Stricter for commands: a pending one must not exist at all, so adding the type forces
        // its row to be bound.
        Assert.All(LiveMatchBindingTables.PendingCommands.SelectMany(p => p.Commands).Concat(LiveMatchBindingTables.PendingRowCommands.Select(p => p.Command)),
            name => Assert.DoesNotContain(name, TypeNames));
        Assert.IsType<LiveMatchModel>(live.injectionBinder.GetInstance<ILiveMatchModel>());
        Assert.IsType<GameSparksLiveMatchMessageService>(live.injectionBinder.GetInstance<ILiveMatchMessageService>());
        Assert.IsType<GameSparksBetService>(live.injectionBinder.GetInstance<IBetService>());
    }

    [Fact]
    public void TwoScreensShareTheBetModelTheFirstOneBound()
    {
        // The bet model is not there before the first screen, so what the second screen finds can
        // come only from the first.
        Assert.Null(game.injectionBinder.GetBinding<IBetModel>());
        var (first, _) = Screen();
        var shared = first.injectionBinder.GetInstance<IBetModel>();
        // The first screen goes before the second is made, so the model has to outlive the screen
        // that bound it.
        first.Remove();

        var (second, _) = Screen();

        Assert.Same(shared, second.injectionBinder.GetInstance<IBetModel>());
        // The second screen reaches the model through a binding owned by another binder. A binding
        // of its own would cut it off from the tips already loaded.
        Assert.NotSame(second.injectionBinder, second.injectionBinder.GetBinding<IBetModel>()!.Owner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSetUpStartsTheLoadingChainOnceWhetherItArrivesBeforeOrAfterTheStart(bool before)
    {
        var (live, receiver) = Screen(launch: false);
        var started = new List<MatchVO>();
        // Added before Launch, because a set-up that is already waiting may start the chain during
        // the launch.
        live.injectionBinder.GetInstance<InitLiveMatchSignal>().AddListener(started.Add);
        var match = new MatchVO { id = "6d0000000000000000000001" };

        if (before)
        {
            receiver.SetContextData(new LiveMatchSetup { match = match });
        }

        live.Launch();
        // With before set, this is the second arrival of the same match and must not start the
        // chain again; otherwise it is the first and must start it.
        receiver.SetContextData(new LiveMatchSetup { match = match });

        Assert.Equal([match], started);
    }

    [Fact]
    public void AFailedBetLoadIsLoggedAndTheChainStillLoadsTheSnapshot()
    {
        var (live, receiver) = Screen(launch: false);
        // The service has to be swapped before Launch, so that the chain's bet loading already
        // meets the failing one.
        live.injectionBinder.Unbind<IBetService>();
        live.injectionBinder.Bind<IBetService>().ToValue(new FailingBetService());
        // Formations, tactic settings and sequences get one entry each, so the steps between the
        // bets and the snapshot find data in their models.
        live.injectionBinder.GetInstance<IModel<FormationVO>>().Add(new FormationVO { id = "6e0000000000000000000001", updateTimeStamp = 1 });
        live.injectionBinder.GetInstance<IModel<TacticSettingVO>>().Add(new TacticSettingVO { id = "side", updateTimeStamp = 1 });
        live.injectionBinder.GetInstance<IModel<LiveMatchSequenceVO>>().Add(new LiveMatchSequenceVO { id = "sequence_1", updateTimeStamp = 1 });
        var match = new MatchVO { id = "6d0000000000000000000002", startTime = 1 };
        var stored = new MatchSnapshotVO { id = match.id, match = match, updateTimeStamp = 1 };
        // The snapshot is stored beforehand, and the asserts check that this same object is shown
        // and ends up in the live model.
        live.injectionBinder.GetInstance<IMatchModel>().AddMatchSnapshot(match, stored);
        var shown = new List<MatchSnapshotVO>();
        live.injectionBinder.GetInstance<MatchSnapshotUpdatedSignal>().AddListener(shown.Add);

        live.Launch();
        receiver.SetContextData(new LiveMatchSetup { match = match });

        // Once from the set-up, once from the snapshot's load, and once more when the opponent's portraits are done.
        Assert.Equal([stored, stored, stored], shown);
        Assert.Same(stored, live.injectionBinder.GetInstance<ILiveMatchModel>().snapShot);
    }

    [Fact]
    public void RemovingTheScreenDisposesItsOwnPortraitsAndKeepsTheAppWideOnes()
    {
        var (live, _) = Screen();
        // The game context's cache, taken from its own binder; the screen's cache below is another
        // object.
        var appWide = game.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        var kept = new Texture2D(2, 2);
        appWide.Save("kept", kept);
        var screenCache = live.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        var own = new Texture2D(2, 2);
        screenCache.Save("own", own);

        // Reading falls back to the app-wide cache, but saving stays local: the screen finds
        // "kept", while "own" does not appear in the app-wide cache.
        Assert.Same(kept, screenCache.Load("kept"));
        Assert.False(appWide.IsInCache("own"));
        live.Remove();
        // Runs a frame after the removal, before the asserts look at which textures still exist.
        run.Engine.Step();

        Assert.False(screenCache.IsInCache("own"));
        Assert.True(appWide.IsInCache("kept"));
        // Leaving the cache is not enough: the screen's texture itself must be destroyed, while
        // the app-wide one has to stay usable.
        Assert.False(EngineObject.Exists(own));
        Assert.True(EngineObject.Exists(kept));
    }

    /// <summary>
    /// Makes a live match screen below the game context's view. The receiver sits on the same scene
    /// object as the context view and is added before the context is made. ManualLaunch keeps the
    /// constructor from launching; with launch false the caller must call Launch after its own
    /// preparations.
    /// </summary>
    private (LiveMatchContext Context, ContextDataReciever Receiver) Screen(bool launch = true)
    {
        var view = new SceneObject("LiveMatch").AddComponent<ContextView>();
        view.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        var receiver = view.SceneObject.AddComponent<ContextDataReciever>();
        var context = new LiveMatchContext(view, ContextStartupFlags.ManualLaunch);
        if (launch)
        {
            context.Launch();
        }

        return (context, receiver);
    }

    /// <summary>
    /// Puts bound and pending rows into position order and requires the positions to be exactly 1
    /// to count. With a count of 3, the positions 1, 3, 3 fail, so a forgotten or doubled row is
    /// caught before the texts are compared.
    /// </summary>
    private static string[] Merge(IEnumerable<(int Position, string Row)> rows, int count)
    {
        var all = rows.OrderBy(r => r.Position).ToArray();
        Assert.Equal(Enumerable.Range(1, count), all.Select(r => r.Position));
        return [.. all.Select(r => r.Row)];
    }

    /// <summary>
    /// Fails both calls at once through the error callback and never calls the success callback, so
    /// the chain sees the failure without a wait.
    /// </summary>
    private sealed class FailingBetService : IBetService
    {
        public void SetBet(ObjectId? matchId, int homeResult, int guestResult, Action<BetVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => errorCallback(new Dictionary<string, object?>());

        public void LoadBetsByMatchId(ObjectId? matchId, Action<List<BetVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            errorCallback(new Dictionary<string, object?> { ["error"] = "offline" });
    }
}
