/*
 * Checks which keys, commands and services the production contexts bind in a backend run and in an
 * offline run. BackendRun makes a LoginContext the first context, which selects backend mode; a
 * GameContext made first, on a fresh run or after ContextRun.Reset, selects offline mode. The
 * first context owns the shared bindings, and a context made after it reads them, so construction
 * order decides what a test sees. RootKeys and NamedRootKeys hold the expected bindings: one
 * theory checks each table row by row, and a further test compares the whole set. The remaining
 * tests follow single features through their signals, commands and services.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using System.Reflection;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.achievements.service.api;
using com.quorvane.larkspire.mvcs.ads.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.mvcs.timer.service.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// The root and game contexts as a run makes them: the production contexts and binding units only. A backend run
/// finds the client through the component the host puts in the scene, as the desktop does.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class RootWiringTests : IDisposable
{
    /// <summary>The root is to bind the key in this mode, but the class it binds has not landed yet: unbound for now.</summary>
    private const string Pending = "pending";

    /// <summary>
    /// A new instance of the test class, and so a new run, is made for each test case. The field
    /// sets up the engine and the diagnostics hooks before the test body makes a context.
    /// </summary>
    private readonly RootRun run = new();

    /// <summary>
    /// Puts back the static log sink and exception hook and clears the first context, so the next
    /// test of the collection starts without this one's root.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
    }

    // Each model and service key of the root's tables that exists, and whether the root binds it in each mode.
    public static TheoryData<Type, string, string> RootKeys => new()
    {
        { typeof(IConfigurationModel), "bound", "bound" },
        { typeof(IPlayerModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.shop.model.api.ISpecialOfferTriggerModel), "bound", "bound" },
        { typeof(IClubModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.building.model.api.IBuildingModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.building.model.api.IBuildingSkinModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.building.model.vo.BuildingInstanceVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.building.service.api.IBuildingService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.sponsoring.model.api.ISponsoringModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.sponsoring.service.api.ISponsoringService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.budget.model.api.IBudgetModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.budget.service.api.IBudgetService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.fans.model.api.IFanModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.clubStatistic.model.api.IClubStatisticModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api.IFieldPlayerNameModel), "bound", "bound" },
        // Mock runs load no club statistics: the login step is the only loader.
        { typeof(com.quorvane.larkspire.mvcs.clubStatistic.service.api.IClubStatisticService), "bound", "unbound" },
        // Mock runs load no fan bonus and register no fans.
        { typeof(com.quorvane.larkspire.mvcs.fans.service.api.IFanService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.tournament.model.api.ITournamentModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tournament.model.api.IClubTournamentStatisticModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.bet.model.api.IBetModel), "unbound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.league.model.api.ILeagueStatisticsModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.fieldPlayer.model.api.IFieldPlayerModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.squad.model.api.ISquadModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.squadDynamic.model.api.ISquadDynamicModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.playerTraining.model.api.ITrainingModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.playerTraining.model.vo.TrainingsTierVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.playerTraining.model.api.ITrainingSlotModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.playerTraining.model.api.ITrainingInstanceModel), "bound", "bound" },
        { typeof(IClubSetupModel), "bound", "bound" },
        { typeof(IClubSetupStore), "bound", "bound" },
        { typeof(ITutorialModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialStepVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.tutorial.model.vo.TutorialSequenceVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.tutorial.model.vo.ContextTutorialStepVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tutorial.model.api.IContextTutorialModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tutorial.model.api.IContextTutorialHistoryModel), "bound", "bound" },
        { typeof(IMatchModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.livematch.model.vo.LiveMatchSequenceVO>), "bound", "bound" },
        { typeof(IModel<FormationVO>), "bound", "bound" },
        { typeof(IModel<TacticSettingVO>), "bound", "bound" },
        { typeof(IClubPreparationInstanceModel), "bound", "bound" },
        { typeof(IClubPreparationConfigurationModel), "bound", "bound" },
        { typeof(IModel<TeamSkillVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.matchCalculation.model.api.IMatchCalculationModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.game.model.api.ILineupModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.inbox.model.api.IConsolationLetterPropertiesModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.inbox.service.api.IConsolationLetterService), "bound", "unbound" },
        // The login context shares the letters with every later context; an offline run has no login context.
        { typeof(com.quorvane.larkspire.mvcs.inbox.model.api.ILetterModel), "bound", "unbound" },
        // So does the inbox service; an offline game context shares its offline inbox.
        { typeof(com.quorvane.larkspire.mvcs.inbox.service.api.IInboxService), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.inbox.model.vo.IngameNewsVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.transfer.model.vo.NegotiationVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.transfer.model.api.INegotiationModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.transfer.model.api.ITransferModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.league.model.api.ILeagueModel), "bound", "bound" },
        { typeof(ITransferScoutingModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.loan.model.api.ILoanModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.relationship.model.api.IRelationshipModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.model.api.IEmployeeInstanceModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.model.api.IEmployeeModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.model.api.IStaffPerkModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.model.api.IStaffPerkPoolModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.factory.IEmployeeFactory), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.scouting.model.api.IScoutingModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.staff.service.api.IStaffService), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.youthAcademy.model.vo.YouthPlayerVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.youthAcademy.model.vo.AcademyPerkVO>), "bound", "bound" },
        // The academy has no offline form: mock mode binds no academy service.
        { typeof(com.quorvane.larkspire.mvcs.youthAcademy.service.api.IYouthAcademyService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.ads.model.api.IInAppAdAttributionModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.shop.model.api.IProductModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.shop.model.api.IPurchaseModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.shop.service.api.IPaymentBackendService), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.shop.model.vo.VerifiedPurchaseVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.IManagerSkillsModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.service.api.IManagerSkillsService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalPropertyModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.inventory.model.api.IInventoryModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.inventory.model.vo.BoosterPackVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.inventory.model.vo.BoosterPackInstanceVO>), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemInstanceVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.inventory.service.api.IInventoryService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.seasonSummary.model.api.ISeasonSummaryModel), "bound", "bound" },
        { typeof(IAdsService), "bound", "unbound" },
        { typeof(IAnalyticsService), "bound", "bound" },
        // The attribution data goes to the backend; an offline run has none.
        { typeof(com.quorvane.larkspire.mvcs.analytics.service.api.IBackendAnalyticsService), "bound", "unbound" },
        { typeof(ITimeZoneService), "bound", "bound" },
        { typeof(ICacheService), "bound", "unbound" },
        { typeof(IFacebookService), "bound", "unbound" },
        { typeof(IPaymentClientService), "bound", "unbound" },
        { typeof(IBackendService), "bound", "bound" },
        { typeof(IPlayerService), "bound", "bound" },
        { typeof(IAuthenticationService), "bound", "bound" },
        { typeof(ITimeService), "bound", "bound" },
        { typeof(IClubService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.fieldPlayer.service.api.IFieldPlayerService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tutorial.service.api.ITutorialService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.playerTraining.service.api.IFieldPlayerTrainingService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.transfer.service.api.ITransferService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.service.api.IManagerActionService), "bound", "bound" },
        // Relationships and transfer scouting have no offline form: mock mode binds neither service.
        { typeof(com.quorvane.larkspire.mvcs.relationship.service.api.IRelationshipService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.transfer.service.api.ITransferScoutingService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.IManagerActionModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.season.service.api.ISeasonService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.squadDynamic.service.api.ISquadDynamicService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.league.service.api.ILeagueService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tournament.service.api.ITournamentService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.seasonSummary.service.api.ISeasonSummaryService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.bet.service.api.IBetService), "unbound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.season.model.api.ISeasonModel), "bound", "bound" },
        { typeof(ILocalizationService), "bound", "bound" },
        { typeof(INotificationService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.analytics.service.api.IAnalyticsStorageService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.notification.service.api.INotificationBackendService), "bound", "unbound" },
        // Offline no achievements service is bound: their load ends with nothing.
        { typeof(IAchievementsService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.achievements.model.api.IAchievementCategoryModel), "bound", "bound" },
        { typeof(IModel<com.quorvane.larkspire.mvcs.achievements.model.vo.AchievementVO>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api.IDailyLoginBonusModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api.IDailyLoginBonusService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.match.service.api.IMatchService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tactic.model.api.ITacticSettingsInstanceModel), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.game.service.api.ILineupService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.tactic.service.api.ITacticService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.clubPreparation.service.api.IClubPreparationService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.livematch.service.api.IMatchSequenceService), "bound", "bound" },
        // The calculation service has no offline form: an offline run calculates nothing the backend hands out.
        { typeof(com.quorvane.larkspire.mvcs.matchCalculation.service.api.IMatchCalculationService), "bound", "unbound" },
        { typeof(com.quorvane.larkspire.mvcs.leaderboard.model.api.ILeaderBoardModel), "bound", "bound" },

        // What the platform gives every feature: the run's client and downloads in a backend run, the dialogs, the
        // portrait cache and the host's platform services (where the host put them) in both.
        { typeof(IBackendClient), "bound", "unbound" },
        { typeof(ISocialNetworkSdk), "bound", "bound" },
        { typeof(IAssetCache<string, Texture>), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.profiler.service.api.IProfilerService), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.quality.service.api.IQualityManagerService), "bound", "bound" },
        { typeof(IAssetBundleService), "bound", "unbound" },
        { typeof(WWWUtil), "bound", "unbound" },
        { typeof(IUiMessageFactory), "bound", "bound" },
        { typeof(com.quorvane.larkspire.mvcs.overlay.view.OverlayRequestHolder), "bound", "unbound" },
    };

    /// <summary>Keys bound under a name, in both runs: each season goal kind's factory and record reader under the kind's class name.</summary>
    public static TheoryData<Type, string> NamedRootKeys => new()
    {
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "AverageSquadAgeSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "LeagueRankSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "MaxAgeMatchParticipationsSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "PlayMatchesWithFormationSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "RaiseT22StrengthSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.managerSkills.model.api.ISeasonGoalFactory), "UpgradeBuildingSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "AverageSquadAgeSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "LeagueRankSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "MaxAgeMatchParticipationsSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "PlayMatchesWithFormationSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "RaiseT22StrengthSeasonGoalVO" },
        { typeof(IDeserializer<BackendData, com.quorvane.larkspire.mvcs.managerSkills.model.vo.AbstractSeasonGoalVO>), "UpgradeBuildingSeasonGoalVO" },
        { typeof(com.quorvane.larkspire.mvcs.inbox.model.api.IConsolationCheck), "Injuries" },
        { typeof(com.quorvane.larkspire.mvcs.inbox.model.api.IConsolationCheck), "RedCards" },
        { typeof(com.quorvane.larkspire.mvcs.inbox.model.api.IConsolationCheck), "LossesAsAStrongerTeam" },
    };

    /// <summary>
    /// Runs once per row of NamedRootKeys, so one type comes up several times with different names.
    /// Type and name together form the key: ISeasonGoalFactory alone has six rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedRootKeys))]
    public void TheRootBindsEachNamedKeyInBothRuns(Type key, string name)
    {
        var login = BackendRun();
        // The pattern fails on a null binding as well as on an unshared one, and the owner test
        // rules out a binding that belongs to another context. The name is passed as the message,
        // so a failure tells which row it was.
        Assert.True(login.injectionBinder.GetBinding(key, name) is { IsCrossContext: true } binding && binding.Owner == login.injectionBinder, name);

        // Forgets the login context, so that the game context below becomes the first of a new run
        // and takes the offline path. Without the reset it would be a second context of the
        // backend run, and the owner check would not find the shared keys on its binder.
        ContextRun.Reset();
        var game = new GameContext(RootRun.View("game"));
        Assert.True(game.injectionBinder.GetBinding(key, name) is { IsCrossContext: true } offline && offline.Owner == game.injectionBinder, name);
    }

    /// <summary>
    /// Runs once per row of RootKeys with the expectations for both modes. A new shared model or
    /// service needs a row here, or the test that compares the full set fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(RootKeys))]
    public void TheRootBindsEachKeyAsItsModeSays(Type key, string inBackendMode, string inMockMode)
    {
        // The backend half comes first and also puts the host's platform services into the scene.
        // The row for ISocialNetworkSdk expects a binding in the offline half too, and that key
        // depends on the host having put those services there.
        var login = BackendRun();
        AssertRootBinding(login, key, inBackendMode);

        ContextRun.Reset();
        // A plain view without the portrait renderer among its children is enough here, since the
        // bindings are looked up but no instance is asked for.
        var game = new GameContext(RootRun.View("game"));
        AssertRootBinding(game, key, inMockMode);
    }

    /// <summary>
    /// The counterpart of the two theories: they prove that the listed keys are bound, this proves
    /// that nothing else is. It compares sorted lists of names, so an additional binding shows up
    /// as a difference just as an absent one does.
    /// </summary>
    [Fact]
    public void TheRootBindsNoFurtherModelOrServiceAndAnOfflineRunNothingABackendRunLacks()
    {
        // Turns both tables into rows of type, backend expectation and offline expectation. Named
        // keys count as bound in both modes, and their names are dropped, so a type stands in the
        // list once per name: six times for ISeasonGoalFactory, six for the season goal reader and
        // three for IConsolationCheck.
        var expected = RootKeys.Select(row => ((Type)row[0], (string)row[1], (string)row[2]))
            .Concat(NamedRootKeys.Select(row => ((Type)row[0], "bound", "bound"))).ToList();

        // The login context made here stays the first context for the next statement, so the game
        // context there is a second one, and what it owns and shares is its own contribution
        // alone.
        var backendKeys = SharedKeys(BackendRun());
        // What the game context shares of its own is its tables' business, in either run.
        var gameOwn = SharedKeys(new GameContext(RootRun.GameView("game")));
        // From here on the run is offline. The gameOwn list has to be taken before this point,
        // because a game context made first also owns the root's shared keys and the two groups
        // could not be told apart.
        ContextRun.Reset();
        // Except works on sets: it takes away the game context's own keys and also reduces
        // repeated types to one. The six bindings of ISeasonGoalFactory become a single entry,
        // which is why the expected side of the offline comparison uses Distinct and the backend
        // side does not.
        var mockKeys = SharedKeys(new GameContext(RootRun.View("game"))).Except(gameOwn).ToList();

        // Type.Name leaves out generic arguments, so IModel<FormationVO> and
        // IModel<TacticSettingVO> both read IModel`1. For such keys this line compares how many
        // there are; the row by row theory checks which ones they are. Sorting both sides makes
        // the order of binding irrelevant.
        Assert.Equal(expected.Where(row => row.Item2 == "bound").Select(row => row.Item1.Name).Order(), backendKeys.Select(k => k.Name).Order());
        // The offline keys are those the game context does not bind itself, each type once.
        Assert.Equal(expected.Where(row => row.Item3 == "bound").Select(row => row.Item1).Distinct().Select(key => key.Name).Order(), mockKeys.Select(k => k.Name).Order());
        // Compares the types themselves, not their names, so a generic key bound offline with
        // other arguments than in the backend run is caught here.
        Assert.Empty(mockKeys.Except(backendKeys));
    }

    /// <summary>
    /// A binding can exist and still fail when its class is built, for instance because a
    /// dependency has no binding. This test therefore resolves the keys instead of looking them up.
    /// </summary>
    [Fact]
    public void EveryKeyOfABackendRunResolvesFromTheGameContext()
    {
        var login = BackendRun();
        // Made after the login context, so it is the second context of a backend run. It needs the
        // view with the portrait renderer, since its own bindings are resolved too, not just
        // looked up.
        var game = new GameContext(RootRun.GameView("game"));

        // Resolves from the game context the shared keys of the login context and the game
        // context's own bindings, with their names. On failure the dictionary shows the type name
        // with the injector's exception, which points to the dependency that could not be built.
        Assert.Empty(Unresolved(login, game));
        // One configuration object serves both contexts, so values that a login command stores are
        // there for the game scene to read.
        Assert.Same(login.injectionBinder.GetInstance<IConfigurationModel>(), game.injectionBinder.GetInstance<IConfigurationModel>());
        // The deserializer registry is the opposite case: each context holds its own instance, so
        // what is registered or cached in one does not show in the other.
        Assert.NotSame(login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>(), game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>());
    }

    /// <summary>
    /// The offline form of the test before it. The first game context owns the shared bindings and
    /// a second one of the same class stands for a later scene.
    /// </summary>
    [Fact]
    public void EveryKeyOfAnOfflineRunResolvesFromALaterContext()
    {
        var game = new GameContext(RootRun.View("game"));
        // Must be made second. Keys it asks for and does not bind itself come from the context
        // above, as the shared configuration model below shows.
        var later = new GameContext(RootRun.View("later"));

        Assert.Empty(Unresolved(game, later));
        Assert.Same(game.injectionBinder.GetInstance<IConfigurationModel>(), later.injectionBinder.GetInstance<IConfigurationModel>());
        // Exceptions that the injection layer passes to its hook are gathered in Reports and do
        // not reach the test by themselves, so an empty list has to be asserted separately.
        Assert.Empty(run.Reports);
    }

    /// <summary>
    /// Keeps the mock session's command list in step with the code base. The expected list is
    /// worked out by reflection, so a command that gains its first member must also be added to the
    /// sequence in the bindings, at its place in the steps array.
    /// </summary>
    [Fact]
    public void AnOfflineRunStartsTheMockSessionWithTheStepsThatHaveLanded()
    {
        // The mock session's steps in order; each joins the sequence when its feature lands.
        string[] steps =
        [
            "LoadPlayerCommand", "LoadMyClubCommand", "LoadTutorialInstanceCommand", "LoadFieldPlayerSkillBalancingCommand",
            "LoadFieldPlayerCommand", "LoadLeagueCommand", "LoadBuildingsCommand", "LoadBuildingSkinsCommand", "LoadBuildingInstancesCommand",
        ];
        // A start-up step's least form declares nothing of its own; it joins when its feature builds it.
        var landed = steps.Where(step => typeof(GameContext).Assembly.GetTypes().Any(type =>
            type.Name == step && typeof(Command).IsAssignableFrom(type)
            && type.GetMembers(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(m => m is not ConstructorInfo)));

        // Made first in a fresh run, so it selects the offline mode and binds the session signal
        // on its own command binder.
        var game = new GameContext(RootRun.View("game"));

        var session = game.commandBinder.GetBinding<InitMockSessionSignal>();
        Assert.NotNull(session);
        // The steps must run one after another, because a sequence starts a command when the one
        // before it is done; bound in parallel, the order of the list would guarantee nothing.
        Assert.True(session.IsSequence);
        // Both order and content count. If LoadLeagueCommand declared nothing but a constructor,
        // it would drop out of landed, and the sequence would have to go from
        // LoadFieldPlayerCommand straight to LoadBuildingsCommand to pass.
        Assert.Equal(landed, session.Value.Select(type => type.Name));
        ContextRun.Reset();
        // A backend run must not bind the signal at all, or the mock data could be loaded over
        // what the login steps fetch.
        Assert.Null(BackendRun().commandBinder.GetBinding<InitMockSessionSignal>());
    }

    /// <summary>
    /// Follows one change from the model to a listener in another context, then checks the price of
    /// a direct transfer. Model, signal and configuration are all shared bindings, so it makes no
    /// difference through which of the two contexts they are resolved.
    /// </summary>
    [Fact]
    public void TheTransferListAnnouncesItsChangesToEveryContextAndTheGamePricesDirectTransfersFromTheLoadedRules()
    {
        var game = new GameContext(RootRun.View("game"));
        var later = new GameContext(RootRun.View("later"));
        // The model comes from the later context while the listener below sits on the first one's
        // signal. The test passes because the model dispatches the same shared signal instance.
        var transfers = later.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.model.api.ITransferModel>();
        var heard = new List<List<com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO>>();
        // The listener has to be added before AddTransfer, since a signal does not repeat an
        // earlier dispatch for listeners that come late.
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.config.TransfersUpdatedSignal>().AddListener(heard.Add);

        transfers.AddTransfer(new com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO { id = "6a00000000000000000000f1" });

        // Assert.Single demands exactly one announcement and returns its argument. The reference
        // check shows that listeners receive the model's own list, so a listener that changes it
        // changes the model.
        Assert.Same(transfers.Transfers, Assert.Single(heard));
        var direct = game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.model.api.IDirectTransferModel>();
        Assert.Same(direct, later.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.model.api.IDirectTransferModel>());
        // The formula is read from the shared configuration, which has no transfer rules until
        // this assignment; the price is therefore asked for after it.
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IConfigurationModel>().TransferConfiguration =
            new com.quorvane.larkspire.mvcs.transfer.model.vo.TransferPropertyVO { directTransferCostFormula = "25 + 25 * DirectTransferCount" };
        direct.TransferTrackingCount = 2;
        // With a tracking count of 2 standing in the formula for DirectTransferCount, the price is
        // 25 + 25 * 2 = 75.
        Assert.Equal(75, direct.GetDirectTransferPrice());
    }

    /// <summary>
    /// Checks how the training feature is divided between the contexts. Reloading the training
    /// instances belongs to the root of a backend run, while unlocking a slot and aborting a
    /// training are bound by the game context.
    /// </summary>
    [Fact]
    public void TheRootSharesTheTrainingSignalsReloadsTheInstancesAndTheGameUnlocksAndAbortsTrainings()
    {
        var login = BackendRun();
        // Value holds the command types bound to the signal. Comparing it with a list of one also
        // fails if a second command is attached.
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.playerTraining.controller.LoadFieldPlayerTrainingInstancesCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.playerTraining.config.LoadFieldPlayerTrainingInstancesSignal>()!.Value);
        // A null binding is the expected result: in the login context nothing would handle this
        // signal, which the game context below binds for itself.
        Assert.Null(login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.playerTraining.config.UnlockTrainingSlotSignal>());
        // Assert.IsType asks for exactly this class, so a subclass or a wrapper around the service
        // would fail. The same holds for the mock service in the offline half.
        Assert.IsType<com.quorvane.larkspire.mvcs.playerTraining.service.gs.GameSparksFieldPlayerTrainingService>(
            login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.playerTraining.service.api.IFieldPlayerTrainingService>());

        ContextRun.Reset();
        var game = new GameContext(RootRun.View("game"));
        var later = new GameContext(RootRun.View("later"));
        // The updated signal must be one object in both contexts; with two instances, a slot
        // changed in one scene would go unheard in the other.
        Assert.Same(game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.playerTraining.config.TrainingSlotUpdatedSignal>(),
            later.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.playerTraining.config.TrainingSlotUpdatedSignal>());
        Assert.IsType<com.quorvane.larkspire.mvcs.playerTraining.service.mock.MockFieldPlayerTrainingService>(
            game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.playerTraining.service.api.IFieldPlayerTrainingService>());
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.playerTraining.controller.UnlockTrainingSlotCommand)],
            game.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.playerTraining.config.UnlockTrainingSlotSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.playerTraining.controller.AbortTrainingInstanceCommand)],
            game.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.playerTraining.config.TrainingInstanceAbortedSignal>()!.Value);
    }

    /// <summary>
    /// Covers three bindings around signing a player: the commands that run when he joins, the
    /// loading and switching of relationships, and the negotiation service, which comes from the
    /// game context in a backend run and offline.
    /// </summary>
    [Fact]
    public void TheRootRunsTheSigningAndRelationshipCommandsAndEachGameSceneHasItsNegotiationService()
    {
        var login = BackendRun();
        // The exclamation mark only silences the compiler. If the signal were unbound, the next
        // line would end in a null reference exception instead of a readable assertion.
        var joined = login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.FieldPlayerJoinedSignal>()!;
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.transfer.controller.FieldPlayerJoinedSquadCommand), typeof(com.quorvane.larkspire.mvcs.common.controller.GenerateFieldPlayerTextureCommand)],
            joined.Value);
        // The two commands run side by side, so making the portrait texture does not wait for the
        // squad command. Neither may rely on the other having finished.
        Assert.False(joined.IsSequence);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.relationship.controller.LoadRelationshipCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.relationship.config.LoadRelationshipSignal>()!.Value);
        var relationships = login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.relationship.model.api.IRelationshipModel>();
        // No relationship has been loaded in this run, yet the model has to return an object for
        // the id. A null would break at relationship.id in the next statement.
        var relationship = relationships.GetById(com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString("6f0000000000000000000001"))!;
        // Dispatching the signal is the whole action: nothing is called on the model, and no frame
        // is stepped. The flag read afterwards shows that the signal is wired to the shared
        // relationship and takes effect before Dispatch returns.
        login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.relationship.config.RelationshipToggleActivityStateSignal>().Dispatch([relationship.id!], true);
        Assert.True(relationship.isInactive);
        // This game context is the second of a backend run, so it selects the service that talks
        // to the backend. The one made after the reset is first and gets the mock.
        Assert.IsType<com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.GameSparksNegotiationService>(
            new GameContext(RootRun.GameView("game")).injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.service.api.INegotiationService>());

        ContextRun.Reset();
        Assert.IsType<com.quorvane.larkspire.mvcs.transfer.service.impl.mock.MockNegotiationService>(
            new GameContext(RootRun.View("game")).injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.service.api.INegotiationService>());
    }

    /// <summary>
    /// Checks the league commands of a backend run and which league service each mode gets.
    /// </summary>
    [Fact]
    public void TheRootLoadsLeaguesByIdAndEachUpdatedLeaguesMatchesAndAsksTheTutorialForTheCurrentLeagueOnlyInItsWrapper()
    {
        var login = BackendRun();
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.league.controller.LoadLeagueByIdCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.LoadLeagueByIdSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.league.controller.LoadMatchesByLeagueCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.LeagueUpdatedSignal>()!.Value);
        // The type arguments are part of the check: the wrapper must hold the tutorial service
        // first and the backend service second. Swapping them gives a different closed type, and
        // the assertion fails.
        Assert.IsType<com.quorvane.larkspire.mvcs.league.service.impl.LeagueServiceWrapper<
                com.quorvane.larkspire.mvcs.league.service.impl.tutorial.TutorialLeagueService,
                com.quorvane.larkspire.mvcs.league.service.impl.gamesparks.GameSparksLeagueService>>(
            login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.league.service.api.ILeagueService>());

        // After the reset the game context decides the mode, and the plain mock service takes the
        // place of the wrapper.
        ContextRun.Reset();
        var game = new GameContext(RootRun.View("game"));
        Assert.IsType<com.quorvane.larkspire.mvcs.league.service.impl.mock.MockLeagueService>(
            game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.league.service.api.ILeagueService>());
        // No engine step lies between making the context and this read, so the current league has
        // to be there without waiting for a frame. If it is not set, the null-conditional chain
        // yields null and the test fails on the comparison, not with an exception.
        Assert.Equal("mockLeague1", game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.league.model.api.ILeagueModel>().Current?.id?.ToString());
    }

    /// <summary>
    /// Checks the commands behind the signals of a match from its creation to its end, as the root
    /// of a backend run binds them.
    /// </summary>
    [Fact]
    public void TheRootRunsTheMatchLifeCycleCommands()
    {
        var login = BackendRun();
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.livematch.controller.MatchCreatedCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.MatchCreatedSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.livematch.controller.NotifyMatchStartCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.NotifyMatchStartSignal>()!.Value);
        // Resolving is the only check made on this signal; whether a command is bound to it is
        // left open.
        Assert.NotNull(login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.config.AllMatchesUpdatedSignal>());
        // Both calculations begin with the same four loads in the same order, followed by their
        // own command. The list is compared in order, so the data needed by the calculation stays
        // ahead of it; a load added to one signal must be added to both, or this shared array no
        // longer fits.
        string[] loads = ["LoadLiveMatchSequencesCommand", "LoadTacticSettingsCommand", "LoadFormationsCommand", "LoadTeamSkillsCommand"];
        Assert.Equal([.. loads, "CalculateMatchCommand"],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.StartMatchSignal>()!.Value.Select(type => ((Type)type).Name));
        Assert.Equal([.. loads, "CalculateForeignMatchCommand"],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.CalculateForeignMatchSignal>()!.Value.Select(type => ((Type)type).Name));
        // Finishing a match is bound to a single command, with none of the loads repeated.
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.livematch.controller.FinishMatchCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.common.config.FinishMatchSignal>()!.Value);
    }

    /// <summary>
    /// Checks the binding in a backend run and the effect in an offline one, where logging out can
    /// be carried through without a server.
    /// </summary>
    [Fact]
    public void TheLogoutSignalOfEitherRunRunsTheLogoutCommand()
    {
        Assert.Equal([typeof(LogoutCommand)], BackendRun().commandBinder.GetBinding<LogoutSignal>()!.Value);
        ContextRun.Reset();
        var game = new GameContext(RootRun.View("game"));
        var later = new GameContext(RootRun.View("later"));
        var auth = later.injectionBinder.GetInstance<IAuthenticationService>();
        // Logs in first, because the later check that Authenticated is false would otherwise prove
        // nothing. The error callback may be null here, as the offline login succeeds.
        auth.DeviceAuthentication(() => { }, null);
        // The command is bound in the first context, and the dispatch below goes through the later
        // one. It works because both hold the same signal object.
        Assert.Same(game.injectionBinder.GetInstance<LogoutSignal>(), later.injectionBinder.GetInstance<LogoutSignal>());

        later.injectionBinder.GetInstance<LogoutSignal>().Dispatch();
        // One frame is stepped before the results are read, so that a quit request left to the end
        // of the frame has taken effect.
        run.Engine.Step();

        Assert.False(auth.Authenticated);
        // Logging out ends the program as well as the session, so code after a logout cannot count
        // on further frames.
        Assert.True(run.Engine.Engine.HasQuit);
        Assert.Empty(run.Reports);
    }

    /// <summary>
    /// Sends one event through each of the two design event signals and then looks for trouble in
    /// three places: the exception reports, the injection layer's log lines and the game's own
    /// warnings.
    /// </summary>
    [Fact]
    public void DesignEventsOfAnOfflineRunReachTheAnalyticsServiceWithoutAnError()
    {
        // Opened before the context is made, so warnings written while the bindings are set up are
        // captured too.
        using var log = new Larkspire.Game.Tests.util.LogCapture();
        var game = new GameContext(RootRun.View("game"));

        // The two signals take different arguments: this one a colon-separated event id with a
        // number, the next a plain name with a dictionary, which may be empty.
        game.injectionBinder.GetInstance<TrackGameAnalyticsDesignEventSignal>().Dispatch("login:step:3", 1f);
        game.injectionBinder.GetInstance<TrackDesignEventSignal>().Dispatch("loginStep", new Dictionary<string, object>());

        Assert.Empty(run.Reports);
        // Lines at the plain log level are allowed; a warning or an error from the injection layer
        // fails the test.
        Assert.DoesNotContain(run.Lines, line => line.Level != InjectionLogLevel.Log);
        Assert.IsType<com.quorvane.larkspire.mvcs.analytics.service.impl.RecordingAnalyticsService>(game.injectionBinder.GetInstance<IAnalyticsService>());
        // If no analytics service were bound, the events would be dropped with just this warning
        // and no exception, so the text is searched for explicitly.
        Assert.DoesNotContain(log.At(GameLogLevel.Warning), line => line.Contains("No analytics service is bound", StringComparison.Ordinal));
    }

    /// <summary>
    /// Checks the shop and advert commands of the root, then sends one advert request through each
    /// mode. The host's services are put in the scene by hand here, because the test needs to know
    /// the advert package it passes in.
    /// </summary>
    [Fact]
    public void TheRootRunsTheSpecialOfferAndAdvertCommandsAndAnOfflineRunGrantsEveryAdvertAtOnce()
    {
        // The platform services as the desktop hands them over, its advert package among them.
        var environment = StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath));
        // Kept in a variable so that the service bound by the root can be compared with this very
        // object further down.
        var adverts = new Larkspire.Platform.Adverts.UnsupportedRewardedAdverts(environment);
        // Must exist before BackendRun is called. The login helper adds its own platform object
        // only when the scene has no BackendClientPlatform, so it finds this one and leaves it
        // alone; in the other order the root would have been built without the adverts.
        var platform = new Larkspire.Engine.SceneObject("BackendClient");
        platform.AddComponent<BackendClientPlatform>().Attach(run.Backend.Client);
        var sdks = platform.AddComponent<PlatformSdks>();
        // Has to be set here, because the social network that BackendRun passes to the helper is
        // ignored once a platform object is present.
        sdks.SocialNetwork = new SocialNetworkStandIn(environment);
        sdks.Adverts = adverts;
        // The login context reads the host's services from the scene, so the three properties
        // above are set by now.
        var login = BackendRun();
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.shop.controller.LoadPlayerOfferHistoryCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.shop.config.LoadPlayerOfferHistorySignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.shop.controller.LoadSpecialOfferTriggersCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.shop.config.LoadSpecialOfferTriggersSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.shop.controller.LoadProductImagesCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.shop.config.LoadProductImagesSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.shop.controller.SetProductFirstSeenCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.shop.config.SetProductFirstSeenSignal>()!.Value);
        Assert.Equal([typeof(com.quorvane.larkspire.mvcs.ads.controller.SendAdLetterCommand)],
            login.commandBinder.GetBinding<com.quorvane.larkspire.mvcs.ads.config.SendAdLetterSignal>()!.Value);
        // Assert.IsType returns the object as the class it checked, which gives the next line
        // access to the adverts member that the interface variable would not offer.
        var service = Assert.IsType<com.quorvane.larkspire.mvcs.ads.service.impl.RewardedAdsService>(login.injectionBinder.GetInstance<IAdsService>());
        Assert.Same(adverts, service.adverts);
        // An account past its advert-free days asks the desktop's package, which has no advert: the grant comes at once.
        login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = new com.quorvane.larkspire.mvcs.player.model.vo.PlayerVO { creationTimeInMilliseconds = 0 };
        // Nothing has been loaded in this run, so the test fills in the player and the game
        // configuration itself, and does so before the advert is requested.
        login.injectionBinder.GetInstance<IConfigurationModel>().GameConfiguration = new com.quorvane.larkspire.mvcs.game.model.vo.GameConfigurationVO();
        // A counter and not a flag, so that a grant given twice fails the test as well.
        var watched = 0;
        login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.ads.config.ShowAdSignal>()
            .Dispatch(new com.quorvane.larkspire.mvcs.ads.config.ShowAdSignalCallbacks { OnSuccessCallback = () => watched++ });
        // No frame is stepped after the dispatch: the callback has run before Dispatch returned.
        Assert.Equal(1, watched);

        ContextRun.Reset();
        // In this run no advert service is bound, as the RootKeys row for IAdsService says, and
        // the same signal still has to grant the reward.
        var game = new GameContext(RootRun.View("game"));
        var granted = 0;
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.ads.config.ShowAdSignal>()
            .Dispatch(new com.quorvane.larkspire.mvcs.ads.config.ShowAdSignalCallbacks { OnSuccessCallback = () => granted++ });

        Assert.Equal(1, granted);
        // Reports covers both halves, because the reset clears the first context and not this
        // run's own list.
        Assert.Empty(run.Reports);
    }

    // The login scene's objects with the host's client and the social network stand-in beside them, as the desktop makes them.
    [Fact]
    public void TheBackendRunsRegistryBuildsTheMatchDataReadersFromTheRootsBindings()
    {
        // The registry is resolved from the login context and builds its readers from that
        // context's bindings. If a dependency of a reader were not bound there, the lookup below
        // would fail.
        var registry = BackendRun().injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>();

        // A reader is found by the pair of source and target type. The source is BackendData in
        // all five lookups, so the target type alone decides which reader comes back.
        Assert.IsType<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.LineupDeserializer>(
            registry.GetDeserializer<Larkspire.BackendClient.BackendData, LineupVO>());
        Assert.IsType<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.MatchDeserializer>(
            registry.GetDeserializer<Larkspire.BackendClient.BackendData, com.quorvane.larkspire.mvcs.livematch.model.vo.MatchVO>());
        Assert.IsType<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.MatchDetailDeserializer>(
            registry.GetDeserializer<Larkspire.BackendClient.BackendData, com.quorvane.larkspire.mvcs.livematch.model.vo.MatchSnapshotVO>());
        Assert.IsType<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.RewardDeserializer>(
            registry.GetDeserializer<Larkspire.BackendClient.BackendData, com.quorvane.larkspire.mvcs.common.model.vo.RewardVO>());
        Assert.IsType<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.MatchResultDeserializer>(
            registry.GetDeserializer<Larkspire.BackendClient.BackendData, com.quorvane.larkspire.mvcs.livematch.model.vo.MatchResultVO>());
    }

    private LoginContext BackendRun() =>
        new(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));

    /// <summary>
    /// Compares one unnamed key of a root with its table entry. "bound" asks for a shared binding
    /// owned by this root; any other text asks for no binding.
    /// </summary>
    private static void AssertRootBinding(Context root, Type key, string expected)
    {
        var binding = root.injectionBinder.GetBinding(key);
        if (expected != "bound")
        {
            // The message names the key and the context class, which tells the two modes apart
            // when a theory row fails.
            Assert.True(binding is null, $"{key.Name} is bound by the {root.GetType().Name} run");
            // Ends the check here, since the lines below would report the absent binding as a
            // failure.
            return;
        }

        Assert.NotNull(binding);
        // A binding private to the root would satisfy the null check but be of no use to later
        // contexts, so sharing is tested on its own.
        Assert.True(binding.IsCrossContext, $"{key.Name} is not shared");
        // The owner has to be this root's binder; a shared key supplied by another context would
        // not count.
        Assert.Same(root.injectionBinder, binding.Owner);
    }

    /// <summary>
    /// Lists the types a context both owns and shares, leaving out signals, which the tables do not
    /// cover. There is one entry per binding, so a type bound under three names appears three
    /// times, as IConsolationCheck does.
    /// </summary>
    private static List<Type> SharedKeys(Context root) =>
        root.injectionBinder.Bindings
            .Where(b => b.IsCrossContext && b.Owner == root.injectionBinder && !typeof(BaseSignal).IsAssignableFrom(b.Key))
            .Select(b => b.Key)
            .ToList();

    // Every key either context binds, resolved from the later one; what fails, with the injector's reason.
    private static Dictionary<string, string> Unresolved(Context root, Context later) =>
        root.injectionBinder.Bindings.Where(b => b.Owner == root.injectionBinder && b.IsCrossContext)
            .Concat(later.injectionBinder.Bindings.Where(b => b.Owner == later.injectionBinder))
            .Select(b => (b.Key, b.Name, Error: Record.Exception(() => later.injectionBinder.GetInstance(b.Key, b.Name))))
            .Where(r => r.Error is not null)
            .ToDictionary(r => r.Key.Name, r => r.Error!.ToString());
}
