using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>A goal of the event's side, scored from a sequence.</summary>
public class GoalTimelineEvent : AbstractTimelineEvent
{
    public SequenceTimelineEvent sequenceEvent;

    /// <summary>The random source is taken, as by every event of the calculation, but a goal draws nothing.</summary>
    public GoalTimelineEvent(SequenceTimelineEvent sequenceEvent, SeededRandom? rnd, ClubVO? club, float ingameTime) : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(sequenceEvent);
        this.sequenceEvent = sequenceEvent;
    }

    public override long GetRealTimeDuration() => 4500;

    public override void ApplyForMatchState(MatchStateVO state) =>
        CountForSide(state, home => home.homeGoals++, guest => guest.guestGoals++);

    public override MatchEventVO? ToEvent()
    {
        RequireApplied("Goal hat not been applied");
        var record = Record(MatchEventType.goal, club);
        record.fieldPlayer = sequenceEvent.goalScorer?.fieldPlayer;
        record.sequenceInstance = sequenceEvent.sequenceInstance;
        return record;
    }
}
