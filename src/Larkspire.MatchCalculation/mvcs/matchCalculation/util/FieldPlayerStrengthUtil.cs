using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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

    /// <summary>
    /// A side's sums at several minutes, each in participant order. Players who came on at the same minute (the whole
    /// eleven from kick-off) share one share of the match played, and four minutes are worked out at once where the
    /// processor allows: the same operations on the same numbers in the same order, so the same bits.
    /// </summary>
    public static void SumStrengthsAt(
        ReadOnlySpan<double> a, ReadOnlySpan<double> ak, ReadOnlySpan<double> introduction,
        ReadOnlySpan<double> ingameTimes, Span<double> sums, int matchCalculationLevel)
    {
        if (a.Length != ak.Length || a.Length != introduction.Length || sums.Length < ingameTimes.Length)
        {
            throw new ArgumentException("The terms and the sums must fit each other.");
        }
        var done = 0;
        if (Vector256.IsHardwareAccelerated && AllFinite(introduction))
        {
            for (; done + Vector256<double>.Count <= ingameTimes.Length; done += Vector256<double>.Count)
            {
                SumFourAt(a, ak, introduction, Vector256.Create(ingameTimes.Slice(done, Vector256<double>.Count)), matchCalculationLevel)
                    .CopyTo(sums.Slice(done, Vector256<double>.Count));
            }
        }
        for (; done < ingameTimes.Length; done++)
        {
            var share = new Share(ingameTimes[done], matchCalculationLevel);
            double sum = 0;
            for (var i = 0; i < a.Length; i++)
            {
                sum += share.StrengthAt(a[i], ak[i], introduction[i]);
            }
            sums[done] = sum;
        }
    }

    private static Vector256<double> SumFourAt(
        ReadOnlySpan<double> a, ReadOnlySpan<double> ak, ReadOnlySpan<double> introduction, Vector256<double> ingameTimes, int matchCalculationLevel)
    {
        var sum = Vector256<double>.Zero;
        var shareOf = double.NaN;
        var played = Vector256<double>.Zero;
        var unplayed = Vector256<double>.Zero;
        for (var i = 0; i < a.Length; i++)
        {
            if (!(introduction[i] == shareOf))
            {
                shareOf = introduction[i];
                played = PlayedShares(shareOf, ingameTimes, matchCalculationLevel);
                unplayed = Vector256<double>.One - played;
            }
            sum += Vector256.Create(ak[i]) * played + Vector256.Create(a[i]) * unplayed;
        }
        return sum;
    }

    // Math.Max(0, x) is x above 0 and +0 else, for every x but NaN, which finite minutes never give.
    private static Vector256<double> PlayedShares(double introduction, Vector256<double> ingameTimes, int matchCalculationLevel)
    {
        if (matchCalculationLevel >= FormBoostLevel)
        {
            var beyondGrace = ingameTimes - Vector256.Create(introduction) - Vector256.Create(GraceMinutes);
            var counted = Vector256.ConditionalSelect(Vector256.GreaterThan(beyondGrace, Vector256<double>.Zero), beyondGrace, Vector256<double>.Zero);
            return counted / Vector256.Create(80.0);
        }
        return (ingameTimes - Vector256.Create(introduction)) / Vector256.Create(90.0);
    }

    private static bool AllFinite(ReadOnlySpan<double> values)
    {
        foreach (var value in values)
        {
            if (!double.IsFinite(value))
            {
                return false;
            }
        }
        return true;
    }

    // a * k is worked out first, as in a * k * p.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double StrengthAt(double a, double ak, double introduction, double ingameTime, int matchCalculationLevel)
    {
        var p = PlayedShare(introduction, ingameTime, matchCalculationLevel);
        return ak * p + a * (1 - p);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PlayedShare(double introduction, double ingameTime, int matchCalculationLevel) =>
        matchCalculationLevel >= FormBoostLevel
            ? Math.Max(0, ingameTime - introduction - GraceMinutes) / 80
            : (ingameTime - introduction) / 90;

    // The share of the match played at one minute, worked out again only for a player who came on at another minute
    // than the one before him: the same operations on the same numbers, so the same bits.
    private struct Share(double ingameTime, int matchCalculationLevel)
    {
        private double introduction = double.NaN;
        private double played;
        private double unplayed;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double StrengthAt(double a, double ak, double playerIntroduction)
        {
            if (!(playerIntroduction == introduction))
            {
                introduction = playerIntroduction;
                played = PlayedShare(playerIntroduction, ingameTime, matchCalculationLevel);
                unplayed = 1 - played;
            }
            return ak * played + a * unplayed;
        }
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
