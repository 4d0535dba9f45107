using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One side of a match snapshot; its further fields come with the match feature.</summary>
public class MatchSnapshotClubVO
{
    public LineupVO? lineup;
}
