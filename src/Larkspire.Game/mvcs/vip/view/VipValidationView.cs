using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.vip.view;

/// <summary>
/// A gate in front of a VIP-only control: it knows whether the account's tier suffices and, on a click while it does
/// not, says so. The control's own action is wired apart from it.
/// </summary>
public class VipValidationView : View
{
    public VipType requiredVipState;

    public bool showMessageOnClick = true;

    /// <summary>Run after every evaluation; none when the template sets none.</summary>
    public UiEventDelegateList? onStateChange;

    /// <summary>Run when the player confirms the dialog that the tier is too low.</summary>
    public Action? dialogCallback;

    /// <summary>Where the too-low dialog is shown; the mediator hands in the run's dialogs.</summary>
    public IUiMessageFactory? messageFactory;

    public bool isValid { get; private set; } = true;

    public void SetPlayer(PlayerVO? player, VipConfigurationVO? vipConfig)
    {
        isValid = VipUtil.HasMinState(player, vipConfig, requiredVipState);
        onStateChange?.Execute();
    }

    public void OnClick()
    {
        if (!showMessageOnClick || isValid || messageFactory is null)
            return;

        VipUtil.ShowStateTooLowMessage(messageFactory, requiredVipState, dialogCallback);
    }
}
