using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>Every product by short code, the product lists the shop shows, and whether a special offer may show now.</summary>
public interface IProductModel
{
    /// <summary>The one product of the short code, made on first look-up; none for no or an empty short code.</summary>
    ProductVO? GetProductByShortCode(string? shortCode);

    /// <summary>The live list of all products, in the order first stored.</summary>
    List<ProductVO> GetAllProducts();

    /// <summary>Stores the product unless it is none or its short code is stored already.</summary>
    void Add(ProductVO? product);

    void Add(List<ProductVO>? products);

    Texture2D? GetSpecialOfferImage(ProductVO? product, SpecialOfferImageIndex index);

    /// <summary>The picture's file and downloadable name: short code, "_" and the index's name; "" for a code unfit for a file name.</summary>
    string GetSpecialOfferImagePath(ProductVO? product, SpecialOfferImageIndex index);

    List<ProductVO> GetAllSpecialOfferProducts();

    ProductVO? GetSpecialOfferIfAvailable();

    bool IsSpecialOfferValid(ProductVO? product);

    List<ProductVO> FilterCurrency1Products(List<ProductVO>? allProducts);

    List<ProductVO> FilterCurrency2Products(List<ProductVO>? allProducts);

    List<ProductVO> FilterProductsForFirstCurrencyPackTag(List<ProductVO> pList, IEnumerable<VerifiedPurchaseVO>? verifiedPurchases);
}
