using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.config;

/// <summary>Help mode starts: every help-enabled element shows its marker.</summary>
public class HelpRequiredSignal : Signal
{
}
