/*
 * Describes the home context's bindings as rows, each pairing a position and a type with a lambda
 * that makes the binding on a binder passed to it. HomeContext loops over Mediators, Signals and
 * Commands in its matching Bind overrides, after the base call, and hands each row a binder.
 * Building a table therefore binds nothing; the lambdas take effect only when the context runs
 * them. Rows run in list order, not by position number, so the two are kept in step by hand.
 * Commands are keyed by signal types that also have a row in Signals.
 */
using com.quorvane.larkspire.mvcs.rumorsNews.view;
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.ingameNews.view;
using com.quorvane.larkspire.mvcs.managerSkills.view;
using com.quorvane.larkspire.mvcs.analytics.view;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.club.view;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.controller;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.fans.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.livematch.controller;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.controller;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.stadium.view;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.tactic.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.config;

/// <summary>
/// The home context's mediator, signal and command tables, in binding order. A row whose view, mediator, signal or
/// command has not landed waits in its table's pending list with its position; its tile's feature moves it in.
/// </summary>
public static class HomeBindingTables
{
    /// <summary>
    /// Size of the whole mediator table, bound and pending rows together: 38 in Mediators and none
    /// in PendingMediators, with positions 1 to 38 and no gap. Moving a row from pending to bound
    /// leaves the number unchanged; adding or dropping one means editing it by hand, since it is
    /// not computed from the lists.
    /// </summary>
    public const int MediatorCount = 38;
    /// <summary>
    /// Nine bound signals and none pending. It exceeds CommandCount because
    /// MatchPreparationUpdatedSignal and OfferAdsLoadedSignal have no command row here: 9 - 2 = 7.
    /// </summary>
    public const int SignalCount = 9;
    /// <summary>
    /// Counts signals that start commands, not the commands themselves: the seven rows hold 3 + 5 +
    /// 1 + 1 + 1 + 1 + 1 = 13 command entries, with LoadFormationsCommand and
    /// LoadTacticSettingsCommand each named twice.
    /// </summary>
    public const int CommandCount = 7;

    /// <summary>
    /// A value for the How element of a pending command row: the signal starts one command, as rows
    /// 3 to 7 of Commands do.
    /// </summary>
    public const string Single = "single";
    /// <summary>
    /// The How value for a signal whose commands run one after another; in Commands such a row is a
    /// chain of To calls closed by InSequence.
    /// </summary>
    public const string Sequence = "sequence";

    /// <summary>
    /// The type in typeof and the one in Bind must be the same view; the compiler does not compare
    /// them, so a copied row needs both changed. A mediator that injects its view by class, as
    /// CityMediator does with CityView, needs no ToAbstraction. The rows with ToAbstraction offer
    /// the view under an interface instead, which lets one mediator serve several view classes:
    /// rows 6 and 9 both use NextMatchMediator through IMatchView.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(ClubStatusView), b => b.Bind<ClubStatusView>().To<ClubStatusMediator>()),
        new(2, typeof(MenuLinkView), b => b.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
        new(3, typeof(TransferPreviewView), b => b.Bind<TransferPreviewView>().To<TransferPreviewMediator>()),
        new(4, typeof(SquadPreviewView), b => b.Bind<SquadPreviewView>().To<SquadPreviewMediator>()),
        new(5, typeof(MatchResultView), b => b.Bind<MatchResultView>().To<MatchResultMediator>().ToAbstraction<IMenuLinkView>()),
        new(6, typeof(NextMatchView), b => b.Bind<NextMatchView>().To<NextMatchMediator>().ToAbstraction<IMatchView>()),
        new(7, typeof(InboxPreviewView), b => b.Bind<InboxPreviewView>().To<InboxPreviewMediator>()),
        new(8, typeof(LeagueTableView), b => b.Bind<LeagueTableView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(9, typeof(NextMatchLiveMatchSwitchView), b => b.Bind<NextMatchLiveMatchSwitchView>().To<NextMatchMediator>().ToAbstraction<IMatchView>()),
        new(10, typeof(LiveMatchLinkView), b => b.Bind<LiveMatchLinkView>().To<LiveMatchLinkMediator>().ToAbstraction<IMatchView>()),
        new(11, typeof(BudgetView), b => b.Bind<BudgetView>().To<BudgetMediator>()),
        new(12, typeof(SquadDynamicPreviewView), b => b.Bind<SquadDynamicPreviewView>().To<SquadDynamicPreviewMediator>()),
        new(13, typeof(FieldPlayerTrainingPreviewView), b => b.Bind<FieldPlayerTrainingPreviewView>().To<FieldPlayerTrainingPreviewMediator>()),
        new(14, typeof(EmployeePreviewView), b => b.Bind<EmployeePreviewView>().To<EmployeePreviewMediator>()),
        new(15, typeof(SponsoringPreviewView), b => b.Bind<SponsoringPreviewView>().To<SponsoringPreviewMediator>()),
        new(16, typeof(LeaderBoardView), b => b.Bind<LeaderBoardView>().To<LeaderBoardMediator>()),
        new(17, typeof(FacebookConnectView), b => b.Bind<FacebookConnectView>().To<FacebookConnectMediator>()),
        new(18, typeof(RumorsNewsView), b => b.Bind<RumorsNewsView>().To<RumorsNewsMediator>()),
        new(19, typeof(LeaderBoardNpcView), b => b.Bind<LeaderBoardNpcView>().To<LeaderBoardNpcMediator>()),
        new(20, typeof(FacebookInviteFriendsView), b => b.Bind<FacebookInviteFriendsView>().To<FacebookInviteFriendsMeditaor>()),
        new(21, typeof(TrophyView), b => b.Bind<TrophyView>().To<TrophyMediator>()),
        new(22, typeof(TournamentPreviewView), b => b.Bind<TournamentPreviewView>().To<TournamentPreviewMediator>()),
        new(23, typeof(GameAnalyticsRankingView), b => b.Bind<GameAnalyticsRankingView>().To<GameAnalyticsRankingMediator>()),
        new(24, typeof(ClubBusinessCardLinkView), b => b.Bind<ClubBusinessCardLinkView>().To<ClubBusinessCardLinkMediator>().ToAbstraction<IMenuLinkView>()),
        new(25, typeof(IngameNewsListView), b => b.Bind<IngameNewsListView>().To<IngameNewsListMediator>()),
        new(26, typeof(YouthAcademyPreviewView), b => b.Bind<YouthAcademyPreviewView>().To<YouthAcademyPreviewMediator>()),
        new(27, typeof(FanView), b => b.Bind<FanView>().To<FanMediator>()),
        new(28, typeof(LeagueStepView), b => b.Bind<LeagueStepView>().To<LeagueStepMediator>()),
        new(29, typeof(ManagerSeasonGoalView), b => b.Bind<ManagerSeasonGoalView>().To<ManagerSeasonGoalMediator>()),
        new(30, typeof(MatchPreperationStatePreviewView), b => b.Bind<MatchPreperationStatePreviewView>().To<MatchPreperationPreviewMediator>()),
        new(31, typeof(CityView), b => b.Bind<CityView>().To<CityMediator>()),
        new(32, typeof(AchievementProgressView), b => b.Bind<AchievementProgressView>().To<AchievementProgressMediator>()),
        new(33, typeof(StadiumView), b => b.Bind<StadiumView>().To<StadiumMediator>()),
        new(34, typeof(OfferAdHomeNotificationView), b => b.Bind<OfferAdHomeNotificationView>().To<OfferAdHomeNotificationMediator>()),
        new(35, typeof(SeasonSummaryHomeNotificationView), b => b.Bind<SeasonSummaryHomeNotificationView>().To<SeasonSummaryHomeNotificationMediator>()),
        new(36, typeof(TutorialHomeNotificationView), b => b.Bind<TutorialHomeNotificationView>().To<TutorialHomeNotificationMediator>()),
        new(37, typeof(TrainingsCampHomeNotificationView), b => b.Bind<TrainingsCampHomeNotificationView>().To<TrainingsCampHomeNotificationMediator>()),
        new(38, typeof(AssistantHomeNotificationView), b => b.Bind<AssistantHomeNotificationView>().To<AssistantHomeNotificationMediator>()),
    ];

    /// <summary>(position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    /// <summary>Each bound to itself as a singleton of the home context.</summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<LoadMatchPreparationByMatchSignal>(1),
        Signal<LoadMatchSnapshotForPreviewSignal>(2),
        Signal<MatchPreparationUpdatedSignal>(3),
        Signal<LoadDailyGiftSignal>(4),
        Signal<ReleaseEmployeeInstanceSignal>(5),
        Signal<CreateBuildingInstanceSignal>(6),
        Signal<InitHomeContextSignal>(7),
        Signal<ViewOfferAdSingal>(8),
        Signal<OfferAdsLoadedSignal>(9),
    ];

