using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>The backend's availability changed after its first availability; true when it is available.</summary>
public class ConnectionStatusChangedSignal : Signal<bool>
{
}
