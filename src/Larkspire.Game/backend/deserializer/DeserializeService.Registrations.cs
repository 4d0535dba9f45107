/*
 * Wires the value-object types to the deserializers that read them. RegisterAll pairs a type with
 * a factory method, and the factories below construct the reader from models taken from the
 * injection binder and from other readers asked of this same registry. Single-record readers are
 * mostly given models, while list readers wrap the reader of their element type. The factories
 * return object, so the compiler does not check that a factory suits the type of its row.
 * BoundOrNone is the one helper that tolerates a missing binding.
 */
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks.deserializer;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.model.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl.deserializer;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.mvcs.lineup.service.impl.GameSparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.loan.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.service.ge.deserializer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.gs.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

public partial class DeserializeService
{
    // The registration table, one row per value-object type in the backend's order. Each feature adds its rows
    // here with its factory below; a factory asks the context's binder for models and this registry for the
    // deserializers it builds on, so nested ones are the shared, cached instances.
    private void RegisterAll()
    {
        // Rows pass the factory as a delegate instead of a finished reader. That matters because
        // some factories ask for types registered further down, so they can run only once the rows
        // they depend on are in place.
        Register<ObjectId>(createObjectIdDeserializer);
        Register<List<ObjectId>>(createObjectIdListDeserializer);
        Register<PlayerVO>(CreatePlayerDeserializer);
        Register<List<SpecialOfferEntryVO>>(CreatePlayerOfferHistoryDeserializer);
        Register<ClubVO>(CreateClubDeserializer);
        Register<LineupVO>(createLineupDeserializer);
        Register<MatchVO>(CreateMatchDeserializer);
        Register<List<MatchVO>>(CreateMatchListDeserializer);
        Register<ClubPreparationInstanceVO>(CreateClubPreparationInstanceDeserializer);
        Register<ClubPreparationConfigurationVO>(CreateClubPreparationConfigurationDeserializer);
        // Only the list type has a row: the reader for a single ClubPreparationVO is created
        // inside the factory and cannot be requested by type from this table.
        Register<List<ClubPreparationVO>>(CreateClubPreparationDeserializer);
        Register<List<BuildingVO>>(CreateBuildingListDeserializer);
        Register<BuildingInstanceVO>(CreateBuildingInstanceDeserializer);
        Register<TacticSettingsInstanceVO>(CreateTacticSettingInstanceDeserializer);
        Register<List<LiveMatchSequenceVO>>(CreateFieldPlayerListDeserializer);
        // Its factory requires the readers for tactic settings, club preparation, squad dynamics
        // and field players. The last two are registered below this row, so this factory must not
        // run while the table is still being filled.
        Register<MatchSnapshotVO>(CreateMatchDetailDeserializer);
        Register<MatchPropertiesVO>(CreateMatchPropertiesDeserializer);
        Register<GameConfigurationVO>(CreateGameConfigurationDeserializer);
        Register<RelationshipConfigurationVO>(CreateRelationshipConfigurationDeserializer);
        Register<FPLoanConfigurationVO>(CreateFPLoanConfigurationDeserializer);
        Register<BudgetVO>(CreateBudgetDeserializer);
        Register<BudgetHistoryVO>(CreateBudgetTransactionsDeserializer);
        Register<SeasonVO>(CreateSeasonDeserializer);
        Register<SeasonPropertyVO>(CreateSeasonPropertyDeserializer);
        Register<LeagueVO>(CreateLeagueDeserializer);
        Register<List<LeagueVO>>(CreateLeagueListDeserializer);
        Register<List<LeagueStepPropertyVO>>(CreateLeagueStepPropertyDeserializer);
        Register<BuildingSkinVO>(CreateBuildingSkinDeserializer);
        Register<FieldPlayerBalancingVO>(CreateFieldPlayerBalancingDeserializer);
        Register<TrainingsTierVO>(CreateTrainingsTierDeserializer);
        Register<List<TrainingsTierVO>>(CreateTrainingTierListDeserializer);
        Register<CardVO>(CreateCardDeserializer);
        Register<FieldPlayerVO>(CreateFieldPlayerDeserializer);
        Register<FieldPlayerQueryVO>(createFieldPlayerQueryDeserializer);
        Register<TrainingVO>(CreateTrainingDeserializer);
        Register<List<TrainingVO>>(CreateTrainingListDeserializer);
        Register<TrainingInstanceVO>(CreateTrainingInstanceDeserializer);
        Register<List<TrainingInstanceVO>>(CreateTrainingInstanceListDeserializer);
        Register<EmployeeVO>(CreateEmployeeDeserializer);
        Register<List<EmployeeVO>>(CreateEmployeeListDeserializer);
        Register<EmployeeInstanceVO>(CreateEmployeeInstanceDeserializer);
        Register<List<EmployeeInstanceVO>>(CreateEmployeeInstanceListDeserializer);
        Register<StaffPerkVO>(CreateStaffPerkDeserializer);
        Register<List<StaffPerkVO>>(CreateStaffPerkListDeserializer);
        Register<StaffPerkPoolVO>(CreateStaffPerkPoolDeserializer);
        Register<List<StaffPerkPoolVO>>(CreateStaffPerkPoolListDeserializer);
        Register<StaffPropertiesVO>(CreateStaffPropertiesDeserializer);
        Register<LoanVO>(CreateLoanDeserializer);
        Register<LetterVO>(CreateLetterDeserializer);
        Register<List<LetterVO>>(CreateLetterListDeserializer);
        Register<SystemMessageVO>(CreateSystemMessageDeserializer);
        Register<IngameNewsVO>(CreateIngameNewsDeserializer);
        Register<MatchPreparationVO>(CreateMatchPreparationDeserializer);
        Register<LetterRewardVO>(CreateLetterRewardDeserializer);
        Register<MatchRewardVO>(CreateMatchRewardDeserializer);
        Register<RewardVO>(CreateRewardDeserializer);
        Register<MatchResultVO>(CreateMatchResultDeserializer);
        // The whole dictionary type is the key, so a caller has to ask for exactly
        // Dictionary<string, ContextTutorialHistoryEntryVO>; the entry type alone has no row.
        Register<Dictionary<string, ContextTutorialHistoryEntryVO>>(CreateContextTutorialHistoryDeserializer);
        Register<TutorialSequenceVO>(CreateTutorialSequenceDeserializer);
        Register<List<TutorialSequenceVO>>(CreateTutorialSequenceListDeserializer);
        Register<TutorialVO>(CreateTutorialDeserializer);
        Register<TutorialStepVO>(CreateTutorialStepDeserializer);
        Register<TutorialInstanceVO>(CreateTutorialInstanceDeserializer);
        Register<ContextTutorialVO>(CreateContextTutorialDeserializer);
        Register<ContextTutorialStepVO>(CreateContextTutorialStepDeserializer);
        Register<TaskVO>(CreateTaskDeserializer);
        Register<SquadDynamicVO>(CreateSquadDynamicDeserializer);
        Register<ScoutingVO>(CreateScoutingDeserializer);
        Register<FieldPlayerScoutingInstanceVO>(CreateScoutingInstanceDeserializer);
        Register<List<FieldPlayerScoutingInstanceVO>>(CreateScoutingInstanceListDeserializer);
        Register<BudgetPropertiesVO>(CreateBudgetPropertiesDeserializer);
        Register<SquadDynamicConfigurationVO>(CreateSquadDynamicPropertyDeserializer);
        Register<FanBonusVO>(CreateFansBonusDeserializer);
        Register<TransferPropertyVO>(CreateTransferPropertyDeserializer);
        Register<TransferTrackingVO>(CreateDirectTrackingDeserializer);
        Register<List<MatchPredefinedResultTierVO>>(CreateMatchPredefinedResultPropertiesDeserializer);
        Register<NegotiationVO>(CreateNegotiationDeserializer);
        Register<ClubContractTermsVO>(CreateClubContractTermsDeserializer);
        Register<FieldPlayerContractTermsVO>(CreateFieldPlayerContractTermsDeserializer);
        Register<ManagerActionVO>(CreateManagerActionDeserializer);
        Register<ManagerActionPropertyVO>(CreateManagerActionPropertyDeserializer);
        // The array is a key of its own, apart from the single-element row above. There is no
        // List<ManagerActionPropertyVO> row, so a caller has to ask for the array.
        Register<ManagerActionPropertyVO[]>(CreateManagerActionPropertyArrayDeserializer);
        Register<List<ManagerLevelPropertiesVO>>(CreateManagerLevelDeserializer);
        // Registered under the abstract type, so callers ask for AbstractSeasonGoalVO and not for
        // a concrete goal class.
        Register<AbstractSeasonGoalVO>(CreateSeasonGoalDeserializer);
        Register<List<ManagerSeasonGoalPropertiesVO>>(CreateManagerSeasonGoalPropertiesDeserializer);
        Register<List<SponsorshipVO>>(CreateListSponsorshipDeserializer);
        Register<SponsoringInstanceVO>(CreateSponsoringInstanceDeserializer);
        Register<RelationshipVO>(CreateRelationshipDeserializer);
        Register<List<RelationshipVO>>(CreateRelationshipListDeserializer);
        Register<ClubStatisticVO>(CreateClubStatisticDeserializer);
        Register<List<ClubStatisticVO>>(CreateClubStatisticListDeserializer);
        Register<FieldPlayerNameVO>(CreateFieldPlayerNameDeserializer);
        Register<List<FieldPlayerNameVO>>(CreateFieldPlayerNameListDeserializer);
        Register<FieldPlayerStatisticListEntryVO>(CreateFieldPlayerStatisticListElementDeserializer);
        Register<List<FieldPlayerStatisticListEntryVO>>(CreateFieldPlayerStatisticListDeserializer);
        Register<ConsolationLetterPropertiesVO>(CreateConsolationLetterPropertiesDeserializer);
        Register<TransferScoutingPropertiesVO>(CreateTransferScoutingPropertiesDeserializer);
        Register<TransferScoutingVO>(CreateTransferScoutingDeserializer);
        Register<List<TransferScoutingVO>>(CreateTransferScoutingListDeserializer);
        Register<List<FormationVO>>(CreateFormationListDeserializer);
        Register<List<TeamSkillVO>>(CreateTeamSkillDeserializer);
        Register<List<TacticSettingVO>>(CreateTacticSettingsDeserializer);
        Register<LiveMatchSubstitutionVO>(CreateSubstitutionDeserializer);
        Register<RumorVO>(CreateRumorDeserializer);
        Register<List<RumorVO>>(CreateRumorListDeserializer);
        // This row and the next lead to two factories that construct the same class, so the board
        // and its entries are read by separate instances of LeaderBoardDeserializer.
        Register<LeaderBoardVO>(CreateLeaderBoardDeserializer);
        Register<LeaderBoardEntryVO>(CreateLeaderBoardEntryDeserializer);
        Register<LeaderBoardMappingConfigurationVO>(CreateLeaderBoardMappingConfigurationDeserializer);
        Register<TournamentVO>(CreateTournamentDeserializer);
        Register<ClubTournamentStatisticVO>(CreateClubTournamentStatisticDeserializer);
        Register<List<ClubTournamentStatisticVO>>(CreateClubTournamentStatisticListDeserializer);
        Register<TournamentConfigurationVO>(CreateTournamentConfigurationDeserializer);
        Register<List<TournamentConfigurationVO>>(CreateTournamentConfigurationListDeserializer);
        Register<BetVO>(CreateBetDeserializer);
        Register<List<BetVO>>(CreateBetListDeserializer);
        Register<AcademyPerkVO>(CreateAcademyPerkDeserializer);
        Register<YouthPlayerVO>(CreateYouthPlayerDeserializer);
        Register<List<TrainingsCampVO>>(CreateTrainingsCampListDeserializer);
        Register<TrainingsCampTimeSlotsVO>(CreateTrainingsCampTimeSlotsDeserializer);
        Register<SeasonSummaryVO>(CreateSeasonSummaryDeserializer);
        // Single items have no row of their own; readers that refer to an item are given
        // IModel<InventoryItemVO> instead.
        Register<List<InventoryItemVO>>(CreateInventoryItemListDeserializer);
        Register<BoosterPackVO>(CreateBoosterPackDeserializer);
        Register<BoosterPackInstanceVO>(CreateBoosterPackInstanceDeserializer);
        Register<InventoryItemInstanceVO>(CreateInventoryItemInstanceDeserializer);
        Register<RejectedInventoryItemVO>(CreateRejectedInventoryItemDeserializer);
        Register<InventoryVO>(CreateInventoryDeserializer);
        Register<SpecialOfferTriggerVO>(CreateSpecialOfferTriggerDeserializer);
        Register<VerifiedPurchaseVO>(CreateVerifiedPurchaseDeserializer);
        Register<ProductVO>(CreateProductDeserializer);
        Register<BuyVirtualGoodResponseVO>(CreateBuyVirtualGoodResponseDeserializer);
        Register<DailyGiftVO>(CreateDailyGiftDeserializer);
        Register<DailyLoginBonusConfigurationVO>(CreateDailyLoginBonusConfigurationDeserializer);
        Register<DailyLoginBonusVO>(CreateDailyLoginBonusDeserializer);
        Register<List<DailyLoginBonusVO>>(CreateDailyLoginBonusListDeserializer);
        Register<DailyLoginBonusInstanceVO>(CreateDailyLoginBonusInstanceDeserializer);
        Register<List<AchievementCategoryVO>>(CreateAchievementCategoryDeserializer);
        Register<AchievementProgressVO>(CreateAchievementProgressDeserializer);
    }

