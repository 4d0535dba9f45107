/*
 * Swaps one player for another in a played match state and reports the swap as a match event. Both
 * constructors end in the same null checks, so an event starts with both players present. Applying
 * it finds the side through the base class, replaces the outgoing player's record and takes the
 * incoming player off the bench. Players are matched by reference, so the state must hold the very
 * instances the event carries.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

/// <summary>One player of the event's side comes on for another.</summary>
public class SubstitutionTimelineEvent : AbstractTimelineEvent
{
    public FieldPlayerVO inFp;
    public FieldPlayerVO outFp;
    public long matchStartTime;

    public SubstitutionTimelineEvent(FieldPlayerVO inFp, FieldPlayerVO outFp, ClubVO? club, float ingameTime, long matchStartTime)
        : base(club, ingameTime)
    {
        ArgumentNullException.ThrowIfNull(inFp);
        ArgumentNullException.ThrowIfNull(outFp);
        this.inFp = inFp;
        this.outFp = outFp;
        this.matchStartTime = matchStartTime;
    }

    /// <summary>A stored substitution: the side is the outgoing player's club.</summary>
    public SubstitutionTimelineEvent(LiveMatchSubstitutionVO substitution, long matchStartTime)
        : this(
            substitution?.fpIn ?? throw new ArgumentException("The substitution has no incoming player.", nameof(substitution)),
            substitution.fpOut ?? throw new ArgumentException("The substitution has no outgoing player.", nameof(substitution)),
            substitution.fpOut.club,
            substitution.ingameTime,
            matchStartTime)
    {
    }

    public override long GetRealTimeDuration() => 3000;

    public override void ApplyForMatchState(MatchStateVO state)
    {
        var side = GetLineup(state);
        for (var i = 0; i < side.participants.Count; i++)
        {
            var replaced = side.participants[i];
            if (!ReferenceEquals(replaced.fieldPlayer, outFp))
            {
                continue;
            }
            // The new record keeps the list index, and so the order in which strengths are summed.
            // It starts without cards or injury, and ingameTime becomes the introduction from
            // which his tiring is counted.
            side.participants[i] = new MatchStateFieldPlayerVO(inFp, replaced.position, matchStartTime, ingameTime);
            // This writes to the player object itself, not to the state's record, so the position
            // outlasts the state.
            inFp.position = replaced.position;
            side.substitutions++;
        }
        // Runs even when outFp was not found on the pitch; the substitution count then stays as it
        // was.
        side.bench.RemoveAll(player => ReferenceEquals(player, inFp));
    }

    public override bool Invalidate(FieldPlayerVO? invalidFieldPlayer)
    {
        if (ReferenceEquals(invalidFieldPlayer, inFp) || ReferenceEquals(invalidFieldPlayer, outFp))
        {
            return false;
        }
        return base.Invalidate(invalidFieldPlayer);
    }

    public override MatchEventVO? ToEvent() => new MatchSubstitutionEventVO
    {
        eventType = MatchEventType.substitution,
        ingameTime = ingameTime,
        club = club,
        fieldPlayer = inFp,
        outFieldPlayer = outFp,
    };
}
