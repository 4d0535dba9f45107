using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.util;

/// <summary>Match time, the screens before kick-off, the switch of other clubs' calculations and a club's tactics.</summary>
public static class LiveMatchUtil
{
    public static readonly long[] PRE_MATCH_SCREEN_TIMES = [20000, 21000, 19000];
    public static readonly long[] PRE_FRIENDLY_MATCH_SCREEN_TIMES = [20000, 21000, 19000];
    public static readonly long[] MOCK_MATCH_SCREEN_TIMES = [46000, 12000, 2000];

    private static readonly ObjectId PassingSetting = ObjectId.FromString("passing")!;
    private static readonly ObjectId SideSetting = ObjectId.FromString("side")!;
    private static readonly ObjectId DefensiveSetting = ObjectId.FromString("gameplaydefensive")!;
    private static readonly ObjectId OffensiveSetting = ObjectId.FromString("gameplayoffense")!;

    private static long? overallPreMatchTime;
    private static bool canCalculateForeignMatches = true;

    /// <summary>The background calculation of other clubs' matches may run. Every write counts, also one of the same value.</summary>
    public static bool CanCalculateForeignMatches
    {
        get => canCalculateForeignMatches;
        set
        {
            canCalculateForeignMatches = value;
            ForeignMatchesWrites++;
        }
    }

    /// <summary>How often <see cref="CanCalculateForeignMatches"/> was written: a late writer sees whether anyone wrote since.</summary>
    public static long ForeignMatchesWrites { get; private set; }

    /// <summary>The length of the screens before kick-off, summed once.</summary>
    public static long OverallPreMatchTime => overallPreMatchTime ??= PRE_MATCH_SCREEN_TIMES.Sum();

    /// <summary>
    /// The in-game minute at a wall-clock time, linear over the whole match: 0 for a match not started or without
    /// an end time or in-game length, the whole length after the end, negative and unlimited before kick-off.
    /// </summary>
    public static float RealTimeToIngameTime(MatchVO match, long tReal)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (!match.isStarted || match.endTime is not { } endTime || match.durationInIngameMinutes is not { } duration)
        {
            return 0f;
        }
        if (tReal > endTime)
        {
            return duration;
        }
        float played = tReal - match.startTime;
        float length = endTime - match.startTime;
        return duration * (played / length);
    }

    public static long IngameTimeToRealTime(MatchVO match, float tIngame)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (!match.isStarted || match.endTime is not { } endTime || match.durationInIngameMinutes is not { } duration)
        {
            return 0;
        }
        float length = endTime - match.startTime;
        return match.startTime + (long)(tIngame / duration * length);
    }

    /// <summary>
    /// A side's four tactics. Offence comes from the defensive setting and defence from the offensive one: every
    /// device and the backend read them crosswise, and the recorded results must agree.
    /// </summary>
    public static ClubTacticsVO GetClubTactics(MatchSnapshotClubVO clubVo)
    {
        ArgumentNullException.ThrowIfNull(clubVo);
        var settings = clubVo.tacticSettings?.settings ?? throw new ArgumentException("The side has no tactic settings.", nameof(clubVo));
        return new ClubTacticsVO
        {
            passTactic = settings[PassingSetting].name,
            sideTactic = settings[SideSetting].name,
            offenseTactic = settings[DefensiveSetting].name,
            defenseTactic = settings[OffensiveSetting].name,
        };
    }
}
