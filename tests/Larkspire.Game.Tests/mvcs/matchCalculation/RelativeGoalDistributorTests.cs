/*
 * Checks how relative team strength becomes goals and sequences on a match timeline. The tests
 * follow the stages of that work: sampling both sides' strength over the match while cards take
 * effect, turning the strength ratio into an influence factor and a result tier, choosing a result
 * entry, and finally distributing events over the timeline. Generators that log or script their
 * draws let the tests pin the number and bounds of random calls as well as the results. The
 * fixture is shared within a test and changed freely there, since xUnit builds a new instance of
 * the class for each test case.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using static Larkspire.Game.Tests.mvcs.matchCalculation.Sequences;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class RelativeGoalDistributorTests
{
    private readonly MatchFixture match = new();

    /// <summary>
    /// Both sides get the same tactics and the same player strength, so a difference in the samples
    /// can only come from what a test changes. The loop expects each slot to hold a player.
    /// </summary>
    public RelativeGoalDistributorTests()
    {
        PlayLeftShortPowerPlay(match.Snapshot.clubHome!);
        PlayLeftShortPowerPlay(match.Snapshot.clubGuest!);
        foreach (var slot in match.HomeLineup.slots.Concat(match.GuestLineup.slots))
        {
            slot!.fieldPlayer!.isAnonymous = true;
            slot.fieldPlayer.strength = 60f;
        }
    }

    /// <summary>
    /// The catalogue holds a single goal sequence and the set piece probabilities are zero. Factory
    /// and distributor share one generator, so their draws appear in one log in the order they
    /// happen.
    /// </summary>
    private static RelativeGoalDistributor Distributor(SeededRandom rnd) => new(rnd, new SequenceInstanceFactory([Goal("g")], rnd, 0f, 0f, 0f));

    /// <summary>
    /// Without entries the tier gets an empty matrix, which the tier walk treats as having no
    /// result to offer.
    /// </summary>
    private static MatchPredefinedResultTierVO Tier(float min, float max, params (int Chance, int Stronger, int Weaker)[] entries) => new()
    {
        minRelativeStrengthDelta = min,
        maxRelativeStrengthDelta = max,
        predefinedResultsMatrix = [.. entries.Select(e => new MatchPredefinedResultVO { chanceToSelect = e.Chance, goalsStrongerTeam = e.Stronger, goalsWeakerTeam = e.Weaker })],
    };

    [Fact]
    public void A_red_card_at_minute_30_clears_minutes_28_to_30_in_both_samples_and_weakens_its_side_from_then_on()
    {
        var rnd = new DrawLog(7);
        var timeline = new TimeLine();
        timeline.Insert(new CardTimelineEvent(CardTypes.red, rnd, match.Home, 30, match.Properties));
        var home = new ushort[180];
        var guest = new ushort[180];

        Distributor(rnd).SampleStrengthDistribution(timeline, match.Snapshot, home, guest, out var homeSum, out var guestSum);

        var cleared = Enumerable.Range(0, 180).Where(i => home[i] == 0 && guest[i] == 0);
        // With 180 samples a minute takes two, so minute 30 is index 60. The five cleared indexes
        // 56 to 60 cover minutes 28 to 30.
        Assert.Equal(Enumerable.Range(56, 5), cleared);
        // Index 55 is the last one before the cleared stretch, where the card has no effect yet.
        Assert.Equal(home[55], guest[55]);
        // The side with the red card must fall to about half or less: if the guest has 120, home
        // has to stay below 61.
        Assert.True(home[61] < guest[61] / 2 + 1, $"{home[61]} against {guest[61]}");
        Assert.Equal(120, (int)guest[0]);
        Assert.True(homeSum < guestSum);
        // Sampling also settles which player gets the card and leaves him on the event.
        Assert.NotNull(timeline.OfType<CardTimelineEvent>().Single().fieldPlayer);
    }

    [Fact]
    public void Sampling_a_timeline_again_plays_its_cards_again_and_the_match_then_plays_them_from_kick_off()
    {
        var rnd = new DrawLog(7);
        var timeline = new TimeLine();
        timeline.Insert(new CardTimelineEvent(CardTypes.red, rnd, match.Home, 30, match.Properties));
        var distributor = Distributor(rnd);
        var (home, guest) = (new ushort[180], new ushort[180]);
        var (homeAgain, guestAgain) = (new ushort[180], new ushort[180]);

        distributor.SampleStrengthDistribution(timeline, match.Snapshot, home, guest, out var homeSum, out var guestSum);
        distributor.SampleStrengthDistribution(timeline, match.Snapshot, homeAgain, guestAgain, out var homeSumAgain, out var guestSumAgain);
        var state = match.NewState();
        // The new state starts without suspensions, so the card has to take effect a second time
        // although the sampling runs already played it.
        timeline.Process(state, 180000);

        Assert.Equal((homeSum, guestSum), (homeSumAgain, guestSumAgain));
        Assert.Equal(home, homeAgain);
        Assert.Equal(guest, guestAgain);
        // Two samplings and the match itself cost one draw in total: the player is picked once and
        // kept on the event, which is why all runs agree on him.
        Assert.Single(rnd.Draws);
        Assert.Same(timeline.OfType<CardTimelineEvent>().Single().fieldPlayer, Assert.Single(state.suspensions).fieldPlayer);
    }

    /// <summary>
    /// The red card at minute 30 is already played when the sequence at minute 40 throws. The
    /// second sampling must start over from the first event; if it resumed after the card, the home
    /// side would keep its full strength from index 61 on.
    /// </summary>
    [Fact]
    public void After_a_sampling_an_event_broke_off_the_cards_before_that_event_are_played_again()
    {
        var rnd = new DrawLog(7);
        var timeline = new TimeLine();
        timeline.Insert(new CardTimelineEvent(CardTypes.red, rnd, match.Home, 30, match.Properties));
        // Without goal weights the scorer's pick fails.
        timeline.Insert(new SequenceTimelineEvent(new LiveMatchSequenceInstanceVO { sequence = Goal("g"), successful = true }, rnd, match.Properties, match.Guest, 40f));
        match.Properties.goalProbability = [];
        var distributor = Distributor(rnd);
        var (home, guest) = (new ushort[180], new ushort[180]);

        Assert.ThrowsAny<Exception>(() => distributor.SampleStrengthDistribution(timeline, match.Snapshot, home, guest, out _, out _));
        // An equal weight for each position lets the scorer's pick succeed, so the second sampling
        // runs to its end.
        match.Properties.goalProbability = Enum.GetValues<FieldPlayerPosition>().ToDictionary(position => position, _ => 100);
        distributor.SampleStrengthDistribution(timeline, match.Snapshot, home, guest, out var homeSum, out var guestSum);

        Assert.True(home[61] < guest[61] / 2 + 1, $"{home[61]} against {guest[61]}");
        Assert.True(homeSum < guestSum);
    }

    [Fact]
    public void Sample_arrays_of_different_lengths_are_refused()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            Distributor(new DrawScript()).SampleStrengthDistribution(new TimeLine(), match.Snapshot, new ushort[180], new ushort[179], out _, out _));

        // The text is compared in full, so any change of wording fails here. An ArgumentException
        // created with a parameter name would also fail, because its message gets that name
        // appended.
        Assert.Equal("invalid agurmantes homeSamples and guestSamples must have the same length", error.Message);
    }

    /// <summary>
    /// Pressure counts only if it lasts beyond kick-off: an end equal to the start time has no
    /// effect, one unit later has. With equal teams the ratio of the sums shows the factor
    /// directly, 0.5 at level 25 and 1.0 at level 24.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 1.0f)]
    [InlineData(true, 24, 1.0f)]
    [InlineData(true, 25, 0.5f)]
    public void From_level_25_a_club_under_pressure_after_kick_off_plays_at_the_pressure_factor(bool pressed, int level, float homeShare)
    {
        match.Properties.matchCalculationLevel = level;
        match.Properties.pressureActionFactor = 0.5f;
        match.Home.clubUnderPressureUntil = pressed ? MatchFixture.StartTime + 1 : MatchFixture.StartTime;
        var home = new ushort[180];
        var guest = new ushort[180];

        Distributor(new DrawScript()).SampleStrengthDistribution(new TimeLine(), match.Snapshot, home, guest, out var homeSum, out var guestSum);

        Assert.Equal(homeShare, (float)(homeSum / guestSum), 5);
    }

    /// <summary>
    /// Each threshold belongs to the lower step: 1.1 still gives 1.0 and 1.2 still gives 1.25. The
    /// single precision 1.2 is about 1.20000005 as a double, so 1.2000001 already lies above it and
    /// gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0)]
    [InlineData(1.1, 1.0)]
    [InlineData(1.11, 1.25)]
    [InlineData(1.2, 1.25)]
    [InlineData(1.2000001, 1.5)]
    [InlineData(3.0, 1.5)]
    public void The_influence_follows_the_single_precision_thresholds(double delta, double influence)
    {
        Assert.Equal(influence, RelativeGoalDistributor.SpreadInfluence(match.Snapshot, delta), 6);
    }

    [Fact]
    public void Without_result_tiers_both_sides_get_no_goals_and_nothing_is_drawn()
    {
        var rnd = new DrawScript();

        Distributor(rnd).GetGoalsForRelativeStrengthDelta(match.Snapshot, 1.5, out var stronger, out var weaker);

        // The value -1 in usedRelativeStrengthDelta says that no tier was used; otherwise the
        // field holds the index of the tier.
        Assert.Equal((0, 0, -1), (stronger, weaker, match.Snapshot.usedRelativeStrengthDelta));
        Assert.Empty(rnd.Draws);
    }

    /// <summary>
    /// A delta of 1.05 lies in tier 0 and gives 3 to 1. For 1.3, tier 1 fits but is empty and tier
    /// 2 is null, so tier 3 answers with 2 to 1; its open maximum also takes 40. A delta of 0.5 is
    /// below each minimum and leaves no goals and index -1.
    /// </summary>
    [Theory]
    [InlineData(1.05, 3, 1, 0)]
    [InlineData(1.3, 2, 1, 3)]
    [InlineData(40.0, 2, 1, 3)]
    [InlineData(0.5, 0, 0, -1)]
    public void The_tiers_are_walked_in_order_an_empty_matrix_passes_on_and_a_negative_maximum_is_open(
        double delta, int stronger, int weaker, int tier)
    {
        match.Snapshot.matchPredefinedResultProperties = [Tier(1f, 1.2f, (1, 3, 1)), Tier(1.2f, 1.5f), null!, Tier(1.2f, -1f, (1, 2, 1))];

        Distributor(new DrawScript(0)).GetGoalsForRelativeStrengthDelta(match.Snapshot, delta, out var s, out var w);

        Assert.Equal((stronger, weaker, tier), (s, w, match.Snapshot.usedRelativeStrengthDelta));
    }

    /// <summary>
    /// With weights 5, 5, 5 each column of the alias table is full, so the column draw is enough.
    /// With 1, 2, 5 the drawn column 1 is only partly filled (2 times 3 is 6, against a total of
    /// 8), so a second draw below 8 decides. The scan at level 23 needs one draw below the total of
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(24, new[] { 5, 5, 5 }, new[] { "Next(3)=1" })]
    [InlineData(24, new[] { 1, 2, 5 }, new[] { "Next(3)=1", "Next(8)=1" })]
    [InlineData(23, new[] { 5, 5, 5 }, new[] { "Next(15)=1" })]
    public void A_result_entry_is_chosen_by_the_alias_method_from_level_24_and_by_a_scan_below(int level, int[] weights, string[] draws)
    {
        match.Properties.matchCalculationLevel = level;
        var rnd = new DrawScript(1, 1);

        var entry = Distributor(rnd).GetMatchResultEntry(
            [.. weights.Select((w, i) => new MatchPredefinedResultVO { chanceToSelect = w, goalsStrongerTeam = i })], match.Properties);

        Assert.NotNull(entry);
        Assert.Equal(draws, rnd.Draws);
    }

    [Fact]
    public void Equal_strengths_give_home_the_stronger_count_both_modifiers_one_over_the_influence_and_11_goals_a_total_from_12_to_12()
    {
        match.Properties.minSequencesTotal = 10;
        match.Properties.maxSequencesTotal = 12;
        match.Properties.strengthDeltaInfluenceBalanced = 2f;
        // One open tier with one entry fixes the result at 6 to 5 whatever the strengths are.
        match.Snapshot.matchPredefinedResultProperties = [Tier(0f, -1f, (1, 6, 5))];
        var rnd = new DrawLog(3);
        var timeline = new TimeLine();
        // Text left from an earlier run has to be gone afterwards, which the StartsWith check
        // below proves.
        timeline.debugDataToSaveInResult.Append("stale");

        Distributor(rnd).Distribute(timeline, match.Snapshot);

        // The first draw picks the only result entry. The second draws the sequence total: its
        // lower bound is 12, one above the 11 goals, instead of the configured 10, and the
        // exclusive bound 13 is the maximum 12 plus one.
        Assert.Equal(["Next(1)=0", "Next(12,13)=12"], rnd.Draws.Take(2));
        var debug = timeline.debugDataToSaveInResult.ToString();
        Assert.StartsWith("homeStrengthSum: ", debug);
        // Equal sums give a delta of 1, for which the balanced influence of 2 applies; both
        // modifiers are then 1 / 2 = 0.5.
        Assert.Contains(", usedDelta: 1, influence: 2, homeStrengthModifier: 0.5, guestStrengthModifier: 0.5, ", debug);
        Assert.Contains(", weakerTeamGoals: 5, strongerTeamGoals: 6, numHomeSuccessfulSequences: 6, numGuestSuccessfulSequences: 5, ", debug);
        Assert.EndsWith(", homeSequences: 7, guestSequences: 6, homeSequencesAfterCheck: 7, guestSequencesAfterCheck: 6", debug);
        Assert.Equal((6, 5), (timeline.OfType<GoalTimelineEvent>().Count(g => g.club == match.Home), timeline.OfType<GoalTimelineEvent>().Count(g => g.club == match.Guest)));
        // There is one chance event for each of the 7 + 6 sequences, the successful ones included.
        Assert.Equal(13, timeline.OfType<ChanceTimelineEvent>().Count());
    }

    /// <summary>
    /// Zero strength on both sides leaves no ratio to compute, so the delta is fixed at 10, which
    /// lies above the last influence threshold and gives 1.5. No goals would mean a draw, so the
    /// check after the distribution raises the guest's sequences from 0 to 1.
    /// </summary>
    [Fact]
    public void Sides_without_strength_make_the_delta_10_and_the_guest_takes_the_extra_goal_of_a_forbidden_draw()
    {
        foreach (var slot in match.HomeLineup.slots.Concat(match.GuestLineup.slots))
        {
            slot!.fieldPlayer!.strength = 0f;
        }
        match.Snapshot.drawPossible = false;
        var timeline = new TimeLine();

        Distributor(new DrawLog(5)).Distribute(timeline, match.Snapshot);

        var debug = timeline.debugDataToSaveInResult.ToString();
        Assert.Contains(", usedDelta: 10, influence: 1.5, ", debug);
        Assert.EndsWith(", homeSequences: 0, guestSequences: 0, homeSequencesAfterCheck: 0, guestSequencesAfterCheck: 1", debug);
        Assert.Same(match.Guest, timeline.OfType<GoalTimelineEvent>().Single().club);
    }

    /// <summary>
    /// The copy gets its own slot objects but shares the club, the players and the formation slots.
    /// Moving a player to another slot of the copy leaves the source lineup alone, while changing a
    /// player's values shows in both.
    /// </summary>
    [Fact]
    public void The_diagnostics_log_the_samples_and_copy_a_lineup_around_the_same_players()
    {
        using var log = new LogCapture();
        match.HomeLineup.id = "5f1a2b3c4d5e6f7a8b9c0f01";

        RelativeGoalDistributor.PrintSamples("HOME", [3, 0, 12]);
        var copy = RelativeGoalDistributor.DeepCloneLineup(match.HomeLineup);

        Assert.Equal(["HOME: 3 0 12"], log.At(GameLogLevel.Log));
        Assert.Equal(match.HomeLineup.id, copy.id);
        Assert.Same(match.Home, copy.club);
        Assert.All(copy.slots.Zip(match.HomeLineup.slots), pair =>
        {
            Assert.NotSame(pair.Second, pair.First);
            Assert.Same(pair.Second!.fieldPlayer, pair.First!.fieldPlayer);
            Assert.Same(pair.Second.formationSlot, pair.First.formationSlot);
        });
    }
}
