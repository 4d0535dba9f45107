using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;

public class ClubSetupModel : IClubSetupModel
{
    public bool IsInProgress { get; set; }
}
