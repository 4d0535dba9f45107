using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Goes back one screen; with force also out of a blocking or the only screen.</summary>
public class SwitchMenuBackSignal : Signal<bool>
{
}
