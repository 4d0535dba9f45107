/*
 * Pins down how the tutorial distributor spreads goals and misses over a match. Scripted random
 * draws feed both the distributor and its sequence factory, and the tests read back the timeline
 * events, the recorded draws and the debug text. The number and order of draws is part of what is
 * checked, so an added, dropped or moved draw shifts the values that follow and breaks these
 * tests.
 */
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;
using static Larkspire.Game.Tests.mvcs.matchCalculation.Sequences;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class TutorialGoalDistributorTests
{
    private readonly MatchFixture match = new();
    private readonly TimeLine timeline = new();

    public TutorialGoalDistributorTests()
    {
        PlayLeftShortPowerPlay(match.Snapshot.clubHome!);
        PlayLeftShortPowerPlay(match.Snapshot.clubGuest!);
    }

    /// <summary>
    /// Factory and distributor share one source, so the draws of both land in a single ordered
    /// record.
    /// </summary>
    private static TutorialGoalDistributor Distributor(SeededRandom rnd) => new(rnd, new SequenceInstanceFactory([Goal("g")], rnd, 0f, 0f, 0f));

    // Each open-play pick: kind, the tactic draw below half, the uniform pick.
    private static double[] Picks(int count) => [.. Enumerable.Repeat(new double[] { 0, 0.1, 0 }, count).SelectMany(p => p)];

    [Theory]
    [InlineData(0, 0, "Next(4,5)=4")]
    [InlineData(6, 9, "Next(6,9)=4")]
    [InlineData(6, 6, "Next(6,7)=4")]
    public void The_unused_total_is_drawn_first_from_at_least_4(int min, int max, string draw)
    {
        // The lower bound is raised to 4 and the upper one to at least one above it: 0 and 0
        // become Next(4,5), 6 and 6 become Next(6,7). The script answers 4 whatever the range.
        match.Properties.minSequencesTotal = min;
        match.Properties.maxSequencesTotal = max;
        var rnd = new DrawScript([4, .. Picks(8)]);

        Distributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal(draw, rnd.Draws[0]);
        // One draw for the total and three for each of the eight sequences: 1 + 8 * 3 = 25.
        Assert.Equal(25, rnd.Draws.Count);
    }

    [Fact]
    public void Home_plays_two_goals_and_three_misses_and_guest_one_and_two_evenly_spaced()
    {
        timeline.debugDataToSaveInResult.Append("before");

        Distributor(new DrawScript([4, .. Picks(8)])).Distribute(timeline, match.Snapshot);

        // Sequence i of n falls on minute 90 / (n + 2) * i. Home has five, so the step is 90 / 7;
        // the guest has three, so it is 90 / 5 = 18.
        Assert.Equal([90f / 7 * 1, 90f / 7 * 2, 90f / 7 * 3, 90f / 7 * 4, 90f / 7 * 5],
            timeline.OfType<SequenceTimelineEvent>().Where(s => s.club == match.Home).Select(s => s.GetIngameTime()));
        Assert.Equal([18f, 36f, 54f], timeline.OfType<SequenceTimelineEvent>().Where(s => s.club == match.Guest).Select(s => s.GetIngameTime()));
        // False sorts before true, so the five home sequences come first, successes before misses,
        // followed by the guest's three.
        Assert.Equal(
            [true, true, false, false, false, true, false, false],
            timeline.OfType<SequenceTimelineEvent>().OrderBy(s => s.club == match.Guest).ThenBy(s => s.GetIngameTime()).Select(s => s.sequenceInstance.successful));
        Assert.Equal(3, timeline.OfType<GoalTimelineEvent>().Count());
        Assert.Equal("before, goalInfluence: 0, opponentGoalInfluence: 0, isHomeClub: True, goalInfluence: 0, opponentGoalInfluence: 0, isHomeClub: False"
            + ", homeSequences: 5, guestSequences: 3, homeSequencesAfterCheck: 5, guestSequencesAfterCheck: 3",
            timeline.debugDataToSaveInResult.ToString());
    }

    [Fact]
    public void A_home_buff_marks_one_of_the_two_goals_without_adding_one_and_a_guest_nerf_one_of_the_first_two_home_misses()
    {
        var buff = Skill(1);
        var nerf = Skill(-1);
        match.HomeLineup.teamSkill = buff;
        match.GuestLineup.teamSkill = nerf;
        // Home: own skill, opponent skill, buffed index, five picks, nerfed index; guest: own, opponent, three picks.
        var rnd = new DrawScript([4, 0.5, 0.5, 1, .. Picks(5), 1, 0.5, 0.9, .. Picks(3)]);

        Distributor(rnd).Distribute(timeline, match.Snapshot);

        var home = timeline.OfType<SequenceTimelineEvent>().Where(s => s.club == match.Home).Select(s => s.sequenceInstance).ToList();
        // The buffed index 1 picks the second goal. The nerfed index 1 picks the second miss,
        // which stands fourth because two goals precede the misses.
        Assert.Equal([null, buff, null, null, null], home.Select(i => i.buffTeamSkill));
        Assert.Equal([null, null, null, nerf, null], home.Select(i => i.nerfTeamSkill));
        Assert.Contains("Next(0,2)=1", rnd.Draws);
        Assert.Contains("Next(2)=1", rnd.Draws);
        // Entries are appended with a leading comma, so a debug text that was empty begins with
        // one.
        Assert.StartsWith(", goalInfluence: 1, opponentGoalInfluence: -1, isHomeClub: True, goalInfluence: -1, opponentGoalInfluence: 1, isHomeClub: False",
            timeline.debugDataToSaveInResult.ToString());
    }
}
