/*
 * Puts substitutions on a match timeline in one of two modes, fixed by the constructor used.
 * Without players, Distribute turns each substitution stored in the snapshot into an event. With
 * them, it first asks every event after the given minute, through Invalidate, whether it can stay,
 * and then inserts the one live substitution.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.events;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// Places the snapshot's stored substitutions, or, built with its players, one live substitution: events after
/// it that concern the outgoing player are invalidated or removed.
/// </summary>
public class SubstitutionDistributor : AbstractMatchEventDistributor
{
    private const float LastStoredMinute = 89f;

    private readonly float ingameTime;
    private readonly FieldPlayerVO? inFieldPlayer;
    private readonly FieldPlayerVO? outFieldPlayer;

    public SubstitutionDistributor()
    {
    }

    public SubstitutionDistributor(float ingameTime, FieldPlayerVO inFieldPlayer, FieldPlayerVO outFieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(inFieldPlayer);
        ArgumentNullException.ThrowIfNull(outFieldPlayer);
        this.ingameTime = ingameTime;
        this.inFieldPlayer = inFieldPlayer;
        this.outFieldPlayer = outFieldPlayer;
    }

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        var startTime = Match(snapshot).startTime;
        if (inFieldPlayer is null || outFieldPlayer is null)
        {
            foreach (var substitution in snapshot.substitutions ?? [])
            {
                // The capped minute is written back into the snapshot's own object: a stored 93
                // becomes 89, while 60 stays.
                substitution.ingameTime = Math.Min(substitution.ingameTime, LastStoredMinute);
                timeline.Insert(new SubstitutionTimelineEvent(substitution, startTime));
            }
            return;
        }

        for (var i = 0; i < timeline.Count; i++)
        {
            var later = timeline[i];
            // Events at exactly the substitution's minute are left untouched, since the comparison
            // is strict and Invalidate runs only when it holds.
            if (later.GetIngameTime() > ingameTime && !later.Invalidate(outFieldPlayer))
            {
                timeline.RemoveAt(i);
                // The following event has moved into slot i, so without the step back it would be
                // skipped.
                i--;
            }
        }
        timeline.Insert(new SubstitutionTimelineEvent(inFieldPlayer, outFieldPlayer, outFieldPlayer.club, ingameTime, startTime));
    }
}
