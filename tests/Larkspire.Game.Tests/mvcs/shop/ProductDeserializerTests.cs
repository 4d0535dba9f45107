/*
 * Feeds hand-written JSON to one ProductDeserializer and checks what lands in the models behind
 * it. The reader fills the product that ProductModel holds for a short code, so the tests compare
 * its result with the model's own object and read the same code twice to see what a later entry
 * replaces. Catalogue entries go in wrapped as a VirtualGood, currency packs as plain parsed JSON.
 * xUnit builds the class anew for each test, so the models start without products or packs.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The product reader: catalogue entries with their special-offer configuration, and currency packs.</summary>
public sealed class ProductDeserializerTests
{
    /// <summary>
    /// Mixes usable and unusable parts on purpose: an unknown tag, an empty trigger, an unknown
    /// trigger type, two unknown conditions, a content of unknown type and a currency content
    /// without an amount. Of the five products only three survive as contents.
    /// </summary>
    private const string Offer = """
        {"shortCode": "offer_starter", "tags": "firstCurrencyPack,shiny", "currency2Cost": 500, "type": "VGOOD", "name": "Starter",
         "bundledGoods": [{"shortCode": "coins_small"}],
         "propertySet": {"config": {"isSpecialOffer": true, "validDuration": 86400000, "discount": 30.5,
            "triggers": [{"type": "leaguePromotion", "visibleAfterMin": 0, "visibleAfterMax": 3600000, "condition": {"leagueStep": 5}}, {}, {"type": "nothing"}],
            "conditions": {"payingUser": false, "numberOfPurchases": 0, "vip": 1, "level": 2},
            "visibleFrom": 60000,
            "products": [{"type": "currency2", "amount": 300}, {"type": "hat"}, {"type": "boosterPack", "packList": ["default_gold"]},
                         {"type": "fieldPlayer", "playerList": [{"age": 19, "potential": 80, "strength": 55}]}, {"type": "currency1"}]}}}
        """;

    private readonly ProductModel products = new();
    private readonly BoosterPackModel packs = new();
    private readonly ProductDeserializer reader;

    /// <summary>
    /// The potential list turns a raw potential into a level: 80 is the sixth entry, so the player
    /// in the offer is expected at level 6.
    /// </summary>
    public ProductDeserializerTests() => reader = new ProductDeserializer(products, new BaseModel<InventoryItemVO>(), packs,
        new FieldPlayerModel { balancing = new FieldPlayerBalancingVO { potential = [55, 60, 65, 70, 75, 80, 85, 90] } });

    [Fact]
    public void ACatalogueEntryFillsTheProductOfItsCodeAndItsOfferConfiguration()
    {
        using var log = new LogCapture();
        var offer = reader.Deserialize(new VirtualGood(BackendJson.Parse(Offer)))!;

        Assert.Same(products.GetProductByShortCode("offer_starter"), offer);
        Assert.Equal([ProductTags.firstCurrencyPack], offer.tags);
        Assert.Equal((500L, (long?)null, ProductType.VGOOD, "Starter"), (offer.currency2Cost!.Value, offer.currency3Cost, offer.type, offer.name));
        Assert.Equal([products.GetProductByShortCode("coins_small")!], offer.bundledProducts);
        Assert.Null(offer.updateTimeStamp);
        var meta = offer.specialOfferMeta;
        Assert.Equal((true, 86_400_000L, 30.5), (offer.isSpecialOffer, meta.validDuration, meta.discount));
        // An empty trigger object reads as none, while a type text the enum doesn't know reads as
        // registration; neither entry is dropped.
        Assert.Equal([SpecialOfferTrigger.leaguePromotion, SpecialOfferTrigger.none, SpecialOfferTrigger.registration], meta.triggers.Select(trigger => trigger.type));
        Assert.Equal(5.0, meta.triggers[0].condition["leagueStep"]);
        // The third trigger has no visibility of its own; its minimum of 60000 equals the
        // visibleFrom of the surrounding configuration, and its maximum stays null.
        Assert.Equal((60_000L, (long?)null), (meta.triggers[2].visibleAfterMin!.Value, meta.triggers[2].visibleAfterMax));
        // Both "vip" and "level" are unknown and share the one key unkonwn, so the later value, 2,
        // is what remains. Numbers arrive as doubles, hence 0.0 and 2.0.
        Assert.Equal(new Dictionary<SpecialOfferBuyCondition, object?>
        {
            [SpecialOfferBuyCondition.payingUser] = false,
            [SpecialOfferBuyCondition.numberOfPurchases] = 0.0,
            [SpecialOfferBuyCondition.unkonwn] = 2.0,
        }, meta.conditions);
        Assert.Equal([SpecialOfferContentType.currency2, SpecialOfferContentType.boosterPack, SpecialOfferContentType.fieldPlayer], meta.contents!.Select(content => content.type));
        Assert.Equal((300L, Currency.currency2), (meta.contents![0].currency!.amount, meta.contents[0].currency!.currency));
        Assert.Same(packs.GetById("default_gold"), Assert.Single(meta.contents![1].packs!));
        Assert.Equal((19, 6, 55), Assert.Single(meta.contents[2].fieldPlayers!));
        // The currency1 content is the one without an amount; it is left out of the contents, and
        // just one such warning may appear.
        Assert.Single(log.At(GameLogLevel.Warning), line => line.Contains("lacks a number", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondReadRefillsTriggersConditionsAndBundlesButKeepsContentsWithoutNewOnes()
    {
        var offer = reader.Deserialize(new VirtualGood(BackendJson.Parse(Offer)))!;
        var contents = offer.specialOfferMeta.contents;

        // The type is given as a number here, and 8 reads as budgetDeficit. Tags, bundledGoods and
        // isSpecialOffer are missing altogether, while products is present but empty.
        var again = reader.Deserialize(new VirtualGood(BackendJson.Parse("""
            {"shortCode": "offer_starter", "propertySet": {"config": {"triggers": [{"type": 8}], "conditions": {}, "products": []}}}
            """)))!;

        Assert.Same(offer, again);
        Assert.Equal([SpecialOfferTrigger.budgetDeficit], again.specialOfferMeta.triggers.Select(trigger => trigger.type));
        Assert.Empty(again.specialOfferMeta.conditions);
        Assert.Empty(again.bundledProducts);
        // An empty products list doesn't clear the contents: the list object of the first read is
        // still in place, unlike the triggers and conditions above.
        Assert.Same(contents, again.specialOfferMeta.contents);
        Assert.Null(again.tags);
        // The flag survives an entry that doesn't mention it.
        Assert.True(again.isSpecialOffer);
    }

    // The tags text and the tags read ("-" for none).
    [Theory]
    [InlineData(null, "-")]
    [InlineData("", "-")]
    [InlineData("shiny,big", "")]
    [InlineData("firstCurrencyPack", "firstCurrencyPack")]
    [InlineData("FirstCurrencyPack,0", "firstCurrencyPack")]
    public void TagsAreTheRecognisedNamesInOrder(string? text, string expected)
    {
        var tags = ProductDeserializer.DeserializeTags(text);

        // The dash keeps a null result apart from an empty list, which joins to "". The last row
        // shows that letter case is ignored and that "0" adds no second tag.
        Assert.Equal(expected, tags is null ? "-" : string.Join(",", tags));
    }

    [Fact]
    public void ACurrencyPackHasEveryCostAndKeepsWhatTheCatalogueSetAndAnEntryWithoutCodeIsSkipped()
    {
        // The catalogue entry must come first, so that the pack has a description to keep and a
        // currency2 cost of 9 to overwrite.
        reader.Deserialize(new VirtualGood(BackendJson.Parse("""{"shortCode": "budget_small", "description": "Budget", "currency2Cost": 9}""")));

        var pack = reader.Deserialize(BackendJson.Parse("""{"shortCode": "budget_small", "name": "shop_budget_small", "currency1Cost": 1000000}"""))!;

        // Costs missing from a currency pack become 0, so the 9 is lost; a catalogue entry leaves
        // a missing cost null instead.
        Assert.Equal((1_000_000L, 0L, 0L), (pack.currency1Cost!.Value, pack.currency2Cost!.Value, pack.currency3Cost!.Value));
        Assert.Equal(("Budget", "shop_budget_small"), (pack.description, pack.name));
        Assert.NotNull(pack.updateTimeStamp);
        // Opened only now, so that the count of two covers just the skipped entries below, one for
        // each overload.
        using var log = new LogCapture();
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"name": "x"}""")));
        Assert.Null(reader.Deserialize(new VirtualGood(BackendJson.Parse("""{"name": "x"}"""))));
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count());
        Assert.Throws<NotImplementedException>(() => reader.Serialize(pack));
    }
}
