/*
 * Connects a VipValidationView to the player model, the configuration and the dialogs.
 * Registration equips the view for clicks and evaluates the gate once; after that, each player
 * update signal evaluates it again until removal.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.vip.view;

/// <summary>Keeps a VIP gate on the own account's tier; a confirmed too-low dialog opens the shop.</summary>
public class VipValidationMediator : Mediator
{
    [Inject]
    public VipValidationView view { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void OnRegister()
    {
        view.dialogCallback = () => openShopSignal.Dispatch(Currency.none);
        view.messageFactory = messageFactory;
        // The signal reports changes only from now on, so the explicit Evaluate below supplies the
        // first state.
        playerUpdatedSignal.AddListener(OnPlayerUpdated);
        Evaluate();
    }

    public override void OnRemove() => playerUpdatedSignal.RemoveListener(OnPlayerUpdated);

    private void OnPlayerUpdated(PlayerVO player) => Evaluate();

    /// <summary>
    /// Reads the account from the model, not from the signal's argument. With no account or
    /// configuration yet, the gate counts the tier as Free.
    /// </summary>
    private void Evaluate() => view.SetPlayer(playerModel.MyPlayer, configurationModel.GameConfiguration?.vipConfig);
}
