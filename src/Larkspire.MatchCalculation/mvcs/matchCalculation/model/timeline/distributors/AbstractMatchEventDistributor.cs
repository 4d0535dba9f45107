using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

public abstract class AbstractMatchEventDistributor : IMatchEventDistributor
{
    private const int OccurrenceThreshold = 50;

    public abstract void Distribute(TimeLine timeline, MatchSnapshotVO snapshot);

    protected static MatchVO Match(MatchSnapshotVO snapshot) =>
        snapshot.match ?? throw new ArgumentException("The snapshot has no match.", nameof(snapshot));

    protected static MatchPropertiesVO Properties(MatchSnapshotVO snapshot) =>
        snapshot.calculationProperties ?? throw new ArgumentException("The snapshot has no calculation properties.", nameof(snapshot));

    protected static ClubVO? HomeClub(MatchSnapshotVO snapshot) => Match(snapshot).clubHome;

    protected static ClubVO? GuestClub(MatchSnapshotVO snapshot) => Match(snapshot).clubGuest;

    /// <summary>A probability per player of the eleven in hundredths of a per cent, in single precision.</summary>
    protected static float ForTheEleven(float probability)
    {
        var scaled = probability * 11f;
        return scaled * 100f;
    }

    /// <summary>One occurrence when a draw below the bound lands above 50, within the allowance.</summary>
    protected static int OneOccurrence(SeededRandom rnd, float bound, int allowance) =>
        Math.Min(allowance, rnd.Next(0, (int)bound) > OccurrenceThreshold ? 1 : 0);
}
