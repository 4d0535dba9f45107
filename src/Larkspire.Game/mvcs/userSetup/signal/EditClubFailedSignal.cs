using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.signal;

/// <summary>A club edit was refused or could not be sent; what waits for <see cref="ClubChangedSignal"/> stops waiting.</summary>
public class EditClubFailedSignal : Signal
{
}
