using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.vip.util;

/// <summary>
/// The VIP tier of an account. Its points decay from the time the backend last set them, but an account that holds
/// any never drops below the Supporter threshold.
/// </summary>
public static class VipUtil
{
    public const string STATE_TOO_LOW_HEADLINE = "dialog_headline_vip_state_too_low";
    public const string STATE_TOO_LOW_MESSAGE = "dialog_message_vip_state_too_low";

    /// <summary>The decayed VIP points now, in single precision.</summary>
    public static float GetCurrentCurrency5(PlayerVO player, VipConfigurationVO config)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(config);
        if (player.currency5UpdateTimesamp is not { } setAt || config.coolDown <= 0)
        {
            return player.currency5;
        }

        if (player.currency5 < 1)
        {
            return 0f;
        }

        var elapsed = (float)(GameTimer.Now - setAt);
        return Math.Max((float)config.supporterMinValue, (float)player.currency5 - elapsed / (float)config.coolDown);
    }

    public static VipType GetVipType(long currency5, VipConfigurationVO config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (currency5 >= config.eliteMinValue)
        {
            return VipType.Elite;
        }

        if (currency5 >= config.proMinValue)
        {
            return VipType.Pro;
        }

        return currency5 >= config.supporterMinValue ? VipType.Supporter : VipType.Free;
    }

    /// <summary>The decayed points are truncated, so 499.9 points are below a threshold of 500.</summary>
    public static bool HasMinState(PlayerVO? player, VipConfigurationVO? config, VipType required)
    {
        if (player is null || config is null)
        {
            return HasMinState(VipType.Free, required);
        }

        return HasMinState(GetVipType((long)GetCurrentCurrency5(player, config), config), required);
    }

    public static bool HasMinState(VipType current, VipType required) => current >= required;

    /// <summary>The points a tier spans: Free has no lower bound, Elite no upper one.</summary>
    public static RangeVO<int> GetVipPointsRange(VipType type, VipConfigurationVO config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return type switch
        {
            VipType.Supporter => new RangeVO<int>(config.supporterMinValue, config.proMinValue),
            VipType.Pro => new RangeVO<int>(config.proMinValue, config.eliteMinValue),
            VipType.Elite => new RangeVO<int>(config.eliteMinValue, null),
            _ => new RangeVO<int>(null, config.supporterMinValue),
        };
    }

    /// <summary>The tier's headline text: "vip_supporter_headline" and the like.</summary>
    public static string LocalizeVipType(VipType type)
    {
        var key = "vip_" + StringUtil.CamelCaseToUnderScore(type.ToString()) + "_headline";
        return Localization.Get(key, true) ?? key;
    }

    /// <summary>
    /// Tells that a feature needs a higher tier: with a callback a question whose confirmation runs it, without an
    /// error message with one button.
    /// </summary>
    public static void ShowStateTooLowMessage(IUiMessageFactory messages, VipType requiredState, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(messages);
        var text = Localization.Format(STATE_TOO_LOW_MESSAGE, LocalizeVipType(requiredState));
        var headline = Localization.Get(STATE_TOO_LOW_HEADLINE, true) ?? STATE_TOO_LOW_HEADLINE;
        if (callback is null)
        {
            messages.ShowDefaultErrorMessage(text, headline, null, false);
            return;
        }

        messages.ShowDefaultDecisionMessage(text, headline, null, null, callback, null, false);
    }
}
