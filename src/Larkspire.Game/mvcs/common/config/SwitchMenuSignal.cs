using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Asks the screen stack to show a screen.</summary>
public class SwitchMenuSignal : Signal<ContentChangeData>
{
}
