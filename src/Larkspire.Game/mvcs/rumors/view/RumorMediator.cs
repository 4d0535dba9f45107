/*
 * Passes pushed rumours from the toast signal to the rumour view while the mediator is registered.
 */
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.view;

/// <summary>Hands each arriving rumour to the toast view, with the manager's current account.</summary>
public class RumorMediator : Mediator
{
    [Inject]
    public RumorView view { get; set; } = null!;

    [Inject]
    public NewRumorToastMessageSignal signal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void OnRegister() => signal.AddListener(OnRumor);

    public override void OnRemove() => signal.RemoveListener(OnRumor);

    private void OnRumor(RumorVO rumor)
    {
        // The player must be set before Data: setting Data runs the view's check at once, and that
        // compares the rumour's account with this player.
        view.player = playerModel.MyPlayer;
        view.Data = rumor;
    }
}
