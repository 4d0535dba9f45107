/*
 * Copies a purchase reply into a response object and resolves each bought item's short code
 * through the product model, so the items refer to the model's products rather than to copies.
 * Amounts are carried over as reported; nothing is added to a balance here.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;

/// <summary>Reads a goods-purchase reply; a good is the catalogue's one product of its short code.</summary>
public class BuyVirtualGoodResponseDeserializer : IDeserializer<BackendData, BuyVirtualGoodResponseVO>
{
    private readonly IProductModel productModel;

    public BuyVirtualGoodResponseDeserializer(IProductModel productModel)
    {
        ArgumentNullException.ThrowIfNull(productModel);
        this.productModel = productModel;
    }

    public BuyVirtualGoodResponseVO? Deserialize(BackendData? data)
    {
        var response = new BuyVirtualGoodResponseVO();
        // A missing reply gives an empty response instead of null, so a caller can read its
        // members without a null test.
        if (data is null)
        {
            return response;
        }

        // Without a "boughtItems" list the property becomes null, not an empty list. An item whose
        // short code finds no product is kept, with a null product.
        response.boughtItems = data.GetDataList("boughtItems")?
            .Select(item => new BoughtItemVO { quantity = item.GetLong("quantity"), product = productModel.GetProductByShortCode(item.GetString("shortCode")) })
            .ToList();
        response.currency1Added = data.GetLong("currency1Added");
        response.currency2Added = data.GetLong("currency2Added");
        response.currency3Added = data.GetLong("currency3Added");
        response.currency4Added = data.GetLong("currency4Added");
        response.currency5Added = data.GetLong("currency5Added");
        response.currency6Added = data.GetLong("currency6Added");
        response.currencyConsumed = data.GetLong("currencyConsumed");
        response.currencyType = data.GetInt("currencyType");
        return response;
    }

    public BackendData? Serialize(BuyVirtualGoodResponseVO? obj) => throw new NotImplementedException();
}