    /// <summary>(position, signal).</summary>
    public static IReadOnlyList<(int Position, string Signal)> PendingSignals { get; } = [];

    /// <summary>
    /// Positions here are separate from those in Signals: ReleaseEmployeeInstanceSignal is 4 here
    /// and 5 there. In the two InSequence rows the order of the To calls is the order of execution,
    /// so formations and tactic settings come before the match preparation, and the snapshot
    /// command comes last, after the four loads ahead of it. Moving the last command up would start
    /// it before those steps. The other rows run one command per dispatch; for example,
    /// CityMediator dispatches CreateBuildingInstanceSignal and CreateBuildingInstanceCommand runs.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(LoadMatchPreparationByMatchSignal), b => b.Bind<LoadMatchPreparationByMatchSignal>()
            .To<LoadFormationsCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadMatchPreparationByMatchCommand>()
            .InSequence()),
        new(2, typeof(LoadMatchSnapshotForPreviewSignal), b => b.Bind<LoadMatchSnapshotForPreviewSignal>()
            .To<LoadLiveMatchSequencesCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadTeamSkillsCommand>()
            .To<LoadMatchSnapshotCommand>()
            .InSequence()),
        new(3, typeof(LoadDailyGiftSignal), b => b.Bind<LoadDailyGiftSignal>().To<LoadDailyGiftCommand>()),
        new(4, typeof(ReleaseEmployeeInstanceSignal), b => b.Bind<ReleaseEmployeeInstanceSignal>().To<ReleaseEmployeeInstanceCommand>()),
        new(5, typeof(CreateBuildingInstanceSignal), b => b.Bind<CreateBuildingInstanceSignal>().To<CreateBuildingInstanceCommand>()),
        new(6, typeof(InitHomeContextSignal), b => b.Bind<InitHomeContextSignal>().To<InitOfferAdsCommand>()),
        new(7, typeof(ViewOfferAdSingal), b => b.Bind<ViewOfferAdSingal>().To<ViewOfferAdCommand>()),
    ];

    /// <summary>(position, signal, how it runs, its commands in order).</summary>
    public static IReadOnlyList<(int Position, string Signal, string How, string[] Commands)> PendingCommands { get; } = [];

    /// <summary>
    /// Builds a row that binds a signal type to itself, using one type argument for the row's type,
    /// the key and the target so that they cannot disagree. ToSingleton matters because a signal
    /// keeps its listeners on the instance: sender and listener must get the same object from the
    /// binder, or a dispatch would reach nobody. The constraint rejects types that are not signals
    /// or have no parameterless constructor at compile time.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton());
}
