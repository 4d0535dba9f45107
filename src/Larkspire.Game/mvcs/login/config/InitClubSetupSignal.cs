using com.quorvane.larkspire.mvcs.login.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>Starts the club customisation with the setup it was opened with; the customisation's own context binds it.</summary>
public class InitClubSetupSignal : Signal<ClubSetupDataVO>
{
}
