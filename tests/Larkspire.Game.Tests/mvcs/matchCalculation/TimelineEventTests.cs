/*
 * Checks each kind of timeline event on its own: construction, display time, application to a
 * match state, the record it yields and its answer to invalidation. An event draws its players
 * from a random source when applied and keeps them for later states until it is invalidated. Tests
 * therefore script the draws and compare the logged bounds, which reveal the summed weights of the
 * candidates. Goal and assist events read their players from a sequence event, so that sequence
 * has to be applied before their records are requested.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class TimelineEventTests
{
    /// <summary>
    /// xUnit builds a new test class instance per test, so changes to the fixture's properties or
    /// players stay within one test.
    /// </summary>
    private readonly MatchFixture match = new();

    /// <summary>
    /// Without a club the sequence belongs to the home side. The duration of 2.7 is deliberately
    /// not whole: the event reports it as 3000.
    /// </summary>
    private SequenceTimelineEvent Sequence(MatchEventType type, SeededRandom rnd, ClubVO? club = null, float minute = 30f) =>
        new(new LiveMatchSequenceInstanceVO { sequence = new LiveMatchSequenceVO { suitingEventType = type, sequenceDuration = 2.7f } },
            rnd, match.Properties, club ?? match.Home, minute);

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(100.5f)]
    public void An_event_needs_a_club_and_a_minute_from_0_to_100(float minute)
    {
        // ArgumentException may append the parameter name in brackets, so only the text before "
        // (" is compared.
        Assert.Equal("invalid club given", Assert.Throws<ArgumentException>(() => new StartMatchTimelineEvent(1f, null)).Message.Split(" (")[0]);
        var error = Assert.Throws<ArgumentException>(() => new MisskickTimeLineEvent(minute, match.Home));
        // The minute must be written with a decimal point on every machine, so the expected text
        // is formatted with the invariant culture.
        Assert.StartsWith("invalid ingame time " + minute.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
        // The upper bound itself is valid: 100 passes while 100.5 is refused.
        Assert.Equal(100f, new EndMatchTimelineEvent(100f, match.Home).GetIngameTime());
    }

    [Fact]
    public void Each_kind_is_shown_for_its_own_duration()
    {
        var sequence = Sequence(MatchEventType.goal, new DrawScript());
        var rnd = new DrawScript();

        // The durations are in the order of the events below. None of the events has been applied,
        // so the duration must be available beforehand. An assist takes 0 and therefore never
        // pushes back what follows it.
        Assert.Equal(
            [3000L, 3000, 4000, 3000, 4500, 0, 2000, 3000, 3000, 3000],
            new AbstractTimelineEvent[]
            {
                new StartMatchTimelineEvent(1f, match.Home), new EndMatchTimelineEvent(90f, match.Home),
                new ChanceTimelineEvent(5f, match.Home, MatchEventType.chance), sequence,
                new GoalTimelineEvent(sequence, rnd, match.Home, 30f), new AssistTimelineEvent(sequence, match.Home, 30f),
                new MisskickTimeLineEvent(5f, match.Home), new CardTimelineEvent(CardTypes.yellow, rnd, match.Home, 20, match.Properties),
                new InjuryTimelineEvent(rnd, match.Home, 20, match.Properties),
                new SubstitutionTimelineEvent(match.HomeBench(0), match.HomePlayer(1), match.Home, 60f, MatchFixture.StartTime),
            }.Select(e => e.GetRealTimeDuration()));
    }

    [Fact]
    public void An_event_is_applied_once_per_state_by_identity()
    {
        var goal = new GoalTimelineEvent(Sequence(MatchEventType.goal, new DrawScript()), null, match.Guest, 30f);
        // Both states have the same content, so the goal can only count in each of them if states
        // are told apart by reference.
        var first = match.NewState();
        var second = match.NewState();

        goal.Apply(first);
        goal.Apply(first);
        goal.Apply(second);

        Assert.Equal((0, 1), (first.homeGoals, first.guestGoals));
        Assert.Equal(1, second.guestGoals);
        Assert.True(goal.isApplied);
        Assert.True(goal.IsAppliedForMatchState(second));
        // Invalidation without a player forgets every state at once, not just the last one the
        // goal was applied to.
        goal.Invalidate(null);
        Assert.False(goal.isApplied);
        Assert.False(goal.IsAppliedForMatchState(first));
    }

    [Fact]
    public void A_chance_counts_a_goal_try_for_its_side_and_a_foreign_club_counts_nothing()
    {
        var state = match.NewState();

        // A corner counts as a goal try just as a plain chance does.
        new ChanceTimelineEvent(5f, match.Home, MatchEventType.corner).Apply(state);
        // An empty club matches neither side, so this must leave both counters alone and not fall
        // to the guests.
        new ChanceTimelineEvent(5f, new ClubVO(), MatchEventType.chance).Apply(state);

        Assert.Equal((1, 0), (state.homeGoalTries, state.guestGoalTries));
    }

    [Fact]
    public void A_goal_sequence_picks_the_scorer_draws_once_and_then_the_assistant_and_keeps_them_for_later_states()
    {
        // The values are handed out in the order of the calls: scorer, the draw in between,
        // assistant. A change in the number or order of draws breaks every scripted test here.
        var rnd = new DrawScript(150, 0.7, 0);
        var sequence = Sequence(MatchEventType.goal, rnd);

        sequence.Apply(match.NewState());
        // The second state reuses the chosen players. A new pick would show up as further entries
        // in the draw log.
        sequence.Apply(match.NewState());

        // Weights: goalkeeper 1, striker 100; the scorer is left out of the assistant's pick.
        Assert.Equal(["Next(101)=150", "NextDouble=0.7", "Next(1)=0"], rnd.Draws);
        Assert.Same(match.HomePlayer(1), sequence.GetGoalScorrer()!.fieldPlayer);
        Assert.Same(match.HomePlayer(0), sequence.GetAssist()!.fieldPlayer);
        // The names are also written into the sequence instance, so they have to agree with the
        // picked players.
        Assert.Equal(("H1", "H0"), (sequence.sequenceInstance.goalScorerName, sequence.sequenceInstance.assistPlayerName));
    }

    [Fact]
    public void An_invalidated_sequence_draws_its_players_again()
    {
        // Three draws for each application. First 150 picks the striker and 0 leaves the
        // goalkeeper as assistant; after the invalidation 0 picks the goalkeeper as scorer and the
        // striker assists.
        var rnd = new DrawScript(150, 0.1, 0, 0, 0.9, 0);
        var sequence = Sequence(MatchEventType.chance, rnd);
        sequence.Apply(match.NewState());

        // The player passed in belongs to the guests and has no part in this home sequence, yet
        // the picks are cleared all the same.
        Assert.True(sequence.Invalidate(match.GuestPlayer(0)));
        Assert.Null(sequence.goalScorer);
        sequence.Apply(match.NewState());

        Assert.Equal(6, rnd.Draws.Count);
        Assert.Same(match.HomePlayer(0), sequence.goalScorer!.fieldPlayer);
        Assert.Same(match.HomePlayer(1), sequence.assist!.fieldPlayer);
    }

    [Fact]
    public void Players_of_a_sequence_are_read_only_after_application()
    {
        // The script is empty because the getters must refuse before anything is drawn.
        var sequence = Sequence(MatchEventType.goal, new DrawScript());

        Assert.Equal("cannot get goal scorer before event has been applied", Assert.Throws<InvalidOperationException>(() => sequence.GetGoalScorrer()).Message);
        Assert.Equal("cannot get assist before event has been applied", Assert.Throws<InvalidOperationException>(() => sequence.GetAssist()).Message);
    }

    /// <summary>
    /// The number is the count of draws expected: 1 is a scorer alone, 2 a scorer and an assistant,
    /// 0 nobody. A goal sequence needs three, since it has an extra draw between the two picks.
    /// </summary>
    public static TheoryData<MatchEventType, int> SetPieces => new()
    {
        { MatchEventType.penalty, 1 },
        { MatchEventType.directFreeKick, 1 },
        { MatchEventType.indirectFreeKick, 2 },
        { MatchEventType.corner, 2 },
        { MatchEventType.sequence, 0 },
    };

    [Theory]
    [MemberData(nameof(SetPieces))]
    public void Set_piece_sequences_find_no_role_holder_and_fall_back_to_the_goal_pick(MatchEventType type, int draws)
    {
        var rnd = new DrawScript(50, 0);
        var sequence = Sequence(type, rnd);

        sequence.Apply(match.NewState());

        // The count decides all three checks. A corner with 2 draws has scorer and assistant, a
        // penalty with 1 has no assistant, and a plain sequence with 0 has neither.
        Assert.Equal(draws, rnd.Draws.Count);
        Assert.Equal(draws == 0, sequence.goalScorer is null);
        Assert.Equal(draws == 2, sequence.assist is not null);
    }

    [Fact]
    public void A_substitute_on_an_attacking_position_weighs_three_times_for_a_goal()
    {
        var rnd = new DrawScript(0);
        var state = match.NewState();
        // The substitution has to be applied first, so that the bench player stands in the
        // striker's place when the penalty picks its scorer.
        new SubstitutionTimelineEvent(match.HomeBench(0), match.HomePlayer(1), match.Home, 60f, MatchFixture.StartTime).Apply(state);

        Sequence(MatchEventType.penalty, rnd, minute: 70f).Apply(state);

        // Goalkeeper 1 plus striker 100 times 3 gives 301. Without the factor the bound would be
        // 101.
        Assert.Equal(["Next(301)=0"], rnd.Draws);
    }

    [Fact]
    public void A_goal_pick_over_a_position_without_weight_fails()
    {
        // Goal weights need an entry for every position on the pitch. Card weights differ: there a
        // missing entry counts as 100.
        match.Properties.goalProbability!.Remove(FieldPlayerPosition.goalkeeper);

        Assert.Throws<KeyNotFoundException>(() => Sequence(MatchEventType.penalty, new DrawScript(0)).Apply(match.NewState()));
    }

    [Fact]
    public void A_second_card_to_a_player_on_a_yellow_becomes_yellow_red_and_sends_him_off()
    {
        match.Properties.cardProbality = new() { [FieldPlayerPosition.striker] = 30 };
        // The goalkeeper covers 0 to 99 and the striker 100 to 129, so 100 is the first value that
        // hits the striker, both times.
        var rnd = new DrawScript(100, 100);
        var state = match.NewState();
        var first = new CardTimelineEvent(CardTypes.yellow, rnd, match.Home, 20, match.Properties);
        var second = new CardTimelineEvent(CardTypes.yellow, rnd, match.Home, 40, match.Properties);

        // The order matters: the second event finds the yellow card in the state that the first
        // one left there.
        first.Apply(state);
        second.Apply(state);

        // Weights: goalkeeper 100 (no entry), striker 30.
        Assert.Equal(["Next(130)=100", "Next(130)=100"], rnd.Draws);
        // The event was built as a plain yellow; applying it changes its own type.
        Assert.Equal(CardTypes.yellowRed, second.cardType);
        var striker = state.homeLineup.participants[1];
        Assert.Same(striker, Assert.Single(state.suspensions));
        // The second card does not enter the yellow list again, while the player's own card list
        // below holds both.
        Assert.Same(striker, Assert.Single(state.yellowCards));
        Assert.Equal([(20f, CardTypes.yellow), (40f, CardTypes.yellowRed)], striker.cards!.Select(c => (c.inagmeTime, c.cardType)));
        Assert.Equal(MatchEventType.yellowRedCard, second.ToEvent()!.eventType);
        Assert.Equal((MatchEventType.yellowCard, 20f), (first.ToEvent()!.eventType, first.ToEvent()!.ingameTime));
    }

    [Fact]
    public void A_red_card_sends_off_at_once()
    {
        var state = match.NewState();
        // A draw of 0 falls to the first participant, whatever the weights of the others are.
        var red = new CardTimelineEvent(CardTypes.red, new DrawScript(0), match.Guest, 20, match.Properties);

        red.Apply(state);

        Assert.Same(state.guestLineup.participants[0], Assert.Single(state.suspensions));
        var record = red.ToEvent()!;
        Assert.Equal((MatchEventType.redCard, match.Guest, match.GuestPlayer(0)), (record.eventType, record.club, record.fieldPlayer));
    }

    [Fact]
    public void A_card_or_injury_finds_nobody_when_every_participant_is_injured_or_sent_off()
    {
        var state = match.NewState();
        // One player is injured and the other sent off, so both reasons for exclusion are covered
        // and no candidate remains.
        state.injuredPlayers.Add(state.homeLineup.participants[0]);
        state.suspensions.Add(state.homeLineup.participants[1]);
        var rnd = new DrawScript();
        var card = new CardTimelineEvent(CardTypes.yellow, rnd, match.Home, 20, match.Properties);
        var injury = new InjuryTimelineEvent(rnd, match.Home, 30, match.Properties);

        // Asking for a record before application is an error, while an applied event that found
        // nobody answers null. Callers can thus tell a wrong order of calls from an event without
        // effect.
        Assert.Equal("Card hat not been applied", Assert.Throws<InvalidOperationException>(() => card.ToEvent()).Message);
        Assert.Equal("Injury hat not been applied", Assert.Throws<InvalidOperationException>(() => injury.ToEvent()).Message);
        card.Apply(state);
        injury.Apply(state);

        // With no candidates the random source must not be touched, or all later draws would
        // shift.
        Assert.Empty(rnd.Draws);
        Assert.Null(card.ToEvent());
        Assert.Null(injury.ToEvent());
    }

    [Theory]
    [InlineData(22, 10)]
    [InlineData(23, 12)]
    public void From_level_23_low_freshness_weighs_on_the_injury_pick_rounded_half_to_even(int level, int keeperWeight)
    {
        match.Properties.matchCalculationLevel = level;
        // The goalkeeper's weight of 10 raised by 0.25 is 12.5, which rounds to the even 12;
        // rounding half up would give 13. At level 22 the boost is ignored and the weight stays
        // 10.
        match.Properties.injuryProbabilitiesLowFreshnessBoost = 0.25f;
        match.Properties.injuryProbality = new() { [FieldPlayerPosition.goalkeeper] = 10, [FieldPlayerPosition.striker] = 20 };
        // Only the goalkeeper is tired, so the striker keeps 20 and the bound is 30 or 32.
        match.HomePlayer(0).freshnes = 5f;
        var rnd = new DrawScript(0);
        var state = match.NewState();
        var injury = new InjuryTimelineEvent(rnd, match.Home, 30, match.Properties);

        injury.Apply(state);

        Assert.Equal([$"Next({keeperWeight + 20})=0"], rnd.Draws);
        Assert.Same(state.homeLineup.participants[0], Assert.Single(state.injuredPlayers));
        Assert.Equal(30f, state.homeLineup.participants[0].injury!.ingameTime);
        Assert.Equal((MatchEventType.injury, match.HomePlayer(0)), (injury.ToEvent()!.eventType, injury.ToEvent()!.fieldPlayer));
    }

    [Fact]
    public void An_injured_player_no_longer_on_the_pitch_is_cleared_with_a_warning()
    {
        using var log = new LogCapture();
        var state = match.NewState();
        // The player is set beforehand, so nothing is drawn and the event looks for him among the
        // participants. He sits on the bench, so the search fails.
        var injury = new InjuryTimelineEvent(new DrawScript(), match.Home, 30, match.Properties) { fieldPlayer = match.HomeBench(0) };

        injury.Apply(state);

        Assert.Null(injury.fieldPlayer);
        Assert.Equal(["Cannot find state fieldPlayer for injury event"], log.At(GameLogLevel.Warning));
        Assert.Empty(state.injuredPlayers);
    }

    [Fact]
    public void A_substitution_replaces_the_outgoing_participant_in_place_and_takes_the_incoming_off_the_bench()
    {
        var state = match.NewState();
        // This constructor takes no club, yet the record below must name the home club.
        var substitution = new SubstitutionTimelineEvent(
            new LiveMatchSubstitutionVO { fpIn = match.HomeBench(1), fpOut = match.HomePlayer(1), ingameTime = 60f }, MatchFixture.StartTime);

        substitution.Apply(state);

        // The incoming player takes over index 1, so the order of the lineup stays as it was.
        var incoming = state.homeLineup.participants[1];
        Assert.Equal((match.HomeBench(1), FieldPlayerPosition.striker, 60f, MatchFixture.StartTime),
            (incoming.fieldPlayer, incoming.position, incoming.introductionIngameTime, incoming.matchStartTime));
        // The position is written to the player object as well, not just to his entry in the
        // lineup.
        Assert.Equal(FieldPlayerPosition.striker, match.HomeBench(1).position);
        Assert.Equal(1u, state.homeLineup.substitutions);
        Assert.Equal([match.HomeBench(0)], state.homeLineup.bench);
        var record = Assert.IsType<MatchSubstitutionEventVO>(substitution.ToEvent());
        Assert.Equal((MatchEventType.substitution, match.Home, match.HomeBench(1), match.HomePlayer(1)),
            (record.eventType, record.club, record.fieldPlayer, record.outFieldPlayer));
    }

    [Fact]
    public void A_substitution_of_a_player_not_on_the_pitch_still_takes_the_incoming_off_the_bench()
    {
        var state = match.NewState();

        // The outgoing player belongs to the guests, so he is not found in the home lineup. Nobody
        // enters and the substitution count stays at 0, but the incoming player still leaves the
        // bench.
        new SubstitutionTimelineEvent(match.HomeBench(0), match.GuestPlayer(1), match.Home, 60f, MatchFixture.StartTime).Apply(state);

        Assert.Equal([match.HomePlayer(0), match.HomePlayer(1)], state.homeLineup.participants.Select(p => p.fieldPlayer));
        Assert.Equal(0u, state.homeLineup.substitutions);
        Assert.Equal([match.HomeBench(1)], state.homeLineup.bench);
    }

    [Theory]
    [InlineData(CardTypes.red, true, false)]
    [InlineData(CardTypes.yellowRed, true, false)]
    [InlineData(CardTypes.yellow, true, true)]
    [InlineData(CardTypes.red, false, true)]
    public void A_card_of_the_substituted_player_goes_when_it_sends_off_and_picks_again_when_yellow(CardTypes type, bool samePlayer, bool kept)
    {
        // The draw of 0 gives the card to the first home player, so HomePlayer(1) stands for
        // somebody else in the last case.
        var card = new CardTimelineEvent(type, new DrawScript(0), match.Home, 70, match.Properties);
        card.Apply(match.NewState());
        var carded = card.fieldPlayer;

        // The answer tells whether the event may stay in the match. A red card of the substituted
        // player returns false; a yellow one returns true and loses its player, so that the next
        // application picks another.
        Assert.Equal(kept, card.Invalidate(samePlayer ? carded : match.HomePlayer(1)));
        Assert.Equal(samePlayer && kept ? null : carded, card.fieldPlayer);
        // A card that stays becomes unapplied, even when another player was replaced. One that is
        // refused keeps both its player and its applied mark.
        Assert.Equal(!kept, card.isApplied);
    }

    [Fact]
    public void The_other_kinds_answer_invalidation_by_their_rules()
    {
        var rnd = new DrawScript();
        var injury = new InjuryTimelineEvent(rnd, match.Home, 30, match.Properties) { fieldPlayer = match.HomePlayer(0) };
        var substitution = new SubstitutionTimelineEvent(match.HomeBench(0), match.HomePlayer(1), match.Home, 60f, MatchFixture.StartTime);

        // An injury answers true in both cases; it gives up its player only when he is the one
        // replaced.
        Assert.True(injury.Invalidate(match.HomePlayer(1)));
        Assert.Same(match.HomePlayer(0), injury.fieldPlayer);
        Assert.True(injury.Invalidate(match.HomePlayer(0)));
        Assert.Null(injury.fieldPlayer);
        // A substitution is refused when either of its own two players is concerned, and stays for
        // anyone else.
        Assert.False(substitution.Invalidate(match.HomePlayer(1)));
        Assert.False(substitution.Invalidate(match.HomeBench(0)));
        Assert.True(substitution.Invalidate(match.HomePlayer(0)));
        Assert.True(new StartMatchTimelineEvent(1f, match.Home).Invalidate(match.HomePlayer(0)));
    }

    [Fact]
    public void Goal_and_assist_records_name_the_sequences_players_and_fail_before_application()
    {
        // The draws make the striker the scorer and leave the goalkeeper as the assistant, which
        // the records below repeat.
        var sequence = Sequence(MatchEventType.goal, new DrawScript(150, 0.1, 0));
        var goal = new GoalTimelineEvent(sequence, null, match.Home, 30f);
        var assist = new AssistTimelineEvent(sequence, match.Home, 30f);
        Assert.Equal("Goal hat not been applied", Assert.Throws<InvalidOperationException>(() => goal.ToEvent()).Message);
        Assert.Equal("Assist has not been applied", Assert.Throws<InvalidOperationException>(() => assist.ToEvent()).Message);
        var state = match.NewState();

        // The sequence comes first because the other two take their players from it.
        foreach (var tlEvent in new AbstractTimelineEvent[] { sequence, goal, assist })
        {
            tlEvent.Apply(state);
        }

        var goalRecord = goal.ToEvent()!;
        Assert.Equal((MatchEventType.goal, match.Home, match.HomePlayer(1), sequence.sequenceInstance),
            (goalRecord.eventType, goalRecord.club, goalRecord.fieldPlayer, goalRecord.sequenceInstance));
        Assert.Equal((MatchEventType.assist, match.HomePlayer(0)), (assist.ToEvent()!.eventType, assist.ToEvent()!.fieldPlayer));
        var sequenceRecord = sequence.ToEvent()!;
        // The sequence's own record names no club, although the event belongs to the home side.
        Assert.Equal((MatchEventType.sequence, (ClubVO?)null, 30f), (sequenceRecord.eventType, sequenceRecord.club, sequenceRecord.ingameTime));
        // Sequence, goal and assist were all applied, but only the goal raises the score.
        Assert.Equal(1, state.homeGoals);
    }

    [Fact]
    public void An_event_of_a_club_that_plays_neither_side_is_logged_and_falls_back_to_the_matchs_sides()
    {
        using var log = new LogCapture();
        // An id of its own keeps this club apart from both sides of the match.
        var stranger = new ClubVO { id = "5f1a2b3c4d5e6f7a8b9c0a09" };
        var state = match.NewState();

        // The lookup does not fail for an unknown club: it returns the guest lineup and writes one
        // error with the match id.
        Assert.Same(state.guestLineup, new StartMatchTimelineEvent(1f, stranger).GetLineup(state));
        Assert.StartsWith("Calculate Match where given club is neither home or guest. Is MockMatch: False, match: 5f1a2b3c4d5e6f7a8b9c0d1e",
            Assert.Single(log.At(GameLogLevel.Error)));
    }
}
