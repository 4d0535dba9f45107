/*
 * Pairs 34 view classes with their mediators as data, so that binding can be driven by walking a
 * list. Building the table binds nothing: each row made by Row holds a position, the view's type
 * and a delegate that makes the binding only when it is called with an IMediationBinder. Positions
 * run from 1 to 34 without a gap, and Pending is empty, so Rows alone accounts for the whole
 * table. A row moved between the two lists keeps its number, and a number belongs in one of them
 * only.
 */
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.tutorial.view.newspaper;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.mvcs.matchSchedule.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;
using com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using com.quorvane.larkspire.mvcs.overlay.view.achievement;
using com.quorvane.larkspire.mvcs.overlay.view.dailyLogin;
using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerSigned;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;
using com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;
using com.quorvane.larkspire.mvcs.rumors.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inventory.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The mediators of the game scene's views, in the table's order; the rows whose classes have not landed wait in
/// <see cref="Pending"/> with their positions.
/// </summary>
public static class GameMediatorTable
{
    /// <summary>
    /// Counts the positions of the whole table, Rows and Pending together: 34 rows plus 0 pending
    /// gives 34. It is written by hand and not derived from the lists, so adding or dropping a
    /// position means changing it too.
    /// </summary>
    public const int Length = 34;

    /// <summary>
    /// The initializer runs once, and later reads return the same list. Each row names its view
    /// twice, as the type argument of Row and inside the delegate; the compiler does not compare
    /// the two, so change them together or the row will report one view and bind another. Rows 3,
    /// 4, 5 and 9 add ToAbstraction with IMenuLinkView, so those four mediators are bound against
    /// the shared interface, where the other rows name only the concrete view.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Rows { get; } =
    [
        Row<HeaderView>(1, b => b.Bind<HeaderView>().To<HeaderViewMediator>()),
        Row<MenuContentView>(2, b => b.Bind<MenuContentView>().To<MenuContentMediator>()),
        Row<MenuLinkView>(3, b => b.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
        Row<ShopMenuLinkView>(4, b => b.Bind<ShopMenuLinkView>().To<ShopMenuLinkMediator>().ToAbstraction<IMenuLinkView>()),
        Row<ShowMatchView>(5, b => b.Bind<ShowMatchView>().To<ShowMatchMediator>().ToAbstraction<IMenuLinkView>()),
        Row<BackLinkView>(6, b => b.Bind<BackLinkView>().To<BackLinkMediator>()),
        Row<SignalContentLoaderView>(7, b => b.Bind<SignalContentLoaderView>().To<SignalContentLoaderMediator>()),
        Row<HelpRequestView>(8, b => b.Bind<HelpRequestView>().To<HelpRequestMediator>()),
        Row<ClubCreationRequireView>(9, b => b.Bind<ClubCreationRequireView>().To<ClubCreationRequireMediator>().ToAbstraction<IMenuLinkView>()),
        Row<ClubSetupView>(10, b => b.Bind<ClubSetupView>().To<ClubSetupMediator>()),
        Row<RumorView>(11, b => b.Bind<RumorView>().To<RumorMediator>()),
        Row<AchievementHeaderButtonView>(12, b => b.Bind<AchievementHeaderButtonView>().To<AchievementHeaderButtonMediator>()),
        Row<ToggleHeaderLinkView>(13, b => b.Bind<ToggleHeaderLinkView>().To<ToggleHeaderLinkMediator>()),
        Row<SystemMessageView>(14, b => b.Bind<SystemMessageView>().To<SystemMessageMediator>()),
        Row<InventoryLeftListView>(15, b => b.Bind<InventoryLeftListView>().To<InventoryLeftListMediator>()),
        Row<InventoryLeftListFactoryView>(16, b => b.Bind<InventoryLeftListFactoryView>().To<InventoryLeftListFactoryMediator>()),
        Row<FirstMenuLinkView>(17, b => b.Bind<FirstMenuLinkView>().To<FirstMenuLinkMediator>()),
        Row<OverlayQueueView>(18, b => b.Bind<OverlayQueueView>().To<OverlayQueueMediator>()),
        Row<PollOverlayView>(19, b => b.Bind<PollOverlayView>().To<PollOverlayMediator>()),
        Row<StandardOverlayView>(20, b => b.Bind<StandardOverlayView>().To<StandardOverlayMediator>()),
        Row<DailyLoginOverlayView>(21, b => b.Bind<DailyLoginOverlayView>().To<DailyLoginOverlayMediator>()),
        Row<SpecialOfferOverlayView>(22, b => b.Bind<SpecialOfferOverlayView>().To<SpecialOfferOverlayMediator>()),
        Row<FieldPlayerLevelUpOverlayView>(23, b => b.Bind<FieldPlayerLevelUpOverlayView>().To<FieldPlayerLevelUpOverlayMediator>()),
        Row<ManagerLevelUpOverlayView>(24, b => b.Bind<ManagerLevelUpOverlayView>().To<ManagerLevelUpOverlayMediator>()),
        Row<TrainingCampOverlayView>(25, b => b.Bind<TrainingCampOverlayView>().To<TrainingCampOverlayMediator>()),
        Row<PlayerNameInputView>(26, b => b.Bind<PlayerNameInputView>().To<PlayerNameInputMediator>()),
        Row<IntroductionOverlayView>(27, b => b.Bind<IntroductionOverlayView>().To<IntroductionOverlayMediator>()),
        Row<SeasonSummaryOverlayView>(28, b => b.Bind<SeasonSummaryOverlayView>().To<SeasonSummaryOverlayMediator>()),
        Row<AchievementOverlayView>(29, b => b.Bind<AchievementOverlayView>().To<AchievementOverlayMediator>()),
        Row<TutorialFinishedOverlayView>(30, b => b.Bind<TutorialFinishedOverlayView>().To<TutorialFinishedOverlayMediator>()),
        Row<FieldPlayerSignedOverlayView>(31, b => b.Bind<FieldPlayerSignedOverlayView>().To<FieldPlayerSignedOverlayMediator>()),
        Row<TutorialNewspaperView>(32, b => b.Bind<TutorialNewspaperView>().To<TutorialNewspaperMediator>()),
        Row<TutorialStepView>(33, b => b.Bind<TutorialStepView>().To<TutorialStepMediator>()),
        Row<ContextTutorialStepView>(34, b => b.Bind<ContextTutorialStepView>().To<ContextTutorialStepMediator>()),
    ];

    /// <summary>(position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> Pending { get; } =
    [
    ];

    /// <summary>
    /// Takes the row's view type from TView, so the type is recorded without running the delegate;
    /// Row&lt;HeaderView&gt;(1, ...) yields position 1, typeof(HeaderView) and the untouched
    /// delegate. The constraint rejects a type that is not a View at compile time. The position is
    /// stored as given: nothing here checks it for duplicates or against the order of the list.
    /// </summary>
    private static GameBindingRow<IMediationBinder> Row<TView>(int position, Action<IMediationBinder> bind)
        where TView : View => new(position, typeof(TView), bind);
}
