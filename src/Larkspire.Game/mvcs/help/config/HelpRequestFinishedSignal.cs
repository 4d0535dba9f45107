using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.help.config;

/// <summary>Help mode ends everywhere: the markers hide again.</summary>
public class HelpRequestFinishedSignal : Signal
{
}
