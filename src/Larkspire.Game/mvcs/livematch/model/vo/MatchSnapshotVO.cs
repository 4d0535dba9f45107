namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>Both clubs of a match frozen for its calculation; its further fields come with the match feature.</summary>
public class MatchSnapshotVO
{
    public MatchVO? match;
    public MatchSnapshotClubVO? clubHome;
    public MatchSnapshotClubVO? clubGuest;
}