    /// <summary>
    /// Categories and progress are tied together through IAchievementCategoryModel, which this
    /// factory and the next both take; neither reader is handed the other.
    /// </summary>
    private object CreateAchievementCategoryDeserializer() => new AchievementCategoryDeserializer(
        injectionBinder.GetInstance<IModel<AchievementVO>>(), injectionBinder.GetInstance<IAchievementCategoryModel>());

    private object CreateAchievementProgressDeserializer() => new AchievementProgressDeserializer(injectionBinder.GetInstance<IAchievementCategoryModel>());

    /// <summary>
    /// Starts a chain through the registry: the configuration uses the bonus list, the list uses
    /// the single bonus, and that uses the reward reader. The source type asked for is
    /// IEnumerable&lt;BackendData&gt;, not BackendData, because the bonuses come as a list. The
    /// null-forgiving mark makes no check at run time, so the list row must exist.
    /// </summary>
    private object CreateDailyLoginBonusConfigurationDeserializer() => new DailyLoginBonusConfigurationDeserializer(
        GetDeserializer<IEnumerable<BackendData>, List<DailyLoginBonusVO>>()!);

    /// <summary>
    /// Depends on the RewardVO row, whose reader in turn takes the inventory item model.
    /// </summary>
    private object CreateDailyLoginBonusDeserializer() => new DailyLoginBonusDeserializer(GetDeserializer<BackendData, RewardVO>()!);

