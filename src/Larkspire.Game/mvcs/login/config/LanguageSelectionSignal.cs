using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The language chooser is shown.</summary>
public class LanguageSelectionSignal : Signal
{
}
