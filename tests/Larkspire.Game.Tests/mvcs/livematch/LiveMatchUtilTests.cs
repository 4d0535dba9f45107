/*
 * Pins down the pure functions of LiveMatchUtil: the mapping between real time and ingame minutes,
 * the screen times before kick-off and the reading of a club's tactics. Match supplies a started
 * friendly with a known start, end and length, and a test changes just the one value it is about.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;

namespace Larkspire.Game.Tests.mvcs.livematch;

public sealed class LiveMatchUtilTests
{
    private const long Start = 1_700_000_000_000;
    /// <summary>
    /// A window of 200,000 ms for 90 ingame minutes, so half of it, 100,000 ms, is minute 45.
    /// </summary>
    private const long End = Start + 200_000;

    /// <summary>
    /// The optional parameters let a test take away one condition at a time: started, end time or
    /// length.
    /// </summary>
    private static MatchVO Match(bool started = true, long? end = End, float? duration = 90f) => new()
    {
        type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.friendly,
        isStarted = started,
        startTime = Start,
        endTime = end,
        durationInIngameMinutes = duration,
    };

    /// <summary>
    /// Each list adds up to the same minute, for example 20,000 + 21,000 + 19,000 or 46,000 +
    /// 12,000 + 2,000, so changing one screen's time means balancing it with another.
    /// </summary>
    [Fact]
    public void The_screens_before_kick_off_last_a_minute_in_all()
    {
        Assert.Equal(60000L, LiveMatchUtil.OverallPreMatchTime);
        Assert.Equal([20000L, 21000, 19000], LiveMatchUtil.PRE_MATCH_SCREEN_TIMES);
        Assert.Equal([20000L, 21000, 19000], LiveMatchUtil.PRE_FRIENDLY_MATCH_SCREEN_TIMES);
        Assert.Equal([46000L, 12000, 2000], LiveMatchUtil.MOCK_MATCH_SCREEN_TIMES);
    }

    /// <summary>
    /// Minutes are the share of the window that has passed times the length: 100,000 / 200,000 x 90
    /// = 45. The result is capped at the end, so one millisecond later is still 90, but not at the
    /// start: 100,000 ms before it gives -45.
    /// </summary>
    [Theory]
    [InlineData(Start, 0f)]
    [InlineData(Start + 100_000, 45f)]
    [InlineData(End, 90f)]
    [InlineData(End + 1, 90f)]
    [InlineData(Start - 100_000, -45f)]
    public void Real_time_maps_linearly_onto_the_ingame_minutes_of_a_started_match(long tReal, float expected)
    {
        Assert.Equal(expected, LiveMatchUtil.RealTimeToIngameTime(Match(), tReal));
    }

    /// <summary>
    /// Each missing value alone is enough for minute 0. In the other direction a match without an
    /// end gives a real time of 0, not its start time.
    /// </summary>
    [Fact]
    public void A_match_not_started_or_without_end_time_or_length_is_at_minute_0()
    {
        Assert.Equal(0f, LiveMatchUtil.RealTimeToIngameTime(Match(started: false), Start + 100_000));
        Assert.Equal(0f, LiveMatchUtil.RealTimeToIngameTime(Match(end: null), Start + 100_000));
        Assert.Equal(0f, LiveMatchUtil.RealTimeToIngameTime(Match(duration: null), Start + 100_000));
        Assert.Equal(0L, LiveMatchUtil.IngameTimeToRealTime(Match(end: null), 45f));
    }

    [Fact]
    public void Ingame_minutes_map_back_onto_real_time()
    {
        Assert.Equal(Start + 100_000, LiveMatchUtil.IngameTimeToRealTime(Match(), 45f));
        // 30 / 90 x 200,000 is 66,666.67, and the fraction is cut off, not rounded up.
        Assert.Equal(Start + 66_666, LiveMatchUtil.IngameTimeToRealTime(Match(), 30f));
    }

    /// <summary>
    /// The key gameplaydefensive holds the offence option and gameplayoffense the defence option. A
    /// lookup that follows the names of the keys would swap the last two values; the four options
    /// differ, so such a swap shows.
    /// </summary>
    [Fact]
    public void Offence_is_read_from_the_defensive_setting_and_defence_from_the_offensive_one()
    {
        static TacticOptionVO Option(ClubTacticOptionName name) => new() { name = name };
        var side = new MatchSnapshotClubVO
        {
            tacticSettings = new TacticSettingsInstanceVO
            {
                settings = new Dictionary<ObjectId, TacticOptionVO>
                {
                    [ObjectId.FromString("passing")!] = Option(ClubTacticOptionName.PassingTactics_LongPass),
                    [ObjectId.FromString("side")!] = Option(ClubTacticOptionName.SideTactics_Right),
                    [ObjectId.FromString("gameplaydefensive")!] = Option(ClubTacticOptionName.OffenseTactics_PowerPlay),
                    [ObjectId.FromString("gameplayoffense")!] = Option(ClubTacticOptionName.DefenseTactics_Pressing),
                },
            },
        };

        var tactics = LiveMatchUtil.GetClubTactics(side);

        Assert.Equal(
            (ClubTacticOptionName.PassingTactics_LongPass, ClubTacticOptionName.SideTactics_Right,
             ClubTacticOptionName.OffenseTactics_PowerPlay, ClubTacticOptionName.DefenseTactics_Pressing),
            (tactics.passTactic, tactics.sideTactic, tactics.offenseTactic, tactics.defenseTactic));
    }
}