    /// <summary>
    /// True keeps a null for a bonus that could not be read, so the index of a bonus remains its
    /// position in the backend's list.
    /// </summary>
    private object CreateDailyLoginBonusListDeserializer() => GetListDeserializer<BackendData, DailyLoginBonusVO>(true);

    /// <summary>
    /// Shares the registered reward reader with the bonus definitions, so a change to how rewards
    /// are read affects both.
    /// </summary>
    private object CreateDailyLoginBonusInstanceDeserializer() => new DailyLoginBonusInstanceDeserializer(GetDeserializer<BackendData, RewardVO>()!);

    // One reader of both shapes: catalogue entries and currency packs.
    private object CreateProductDeserializer() => new ProductDeserializer(injectionBinder.GetInstance<IProductModel>(),
        injectionBinder.GetInstance<IModel<InventoryItemVO>>(), injectionBinder.GetInstance<IModel<BoosterPackVO>>(), injectionBinder.GetInstance<IFieldPlayerModel>());

    /// <summary>
    /// Takes neither a model nor another reader, so this row needs no binding to be built.
    /// </summary>
    private object CreateDailyGiftDeserializer() => new DailyGiftDeserializer();

    /// <summary>
    /// Given the product model and not the ProductVO reader, so the response can refer to products
    /// but does not get a reader to parse them with.
    /// </summary>
    private object CreateBuyVirtualGoodResponseDeserializer() => new BuyVirtualGoodResponseDeserializer(injectionBinder.GetInstance<IProductModel>());

    /// <summary>
    /// The purchase has a model of its own, and the product and player models are passed so that it
    /// can be tied to both.
    /// </summary>
    private object CreateVerifiedPurchaseDeserializer() => new VerifiedPurchaseDeserializer(injectionBinder.GetInstance<IModel<VerifiedPurchaseVO>>(),
        injectionBinder.GetInstance<IProductModel>(), injectionBinder.GetInstance<IPlayerModel>());

    private object CreateSpecialOfferTriggerDeserializer() => new SpecialOfferTriggerDeserializer(injectionBinder.GetInstance<ISpecialOfferTriggerModel>());

    /// <summary>
    /// The item reader is constructed in place because InventoryItemVO has no row; it is therefore
    /// private to this list reader and not shared through the registry.
    /// </summary>
    private object CreateInventoryItemListDeserializer() =>
        new InventoryItemListDeserializer(new InventoryItemDeserializer(injectionBinder.GetInstance<IModel<InventoryItemVO>>()));

