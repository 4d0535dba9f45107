using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.login.model.vo;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.api;

/// <summary>The club setup of a new manager, shared by every context.</summary>
public interface IClubSetupModel
{
    /// <summary>The setup being made or last made; none at first.</summary>
    ClubSetupDataVO? Data { get; set; }

    /// <summary>True while the start-up's club customisation overlay is open.</summary>
    bool IsInProgress { get; set; }

    /// <summary>Applies the setup to the club on the device only, which marks the club provisional.</summary>
    void SetupClub(ClubSetupDataVO setup, ClubVO club);
}
