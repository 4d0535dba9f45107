using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.util;

/// <summary>
/// A player's strength at a minute of a match: full when fresh, falling linearly toward the share his endurance
/// and form keep. In double precision and in this order, as every device calculates it.
/// </summary>
public static class FieldPlayerStrengthUtil
{
    private const int FormBoostLevel = 21;
    private const int EnduranceAtKickOffLevel = 22;
    private const double AnonymousForm = 6;
    private const double GraceMinutes = 10;

    public static float CalculateCurrentStrength(
        MatchStateFieldPlayerVO? msFieldPlayer, ClubPreparationInstanceVO? clubPreparationInstance, float ingameTime, int matchCalculationLevel) =>
        (float)CalculateCurrentStrength(msFieldPlayer, clubPreparationInstance, (double)ingameTime, matchCalculationLevel);

    public static double CalculateCurrentStrength(
        MatchStateFieldPlayerVO? msFieldPlayer, ClubPreparationInstanceVO? clubPreparationInstance, double ingameTime, int matchCalculationLevel) =>
        TryGetStrengthTerms(msFieldPlayer, clubPreparationInstance, matchCalculationLevel, out var a, out var k)
            ? StrengthAt(msFieldPlayer!, a, k, ingameTime, matchCalculationLevel)
            : 0;

    /// <summary>
    /// The player's base strength and tiring factor, which hold until an event changes him (and, below the level that
    /// reads the endurance at kick-off, until the clock moves); false when he counts nothing.
    /// </summary>
    public static bool TryGetStrengthTerms(
        MatchStateFieldPlayerVO? msFieldPlayer, ClubPreparationInstanceVO? clubPreparationInstance, int matchCalculationLevel, out double a, out double k)
    {
        a = 0;
        k = 0;
        if (msFieldPlayer?.fieldPlayer is not { } player || msFieldPlayer.injury is not null
            || (!player.isAnonymous && player.positionValues is null))
        {
            return false;
        }
        if (msFieldPlayer.cards is { } cards && HasSendingOff(cards))
        {
            return false;
        }

        a = player.isAnonymous ? player.strength : player.positionValues![msFieldPlayer.position];
        if (matchCalculationLevel >= FormBoostLevel && !player.isAnonymous)
        {
            a += player.formBoost;
        }

        double e = Endurance(msFieldPlayer, clubPreparationInstance, matchCalculationLevel);
        var f = player.isAnonymous ? AnonymousForm : player.form;
        k = ((e / 100 * 0.2 + 0.8) + 0.9 + f / 9 * 0.1) * 0.5;
        return true;
    }

    /// <summary>Whether the terms depend on the clock rather than on the match alone.</summary>
    public static bool TermsFollowTheClock(ClubPreparationInstanceVO? clubPreparationInstance, int matchCalculationLevel) =>
        clubPreparationInstance is not null && matchCalculationLevel < EnduranceAtKickOffLevel;

    /// <summary>The strength at a minute from the player's terms.</summary>
    public static double StrengthAt(MatchStateFieldPlayerVO msFieldPlayer, double a, double k, double ingameTime, int matchCalculationLevel) =>
        StrengthAt(a, a * k, msFieldPlayer.introductionIngameTime, ingameTime, matchCalculationLevel);

    /// <summary>Two sides' sums at one minute, each in its own order; worked out side by side, which is quicker.</summary>
    public static (double First, double Second) SumStrengthsAt(
        ReadOnlySpan<double> firstA, ReadOnlySpan<double> firstAk, ReadOnlySpan<double> firstIntroduction,
        ReadOnlySpan<double> secondA, ReadOnlySpan<double> secondAk, ReadOnlySpan<double> secondIntroduction,
        double ingameTime, int matchCalculationLevel)
    {
        double first = 0;
        double second = 0;
        var both = Math.Min(firstA.Length, secondA.Length);
        for (var i = 0; i < both; i++)
        {
            first += StrengthAt(firstA[i], firstAk[i], firstIntroduction[i], ingameTime, matchCalculationLevel);
            second += StrengthAt(secondA[i], secondAk[i], secondIntroduction[i], ingameTime, matchCalculationLevel);
        }
        for (var i = both; i < firstA.Length; i++)
        {
            first += StrengthAt(firstA[i], firstAk[i], firstIntroduction[i], ingameTime, matchCalculationLevel);
        }
        for (var i = both; i < secondA.Length; i++)
        {
            second += StrengthAt(secondA[i], secondAk[i], secondIntroduction[i], ingameTime, matchCalculationLevel);
        }
        return (first, second);
    }

    // a * k is worked out first, as in a * k * p.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double StrengthAt(double a, double ak, double introduction, double ingameTime, int matchCalculationLevel)
    {
        var p = matchCalculationLevel >= FormBoostLevel
            ? Math.Max(0, ingameTime - introduction - GraceMinutes) / 80
            : (ingameTime - introduction) / 90;
        return ak * p + a * (1 - p);
    }

    private static bool HasSendingOff(List<MatchStateCardVO> cards)
    {
        foreach (var card in cards)
        {
            if (card.cardType != CardTypes.yellow)
            {
                return true;
            }
        }
        return false;
    }

    // Without a preparation instance the level is 0; an instance must carry its endurance.
    private static float Endurance(MatchStateFieldPlayerVO msFieldPlayer, ClubPreparationInstanceVO? instance, int matchCalculationLevel)
    {
        if (instance is null)
        {
            return 0f;
        }
        var endurance = (instance.effects ?? throw new KeyNotFoundException("The club preparation has no effects."))[ClubPreparationOption.endurance];
        var at = matchCalculationLevel >= EnduranceAtKickOffLevel ? msFieldPlayer.matchStartTime : GameTimer.Now;
        return ClubPreparationUtil.CalculateCurrentValue(instance, endurance, at);
    }
}
