using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.api;

/// <summary>The match on the live screen: its minute at a wall-clock time and its press statement.</summary>
public interface ILiveMatchModel : IModel<MatchSnapshotVO>
{
    MatchSnapshotVO? snapShot { get; set; }

    float RealTimeToIngameTime(MatchSnapshotVO snapshot, long realTime);

    PressStatementLoca? GetStatement();
}
