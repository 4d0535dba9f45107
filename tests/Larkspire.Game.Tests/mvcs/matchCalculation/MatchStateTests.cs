/*
 * Checks how the state of a running match is built from a snapshot, how a used state is turned
 * into the state of another match, and how a player's tiring time is derived. MatchFixture
 * supplies the snapshot, clubs and lineups, and its NewState gives the state under test. The reset
 * test uses a second, freshly built state as its yardstick instead of listing expected values. The
 * tiring tests construct the player state directly, since that time depends on the player and the
 * match start.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class MatchStateTests
{
    [Fact]
    public void A_state_starts_from_both_snapshot_lineups_with_the_slot_positions_of_empty_slots_too()
    {
        var match = new MatchFixture();
        // Slot 1 keeps its place in the lineup but loses its player, so positions must still count
        // two entries while participants count one.
        match.HomeLineup.slots[1]!.fieldPlayer = null;

        var state = match.NewState();

        Assert.Same(match.Snapshot, state.Snapshot);
        Assert.Same(match.Home, state.homeLineup.club);
        Assert.Equal([new Vector2(0, 0), new Vector2(1, 0.1f)], state.homeLineup.lineupPositions);
        var keeper = Assert.Single(state.homeLineup.participants);
        Assert.Equal((match.HomePlayer(0), FieldPlayerPosition.goalkeeper, 0f, MatchFixture.StartTime),
            (keeper.fieldPlayer, keeper.position, keeper.introductionIngameTime, keeper.matchStartTime));
        Assert.Equal(2, state.guestLineup.participants.Count);
        Assert.Equal([match.HomeBench(0), match.HomeBench(1)], state.homeLineup.bench);
        Assert.Equal((0, 0, 0, 0, 0L), (state.homeGoals, state.guestGoals, state.homeGoalTries, state.guestGoalTries, state.realTime));
        Assert.Empty(state.injuredPlayers);
    }

    [Fact]
    public void A_played_state_reset_for_another_match_is_that_match_as_new_from_its_own_lineups()
    {
        // Each field that play can change is given a value other than its initial one, so a field
        // that the reset forgets shows up below.
        var played = new MatchFixture();
        var state = played.NewState();
        var keeper = state.homeLineup.participants[0];
        keeper.cards = [new MatchStateCardVO { cardType = CardTypes.red, inagmeTime = 20f }];
        keeper.injury = new MatchStateInjuryVO { ingameTime = 30f };
        keeper.willBeExchanged = true;
        keeper.strength = 55f;
        state.suspensions.Add(keeper);
        state.injuredPlayers.Add(keeper);
        state.yellowCards.Add(state.guestLineup.participants[0]);
        state.homeLineup.substitutions = 2;
        (state.homeGoals, state.guestGoals, state.homeGoalTries, state.guestGoalTries, state.realTime) = (1, 2, 3, 4, 5000L);
        var next = new MatchFixture();
        // A start one minute later and an empty slot 0 make the second match differ from the
        // first, so leftover start times or participants cannot pass as correct.
        next.Match.startTime = MatchFixture.StartTime + 60_000;
        next.HomeLineup.slots[0]!.fieldPlayer = null;

        // The reset works in place and returns the same instance, so references held to the state
        // stay usable.
        Assert.Same(state, state.Reset(next.Snapshot));

        var fresh = next.NewState();
        Assert.Same(next.Snapshot, state.Snapshot);
        Assert.Equal((0, 0, 0, 0, 0L), (state.homeGoals, state.guestGoals, state.homeGoalTries, state.guestGoalTries, state.realTime));
        Assert.Empty(state.injuredPlayers);
        Assert.Empty(state.suspensions);
        Assert.Empty(state.yellowCards);
        foreach (var (side, freshSide) in new[] { (state.homeLineup, fresh.homeLineup), (state.guestLineup, fresh.guestLineup) })
        {
            Assert.Same(freshSide.club, side.club);
            Assert.Equal(0u, side.substitutions);
            Assert.Equal(freshSide.lineupPositions, side.lineupPositions);
            Assert.Equal(freshSide.bench, side.bench);
            Assert.Equal(
                freshSide.participants.Select(p => (p.fieldPlayer, p.position, p.introductionIngameTime, p.matchStartTime, p.timeToGetTired)),
                side.participants.Select(p => (p.fieldPlayer, p.position, p.introductionIngameTime, p.matchStartTime, p.timeToGetTired)));
            // These values come from play and not from the lineup, so they are compared with fixed
            // defaults.
            Assert.All(side.participants, p => Assert.Equal(
                (null, null, false, 0f, (FieldPlayerRole?)null), (p.cards, p.injury, p.willBeExchanged, p.strength, p.role)));
        }
    }

    [Fact]
    public void A_tiring_player_gets_his_time_from_his_own_generator_seeded_by_start_time_and_player()
    {
        var player = new FieldPlayerVO { freshnes = 4.5f, randomSeed = 77 };

        var state = new MatchStateFieldPlayerVO(player, FieldPlayerPosition.striker, 1_700_000_000_123, 0f);

        // The seed is 200: 123, the low digits of the start time, plus the player's 77. The draw
        // from 400 to 799 times 0.1 gives 40.0 to 79.9.
        Assert.Equal(new SeededRandom(123 + 77).Next(400, 800) * 0.1f, state.timeToGetTired);
        Assert.Null(state.role);
    }

    /// <summary>
    /// The range moves up with freshness: 5.5 gives 50 to 90 and 7.9 gives 70 to 110. The values
    /// 3.9 and 8 fall outside the tiring band and give exactly 100, so their two bounds are equal.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 50f, 90f)]
    [InlineData(6f, 60f, 100f)]
    [InlineData(7.9f, 70f, 110f)]
    [InlineData(8f, 100f, 100f)]
    [InlineData(3.9f, 100f, 100f)]
    public void Fresher_players_tire_later_or_never(float freshnes, float from, float to)
    {
        var time = new MatchStateFieldPlayerVO(new FieldPlayerVO { freshnes = freshnes }, FieldPlayerPosition.striker, 0, 0f).timeToGetTired;

        Assert.InRange(time, from, to);
    }
}
