using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.timeline.distributors;

/// <summary>Places the events of one kind on a match's timeline.</summary>
public interface IMatchEventDistributor
{
    void Distribute(TimeLine timeline, MatchSnapshotVO snapshot);
}
