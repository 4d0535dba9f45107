using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>A purchase was granted and closed.</summary>
public class PurchaseFinishedSignal : Signal<ProductVO>
{
}
