using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>A negotiation changed, on the device or from the backend; every open screen shows it.</summary>
public class NegotiationUpdatedSignal : Signal<NegotiationVO>
{
}
