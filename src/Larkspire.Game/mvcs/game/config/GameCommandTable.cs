/*
 * Holds the game context's signal-to-command bindings as data, so that binding them is one loop.
 * GameContext.BindCommands walks Rows from top to bottom and hands its command binder to each
 * row's Bind delegate, which makes that row's binding. Building the table only stores delegates;
 * no signal is bound until that loop runs, and the bindings then live in the binder passed in, not
 * here. The private Row helper makes each entry and takes its key from the signal type. Pending
 * has the same positions but only describes its rows in text, and it is empty, so all positions
 * are in Rows.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.controller;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;
using com.quorvane.larkspire.mvcs.game.controller;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.notification.controller;
using com.quorvane.larkspire.mvcs.player.controller;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.controller;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.controller;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.tournament.controller;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.userSetup.controller;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.controller;
using com.quorvane.larkspire.mvcs.config.trainingsCamp.controller;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// Which in-game signal runs which commands, in the table's order. A row is bound once its signal and one of its
/// commands exist; its sequence then keeps its full length, a member that has not landed being its least form. The
/// other rows wait in <see cref="Pending"/>.
/// </summary>
public static class GameCommandTable
{
    /// <summary>
    /// A literal, not computed from the lists. Positions run from 1 to 44 without a gap: 44 entries
    /// in Rows plus 0 in Pending. A signal added as position 45 needs this raised to 45 as well,
    /// while moving a row between the two lists leaves it as it is.
    /// </summary>
    public const int Length = 44;

    /// <summary>
    /// These three words are for the How field of a Pending entry. This one stands for a signal
    /// with one command, such as row 12, where there is no order to keep.
    /// </summary>
    public const string Single = "single";
    /// <summary>
    /// Matches a binding that ends in InSequence: each command waits for the one before it, and a
    /// failing command keeps the later ones from running. In row 11 the formations are therefore
    /// loaded before the lineup.
    /// </summary>
    public const string Sequence = "sequence";
    /// <summary>
    /// Matches several To calls without InSequence, as in rows 4 and 23, where a later command does
    /// not wait for an earlier one to finish.
    /// </summary>
    public const string AllAtOnce = "all at once";

    /// <summary>
    /// The list order is the binding order; the position is only carried along, so keep the two in
    /// step when inserting a row. Within a sequence the order of the To calls matters too. Row 40
    /// names EnableInteractionCommand twice, as last member and as failure command, because a
    /// failed step never reaches the last member and input would stay off. Row 42 switches input on
    /// before the push registration check, so a failure in that check comes when input is already
    /// back. Rows 7 and 8 share the transfer state update: row 7 runs it after its own command, row
    /// 8 alone.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Rows { get; } =
    [
        // The first in-game checks: a club without a chosen name stops them at the club creation.
        Row<InitContextSignal>(1, b => b.Bind<InitContextSignal>()
            .To<ValidateClubNameCommand>()
            .To<LoadIngameNewsCommand>()
            .To<CheckIfEligibleForConsolationLetterCommand>()
            .To<ShowUnlockedAchievementOverlaysCommand>()
            .To<StartNextMandatoryTutorialSequenceCommand>()
            .To<ValidatePushRegistrationCommand>()
            .To<ShowDailyLoginBonusOverlayCommand>()
            .InSequence()),
        Row<ReconnectSignal>(2, b => GameReloadSequence.Bind(b.Bind<ReconnectSignal>())),
        Row<EditClubSignal>(3, b => b.Bind<EditClubSignal>()
            .To<EditClubCommand>()
            .To<GenerateSquadTexturesCommand>()
            .To<ClubSetupFinishedCommand>()
            .InSequence()
            .OnFailure<EditClubFailedCommand>()),
        Row<StartLeagueSignal>(4, b => b.Bind<StartLeagueSignal>().To<StartLeagueCommand>().To<LoadSeasonCommand>()),
        Row<LoadTransfersSignal>(5, b => b.Bind<LoadTransfersSignal>().To<LoadTransfersCommand>()),
        Row<ToggleGyroscopeSignal>(6, b => b.Bind<ToggleGyroscopeSignal>().To<ToggleGyroscopeCommand>()),
        Row<SetFieldPlayerTransferListStateSignal>(7, b => b.Bind<SetFieldPlayerTransferListStateSignal>()
            .To<SetFieldPlayerTransferListStateCommand>()
            .To<UpdateFieldplayerTransferStateCommand>()
            .InSequence()),
        Row<UpdateFieldPlayerTransferListStatusSignal>(8, b => b.Bind<UpdateFieldPlayerTransferListStatusSignal>().To<UpdateFieldplayerTransferStateCommand>()),
        Row<SetFieldPlayerSellableStateSignal>(9, b => b.Bind<SetFieldPlayerSellableStateSignal>().To<SetFieldPlayerSellableStateCommand>()),
        Row<FieldPlayerSoldSignal>(10, b => b.Bind<FieldPlayerSoldSignal>().To<FieldPlayerSoldCommand>()),
        Row<LoadLineupByClubSignal>(11, b => b.Bind<LoadLineupByClubSignal>().To<LoadFormationsCommand>().To<LoadLineupByClubCommand>().InSequence()),
        Row<LoadInboxSignal>(12, b => b.Bind<LoadInboxSignal>().To<LoadInboxCommand>()),
        Row<LetterRecievedSignal>(13, b => b.Bind<LetterRecievedSignal>().To<LetterRecievedCommand>()),
        Row<SelectFieldPlayerSignal>(14, b => b.Bind<SelectFieldPlayerSignal>().To<SelectFieldPlayerCommand>()),
        Row<LoadBudgetTransactionsSignal>(15, b => b.Bind<LoadBudgetTransactionsSignal>().To<LoadBudgetTransactionsCommand>()),
        Row<LoadSquadDynamicSignal>(16, b => b.Bind<LoadSquadDynamicSignal>().To<LoadSquadDynamicsCommand>()),
        Row<UnlockTrainingSlotSignal>(17, b => b.Bind<UnlockTrainingSlotSignal>().To<UnlockTrainingSlotCommand>()),
        Row<TrainingInstanceAbortedSignal>(18, b => b.Bind<TrainingInstanceAbortedSignal>().To<AbortTrainingInstanceCommand>()),
        Row<FieldPlayerRemovedFromClubSignal>(19, b => b.Bind<FieldPlayerRemovedFromClubSignal>().To<RemoveFieldPlayerFromClubCommand>()),
        Row<SponsoringInstanceDeletedSignal>(20, b => b.Bind<SponsoringInstanceDeletedSignal>().To<DeleteSponsoringInstanceCommand>()),
        // The club screen names the manager here; the tutorial goes on without waiting for the backend. A game scene
        // started on its own is the first context, whose root binding of the naming command this row takes over.
        Row<ConsumeItemSignal>(21, b => b.Bind<ConsumeItemSignal>().To<ConsumeItemCommand>()),
        Row<AcceptAppearanceSignal>(22, b => b.Bind<AcceptAppearanceSignal>().To<AcceptAppearanceCommand>().To<GenerateFieldPlayerTextureCommand>().InSequence()),
        Row<NamePlayerSignal>(23, b =>
        {
            // After a login this context is not the first one, so the lookup gives null and the
            // row binds directly. When the game scene starts on its own, the root's binding of
            // this signal is already in this same binder and must go first. The other rows call
            // Bind without looking.
            if (b.GetBinding<NamePlayerSignal>() is not null)
            {
                // Removes the signal's whole binding, commands included. Naming is not lost by
                // this, because the new binding below lists NamePlayerCommand again; it would be
                // lost if that command were dropped there.
                b.Unbind<NamePlayerSignal>();
            }

            // Leaving out InSequence is deliberate here: with it, StartNextTutorialSequenceCommand
            // would wait for the naming to finish, and a failed naming would hold the tutorial
            // back. Compare row 22, where the texture is generated only after the appearance has
            // been accepted.
            b.Bind<NamePlayerSignal>().To<NamePlayerCommand>().To<StartNextTutorialSequenceCommand>();
        }),
        Row<BuildingInstanceFinishedSignal>(24, b => b.Bind<BuildingInstanceFinishedSignal>().To<BuildingInstanceFinishedCommand>()),
        Row<LoadDailyLoginBonusInstanceSignal>(25, b => b.Bind<LoadDailyLoginBonusInstanceSignal>().To<LoadDailyLoginBonusInstanceCommand>().InSequence()),
        Row<ApplyDailyLoginBonusSignal>(26, b => b.Bind<ApplyDailyLoginBonusSignal>().To<ApplyDailyLoginBonusCommand>()),
        Row<ValidateUserRatingSignal>(27, b => b.Bind<ValidateUserRatingSignal>().To<ValidateAppRatingCommand>()),
        Row<LoadTrainingsCampsSignal>(28, b => b.Bind<LoadTrainingsCampsSignal>().To<LoadTrainingsCampsCommand>()),
        Row<BuyTrainingsCampSignal>(29, b => b.Bind<BuyTrainingsCampSignal>().To<BuyTrainingsCampCommand>()),
        Row<LoadTrainingsCampTimeSlotsSignal>(30, b => b.Bind<LoadTrainingsCampTimeSlotsSignal>().To<LoadTrainingsCampsTimeSlotsCommand>()),
        Row<LoadTeamSkillsSignal>(31, b => b.Bind<LoadTeamSkillsSignal>().To<LoadTeamSkillsCommand>()),
        Row<SetTeamSkillForLineupSignal>(32, b => b.Bind<SetTeamSkillForLineupSignal>().To<SetTeamSkillForLineupCommand>()),
        Row<ShowSquadByClubSignal>(33, b => b.Bind<ShowSquadByClubSignal>().To<ShowSquadByClubCommand>()),
        Row<AbortNegotiationSignal>(34, b => b.Bind<AbortNegotiationSignal>().To<AbortNegotiationCommand>()),
        Row<ExecuteBackendTasksSignal>(35, b => b.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksCommand>()),
        Row<LoadDirectTransferCountSignal>(36, b => b.Bind<LoadDirectTransferCountSignal>().To<LoadTransferTrackingCountCommand>()),
        Row<MarkFieldPlayerToLoanSignal>(37, b => b.Bind<MarkFieldPlayerToLoanSignal>().To<MarkFieldPlayerToLoanCommand>()),
        Row<ApplyManagerActionSignal>(38, b => b.Bind<ApplyManagerActionSignal>().To<ApplyManagerActionCommand>()),
        Row<ConsumeAchievementRewardSignal>(39, b => b.Bind<ConsumeAchievementRewardSignal>().To<ConsumeAchievementRewardCommand>()),

        // Input goes off while a step finishes or the tutorial is cleaned up, and on again however the sequence ends.
        Row<FinishTutorialStepSignal>(40, b => b.Bind<FinishTutorialStepSignal>()
            .To<DisableInteractionCommand>()
            .To<FinishTutorialStepCommand>()
            .To<EnableInteractionCommand>()
            .InSequence()
            .OnFailure<EnableInteractionCommand>()),
        Row<StartTutorialSequenceSignal>(41, b => b.Bind<StartTutorialSequenceSignal>().To<StartTutorialSequenceCommand>()),
        Row<CleanupTutorialSignal>(42, b => b.Bind<CleanupTutorialSignal>()
            .To<DisableInteractionCommand>()
            .To<CleanTutorialLeagueCommand>()
            .To<RegisterClubCommand>()
            .To<LoadCurrentSeasonCommand>()
            .To<LoadLeagueCommand>()
            .To<LoadCurrentBudgetCommand>()
            .To<LoadTransfersCommand>()
            .To<StartNextMandatoryTutorialSequenceCommand>()
            .To<EnableInteractionCommand>()
            .To<ValidatePushRegistrationCommand>()
            .InSequence()
            .OnFailure<TutorialCleanupFailedCommand>()),

        // A refused club setup stops here: no reload and no ClubChangedSignal, the screen stays open.
        Row<CreateClubSignal>(43, b => b.Bind<CreateClubSignal>()
            .To<SetupClubCommand>()
            .To<LoadCurrentSeasonCommand>()
            .To<LoadLeagueCommand>()
            .To<LoadCurrentBudgetCommand>()
            .To<LoadTransfersCommand>()
            .To<LoadCurrentTournamentCommand>()
            .To<LoadMyClubTournamentStatisticsCommand>()
            .To<ClubSetupFinishedCommand>()
            .To<ValidatePushRegistrationCommand>()
            .InSequence()),
        Row<FinishContextTutorialStepSignal>(44, b => b.Bind<FinishContextTutorialStepSignal>().To<FinishContextTutorialStepCommand>()),
    ];

    /// <summary>(position, signal, how it runs, its commands in order).</summary>
    public static IReadOnlyList<(int Position, string Signal, string How, string[] Commands)> Pending { get; } =
    [
    ];

    /// <summary>
    /// Takes the key from the type argument, so Row&lt;LoadInboxSignal&gt;(12, ...) gives position
    /// 12 and the key typeof(LoadInboxSignal). The delegate names its signal again by itself, and
    /// the compiler does not compare the two: when copying a row, change the signal in both places,
    /// or Key will name one signal while Bind binds another. The constraint admits only types
    /// derived from BaseSignal. Positions are stored as given, with no check for gaps or
    /// duplicates.
    /// </summary>
    private static GameBindingRow<ICommandBinder> Row<TSignal>(int position, Action<ICommandBinder> bind)
        where TSignal : BaseSignal => new(position, typeof(TSignal), bind);
}
