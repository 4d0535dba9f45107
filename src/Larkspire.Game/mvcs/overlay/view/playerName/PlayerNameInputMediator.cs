/*
 * Links the name overlay to the game: between OnRegister and OnRemove, a name confirmed in the
 * view reaches OnConfirm, which passes it on and closes the overlay.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.playerName;

/// <summary>Names the manager with the confirmed text, reports it to the tutorial analytics and fades the overlay out.</summary>
public class PlayerNameInputMediator : OverlayMediator<PlayerVO, PlayerNameInputView>
{
    public const string EnteredManagerNameEvent = "enteredManagerName";

    [Inject]
    public NamePlayerSignal NamePlayerSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.confirmSingal.AddListener(OnConfirm);
    }

    public override void OnRemove()
    {
        // Undoes the subscription from OnRegister, so the view's signal no longer reaches a
        // removed mediator.
        View.confirmSingal.RemoveListener(OnConfirm);
        base.OnRemove();
    }

    public void OnConfirm(string playerName, PlayerVO player)
    {
        // The name arrives filtered and not blank, as the view checks it before dispatching.
        NamePlayerSignal.Dispatch(playerName);
        analyticsService.SendTutorialEvent(EnteredManagerNameEvent);
        View.OnClose();
    }
}
