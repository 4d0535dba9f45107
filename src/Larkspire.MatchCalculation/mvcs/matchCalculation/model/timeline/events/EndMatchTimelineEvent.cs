/*
 * Marks the end of a match on the timeline: applying it leaves the state as it is, and its record
 * needs no earlier application because it rests only on constructor values.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

public class EndMatchTimelineEvent : AbstractTimelineEvent
{
    public EndMatchTimelineEvent(float ingameTime, ClubVO? club) : base(club, ingameTime)
    {
    }

    public override long GetRealTimeDuration() => 3000;

    public override void ApplyForMatchState(MatchStateVO state)
    {
    }

    public override MatchEventVO? ToEvent() => Record(MatchEventType.end, club);
}
