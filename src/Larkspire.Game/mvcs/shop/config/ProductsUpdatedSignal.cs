using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>The products were loaded or updated.</summary>
public class ProductsUpdatedSignal : Signal<List<ProductVO>>
{
}
