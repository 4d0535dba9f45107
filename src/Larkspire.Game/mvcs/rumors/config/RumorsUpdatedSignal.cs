using com.quorvane.larkspire.mvcs.rumors.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.config;

/// <summary>The stored rumours changed; the payload is the rumour that came.</summary>
public class RumorsUpdatedSignal : Signal<RumorVO>
{
}
