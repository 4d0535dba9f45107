/*
 * Pins the contract of DeserializeService, the registry that maps a target type to the factory of
 * its deserializer. One test fixes the built-in table row by row; the others register a probe type
 * and follow a request through factory, cache and model. Registries from NewContextRegistry have
 * their own binder and cache but fill one shared model, which is how objects read in different
 * contexts turn out to be the same instance. Tests that need no model lookup create the service
 * directly, without a binder. The remaining cases cover lists, writing, and requests that are
 * refused.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class DeserializeServiceTests
{
    /// <summary>
    /// The two ids differ only in their last digit, so a mix-up between them shows in the compared
    /// text while both keep the same 24-digit hexadecimal form.
    /// </summary>
    private const string IdA = "5f1a2b3c4d5e6f7a8b9c0d1e";
    private const string IdB = "5f1a2b3c4d5e6f7a8b9c0d1f";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this model starts empty every
    /// time and is shared only by the registries made within one test.
    /// </summary>
    private readonly IModel<ProbeVO> sharedModel = new BaseModel<ProbeVO>();

    // A context's registry: its own binder, the models every context shares.
    private DeserializeService NewContextRegistry()
    {
        // A new binder on each call gives each registry its own singleton service; reusing one
        // binder would hand back the same registry and defeat the comparison between contexts.
        var binder = new InjectionBinder();
        // The binder has to supply itself, because the factory registered below reaches it through
        // the registry's injectionBinder property.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // Bound to the existing instance rather than to a type, so all registries resolve the very
        // same model.
        binder.Bind<IModel<ProbeVO>>().ToValue(sharedModel);
        binder.Bind<DeserializeService>().ToSingleton();
        // Asked for only after the bindings are in place, and through the binder rather than with
        // new, so that the service gets its injectionBinder.
        var registry = binder.GetInstance<DeserializeService>();
        // ProbeVO is not in the built-in table and has to be added here. The model is looked up
        // inside the lambda, so the lookup waits until a ProbeVO is first requested.
        registry.Register<ProbeVO>(() => new ProbeVODeserializer(registry.injectionBinder.GetInstance<IModel<ProbeVO>>()));
        return registry;
    }

    /// <summary>
    /// Builds {"_id":{"$oid":id}} and adds the name key only when a name is given; a null name
    /// leaves the key out instead of writing a null value.
    /// </summary>
    private static BackendData Probe(string id, string? name)
    {
        var data = new RequestData().AddObject("_id", new RequestData().AddString("$oid", id));
        return name is null ? data : data.AddString("name", name);
    }

    /// <summary>
    /// The expected types and the expected factory names are two parallel lists, so a new row must
    /// be inserted at the same position in both. Each list is compared in full and in order: a
    /// missing, extra or swapped row fails.
    /// </summary>
    [Fact]
    public void TheTableRegistersItsEntriesInOrderWithTheirFactories()
    {
        // The rows can be read from a service without a binder, since listing them runs no
        // factory.
        var rows = new DeserializeService().Registrations;

        // Single types and their lists are separate entries: MatchVO and List<MatchVO> take two
        // rows, whereas BuildingVO appears only as a list. An array counts as a type of its own as
        // well, as ManagerActionPropertyVO[] shows next to ManagerActionPropertyVO.
        Assert.Equal(
            [typeof(ObjectId), typeof(List<ObjectId>), typeof(com.quorvane.larkspire.mvcs.player.model.vo.PlayerVO),
             typeof(List<com.quorvane.larkspire.mvcs.shop.model.vo.SpecialOfferEntryVO>), typeof(com.quorvane.larkspire.mvcs.club.model.vo.ClubVO), typeof(com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO), typeof(com.quorvane.larkspire.mvcs.livematch.model.vo.MatchVO), typeof(List<com.quorvane.larkspire.mvcs.livematch.model.vo.MatchVO>), typeof(ClubPreparationInstanceVO), typeof(ClubPreparationConfigurationVO), typeof(List<ClubPreparationVO>),
             typeof(List<com.quorvane.larkspire.mvcs.building.model.vo.BuildingVO>), typeof(com.quorvane.larkspire.mvcs.building.model.vo.BuildingInstanceVO),
             typeof(com.quorvane.larkspire.mvcs.lineup.model.vo.TacticSettingsInstanceVO), typeof(List<LiveMatchSequenceVO>), typeof(MatchSnapshotVO), typeof(com.quorvane.larkspire.mvcs.livematch.model.vo.MatchPropertiesVO),
             typeof(com.quorvane.larkspire.mvcs.game.model.vo.GameConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.loan.model.vo.FPLoanConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.budget.model.vo.BudgetVO),
             typeof(com.quorvane.larkspire.mvcs.budget.model.vo.BudgetHistoryVO),
             typeof(com.quorvane.larkspire.mvcs.season.model.vo.SeasonVO),
             typeof(com.quorvane.larkspire.mvcs.season.model.vo.SeasonPropertyVO),
             typeof(com.quorvane.larkspire.mvcs.league.model.vo.LeagueVO), typeof(List<com.quorvane.larkspire.mvcs.league.model.vo.LeagueVO>),
             typeof(List<com.quorvane.larkspire.mvcs.league.model.vo.LeagueStepPropertyVO>),
             typeof(com.quorvane.larkspire.mvcs.building.model.vo.BuildingSkinVO),
             typeof(com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerBalancingVO),
             typeof(com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingsTierVO), typeof(List<com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingsTierVO>),
             typeof(com.quorvane.larkspire.mvcs.common.model.vo.CardVO), typeof(com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO),
             typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.FieldPlayerQueryVO),
             typeof(com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingVO), typeof(List<com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingVO>), typeof(com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingInstanceVO), typeof(List<com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingInstanceVO>),
             typeof(com.quorvane.larkspire.mvcs.staff.model.vo.EmployeeVO), typeof(List<com.quorvane.larkspire.mvcs.staff.model.vo.EmployeeVO>),
             typeof(com.quorvane.larkspire.mvcs.staff.model.vo.EmployeeInstanceVO), typeof(List<com.quorvane.larkspire.mvcs.staff.model.vo.EmployeeInstanceVO>),
             typeof(com.quorvane.larkspire.mvcs.staff.model.vo.StaffPerkVO), typeof(List<com.quorvane.larkspire.mvcs.staff.model.vo.StaffPerkVO>),
             typeof(com.quorvane.larkspire.mvcs.staff.model.vo.StaffPerkPoolVO), typeof(List<com.quorvane.larkspire.mvcs.staff.model.vo.StaffPerkPoolVO>),
             typeof(com.quorvane.larkspire.mvcs.staff.model.vo.StaffPropertiesVO),
             typeof(com.quorvane.larkspire.mvcs.loan.model.vo.LoanVO),
             typeof(com.quorvane.larkspire.mvcs.inbox.model.vo.LetterVO), typeof(List<com.quorvane.larkspire.mvcs.inbox.model.vo.LetterVO>),
             typeof(com.quorvane.larkspire.mvcs.inbox.model.vo.SystemMessageVO), typeof(com.quorvane.larkspire.mvcs.inbox.model.vo.IngameNewsVO),
             typeof(com.quorvane.larkspire.mvcs.matchPreparation.vo.MatchPreparationVO), typeof(com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO), typeof(com.quorvane.larkspire.mvcs.livematch.model.vo.MatchRewardVO), typeof(RewardVO), typeof(MatchResultVO),
             typeof(Dictionary<string, com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialHistoryEntryVO>),
             typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialSequenceVO), typeof(List<com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialSequenceVO>),
             typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialVO), typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialStepVO),
             typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialInstanceVO), typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialVO),
             typeof(com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialStepVO),
             typeof(com.quorvane.larkspire.mvcs.taskExecution.model.vo.TaskVO),
             typeof(com.quorvane.larkspire.mvcs.squadDynamic.model.vo.SquadDynamicVO),
             typeof(com.quorvane.larkspire.mvcs.scouting.model.vo.ScoutingVO),
             typeof(com.quorvane.larkspire.mvcs.scouting.model.vo.FieldPlayerScoutingInstanceVO),
             typeof(List<com.quorvane.larkspire.mvcs.scouting.model.vo.FieldPlayerScoutingInstanceVO>),
             typeof(com.quorvane.larkspire.mvcs.budget.model.vo.BudgetPropertiesVO),
             typeof(com.quorvane.larkspire.mvcs.squadDynamic.model.vo.SquadDynamicConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.fans.model.vo.FanBonusVO),
             typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.TransferPropertyVO), typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.TransferTrackingVO), typeof(List<com.quorvane.larkspire.mvcs.livematch.model.vo.MatchPredefinedResultTierVO>), typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationVO),
             typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.ClubContractTermsVO),
             typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.FieldPlayerContractTermsVO),
             typeof(com.quorvane.larkspire.mvcs.managerSkills.model.vo.ManagerActionVO),
             typeof(com.quorvane.larkspire.mvcs.managerSkills.model.vo.ManagerActionPropertyVO),
             typeof(com.quorvane.larkspire.mvcs.managerSkills.model.vo.ManagerActionPropertyVO[]),
             typeof(List<com.quorvane.larkspire.mvcs.managerSkills.model.vo.ManagerLevelPropertiesVO>),
             typeof(com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO),
             typeof(List<com.quorvane.larkspire.mvcs.managerSkills.model.vo.ManagerSeasonGoalPropertiesVO>),
             typeof(List<com.quorvane.larkspire.mvcs.sponsoring.model.vo.SponsorshipVO>),
             typeof(com.quorvane.larkspire.mvcs.sponsoring.model.vo.SponsoringInstanceVO),
             typeof(com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipVO), typeof(List<com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipVO>),
             typeof(com.quorvane.larkspire.mvcs.clubStatistic.model.vo.ClubStatisticVO), typeof(List<com.quorvane.larkspire.mvcs.clubStatistic.model.vo.ClubStatisticVO>),
             typeof(com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.FieldPlayerNameVO), typeof(List<com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.FieldPlayerNameVO>),
             typeof(com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.FieldPlayerStatisticListEntryVO), typeof(List<com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.FieldPlayerStatisticListEntryVO>),
             typeof(com.quorvane.larkspire.mvcs.inbox.model.vo.ConsolationLetterPropertiesVO),
             typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.TransferScoutingPropertiesVO), typeof(com.quorvane.larkspire.mvcs.transfer.model.vo.TransferScoutingVO),
             typeof(List<com.quorvane.larkspire.mvcs.transfer.model.vo.TransferScoutingVO>),
             typeof(List<com.quorvane.larkspire.mvcs.lineup.model.vo.FormationVO>), typeof(List<com.quorvane.larkspire.mvcs.lineup.model.vo.TeamSkillVO>),
             typeof(List<com.quorvane.larkspire.mvcs.lineup.model.vo.TacticSettingVO>), typeof(com.quorvane.larkspire.mvcs.livematch.model.vo.LiveMatchSubstitutionVO),
             typeof(com.quorvane.larkspire.mvcs.rumors.model.vo.RumorVO), typeof(List<com.quorvane.larkspire.mvcs.rumors.model.vo.RumorVO>),
             typeof(com.quorvane.larkspire.mvcs.leaderboard.model.vo.LeaderBoardVO),
             typeof(com.quorvane.larkspire.mvcs.leaderboard.model.vo.LeaderBoardEntryVO),
             typeof(com.quorvane.larkspire.mvcs.leaderboard.model.vo.LeaderBoardMappingConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.tournament.model.vo.TournamentVO),
             typeof(com.quorvane.larkspire.mvcs.tournament.model.vo.ClubTournamentStatisticVO), typeof(List<com.quorvane.larkspire.mvcs.tournament.model.vo.ClubTournamentStatisticVO>),
             typeof(com.quorvane.larkspire.mvcs.tournament.model.vo.TournamentConfigurationVO), typeof(List<com.quorvane.larkspire.mvcs.tournament.model.vo.TournamentConfigurationVO>),
             typeof(com.quorvane.larkspire.mvcs.bet.model.vo.BetVO), typeof(List<com.quorvane.larkspire.mvcs.bet.model.vo.BetVO>),
             typeof(com.quorvane.larkspire.mvcs.youthAcademy.model.vo.AcademyPerkVO), typeof(com.quorvane.larkspire.mvcs.youthAcademy.model.vo.YouthPlayerVO),
             typeof(List<com.quorvane.larkspire.mvcs.trainingsCamp.model.vo.TrainingsCampVO>), typeof(com.quorvane.larkspire.mvcs.trainingsCamp.model.vo.TrainingsCampTimeSlotsVO),
             typeof(com.quorvane.larkspire.mvcs.seasonSummary.model.vo.SeasonSummaryVO),
             typeof(List<com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemVO>), typeof(com.quorvane.larkspire.mvcs.inventory.model.vo.BoosterPackVO),
             typeof(com.quorvane.larkspire.mvcs.inventory.model.vo.BoosterPackInstanceVO), typeof(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemInstanceVO),
             typeof(com.quorvane.larkspire.mvcs.inventory.model.vo.RejectedInventoryItemVO), typeof(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryVO),
             typeof(com.quorvane.larkspire.mvcs.shop.model.vo.SpecialOfferTriggerVO), typeof(com.quorvane.larkspire.mvcs.shop.model.vo.VerifiedPurchaseVO),
             typeof(com.quorvane.larkspire.mvcs.shop.model.vo.ProductVO), typeof(com.quorvane.larkspire.mvcs.shop.model.vo.BuyVirtualGoodResponseVO),
             typeof(com.quorvane.larkspire.mvcs.dailyGift.model.vo.DailyGiftVO),
             typeof(com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo.DailyLoginBonusConfigurationVO),
             typeof(com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo.DailyLoginBonusVO),
             typeof(List<com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo.DailyLoginBonusVO>),
             typeof(com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo.DailyLoginBonusInstanceVO),
             typeof(List<com.quorvane.larkspire.mvcs.achievements.model.vo.AchievementCategoryVO>),
             typeof(com.quorvane.larkspire.mvcs.achievements.model.vo.AchievementProgressVO)],
            rows.Select(row => row.key));
        // Compares the method names behind the factory delegates, so renaming a factory method or
        // replacing it with a lambda breaks the test. Casing counts too: some names start with
        // "create", others with "Create". A name cannot always be derived from its type: the
        // fifteenth row, List<LiveMatchSequenceVO>, is served by
        // CreateFieldPlayerListDeserializer, so match rows by position.
        Assert.Equal(
            ["createObjectIdDeserializer", "createObjectIdListDeserializer", "CreatePlayerDeserializer", "CreatePlayerOfferHistoryDeserializer",
             "CreateClubDeserializer", "createLineupDeserializer", "CreateMatchDeserializer", "CreateMatchListDeserializer", "CreateClubPreparationInstanceDeserializer",
             "CreateClubPreparationConfigurationDeserializer", "CreateClubPreparationDeserializer", "CreateBuildingListDeserializer",
             "CreateBuildingInstanceDeserializer", "CreateTacticSettingInstanceDeserializer", "CreateFieldPlayerListDeserializer",
             "CreateMatchDetailDeserializer", "CreateMatchPropertiesDeserializer", "CreateGameConfigurationDeserializer", "CreateRelationshipConfigurationDeserializer",
             "CreateFPLoanConfigurationDeserializer", "CreateBudgetDeserializer", "CreateBudgetTransactionsDeserializer", "CreateSeasonDeserializer",
             "CreateSeasonPropertyDeserializer", "CreateLeagueDeserializer", "CreateLeagueListDeserializer",
             "CreateLeagueStepPropertyDeserializer", "CreateBuildingSkinDeserializer", "CreateFieldPlayerBalancingDeserializer",
             "CreateTrainingsTierDeserializer", "CreateTrainingTierListDeserializer", "CreateCardDeserializer", "CreateFieldPlayerDeserializer",
             "createFieldPlayerQueryDeserializer", "CreateTrainingDeserializer", "CreateTrainingListDeserializer",
             "CreateTrainingInstanceDeserializer", "CreateTrainingInstanceListDeserializer",
             "CreateEmployeeDeserializer", "CreateEmployeeListDeserializer", "CreateEmployeeInstanceDeserializer", "CreateEmployeeInstanceListDeserializer",
             "CreateStaffPerkDeserializer", "CreateStaffPerkListDeserializer", "CreateStaffPerkPoolDeserializer", "CreateStaffPerkPoolListDeserializer",
             "CreateStaffPropertiesDeserializer", "CreateLoanDeserializer", "CreateLetterDeserializer",
             "CreateLetterListDeserializer", "CreateSystemMessageDeserializer", "CreateIngameNewsDeserializer", "CreateMatchPreparationDeserializer", "CreateLetterRewardDeserializer",
             "CreateMatchRewardDeserializer", "CreateRewardDeserializer", "CreateMatchResultDeserializer", "CreateContextTutorialHistoryDeserializer",
             "CreateTutorialSequenceDeserializer", "CreateTutorialSequenceListDeserializer", "CreateTutorialDeserializer", "CreateTutorialStepDeserializer",
             "CreateTutorialInstanceDeserializer", "CreateContextTutorialDeserializer", "CreateContextTutorialStepDeserializer", "CreateTaskDeserializer",
             "CreateSquadDynamicDeserializer", "CreateScoutingDeserializer", "CreateScoutingInstanceDeserializer", "CreateScoutingInstanceListDeserializer", "CreateBudgetPropertiesDeserializer", "CreateSquadDynamicPropertyDeserializer",
             "CreateFansBonusDeserializer", "CreateTransferPropertyDeserializer", "CreateDirectTrackingDeserializer", "CreateMatchPredefinedResultPropertiesDeserializer", "CreateNegotiationDeserializer",
             "CreateClubContractTermsDeserializer", "CreateFieldPlayerContractTermsDeserializer", "CreateManagerActionDeserializer",
             "CreateManagerActionPropertyDeserializer", "CreateManagerActionPropertyArrayDeserializer", "CreateManagerLevelDeserializer", "CreateSeasonGoalDeserializer", "CreateManagerSeasonGoalPropertiesDeserializer", "CreateListSponsorshipDeserializer",
             "CreateSponsoringInstanceDeserializer", "CreateRelationshipDeserializer", "CreateRelationshipListDeserializer", "CreateClubStatisticDeserializer", "CreateClubStatisticListDeserializer",
             "CreateFieldPlayerNameDeserializer", "CreateFieldPlayerNameListDeserializer", "CreateFieldPlayerStatisticListElementDeserializer",
             "CreateFieldPlayerStatisticListDeserializer", "CreateConsolationLetterPropertiesDeserializer",
             "CreateTransferScoutingPropertiesDeserializer", "CreateTransferScoutingDeserializer", "CreateTransferScoutingListDeserializer", "CreateFormationListDeserializer", "CreateTeamSkillDeserializer",
             "CreateTacticSettingsDeserializer", "CreateSubstitutionDeserializer",
             "CreateRumorDeserializer", "CreateRumorListDeserializer", "CreateLeaderBoardDeserializer", "CreateLeaderBoardEntryDeserializer",
             "CreateLeaderBoardMappingConfigurationDeserializer",
             "CreateTournamentDeserializer", "CreateClubTournamentStatisticDeserializer",
             "CreateClubTournamentStatisticListDeserializer", "CreateTournamentConfigurationDeserializer", "CreateTournamentConfigurationListDeserializer",
             "CreateBetDeserializer", "CreateBetListDeserializer", "CreateAcademyPerkDeserializer", "CreateYouthPlayerDeserializer",
             "CreateTrainingsCampListDeserializer", "CreateTrainingsCampTimeSlotsDeserializer", "CreateSeasonSummaryDeserializer",
             "CreateInventoryItemListDeserializer", "CreateBoosterPackDeserializer", "CreateBoosterPackInstanceDeserializer",
             "CreateInventoryItemInstanceDeserializer", "CreateRejectedInventoryItemDeserializer", "CreateInventoryDeserializer",
             "CreateSpecialOfferTriggerDeserializer", "CreateVerifiedPurchaseDeserializer", "CreateProductDeserializer", "CreateBuyVirtualGoodResponseDeserializer",
             "CreateDailyGiftDeserializer", "CreateDailyLoginBonusConfigurationDeserializer", "CreateDailyLoginBonusDeserializer",
             "CreateDailyLoginBonusListDeserializer", "CreateDailyLoginBonusInstanceDeserializer", "CreateAchievementCategoryDeserializer",
             "CreateAchievementProgressDeserializer"],
            rows.Select(row => row.factory.Method.Name));
    }

    /// <summary>
    /// Separates two lifetimes: the deserializer belongs to one registry, while the object it fills
    /// belongs to the model shared by the registries.
    /// </summary>
    [Fact]
    public void ADeserializerIsMadeOncePerRegistryAndEveryRegistryFillsTheSameModel()
    {
        var login = NewContextRegistry();
        var game = NewContextRegistry();

        // Two requests to the login registry must give one instance, and the game registry must
        // give another, because each keeps its own cache.
        var first = login.GetDeserializer<BackendData, ProbeVO>();
        Assert.Same(first, login.GetDeserializer<BackendData, ProbeVO>());
        Assert.NotSame(first, game.GetDeserializer<BackendData, ProbeVO>());

        // Both documents carry the same id. The first read puts the object into the shared model;
        // the second, through the other registry, finds it there and overwrites its name, so
        // "first" becomes "second" on the one instance that callers already hold.
        var fromLogin = login.Deserialize<BackendData, ProbeVO>(Probe(IdA, "first"));
        var fromGame = game.Deserialize<BackendData, ProbeVO>(Probe(IdA, "second"));
        Assert.Same(fromLogin, fromGame);
        Assert.Same(fromLogin, sharedModel.GetById(IdA));
        Assert.Equal("second", fromLogin!.name);
    }

    /// <summary>
    /// Registration must stay free of side effects, since a factory may need models that are bound
    /// only later.
    /// </summary>
    [Fact]
    public void NoFactoryRunsBeforeTheFirstRequest()
    {
        // No binder is needed here: the factory below creates its own model instead of looking one
        // up.
        var registry = new DeserializeService();
        var runs = 0;
        registry.Register<ProbeVO>(() =>
        {
            runs++;
            return new ProbeVODeserializer(new BaseModel<ProbeVO>());
        });

        // Checked between registering and requesting; after the first request, an early run could
        // no longer be told from the expected one.
        Assert.Equal(0, runs);
        // The first request runs the factory and the second is answered from the cache, so the
        // counter stops at 1.
        registry.GetDeserializer<BackendData, ProbeVO>();
        registry.GetDeserializer<BackendData, ProbeVO>();
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// ProbeVO has no row in the built-in table, and this registry does not add one, so the lookup
    /// fails before the empty document matters.
    /// </summary>
    [Fact]
    public void AnUnregisteredTypeIsRefusedWithItsFullName()
    {
        var error = Assert.Throws<ArgumentException>(() => new DeserializeService().Deserialize<BackendData, ProbeVO>(new BackendData()));

        // The whole message is compared, and the type name runs straight into "defined" with no
        // space between them. Changing the wording or spacing in the service breaks this test.
        Assert.Equal("No Deserializer for " + typeof(ProbeVO).FullName + "defined", error.Message);
    }

    /// <summary>
    /// A failed creation must leave no trace in the cache, otherwise a model that is bound a moment
    /// too late would block its type for the life of the registry.
    /// </summary>
    [Fact]
    public void AFailingFactoryCachesNothingAndRunsAgainOnTheNextRequest()
    {
        var registry = new DeserializeService();
        var runs = 0;
        // The counter is raised before it is compared, so the first run sees 1 and throws, and the
        // second sees 2 and returns a deserializer. The final count of 2 proves that the factory
        // was run again rather than skipped.
        registry.Register<ProbeVO>(() => ++runs == 1
            ? throw new InvalidOperationException("model not bound")
            : new ProbeVODeserializer(new BaseModel<ProbeVO>()));

        Assert.Throws<InvalidOperationException>(() => registry.GetDeserializer<BackendData, ProbeVO>());
        Assert.NotNull(registry.GetDeserializer<BackendData, ProbeVO>());
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// The outcome of asking for the wrong backend side depends on the cache. Before any successful
    /// request GetDeserializer logs an error and returns null; once the right deserializer is
    /// cached, the same call throws InvalidCastException. Callers therefore have to expect both.
    /// </summary>
    [Fact]
    public void ARequestWithAnotherBackendSideIsLoggedUntilCachedAndRefusedAfterwards()
    {
        // Must be opened before the first request, since the error is logged during that call.
        using var log = new LogCapture();
        var registry = NewContextRegistry();

        Assert.Null(registry.GetDeserializer<string, ProbeVO>());
        // In the expected text the OUT type name follows "OUT.FullName" directly, without the " =
        // " that the IN part has.
        Assert.Contains("InvalidCastException in GetDeserializer. IN.FullName = System.String, OUT.FullName" + typeof(ProbeVO).FullName,
            log.At(GameLogLevel.Error));
        // Deserialize does not pass the null on: with the wrong side it throws, even while nothing
        // has been cached yet.
        Assert.Throws<InvalidCastException>(() => registry.Deserialize<string, ProbeVO>("x"));

        // This correct request is what fills the cache and moves the registry from the logging
        // case to the throwing one; without it the next assertion would get null instead of an
        // exception.
        registry.GetDeserializer<BackendData, ProbeVO>();
        Assert.Throws<InvalidCastException>(() => registry.GetDeserializer<string, ProbeVO>());
    }

    /// <summary>
    /// DeserializeList has two routes. Without an entry for the list type it wraps the element
    /// deserializer and keeps empty results; with one, the registered deserializer decides what
    /// happens to them.
    /// </summary>
    [Fact]
    public void TheListFallbackKeepsEmptyResultsWhileARegisteredListEntryDecidesForItself()
    {
        var registry = NewContextRegistry();
        // The middle element has no _id and reads as null, which makes the two routes
        // distinguishable: three results with a null at index 1, or just "a" and "b".
        var elements = new List<BackendData> { Probe(IdA, "a"), new RequestData(), Probe(IdB, "b") };

        var fallback = registry.DeserializeList<BackendData, ProbeVO>(elements);
        Assert.Equal(3, fallback.Count);
        Assert.Null(fallback[1]);

        // Passing false makes the wrapper drop null results. Registering after the fallback has
        // already run still takes effect, so the fallback leaves nothing behind that hides a later
        // entry.
        registry.Register<List<ProbeVO>>(() => registry.GetListDeserializer<BackendData, ProbeVO>(false));
        var registered = registry.DeserializeList<BackendData, ProbeVO>(elements);
        Assert.Equal(["a", "b"], registered.Select(vo => vo.name));
    }

    /// <summary>
    /// The list is empty, yet the call fails: the element deserializer is looked up before any
    /// element is read. The message names the element type, which tells the reader which
    /// registration is missing, not the list type that was asked for.
    /// </summary>
    [Fact]
    public void AListFallbackOverAnUnregisteredElementNamesTheElementType()
    {
        var error = Assert.Throws<ArgumentException>(() => new DeserializeService().DeserializeList<BackendData, ProbeVO>([]));

        Assert.Contains(typeof(ProbeVO).FullName!, error.Message);
    }

    /// <summary>
    /// The wrapper holds the choice about empty results, so each request builds its own, even when
    /// the same flag is passed twice. What is reused is the element deserializer underneath, which
    /// remains a single cached instance after both wrappers have been made.
    /// </summary>
    [Fact]
    public void ListWrappersAreNewEachTimeOverOneCachedElementDeserializer()
    {
        var registry = NewContextRegistry();

        var first = registry.GetListDeserializer<BackendData, ProbeVO>(true);
        var second = registry.GetListDeserializer<BackendData, ProbeVO>(true);

        Assert.NotSame(first, second);
        Assert.Same(registry.GetDeserializer<BackendData, ProbeVO>(), registry.GetDeserializer<BackendData, ProbeVO>());
    }

    /// <summary>
    /// Covers the writing direction and the way back. The id entries come from the built-in table
    /// and work without a binder.
    /// </summary>
    [Fact]
    public void IdsAreWrittenThroughTheRegistryOneByOneAndAsAList()
    {
        var registry = new DeserializeService();
        var ids = new List<ObjectId> { ObjectId.FromString(IdA)!, ObjectId.FromString(IdB)! };

        var one = registry.Serialize<ObjectId, BackendData>(ids[0]);
        // A list of ids is written as a sequence of documents, one per id. ToList runs that
        // sequence once, because the result is used twice below: for the text comparison and for
        // reading it back.
        var many = registry.Serialize<List<ObjectId>, IEnumerable<BackendData>>(ids)!.ToList();

        Assert.Equal("{\"$oid\":\"" + IdA + "\"}", one!.ToJson());
        Assert.Equal(["{\"$oid\":\"" + IdA + "\"}", "{\"$oid\":\"" + IdB + "\"}"], many.Select(data => data.ToJson()));
        // Closes the round trip: the written documents must read back as the same ids in the same
        // order.
        Assert.Equal(ids, registry.Deserialize<IEnumerable<BackendData>, List<ObjectId>>(many));
    }

    /// <summary>
    /// An entry may support reading alone. Writing through it throws NotImplementedException
    /// instead of returning null, so a missing writer is noticed at the call and not as an empty
    /// request later on.
    /// </summary>
    [Fact]
    public void WritingThroughAReaderOnlyEntryFails()
    {
        var registry = NewContextRegistry();

        Assert.Throws<NotImplementedException>(() => registry.Serialize<ProbeVO, BackendData>(new ProbeVO()));
    }
}
