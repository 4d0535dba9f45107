/*
 * Passes the view's two signals on to the application's: a back request keeps its force flag, a
 * quit request carries nothing. Listeners are added in OnRegister and taken off in OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Forwards a back link's requests to the screen stack; a derived mediator may ask first.</summary>
public class BackLinkMediator : Mediator
{
    [Inject]
    public BackLinkView view { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject]
    public QuitGameSignal quitGameSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    public override void OnRegister()
    {
        view.goBackSignal.AddListener(OnSwitchMenuBack);
        view.quitSignal.AddListener(ThrowQuitSignal);
    }

    public override void OnRemove()
    {
        view.goBackSignal.RemoveListener(OnSwitchMenuBack);
        view.quitSignal.RemoveListener(ThrowQuitSignal);
    }

    /// <summary>
    /// Being virtual, this is where an override can hold a request back; the listener registered
    /// above then calls the override.
    /// </summary>
    public virtual void OnSwitchMenuBack(bool force) => switchMenuBackSignal.Dispatch(force);

    public void ThrowQuitSignal() => quitGameSignal.Dispatch();
}
