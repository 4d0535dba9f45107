using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>A product of the shop, one object per short code, shared by every reader, model and screen.</summary>
public class ProductVO : BaseVO
{
    private string? _shortCode;
    private SpecialOfferMetaData? _specialOfferMeta;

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

    public ProductTags[]? tags;

    public string? iosAppStoreProductId;

    public string? googlePlayProductId;

    public string? wp8StoreProductId;

    public string? w8StoreProductId;

    public string? amazonStoreProductId;

    public string? facebookStoreProductId;

    public long? currency1Cost;

    public long? currency2Cost;

    public long? currency3Cost;

    public long? currency4Cost;

    public long? currency5Cost;

    public long? currency6Cost;

    public long? maxQuantity;

    public string? description;

    public string? name;

    public ProductType type;

    public List<ProductVO> bundledProducts = [];

    /// <summary>The store's product; none while the store is not initialised or does not know the product.</summary>
    public IStoreProduct? platformProduct;

    public bool isSpecialOffer;

    /// <summary>The product's special-offer state, made empty on first use.</summary>
    public SpecialOfferMetaData specialOfferMeta
    {
        get => _specialOfferMeta ??= new SpecialOfferMetaData();
        set => _specialOfferMeta = value;
    }
}
