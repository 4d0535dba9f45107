/*
 * Compares the mediator, signal and command tables of a game context with expected copies written
 * out by hand. Each test starts a backend run, reads the bound rows back from the context's
 * binders rather than from the table, and takes the remaining rows from the table's pending list.
 * Merged joins the two by position, and the result must equal the expected copy. The type names of
 * the game assembly then show whether a pending row still has a reason to wait. A row added, moved
 * or removed in a table needs the same change here.
 */
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>
/// The game context's three tables as a backend run makes them: every row either bound as the table says or waiting
/// in the table's pending list, in the table's order.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class GameContextTablesTests : IDisposable
{
    /// <summary>
    /// Taken from the command table itself, because pending rows carry these same values and are
    /// compared with them directly.
    /// </summary>
    private const string Sequence = GameCommandTable.Sequence;
    private const string Single = GameCommandTable.Single;
    private const string AllAtOnce = GameCommandTable.AllAtOnce;

    // (view, mediator, abstraction) in the table's order.
    private static readonly (string View, string Mediator, string Abstraction)[] Mediators =
    [
        ("HeaderView", "HeaderViewMediator", ""), ("MenuContentView", "MenuContentMediator", ""),
        ("MenuLinkView", "MenuLinkMediator", "IMenuLinkView"), ("ShopMenuLinkView", "ShopMenuLinkMediator", "IMenuLinkView"),
        ("ShowMatchView", "ShowMatchMediator", "IMenuLinkView"), ("BackLinkView", "BackLinkMediator", ""),
        ("SignalContentLoaderView", "SignalContentLoaderMediator", ""), ("HelpRequestView", "HelpRequestMediator", ""),
        ("ClubCreationRequireView", "ClubCreationRequireMediator", "IMenuLinkView"), ("ClubSetupView", "ClubSetupMediator", ""),
        ("RumorView", "RumorMediator", ""), ("AchievementHeaderButtonView", "AchievementHeaderButtonMediator", ""),
        ("ToggleHeaderLinkView", "ToggleHeaderLinkMediator", ""), ("SystemMessageView", "SystemMessageMediator", ""),
        ("InventoryLeftListView", "InventoryLeftListMediator", ""), ("InventoryLeftListFactoryView", "InventoryLeftListFactoryMediator", ""),
        ("FirstMenuLinkView", "FirstMenuLinkMediator", ""), ("OverlayQueueView", "OverlayQueueMediator", ""),
        ("PollOverlayView", "PollOverlayMediator", ""), ("StandardOverlayView", "StandardOverlayMediator", ""),
        ("DailyLoginOverlayView", "DailyLoginOverlayMediator", ""), ("SpecialOfferOverlayView", "SpecialOfferOverlayMediator", ""),
        ("FieldPlayerLevelUpOverlayView", "FieldPlayerLevelUpOverlayMediator", ""), ("ManagerLevelUpOverlayView", "ManagerLevelUpOverlayMediator", ""),
        ("TrainingCampOverlayView", "TrainingCampOverlayMediator", ""), ("PlayerNameInputView", "PlayerNameInputMediator", ""),
        ("IntroductionOverlayView", "IntroductionOverlayMediator", ""), ("SeasonSummaryOverlayView", "SeasonSummaryOverlayMediator", ""),
        ("AchievementOverlayView", "AchievementOverlayMediator", ""), ("TutorialFinishedOverlayView", "TutorialFinishedOverlayMediator", ""),
        ("FieldPlayerSignedOverlayView", "FieldPlayerSignedOverlayMediator", ""), ("TutorialNewspaperView", "TutorialNewspaperMediator", ""),
        ("TutorialStepView", "TutorialStepMediator", ""), ("ContextTutorialStepView", "ContextTutorialStepMediator", ""),
    ];

    // The signals in the table's order; the nine that stay in the game context are marked.
    private static readonly string[] Signals =
    [
        "InitContextSignal local", "FieldPlayerSelectedSignal", "SelectFieldPlayerSignal", "SetFieldPlayerTransferListStateSignal",
        "LoadLineupByClubSignal", "SendClubOfferSignal", "LoadInboxSignal", "OpenMatchSignal", "SetFieldPlayerSellableStateSignal",
        "SwitchGameContextMenuSignal", "LoadBudgetTransactionsSignal", "BudgetTransactionsUpdatedSignal", "LoadSquadDynamicSignal",
        "HelpRequiredSignal", "HelpRequestFinishedSignal", "NegotiationsUpdatedSignal", "LoadMyNegotiationsSignal",
        "StartTutorialStepSignal local", "TutorialInstanceUpdatdedSiganl", "FinishTutorialStepSignal", "TutorialStepReadSignal",
        "ResetTabsSignal", "ClubCreateionRequiredSignal local", "NamePlayerSignal local", "LoadDailyLoginBonusInstanceSignal",
        "ApplyDailyLoginBonusSignal local", "RumorsUpdatedSignal", "NewRumorToastMessageSignal", "StartTutorialSequenceSignal",
        "ResetFieldPlayerSearchQuerySignal", "ConsumeVirtualGoodSignal", "ValidateUserRatingSignal", "ToggleGyroscopeSignal",
        "LoadTrainingsCampsSignal local", "TrainingsCampLoadedSignal local", "BuyTrainingsCampSignal local",
        "LoadTrainingsCampTimeSlotsSignal", "TrainingsCampTimeSlotsLoadedSignal", "OpenInventoryListSignal", "CloseInventoryListSignal",
        "ConsumeItemSignal", "AcceptAppearanceSignal", "ShowSquadByClubSignal", "IngameNewsUpdatedSignal", "AbortNegotiationSignal",
        "NegotiationUpdatedSignal", "ExecuteBackendTasksSignal local", "LoadDirectTransferCountSignal", "DirectTransferCountUpdateSignal",
        "MarkFieldPlayerToLoanSignal", "DailyGiftInstanceUpdatedSignal", "ApplyManagerActionSignal", "BuildingUpdadeMenuOpenedSignal",
        "ConsumeAchievementRewardSignal",
    ];

    /// <summary>
    /// The 22 commands expected for ReconnectSignal. This field must stay above Commands: static
    /// initializers run in textual order, so below it Commands would store null for that row.
    /// </summary>
    private static readonly string[] Reload =
    [
        "LoadCachingInformationCommand", "LoadServerTimeCommand", "FailInMockModeCommand", "LoadPlayerCommand", "LoadFriendsCommand",
        "LoadMyClubCommand", "LoadFieldPlayerCommand", "LoadMyLineupCommand", "UnsetCurrentLeagueCommand", "LoadCurrentSeasonCommand",
        "LoadLeagueCommand", "LoadCurrentTournamentCommand", "LoadMyClubTournamentStatisticsCommand", "LoadEmployeeInstancesCommand",
        "LoadCurrentBudgetCommand", "LoadIngameNewsCommand", "LoadSystemMessageCommand", "LoadTransfersCommand", "LoadAchievementsCommand",
        "LoadInboxCommand", "LoadFanBonusCommand", "ShowUnlockedAchievementOverlaysCommand",
    ];

    // (signal, how, commands) in the table's order.
    private static readonly (string Signal, string How, string[] Commands)[] Commands =
    [
        ("InitContextSignal", Sequence, ["ValidateClubNameCommand", "LoadIngameNewsCommand", "CheckIfEligibleForConsolationLetterCommand", "ShowUnlockedAchievementOverlaysCommand", "StartNextMandatoryTutorialSequenceCommand", "ValidatePushRegistrationCommand", "ShowDailyLoginBonusOverlayCommand"]),
        ("ReconnectSignal", Sequence, Reload),
        ("EditClubSignal", Sequence, ["EditClubCommand", "GenerateSquadTexturesCommand", "ClubSetupFinishedCommand"]),
        ("StartLeagueSignal", AllAtOnce, ["StartLeagueCommand", "LoadSeasonCommand"]),
        ("LoadTransfersSignal", Single, ["LoadTransfersCommand"]),
        ("ToggleGyroscopeSignal", Single, ["ToggleGyroscopeCommand"]),
        ("SetFieldPlayerTransferListStateSignal", Sequence, ["SetFieldPlayerTransferListStateCommand", "UpdateFieldplayerTransferStateCommand"]),
        ("UpdateFieldPlayerTransferListStatusSignal", Single, ["UpdateFieldplayerTransferStateCommand"]),
        ("SetFieldPlayerSellableStateSignal", Single, ["SetFieldPlayerSellableStateCommand"]),
        ("FieldPlayerSoldSignal", Single, ["FieldPlayerSoldCommand"]),
        ("LoadLineupByClubSignal", Sequence, ["LoadFormationsCommand", "LoadLineupByClubCommand"]),
        ("LoadInboxSignal", Single, ["LoadInboxCommand"]),
        ("LetterRecievedSignal", Single, ["LetterRecievedCommand"]),
        ("SelectFieldPlayerSignal", Single, ["SelectFieldPlayerCommand"]),
        ("LoadBudgetTransactionsSignal", Single, ["LoadBudgetTransactionsCommand"]),
        ("LoadSquadDynamicSignal", Single, ["LoadSquadDynamicsCommand"]),
        ("UnlockTrainingSlotSignal", Single, ["UnlockTrainingSlotCommand"]),
        ("TrainingInstanceAbortedSignal", Single, ["AbortTrainingInstanceCommand"]),
        ("FieldPlayerRemovedFromClubSignal", Single, ["RemoveFieldPlayerFromClubCommand"]),
        ("SponsoringInstanceDeletedSignal", Single, ["DeleteSponsoringInstanceCommand"]),
        ("ConsumeItemSignal", Single, ["ConsumeItemCommand"]),
        ("AcceptAppearanceSignal", Sequence, ["AcceptAppearanceCommand", "GenerateFieldPlayerTextureCommand"]),
        ("NamePlayerSignal", AllAtOnce, ["NamePlayerCommand", "StartNextTutorialSequenceCommand"]),
        ("BuildingInstanceFinishedSignal", Single, ["BuildingInstanceFinishedCommand"]),
        ("LoadDailyLoginBonusInstanceSignal", Sequence, ["LoadDailyLoginBonusInstanceCommand"]),
        ("ApplyDailyLoginBonusSignal", Single, ["ApplyDailyLoginBonusCommand"]),
        ("ValidateUserRatingSignal", Single, ["ValidateAppRatingCommand"]),
        ("LoadTrainingsCampsSignal", Single, ["LoadTrainingsCampsCommand"]),
        ("BuyTrainingsCampSignal", Single, ["BuyTrainingsCampCommand"]),
        ("LoadTrainingsCampTimeSlotsSignal", Single, ["LoadTrainingsCampsTimeSlotsCommand"]),
        ("LoadTeamSkillsSignal", Single, ["LoadTeamSkillsCommand"]),
        ("SetTeamSkillForLineupSignal", Single, ["SetTeamSkillForLineupCommand"]),
        ("ShowSquadByClubSignal", Single, ["ShowSquadByClubCommand"]),
        ("AbortNegotiationSignal", Single, ["AbortNegotiationCommand"]),
        ("ExecuteBackendTasksSignal", Single, ["ExecuteBackendTasksCommand"]),
        ("LoadDirectTransferCountSignal", Single, ["LoadTransferTrackingCountCommand"]),
        ("MarkFieldPlayerToLoanSignal", Single, ["MarkFieldPlayerToLoanCommand"]),
        ("ApplyManagerActionSignal", Single, ["ApplyManagerActionCommand"]),
        ("ConsumeAchievementRewardSignal", Single, ["ConsumeAchievementRewardCommand"]),
        ("FinishTutorialStepSignal", Sequence, ["DisableInteractionCommand", "FinishTutorialStepCommand", "EnableInteractionCommand"]),
        ("StartTutorialSequenceSignal", Single, ["StartTutorialSequenceCommand"]),
        ("CleanupTutorialSignal", Sequence, ["DisableInteractionCommand", "CleanTutorialLeagueCommand", "RegisterClubCommand", "LoadCurrentSeasonCommand", "LoadLeagueCommand", "LoadCurrentBudgetCommand", "LoadTransfersCommand", "StartNextMandatoryTutorialSequenceCommand", "EnableInteractionCommand", "ValidatePushRegistrationCommand"]),
        ("CreateClubSignal", Sequence, ["SetupClubCommand", "LoadCurrentSeasonCommand", "LoadLeagueCommand", "LoadCurrentBudgetCommand", "LoadTransfersCommand", "LoadCurrentTournamentCommand", "LoadMyClubTournamentStatisticsCommand", "ClubSetupFinishedCommand", "ValidatePushRegistrationCommand"]),
        ("FinishContextTutorialStepSignal", Single, ["FinishContextTutorialStepCommand"]),
    ];

    /// <summary>
    /// Simple names without namespaces, so a type counts as present wherever in the assembly it is
    /// declared. A rename or a new type can therefore make a pending row fail, although the table
    /// itself has not changed.
    /// </summary>
    private static readonly HashSet<string> TypeNames = typeof(GameContext).Assembly.GetTypes().Select(t => t.Name).ToHashSet();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own run and
    /// disposes it.
    /// </summary>
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Bound rows supply real types and pending rows only text, so both are reduced to names before
    /// they are compared.
    /// </summary>
    [Fact]
    public void TheMediatorTableBindsOrDefersEachOfItsThirtyFourRowsInOrder()
    {
        var game = BackendGame();

        var bound = GameMediatorTable.Rows.Select(row =>
        {
            // A listed row that was never bound gives null here and fails the test with an
            // exception. A binding without an abstraction becomes an empty string, which is how
            // the expected rows write it.
            var binding = game.mediationBinder.GetBinding(row.Key)!;
            return (row.Position, Row: (row.Key.Name, binding.MediatorType!.Name, binding.Abstraction?.Name ?? ""));
        });
        var pending = GameMediatorTable.Pending.Select(row => (row.Position, Row: (row.View, row.Mediator, row.Abstraction)));

        Assert.Equal(Mediators, Merged(bound, pending));
        // Ties the table's declared length to the expected rows, so the constant has to change
        // together with them.
        Assert.Equal(GameMediatorTable.Length, Mediators.Length);
        // A mediator row may wait only while its view or its mediator is missing from the
        // assembly. Once both exist, leaving it in the pending list fails here.
        Assert.All(GameMediatorTable.Pending, row => Assert.False(TypeNames.Contains(row.View) && TypeNames.Contains(row.Mediator), row.View));
    }

    /// <summary>
    /// Each signal is flattened to one string, its name plus a marker when it is not shared, so a
    /// single comparison covers name, order and scope.
    /// </summary>
    [Fact]
    public void TheSignalTableBindsOrDefersEachOfItsFiftyFourSingletonsInOrderAllSharedButNine()
    {
        var game = BackendGame();

        var bound = GameSignalTable.Rows.Select(row =>
        {
            var binding = game.injectionBinder.GetBinding(row.Key)!;
            // The binding must belong to the game context's own binder, not merely be reachable
            // through it.
            Assert.Same(game.injectionBinder, binding.Owner);
            Assert.Equal(BindingKind.Singleton, binding.Kind);
            // The suffix must match the one in Signals exactly, leading space included. A shared
            // InitContextSignal would read without it and differ from the first expected row.
            return (row.Position, Row: row.Key.Name + (binding.IsCrossContext ? "" : " local"));
        });
        var pending = GameSignalTable.Pending.Select(row => (row.Position, Row: row.Signal + (row.CrossContext ? "" : " local")));

        Assert.Equal(Signals, Merged(bound, pending));
        Assert.Equal(GameSignalTable.Length, Signals.Length);
        // Guards the expected list itself: marking or unmarking a signal there also means changing
        // this count and the test's name.
        Assert.Equal(9, Signals.Count(s => s.EndsWith(" local", StringComparison.Ordinal)));
        // A signal depends on one type only, so as soon as that type exists the row must be bound.
        Assert.DoesNotContain(GameSignalTable.Pending, row => TypeNames.Contains(row.Signal));
    }

    [Fact]
    public void TheCommandTableBindsOrDefersEachOfItsFortyFourRowsWithTheirCommandsInOrder()
    {
        var game = BackendGame();

        var bound = GameCommandTable.Rows.Select(row =>
        {
            var binding = game.commandBinder.GetBinding(row.Key)!;
            // The sequence flag is tested first, because a sequence may hold one command:
            // LoadDailyLoginBonusInstanceSignal must read as Sequence, not Single. Without the
            // flag the count decides: LoadInboxSignal with one command is Single,
            // StartLeagueSignal with two is AllAtOnce.
            var how = binding.IsSequence ? Sequence : binding.Value.Length == 1 ? Single : AllAtOnce;
            return (row.Position, Row: (row.Key.Name, how, binding.Value.Select(t => t.Name).ToArray()));
        });
        var pending = GameCommandTable.Pending.Select(row => (row.Position, Row: (row.Signal, row.How, row.Commands)));

        var table = Merged(bound, pending);
        // Rows are compared as text because an array inside a tuple is compared by reference, so
        // equal command lists would count as different. The text keeps the order of the commands,
        // and a failure shows them readably.
        Assert.Equal(Commands.Select(Text), table.Select(Text));
        Assert.Equal(GameCommandTable.Length, Commands.Length);
        Assert.Equal(["StartLeagueSignal", "NamePlayerSignal"], Commands.Where(c => c.How == AllAtOnce).Select(c => c.Signal));
        // The ten sequences, including the one with a single command, plus the two AllAtOnce rows
        // above.
        Assert.Equal(12, Commands.Count(c => c.How != Single));
        Assert.Equal(GameReloadSequence.Length, Reload.Length);
        // A command row may wait only while its signal is missing or none of its commands exists.
        // One existing command beside an existing signal is enough to fail it.
        Assert.All(GameCommandTable.Pending,
            row => Assert.False(TypeNames.Contains(row.Signal) && row.Commands.Any(TypeNames.Contains), row.Signal));
    }

    private static string Text((string Signal, string How, string[] Commands) row) => $"{row.Signal} {row.How}: {string.Join(", ", row.Commands)}";

    // The bound rows and the pending ones, each position once, ascending in both lists.
    private static List<T> Merged<T>(IEnumerable<(int Position, T Row)> bound, IEnumerable<(int Position, T Row)> pending)
    {
        // The incoming queries are lazy, so the binder lookups and the assertions inside the
        // callers' lambdas run here. Keeping the results in lists stops them from running again on
        // each later pass.
        var boundList = bound.ToList();
        var pendingList = pending.ToList();
        // Checked before the two lists are joined, since the sort below would hide rows that a
        // list holds out of order.
        Assert.Equal(boundList.Select(r => r.Position).Order(), boundList.Select(r => r.Position));
        Assert.Equal(pendingList.Select(r => r.Position).Order(), pendingList.Select(r => r.Position));
        var all = boundList.Concat(pendingList).OrderBy(r => r.Position).ToList();
        // Positions count from 1 without gaps or repeats: bound 1 and 3 with pending 2 pass, while
        // 1, 2, 2 or 1, 3 fail. A row missing at the very end only shortens the range and passes
        // here; the caller's comparison with the expected rows catches it.
        Assert.Equal(Enumerable.Range(1, all.Count), all.Select(r => r.Position));
        return all.Select(r => r.Row).ToList();
    }

    /// <summary>
    /// Starts a backend run. The login context must come first, since a game context opened without
    /// one runs offline, and it is built only for that effect. The scene comes from GameView
    /// because in a backend run the game context does not start without a SquadTextureRenderer,
    /// which a plain View lacks.
    /// </summary>
    private GameContext BackendGame()
    {
        _ = new LoginContext(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        return new GameContext(RootRun.GameView("game"));
    }
}
