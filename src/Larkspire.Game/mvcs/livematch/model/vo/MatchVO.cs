using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A scheduled or played match; its further fields come with the match feature.</summary>
public class MatchVO : BaseVO
{
    public ClubVO? clubHome;
    public ClubVO? clubGuest;
    public int goalsHome;
    public int goalsGuest;

    /// <summary>The match day within the league.</summary>
    public int matchDay = -1;

    /// <summary>Kick-off, in Unix milliseconds.</summary>
    public long startTime;

    /// <summary>The result is final.</summary>
    public bool isFinished;
}
