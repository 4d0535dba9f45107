/*
 * Checks how a timeline orders its events, turns them into timed records and applies them to a
 * match state. Tests fill the timeline through its insert methods, then either call Process for
 * the complete result or ProcessUntil to advance a state step by step. An event's real time is its
 * minute scaled to the match duration plus the display time of the records before it. Both paths
 * must agree on that time, or a live score would change at another moment than the record says.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

public sealed class TimeLineTests
{
    /// <summary>
    /// Spread over 90 minutes, this gives 2000 per minute, so minute 45 falls at 90000 before any
    /// display time is added.
    /// </summary>
    private const long Duration = 180000;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the fixture and the timeline
    /// start fresh every time.
    /// </summary>
    private readonly MatchFixture match = new();
    private readonly TimeLine timeline = new();

    private MisskickTimeLineEvent Miss(float minute) => new(minute, match.Home);

    // A card on the home side that finds nobody: everyone there is already injured.
    private CardTimelineEvent CardWithoutPlayer(int minute) => new(CardTypes.yellow, new DrawScript(), match.Home, minute, match.Properties);

    /// <summary>
    /// The goal carries its own sequence, which is not inserted, so only the goal adds a record and
    /// display time. Its random source is null because the goal itself draws nothing.
    /// </summary>
    private GoalTimelineEvent Goal(float minute) =>
        new(new SequenceTimelineEvent(new LiveMatchSequenceInstanceVO(), new DrawScript(), match.Properties, match.Guest, minute), null, match.Guest, minute);

    [Fact]
    public void Insert_places_an_event_behind_every_event_of_the_same_or_an_earlier_minute()
    {
        var first = Miss(30f);
        var second = Miss(30f);
        var early = Miss(10f);
        var late = Miss(60f);

        Assert.Equal(0, timeline.Insert(first));
        Assert.Equal(1, timeline.Insert(late));
        // The same minute as the first event goes behind it but before minute 60, hence index 1.
        // Equal minutes thus keep their insertion order.
        Assert.Equal(1, timeline.Insert(second));
        Assert.Equal(0, timeline.Insert(early));

        Assert.Equal([early, first, second, late], timeline);
        Assert.Equal(4, timeline.Count);
        Assert.Same(second, timeline[2]);
    }

    [Fact]
    public void Out_of_order_inserts_at_either_end_warn_and_insert_anyway()
    {
        using var log = new LogCapture();
        timeline.Insert(Miss(30f));
        var start = new StartMatchTimelineEvent(40f, match.Home);
        var end = new EndMatchTimelineEvent(20f, match.Home);

        timeline.InsertAtTheBeginning(start);
        timeline.InsertAtTheEnd(end);

        Assert.Same(start, timeline[0]);
        Assert.Same(end, timeline[2]);
        // Each warning names the type of the event already there, not of the one being inserted.
        Assert.Equal(
            ["tried to add event at the beginning, but there is another one with earlier time MisskickTimeLineEvent",
             "tried to add event at the end, but there is another one with later timeMisskickTimeLineEvent"],
            log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void Writing_by_index_is_refused()
    {
        timeline.Insert(Miss(30f));

        Assert.Equal("use insert instead!", Assert.Throws<NotImplementedException>(() => timeline[0] = Miss(40f)).Message);
        timeline.RemoveAt(0);
        Assert.Empty(timeline);
    }

    [Fact]
    public void Process_schedules_each_record_in_single_precision_behind_the_events_shown_before()
    {
        timeline.Insert(new StartMatchTimelineEvent(1f, match.Home));
        timeline.Insert(CardWithoutPlayer(10));
        timeline.Insert(Goal(33.3f));
        timeline.Insert(new EndMatchTimelineEvent(90f, match.Home));
        timeline.debugDataToSaveInResult.Append("tiers");
        var state = match.NewState();
        // With all home participants injured the card finds nobody, so it must leave neither a
        // record nor a delay.
        state.injuredPlayers.AddRange(state.homeLineup.participants);

        var result = timeline.Process(state, Duration);

        Assert.Equal([MatchEventType.start, MatchEventType.goal, MatchEventType.end], result.events.Select(e => e.eventType));
        // The start adds 3000 to the goal's time, and start and goal together add 7500 to the end,
        // giving 187500. The expected values use float arithmetic and truncate to long, because
        // double arithmetic could land one unit away.
        Assert.Equal(
            [(long)(1f / 90f * 180000f), (long)(33.3f / 90f * 180000f) + 3000, 180000L + 3000 + 4500],
            result.events.Select(e => e.realTime));
        Assert.Equal([3000L, 4500, 3000], result.events.Select(e => e.duration));
        // The 10500 is the display time of all three records: 3000 + 4500 + 3000.
        Assert.Equal(Duration + 10500, result.realtimeDuration);
        Assert.Equal(Duration + 10500, state.realTime);
        Assert.Equal((0, 1), (result.homeGoals, result.guestGoals));
        Assert.Equal("tiers", result.additionalDebugData);
    }

    [Fact]
    public void ProcessUntil_applies_only_what_fell_due_since_its_last_call()
    {
        var goal = Goal(45f);
        timeline.Insert(new StartMatchTimelineEvent(1f, match.Home));
        timeline.Insert(goal);
        var state = match.NewState();

        // The goal is due at 90000 plus 3000 for the start, so one unit earlier it must not count
        // yet.
        timeline.ProcessUntil(state, Duration, 90000 + 3000 - 1);
        Assert.Equal(0, state.guestGoals);
        Assert.Equal(92999L, state.realTime);

        timeline.ProcessUntil(state, Duration, 93000);
        // A later call passes the goal's time again, and the score must still stay at one.
        timeline.ProcessUntil(state, Duration, 200000);
        Assert.Equal(1, state.guestGoals);
        Assert.Equal(200000L, state.realTime);
    }

    [Fact]
    public void The_live_state_counts_a_goal_at_the_records_real_time_after_a_card_that_found_nobody()
    {
        timeline.Insert(CardWithoutPlayer(10));
        timeline.Insert(Goal(45f));
        var resultState = match.NewState();
        resultState.injuredPlayers.AddRange(resultState.homeLineup.participants);
        var goalTime = timeline.Process(resultState, Duration).events.Single().realTime;
        var live = match.NewState();
        // The live state needs the same injuries as the first one, otherwise the card could find a
        // player here and shift the goal by its display time.
        live.injuredPlayers.AddRange(live.homeLineup.participants);

        timeline.ProcessUntil(live, Duration, goalTime - 1);
        Assert.Equal(0, live.guestGoals);
        timeline.ProcessUntil(live, Duration, goalTime);

        Assert.Equal(90000L, goalTime);
        Assert.Equal(1, live.guestGoals);
    }
}
