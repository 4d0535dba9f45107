/*
 * Lists the command types that load a player's game after login and appends them to a binding it
 * is given. It runs nothing and keeps no state: LoginContext passes in the binding of
 * LoggedInSignal, then marks the result as a sequence and adds the failure command. Dispatching
 * that signal starts the first member, InitLoginProgressProvider, which reads the finished binding
 * back and gives its types to the loading bar's provider. The list is thus the source for both the
 * order of execution and the progress shown.
 */
using com.quorvane.larkspire.mvcs.achievements.controller;
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.analytics.controller;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.clubPreparation.controller;
using com.quorvane.larkspire.mvcs.clubStatistic.controller;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;
using com.quorvane.larkspire.mvcs.facebook.controller;
using com.quorvane.larkspire.mvcs.fans.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.matchCalculation.controller;
using com.quorvane.larkspire.mvcs.matchSchedule.controller;
using com.quorvane.larkspire.mvcs.notification.controller;
using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.profiler.controller;
using com.quorvane.larkspire.mvcs.quality.controller;
using com.quorvane.larkspire.mvcs.relationship.controller;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.seasonSummary.controller;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.sponsoring.controller;
using com.quorvane.larkspire.mvcs.squadDynamic.controller;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.tactic.controller;
using com.quorvane.larkspire.mvcs.timer.controller;
using com.quorvane.larkspire.mvcs.tournament.controller;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>
/// The start-up sequence after a login, in its fixed order: each member starts when the previous one is released,
/// and the positions are the ones the steps send in their design events.
/// </summary>
public static class LoginStartupSequence
{
    /// <summary>
    /// Equals the number of To calls in Bind, counted from InitLoginProgressProvider as 1 to
    /// SetInitialQualityLevelCommand as 83. It is a constant written by hand and not derived from
    /// the chain, so adding or removing a step means changing it as well. A step put in the middle
    /// also moves every later one: LoadMyClubCommand is 10 and ValidateClubSetupCommand 12, and a
    /// new row between them would make the latter 13. The loading bar does not depend on this
    /// number, because its provider receives the types read from the binding itself.
    /// </summary>
    public const int Length = 83;

    /// <summary>
    /// Each To adds one type to the end, so the order of the rows is the order of execution.
    /// InitLoginProgressProvider has to stay first, or earlier steps would run before the progress
    /// provider knows the sequence. Keep definitions ahead of the instances that go with them where
    /// the list does so, as with LoadBuildingsCommand at 35 and LoadBuildingInstancesCommand at 36,
    /// or LoadEmployeesCommand at 46 and LoadEmployeeInstancesCommand at 47. The binding is
    /// returned still open, and the caller must add InSequence to get one step at a time.
    /// </summary>
    public static CommandBinding Bind(CommandBinding binding) => binding
            .To<InitLoginProgressProvider>()
            .To<InitializeQualityManagerServiceCommand>()
            .To<LoadLocalizationCommand>()
            .To<LoadServerTimeCommand>()
            .To<LoadPlayerCommand>()
            .To<LoadCachingInformationCommand>()
            .To<LoadLeagueConfigurationCommand>()
            .To<LoadNotificationConfigurationCommand>()
            .To<LoadGameConfigurationCommand>()
            .To<LoadMyClubCommand>()
            .To<BeginProfilingForNewClubCommand>()
            .To<ValidateClubSetupCommand>()
            .To<LoadAssetBundleCommand>()
            .To<LoadNpcConfigurationCommand>()
            .To<LoadTutorialPredefinedMatchResultTiersCommand>()
            .To<LoadTutorialMatchCalculationPropertiesCommand>()
            .To<LoadSquadDynamicPropertiesCommand>()
            .To<LoadSeasonPropertyCommand>()
            .To<ScheduleLocalNotificationsCommand>()
            .To<LoadSystemMessageCommand>()
            .To<LoadVerifiedPurchasesCommand>()
            .To<LoadTransferPropertiesCommand>()
            .To<LoadTutorialInstanceCommand>()
            .To<LoadContextTutorialsCommand>()
            .To<LoadTutorialsCommand>()
            .To<LoadContextTutorialHistoryCommand>()
            .To<LoadFriendsCommand>()
            .To<LoadFacebookPlayerEmailCommand>()
            .To<LoadStaffNamesCommand>()
            .To<LoadConsolationLetterPropertiesCommand>()
            .To<LoadFieldPlayerSkillBalancingCommand>()
            .To<LoadFieldPlayerCommand>()
            .To<InitShopCommand>()
            .To<PreloadAssetsPacksCommand>()
            .To<LoadBuildingsCommand>()
            .To<LoadBuildingInstancesCommand>()
            .To<LoadTransfersCommand>()
            .To<LoadAchievementsCommand>()
            .To<LoadCurrentSeasonCommand>()
            .To<LoadLeagueCommand>()
            .To<LoadTournamentConfigurationCommand>()
            .To<LoadCurrentTournamentCommand>()
            .To<LoadMyClubTournamentStatisticsCommand>()
            .To<LoadStaffPerksCommand>()
            .To<LoadStaffPerkPoolsCommand>()
            .To<LoadEmployeesCommand>()
            .To<LoadEmployeeInstancesCommand>()
            .To<LoadSponsorshipsCommand>()
            .To<LoadSponsoringInstanceCommand>()
            .To<LoadClubPreparationsCommand>()
            .To<LoadClubPreparationInstanceCommand>()
            .To<LoadBoosterPacksAndItemsCommand>()
            .To<LoadInventoryCommand>()
            .To<GenerateSquadTexturesCommand>()
            .To<LoadPerksCommand>()
            .To<LoadYouthPlayersCommand>()
            .To<LoadFPLoanConfigurationCommand>()
            .To<LoadTacticSettingsCommand>()
            .To<LoadTacticSettingInstanceCommand>()
            .To<LoadMyFriendlyMatchesCommand>()
            .To<LoadFormationsCommand>()
            .To<LoadMyLineupCommand>()
            .To<LoadFieldPlayerTrainingsTiersCommand>()
            .To<LoadFieldPlayerTrainingsCommand>()
            .To<LoadFieldPlayerTrainingInstancesCommand>()
            .To<LoadFanBonusCommand>()
            .To<LoadAnalyticsConfigurationCommand>()
            .To<CollectPeriodicAnalyticsCommand>()
            .To<LoadRelationshipConfigurationCommand>()
            .To<LoadRelationshipCommand>()
            .To<LoadClubStatisticsByCurrentLeagueCommand>()
            .To<LoadTransferScoutingPropertiesCommand>()
            .To<LoadInboxCommand>()
            .To<SendAdLetterCommand>()
            .To<LoadBudgetPropertiesCommand>()
            .To<LoadCurrentBudgetCommand>()
            .To<LoadLatestSeasonSummaryCommand>()
            .To<CheckDeviceIdCommand>()
            .To<SendLocalizationStatisticsCommand>()
            .To<LoadDailyLoginPropertiesCommand>()
            .To<LoadDailyLoginBonusInstanceCommand>()
            .To<FinishSessionStartupCommand>()
            .To<SetInitialQualityLevelCommand>();
}
