using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The manager has confirmed ending a negotiation.</summary>
public class AbortNegotiationSignal : Signal<NegotiationVO>
{
}
