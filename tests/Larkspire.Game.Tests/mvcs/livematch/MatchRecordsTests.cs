/*
 * Pins the computed properties, defaults, log texts and enum numbers of the match records. The
 * tests build records directly and read them back, with no model, binder or clock. Most defaults
 * are compared as one tuple, so a change to any of them fails the test and shows the whole set.
 * The end time needs the most care, because its getter may return something other than what was
 * stored.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

public sealed class MatchRecordsTests
{
    private const long Start = 1_700_000_000_000;
    /// <summary>
    /// Differs from Start + Played (999 against 195,000 ms after the start), so the expected value
    /// shows which of the two sources was used.
    /// </summary>
    private const long Stored = Start + 999;
    private const long Played = 195_000;

    /// <summary>
    /// The end time is computed only if three things hold: the match is not a friendly, is not a
    /// mock match and has a result. Type none counts as a non-friendly, so it is computed too. If
    /// one of them fails, the stored time is returned.
    /// </summary>
    [Theory]
    [InlineData(MatchType.league, false, true, Start + Played)]
    [InlineData(MatchType.tournament, false, true, Start + Played)]
    [InlineData(MatchType.none, false, true, Start + Played)]
    [InlineData(MatchType.league, false, false, Stored)]
    [InlineData(MatchType.friendly, false, true, Stored)]
    [InlineData(MatchType.friendly, false, false, Stored)]
    [InlineData(MatchType.league, true, true, Stored)]
    [InlineData(MatchType.league, true, false, Stored)]
    public void The_end_time_of_a_calculated_competition_match_is_its_start_plus_the_real_time_played(
        MatchType type, bool mock, bool withResult, long expected)
    {
        var match = new MatchVO
        {
            type = type,
            isMockMatch = mock,
            startTime = Start,
            result = withResult ? new MatchResultVO { realtimeDuration = Played } : null,
        };

        // Set after the result, yet it does not win: for a calculated league match the getter
        // still gives 1,700,000,195,000.
        match.endTime = Stored;

        Assert.Equal(expected, match.endTime);
        // The setter keeps the raw value in every case, even while the getter hides it behind the
        // computed one.
        Assert.Equal(Stored, match._endTime);
    }

    [Fact]
    public void Without_a_result_or_a_stored_time_a_match_has_no_end_time()
    {
        // Neither source is present, so the answer is null and not 0, which would read as a real
        // moment.
        Assert.Null(new MatchVO { type = MatchType.league }.endTime);
    }

    [Fact]
    public void A_new_match_has_the_defaults_of_an_unread_record()
    {
        var match = new MatchVO();

        // Day, leg, slot and group use -1 for "not set", which keeps 0 free as a real value. The
        // ticket bonus and version do not start at zero either.
        Assert.Equal((-1, -1, -1, -1, 500000L, 1, MatchType.none, TournamentPhase.none),
            (match.matchDay, match.leg, match.matchSlot, match.tournamentGroup, match.ticketBonus, match.version, match.type, match.tournamentPhase));
        Assert.Null(match.durationInIngameMinutes);
    }

    [Fact]
    public void A_match_is_an_npc_match_only_when_both_clubs_are_computer_run()
    {
        Assert.True(new MatchVO { clubHome = new ClubVO { isNpc = true }, clubGuest = new ClubVO { isNpc = true } }.isNpcMatch);
        Assert.False(new MatchVO { clubHome = new ClubVO { isNpc = true }, clubGuest = new ClubVO() }.isNpcMatch);
        // A missing guest club gives false and does not throw, so the property can be read on a
        // half-filled match.
        Assert.False(new MatchVO { clubHome = new ClubVO { isNpc = true } }.isNpcMatch);
    }

    [Fact]
    public void A_new_snapshot_allows_draws_has_no_delta_tier_and_is_not_persisted_until_filled()
    {
        var snapshot = new MatchSnapshotVO { id = "5f1a2b3c4d5e6f7a8b9c0d1e" };

        Assert.True(snapshot.drawPossible);
        Assert.Equal(-1, snapshot.usedRelativeStrengthDelta);
        Assert.False(snapshot.includeRawDataOnResultSend);
        // Being persisted takes both an id and an update time. Here only the id is set; the last
        // check has only the time, and both must be false.
        Assert.False(snapshot.IsPersistedIndatabase);
        snapshot.updateTimeStamp = 1f;
        Assert.True(snapshot.IsPersistedIndatabase);
        Assert.False(new MatchSnapshotVO { updateTimeStamp = 1f }.IsPersistedIndatabase);
    }

    [Fact]
    public void New_properties_carry_the_default_scorer_weights_and_tuning()
    {
        var properties = new MatchPropertiesVO();

        // The weights add up to 277, not 100, so they are no percentages. The dictionary names
        // twelve positions, and an added or missing one fails the comparison as well.
        Assert.Equal(
            new Dictionary<FieldPlayerPosition, int>
            {
                [FieldPlayerPosition.striker] = 100, [FieldPlayerPosition.rightWing] = 50, [FieldPlayerPosition.leftWing] = 50,
                [FieldPlayerPosition.centerAttackingMidfielder] = 30, [FieldPlayerPosition.centerMidfielder] = 20,
                [FieldPlayerPosition.centerDefensiveMidfielder] = 10, [FieldPlayerPosition.leftMidfielder] = 5,
                [FieldPlayerPosition.rightMidfielder] = 5, [FieldPlayerPosition.leftBack] = 2, [FieldPlayerPosition.rightBack] = 2,
                [FieldPlayerPosition.centerBack] = 2, [FieldPlayerPosition.goalkeeper] = 1,
            },
            properties.goalProbability!);
        // Each record owns its dictionary, so changing the weights of one cannot leak into
        // another.
        Assert.NotSame(properties.goalProbability, new MatchPropertiesVO().goalProbability);
        // Unlike the scorer weights, these two have no default, so readers must expect null.
        Assert.Null(properties.injuryProbality);
        Assert.Null(properties.cardProbality);
        // The suffixes matter: tuple elements are compared with their types, so 180000L stands for
        // a long and 0.15f for a float.
        Assert.Equal((180000L, 10000L, 6, 0.15f, 6, 1.2f, 0.1f, 10, 25),
            (properties.defaultMatchDuration, properties.substitutionExecutionOffset, properties.maxGoalsCount,
             properties.injuryProbabilitiesLowFreshnessBoost, properties.injuryProbabilitiesLowFreshness,
             properties.importantMatchBonus, properties.commitmentBoost, properties.betTrendReward, properties.betResultReward));
        Assert.Equal((1.5f, 1.25f, 1.0f, 1.1f, 1.2f, 1.3f, 1.0f, 0.5f),
            (properties.strengthDeltaInfluence, properties.strengthDeltaInfluenceLow, properties.strengthDeltaInfluenceBalanced,
             properties.balancedStrengthDeltaTrashold, properties.lowStrengthDeltaTrashold, properties.highStrengthDeltaTrashold,
             properties.ticketRevenuesLeagueMatchFactor, properties.ticketRevenuesFriendlyMatchFactor));
    }

    [Fact]
    public void The_records_write_their_log_texts()
    {
        var match = new MatchVO
        {
            id = "5f1a2b3c4d5e6f7a8b9c0d1e",
            type = MatchType.league,
            isStarted = true,
            startTime = Start,
            goalsHome = 2,
            goalsGuest = 1,
            result = new MatchResultVO { realtimeDuration = Played },
        };

        // The text shows the computed end time, 1700000000000 + 195000, although none was stored,
        // and joins the goals as home:guest.
        Assert.Equal("[MatchVO: id=5f1a2b3c4d5e6f7a8b9c0d1e, type=league, isStarted=True, isFinished=False, startTime=1700000000000, endTime=1700000195000, result=2:1]",
            match.ToString());
        Assert.Equal("e: yellowCard, t: 45.5, d: 3000",
            new MatchEventVO { eventType = MatchEventType.yellowCard, ingameTime = 45.5f, duration = 3000 }.ToString());
        // Without a match the text ends in NULL; with one it ends in the match's id alone, not its
        // full text.
        Assert.Equal("[MatchRewardVO] ticket = 500, bet = 10, collected = False, match = NULL",
            new MatchRewardVO { ticketRewards = 500, betRewards = 10 }.ToString());
        Assert.EndsWith("match = 5f1a2b3c4d5e6f7a8b9c0d1e", new MatchRewardVO { match = match }.ToString());
    }

    [Fact]
    public void The_enumerations_keep_their_stored_values()
    {
        // The types are bit flags: notFriendly is league and tournament together, and all adds
        // friendly to that.
        Assert.Equal(MatchType.league | MatchType.tournament, MatchType.notFriendly);
        Assert.Equal(MatchType.friendly | MatchType.notFriendly, MatchType.all);
        // Inserting or reordering members shifts the numbers behind them, and values stored
        // earlier would then be read as other events.
        Assert.Equal([0, 3, 4, 9, 10, 14, 15], new[] { MatchEventType.goal, MatchEventType.assist, MatchEventType.end, MatchEventType.yellowRedCard, MatchEventType.yellowCard, MatchEventType.start, MatchEventType.misskick }.Select(e => (int)e));
        Assert.Equal(15, Enum.GetValues<ClubTacticOptionName>().Length);
        Assert.Equal(14, (int)ClubTacticOptionName.Commitment_Soft);
        Assert.Equal(6, (int)SequenceActionType.shootOnGoal);
        // NONE is 2, so a MatchRole field left at its language default of 0 does not mean NONE.
        Assert.Equal((2, 2), ((int)MatchRole.NONE, (int)ClubDisplayRole.OpponentClub));
        Assert.Equal(30, (int)TournamentPhase.knockout);
    }

    [Fact]
    public void New_sequence_and_result_records_have_their_defaults()
    {
        var instance = new LiveMatchSequenceInstanceVO();

        // A new instance counts as successful until told otherwise, and -123 marks an id not yet
        // given.
        Assert.Equal((-123, true), (instance.id, instance.successful));
        Assert.Equal(1.0f, new MatchPredefinedResultTierVO().maxRelativeStrengthDelta);
        // Probability has no value of its own here but mirrors chanceToSelect, so setting the
        // chance is enough.
        Assert.Equal(7, new MatchPredefinedResultVO { chanceToSelect = 7 }.Probability);
        Assert.Equal(2000L, new TimelineCardEventVO().duration);
    }
}
