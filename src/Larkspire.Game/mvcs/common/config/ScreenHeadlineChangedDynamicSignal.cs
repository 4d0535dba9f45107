using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Sets the header's headline from a localisation key with format arguments.</summary>
public class ScreenHeadlineChangedDynamicSignal : Signal<string, List<object>>
{
}
