using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>A product of the shop, one object per short code; its further fields come with the shop feature.</summary>
public class ProductVO : BaseVO
{
    private string? _shortCode;

    /// <summary>The product's identifier; it is also the product's id and its id in the social network's store.</summary>
    public string? shortCode
    {
        get => _shortCode;
        set
        {
            _shortCode = value;
            id = value;
            facebookStoreProductId = value;
        }
    }

    public string? iosAppStoreProductId;

    public string? googlePlayProductId;

    public string? facebookStoreProductId;

    /// <summary>The store's product; none while the store is not initialised or does not know the product.</summary>
    public IStoreProduct? platformProduct;

    private SpecialOfferMetaData? _specialOfferMeta;

    /// <summary>The product's special-offer state, made empty on first use.</summary>
    public SpecialOfferMetaData specialOfferMeta
    {
        get => _specialOfferMeta ??= new SpecialOfferMetaData();
        set => _specialOfferMeta = value;
    }
}
