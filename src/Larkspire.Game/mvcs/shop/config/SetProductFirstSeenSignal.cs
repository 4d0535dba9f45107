using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>A screen shows a special offer; the first sighting starts the offer's validity window.</summary>
public class SetProductFirstSeenSignal : Signal<ProductVO>
{
}
