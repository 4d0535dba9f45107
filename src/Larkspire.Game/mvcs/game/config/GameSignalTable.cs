/*
 * Lists the signal bindings of the game scene as rows that bind nothing until their delegate is
 * called with an IInjectionBinder. Shared and Local build the rows, and the choice between them is
 * the only thing that decides whether a signal is bound across contexts. Rows jumps from position
 * 9 to 11 because position 10 is held in Pending, where the signal is named by a string and so
 * needs no class to compile.
 */
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.config;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.help.config;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.tutorial.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The in-game signals, each bound to itself as a singleton, shared with the feature contexts unless marked local,
/// in the table's order; the rows whose classes have not landed wait in <see cref="Pending"/>.
/// </summary>
public static class GameSignalTable
{
    /// <summary>
    /// Covers Rows and Pending together: 53 rows and 1 pending entry make 54. Moving an entry from
    /// one list to the other leaves it unchanged; a new position raises it.
    /// </summary>
    public const int Length = 54;

    /// <summary>
    /// A signal's position is written out and not taken from its index: after the gap at 10,
    /// LoadBudgetTransactionsSignal has position 11 but index 9. Code that needs the position must
    /// read it from the row.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Rows { get; } =
    [
        Local<InitContextSignal>(1),
        Shared<FieldPlayerSelectedSignal>(2),
        Shared<SelectFieldPlayerSignal>(3),
        Shared<SetFieldPlayerTransferListStateSignal>(4),
        Shared<LoadLineupByClubSignal>(5),
        Shared<SendClubOfferSignal>(6),
        Shared<LoadInboxSignal>(7),
        Shared<OpenMatchSignal>(8),
        Shared<SetFieldPlayerSellableStateSignal>(9),
        Shared<LoadBudgetTransactionsSignal>(11),
        Shared<BudgetTransactionsUpdatedSignal>(12),
        Shared<LoadSquadDynamicSignal>(13),
        Shared<HelpRequiredSignal>(14),
        Shared<HelpRequestFinishedSignal>(15),
        Shared<NegotiationsUpdatedSignal>(16),
        Shared<LoadMyNegotiationsSignal>(17),
        Local<StartTutorialStepSignal>(18),
        Shared<TutorialInstanceUpdatdedSiganl>(19),
        Shared<FinishTutorialStepSignal>(20),
        Shared<TutorialStepReadSignal>(21),
        Shared<ResetTabsSignal>(22),
        Local<ClubCreateionRequiredSignal>(23),
        Local<NamePlayerSignal>(24),
        Shared<LoadDailyLoginBonusInstanceSignal>(25),
        Local<ApplyDailyLoginBonusSignal>(26),
        Shared<RumorsUpdatedSignal>(27),
        Shared<NewRumorToastMessageSignal>(28),
        Shared<StartTutorialSequenceSignal>(29),
        Shared<ResetFieldPlayerSearchQuerySignal>(30),
        Shared<ConsumeVirtualGoodSignal>(31),
        Shared<ValidateUserRatingSignal>(32),
        Shared<ToggleGyroscopeSignal>(33),
        Local<LoadTrainingsCampsSignal>(34),
        Local<TrainingsCampLoadedSignal>(35),
        Local<BuyTrainingsCampSignal>(36),
        Shared<LoadTrainingsCampTimeSlotsSignal>(37),
        Shared<TrainingsCampTimeSlotsLoadedSignal>(38),
        Shared<OpenInventoryListSignal>(39),
        Shared<CloseInventoryListSignal>(40),
        Shared<ConsumeItemSignal>(41),
        Shared<AcceptAppearanceSignal>(42),
        Shared<ShowSquadByClubSignal>(43),
        Shared<IngameNewsUpdatedSignal>(44),
        Shared<AbortNegotiationSignal>(45),
        Shared<NegotiationUpdatedSignal>(46),
        Local<ExecuteBackendTasksSignal>(47),
        Shared<LoadDirectTransferCountSignal>(48),
        Shared<DirectTransferCountUpdateSignal>(49),
        Shared<MarkFieldPlayerToLoanSignal>(50),
        Shared<DailyGiftInstanceUpdatedSignal>(51),
        Shared<ApplyManagerActionSignal>(52),
        Shared<BuildingUpdadeMenuOpenedSignal>(53),
        Shared<ConsumeAchievementRewardSignal>(54),
    ];

    /// <summary>(position, signal, shared with the feature contexts).</summary>
    public static IReadOnlyList<(int Position, string Signal, bool CrossContext)> Pending { get; } =
    [
        (10, "SwitchGameContextMenuSignal", true),
    ];

    /// <summary>
    /// Binds the signal to itself as a singleton, so senders and listeners that resolve it meet on
    /// one instance, then marks that binding CrossContext. The new() constraint keeps out signals
    /// without a public parameterless constructor.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Shared<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton().CrossContext());

    /// <summary>
    /// Makes the same singleton binding as Shared but leaves out CrossContext. Switching a row
    /// between the two helpers changes who can reach the signal, not how it is created.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Local<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton());
}
