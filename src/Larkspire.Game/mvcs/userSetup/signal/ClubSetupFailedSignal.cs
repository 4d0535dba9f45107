using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.signal;

/// <summary>The backend refused a new club's setup; the club screen lets the player try again.</summary>
public class ClubSetupFailedSignal : Signal
{
}
