/*
 * Counts one goal try for its side in each state it is applied to, and reports itself under the
 * event type given at construction. It picks no player, so ToEvent needs no earlier application.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>A chance of the event's side: one more goal try.</summary>
public class ChanceTimelineEvent : AbstractTimelineEvent
{
    public MatchEventType chanceType;

    public ChanceTimelineEvent(float ingameTime, ClubVO? club, MatchEventType chanceType) : base(club, ingameTime)
    {
        this.chanceType = chanceType;
    }

    public override long GetRealTimeDuration() => 4000;

    /// <summary>
    /// Apply in the base class lets each state through once, which keeps a replay from counting the
    /// try twice.
    /// </summary>
    public override void ApplyForMatchState(MatchStateVO state) =>
        CountForSide(state, home => home.homeGoalTries++, guest => guest.guestGoalTries++);

    public override MatchEventVO? ToEvent() => Record(chanceType, club);
}
