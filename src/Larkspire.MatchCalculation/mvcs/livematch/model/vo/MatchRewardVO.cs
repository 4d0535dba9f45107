/*
 * Carries one match's ticket and bet amounts with a collected flag; its text form prints NULL when
 * the match or its id is missing.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The own club's rewards of a match.</summary>
public class MatchRewardVO : BaseVO
{
    public long ticketRewards;
    public long betRewards;
    public bool isCollected;
    public MatchVO? match;

    public override string ToString() =>
        $"[MatchRewardVO] ticket = {ticketRewards}, bet = {betRewards}, collected = {isCollected}, match = {match?.id?.ToString() ?? "NULL"}";
}