    /// <summary>
    /// Pack definitions get the item model, the same interface the item list's reader takes. Items
    /// and packs thus meet in the model, not through nested readers.
    /// </summary>
    private object CreateBoosterPackDeserializer() => new BoosterPackDeserializer(injectionBinder.GetInstance<IModel<BoosterPackVO>>(),
        injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    /// <summary>
    /// Takes two models: one for the instances themselves and one for the pack definitions they
    /// belong to. Confusing the two is caught by the compiler, since the type arguments differ.
    /// </summary>
    private object CreateBoosterPackInstanceDeserializer() => new BoosterPackInstanceDeserializer(
        injectionBinder.GetInstance<IModel<BoosterPackInstanceVO>>(), injectionBinder.GetInstance<IModel<BoosterPackVO>>());

    /// <summary>
    /// Follows the pattern of the pack instances: first the model of the instances, then the model
    /// of the item definitions.
    /// </summary>
    private object CreateInventoryItemInstanceDeserializer() => new InventoryItemInstanceDeserializer(
        injectionBinder.GetInstance<IModel<InventoryItemInstanceVO>>(), injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    private object CreateRejectedInventoryItemDeserializer() => new RejectedInventoryItemDeserializer(injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    /// <summary>
    /// Both nested readers come from the registry, so an instance inside an inventory and one that
    /// arrives alone are read by the same rules. Their two rows must be registered for an inventory
    /// to be readable.
    /// </summary>
    private object CreateInventoryDeserializer() => new InventoryDeserializer(injectionBinder.GetInstance<IInventoryModel>(),
        injectionBinder.GetInstance<IPlayerModel>(), Require<BackendData, BoosterPackInstanceVO>(), Require<BackendData, InventoryItemInstanceVO>());

    private object CreateTournamentDeserializer() => new TournamentDeserializer(injectionBinder.GetInstance<ITournamentModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISeasonModel>());

    /// <summary>
    /// The constructor rejects a null model, so all four interfaces need a binding in a context
    /// that reads cup results, even when a particular record names no tournament or season.
    /// </summary>
    private object CreateClubTournamentStatisticDeserializer() => new ClubTournamentStatisticDeserializer(
        injectionBinder.GetInstance<IClubTournamentStatisticModel>(), injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<ISeasonModel>(), injectionBinder.GetInstance<ITournamentModel>());

    // Empty entries stay in the lists; the models pass over them.
    private object CreateClubTournamentStatisticListDeserializer() => GetListDeserializer<BackendData, ClubTournamentStatisticVO>(true);

    /// <summary>
    /// Reads without any model, and the list below wraps this registered reader.
    /// </summary>
    private object CreateTournamentConfigurationDeserializer() => new TournamentConfigurationDeserializer();

    private object CreateTournamentConfigurationListDeserializer() => GetListDeserializer<BackendData, TournamentConfigurationVO>(true);

    /// <summary>
    /// The constructor throws when the bet, match or club model is null, so a context that reads
    /// tips has to bind all three.
    /// </summary>
    private object CreateBetDeserializer() => new BetDeserializer(injectionBinder.GetInstance<IBetModel>(),
        injectionBinder.GetInstance<IMatchModel>(), injectionBinder.GetInstance<IClubModel>());

    /// <summary>
    /// A tip whose id has no bet reads as null and stays in the list: three tips with the second
    /// unknown give bet, null, bet. Code that walks the list must expect the gaps.
    /// </summary>
    private object CreateBetListDeserializer() => GetListDeserializer<BackendData, BetVO>(true);

    /// <summary>
    /// Takes the perk and youth player models as required, whereas the youth player reader below
    /// accepts the same two as optional. A context without them can therefore still read youth
    /// players but not perks.
    /// </summary>
    private object CreateAcademyPerkDeserializer() => new AcademyPerkDeserializer(injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<IModel<AcademyPerkVO>>(), injectionBinder.GetInstance<IModel<YouthPlayerVO>>());

    // The candidate reader also serves contexts without the academy's models; it then reads into new records.
    private object CreateYouthPlayerDeserializer() => new YouthPlayerDeserializer(BoundOrNone<IClubModel>(),
        BoundOrNone<IModel<YouthPlayerVO>>(), BoundOrNone<IModel<AcademyPerkVO>>(), injectionBinder.GetInstance<IFieldPlayerModel>());

    /// <summary>
    /// Asks HasBinding before GetInstance, so an unbound type is not requested from the binder at
    /// all. The class constraint is what allows null as the answer. Use it just for readers whose
    /// constructor accepts null; elsewhere in these factories a model is requested directly.
    /// </summary>
    private T? BoundOrNone<T>()
        where T : class => injectionBinder.HasBinding(typeof(T)) ? injectionBinder.GetInstance<T>() : null;

    /// <summary>
    /// The field player reader is required from the registry, so players in a summary are read by
    /// the same instance as elsewhere. That in turn pulls in the card reader and the models both of
    /// them need.
    /// </summary>
    private object CreateSeasonSummaryDeserializer() => new SeasonSummaryDeserializer(Require<BackendData, FieldPlayerVO>(),
        injectionBinder.GetInstance<ISeasonSummaryModel>(), injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISeasonModel>(),
        injectionBinder.GetInstance<IModel<BoosterPackVO>>(), injectionBinder.GetInstance<ILeagueModel>());

    /// <summary>
    /// The statistic model holds the records; the club, league and match models are there to
    /// resolve what a record refers to.
    /// </summary>
    private object CreateClubStatisticDeserializer() => new ClubStatisticDeserializer(injectionBinder.GetInstance<IClubStatisticModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ILeagueModel>(), injectionBinder.GetInstance<IMatchModel>());

    // Elements read as nothing were logged by their reader and are left out, never handed on as empty rows.
    private object CreateClubStatisticListDeserializer() => GetListDeserializer<BackendData, ClubStatisticVO>(false);

    private object CreateConsolationLetterPropertiesDeserializer() => new ConsolationLetterPropertiesDeserializer();

    /// <summary>
    /// Given both the club and the field player model besides the model of the relationships
    /// themselves, so all three need a binding.
    /// </summary>
    private object CreateRelationshipDeserializer() => new RelationshipDeserializer(injectionBinder.GetInstance<IRelationshipModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<IFieldPlayerModel>());

    /// <summary>
    /// Built without models, unlike the relationship reader above it, so this factory requires no
    /// binding.
    /// </summary>
    private object CreateRumorDeserializer() => new RumorDeserializer();

    /// <summary>
    /// False drops rumours that read as null, so indexes in the result may differ from those in the
    /// backend's list.
    /// </summary>
    private object CreateRumorListDeserializer() => GetListDeserializer<BackendData, RumorVO>(false);

    /// <summary>
    /// Unreadable relationships are dropped, so users of the list need no null check on its
    /// elements but cannot rely on its positions.
    /// </summary>
    private object CreateRelationshipListDeserializer() => GetListDeserializer<BackendData, RelationshipVO>(false);

    /// <summary>
    /// The properties reader needs no model, while the reader for TransferScoutingVO just below is
    /// given ITransferScoutingModel. The similar names belong to two separate rows.
    /// </summary>
    private object CreateTransferScoutingPropertiesDeserializer() => new TransferScoutingPropertiesDeserializer();

    private object CreateTransferScoutingDeserializer() => new TransferScoutingDeserializer(injectionBinder.GetInstance<ITransferScoutingModel>());

    /// <summary>
    /// Wraps the registered single reader and leaves out entries that give null; with three entries
    /// and the middle one unreadable, the result has two.
    /// </summary>
    private object CreateTransferScoutingListDeserializer() => GetListDeserializer<BackendData, TransferScoutingVO>(false);

    /// <summary>
    /// Shares IFieldPlayerNameModel with the statistic list reader below, which is how a statistic
    /// row can refer to a name without being handed this reader.
    /// </summary>
    private object CreateFieldPlayerNameDeserializer() => new FieldPlayerNameDeserializer(injectionBinder.GetInstance<IFieldPlayerNameModel>());

    private object CreateFieldPlayerNameListDeserializer() => GetListDeserializer<BackendData, FieldPlayerNameVO>(false);

    /// <summary>
    /// Has no model of its own kind among its arguments: league, club and name models are passed
    /// for lookups, and none for the statistic entries themselves.
    /// </summary>
    private object CreateFieldPlayerStatisticListElementDeserializer() => new FieldPlayerStatisticListElementDeserializer(
        injectionBinder.GetInstance<ILeagueModel>(), injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<IFieldPlayerNameModel>());

    private object CreateFieldPlayerStatisticListDeserializer() => GetListDeserializer<BackendData, FieldPlayerStatisticListEntryVO>(false);

    /// <summary>
    /// Uses the same class and the same model interface as the entry factory below. A change to the
    /// constructor of LeaderBoardDeserializer has to be made in both places.
    /// </summary>
    private object CreateLeaderBoardDeserializer() => new LeaderBoardDeserializer(injectionBinder.GetInstance<ILeaderBoardModel>());

    private object CreateLeaderBoardEntryDeserializer() => new LeaderBoardDeserializer(injectionBinder.GetInstance<ILeaderBoardModel>());

    private object CreateLeaderBoardMappingConfigurationDeserializer() => new LeaderBoardMappingConfigurationDeserializer();

    /// <summary>
    /// The ObjectId list is built on this reader through the registry, so this row must stay
    /// registered for that list to be readable.
    /// </summary>
    private object createObjectIdDeserializer() => new ObjectIdDeserializer();

    /// <summary>
    /// Reads the list as a whole and is not given IModel&lt;FormationVO&gt;, the interface through
    /// which the lineup, match detail and match preparation readers refer to formations.
    /// </summary>
    private object CreateFormationListDeserializer() => new FormationListDeserializer();

    /// <summary>
    /// Registered for the list type, and given the same IModel&lt;TeamSkillVO&gt; that the lineup
    /// and match detail readers take.
    /// </summary>
    private object CreateTeamSkillDeserializer() => new TeamSkillDeserializer(injectionBinder.GetInstance<IModel<TeamSkillVO>>());

    /// <summary>
    /// Reads the setting definitions. The instance reader for a club's chosen settings takes the
    /// same IModel&lt;TacticSettingVO&gt;, so definitions and choices are connected through that
    /// model.
    /// </summary>
    private object CreateTacticSettingsDeserializer() => new TacticSettingsDeserializer(injectionBinder.GetInstance<IModel<TacticSettingVO>>());

    private object CreateSubstitutionDeserializer() => new SubstitutionDeserializer(injectionBinder.GetInstance<IMatchModel>());

    private object CreateSquadDynamicDeserializer() =>
        new SquadDynamicDeserializer(injectionBinder.GetInstance<ISquadDynamicModel>());

    /// <summary>
    /// Requires the full field player reader, in contrast to the scouting instance below, which
    /// gets the field player model and no reader. The first can parse nested player records, the
    /// second can look players up.
    /// </summary>
    private object CreateScoutingDeserializer() => new ScoutingDeserializer(Require<BackendData, FieldPlayerVO>());

    private object CreateScoutingInstanceDeserializer() => new ScoutingInstanceDeserializer(injectionBinder.GetInstance<IFieldPlayerModel>());

    /// <summary>
    /// Keeps a null slot for an instance that could not be read, so positions match the backend's
    /// list.
    /// </summary>
    private object CreateScoutingInstanceListDeserializer() => GetListDeserializer<BackendData, FieldPlayerScoutingInstanceVO>(true);

    private object CreateSquadDynamicPropertyDeserializer() => new SquadDynamicPropertyDeserializer();

    /// <summary>
    /// The camp reader is created in place because TrainingsCampVO has no row. GetListDeserializer,
    /// which is given just the element type, would have no registered reader to work with here,
    /// hence the direct ListDeserializer.
    /// </summary>
    private object CreateTrainingsCampListDeserializer() =>
        new ListDeserializer<BackendData, TrainingsCampVO>(new TrainingsCampDeserializer(injectionBinder.GetInstance<IModel<TrainingsCampVO>>()), true);

    private object CreateTrainingsCampTimeSlotsDeserializer() => new TrainingsCampTimeSlotsDeserializer(
        injectionBinder.GetInstance<IModel<TrainingsCampTimeSlotsVO>>(), injectionBinder.GetInstance<IClubModel>());

    /// <summary>
    /// The id reader comes from the registry, and true keeps the slot of an id that reads as null,
    /// so the list has as many elements as the input.
    /// </summary>
    private object createObjectIdListDeserializer() =>
        new ListDeserializer<BackendData, ObjectId>(Require<BackendData, ObjectId>(), true);

    private object CreatePlayerDeserializer() => new PlayerDeserializer(injectionBinder.GetInstance<IPlayerModel>());

    private object CreatePlayerOfferHistoryDeserializer() => new PlayerOfferHistoryDeserializer();

    /// <summary>
    /// All three models are mandatory, the constructor throws on null. The configuration model is
    /// read while a club is being deserialized and not at construction, so it may be filled after
    /// this reader is built.
    /// </summary>
    private object CreateClubDeserializer() => new ClubDeserializer(injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<IConfigurationModel>());

    /// <summary>
    /// The match is given the club and tournament models and no nested club reader, so those are
    /// references to resolve and not records to parse.
    /// </summary>
    private object CreateMatchDeserializer() => new MatchDeserializer(injectionBinder.GetInstance<IMatchModel>(), injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<ITournamentModel>());

    /// <summary>
    /// Wraps the registered match reader directly; the flag true keeps the position of a match that
    /// reads as null.
    /// </summary>
    private object CreateMatchListDeserializer() => new ListDeserializer<BackendData, MatchVO>(Require<BackendData, MatchVO>(), true);

    private object CreateMatchPropertiesDeserializer() => new MatchPropertiesDeserializer();

    private object CreateMatchRewardDeserializer() => new MatchRewardDeserializer();

    private object CreateMatchPredefinedResultPropertiesDeserializer() => new MatchPredefinedResultPropertiesDeserializer();

    /// <summary>
    /// Five models are passed and no nested reader, so players, formation and team skills can be
    /// referred to but are not parsed from the lineup record here.
    /// </summary>
    private object createLineupDeserializer() => new LineupDeserializer(injectionBinder.GetInstance<ILineupModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<IFieldPlayerModel>(), injectionBinder.GetInstance<IModel<FormationVO>>(),
        injectionBinder.GetInstance<IModel<TeamSkillVO>>());

    /// <summary>
    /// Needs the model of the setting definitions and the model of the instances. They differ by
    /// interface, IModel&lt;TacticSettingVO&gt; and ITacticSettingsInstanceModel, and both have to
    /// be bound.
    /// </summary>
    private object CreateTacticSettingInstanceDeserializer() => new TacticSettingsInstanceDeserializer(injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<IMatchModel>(), injectionBinder.GetInstance<IModel<TacticSettingVO>>(),
        injectionBinder.GetInstance<ITacticSettingsInstanceModel>());

    /// <summary>
    /// The reader with the most registry dependencies: four nested readers, the field player reader
    /// bringing the card reader with it. None of these depend on the match snapshot in return. Keep
    /// it that way, since a factory that led back to itself would have no finished reader to share.
    /// </summary>
    private object CreateMatchDetailDeserializer() => new MatchDetailDeserializer(injectionBinder.GetInstance<IMatchModel>(),
        Require<BackendData, TacticSettingsInstanceVO>(), Require<BackendData, ClubPreparationInstanceVO>(), Require<BackendData, SquadDynamicVO>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<IModel<FormationVO>>(),
        Require<BackendData, FieldPlayerVO>(), injectionBinder.GetInstance<IModel<TeamSkillVO>>());

    /// <summary>
    /// Takes the inventory item model and no other reader. Both daily login bonus readers obtain
    /// this instance through the registry, so its constructor affects them as well.
    /// </summary>
    private object CreateRewardDeserializer() => new RewardDeserializer(injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    private object CreateMatchResultDeserializer() => new MatchResultDeserializer();

    /// <summary>
    /// Needs IClubPreparationConfigurationModel, the same interface the list reader for
    /// ClubPreparationVO gets, so instances and definitions are matched through that model.
    /// </summary>
    private object CreateClubPreparationInstanceDeserializer() => new ClubPreparationInstanceDeserializer(
        injectionBinder.GetInstance<IClubPreparationInstanceModel>(),
        injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<IClubPreparationConfigurationModel>());

    /// <summary>
    /// Uses the registered club reader, so a club nested in a preparation follows that reader's
    /// rules: it updates the club model's object under its id unless the record is marked
    /// isSnapshot.
    /// </summary>
    private object CreateMatchPreparationDeserializer() => new MatchPreparationDeserializer(
        injectionBinder.GetInstance<IMatchPreparationModel>(),
        Require<BackendData, ClubVO>(),
        injectionBinder.GetInstance<IModel<FormationVO>>());

    /// <summary>
    /// Built without IClubPreparationConfigurationModel although the names are close; its row
    /// concerns ClubPreparationConfigurationVO, and the model goes to the readers of the
    /// preparations and their instances.
    /// </summary>
    private object CreateClubPreparationConfigurationDeserializer() => new ClubPreparationConfigurationDeserializer();

    /// <summary>
    /// The element reader is created here and wrapped by hand, as with the training camps, because
    /// no row exists for a single ClubPreparationVO. True keeps the positions of entries that read
    /// as null.
    /// </summary>
    private object CreateClubPreparationDeserializer() => new ListDeserializer<BackendData, ClubPreparationVO>(
        new ClubPreparationDeserializer(injectionBinder.GetInstance<IClubPreparationConfigurationModel>()), true);

    // Named as the registration table names this row, though it builds the sequence catalogue's reader.
    private object CreateFieldPlayerListDeserializer() => new LiveMatchSequenceDeserializer();

    private object CreateBuildingListDeserializer() => new BuildingListDeserializer(injectionBinder.GetInstance<IBuildingModel>());

    /// <summary>
    /// Combines four models: the instances, the building definitions, the player and the skins. The
    /// instance model is the generic IModel, while the other three have interfaces of their own.
    /// </summary>
    private object CreateBuildingInstanceDeserializer() => new BuildingInstanceDeserializer(injectionBinder.GetInstance<IModel<BuildingInstanceVO>>(),
        injectionBinder.GetInstance<IBuildingModel>(), injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<IBuildingSkinModel>());

    /// <summary>
    /// Shares IBuildingSkinModel with the building instance reader above, so a skin read here can
    /// be referred to from a building without a nested skin reader.
    /// </summary>
    private object CreateBuildingSkinDeserializer() => new BuildingSkinDeserializer(injectionBinder.GetInstance<IBuildingSkinModel>(),
        injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    /// <summary>
    /// This and the next few configuration readers have parameterless constructors, so they can be
    /// built before any model is bound.
    /// </summary>
    private object CreateGameConfigurationDeserializer() => new GameConfigurationDeserializer();

    private object CreateRelationshipConfigurationDeserializer() => new RelationshipConfigurationDeserializer();

    private object CreateFPLoanConfigurationDeserializer() => new FPLoanConfigurationDeserializer();

    private object CreateSeasonPropertyDeserializer() => new SeasonPropertyDeserializer();

    /// <summary>
    /// The statistics rows of a league table have no entry in the registry, so their reader and its
    /// list are built here and belong to this league reader. True keeps a null for a row that could
    /// not be read, and a row's index stays its place in the record.
    /// </summary>
    private object CreateLeagueDeserializer() => new LeagueDeserializer(injectionBinder.GetInstance<ILeagueModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISeasonModel>(),
        new ListDeserializer<BackendData, LeagueStatisticsVO>(new LeagueStatisticDeserializer(injectionBinder.GetInstance<IClubModel>()), true));

    // A league that names no record is left out of a list.
    private object CreateLeagueListDeserializer() => GetListDeserializer<BackendData, LeagueVO>(false);

    private object CreateLeagueStepPropertyDeserializer() => new LeagueStepPropertyDeserializer();

    private object CreateFieldPlayerBalancingDeserializer() => new FieldPlayerBalancingDeserializer();

    /// <summary>
    /// Given just the match model. The field player reader requires this one, so anything that
    /// reads full players also needs IMatchModel to be bound.
    /// </summary>
    private object CreateCardDeserializer() => new CardDeserializer(injectionBinder.GetInstance<IMatchModel>());

    /// <summary>
    /// Stands at the centre of several chains: scouting, season summary and match detail all
    /// require it. A further nested reader added here would be pulled in by all of them, and must
    /// not itself depend on any of those three.
    /// </summary>
    private object CreateFieldPlayerDeserializer() => new FieldPlayerDeserializer(injectionBinder.GetInstance<IFieldPlayerModel>(),
        injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<IMatchModel>(),
        Require<BackendData, CardVO>(), injectionBinder.GetInstance<IModel<InventoryItemVO>>());

    private object createFieldPlayerQueryDeserializer() => new FieldPlayerQueryDeserializer();

    /// <summary>
    /// Employees and tiers are passed as models, so a training refers to them by lookup. The tier
    /// model is the same interface that the tier reader takes.
    /// </summary>
    private object CreateTrainingDeserializer() => new TrainingDeserializer(injectionBinder.GetInstance<ITrainingModel>(),
        injectionBinder.GetInstance<IEmployeeModel>(), injectionBinder.GetInstance<IModel<TrainingsTierVO>>());

    /// <summary>
    /// Null slots are kept, as in the training instance and tier lists, so these three lists
    /// preserve the backend's positions.
    /// </summary>
    private object CreateTrainingListDeserializer() => GetListDeserializer<BackendData, TrainingVO>(true);

    /// <summary>
    /// Field players and trainings come from their models, so an instance links to existing objects
    /// and is not given a reader for either.
    /// </summary>
    private object CreateTrainingInstanceDeserializer() => new TrainingInstanceDeserializer(injectionBinder.GetInstance<ITrainingInstanceModel>(),
        injectionBinder.GetInstance<IFieldPlayerModel>(), injectionBinder.GetInstance<ITrainingModel>());

    private object CreateTrainingInstanceListDeserializer() => GetListDeserializer<BackendData, TrainingInstanceVO>(true);

    // The effect block is no registry entry: each staff reader makes its own.
    private object CreateEmployeeDeserializer() => new EmployeeDeserializer(injectionBinder.GetInstance<IEmployeeModel>(),
        injectionBinder.GetInstance<IStaffPerkModel>(), new EmployeePropertiesDeserializer());

    /// <summary>
    /// The four staff lists use StaffRecordListDeserializer instead of GetListDeserializer, so
    /// there is no flag for null elements to set here. Each still wraps the registered single
    /// reader of its type.
    /// </summary>
    private object CreateEmployeeListDeserializer() => new StaffRecordListDeserializer<EmployeeVO>(Require<BackendData, EmployeeVO>());

    /// <summary>
    /// Receives the employee model and also the registered employee reader, so it has the means
    /// both to look an employee up and to parse one. The effect reader is a separate object from
    /// the one inside that employee reader.
    /// </summary>
    private object CreateEmployeeInstanceDeserializer() => new EmployeeInstanceDeserializer(injectionBinder.GetInstance<IEmployeeInstanceModel>(),
        injectionBinder.GetInstance<IEmployeeModel>(), injectionBinder.GetInstance<IPlayerModel>(), Require<BackendData, EmployeeVO>(),
        new EmployeePropertiesDeserializer());

    private object CreateEmployeeInstanceListDeserializer() =>
        new StaffRecordListDeserializer<EmployeeInstanceVO>(Require<BackendData, EmployeeInstanceVO>());

    /// <summary>
    /// Perks get an effect reader of the same class as employees do, so a change to
    /// EmployeePropertiesDeserializer reaches employees, their instances and perks together.
    /// </summary>
    private object CreateStaffPerkDeserializer() => new StaffPerkDeserializer(injectionBinder.GetInstance<IStaffPerkModel>(),
        new EmployeePropertiesDeserializer());

    private object CreateStaffPerkListDeserializer() => new StaffRecordListDeserializer<StaffPerkVO>(Require<BackendData, StaffPerkVO>());

    /// <summary>
    /// A pool is given IStaffPerkModel and no perk reader, so it can refer to perks but is not
    /// equipped to parse them.
    /// </summary>
    private object CreateStaffPerkPoolDeserializer() => new StaffPerkPoolDeserializer(injectionBinder.GetInstance<IStaffPerkPoolModel>(),
        injectionBinder.GetInstance<IStaffPerkModel>());

    private object CreateStaffPerkPoolListDeserializer() => new StaffRecordListDeserializer<StaffPerkPoolVO>(Require<BackendData, StaffPerkPoolVO>());

    private object CreateStaffPropertiesDeserializer() => new StaffPropertiesDeserializer();

    /// <summary>
    /// Takes IModel&lt;LetterRewardVO&gt;, which the letter reader takes too; that shared interface
    /// is the link between a letter and its reward.
    /// </summary>
    private object CreateLetterRewardDeserializer() => new LetterRewardDeserializer(injectionBinder.GetInstance<IModel<LetterRewardVO>>());

    private object CreateTrainingsTierDeserializer() => new TrainingsTierDeserializer(injectionBinder.GetInstance<IModel<TrainingsTierVO>>());

    /// <summary>
    /// Keeps null slots, so the index of a tier in the result is its index in the backend's list.
    /// </summary>
    private object CreateTrainingTierListDeserializer() => GetListDeserializer<BackendData, TrainingsTierVO>(true);

    /// <summary>
    /// Player, clubs and season of a loan are available through their models; no nested reader is
    /// passed, so a loan does not depend on the field player or club rows.
    /// </summary>
    private object CreateLoanDeserializer() => new LoanDeserializer(injectionBinder.GetInstance<ILoanModel>(),
        injectionBinder.GetInstance<IFieldPlayerModel>(), injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISeasonModel>());

    /// <summary>
    /// Letters can refer to many kinds of object, hence eight models and no nested reader.
    /// Negotiations are taken as IModel&lt;NegotiationVO&gt;, whereas the negotiation reader takes
    /// INegotiationModel, so a context that handles both has to bind both interfaces.
    /// </summary>
    private object CreateLetterDeserializer() => new LetterDeserializer(injectionBinder.GetInstance<ILetterModel>(),
        injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<IFieldPlayerModel>(), injectionBinder.GetInstance<IClubModel>(),
        injectionBinder.GetInstance<IModel<NegotiationVO>>(), injectionBinder.GetInstance<ILeagueModel>(),
        injectionBinder.GetInstance<IModel<LetterRewardVO>>(), injectionBinder.GetInstance<IEmployeeInstanceModel>());

    // Letters that cannot be handled are left out of a list.
    private object CreateLetterListDeserializer() => GetListDeserializer<BackendData, LetterVO>(false);

    private object CreateSystemMessageDeserializer() => new SystemMessageDeserializer();

    private object CreateIngameNewsDeserializer() => new IngameNewsDeserializer(injectionBinder.GetInstance<IModel<IngameNewsVO>>());

    private object CreateContextTutorialHistoryDeserializer() => new ContextTutorialHistoryDeserializer();

    /// <summary>
    /// Top of a three-step chain: a sequence requires the tutorial reader, which requires the step
    /// reader. All three rows must be present before a sequence can be read.
    /// </summary>
    private object CreateTutorialSequenceDeserializer() =>
        new TutorialSequenceDeserializer(injectionBinder.GetInstance<IModel<TutorialSequenceVO>>(), Require<BackendData, TutorialVO>());

    // Empty entries stay: the list keeps the document's positions.
    private object CreateTutorialSequenceListDeserializer() => GetListDeserializer<BackendData, TutorialSequenceVO>(true);

    /// <summary>
    /// Despite the class name, this serves the row for a single TutorialVO, and it is what the
    /// sequence reader above obtains when it requires a tutorial. There is no
    /// List&lt;TutorialVO&gt; row.
    /// </summary>
    private object CreateTutorialDeserializer() =>
        new TutorialListDeserializer(injectionBinder.GetInstance<IModel<TutorialVO>>(), Require<BackendData, TutorialStepVO>());

    private object CreateTutorialStepDeserializer() => new TutorialHelpStepDeserializer(injectionBinder.GetInstance<IModel<TutorialStepVO>>());

    /// <summary>
    /// Works with models in place of the readers for sequences, tutorials and steps, so it connects
    /// a player's progress to definitions held there instead of parsing definitions again.
    /// </summary>
    private object CreateTutorialInstanceDeserializer() => new TutorialInstanceDeserializer(injectionBinder.GetInstance<IModel<TutorialSequenceVO>>(),
        injectionBinder.GetInstance<IModel<TutorialVO>>(), injectionBinder.GetInstance<IModel<TutorialStepVO>>(), injectionBinder.GetInstance<IModel<BoosterPackVO>>());

    /// <summary>
    /// The step list is obtained here because List&lt;ContextTutorialStepVO&gt; has no row. With
    /// true an unreadable step remains as a null in the tutorial's steps, which is why the tutorial
    /// reader tests for null before linking a step back.
    /// </summary>
    private object CreateContextTutorialDeserializer() => new ContextTutorialDeserializer(injectionBinder.GetInstance<IContextTutorialModel>(),
        GetListDeserializer<BackendData, ContextTutorialStepVO>(true));

    /// <summary>
    /// The shared base class rejects a null model at construction. The same model is used to find
    /// the step itself and the step named as its successor.
    /// </summary>
    private object CreateContextTutorialStepDeserializer() =>
        new ContextTutorialHelpStepDeserializer(injectionBinder.GetInstance<IModel<ContextTutorialStepVO>>());

    private object CreateSeasonDeserializer() => new SeasonDeserializer(injectionBinder.GetInstance<ISeasonModel>());

    private object CreateTaskDeserializer() => new TaskDeserializer();

    private object CreateTransferPropertyDeserializer() => new TransferPropertyDeserializer();

    private object CreateDirectTrackingDeserializer() => new DirectTrackingDeserializer();

    /// <summary>
    /// Requires both contract terms readers, one for the player's terms and one for the club's, so
    /// both rows further up are needed. They are separate types and cannot be swapped by mistake.
    /// </summary>
    private object CreateNegotiationDeserializer() => new NegotiationDeserializer(Require<BackendData, FieldPlayerContractTermsVO>(),
        Require<BackendData, ClubContractTermsVO>(), injectionBinder.GetInstance<INegotiationModel>(),
        injectionBinder.GetInstance<IFieldPlayerModel>(), injectionBinder.GetInstance<IClubModel>());

    private object CreateClubContractTermsDeserializer() => new ClubContractTermsDeserializer();

    private object CreateFieldPlayerContractTermsDeserializer() => new FieldPlayerContractTermsDeserializer();

    /// <summary>
    /// Takes IManagerActionModel, unlike the cost reader below, which needs no model and is the
    /// element reader behind the array row.
    /// </summary>
    private object CreateManagerActionDeserializer() => new ManagerActionDeserializer(injectionBinder.GetInstance<IManagerActionModel>());

    private object CreateManagerActionPropertyDeserializer() => new ManagerActionPropertyDeserializer();

    private object CreateManagerLevelDeserializer() => new ManagerLevelDeserializer();

    /// <summary>
    /// Receives the injection binder itself, where the other factories pass models already fetched
    /// from it. What it resolves is therefore not visible here, and a missing binding would not
    /// show up in this factory.
    /// </summary>
    private object CreateSeasonGoalDeserializer() => new SeasonGoalDeserializer(injectionBinder);

    private object CreateManagerSeasonGoalPropertiesDeserializer() => new ManagerSeasonGoalPropertiesDeserializer();

    // Costs of no known action type are left out.
    private object CreateManagerActionPropertyArrayDeserializer() =>
        new ArrayDeserializer<ManagerActionPropertyVO>(Require<BackendData, ManagerActionPropertyVO>(), false);

    /// <summary>
    /// Takes the same two model interfaces as the sponsoring instance reader below, so offers and
    /// the running sponsorship are related through ISponsoringModel and not by one reader calling
    /// the other.
    /// </summary>
    private object CreateListSponsorshipDeserializer() =>
        new SponsorshipListDeserializer(injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISponsoringModel>());

    private object CreateSponsoringInstanceDeserializer() =>
        new SponsoringInstanceDeserializer(injectionBinder.GetInstance<IClubModel>(), injectionBinder.GetInstance<ISponsoringModel>());

    /// <summary>
    /// Player and season models accompany the budget model. The transaction history and the budget
    /// properties below have their own rows and are read without models.
    /// </summary>
    private object CreateBudgetDeserializer() => new BudgetDeserializer(injectionBinder.GetInstance<IBudgetModel>(),
        injectionBinder.GetInstance<IPlayerModel>(), injectionBinder.GetInstance<ISeasonModel>());

    private object CreateBudgetTransactionsDeserializer() => new BudgetTransactionsDeserializer();

    private object CreateBudgetPropertiesDeserializer() => new BudgetPropertiesDeserializer();

    private object CreateFansBonusDeserializer() => new FanBonusDeserializer();
}
