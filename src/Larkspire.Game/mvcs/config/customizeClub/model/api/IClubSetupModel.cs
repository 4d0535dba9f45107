namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.api;

/// <summary>The club setup of a new player; the setup data and its application come with the club setup.</summary>
public interface IClubSetupModel
{
    /// <summary>True while the start-up's club customisation overlay is open.</summary>
    bool IsInProgress { get; set; }
}
