using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>
/// The goals of a mock match: home two goals and three misses, guest one and two, evenly spaced. The sequences and
/// any team-skill effects still come from the factory and its draws.
/// </summary>
public class TutorialGoalDistributor : AbstractGoalDistributor
{
    private const int MinSequencesTotal = 4;
    private const int HomeGoals = 2;
    private const int HomeMisses = 3;
    private const int GuestGoals = 1;
    private const int GuestMisses = 2;
    private const float IngameMinutes = 90f;

    public TutorialGoalDistributor(SeededRandom rnd, SequenceInstanceFactory sequenceFactory) : base(rnd, sequenceFactory)
    {
    }

    public override void Distribute(TimeLine timeline, MatchSnapshotVO snapshot)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(snapshot);
        var properties = Properties(snapshot);
        var home = HomeSide(snapshot);
        var guest = GuestSide(snapshot);
        var debug = timeline.debugDataToSaveInResult;

        // Nothing reads the total, but the draw is recorded, so it is made as in every mock match.
        var lo = Math.Max(properties.minSequencesTotal, MinSequencesTotal);
        var hi = properties.maxSequencesTotal <= lo ? lo + 1 : properties.maxSequencesTotal;
        rnd.Next(lo, hi);

        var homeSequences = sequenceFactory.CreateNotedSequences(snapshot, home, guest, HomeGoals, HomeMisses, true, debug);
        var guestSequences = sequenceFactory.CreateNotedSequences(snapshot, guest, home, GuestGoals, GuestMisses, false, debug);
        debug.Append(", homeSequences: {0}, guestSequences: {1}", homeSequences.Count, guestSequences.Count);

        var homeMinutes = DistributeSequencesOverIngameTime(homeSequences.Count, [], [], "HOME");
        var guestMinutes = DistributeSequencesOverIngameTime(guestSequences.Count, [], [], "GUEST");
        debug.Append(", homeSequencesAfterCheck: {0}, guestSequencesAfterCheck: {1}", homeSequences.Count, guestSequences.Count);

        InsertTimelineEvents(timeline, homeMinutes, homeSequences, home, true, properties);
        InsertTimelineEvents(timeline, guestMinutes, guestSequences, guest, false, properties);
    }

    /// <summary>Minute k of n is 90 / (n + 2) × k; only the count is read and nothing is drawn.</summary>
    public List<float> DistributeSequencesOverIngameTime(int numSequences, ushort[] samples, ushort[] opponentSamples, string prefix)
    {
        var minutes = new List<float>();
        float spacing = IngameMinutes / (numSequences + 2);
        for (var k = 1; k <= numSequences; k++)
        {
            minutes.Add(spacing * k);
        }
        return minutes;
    }
}
