/*
 * Lists what the live match context binds: views to mediators, signals to themselves, and signals
 * to the commands they start. Each row holds a position, the bound type and a delegate that does
 * the binding once it is given a binder, so the tables are plain data until a caller runs the
 * rows. Positions count from 1 without gaps in each of the three tables, and the pending lists
 * beside them are empty. Opening a match runs through the first command row, whose eight commands
 * go in sequence from InitLiveMatchCommand to LoadMatchRewardsCommand.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.stadium.view;
using com.quorvane.larkspire.mvcs.tactic.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>
/// The live match context's mediator, signal and command tables, in binding order. A row whose view or mediator has
/// not landed waits in its pending list with its position; a command not yet landed waits with its row and its
/// place in that row's list, and the row binds the commands that exist in their order.
/// </summary>
public static class LiveMatchBindingTables
{
    /// <summary>
    /// Equals the bound rows plus the pending ones, here 23 and 0. Adding or dropping a mediator
    /// row means changing this number and keeping the positions running from 1 to the count. A row
    /// that moves to the pending list keeps its position, so the total stays the same.
    /// </summary>
    public const int MediatorCount = 23;
    /// <summary>
    /// Matches the 13 rows of Signals, numbered 1 to 13; a new signal needs its own row, the next
    /// position and a higher count here.
    /// </summary>
    public const int SignalCount = 13;
    /// <summary>
    /// Counts rows, not single commands: the 7 rows hold 16 command bindings, with 8 in the first,
    /// 3 in the second and 1 in each of the other five. Adding a command to an existing row
    /// therefore leaves this number alone, while a row for another signal raises it.
    /// </summary>
    public const int CommandCount = 7;

    /// <summary>
    /// Most views have a mediator to themselves, but the eight rows at positions 2 and 4 to 10
    /// share LiveMatchMediator. Those rows add ToAbstraction with ILiveMatchView, so that one
    /// mediator class can work with eight different view types through the interface they have in
    /// common. A further view for LiveMatchMediator needs the same call; a view with its own
    /// mediator, such as MatchRewardView, is bound without it.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(MatchClubHeaderView), b => b.Bind<MatchClubHeaderView>().To<MatchClubHeaderMediator>()),
        new(2, typeof(MatchStateView), b => b.Bind<MatchStateView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(3, typeof(LiveMatchStateView), b => b.Bind<LiveMatchStateView>().To<LiveMatchStateMediator>()),
        new(4, typeof(MatchCountDownView), b => b.Bind<MatchCountDownView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(5, typeof(MatchResultView), b => b.Bind<MatchResultView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(6, typeof(MatchEventListView), b => b.Bind<MatchEventListView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(7, typeof(MatchHeaderView), b => b.Bind<MatchHeaderView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(8, typeof(MatchStatisticView), b => b.Bind<MatchStatisticView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(9, typeof(MatchStateSwitchView), b => b.Bind<MatchStateSwitchView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(10, typeof(PressConference3DPlayerView), b => b.Bind<PressConference3DPlayerView>().To<LiveMatchMediator>().ToAbstraction<ILiveMatchView>()),
        new(11, typeof(LiveMatchEmotionView), b => b.Bind<LiveMatchEmotionView>().To<LiveMatchEmotionMediator>()),
        new(12, typeof(MatchRewardView), b => b.Bind<MatchRewardView>().To<MatchRewardMediator>()),
        new(13, typeof(MatchPreviewStrengthSliderView), b => b.Bind<MatchPreviewStrengthSliderView>().To<MatchPreviewStrengthSliderMediator>()),
        new(14, typeof(LineupSlotsView), b => b.Bind<LineupSlotsView>().To<MatchLineUpPreviewMediator>()),
        new(15, typeof(LiveMatchBetView), b => b.Bind<LiveMatchBetView>().To<LiveMatchBetMediator>()),
        new(16, typeof(BackLinkView), b => b.Bind<BackLinkView>().To<LiveMatchBackLinkMediator>()),
        new(17, typeof(LiveMatchLineupListView), b => b.Bind<LiveMatchLineupListView>().To<LiveMatchLineupListMediator>()),
        new(18, typeof(LiveMatchLineupView), b => b.Bind<LiveMatchLineupView>().To<LiveMatchLineupMediator>()),
        new(19, typeof(LiveMatchHeaderView), b => b.Bind<LiveMatchHeaderView>().To<LiveMatchHeaderMediator>()),
        new(20, typeof(LiveMatchStrengthCompareView), b => b.Bind<LiveMatchStrengthCompareView>().To<LiveMatchStrengthCompareMediator>()),
        new(21, typeof(LiveMatchBenchListView), b => b.Bind<LiveMatchBenchListView>().To<LiveMatchBenchListMediator>()),
        new(22, typeof(LiveMatchPressStatementView), b => b.Bind<LiveMatchPressStatementView>().To<LiveMatchPressStatementMediator>()),
        new(23, typeof(StadiumView), b => b.Bind<StadiumView>().To<StadiumMediator>()),
    ];

    /// <summary>(position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    /// <summary>Each bound to itself as a singleton of this context.</summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<InitLiveMatchSignal>(1),
        Signal<MatchSequenceSignal>(2),
        Signal<MatchEventSignal>(3),
        Signal<ReceivedLiveMatchEmotionSignal>(4),
        Signal<SendLiveMatchEmotionSignal>(5),
        Signal<MatchRewardUpdatedSignal>(6),
        Signal<CollectRewardSignal>(7),
        Signal<SetBetSignal>(8),
        Signal<LoadBetsByMatchSignal>(9),
        Signal<BetUpdatedSignal>(10),
        Signal<CancelFiendlyMatchSignal>(11),
        Signal<SubstituteFieldPlayersSignal>(12),
        Signal<SetFieldPlayerGoingInSignal>(13),
    ];

    // The loading chain stops at a failing command; the bet load logs its failure and lets the chain go on.
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(InitLiveMatchSignal), b => b.Bind<InitLiveMatchSignal>()
            .To<InitLiveMatchCommand>()
            .To<LoadBetsByMatchCommand>()
            .To<LoadLiveMatchSequencesCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadMatchSnapshotCommand>()
            .To<GenerateOpponentTexturesCommand>()
            .To<LoadMatchRewardsCommand>()
            .InSequence()),
        new(2, typeof(MatchFinishedSignal), b => b.Bind<MatchFinishedSignal>()
            .To<LoadMatchRewardsCommand>()
            .To<FinishLiveMatchCommand>()
            .To<ScheduleConsolationLetterCheckCommand>()),
        new(3, typeof(SendLiveMatchEmotionSignal), b => b.Bind<SendLiveMatchEmotionSignal>().To<SendEmotionMessageCommand>()),
        new(4, typeof(CollectRewardSignal), b => b.Bind<CollectRewardSignal>().To<CollectRewardCommand>()),
        new(5, typeof(SetBetSignal), b => b.Bind<SetBetSignal>().To<SetBetCommand>()),
        new(6, typeof(CancelFiendlyMatchSignal), b => b.Bind<CancelFiendlyMatchSignal>().To<CancelMatchCommand>()),
        new(7, typeof(SubstituteFieldPlayersSignal), b => b.Bind<SubstituteFieldPlayersSignal>().To<SubstituteFieldPlayersCommand>()),
    ];

    /// <summary>Whole rows not bound yet: (position, signal, commands in order).</summary>
    public static IReadOnlyList<(int Position, string Signal, string[] Commands)> PendingCommands { get; } = [];

    /// <summary>Commands of bound rows not landed yet: (row position, command, its place in the row's list from 1).</summary>
    public static IReadOnlyList<(int Position, string Command, int Place)> PendingRowCommands { get; } = [];

    /// <summary>
    /// Builds one row of Signals, so that the type is written once and the row's type and its
    /// binding cannot differ. Signal&lt;SetBetSignal&gt;(8) gives position 8, the type SetBetSignal
    /// and a delegate that binds SetBetSignal to itself. The singleton matters: a listener hears
    /// only the instance it was added to, so the sender and the listener must be given the same
    /// one. The constraint limits rows to signal types that can be created without arguments.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton());
}
