using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The login succeeded or was still valid; the login context runs the start-up sequence on it.</summary>
public class LoggedInSignal : Signal
{
}
