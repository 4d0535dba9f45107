using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>The letter on the detail screen is put away.</summary>
public class DeselectLetterSignal : Signal
{
}
