using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>The backend became available again after its first availability; reloads the core state.</summary>
public class ReconnectSignal : Signal
{
}
