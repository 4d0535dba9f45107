/*
 * Fills products from two kinds of backend entry, catalogue goods and currency packs. Both
 * Deserialize methods first get the product from the product model through Select and then write
 * into that shared instance, so holders of it see the new values. Catalogue goods go on to
 * DeserializePropertySet, which updates the special-offer data in place: triggers, buy conditions
 * and contents. Since the same product can be read repeatedly, triggers and conditions are emptied
 * before they are filled. Reading is the one direction supported; the Serialize methods throw.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads products into the one product of each short code: catalogue entries with their special-offer "config", and
/// currency-pack entries. Unknown tags, trigger kinds, content kinds and condition names never fail a read. An entry
/// without short code, or a content block lacking a number it needs, is skipped with a warning.
/// </summary>
public class ProductDeserializer : BaseDeserializer, IDeserializer<VirtualGood, ProductVO>, IDeserializer<BackendData, ProductVO>
{
    private readonly IProductModel productModel;
    private readonly IModel<InventoryItemVO> itemModel;
    private readonly IModel<BoosterPackVO> packModel;
    /// <summary>
    /// Needed for one calculation, turning a field player's potential into stars in ReadContent.
    /// </summary>
    private readonly IFieldPlayerModel fieldPlayerModel;

    public ProductDeserializer(IProductModel productModel, IModel<InventoryItemVO> itemModel, IModel<BoosterPackVO> packModel, IFieldPlayerModel fieldPlayerModel)
    {
        ArgumentNullException.ThrowIfNull(productModel);
        ArgumentNullException.ThrowIfNull(itemModel);
        ArgumentNullException.ThrowIfNull(packModel);
        ArgumentNullException.ThrowIfNull(fieldPlayerModel);
        this.productModel = productModel;
        this.itemModel = itemModel;
        this.packModel = packModel;
        this.fieldPlayerModel = fieldPlayerModel;
    }

    public ProductVO? Deserialize(VirtualGood? good)
    {
        // Select gives null for an entry without a usable short code, and the null return lets the
        // caller leave that entry out.
        if (good is null || Select(good.ShortCode) is not { } product)
        {
            return null;
        }

        product.shortCode = good.ShortCode;
        product.tags = DeserializeTags(good.Tags);
        product.iosAppStoreProductId = good.IosAppStoreProductId;
        product.googlePlayProductId = good.GooglePlayProductId;
        product.wp8StoreProductId = good.WP8StoreProductId;
        product.w8StoreProductId = good.W8StoreProductId;
        product.amazonStoreProductId = good.AmazonStoreProductId;
        (product.currency1Cost, product.currency2Cost, product.currency3Cost) = (good.Currency1Cost, good.Currency2Cost, good.Currency3Cost);
        (product.currency4Cost, product.currency5Cost, product.currency6Cost) = (good.Currency4Cost, good.Currency5Cost, good.Currency6Cost);
        product.maxQuantity = good.MaxQuantity;
        product.description = good.Description;
        product.name = good.Name;
        DeserializeEnum(good.Type, ref product.type, false);
        DeserializePropertySet(good.PropertySet, product);
        // Bundled goods are looked up in the model, so the array holds shared products; a short
        // code that finds none is dropped. A good without a bundle gets an empty array, not null.
        product.bundledProducts = [.. (good.BundledGoods ?? []).Select(bundled => productModel.GetProductByShortCode(bundled.GetString("shortCode"))).OfType<ProductVO>()];
        return product;
    }

    /// <summary>A currency pack: every cost is made present, 0 when the entry names none.</summary>
    public ProductVO? Deserialize(BackendData? data)
    {
        if (data is null || Select(data.GetString("shortCode")) is not { } product)
        {
            return null;
        }

        // Stamped for currency packs; the catalogue overload leaves the time stamp alone.
        product.updateTimeStamp = GameTimer.Now;
        product.shortCode = data.GetString("shortCode");
        product.name = data.GetString("name");
        product.currency1Cost = data.GetLong("currency1Cost") ?? 0;
        product.currency2Cost = data.GetLong("currency2Cost") ?? 0;
        product.currency3Cost = data.GetLong("currency3Cost") ?? 0;
        product.currency4Cost = data.GetLong("currency4Cost") ?? 0;
        product.currency5Cost = data.GetLong("currency5Cost") ?? 0;
        product.currency6Cost = data.GetLong("currency6Cost") ?? 0;
        product.tags = DeserializeTags(data.GetString("tags"));
        return product;
    }

    public VirtualGood? Serialize(ProductVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Explicit, because the two Serialize methods differ just in their return type and could not
    /// both be public members of the class.
    /// </summary>
    BackendData? IDeserializer<BackendData, ProductVO>.Serialize(ProductVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Splits at commas and keeps the known tags in their order, duplicates included. Null or empty
    /// text gives null, while text holding nothing but unknown names gives an empty array. Names
    /// are matched with their case.
    /// </summary>
    public static ProductTags[]? DeserializeTags(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        // TryParse also accepts numbers that belong to no member, which IsDefined then rejects. An
        // unknown piece becomes null, and OfType drops it.
        return [.. text.Split(',').Select(piece => Enum.TryParse<ProductTags>(piece, false, out var tag) && Enum.IsDefined(tag) ? tag : (ProductTags?)null)
            .OfType<ProductTags>()];
    }

    /// <summary>
    /// Gets the shared instance to write into. A null from the model is taken to mean a missing
    /// short code, logged, and passed on as the sign to skip the entry.
    /// </summary>
    private ProductVO? Select(string? shortCode)
    {
        if (productModel.GetProductByShortCode(shortCode) is { } product)
        {
            return product;
        }

        GameLog.Warning("Skipped a product without short code");
        return null;
    }

    private void DeserializePropertySet(BackendData? propertySet, ProductVO product)
    {
        // Without a "config" the method stops here, so special-offer data from an earlier read
        // stays as it was.
        if (propertySet?.GetData("config") is not { } config)
        {
            return;
        }

        var meta = product.specialOfferMeta;
        DeserializeValue(config.GetBoolean("isSpecialOffer"), ref product.isSpecialOffer);
        DeserializeValue(config.GetLong("validDuration"), ref meta.validDuration);
        DeserializeValue(config.GetDouble("discount"), ref meta.discount);
        DeserializeValue(config.GetBoolean("isWaitingToBeProcessed"), ref meta.isWaitingToBeProcessed);
        DeserializeTriggerData(config, meta);
        DeserializeBuyConditions(config, meta);
        // Contents are replaced when the list has at least one entry; an absent or empty list
        // leaves the earlier contents in place. Blocks that ReadContent turns down come back as
        // null and are filtered out.
        if (config.GetDataList("products") is { Count: > 0 } contents)
        {
            meta.contents = [.. contents.Select(ReadContent).OfType<SpecialOfferContentVO>()];
        }
    }

    private static void DeserializeTriggerData(BackendData config, SpecialOfferMetaData meta)
    {
        // The metadata belongs to a shared product: without this, reading a config of two triggers
        // twice would leave four.
        meta.triggers.Clear();
        foreach (var entry in (config.GetDataList("triggers") ?? []).Where(entry => entry.Count > 0))
        {
            var trigger = new SpecialOfferTriggerConfiguration
            {
                visibleAfterMin = entry.GetLong("visibleAfterMin"),
                visibleAfterMax = entry.GetLong("visibleAfterMax"),
                visibleFromSeasonSlot = entry.GetInt("visibleFromSeasonSlot"),
                visibleMaxToSeasonSlot = entry.GetInt("visibleMaxToSeasonSlot"),
                condition = SpecialOfferTriggerDeserializer.Map(entry.GetData("condition")),
            };
            DeserializeEnum(entry, "type", ref trigger.type, false);
            meta.triggers.Add(trigger);
        }

        // Bounds set directly on the config, outside the "triggers" list, become one more trigger
        // of type registration. Either key is enough: with visibleFrom 60 and no visibleMaxTo, the
        // minimum is 60 and the maximum null.
        if (config.ContainsKey("visibleFrom") || config.ContainsKey("visibleMaxTo"))
        {
            meta.triggers.Add(new SpecialOfferTriggerConfiguration
            {
                type = SpecialOfferTrigger.registration,
                visibleAfterMin = config.GetLong("visibleFrom"),
                visibleAfterMax = config.GetLong("visibleMaxTo"),
            });
        }
    }

    // Every name that is no condition shares the one entry "unkonwn", which no offer passes.
    private static void DeserializeBuyConditions(BackendData config, SpecialOfferMetaData meta)
    {
        // Conditions left out of the new config must not survive from an earlier read.
        meta.conditions.Clear();
        var conditions = config.GetData("conditions");
        foreach (var key in conditions?.Keys ?? [])
        {
            // Enum.TryParse also takes numeric text, so a key such as "1" would pass as whichever
            // member has that value; the int test sends it to unkonwn instead. Names must match in
            // case.
            var condition = Enum.TryParse<SpecialOfferBuyCondition>(key, false, out var named) && Enum.IsDefined(named) && !int.TryParse(key, out _)
                ? named
                : SpecialOfferBuyCondition.unkonwn;
            // Assigned through the indexer, not added, because a second unknown name would make
            // Add throw on the repeated key. With two unknown names, the value of the later one
            // remains.
            meta.conditions[condition] = conditions![key];
        }
    }

    /// <summary>
    /// Builds one content block and fills the member that fits its type. Null means the block is to
    /// be left out.
    /// </summary>
    private SpecialOfferContentVO? ReadContent(BackendData entry)
    {
        // Preset so that a type name which is not recognised ends in the default branch below.
        var type = SpecialOfferContentType.unknown;
        DeserializeEnum(entry.GetString("type"), ref type, false);
        var content = new SpecialOfferContentVO { type = type };
        switch (type)
        {
            case SpecialOfferContentType.fieldPlayer:
                var players = entry.GetDataList("playerList") ?? [];
                // One incomplete player rejects the whole block: of three players with one lacking
                // an age, none is offered. The check also guarantees the values that are read
                // without a null test afterwards.
                if (players.Any(player => player.GetInt("age") is null || player.GetFloat("potential") is null || player.GetInt("strength") is null))
                {
                    return Skipped(type);
                }

                // The tuple order is age, stars, strength, with the raw potential converted by the
                // model. An empty player list still yields a block, with fieldPlayers null.
                content.fieldPlayers = players.Count == 0 ? null
                    : [.. players.Select(player => (player.GetInt("age")!.Value, fieldPlayerModel.CalculatePotentialStars(player.GetFloat("potential")!.Value), player.GetInt("strength")!.Value))];
                break;
            case SpecialOfferContentType.boosterPack:
                // Ids that match no pack are dropped, so a list of unknown ids gives an empty
                // collection, while a missing or empty list gives null. Items below follow the
                // same rule.
                content.packs = entry.GetStringList("packList") is { Count: > 0 } packs ? [.. packs.Select(id => packModel.GetById(ObjectId.FromString(id))).OfType<BoosterPackVO>()] : null;
                break;
            case SpecialOfferContentType.item:
                content.items = entry.GetStringList("itemList") is { Count: > 0 } items ? [.. items.Select(id => itemModel.GetById(ObjectId.FromString(id))).OfType<InventoryItemVO>()] : null;
                break;
            case SpecialOfferContentType.currency1 or SpecialOfferContentType.currency2:
                // An absent amount rejects the block; an amount of 0 is present and therefore
                // kept.
                if (entry.GetLong("amount") is not { } amount)
                {
                    return Skipped(type);
                }

                content.currency = new PricingVO { amount = amount, currency = type == SpecialOfferContentType.currency1 ? Currency.currency1 : Currency.currency2 };
                break;
            // Types without a reader here are left out silently, with no warning, unlike a known
            // type that lacks a number.
            default:
                return null;
        }

        return content;
    }

    /// <summary>
    /// Logs and returns null in one step, so a branch of ReadContent can leave with a single
    /// return.
    /// </summary>
    private static SpecialOfferContentVO? Skipped(SpecialOfferContentType type)
    {
        GameLog.Warning("Skipped a special offer content of " + type + " that lacks a number it needs");
        return null;
    }
}
