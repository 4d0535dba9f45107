/*
 * Checks that the bound rows and the pending rows of HomeBindingTables together make up the three
 * tables written out here. The test builds a home context below a game context, describes each
 * bound row from what the context's binders really hold, and adds the pending rows, which are only
 * names. Merge then sorts both kinds by position, and the result must equal the expected table row
 * by row. A row can thus move from pending to bound without a change to the tables here.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The home context's bound rows and pending lists together hold the whole of each table, in its order.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomeBindingTablesTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each row is the view, the mediator and, where there is one, the abstraction, with single
    /// spaces between. A row's place in the array is its position, counted from 1. Names are
    /// compared letter for letter.
    /// </summary>
    private static readonly string[] MediatorTable =
    [
        "ClubStatusView ClubStatusMediator", "MenuLinkView MenuLinkMediator IMenuLinkView", "TransferPreviewView TransferPreviewMediator",
        "SquadPreviewView SquadPreviewMediator", "MatchResultView MatchResultMediator IMenuLinkView", "NextMatchView NextMatchMediator IMatchView",
        "InboxPreviewView InboxPreviewMediator", "LeagueTableView LeagueMediator ILeagueView", "NextMatchLiveMatchSwitchView NextMatchMediator IMatchView",
        "LiveMatchLinkView LiveMatchLinkMediator IMatchView", "BudgetView BudgetMediator", "SquadDynamicPreviewView SquadDynamicPreviewMediator",
        "FieldPlayerTrainingPreviewView FieldPlayerTrainingPreviewMediator", "EmployeePreviewView EmployeePreviewMediator",
        "SponsoringPreviewView SponsoringPreviewMediator", "LeaderBoardView LeaderBoardMediator", "FacebookConnectView FacebookConnectMediator",
        "RumorsNewsView RumorsNewsMediator", "LeaderBoardNpcView LeaderBoardNpcMediator", "FacebookInviteFriendsView FacebookInviteFriendsMeditaor",
        "TrophyView TrophyMediator", "TournamentPreviewView TournamentPreviewMediator", "GameAnalyticsRankingView GameAnalyticsRankingMediator",
        "ClubBusinessCardLinkView ClubBusinessCardLinkMediator IMenuLinkView", "IngameNewsListView IngameNewsListMediator",
        "YouthAcademyPreviewView YouthAcademyPreviewMediator", "FanView FanMediator", "LeagueStepView LeagueStepMediator",
        "ManagerSeasonGoalView ManagerSeasonGoalMediator", "MatchPreperationStatePreviewView MatchPreperationPreviewMediator", "CityView CityMediator",
        "AchievementProgressView AchievementProgressMediator", "StadiumView StadiumMediator", "OfferAdHomeNotificationView OfferAdHomeNotificationMediator",
        "SeasonSummaryHomeNotificationView SeasonSummaryHomeNotificationMediator", "TutorialHomeNotificationView TutorialHomeNotificationMediator",
        "TrainingsCampHomeNotificationView TrainingsCampHomeNotificationMediator", "AssistantHomeNotificationView AssistantHomeNotificationMediator",
    ];

    /// <summary>
    /// Simple names without namespaces, so a type counts as present wherever in the assembly it is
    /// declared. The set is used to tell whether a pending row could already be bound.
    /// </summary>
    private static readonly HashSet<string> TypeNames = typeof(HomeContext).Assembly.GetTypes().Select(t => t.Name).ToHashSet();

    private static readonly string[] SignalTable =
    [
        "LoadMatchPreparationByMatchSignal", "LoadMatchSnapshotForPreviewSignal", "MatchPreparationUpdatedSignal", "LoadDailyGiftSignal",
        "ReleaseEmployeeInstanceSignal", "CreateBuildingInstanceSignal", "InitHomeContextSignal", "ViewOfferAdSingal", "OfferAdsLoadedSignal",
    ];

    /// <summary>
    /// The first name is the signal and the rest are its commands in binding order. A row with
    /// several commands must be bound as a sequence: the first row has three, so IsSequence must be
    /// true, while LoadDailyGiftSignal has one and must not be a sequence.
    /// </summary>
    private static readonly string[] CommandTable =
    [
        "LoadMatchPreparationByMatchSignal LoadFormationsCommand LoadTacticSettingsCommand LoadMatchPreparationByMatchCommand",
        "LoadMatchSnapshotForPreviewSignal LoadLiveMatchSequencesCommand LoadTacticSettingsCommand LoadFormationsCommand LoadTeamSkillsCommand LoadMatchSnapshotCommand",
        "LoadDailyGiftSignal LoadDailyGiftCommand", "ReleaseEmployeeInstanceSignal ReleaseEmployeeInstanceCommand",
        "CreateBuildingInstanceSignal CreateBuildingInstanceCommand", "InitHomeContextSignal InitOfferAdsCommand", "ViewOfferAdSingal ViewOfferAdCommand",
    ];

    [Fact]
    public void TheHomeContextBindsOrDefersEachRowOfItsThreeTablesInOrder()
    {
        var home = Home();

        // These queries are lazy: the lookups and the asserts inside them run only when Merge
        // enumerates the rows, so a wrong binding fails there and not here.
        var mediators = HomeBindingTables.Mediators.Select(row =>
        {
            var binding = home.mediationBinder.GetBinding(row.Key)!;
            // Without an abstraction the text would end in a space, as in "BudgetView
            // BudgetMediator ", and TrimEnd removes it so that it equals the table's row.
            return (row.Position, $"{row.Key.Name} {binding.MediatorType!.Name} {binding.Abstraction?.Name}".TrimEnd());
        }).Concat(HomeBindingTables.PendingMediators.Select(p => (p.Position, $"{p.View} {p.Mediator} {p.Abstraction}".TrimEnd())));
        var signals = HomeBindingTables.Signals.Select(row =>
        {
            var binding = home.injectionBinder.GetBinding(row.Key)!;
            // The signal must be bound by the home context itself, as a singleton that is not
            // shared across contexts.
            Assert.Same(home.injectionBinder, binding.Owner);
            Assert.Equal((BindingKind.Singleton, false), (binding.Kind, binding.IsCrossContext));
            return (row.Position, row.Key.Name);
        }).Concat(HomeBindingTables.PendingSignals.Select(p => (p.Position, p.Signal)));
        var commands = HomeBindingTables.Commands.Select(row =>
        {
            var binding = home.commandBinder.GetBinding(row.Key)!;
            Assert.Equal(binding.Value.Length > 1, binding.IsSequence);
            return (row.Position, string.Join(' ', [row.Key.Name, .. binding.Value.Select(c => c.Name)]));
        }).Concat(HomeBindingTables.PendingCommands.Select(p => (p.Position, string.Join(' ', [p.Signal, .. p.Commands]))));

        Assert.Equal(MediatorTable, Merge(mediators, HomeBindingTables.MediatorCount));
        Assert.Equal(SignalTable, Merge(signals, HomeBindingTables.SignalCount));
        Assert.Equal(CommandTable, Merge(commands, HomeBindingTables.CommandCount));
        // A mediator row may stay pending only while its view or its mediator is missing from the
        // assembly. Once both types exist this fails, with the view's name as the message, and the
        // row has to be bound.
        Assert.All(HomeBindingTables.PendingMediators, row => Assert.False(TypeNames.Contains(row.View) && TypeNames.Contains(row.Mediator), row.View));
        // A signal row has one type to wait for, so it may stay pending only until a type of that
        // name exists.
        Assert.DoesNotContain(HomeBindingTables.PendingSignals, row => TypeNames.Contains(row.Signal));
    }

    /// <summary>
    /// Builds the login, game and home contexts in that order, with the home view placed under the
    /// game's view before its context is made. LoggedInSignal is unbound so that its commands can't
    /// run here. The home context is never launched: its bindings can be read right after
    /// construction.
    /// </summary>
    private HomeContext Home()
    {
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        var game = new GameContext(RootRun.GameView("game"));
        var view = new SceneObject("home").AddComponent<ContextView>();
        view.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        return new HomeContext(view, ContextStartupFlags.ManualLaunch);
    }

    /// <summary>
    /// Requires the positions to be exactly 1 to count before the rows are returned in that order.
    /// With a count of 3, positions 1, 3 fail for the gap and 1, 2, 2 for the duplicate, so no row
    /// can be lost or listed as both bound and pending.
    /// </summary>
    private static string[] Merge(IEnumerable<(int Position, string Row)> rows, int count)
    {
        var all = rows.OrderBy(r => r.Position).ToArray();
        Assert.Equal(Enumerable.Range(1, count), all.Select(r => r.Position));
        return [.. all.Select(r => r.Row)];
    }
}
