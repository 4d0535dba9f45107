/*
 * Runs the card, injury, substitution and start/end distributors against one fixture match and
 * checks what they put on the timeline. Where chance is involved, a DrawScript supplies the
 * answers and records each call, so a test pins the order and bounds of the draws as well as the
 * resulting events. A test sets a few match properties, calls Distribute with the timeline and the
 * match snapshot, then reads the timeline back. The rules switch with matchCalculationLevel, at
 * 19, 20 and 23. The test framework builds a new instance for each test case, so match and
 * timeline start fresh.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class DistributorTests
{
    private readonly MatchFixture match = new();
    private readonly TimeLine timeline = new();

    private MatchPropertiesVO Properties => match.Properties;

    /// <summary>
    /// Keeps timeline order, so assertions on this list check the sorting too. The side is decided
    /// by reference to the fixture's home club.
    /// </summary>
    private List<(CardTypes Type, bool Home, float Minute)> Cards() =>
        timeline.OfType<CardTimelineEvent>().Select(c => (c.cardType, ReferenceEquals(c.club, match.Home), c.GetIngameTime())).ToList();

    [Fact]
    public void A_red_card_probability_of_5_percent_needs_a_draw_above_50_below_55()
    {
        Properties.maxCardCount = 1;
        Properties.homeRedCardProbabilty = 0.05f;
        Properties.guestRedCardProbabilty = 0.05f;
        // Answers in drawing order: red card home, red card guest, yellow count home, yellow count
        // guest, then the minute of the card made. A probability of 0.05 gives the bound 55, so 51
        // to 54 make a red card: home's 51 does, guest's 50 does not.
        var rnd = new DrawScript(51, 50, 0, 0, 40);

        new CardDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal(["Next(0,55)=51", "Next(0,55)=50", "Next(0,0)=0", "Next(0,0)=0", "Next(10,89)=40"], rnd.Draws);
        Assert.Equal([(CardTypes.red, true, 40f)], Cards());
    }

    [Fact]
    public void Without_a_card_allowance_no_red_card_is_made_though_both_red_draws_are()
    {
        Properties.homeRedCardProbabilty = 1f;
        Properties.guestRedCardProbabilty = 1f;
        // 1000 is far above the 50 that a red card has to pass, so it is the card allowance that
        // holds both cards back. The script ends after four answers, so drawing a minute would
        // throw.
        var rnd = new DrawScript(1000, 1000, 0, 0);

        new CardDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal(["Next(0,1100)=1000", "Next(0,1100)=1000", "Next(0,0)=0", "Next(0,0)=0"], rnd.Draws);
        Assert.Empty(timeline);
    }

    [Fact]
    public void From_level_19_minutes_are_kept_apart_by_one_step_and_a_side_with_a_red_card_gets_one_yellow_at_most()
    {
        Properties.matchCalculationLevel = 19;
        Properties.maxCardCount = 1;
        Properties.homeRedCardProbabilty = 1f;
        Properties.minYellowCardCount = 0;
        Properties.maxYellowCardCount = 5;
        // Home's 60 makes the red card: the limit stays at 50 even where the bound is 1100. Three
        // yellow cards are drawn for home, but the red card cuts them to one. Both minutes come
        // out as 88, so the yellow card moves on to 89.
        var rnd = new DrawScript(60, 0, 3, 0, 88, 88, 88);

        new CardDistributor(rnd).Distribute(timeline, match.Snapshot);

        // The first six draws are compared; the script holds a seventh answer, whose use this
        // assertion leaves open.
        Assert.Equal(["Next(0,1100)=60", "Next(0,0)=0", "Next(0,5)=3", "Next(0,5)=0", "Next(10,89)=88", "Next(10,89)=88"], rnd.Draws.Take(6));
        Assert.Equal([(CardTypes.red, true, 88f), (CardTypes.yellow, true, 89f)], Cards());
    }

    [Fact]
    public void From_level_19_three_cards_at_88_end_at_88_89_and_89()
    {
        Properties.matchCalculationLevel = 19;
        Properties.maxYellowCardCount = 4;
        // Three yellow cards for home, all drawn at 88. The second moves to 89 and the third stops
        // there as well, so the one-minute gap gives way at the end of the range.
        new CardDistributor(new DrawScript(0, 0, 3, 0, 88, 88, 88)).Distribute(timeline, match.Snapshot);

        Assert.Equal([88f, 89f, 89f], Cards().Select(c => c.Minute));
    }

    [Fact]
    public void Below_level_19_cards_may_share_a_minute_in_drawing_order()
    {
        Properties.maxYellowCardCount = 4;
        // One yellow card per side, both at minute 30. Neither is moved, and home comes first
        // because its minute is drawn first.
        new CardDistributor(new DrawScript(0, 0, 1, 1, 30, 30)).Distribute(timeline, match.Snapshot);

        Assert.Equal([(CardTypes.yellow, true, 30f), (CardTypes.yellow, false, 30f)], Cards());
    }

    [Fact]
    public void From_level_20_yellow_card_counts_come_from_the_weighted_lists_home_first()
    {
        Properties.matchCalculationLevel = 20;
        // The position in the list is the number of cards, the value its weight. Home's weights
        // add up to 60, and 30 passes the first two (10 + 20), which gives position 2: two cards.
        // Guest's 5 of 10 passes the first weight and gives one.
        Properties.yellowCardProbabilitiesHome = RandomUtil.ConvertListToKVPList([10, 20, 30]);
        Properties.yellowCardProbabilitiesGuest = RandomUtil.ConvertListToKVPList([5, 5]);
        var rnd = new DrawScript(0, 0, 30, 5, 40, 50, 60);

        new CardDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal(["Next(0,0)=0", "Next(0,0)=0", "Next(60)=30", "Next(10)=5", "Next(10,89)=40", "Next(10,89)=50", "Next(10,89)=60"], rnd.Draws);
        Assert.Equal([(CardTypes.yellow, true, 40f), (CardTypes.yellow, true, 50f), (CardTypes.yellow, false, 60f)], Cards());
    }

    /// <summary>
    /// Sets both clubs, because the injury distributor reads the commitment of each side.
    /// </summary>
    private void Commitment(ClubTacticOptionName home, ClubTacticOptionName guest)
    {
        match.Snapshot.clubHome!.tacticSettings = new TacticSettingsInstanceVO { settings = new() { [ObjectId.FromString("commitment")!] = new TacticOptionVO { name = home } } };
        match.Snapshot.clubGuest!.tacticSettings = new TacticSettingsInstanceVO { settings = new() { [ObjectId.FromString("commitment")!] = new TacticOptionVO { name = guest } } };
    }

    /// <summary>
    /// Hard commitment turns the first weight from 100 into 91 (100 / 1.1, rounded) and soft into
    /// 111 (100 / 0.9, rounded), so injuries become likelier or rarer. The weight of 50 for one
    /// injury stays as it is.
    /// </summary>
    [Theory]
    [InlineData(ClubTacticOptionName.Commitment_Hard, 91 + 50)]
    [InlineData(ClubTacticOptionName.Commitment_Moderate, 100 + 50)]
    [InlineData(ClubTacticOptionName.Commitment_Soft, 111 + 50)]
    public void From_level_23_the_commitment_scales_the_weight_of_no_injury(ClubTacticOptionName commitment, int homeTotal)
    {
        Properties.matchCalculationLevel = 23;
        Properties.injuryProbabilitiesHome = [100, 50];
        Properties.injuryProbabilitiesGuest = [10];
        Commitment(commitment, ClubTacticOptionName.Commitment_Moderate);
        // The highest answer below the home total lands in the last weight, which means one
        // injury. Guest's only weight stands for none, so 20 is the minute of the home injury.
        var rnd = new DrawScript(homeTotal - 1, 0, 20);

        new InjuryDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal([$"Next({homeTotal})={homeTotal - 1}", "Next(10)=0", "Next(5,89)=20"], rnd.Draws);
        var injury = Assert.IsType<InjuryTimelineEvent>(Assert.Single(timeline));
        Assert.Equal((match.Home, 20f), (injury.club, injury.GetIngameTime()));
    }

    /// <summary>
    /// The moderate bound for 0.05 is 55. Hard commitment gives 60 (55 × 1.1 = 60.5, cut down) and
    /// soft gives 49 (55 × 0.9 = 49.5, cut down).
    /// </summary>
    [Theory]
    [InlineData(ClubTacticOptionName.Commitment_Hard, 60)]
    [InlineData(ClubTacticOptionName.Commitment_Soft, 49)]
    public void Below_level_23_the_commitment_scales_the_injury_probability(ClubTacticOptionName commitment, int bound)
    {
        Properties.maxInjuriesCount = 1;
        Properties.homeInjuryProbabilty = 0.05f;
        Properties.guestInjuryProbabilty = 0.05f;
        Commitment(commitment, ClubTacticOptionName.Commitment_Moderate);
        // 51 lies outside a bound of 49, but the script does not check bounds. The same answers
        // therefore injure one player per side in both rows, and just the home bound differs.
        var rnd = new DrawScript(51, 51, 30, 31);

        new InjuryDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal([$"Next(0,{bound})=51", "Next(0,55)=51", "Next(5,89)=30", "Next(5,89)=31"], rnd.Draws);
        Assert.Equal([match.Home, match.Guest], timeline.Select(e => e.club));
    }

    [Fact]
    public void Without_tactic_settings_the_failure_is_logged_and_the_sides_keep_their_starting_term()
    {
        using var log = new LogCapture();
        Properties.maxInjuriesCount = 1;
        Properties.homeInjuryProbabilty = 0.05f;
        Properties.guestInjuryProbabilty = 0.05f;
        // Both bounds become 110, twice the 55 of a moderate commitment. Draws of 0 injure nobody,
        // so no minutes are asked for.
        var rnd = new DrawScript(0, 0);

        new InjuryDistributor(rnd).Distribute(timeline, match.Snapshot);

        Assert.Equal(["Next(0,110)=0", "Next(0,110)=0"], rnd.Draws);
        Assert.Single(log.At(GameLogLevel.Error));
    }

    [Fact]
    public void An_empty_injury_list_fails_the_calculation()
    {
        Properties.matchCalculationLevel = 23;
        Properties.injuryProbabilitiesHome = [];
        Properties.injuryProbabilitiesGuest = [1];
        Commitment(ClubTacticOptionName.Commitment_Moderate, ClubTacticOptionName.Commitment_Moderate);

        // The script is empty, so a draw would throw InvalidOperationException, which is no
        // ArgumentException: the failure has to come before the first draw.
        Assert.ThrowsAny<ArgumentException>(() => new InjuryDistributor(new DrawScript()).Distribute(timeline, match.Snapshot));
    }

    [Fact]
    public void A_stored_substitution_after_minute_89_is_placed_at_89()
    {
        var stored = new LiveMatchSubstitutionVO { fpIn = match.HomeBench(0), fpOut = match.HomePlayer(1), ingameTime = 93f };
        match.Snapshot.substitutions = [stored];

        new SubstitutionDistributor().Distribute(timeline, match.Snapshot);

        var substitution = Assert.IsType<SubstitutionTimelineEvent>(Assert.Single(timeline));
        // The stored object itself is changed from 93 to 89, not just the event made from it.
        Assert.Equal((89f, 89f, match.Home, MatchFixture.StartTime), (stored.ingameTime, substitution.GetIngameTime(), substitution.club, substitution.matchStartTime));
    }

    [Fact]
    public void A_live_substitution_stays_at_its_minute_and_settles_the_later_events_of_the_outgoing_player()
    {
        var outgoing = match.HomePlayer(1);
        // The single answer is used up when the yellow card is applied; placing the substitutions
        // draws nothing.
        var rnd = new DrawScript(150);
        var earlierRed = new CardTimelineEvent(CardTypes.red, rnd, match.Home, 20, Properties) { fieldPlayer = outgoing };
        var laterRed = new CardTimelineEvent(CardTypes.red, rnd, match.Home, 95 - 10, Properties) { fieldPlayer = outgoing };
        var laterYellow = new CardTimelineEvent(CardTypes.yellow, rnd, match.Home, 88, Properties) { fieldPlayer = outgoing };
        foreach (var tlEvent in new[] { earlierRed, laterRed, laterYellow })
        {
            timeline.Insert(tlEvent);
        }

        // The substitution at 80 removes the outgoing player's red card at 85, clears the player
        // of his yellow card at 88 and leaves his red card at 20 alone. The one at 90 shows that a
        // live minute is not pulled back to 89.
        new SubstitutionDistributor(80f, match.HomeBench(0), outgoing).Distribute(timeline, match.Snapshot);
        new SubstitutionDistributor(90f, match.HomeBench(1), match.HomePlayer(0)).Distribute(timeline, match.Snapshot);

        Assert.Equal(
            [typeof(CardTimelineEvent), typeof(SubstitutionTimelineEvent), typeof(CardTimelineEvent), typeof(SubstitutionTimelineEvent)],
            timeline.Select(e => e.GetType()));
        Assert.DoesNotContain(laterRed, timeline);
        Assert.Equal([80f, 90f], timeline.OfType<SubstitutionTimelineEvent>().Select(s => s.GetIngameTime()));
        Assert.Null(laterYellow.fieldPlayer);
        Assert.Same(outgoing, earlierRed.fieldPlayer);

        var state = match.NewState();
        // The order matters: the substitution at 80 must change the state before the yellow card
        // at 88 draws a new player, here the one who came on.
        foreach (var tlEvent in timeline)
        {
            tlEvent.Apply(state);
        }
        Assert.Same(match.HomeBench(0), laterYellow.fieldPlayer);
        Assert.Equal(["Next(200)=150"], rnd.Draws);
    }

    [Fact]
    public void Kick_off_and_final_whistle_frame_the_timeline_at_minutes_1_and_90()
    {
        // With an event already in place, the test also shows that both frame events are sorted
        // around it and not just appended.
        timeline.Insert(new MisskickTimeLineEvent(45f, match.Guest));

        new StartEndEventsDistributor().Distribute(timeline, match.Snapshot);

        Assert.IsType<StartMatchTimelineEvent>(timeline[0]);
        Assert.IsType<EndMatchTimelineEvent>(timeline[2]);
        Assert.Equal([1f, 45f, 90f], timeline.Select(e => e.GetIngameTime()));
        Assert.Same(match.Home, timeline[2].club);
    }
}
