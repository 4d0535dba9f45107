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
    public void A_tiring_player_gets_his_time_from_his_own_generator_seeded_by_start_time_and_player()
    {
        var player = new FieldPlayerVO { freshnes = 4.5f, randomSeed = 77 };

        var state = new MatchStateFieldPlayerVO(player, FieldPlayerPosition.striker, 1_700_000_000_123, 0f);

        Assert.Equal(new SeededRandom(123 + 77).Next(400, 800) * 0.1f, state.timeToGetTired);
        Assert.Null(state.role);
    }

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
