using com.quorvane.larkspire.mvcs.login.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.customizeClub;

/// <summary>A step of the club setup changed the setup; the stadium previews the colours from it.</summary>
public class ClubSetupDataUpdatedSignal : Signal<ClubSetupDataVO>
{
}
