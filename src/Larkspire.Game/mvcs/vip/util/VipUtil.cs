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
}
