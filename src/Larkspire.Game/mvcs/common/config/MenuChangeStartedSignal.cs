using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A screen change has started.</summary>
public class MenuChangeStartedSignal : Signal<ContentChangedData>
{
}
