using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Sets the header's headline: a text or localisation key, and whether to localise it.</summary>
public class ScreenHeadlineChangedSignal : Signal<string, bool>
{
}
