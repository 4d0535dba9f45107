using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>The manager's account record: the balances of the four currencies, the last trainings camp, the e-mail address, the name, the place and the friends.</summary>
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

    /// <summary>Empty or none until the manager chose a name.</summary>
    public string? displayName;

    public LocationVO? location;

    /// <summary>The manager's friends who play the game, as the start-up last loaded them.</summary>
    public List<PlayerVO>? friends;
}
