/*
 * Reports the assist of a goal by reading the assistant from the sequence event it refers to,
 * which picks him when it is applied. Applying the assist changes nothing in the match state.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>The assist of a sequence's goal; shown for no time.</summary>
public class AssistTimelineEvent : AbstractTimelineEvent
{
    public SequenceTimelineEvent sequence;

    public AssistTimelineEvent(SequenceTimelineEvent sequence, ClubVO? club, float ingameTime) : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        this.sequence = sequence;
    }

    public override long GetRealTimeDuration() => 0;

    public override void ApplyForMatchState(MatchStateVO state)
    {
    }

    public override MatchEventVO? ToEvent()
    {
        // This checks the assist's own flag, not the sequence's, so the sequence has to be applied
        // earlier for an assistant to be found.
        RequireApplied("Assist has not been applied");
        if (sequence.assist is not { } assist)
        {
            return null;
        }
        var record = Record(MatchEventType.assist, club);
        record.fieldPlayer = assist.fieldPlayer;
        return record;
    }
}
