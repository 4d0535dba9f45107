using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A screen change has finished.</summary>
public class MenuChangeFinishedSignal : Signal<ContentChangedData>
{
}
