/*
 * Checks when a training camp may be started: the next match must fall on a configured match day
 * and begin within the opening hours, and no camp may have been held since that window opened. The
 * engine fixes the current time, and the tests vary the match, the last camp and the slots around
 * it.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.util;

public sealed class TrainingCampUtilTests : IDisposable
{
    /// <summary>
    /// 12:00 UTC on 1 March 2026 in Unix milliseconds; the match start and the last camp are set
    /// relative to it.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;
    private const long HourMs = 3_600_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(NowMs);

    private readonly ClubModel clubs = new() { MyClub = new ClubVO { player = new PlayerVO() } };
    private readonly MatchModel matches = new();
    private readonly TrainingsCampTimeSlotsVO slots = new() { matchDays = [3, 4], openHoursInAdvance = 6f };

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// With six opening hours a match 5 or exactly 6 hours away qualifies and one 7 hours away
    /// doesn't. Day 5 isn't configured, so it fails even one hour before the match. A camp two
    /// hours ago lies before the window and doesn't count, while one half an hour ago uses it up.
    /// </summary>
    [Theory]
    [InlineData(3, 5, null, true)]
    [InlineData(4, 6, null, true)]
    [InlineData(3, 7, null, false)]
    [InlineData(5, 1, null, false)]
    [InlineData(3, 5, -2.0, true)]
    [InlineData(3, 5, -0.5, false)]
    public void ACampOpensOnConfiguredMatchDaysWithinTheHoursBeforeTheMatchOncePerMatch(
        int matchDay, int hoursToMatch, double? lastCampHoursFromNow, bool expected)
    {
        matches.Add(new MatchVO
        {
            id = "5f1a2b3c4d5e6f7a8b9c0d01",
            type = MatchType.league,
            clubHome = clubs.MyClub,
            updateTimeStamp = 1f,
            matchDay = matchDay,
            startTime = NowMs + hoursToMatch * HourMs,
        });
        if (lastCampHoursFromNow.HasValue)
        {
            // The window of a match 5 hours ahead opened 1 hour ago.
            clubs.MyClub!.player!.lastTrainingsCamp = NowMs + (long)(lastCampHoursFromNow.Value * HourMs);
        }

        Assert.Equal(expected, TrainingCampUtil.IsTrainingCampAvailable(slots, clubs, matches));
    }

    [Fact]
    public void WithoutANextMatchOnlyAConfiguredMatchDayOfMinusOneOpensACamp()
    {
        Assert.False(TrainingCampUtil.IsTrainingCampAvailable(slots, clubs, matches));

        // Without a match the day is taken as -1, so listing -1 opens the camp with no window to
        // check.
        slots.matchDays = [-1];

        Assert.True(TrainingCampUtil.IsTrainingCampAvailable(slots, clubs, matches));
    }

    [Fact]
    public void TheDeveloperSwitchOpensACampAlways()
    {
        LocalPreferences.For(engine.Engine).SetInt("FORCE_TRAINING_CAMP_ON", 1);

        // Null arguments show that the switch is decided before any of them is needed.
        Assert.True(TrainingCampUtil.IsTrainingCampAvailable(null, null, null));
    }

    [Fact]
    public void WithoutTimeSlotsNoCampOpens() =>
        Assert.False(TrainingCampUtil.IsTrainingCampAvailable(new TrainingsCampTimeSlotsVO(), clubs, matches));
}
