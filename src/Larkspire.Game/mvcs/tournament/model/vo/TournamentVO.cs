using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>One tournament of one season; its further fields come with the tournament feature.</summary>
public class TournamentVO : BaseVO
{
    /// <summary>A finished cup's matches no longer change, so their list may be kept.</summary>
    public bool isFinished;

    /// <summary>Names the cup in the next-match notification keys.</summary>
    public TournamentType type;
}
