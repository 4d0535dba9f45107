using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.signal;

/// <summary>The own club was created or edited; the club screen closes on it.</summary>
public class ClubChangedSignal : Signal
{
}
