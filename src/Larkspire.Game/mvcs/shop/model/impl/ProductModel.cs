/*
 * Keeps one shared ProductVO per short code, in a dictionary for look-up and in a list for order;
 * both grow together, and nothing here removes an entry. The shop lists are filtered from lists
 * the callers pass in. For special offers, GetSpecialOfferIfAvailable runs IsSpecialOfferValid
 * over the flagged products, which joins the store's state, the offer's own state, the condition
 * validators and the window check, and draws on the injected player, purchase and trigger models.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.util;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>
/// Every product by short code. A special offer may show while its store product can be bought, no purchase of it
/// runs, it was not bought, its buy conditions hold and it is in its window: before its first sighting while its
/// triggers are met, afterwards for its valid duration.
/// </summary>
public class ProductModel : IProductModel
{
    public delegate bool SpecialOfferConditionValidatorDelegate(ProductVO product, object? compareValue);

    /// <summary>
    /// Keys compare ordinally, so "Pack" and "pack" are two products. Whatever is stored here must
    /// also go into products, or look-ups and lists disagree.
    /// </summary>
    private readonly Dictionary<string, ProductVO> shortCodeDict = new(StringComparer.Ordinal);
    private readonly List<ProductVO> products = [];
    private readonly Dictionary<SpecialOfferBuyCondition, SpecialOfferConditionValidatorDelegate> specialOfferConditionValidators;

    public ProductModel()
    {
        specialOfferConditionValidators = new Dictionary<SpecialOfferBuyCondition, SpecialOfferConditionValidatorDelegate>
        {
            [SpecialOfferBuyCondition.payingUser] = SpecialOfferConditionValidatorIsPayingUser,
            [SpecialOfferBuyCondition.numberOfPurchases] = SpecialOfferConditionValidatorNumberOfPurchases,
        };
    }

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public ISpecialOfferTriggerModel specialOfferTriggerModel { get; set; } = null!;

    [Inject]
    public IPurchaseModel purchaseModel { get; set; } = null!;

    public ProductVO? GetProductByShortCode(string? shortCode)
    {
        if (string.IsNullOrEmpty(shortCode))
        {
            return null;
        }

        // An unknown code gets a bare product, stored at once so that later look-ups return the
        // same object. A later Add of another object with this code is ignored, so details belong
        // on the one returned here.
        if (!shortCodeDict.TryGetValue(shortCode, out var product))
        {
            product = new ProductVO { shortCode = shortCode };
            shortCodeDict.Add(shortCode, product);
            products.Add(product);
        }

        return product;
    }

    public List<ProductVO> GetAllProducts() => products;

    public void Add(ProductVO? product)
    {
        // TryAdd checks and stores in one step, so the list grows only when the dictionary did;
        // the first object stored for a code stays.
        if (product?.shortCode is not { Length: > 0 } shortCode || !shortCodeDict.TryAdd(shortCode, product))
        {
            return;
        }

        products.Add(product);
    }

    public void Add(List<ProductVO>? list) => list?.ForEach(Add);

    /// <summary>
    /// For "gold_1" and home this gives "gold_1_home"; for "a/b" it gives "", which
    /// GetSpecialOfferImage takes as no picture.
    /// </summary>
    public string GetSpecialOfferImagePath(ProductVO? product, SpecialOfferImageIndex index) =>
        product?.shortCode is { } shortCode && IsFileName(shortCode) ? shortCode + "_" + index : "";

    public Texture2D? GetSpecialOfferImage(ProductVO? product, SpecialOfferImageIndex index)
    {
        var path = GetSpecialOfferImagePath(product, index);
        if (path.Length == 0)
        {
            return null;
        }

        // A picture that cannot be read is logged and gives null, as a missing one does;
        // exceptions of other kinds still reach the caller.
        try
        {
            var file = Path.Combine(Engine.Current.PersistentDataPath, path);
            if (!File.Exists(file))
            {
                return null;
            }

            var texture = new Texture2D(2, 2, path);
            return texture.LoadImage(File.ReadAllBytes(file)) ? texture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            GameLog.Exception(e);
            return null;
        }
    }

    public List<ProductVO> GetAllSpecialOfferProducts() => products.Where(product => product.isSpecialOffer).ToList();

    /// <summary>
    /// The first valid offer in stored order wins; in mock data mode there is none.
    /// </summary>
    public ProductVO? GetSpecialOfferIfAvailable() =>
        tutorialModel.MockDataMode ? null : GetAllSpecialOfferProducts().FirstOrDefault(IsSpecialOfferValid);

    public bool IsSpecialOfferValid(ProductVO? product)
    {
        if (product is not { isSpecialOffer: true })
        {
            return false;
        }

        var meta = product.specialOfferMeta;
        // The window check comes last, so the triggers are only evaluated for an offer that passed
        // everything else.
        return product.platformProduct is { AvailableToPurchase: true }
            && !meta.isWaitingToBeProcessed
            && !meta.wasPurchased
            && AreSpecialOfferConditionsValid(product)
            && IsSpecialOfferInWindow(meta, GameTimer.Now);
    }

    // A special offer granting budget is sold in its own window, never as a budget pack.
    public List<ProductVO> FilterCurrency1Products(List<ProductVO>? allProducts) =>
        ByCost(allProducts, product => product.isSpecialOffer ? null : product.currency1Cost, false);

    /// <summary>
    /// Products with bundled ones are left out here, while special offers stay in, unlike in the
    /// budget list.
    /// </summary>
    public List<ProductVO> FilterCurrency2Products(List<ProductVO>? allProducts) => ByCost(allProducts, product => product.currency2Cost, true);

    public List<ProductVO> FilterProductsForFirstCurrencyPackTag(List<ProductVO> pList, IEnumerable<VerifiedPurchaseVO>? verifiedPurchases)
    {
        ArgumentNullException.ThrowIfNull(pList);
        var bought = (verifiedPurchases ?? []).Any(purchase => ProductTagsArrayContains.Contains(purchase.product?.tags, ProductTags.firstCurrencyPack));
        // Keeps only tagged products until a tagged one was bought, and only untagged ones
        // afterwards: of tagged A and untagged B, a new buyer gets A, a later one B.
        var filtered = pList.Where(product => ProductTagsArrayContains.Contains(product.tags, ProductTags.firstCurrencyPack) != bought).ToList();
        // When nothing is left, the caller's own list comes back instead of an empty one, so the
        // result is not always a new list.
        return filtered.Count == 0 ? pList : filtered;
    }

    private bool AreSpecialOfferConditionsValid(ProductVO product)
    {
        var valid = true;
        foreach (var (condition, value) in product.specialOfferMeta.conditions)
        {
            // A condition without a validator, such as unkonwn, makes the offer invalid rather
            // than being skipped; an offer without conditions passes.
            valid &= specialOfferConditionValidators.TryGetValue(condition, out var validator) && validator(product, value);
        }

        return valid;
    }

    /// <summary>
    /// Once seen, the triggers no longer count. Seen at 1,000 with a duration of 500, the offer
    /// shows up to 1,499 and is over at 1,500; a duration of -1 is over at once.
    /// </summary>
    private bool IsSpecialOfferInWindow(SpecialOfferMetaData meta, long now) =>
        meta.wasSeen ? now < meta.firstSeenAt!.Value + meta.validDuration : specialOfferTriggerModel.AreTriggersValid(meta.triggers);

    /// <summary>
    /// A value that does not read as true or false, or a missing current player, fails the
    /// condition.
    /// </summary>
    private bool SpecialOfferConditionValidatorIsPayingUser(ProductVO product, object? compareValue) =>
        bool.TryParse(Text(compareValue), out var paying) && playerModel.MyPlayer is { } player && paying == player.isPayingUser;

    /// <summary>
    /// The count must match exactly: a value of 2 fails at three purchases. Without a current
    /// player the count is 0.
    /// </summary>
    private bool SpecialOfferConditionValidatorNumberOfPurchases(ProductVO product, object? compareValue) =>
        int.TryParse(Text(compareValue), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
        && count == purchaseModel.GetPurchasesByPlayer(playerModel.MyPlayer).Count;

    /// <summary>
    /// Invariant formatting keeps the parsing above independent of the device's culture.
    /// </summary>
    private static string? Text(object? value) => value switch
    {
        null => null,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>
    /// A missing or zero cost fails the &gt; 0 test and drops the product. The result is a new
    /// list, cheapest first, with equal costs in their incoming order.
    /// </summary>
    private static List<ProductVO> ByCost(List<ProductVO>? allProducts, Func<ProductVO, long?> cost, bool withoutBundles) =>
        (allProducts ?? []).Where(product => product.platformProduct is { AvailableToPurchase: true } && cost(product) > 0
                && (!withoutBundles || product.bundledProducts is not { Count: > 0 }))
            .OrderBy(product => cost(product))
            .ToList();

    /// <summary>Picture names come from catalogue short codes and become file names in the data folder: letters, digits, "_" and "-" only.</summary>
    public static bool IsFileName(string? shortCode) =>
        !string.IsNullOrEmpty(shortCode) && shortCode.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
