using com.quorvane.larkspire.mvcs.club.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>The strength figures of one side of a result.</summary>
public struct MatchStrengthVO
{
    public ClubVO? club;
    public MatchRole role;

    /// <summary>Placed players.</summary>
    public int lineupSize;

    public float lineupStrength;

    /// <summary>After the match boosts.</summary>
    public float matchStrength;
}
