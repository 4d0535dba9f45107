using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>A login request failed; the payload is the error dictionary as received.</summary>
public class LoginFailedSignal : Signal<IReadOnlyDictionary<string, object?>>
{
}
