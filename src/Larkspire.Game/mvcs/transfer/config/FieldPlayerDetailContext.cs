/*
 * Wires up the screen on which one player is negotiated about. Static tables hold the mediator,
 * signal and command bindings, and the Bind overrides walk them in list order over the inherited
 * binders. Launch gives the model its scene object and registers OnContextData. That method
 * expects a FieldPlayerDetailSetup, sets the screen's state from it and dispatches
 * InitFieldPlayerDetailSignal, which the command table ties to the two commands that fill the
 * screen.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>
/// The player detail screen, where the manager negotiates about one player: it is opened with a
/// <see cref="FieldPlayerDetailSetup"/> and has its own model and screen signals; the negotiation signals of the
/// game are shared. Its binding tables below are the only place its bindings are read.
/// </summary>
public class FieldPlayerDetailContext : MenuContext
{
    public const string NpuOfferClickedEvent = "npuOffer:buttonClicked";

    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(FieldPlayerProfileView), b => b.Bind<FieldPlayerProfileView>().To<FieldPlayerDetailProfileMediator>()),
        new(2, typeof(FieldPlayerOfferView), b => b.Bind<FieldPlayerOfferView>().To<FieldPlayerOfferMediator>()),
        new(3, typeof(ClubOfferView), b => b.Bind<ClubOfferView>().To<ClubOfferMediator>()),
    ];

    /// <summary>
    /// SendClubOfferSignal has a command in the table below but no row here, unlike the other
    /// signals this screen ties to commands.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<InitFieldPlayerDetailSignal>(1),
        Signal<FieldPlayerChangedSignal>(2),
        Signal<SendFieldPlayerOfferSignal>(3),
        Signal<SignContractSignal>(4),
        Signal<SendClubCaimsSignal>(5),
        Signal<AgreeClubDealSignal>(6),
        Signal<LoadDirectNegotiationCountForClubSignal>(7),
        Signal<UpdateDirectTransferCountForClubInititorAndOwnerSignal>(8),
    ];

    /// <summary>
    /// InSequence makes the contract requirements wait for InitFieldPlayerDetailCommand, so keep
    /// the order of the two To calls. The other signals start one command each.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(InitFieldPlayerDetailSignal), b => b.Bind<InitFieldPlayerDetailSignal>()
            .To<InitFieldPlayerDetailCommand>()
            .To<LoadFieldPlayerContractRequirementsCommand>()
            .InSequence()),
        new(2, typeof(SendFieldPlayerOfferSignal), b => b.Bind<SendFieldPlayerOfferSignal>().To<MakeFieldPlayerContractofferCommand>()),
        new(3, typeof(SignContractSignal), b => b.Bind<SignContractSignal>().To<SignFieldPlayerContractCommand>()),
        new(4, typeof(SendClubOfferSignal), b => b.Bind<SendClubOfferSignal>().To<SendClubOfferCommand>()),
        new(5, typeof(SendClubCaimsSignal), b => b.Bind<SendClubCaimsSignal>().To<SencClubClaimsCommand>()),
        new(6, typeof(AgreeClubDealSignal), b => b.Bind<AgreeClubDealSignal>().To<AgreeClubDealCommand>()),
        new(7, typeof(LoadDirectNegotiationCountForClubSignal), b => b.Bind<LoadDirectNegotiationCountForClubSignal>().To<LoadTransferTrackingCommand>()),
    ];

    public FieldPlayerDetailContext(IContextView contextView)
        : base(contextView)
    {
    }

    public FieldPlayerDetailContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        // The model is asked for by its interface, but screen is set through the concrete class,
        // hence the type test; another implementation would be left without it. This comes before
        // the callback is registered, so the model has its screen when a setup arrives.
        if (injectionBinder.GetInstance<IFieldPlayerDetailModel>() is FieldPlayerDetailModel model)
        {
            model.screen = (SceneObject)contextView;
        }

        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
    }

    // Only this screen's own panels: none of the base screen's mediators.
    protected override void BindMediators()
    {
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        // A singleton, because the instance that gets its screen in Launch must be the same one
        // that is injected elsewhere in this context.
        injectionBinder.Bind<IFieldPlayerDetailModel>().To<FieldPlayerDetailModel>().ToSingleton();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }

    private void OnContextData(object? data)
    {
        // Without a setup there is no player to show, so neither the state nor the init signal is
        // touched.
        if (data is null)
        {
            return;
        }

        // A hard cast: data of another type throws an InvalidCastException, whereas
        // TransfersContext passes over types it does not know.
        var setup = (FieldPlayerDetailSetup)data;
        // Analytics is optional here. The binding is looked up first, so the screen also opens in
        // a context without the service. A setup without a negotiation fails the pattern and sends
        // nothing.
        if (setup.negotiation is { isNpuOffer: true } && injectionBinder.GetBinding<IAnalyticsService>() is not null)
        {
            injectionBinder.GetInstance<IAnalyticsService>().SendDesignEvent(NpuOfferClickedEvent, 1);
        }

        ((SceneObject)contextView).GetComponentInChildren<UIStateActivator>(true)?.SetState(setup.state);
        // Dispatched after SetState, so the commands and listeners run with the state of the setup
        // already chosen.
        injectionBinder.GetInstance<InitFieldPlayerDetailSignal>().Dispatch(setup);
    }

    /// <summary>
    /// Builds a table row; nothing is bound until the row's Bind is called. For example,
    /// Signal&lt;SignContractSignal&gt;(4) gives position 4, that type and a singleton binding.
    /// Sender and listener must get the same instance, or a dispatch would not reach the listener.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().ToSingleton());
}
