using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Bets;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.MatchPreparation;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.SeasonSummaries;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Fans;
using Larkspire.LocalBackend.Modules.Sponsoring;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.Squads;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Modules.Tasks;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.Trainings;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// The feature modules the backend answers with, one row per feature, the same in the embedded backend and the
/// standalone host. The content module (properties, property sets, downloadables, caching information) is not
/// listed: the host always registers it itself.
/// </summary>
public static class FeatureModules
{
    /// <param name="socialTokenKeys">The public keys whose social tokens the accounts module trusts.</param>
    /// <param name="world">The world seed; without one it comes from the environment or the default.</param>
    public static IReadOnlyList<IBackendModule> Create(IReadOnlyList<byte[]> socialTokenKeys, WorldOptions? world = null)
    {
        var worldModule = new WorldModule(world ?? WorldOptions.FromEnvironment());
        var clubs = new ClubModule(worldModule);
        var matches = new MatchesModule(clubs);
        // What every accepted result changes, in this order and in the transaction that stores it. A finished
        // match's rewards are not a hook: the manager collects them ("collectMatchrewards").
        matches.OnResult("leagues", LeaguesModule.RecordAcceptedResult);
        matches.OnResult("sponsoring", SponsoringModule.PayForMatch);
        matches.OnResult("statistics", LeagueMatchStatistics.RecordAcceptedResult);
        matches.OnResult("tournaments", TournamentsModule.RecordAcceptedResult);
        matches.OnResult("clubPreparation", ClubPreparationModule.ResetSlots);
        matches.BetReward = BetsModule.RewardFor;
        return
        [
            new AccountsModule(new AccountsOptions { SocialTokenKeys = socialTokenKeys }),
            new PlayerModule(),
            worldModule,
            clubs,
            new SessionConfigurationModule(),
            new FieldPlayerBalancingModule(),
            new FieldPlayersModule(),
            new SquadDynamicModule(),
            new RewardsModule(),
            new TasksModule(),
            new TimeModule(),
            matches,
            new TutorialModule(),
            new SeasonsModule(worldModule),
            new LeaguesModule(clubs, worldModule),
            new BuildingsModule(),
            new TrainingsModule(clubs),
            new TransfersModule(worldModule),
            new SponsoringModule(clubs),
            new BudgetModule(),
            new FansModule(clubs),
            new ManagerActionsModule(worldModule, clubs),
            new SquadModule(),
            new StatisticsModule(clubs),
            new LineupsModule(clubs),
            new TacticSettingsModule(clubs),
            new MatchCalculationModule(clubs, matches),
            new LiveMatchMessagesModule(clubs),
            new LeaderboardsModule(worldModule),
            new BetsModule(clubs),
            new TournamentsModule(),
            new InventoryModule(),
            // After the leagues: a season's summaries take their leagues' final tables.
            new SeasonSummariesModule(clubs),
            new ClubPreparationModule(clubs),
            new AnalystModule(clubs),
        ];
    }
}
