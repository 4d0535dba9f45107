using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Goes back to the bottom of the screen stack.</summary>
public class SwitchMenuBackAsFarAsPossibleSignal : Signal<bool>
{
}
