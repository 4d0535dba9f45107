using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.main.config;

/// <summary>Continues a valid session or goes to the login scene; runs its command once per main context.</summary>
public class StartMainSignal : Signal
{
}
