using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>One leaderboard row, or the computer-run opponent; its further fields come with the leaderboards.</summary>
public class LeaderBoardEntryVO
{
    /// <summary>The manager's account id (24 hex digits); none for a computer-run club.</summary>
    public string? userId;

    /// <summary>Set for the computer-run opponent only; a row names its manager instead.</summary>
    public ObjectId? clubId;

    public string? clubName;
}
