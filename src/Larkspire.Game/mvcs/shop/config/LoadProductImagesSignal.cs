using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>Asks for a special offer's pictures: overlay, home and shop, each fetched once a run.</summary>
public class LoadProductImagesSignal : Signal<ProductVO>
{
}
