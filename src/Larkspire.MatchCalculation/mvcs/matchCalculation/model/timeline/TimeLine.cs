using System.Collections;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline;

/// <summary>
/// The events of a calculated match in minute order. Playing maps minutes 0 to 90 onto the match's real-time
/// length and adds the display time of every shown event, so the match clock stands still while one is shown.
/// </summary>
public class TimeLine : IEnumerable<AbstractTimelineEvent>
{
    private const float IngameMinutes = 90f;

    private readonly List<AbstractTimelineEvent> list;

    public TimeLine(int capacity = 0)
    {
        list = new List<AbstractTimelineEvent>(capacity);
    }

    /// <summary>Filled by the goal distribution; becomes the result's debug data.</summary>
    public DebugText debugDataToSaveInResult = new();

    public int Count => list.Count;

    public AbstractTimelineEvent this[int index]
    {
        get => list[index];
        set => throw new NotImplementedException("use insert instead!");
    }

    /// <summary>Behind every event of the same or an earlier minute, so among equal minutes the newest comes last.</summary>
    public int Insert(AbstractTimelineEvent tlEvent)
    {
        ArgumentNullException.ThrowIfNull(tlEvent);
        var minute = tlEvent.GetIngameTime();
        var index = 0;
        while (index < list.Count && !(list[index].GetIngameTime() > minute))
        {
            index++;
        }
        list.Insert(index, tlEvent);
        return index;
    }

    public void InsertAtTheBeginning(AbstractTimelineEvent tlEvent)
    {
        ArgumentNullException.ThrowIfNull(tlEvent);
        if (list.Count > 0 && list[0].GetIngameTime() < tlEvent.GetIngameTime())
        {
            GameLog.Warning("tried to add event at the beginning, but there is another one with earlier time " + list[0].GetType().Name);
        }
        list.Insert(0, tlEvent);
    }

    public void InsertAtTheEnd(AbstractTimelineEvent tlEvent)
    {
        ArgumentNullException.ThrowIfNull(tlEvent);
        if (list.Count > 0 && list[^1].GetIngameTime() > tlEvent.GetIngameTime())
        {
            GameLog.Warning("tried to add event at the end, but there is another one with later time" + list[^1].GetType().Name);
        }
        list.Add(tlEvent);
    }

    public bool Remove(AbstractTimelineEvent tlEvent) => list.Remove(tlEvent);

    public void RemoveAt(int i) => list.RemoveAt(i);

    public IEnumerator<AbstractTimelineEvent> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Plays every event into the state; only events that yield a record are shown, so only they add time.</summary>
    public MatchResultVO Process(MatchStateVO initailState, long realTimeDuration)
    {
        ArgumentNullException.ThrowIfNull(initailState);
        var result = new MatchResultVO { events = new List<MatchEventVO>(list.Count) };
        long shown = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tlEvent = list[i];
            tlEvent.Apply(initailState);
            if (tlEvent.ToEvent() is not { } record)
            {
                continue;
            }
            record.realTime = ScheduledTime(tlEvent, realTimeDuration) + shown;
            record.duration = tlEvent.GetRealTimeDuration();
            result.events.Add(record);
            shown += record.duration;
        }

        initailState.realTime = realTimeDuration + shown;
        result.realtimeDuration = realTimeDuration + shown;
        result.homeGoals = initailState.homeGoals;
        result.guestGoals = initailState.guestGoals;
        result.homeGoalTries = initailState.homeGoalTries;
        result.guestGoalTries = initailState.guestGoalTries;
        // Written by the goal step before the timeline is played and never after, so it may be read later.
        result.WriteDebugDataOnRead(debugDataToSaveInResult.ToString);
        return result;
    }

    /// <summary>
    /// Plays the events that fell due since the state's last replay, up to <paramref name="limit"/> ms after
    /// kick-off. Time is added exactly where <see cref="Process"/> adds it, so the live state keeps the schedule of
    /// the result's records: an event that found no player is not shown and adds nothing.
    /// </summary>
    public void ProcessUntil(MatchStateVO state, long realTimeDuration, long limit)
    {
        ArgumentNullException.ThrowIfNull(state);
        long shown = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tlEvent = list[i];
            var due = ScheduledTime(tlEvent, realTimeDuration) + shown;
            if (due >= state.realTime)
            {
                if (due > limit)
                {
                    break;
                }
                tlEvent.Apply(state);
            }
            // Only an applied event may be asked for its record.
            if (tlEvent.IsAppliedForMatchState(state) && tlEvent.ToEvent() is not null)
            {
                shown += tlEvent.GetRealTimeDuration();
            }
        }
        state.realTime = limit;
    }

    // In single precision and truncated: every device must schedule the same millisecond.
    private static long ScheduledTime(AbstractTimelineEvent tlEvent, long realTimeDuration)
    {
        var share = tlEvent.GetIngameTime() / IngameMinutes;
        var offset = share * (float)realTimeDuration;
        return (long)offset;
    }
}
