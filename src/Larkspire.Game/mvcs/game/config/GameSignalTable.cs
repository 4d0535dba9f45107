using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The in-game signals, each bound to itself as a singleton, shared with the feature contexts unless marked local,
/// in the table's order; the rows whose classes have not landed wait in <see cref="Pending"/>.
/// </summary>
public static class GameSignalTable
{
    public const int Length = 54;

    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Rows { get; } =
    [
        Local<InitContextSignal>(1),
        Shared<FieldPlayerSelectedSignal>(2),
        Shared<SelectFieldPlayerSignal>(3),
        Shared<SetFieldPlayerTransferListStateSignal>(4),
        Shared<LoadLineupByClubSignal>(5),
        Shared<LoadInboxSignal>(7),
        Shared<OpenMatchSignal>(8),
        Shared<LoadBudgetTransactionsSignal>(11),
        Shared<BudgetTransactionsUpdatedSignal>(12),
        Shared<LoadSquadDynamicSignal>(13),
        Shared<TutorialInstanceUpdatdedSiganl>(19),
        Shared<FinishTutorialStepSignal>(20),
        Shared<ResetTabsSignal>(22),
        Local<ClubCreateionRequiredSignal>(23),
        Local<NamePlayerSignal>(24),
        Shared<StartTutorialSequenceSignal>(29),
        Shared<ValidateUserRatingSignal>(32),
        Shared<ToggleGyroscopeSignal>(33),
        Shared<LoadTrainingsCampTimeSlotsSignal>(37),
        Shared<ShowSquadByClubSignal>(43),
        Local<ExecuteBackendTasksSignal>(47),
        Shared<DailyGiftInstanceUpdatedSignal>(51),
        Shared<ApplyManagerActionSignal>(52),
        Shared<BuildingUpdadeMenuOpenedSignal>(53),
    ];

    /// <summary>(position, signal, shared with the feature contexts).</summary>
    public static IReadOnlyList<(int Position, string Signal, bool CrossContext)> Pending { get; } =
    [
        (6, "SendClubOfferSignal", true),
        (9, "SetFieldPlayerSellableStateSignal", true),
        (10, "SwitchGameContextMenuSignal", true),
        (14, "HelpRequiredSignal", true),
        (15, "HelpRequestFinishedSignal", true),
        (16, "NegotiationsUpdatedSignal", true),
        (17, "LoadMyNegotiationsSignal", true),
        (18, "StartTutorialStepSignal", false),
        (21, "TutorialStepReadSignal", true),
        (25, "LoadDailyLoginBonusInstanceSignal", true),
        (26, "ApplyDailyLoginBonusSignal", false),
        (27, "RumorsUpdatedSignal", true),
        (28, "NewRumorToastMessageSignal", true),
        (30, "ResetFieldPlayerSearchQuerySignal", true),
        (31, "ConsumeVirtualGoodSignal", true),
        (34, "LoadTrainingsCampsSignal", false),
        (35, "TrainingsCampLoadedSignal", false),
        (36, "BuyTrainingsCampSignal", false),
        (38, "TrainingsCampTimeSlotsLoadedSignal", true),
        (39, "OpenInventoryListSignal", true),
        (40, "CloseInventoryListSignal", true),
        (41, "ConsumeItemSignal", true),
        (42, "AcceptAppearanceSignal", true),
        (44, "IngameNewsUpdatedSignal", true),
        (45, "AbortNegotiationSignal", true),
        (46, "NegotiationUpdatedSignal", true),
        (48, "LoadDirectTransferCountSignal", true),
        (49, "DirectTransferCountUpdateSignal", true),
        (50, "MarkFieldPlayerToLoanSignal", true),
        (54, "ConsumeAchievementRewardSignal", true),
    ];

    private static GameBindingRow<IInjectionBinder> Shared<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton().CrossContext());

    private static GameBindingRow<IInjectionBinder> Local<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton());
}
