using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The player settled the language.</summary>
public class LanguageSelectedSignal : Signal
{
}
