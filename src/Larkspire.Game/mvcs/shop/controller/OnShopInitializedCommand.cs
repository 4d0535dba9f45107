/*
 * Links the store's products to the game's own: the store id is looked up as a short code, and the
 * product found gets the store product and is announced as updated.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Attaches each store product the store sells to the product of its short code.</summary>
public class OnShopInitializedCommand : Command
{
    [Inject]
    public IStoreProduct[] products { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Products that cannot be bought are passed over, so their game products keep the
        // platformProduct they had.
        foreach (var storeProduct in products.Where(product => product.AvailableToPurchase))
        {
            if (productModel.GetProductByShortCode(storeProduct.Definition.Id) is not { } product)
                continue;
            product.platformProduct = storeProduct;
            productUpdatedSignal.Dispatch(product);
        }
    }
}
