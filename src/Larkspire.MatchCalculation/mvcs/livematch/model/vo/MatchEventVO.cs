using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One event of a calculated match as shown and sent.</summary>
public class MatchEventVO
{
    /// <summary>The match minute.</summary>
    public float ingameTime;

    /// <summary>Offset in ms from kick-off at which the event is shown.</summary>
    public long realTime;

    /// <summary>How long the event is shown, in ms.</summary>
    public long duration;

    /// <summary>The scorer, carded, injured or incoming player.</summary>
    public FieldPlayerVO? fieldPlayer;

    public ClubVO? club;
    public LiveMatchSequenceInstanceVO? sequenceInstance;
    public MatchEventType eventType;

    /// <summary>Set by the live screens once the event has been shown.</summary>
    public bool dispatched;

    // Invariant: the lines travel with results to the backend.
    public override string ToString() => FormattableString.Invariant($"e: {eventType}, t: {ingameTime}, d: {duration}");
}
