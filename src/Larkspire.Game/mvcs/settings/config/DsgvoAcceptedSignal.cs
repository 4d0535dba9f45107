using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.config;

/// <summary>The manager accepted the privacy terms.</summary>
public class DsgvoAcceptedSignal : Signal
{
}
