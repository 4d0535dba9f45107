using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.Analytics;
using Larkspire.LocalBackend.Modules.Bets;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Cheats;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.DailyGift;
using Larkspire.LocalBackend.Modules.DailyLoginBonus;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.ManagerProgression;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.MatchPreparation;
using Larkspire.LocalBackend.Modules.News;
using Larkspire.LocalBackend.Modules.Notifications;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Modules.Relationships;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.Scouting;
using Larkspire.LocalBackend.Modules.SeasonGoals;
using Larkspire.LocalBackend.Modules.SeasonSummaries;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Fans;
using Larkspire.LocalBackend.Modules.Sponsoring;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.Squads;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Modules.Tasks;
using Larkspire.LocalBackend.Modules.Time;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.Trainings;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.TrainingsCamps;
using Larkspire.LocalBackend.Modules.Vouchers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Modules.YouthAcademy;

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
    /// <param name="storeReceiptKeys">The public keys whose store receipts the shop grants; none refuses every store purchase.</param>
    /// <param name="tutorial">Whether new accounts start the tutorial; without it they do not, until the game shows its steps.</param>
    public static IReadOnlyList<IBackendModule> Create(IReadOnlyList<byte[]> socialTokenKeys, WorldOptions? world = null, IReadOnlyList<byte[]>? storeReceiptKeys = null,
        TutorialOptions? tutorial = null)
    {
        var worldModule = new WorldModule(world ?? WorldOptions.FromEnvironment());
        var clubs = new ClubModule(worldModule);
        var matches = new MatchesModule(clubs);
        // What every accepted result changes, in this order and in the transaction that stores it. A finished
        // match's rewards are not a hook: the manager collects them ("collectMatchrewards").
        matches.OnResult("leagues", LeaguesModule.RecordAcceptedResult);
        matches.OnResult("managerProgression", ManagerProgressionModule.AwardLeagueResult);
        matches.OnResult("seasonGoals", SeasonGoalResults.RecordAcceptedResult);
        matches.OnResult("sponsoring", SponsoringModule.PayForMatch);
        matches.OnResult("statistics", LeagueMatchStatistics.RecordAcceptedResult);
        matches.OnResult("tournaments", TournamentsModule.RecordAcceptedResult);
        matches.OnResult("clubPreparation", ClubPreparationModule.ResetSlots);
        matches.OnResult("relationships", RelationshipsModule.AfterMatch);
        matches.OnResult("achievements", AchievementsModule.RecordAcceptedResult);
        matches.BetReward = BetsModule.RewardFor;
        return
        [
            new AccountsModule(new AccountsOptions { SocialTokenKeys = socialTokenKeys }),
            new PlayerModule(),
            worldModule,
            clubs,
            // After the world: a new account's welcome letter names the club the world gives it.
            new InboxModule(),
            new LocalizationUsageModule(),
            new SessionConfigurationModule(),
            new FieldPlayerBalancingModule(),
            new FieldPlayersModule(),
            new SquadDynamicModule(),
            new RewardsModule(),
            new TasksModule(),
            new TimeModule(),
            matches,
            new TutorialModule(tutorial ?? new TutorialOptions { NewAccountsStart = false }),
            new SeasonsModule(worldModule),
            new LeaguesModule(clubs, worldModule),
            new BuildingsModule(),
            new TrainingsModule(clubs),
            new TransfersModule(worldModule, clubs),
            new RumoursModule(clubs),
            new RelationshipsModule(clubs),
            new SponsoringModule(clubs),
            new BudgetModule(),
            new FansModule(clubs),
            new ManagerActionsModule(worldModule, clubs),
            new ManagerProgressionModule(),
            new SeasonGoalsModule(worldModule, clubs),
            new SquadModule(),
            new StatisticsModule(clubs),
            new LineupsModule(clubs),
            new TacticSettingsModule(clubs),
            new MatchCalculationModule(clubs, matches),
            new LiveMatchMessagesModule(clubs),
            new LeaderboardsModule(worldModule),
            new BetsModule(clubs),
            new TournamentsModule(),
            new InventoryModule(worldModule),
            // After the leagues: a season's summaries take their leagues' final tables.
            new SeasonSummariesModule(clubs),
            new ClubPreparationModule(clubs),
            new AnalystModule(clubs),
            new YouthAcademyModule(clubs),
            new StaffModule(clubs, worldModule),
            new VouchersModule(),
            new TrainingsCampsModule(clubs),
            new ScoutingModule(clubs),
            new ShopModule(new ShopOptions { StoreReceiptKeys = storeReceiptKeys ?? [] }),
            new NewsModule(),
            new DailyGiftModule(worldModule),
            new DailyLoginBonusModule(worldModule),
            new AchievementsModule(),
            new NotificationsModule(),
            new CheatsModule(),
        ];
    }
}
