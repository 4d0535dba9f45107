using System.Diagnostics.CodeAnalysis;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>One player on the pitch in a played state.</summary>
public class MatchStateFieldPlayerVO
{
    private const float NeverTired = 100f;

    public FieldPlayerVO fieldPlayer;

    /// <summary>The minute he came on; 0 for the starting eleven.</summary>
    public float introductionIngameTime;

    public FieldPlayerPosition position;
    public MatchStateInjuryVO? injury;

    /// <summary>Absent until the first card.</summary>
    public List<MatchStateCardVO>? cards;

    /// <summary>Not set by the calculation.</summary>
    public float strength;

    /// <summary>Minutes after his introduction from which the live screens show him tired; enters no result.</summary>
    public float timeToGetTired;

    /// <summary>Marked by the user for substitution.</summary>
    public bool willBeExchanged;

    /// <summary>Never assigned by the calculation.</summary>
    public FieldPlayerRole? role;

    public long matchStartTime;

    public MatchStateFieldPlayerVO(FieldPlayerVO fieldPlayer, FieldPlayerPosition position, long matchStartTime, float introductionIngameTime) =>
        Reset(fieldPlayer, position, matchStartTime, introductionIngameTime);

    /// <summary>The record as a new one for the player: no injury, no cards, no marks.</summary>
    [MemberNotNull(nameof(fieldPlayer))]
    public void Reset(FieldPlayerVO player, FieldPlayerPosition playerPosition, long startTime, float introduction)
    {
        ArgumentNullException.ThrowIfNull(player);
        fieldPlayer = player;
        position = playerPosition;
        matchStartTime = startTime;
        introductionIngameTime = introduction;
        injury = null;
        cards = null;
        strength = 0f;
        willBeExchanged = false;
        role = null;
        timeToGetTired = TimeToGetTired(player, startTime);
    }

    // Its own generators, never the calculation's: the recorded draws must not depend on what the screens show.
    private static float TimeToGetTired(FieldPlayerVO fieldPlayer, long matchStartTime)
    {
        var freshnes = fieldPlayer.freshnes;
        if (freshnes >= 4f && freshnes < 5f)
        {
            var seed = unchecked((int)(matchStartTime % 1000) + fieldPlayer.randomSeed);
            return SeededRandom.FirstNext(seed, 400, 800) * 0.1f;
        }
        if (freshnes >= 5f && freshnes < 6f)
        {
            return GlobalRandom.Range(50f, 90f);
        }
        if (freshnes >= 6f && freshnes < 7f)
        {
            return GlobalRandom.Range(60f, 100f);
        }
        if (freshnes >= 7f && freshnes < 8f)
        {
            return GlobalRandom.Range(70f, 110f);
        }
        return NeverTired;
    }
}
