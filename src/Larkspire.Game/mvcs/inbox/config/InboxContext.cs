/*
 * Wires up the inbox screen from static tables. Each row pairs a position and a type with a
 * delegate, and nothing is bound until the matching Bind method hands the row its binder. Commands
 * hang on signals from the signal table, and mediators on the two letter views. BindServices puts
 * a screen-owned portrait cache in front of the shared one, and OnRemove empties it when the
 * screen goes.
 */
using Assets.Scripts.mvcs.inbox.controller;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.reward.config;
using com.quorvane.larkspire.mvcs.reward.controller;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>
/// The inbox screen's context: the letter signals, the selection sequence that loads a letter's records before
/// it is shown and marked read, the letter actions, and a portrait cache of its own over the app's.
/// </summary>
public class InboxContext : MenuContext
{
    /// <summary>
    /// The signal of each command row below must be listed here too. Those without a command row,
    /// such as LetterSelectedSignal, only carry news to their listeners.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<LetterSelectedSignal>(1),
        Signal<SelectLetterSignal>(2),
        Signal<DeselectLetterSignal>(3),
        Signal<LetterUpdatedSignal>(4),
        Signal<LetterInitFaildSignal>(5),
        Signal<LoadRewardSignal>(6),
        Signal<ApplyRewardSignal>(7),
        Signal<RewardUpdatedSignal>(8),
        Signal<CreateYouthPlayerSignal>(9),
        Signal<AcceptFPLoanOfferSignal>(10),
        Signal<ResetMyTutorialSignal>(11),
        Signal<ExtendEmployeeContractSignal>(12),
    ];

    /// <summary>Signals of features still to come, bound here once they land: (position, signal).</summary>
    public static IReadOnlyList<(int Position, string Signal)> PendingSignals { get; } = [];

    /// <summary>
    /// Order matters in the selection row: the entity loads come before SelectLetterCommand, so the
    /// letter's records are there when it is shown, and MarkLetterAsReadCommand stands last. The
    /// other rows run a single command each.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(SelectLetterSignal), b => b.Bind<SelectLetterSignal>()
            .To<LoadClubEntitiesCommand>()
            .To<LoadNegotiationEntitiesCommand>()
            .To<LoadFieldPlayerEntitiesCommand>()
            .To<LoadLeagueEntitiesCommand>()
            .To<LoadRewardEntitiesCommand>()
            .To<LoadSeasonGoalEntitiesCommand>()
            .To<LoadEmployeeEntitiesCommand>()
            .To<LoadUnknownFieldPlayerCommand>()
            .To<SelectLetterCommand>()
            .To<ParseFanBonusCommand>()
            .To<MarkLetterAsReadCommand>()
            .InSequence()),
        new(2, typeof(LoadRewardSignal), b => b.Bind<LoadRewardSignal>().To<LoadRewardCommand>()),
        new(3, typeof(ApplyRewardSignal), b => b.Bind<ApplyRewardSignal>().To<ApplyRewardCommand>()),
        new(4, typeof(CreateYouthPlayerSignal), b => b.Bind<CreateYouthPlayerSignal>().To<CreateYouthPlayerCommand>()),
        new(5, typeof(AcceptFPLoanOfferSignal), b => b.Bind<AcceptFPLoanOfferSignal>().To<AcceptFPLoanOfferCommand>()),
        new(6, typeof(ResetMyTutorialSignal), b => b.Bind<ResetMyTutorialSignal>().To<ResetMyTutorialCommand>()),
        new(7, typeof(ExtendEmployeeContractSignal), b => b.Bind<ExtendEmployeeContractSignal>().To<ExtendEmployeeContractCommand>()),
    ];

    /// <summary>Commands of features still to come: (position, signal, command).</summary>
    public static IReadOnlyList<(int Position, string Signal, string Command)> PendingCommands { get; } = [];

    /// <summary>
    /// Pairs the list and the detail view with their mediators; a further letter view needs a row
    /// here to get one.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(LetterListView), b => b.Bind<LetterListView>().To<LetterListMediator>()),
        new(2, typeof(LetterDetailView), b => b.Bind<LetterDetailView>().To<LetterDetailMediator>()),
    ];

    /// <summary>The letter screens still to come: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } = [];

    public InboxContext(IContextView contextView)
        : base(contextView)
    {
    }

    /// <summary>
    /// Same bindings as the other constructor, with the startup flags passed on to the base
    /// context.
    /// </summary>
    public InboxContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>The portraits this screen rendered; the app-wide cache behind it is read, never written.</summary>
    public MemoryAssetCache<string, Texture>? OwnPortraits { get; private set; }

    protected override void OnRemove()
    {
        // Only the screen's own cache is cleared, so portraits in the shared cache stay for other
        // screens. It is null if BindServices has not run.
        OwnPortraits?.Clear(true);
        base.OnRemove();
    }

    protected override void BindServices()
    {
        base.BindServices();
        // Has to be fetched before the unbind and rebind below; afterwards the same request would
        // give the new fallback cache instead of the shared one.
        var shared = injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        OwnPortraits = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        injectionBinder.Unbind<IAssetCache<string, Texture>>();
        // Consumers keep asking for the same interface and get the pair: the screen's own cache
        // with the shared one as fallback.
        injectionBinder.Bind<IAssetCache<string, Texture>>().ToValue(new FallbackAssetCache<string, Texture>(OwnPortraits, shared));
    }

    /// <summary>
    /// Base bindings come first, then the rows in list order; the position number plays no part in
    /// the loop.
    /// </summary>
    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    /// <summary>
    /// Rows go to the command binder, not the injection binder that holds the signals themselves.
    /// </summary>
    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    /// <summary>
    /// Builds a row for one signal type. Binding it as a singleton gives senders and listeners the
    /// same instance; with separate ones a dispatch would reach nobody.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().ToSingleton());
}
