/*
 * Checks the timeline match calculation from seed to result, live state, substitutions and season
 * goal data. The constructor resets the game clock, starts a headless engine and registers one
 * snapshot with the match model. Most tests then calculate that snapshot and hand the model
 * substitutions that name only the match. A substitution after a calculation replays the match,
 * which replaces Match.result and moves Match.endTime. Tests about the finish drive time by hand:
 * they set GameTimer.ServerTime and step the engine so that due timers fire.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>
/// GameTimer holds static state, so the tests that touch it share one xUnit collection and do not
/// run in parallel.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class TimelineMatchCalculationModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case. The static Lazy reads the
    /// catalogue once for all of them, so the list is shared and must not be changed by a test.
    /// </summary>
    private static readonly Lazy<List<LiveMatchSequenceVO>> Catalogue = new(() => MatchCalculationFixtures.ShippedCatalogue(AppContext.BaseDirectory));

    private readonly HeadlessEngine engine;
    private readonly MatchCalculationRun run = new(Catalogue.Value);
    private readonly MatchSnapshotVO snapshot = MatchCalculationFixtures.Build("even");

    public TimelineMatchCalculationModelTests()
    {
        // The clock is reset before the engine starts, so that neither time nor timers of an
        // earlier test reach this one.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        // A substitution carries its match but no snapshot, so the snapshot has to be registered
        // under the match before TryApplySubstitution can find it.
        run.MatchModel.AddMatchSnapshot(snapshot.match!, snapshot);
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    private MatchVO Match => snapshot.match!;

    private LineupVO HomeLineup => snapshot.clubHome!.lineup!;

    private LineupVO GuestLineup => snapshot.clubGuest!.lineup!;

    /// <summary>
    /// Players are looked up by index at the moment of the call: bench is a place on the bench,
    /// slot a place in the line-up that must be filled, as its player is read without a null check.
    /// </summary>
    private LiveMatchSubstitutionVO Substitution(float minute, LineupVO lineup, int bench, int slot) =>
        new() { match = Match, ingameTime = minute, fpIn = lineup.bench[bench], fpOut = lineup.slots[slot]!.fieldPlayer };

    /// <summary>
    /// The start time is cut to its last eight decimal digits and read as a number, so leading
    /// zeros vanish: 1766007919113 ends in 07919113 and gives 7919113, and 1700000000123 ends in
    /// 00000123 and gives 123.
    /// </summary>
    [Theory]
    [InlineData(1_766_007_919_113L, 7_919_113)]
    [InlineData(1_700_000_000_123L, 123)]
    [InlineData(1_712_345_678_901L, 45_678_901)]
    public void The_seed_is_the_start_times_last_eight_digits(long startTime, int seed)
    {
        Match.startTime = startTime;

        Assert.Equal(seed, run.Model.GetSeed(snapshot));
    }

    [Fact]
    public void An_unfinished_match_ends_after_the_match_duration_and_every_shown_event_and_is_started()
    {
        // CalculateMatch is called directly with a source seeded from the snapshot, so the end
        // time and the start flag checked below come from this one call.
        var result = run.Model.CalculateMatch(snapshot, new RandomWrapper(run.Model.GetSeed(snapshot)));

        // Shown events lengthen the match: with a default duration of 100 and two events lasting 5
        // and 7, the real duration would be 112, and the end time lies that far after the start.
        Assert.Equal(snapshot.calculationProperties!.defaultMatchDuration + result.events.Sum(e => e.duration), result.realtimeDuration);
        Assert.Equal(Match.startTime + result.realtimeDuration, Match.endTime);
        Assert.True(Match.isStarted);
    }

    [Fact]
    public void A_finished_match_keeps_its_end_time_and_start_flag()
    {
        // The end time 42 is far from any value the calculation would produce, so finding it
        // unchanged proves that a finished match is not written to.
        Match.isFinished = true;
        Match.endTime = 42;

        run.Model.CalculateMatch(snapshot, new RandomWrapper(1));

        Assert.Equal(42, Match.endTime);
        Assert.False(Match.isStarted);
    }

    [Fact]
    public void The_live_state_needs_a_calculation_applies_nothing_before_kick_off_and_everything_after_the_end()
    {
        Assert.Equal("Match has not been calculated yet", Assert.Throws<InvalidOperationException>(() => run.Model.GetCurrentState(snapshot)).Message);
        var result = run.Calculate(snapshot);

        GameTimer.ServerTime = Match.startTime - 60_000;
        var before = run.Model.GetCurrentState(snapshot);
        // These values must be checked before the second call, because GetCurrentState hands back
        // the same object and updates it in place.
        Assert.Equal((0, 0, 0, 0), (before.homeGoals, before.guestGoals, before.homeGoalTries, before.guestGoalTries));

        // One past the real duration puts the clock just behind the end, where the live state must
        // have caught up with the whole result.
        GameTimer.ServerTime = Match.startTime + result.realtimeDuration + 1;
        var after = run.Model.GetCurrentState(snapshot);
        Assert.Same(before, after);
        Assert.Equal((result.homeGoals, result.guestGoals, result.homeGoalTries, result.guestGoalTries), (after.homeGoals, after.guestGoals, after.homeGoalTries, after.guestGoalTries));
    }

    /// <summary>
    /// The limit is inclusive: minute 90 is accepted and 90.5 refused. A refusal leaves the list
    /// null or empty, which is why the count falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(90.5f, false)]
    public void A_substitution_is_accepted_up_to_minute_ninety(float minute, bool accepted)
    {
        run.Calculate(snapshot);

        Assert.Equal(accepted, run.Model.TryApplySubstitution(Substitution(minute, HomeLineup, 0, 9)));
        Assert.Equal(accepted ? 1 : 0, snapshot.substitutions?.Count ?? 0);
    }

    [Fact]
    public void A_repeat_or_a_substitution_of_a_finished_match_is_refused()
    {
        run.Calculate(snapshot);
        Assert.True(run.Model.TryApplySubstitution(Substitution(60f, HomeLineup, 0, 9)));

        // This is a new object with the same values as the accepted one, so the refusal cannot
        // rest on object identity.
        Assert.False(run.Model.TryApplySubstitution(Substitution(60f, HomeLineup, 0, 9)));
        Match.isFinished = true;
        // Minute and players differ from the accepted change, so this is no repeat and the refusal
        // comes from isFinished.
        Assert.False(run.Model.TryApplySubstitution(Substitution(70f, HomeLineup, 1, 8)));
        Assert.Single(snapshot.substitutions!);
    }

    [Fact]
    public void A_club_makes_at_most_three_substitutions_while_the_other_club_still_may()
    {
        run.Calculate(snapshot);
        Assert.True(run.Model.TryApplySubstitution(Substitution(50f, HomeLineup, 0, 9)));
        Assert.True(run.Model.TryApplySubstitution(Substitution(55f, HomeLineup, 1, 8)));
        Assert.True(run.Model.TryApplySubstitution(Substitution(60f, HomeLineup, 2, 7)));

        Assert.False(run.Model.TryApplySubstitution(Substitution(65f, HomeLineup, 0, 6)));
        Assert.True(run.Model.TryApplySubstitution(Substitution(65f, GuestLineup, 0, 6)));
        // The limit is counted per club: three accepted for home and one for the guest make four,
        // and the refused one is not stored.
        Assert.Equal(4, snapshot.substitutions!.Count);
    }

    [Fact]
    public void A_substitution_for_a_snapshot_never_calculated_here_is_stored_for_the_later_calculation()
    {
        // No calculation runs here. The substitution is only stored and the snapshot signal sent
        // once; the result stays null.
        var updated = new List<MatchSnapshotVO>();
        run.Model.snapshotUpdatedSignal.AddListener(updated.Add);
        var substitution = Substitution(60f, HomeLineup, 0, 9);

        Assert.True(run.Model.TryApplySubstitution(substitution));

        Assert.Same(substitution, Assert.Single(snapshot.substitutions!));
        Assert.Null(Match.result);
        Assert.Equal([snapshot], updated);
    }

    [Fact]
    public void A_substitution_for_a_snapshot_without_a_time_stamp_fails()
    {
        // A snapshot without a time stamp counts as not loaded. That raises an exception, while a
        // substitution against the rules only returns false.
        snapshot.updateTimeStamp = null;

        Assert.Equal("no Snapshot Loaded for Substitution",
            Assert.Throws<InvalidOperationException>(() => run.Model.TryApplySubstitution(Substitution(60f, HomeLineup, 0, 9))).Message);
    }

    [Fact]
    public void An_applied_substitution_replays_from_the_same_source_and_moves_the_finish_to_the_new_end()
    {
        var first = run.Calculate(snapshot);
        // A copy is needed because the replay keeps drawing from the same source and adds to
        // ResultList. The first calculation's draws must remain its beginning.
        var draws = first.usedRandom!.ResultList.ToList();
        var oldEnd = Match.endTime!.Value;
        var finished = new List<MatchVO>();
        var results = new List<MatchVO>();
        run.Model.finishSignal.AddListener(finished.Add);
        run.Model.resultAvailebleSignal.AddListener(results.Add);
        // The finish is scheduled for the first end, and the substitution has to move this timer
        // along with the end time.
        GameTimer.AddTimer(oldEnd, run.Model.finishSignal.Dispatch, Match);

        Assert.True(run.Model.TryApplySubstitution(Substitution(50f, HomeLineup, 1, 7)));

        var replayed = Match.result!;
        Assert.NotSame(first, replayed);
        Assert.Contains(replayed.events, e => e.eventType == MatchEventType.substitution && e.ingameTime == 50f);
        Assert.Same(first.usedRandom, replayed.usedRandom);
        // The same source goes on: re-applied events pick again after the first calculation's draws.
        Assert.Equal(draws, replayed.usedRandom!.ResultList.Take(draws.Count));
        Assert.Equal(replayed.events.Count, replayed.completeEvents!.Length);
        Assert.Equal([Match], results);
        var newEnd = Match.endTime!.Value;
        Assert.True(newEnd > oldEnd);

        // Passing the old end must not fire the finish. Only a step beyond the new end does, and
        // then just once.
        GameTimer.ServerTime = oldEnd + 1;
        engine.Step(0f);
        Assert.Empty(finished);
        GameTimer.ServerTime = newEnd + 1;
        engine.Step(0f);
        Assert.Equal([Match], finished);
    }

    // A friendly keeps a stored end time rather than reading it from the result; the change moves it all the same.
    [Fact]
    public void A_substitution_moves_a_friendlys_stored_end_and_its_finish_with_the_replayed_match()
    {
        Match.type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.friendly;
        run.Calculate(snapshot);
        var oldEnd = Match.endTime!.Value;
        var finished = new List<MatchVO>();
        run.Model.finishSignal.AddListener(finished.Add);
        GameTimer.AddTimer(oldEnd, run.Model.finishSignal.Dispatch, Match);

        Assert.True(run.Model.TryApplySubstitution(Substitution(50f, HomeLineup, 1, 7)));

        // The stored end has to equal the start plus the replayed duration, or the finish would
        // stay at the old time.
        Assert.Equal(Match.startTime + Match.result!.realtimeDuration, Match.endTime);
        Assert.True(Match.endTime > oldEnd);
        GameTimer.ServerTime = oldEnd + 1;
        engine.Step(0f);
        Assert.Empty(finished);
        GameTimer.ServerTime = Match.endTime!.Value + 1;
        engine.Step(0f);
        Assert.Equal([Match], finished);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_stronger_side_that_loses_counts_only_from_the_tier_on(int usedDelta, int losses)
    {
        // Home is stronger, 900 to 800, and loses 0:1. The loss counts for a used delta of 1 or 2,
        // but not for 0 or -1. The guest won, so it has none.
        var result = new MatchResultVO { homeGoals = 0, guestGoals = 1 };
        result.homeStrength.matchStrength = 900f;
        result.guestStrength.matchStrength = 800f;
        snapshot.usedRelativeStrengthDelta = usedDelta;

        run.Model.AddSeasonGoalDataToResult(result, snapshot);

        Assert.Equal(losses, result.seasonGoal.homeClub!.Value.lossesAsAStrongerTeam);
        Assert.Equal(0, result.seasonGoal.guestClub!.Value.lossesAsAStrongerTeam);
        Assert.Equal(snapshot.clubHome!.club!.id, result.seasonGoal.homeClub.Value.clubId);
        Assert.Equal(14, result.seasonGoal.homeClub.Value.ageMapping!.Values.Sum());
    }

    [Fact]
    public void A_tie_in_strength_counts_the_guest_as_stronger_and_a_computer_side_has_no_data()
    {
        // At 800 each the guest is taken as the stronger side, so its 1:2 defeat counts as a loss.
        // Home is computer controlled and gets null instead of a record.
        var result = new MatchResultVO { homeGoals = 2, guestGoals = 1 };
        result.homeStrength.matchStrength = 800f;
        result.guestStrength.matchStrength = 800f;
        snapshot.usedRelativeStrengthDelta = 1;
        snapshot.clubHome!.isNpc = true;

        run.Model.AddSeasonGoalDataToResult(result, snapshot);

        Assert.Null(result.seasonGoal.homeClub);
        Assert.Equal(1, result.seasonGoal.guestClub!.Value.lossesAsAStrongerTeam);
    }
}
