/*
 * Gives match event distributors guarded access to the snapshot they work on. A missing match or
 * missing properties stops a distributor with an ArgumentException, while a missing club comes
 * back as null and is left to the caller. The club getters go through Match, so they throw too
 * when the snapshot has no match.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

public abstract class AbstractMatchEventDistributor : IMatchEventDistributor
{
    public abstract void Distribute(TimeLine timeline, MatchSnapshotVO snapshot);

    protected static MatchVO Match(MatchSnapshotVO snapshot) =>
        snapshot.match ?? throw new ArgumentException("The snapshot has no match.", nameof(snapshot));

    protected static MatchPropertiesVO Properties(MatchSnapshotVO snapshot) =>
        snapshot.calculationProperties ?? throw new ArgumentException("The snapshot has no calculation properties.", nameof(snapshot));

    protected static ClubVO? HomeClub(MatchSnapshotVO snapshot) => Match(snapshot).clubHome;

    protected static ClubVO? GuestClub(MatchSnapshotVO snapshot) => Match(snapshot).clubGuest;
}
