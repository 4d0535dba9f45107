/*
 * Connects a link view to the rest of the game while registered. A prefab request goes straight on
 * as a SwitchMenuSignal. An advert request turns the spinner on and dispatches ShowAdSignal;
 * either outcome turns the spinner off, but only success calls the view's ShowContent, which comes
 * back here as a prefab request.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Sends a link's requests to the screen stack, behind the advert gate where the link asks for one.</summary>
public class MenuLinkMediator : Mediator
{
    [Inject]
    public IMenuLinkView view { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    /// <summary>
    /// Not used in this class; ShopMenuLinkMediator resets it when the shop is opened.
    /// </summary>
    [Inject]
    public IInAppAdAttributionModel inAppAdAttributionModel { get; set; } = null!;

    [Inject]
    public ShowAdSignal showAdSignal { get; set; } = null!;

    public override void OnRegister()
    {
        view.ShowAdSignal.AddListener(OnShowAdSignal);
        view.RequirePrefabLoad.AddListener(OnSwitchMenu);
    }

    public override void OnRemove()
    {
        // The view is injected as an interface, so it is cast before asking whether the engine
        // object is still alive. The signals of a destroyed view are left alone.
        if (view is EngineObject viewObject && !EngineObject.Exists(viewObject))
        {
            return;
        }

        view.ShowAdSignal?.RemoveListener(OnShowAdSignal);
        view.RequirePrefabLoad?.RemoveListener(OnSwitchMenu);
    }

    public virtual void OnSwitchMenu(ContentChangeData contentData) => switchMenuSignal.Dispatch(contentData);

    public virtual void OnShowAdSignal()
    {
        view.SetSpinnerEnabled(true);
        showAdSignal.Dispatch(new ShowAdSignalCallbacks { OnSuccessCallback = OnShowAdSucceeded, OnFailedCallback = OnShowAdFailed });
    }

    public virtual void OnShowAdSucceeded()
    {
        view.SetSpinnerEnabled(false);
        view.ShowContent();
    }

    public virtual void OnShowAdFailed() => view.SetSpinnerEnabled(false);
}
