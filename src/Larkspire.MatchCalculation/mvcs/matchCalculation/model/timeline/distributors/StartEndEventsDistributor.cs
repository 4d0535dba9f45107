/*
 * Closes a timeline off at both ends as it stands when Distribute is called, so an event appended
 * afterwards would land behind the final whistle.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>The kick-off at minute 1 in front and the final whistle at minute 90 behind every other event.</summary>
public class StartEndEventsDistributor : AbstractMatchEventDistributor
{
    private const float KickOff = 1f;
    private const float FinalWhistle = 90f;

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        // Looked up once, before the first insertion, so a null argument or a failed lookup leaves
        // the timeline unchanged; both events get this same club.
        var home = HomeClub(snapshot);
        timeline.InsertAtTheBeginning(new StartMatchTimelineEvent(KickOff, home));
        timeline.InsertAtTheEnd(new EndMatchTimelineEvent(FinalWhistle, home));
    }
}
