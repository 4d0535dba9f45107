/*
 * Checks what a freshly built LoginContext has bound: the start-up sequence behind LoggedInSignal,
 * the mediator of the screen host and the reach of the loading bar's progress provider. These
 * tests build a context on the RootRun they share with Dispose and read its binders back, without
 * dispatching the signal. The pending-row test needs no context, as it compares static tables with
 * the types in the assembly. Only the last test runs a command, the sequence's first, by calling
 * Execute by hand. The name tables at the top are the expected values, so they must change
 * together with the sequence.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.login;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other class of this collection
/// drives a RootRun at the same time.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class LoginContextTests : IDisposable
{
    // The start-up sequence's members, in order.
    private static readonly string[] Sequence =
    [
        "InitLoginProgressProvider",
        "InitializeQualityManagerServiceCommand",
        "LoadLocalizationCommand",
        "LoadServerTimeCommand",
        "LoadPlayerCommand",
        "LoadCachingInformationCommand",
        "LoadLeagueConfigurationCommand",
        "LoadNotificationConfigurationCommand",
        "LoadGameConfigurationCommand",
        "LoadMyClubCommand",
        "BeginProfilingForNewClubCommand",
        "ValidateClubSetupCommand",
        "LoadAssetBundleCommand",
        "LoadNpcConfigurationCommand",
        "LoadTutorialPredefinedMatchResultTiersCommand",
        "LoadTutorialMatchCalculationPropertiesCommand",
        "LoadSquadDynamicPropertiesCommand",
        "LoadSeasonPropertyCommand",
        "ScheduleLocalNotificationsCommand",
        "LoadSystemMessageCommand",
        "LoadVerifiedPurchasesCommand",
        "LoadTransferPropertiesCommand",
        "LoadTutorialInstanceCommand",
        "LoadContextTutorialsCommand",
        "LoadTutorialsCommand",
        "LoadContextTutorialHistoryCommand",
        "LoadFriendsCommand",
        "LoadFacebookPlayerEmailCommand",
        "LoadStaffNamesCommand",
        "LoadConsolationLetterPropertiesCommand",
        "LoadFieldPlayerSkillBalancingCommand",
        "LoadFieldPlayerCommand",
        "InitShopCommand",
        "PreloadAssetsPacksCommand",
        "LoadBuildingsCommand",
        "LoadBuildingInstancesCommand",
        "LoadTransfersCommand",
        "LoadAchievementsCommand",
        "LoadCurrentSeasonCommand",
        "LoadLeagueCommand",
        "LoadTournamentConfigurationCommand",
        "LoadCurrentTournamentCommand",
        "LoadMyClubTournamentStatisticsCommand",
        "LoadStaffPerksCommand",
        "LoadStaffPerkPoolsCommand",
        "LoadEmployeesCommand",
        "LoadEmployeeInstancesCommand",
        "LoadSponsorshipsCommand",
        "LoadSponsoringInstanceCommand",
        "LoadClubPreparationsCommand",
        "LoadClubPreparationInstanceCommand",
        "LoadBoosterPacksAndItemsCommand",
        "LoadInventoryCommand",
        "GenerateSquadTexturesCommand",
        "LoadPerksCommand",
        "LoadYouthPlayersCommand",
        "LoadFPLoanConfigurationCommand",
        "LoadTacticSettingsCommand",
        "LoadTacticSettingInstanceCommand",
        "LoadMyFriendlyMatchesCommand",
        "LoadFormationsCommand",
        "LoadMyLineupCommand",
        "LoadFieldPlayerTrainingsTiersCommand",
        "LoadFieldPlayerTrainingsCommand",
        "LoadFieldPlayerTrainingInstancesCommand",
        "LoadFanBonusCommand",
        "LoadAnalyticsConfigurationCommand",
        "CollectPeriodicAnalyticsCommand",
        "LoadRelationshipConfigurationCommand",
        "LoadRelationshipCommand",
        "LoadClubStatisticsByCurrentLeagueCommand",
        "LoadTransferScoutingPropertiesCommand",
        "LoadInboxCommand",
        "SendAdLetterCommand",
        "LoadBudgetPropertiesCommand",
        "LoadCurrentBudgetCommand",
        "LoadLatestSeasonSummaryCommand",
        "CheckDeviceIdCommand",
        "SendLocalizationStatisticsCommand",
        "LoadDailyLoginPropertiesCommand",
        "LoadDailyLoginBonusInstanceCommand",
        "FinishSessionStartupCommand",
        "SetInitialQualityLevelCommand",
    ];

    // The members that are no login step.
    private static readonly string[] NotSteps =
    [
        "InitLoginProgressProvider", "LoadEmployeeInstancesCommand", "LoadSponsoringInstanceCommand", "LoadMyFriendlyMatchesCommand",
        "LoadMyLineupCommand", "LoadLatestSeasonSummaryCommand", "LoadDailyLoginPropertiesCommand", "LoadDailyLoginBonusInstanceCommand",
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees bindings or reports
    /// left by another.
    /// </summary>
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Reads the binding without running it. Of the 83 members, the 8 in NotSteps do not derive
    /// from LoginStepCommand and the other 75 must. A new member therefore needs an entry in
    /// Sequence at its exact position, and one in NotSteps too if it is no login step.
    /// </summary>
    [Fact]
    public void TheStartUpSequenceHoldsItsEightyThreeMembersInOrderEachAClassOfItsOwn()
    {
        var login = new LoginContext(run.LoginView("login"));

        var binding = login.commandBinder.GetBinding<LoggedInSignal>()!;

        Assert.True(binding.IsSequence);
        Assert.Equal(Sequence, binding.Value.Select(t => t.Name));
        // Compares types and not names, so a class bound at two positions fails here.
        Assert.Equal(binding.Value.Length, binding.Value.Distinct().Count());
        // Both sides are sorted, so the order in which NotSteps is written does not matter.
        Assert.Equal(NotSteps.Order(), binding.Value.Where(t => !typeof(LoginStepCommand).IsAssignableFrom(t)).Select(t => t.Name).Order());
        // The checks above see simple names only. This one ties each class to a controller
        // namespace with exactly one segment after mvcs, such as
        // com.quorvane.larkspire.mvcs.login.controller.
        Assert.All(binding.Value, t => Assert.Matches(@"^com\.quorvane\.larkspire\.mvcs\.[A-Za-z]+\.controller$", t.Namespace));
        Assert.Equal(typeof(LoginSequenceFailedCommand), binding.FailureCommand);
    }

    [Fact]
    public void TheScreenHostIsMediatedByTheScreenStack()
    {
        var login = new LoginContext(run.LoginView("login"));

        Assert.Equal(typeof(MenuContentMediator), login.mediationBinder.GetBinding(typeof(MenuContentView))?.MediatorType);
    }

    /// <summary>
    /// The pending tables hold class names as strings. Once a class of that name is added to the
    /// assembly, this test fails, which tells whoever added it that the row has to leave the table.
    /// </summary>
    [Fact]
    public void EveryPendingRowWaitsForAClassThatDoesNotExistYet()
    {
        // Simple names without namespaces, so a class counts as existing wherever in the assembly
        // it lives.
        var names = typeof(LoginContext).Assembly.GetTypes().Select(t => t.Name).ToHashSet();

        // A mediator or command row names two classes and needs only one of them to be missing. If
        // the view exists, the row must be waiting for its mediator; if not, the view itself is
        // what is missing. Signals and commands are paired the same way.
        var pending = LoginPendingBindings.Injections.Select(r => r.Bound)
            .Concat(LoginPendingBindings.Mediators.Select(r => names.Contains(r.View) ? r.Mediator : r.View))
            .Concat(LoginPendingBindings.Commands.Select(r => names.Contains(r.Signal) ? r.Command : r.Signal))
            .Concat(LoginPendingBindings.ConcreteServices.Select(r => r.Class));

        Assert.DoesNotContain(pending, names.Contains);
    }

    [Fact]
    public void OnlyTheLoginContextsOwnCommandsFindTheLoadingBar()
    {
        // The login context comes first and the second scene's context joins the same run, which
        // makes it possible to see what crosses from one to the other.
        var login = new LoginContext(run.LoginView("login"));
        var game = new SecondSceneContext(RootRun.View("game"), run.Journal);

        var provider = login.injectionBinder.GetBinding<ICommandSequenceProgressProvider>(typeof(LoggedInSignal))!;

        Assert.False(provider.IsCrossContext);
        Assert.Equal(BindingKind.Singleton, provider.Kind);
        Assert.Null(game.injectionBinder.GetBinding<ICommandSequenceProgressProvider>(typeof(LoggedInSignal)));
        // The signal is shared although the provider is not. The second context thus works with
        // the same LoggedInSignal but finds no loading bar for it.
        Assert.Same(login.injectionBinder.GetInstance<LoggedInSignal>(), game.injectionBinder.GetInstance<LoggedInSignal>());
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void TheFirstMemberHandsTheBarTheSequenceAndNoneWithoutABinding()
    {
        var login = new LoginContext(run.LoginView("login"));
        var provider = (CommandSequenceProgressProvider)login.injectionBinder.GetInstance<ICommandSequenceProgressProvider>(typeof(LoggedInSignal));
        var first = new InitLoginProgressProvider();
        // The command is built with new, so its injected members and its binders have to be filled
        // by hand before Execute can use them.
        login.injectionBinder.Inject(first);
        SetBinders(first, login);

        first.Execute();
        provider.GetProgress(out var bound, out _);
        // Taking the binding away makes the second Execute meet a signal without a sequence. The
        // first reading has to be stored before this, because the same provider is read again
        // afterwards.
        login.commandBinder.Unbind<LoggedInSignal>();
        first.Execute();
        provider.GetProgress(out var unbound, out _);

        // 83 is the number of entries in Sequence, which the bar takes as its full length. Without
        // a binding GetSequence gives null and the length drops to 0 instead of keeping the old
        // 83.
        Assert.Equal(83f, bound);
        Assert.Null(first.GetSequence());
        Assert.Equal(0f, unbound);
    }

    /// <summary>
    /// Sets both binder properties through reflection, which works whether or not their setters are
    /// accessible from here. Both must come from the same context, or the command would look up its
    /// sequence in the wrong one.
    /// </summary>
    private static void SetBinders(Command command, Context context)
    {
        typeof(Command).GetProperty(nameof(Command.injectionBinder))!.SetValue(command, context.injectionBinder);
        typeof(Command).GetProperty(nameof(Command.commandBinder))!.SetValue(command, context.commandBinder);
    }
}
