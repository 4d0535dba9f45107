using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>A screen asks to buy a product.</summary>
public class BuyProductSignal : Signal<ProductVO>
{
}
