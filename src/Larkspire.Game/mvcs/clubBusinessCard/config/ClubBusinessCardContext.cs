/*
 * Wires the business card's menu: one shared ClubSetSignal, the bindings from views to mediators,
 * and a callback that turns the request's context data into a dispatch of that signal. The
 * pressure and header mediators listen for it and so learn which club the card is about.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.config;

/// <summary>The card of one foreign club: the club arrives as the request's context data; anything else counts as none.</summary>
public class ClubBusinessCardContext : MenuContext
{
    public ClubBusinessCardContext(IContextView contextView)
        : base(contextView)
    {
    }

    public ClubBusinessCardContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        // A view object without a receiver is passed over, and then no club is dispatched.
        base.Launch();
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
    }

    /// <summary>
    /// A singleton, because the dispatch in OnContextData and the mediators' listeners must meet on
    /// the same instance.
    /// </summary>
    protected override void BindSignals() => injectionBinder.Bind<ClubSetSignal>().To<ClubSetSignal>().ToSingleton();

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<ForeignSquadLinkView>().To<ForeignSquadLinkMediator>().ToAbstraction<IMenuLinkView>();
        mediationBinder.Bind<PressureManagerActionView>().To<PressureManagerActionMediator>();
        mediationBinder.Bind<ClubBusinessCardHeaderView>().To<ClubBusinessCardHeaderMediator>();
        mediationBinder.Bind<MenuLinkView>().To<MenuLinkMediator>().ToAbstraction<IMenuLinkView>();
    }

    /// <summary>
    /// Data of another type becomes null and is still dispatched, so listeners must accept a null
    /// club.
    /// </summary>
    private void OnContextData(object? data) => injectionBinder.GetInstance<ClubSetSignal>().Dispatch((data as ClubVO)!);
}
