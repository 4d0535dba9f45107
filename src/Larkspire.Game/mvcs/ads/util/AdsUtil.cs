using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.ads.util;

/// <summary>Whether an account is shown rewarded adverts: never a VIP Supporter, and only once it is old enough.</summary>
public static class AdsUtil
{
    public const long DAY_MS = 86_400_000L;

    public static bool IsAdToShow(PlayerVO? player, GameConfigurationVO? gameconfig, long daysWithoutAdsForNPUs)
    {
        if (player is null || VipUtil.HasMinState(player, gameconfig?.vipConfig, VipType.Supporter))
            return false;

        return player.creationTimeInMilliseconds < GameTimer.Now - daysWithoutAdsForNPUs * DAY_MS;
    }
}
