using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>One product changed.</summary>
public class ProductUpdatedSignal : Signal<ProductVO>
{
}
