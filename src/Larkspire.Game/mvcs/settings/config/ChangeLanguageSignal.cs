using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.config;

/// <summary>The manager chose a language; carries its name as the localisation table names it.</summary>
public class ChangeLanguageSignal : Signal<string>
{
}
