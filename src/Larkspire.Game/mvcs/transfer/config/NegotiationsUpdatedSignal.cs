using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The negotiations held changed; carries every negotiation loaded.</summary>
public class NegotiationsUpdatedSignal : Signal<List<NegotiationVO>>
{
}
