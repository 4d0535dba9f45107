using com.quorvane.larkspire.mvcs.login.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.customizeClub;

/// <summary>The customisation is done; it carries the finished setup.</summary>
public class ClubCustomizationFinishedSignal : Signal<ClubSetupDataVO>
{
}
