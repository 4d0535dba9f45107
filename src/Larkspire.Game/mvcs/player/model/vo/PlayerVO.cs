using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>The manager's account record: the balances of the four currencies, the last trainings camp, the e-mail address.</summary>
public class PlayerVO : BaseVO
{
    public long currency1;
    public long currency2;
    public long currency3;
    public long currency4;

    /// <summary>When the last trainings camp was booked, in Unix milliseconds; none before the first.</summary>
    public long? lastTrainingsCamp;

    /// <summary>The address the backend holds for the account; none or empty when unknown.</summary>
    public string? email;

    /// <summary>The backend lets the account be asked for an app rating.</summary>
    public bool showAppRating;

    /// <summary>When the account was created, in Unix milliseconds.</summary>
    public long creationTimeInMilliseconds;

    /// <summary>The day of the last friendly match, in game-clock milliseconds as the match creation stores it; none before the first.</summary>
    public long? lastFriendlyMatch;

    public bool PlayedFriendlyMatchToday =>
        lastFriendlyMatch is { } last && last / DurationFormatter.oneDay >= GameTimer.Now / DurationFormatter.oneDay;
}
