/*
 * Judges a player's dismissal by the last entry of his card list alone.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.util;

public static class LiveMatchFieldPlayerUtil
{
    /// <summary>Whether the player's last card sent him off.</summary>
    public static bool CheckForRedOrYellowRedCard(MatchStateFieldPlayerVO msFieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(msFieldPlayer);
        // A null or empty list gives false. Yellow then yellowRed gives true; a list ending in
        // yellow gives false.
        return msFieldPlayer.cards is { Count: > 0 } cards && cards[^1].cardType is CardTypes.red or CardTypes.yellowRed;
    }
}
