/*
 * Checks where goal sequences land in a match and when an extra goal is added, by feeding a
 * RelativeGoalDistributor scripted random draws. Strength arrays hold 180 samples, two to the
 * minute. The tests go from weighting the samples and drawing minutes, through turning sequences
 * and minutes into timeline events, to the late correction for a result that may not stand.
 * DrawScript hands out the listed values and records the calls with their bounds, so asserting on
 * Draws pins the weight total and the draw order as well as the outcome.
 */
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using static Larkspire.Game.Tests.mvcs.matchCalculation.Sequences;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class GoalPlacementTests
{
    /// <summary>
    /// xUnit builds a new test object for each case, so the tests below may change this snapshot
    /// without affecting one another.
    /// </summary>
    private readonly MatchFixture match = new();

    public GoalPlacementTests()
    {
        PlayLeftShortPowerPlay(match.Snapshot.clubHome!);
        PlayLeftShortPowerPlay(match.Snapshot.clubGuest!);
    }

    /// <summary>
    /// The distributor and the sequence factory share one random source, so a single script covers
    /// the draws of both in the order they happen. The catalogue holds just one sequence.
    /// </summary>
    private static RelativeGoalDistributor Distributor(SeededRandom rnd) => new(rnd, new SequenceInstanceFactory([Goal("g")], rnd, 0f, 0f, 0f));

    /// <summary>
    /// Returns a new array on each call. That matters because distributing writes zeros into the
    /// arrays it is given.
    /// </summary>
    private static ushort[] Uniform(ushort value) => Enumerable.Repeat(value, 180).ToArray();

    /// <summary>
    /// The bound of the draw is the sum of the weights. A lead of 100 over 50 gives 180 * 50 =
    /// 9000, while 55 or 40 against 50 falls to the minimum, 180 * 10 = 1800. With own strength 0,
    /// nine samples weigh nothing, leaving 171 * 10 = 1710.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1710)]
    [InlineData(100, 50, 9000)]
    [InlineData(55, 50, 1800)]
    [InlineData(40, 50, 1800)]
    [InlineData(0, 50, 1710)]
    public void A_sample_weighs_its_lead_but_at_least_10_and_an_empty_one_nothing_in_the_first_three_minutes_and_the_last(
        ushort own, ushort opponent, int total)
    {
        var rnd = new DrawScript(0);

        Distributor(rnd).DistributeSequencesOverIngameTime(1, Uniform(own), Uniform(opponent), "HOME");

        Assert.Equal([$"Next(0,{total})=0"], rnd.Draws);
    }

    /// <summary>
    /// Each sample weighs 50, so the draw 1000 falls on sample 1000 / 50 = 20, which is minute 10.
    /// Samples 12 to 28 are then cleared and the total drops by 17 * 50 to 8150. The second draw
    /// picks sample 0, where the cleared range is cut off at the start and covers 0 to 8.
    /// </summary>
    [Fact]
    public void A_drawn_minute_clears_17_samples_around_it_in_both_arrays_and_its_weights_from_the_total()
    {
        var own = Uniform(100);
        var opponent = Uniform(50);
        var rnd = new DrawScript(1000, 0);

        var minutes = Distributor(rnd).DistributeSequencesOverIngameTime(2, own, opponent, "HOME");

        Assert.Equal(["Next(0,9000)=1000", "Next(0,8150)=0"], rnd.Draws);
        Assert.Equal([10f, 0f], minutes);
        Assert.Equal(Enumerable.Range(0, 180).Select(i => i is >= 12 and <= 28 || i <= 8 ? 0 : 100), own.Select(s => (int)s));
        Assert.Equal(Enumerable.Range(0, 180).Select(i => i is >= 12 and <= 28 || i <= 8 ? 0 : 50), opponent.Select(s => (int)s));
    }

    /// <summary>
    /// The only sample is empty and lies at the start, so the weights add up to 0. The draw then
    /// runs over the number of samples, here 1, and both sequences get minute 0.
    /// </summary>
    [Fact]
    public void Without_any_weight_the_minute_is_drawn_uniformly_with_a_warning_and_may_repeat()
    {
        using var log = new LogCapture();
        var rnd = new DrawScript(0, 0);

        var minutes = Distributor(rnd).DistributeSequencesOverIngameTime(2, [0], [0], "GUEST");

        Assert.Equal(["Next(0,1)=0", "Next(0,1)=0"], rnd.Draws);
        Assert.Equal([0f, 0f], minutes);
        Assert.Equal(["Warning: Distributed sequence for 0 strength team GUEST", "Warning: Distributed sequence for 0 strength team GUEST"],
            log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void No_sequence_draws_nothing()
    {
        var rnd = new DrawScript();

        Assert.Empty(Distributor(rnd).DistributeSequencesOverIngameTime(0, Uniform(1), Uniform(1), "HOME"));
        Assert.Empty(rnd.Draws);
    }

    /// <summary>
    /// Minute 0 is moved to 1 and minute 90 to 89. The third minute, 30, has no sequence to go with
    /// it and leaves no event.
    /// </summary>
    [Fact]
    public void A_goal_plays_chance_sequence_assist_and_goal_and_a_miss_its_own_chance_type_and_a_miss_kick_with_minutes_corrected()
    {
        var timeline = new TimeLine();
        var goal = new LiveMatchSequenceInstanceVO { sequence = Goal("g"), successful = true };
        var corner = new LiveMatchSequenceInstanceVO { sequence = Of("c", MatchEventType.corner), successful = false };

        Distributor(new DrawScript()).InsertTimelineEvents(timeline, [0f, 90f, 30f], [goal, corner], match.Snapshot.clubHome!, true, match.Properties);

        Assert.Equal(
            [("ChanceTimelineEvent", 1f), ("SequenceTimelineEvent", 1f), ("AssistTimelineEvent", 1f), ("GoalTimelineEvent", 1f),
             ("ChanceTimelineEvent", 89f), ("SequenceTimelineEvent", 89f), ("MisskickTimeLineEvent", 89f)],
            timeline.Select(e => (e.GetType().Name, e.GetIngameTime())));
        Assert.Equal([MatchEventType.chance, MatchEventType.corner], timeline.OfType<ChanceTimelineEvent>().Select(c => c.chanceType));
        Assert.All(timeline, e => Assert.Same(match.Home, e.club));
        // The goal must point at the very sequence event inserted before it, not at an equal copy.
        Assert.Same(timeline[1], timeline.OfType<GoalTimelineEvent>().Single().sequenceEvent);
    }

    /// <summary>
    /// Once an excluded result is set, it alone decides: the last row ends 2:2 with draws
    /// forbidden, yet needs no goal because the excluded result is 1:2.
    /// </summary>
    [Theory]
    [InlineData(true, -1, -1, 1, 1, false)]
    [InlineData(false, -1, -1, 1, 1, true)]
    [InlineData(false, -1, -1, 2, 1, false)]
    [InlineData(true, 0, 0, 0, 0, true)]
    [InlineData(true, 0, 0, 1, 1, false)]
    [InlineData(false, 1, 2, 2, 2, false)]
    public void An_extra_goal_is_needed_for_a_forbidden_draw_or_the_excluded_result(
        bool drawPossible, int excludedHome, int excludedGuest, int homeGoals, int guestGoals, bool needed)
    {
        match.Snapshot.drawPossible = drawPossible;
        // A negative number in the row stands for no excluded result at all.
        match.Snapshot.excludeResult = excludedHome < 0 ? null : new TournamentExcludeResultVO { home = excludedHome, guest = excludedGuest };

        // The differing numbers of misses, 2 and 1, show that successful sequences alone count
        // towards the result.
        Assert.Equal(needed, RelativeGoalDistributor.NeedToAddNewGoalToStrongerTeam(match.Snapshot, Instances(homeGoals, 2), Instances(guestGoals, 1)));
    }

    [Theory]
    [InlineData(2f, 1f, true)]
    [InlineData(1f, 2f, false)]
    [InlineData(1.5f, 1.5f, false)]
    public void The_extra_goal_goes_to_the_stronger_side_and_a_tie_to_the_guest(float home, float guest, bool toHome)
    {
        match.Snapshot.drawPossible = false;
        // Both sides have one goal, so the forbidden draw calls for another. The home side also
        // has a miss, which makes the starting counts 2 and 1.
        var homeSequences = Instances(1, 1);
        var guestSequences = Instances(1, 0);
        var homeMinutes = new List<float> { 20f, 40f };
        var guestMinutes = new List<float> { 60f };
        var rnd = new DrawScript(0, 0, 0.1, 0);

        Distributor(rnd).CheckIfStrongerTeamNeedsExtraGoals(
            match.Snapshot, home, guest, homeSequences, guestSequences, Uniform(0), Uniform(0), homeMinutes, guestMinutes);

        // The first draw places the goal on the empty arrays with the 1710 total from above; the
        // others follow in this fixed order whichever side gets the goal.
        Assert.Equal(["Next(0,1710)=0", "Next(100)=0", "NextDouble=0.1", "Next(1)=0"], rnd.Draws);
        // Sequences and minutes have to grow together, since they are matched by index when the
        // events are inserted.
        Assert.Equal(toHome ? (3, 1, 3, 1) : (2, 2, 2, 2), (homeSequences.Count, guestSequences.Count, homeMinutes.Count, guestMinutes.Count));
        var added = toHome ? homeSequences[^1] : guestSequences[^1];
        Assert.Equal((true, toHome), (added.successful, added.homeTeamPerforms));
        Assert.Equal(0f, toHome ? homeMinutes[^1] : guestMinutes[^1]);
    }

    /// <summary>
    /// The home side is stronger here, but strength only chooses who gets an extra goal and is no
    /// reason for one.
    /// </summary>
    [Fact]
    public void A_draw_that_is_allowed_adds_nothing_and_draws_nothing()
    {
        var rnd = new DrawScript();
        var homeSequences = Instances(1, 0);

        Distributor(rnd).CheckIfStrongerTeamNeedsExtraGoals(match.Snapshot, 2f, 1f, homeSequences, Instances(1, 0), Uniform(0), Uniform(0), [], []);

        Assert.Single(homeSequences);
        Assert.Empty(rnd.Draws);
    }

    /// <summary>
    /// Successful sequences come first and misses after them, so an added one is found at the end
    /// of the list.
    /// </summary>
    private static List<LiveMatchSequenceInstanceVO> Instances(int goals, int misses) =>
        [.. Enumerable.Range(0, goals + misses).Select(i => new LiveMatchSequenceInstanceVO { sequence = Goal("g"), successful = i < goals })];
}
