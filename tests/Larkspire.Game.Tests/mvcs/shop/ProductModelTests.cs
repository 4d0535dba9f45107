/*
 * Checks ProductModel's look-ups, offer validity, product filters and offer pictures, and then the
 * purchase history that VerifiedPurchaseDeserializer fills. The model is wired to the same player,
 * purchase and tutorial models the tests change, so a purchase or a revenue set in a test reaches
 * the offer checks directly. Time comes from the static GameTimer, fixed at one instant, and
 * pictures are read from a temporary folder given to the engine. Both are set up before the model
 * is used and undone in Dispose.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Platform.Store;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The product model's look-ups, offer checks and filters, and the purchase history with its reader, on a game clock the test sets.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ProductModelTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit in which the offer window is measured below.
    /// </summary>
    private const long Now = 1_770_000_000_000;
    private const string PlayerId = "65a1b2c3d4e5f60718293a4c";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("products");
    private readonly HeadlessEngine engine;
    private readonly PlayerModel players = new();
    private readonly PurchaseModel purchases = new();
    private readonly TutorialModel tutorial = new();
    private readonly ProductModel model;

    public ProductModelTests()
    {
        engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, PersistentDataPath = folder.FullName });
        // The timer is static and may carry the time of an earlier test, so it is reset before the
        // fixed time is set. The shared collection keeps classes using it from running in
        // parallel.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Now;
        // The look-up creates the player in the model, and the purchase JSON below carries the
        // same id, so the records read from it belong to MyPlayer.
        players.MyPlayer = players.GetById(PlayerId);
        model = new ProductModel
        {
            playerModel = players,
            purchaseModel = purchases,
            tutorialModel = tutorial,
            specialOfferTriggerModel = new SpecialOfferTriggerModel { seasonModel = new SeasonModel() },
        };
    }

    public void Dispose()
    {
        // The engine goes before the folder, because it was given that folder as its data path.
        GameTimer.ResetForTests();
        engine.Dispose();
        folder.Delete(true);
    }

    [Fact]
    public void ALookUpOfNoCodeStoresNothingAnUnknownCodeAnEmptyProductAndAddKeepsTheFirstObject()
    {
        Assert.Null(model.GetProductByShortCode(""));
        Assert.Null(model.GetProductByShortCode(null));
        Assert.Empty(model.GetAllProducts());

        // An unknown code creates and stores a product, so this object is already in the model
        // when a second one with the same code is added.
        var made = model.GetProductByShortCode("coins_small")!;
        // The duplicate is ignored: the list below still holds the object made by the look-up.
        model.Add(new ProductVO { shortCode = "coins_small" });
        var other = new ProductVO { shortCode = "coins_big" };
        model.Add(other);
        // A product without a short code has no key to be stored under and leaves the list
        // unchanged.
        model.Add(new ProductVO());

        Assert.Equal([made, other], model.GetAllProducts());
        Assert.Equal(("coins_small", "coins_small"), (made.id!.ToString(), made.facebookStoreProductId));
        Assert.Same(made, model.GetProductByShortCode("coins_small"));
    }

    // The offer's state in the Part's order, and whether it may show: store product, waiting, bought, conditions, window.
    [Theory]
    [InlineData("no store product", false)]
    [InlineData("unavailable", false)]
    [InlineData("waiting", false)]
    [InlineData("bought at 5", false)]
    [InlineData("bought at 0", true)]
    [InlineData("purchases 1 with 0", false)]
    [InlineData("purchases 1 with 1", true)]
    [InlineData("purchases 1 with 2", false)]
    [InlineData("paying TRUE, revenue 9", true)]
    [InlineData("paying TRUE, revenue 0", false)]
    [InlineData("purchases 1.5 with 1", false)]
    [InlineData("unkonwn", false)]
    [InlineData("seen D-1 ago", true)]
    [InlineData("seen D ago", false)]
    [InlineData("seen, no duration", false)]
    [InlineData("", true)]
    public void ASpecialOfferShowsOnlyWithItsStoreProductUnboughtItsConditionsHeldAndInItsWindow(string state, bool valid)
    {
        var offer = model.GetProductByShortCode("offer_starter")!;
        offer.isSpecialOffer = true;
        offer.platformProduct = new StoreProduct(state != "unavailable");
        var meta = offer.specialOfferMeta;
        const long duration = 86_400_000;
        // Only states that need a single assignment are set here. The "unavailable" row was
        // handled above, the "purchases" and "paying" rows follow below, and the empty state
        // leaves the offer untouched, which makes it valid.
        switch (state)
        {
            case "no store product": offer.platformProduct = null; break;
            case "waiting": meta.isWaitingToBeProcessed = true; break;
            case "bought at 5": meta.buyTime = 5; break;
            // A buy time of 0 counts as not bought, the same as null.
            case "bought at 0": meta.buyTime = 0; break;
            case "unkonwn": meta.conditions[SpecialOfferBuyCondition.unkonwn] = "x"; break;
            // With D the duration of one day, an offer seen D-1 ms ago has 1 ms left and shows;
            // seen exactly D ago, it has run out, so the end of the window is exclusive.
            case "seen D-1 ago": (meta.firstSeenAt, meta.validDuration) = (Now - duration + 1, duration); break;
            case "seen D ago": (meta.firstSeenAt, meta.validDuration) = (Now - duration, duration); break;
            // Once an offer has been seen it needs a duration: without one it is invalid even at
            // the very moment of being seen.
            case "seen, no duration": meta.firstSeenAt = Now; break;
        }

        if (state.StartsWith("purchases", StringComparison.Ordinal))
        {
            // The second word is the required count as text and the last character the number of
            // purchases made. The count must match exactly: 1 required with 2 made fails, and so
            // does 1.5 with 1.
            meta.conditions[SpecialOfferBuyCondition.numberOfPurchases] = state.Split(' ')[1];
            // Each purchase gets its own id, since the history keeps one record per id and equal
            // ids would count once.
            for (var i = 0; i < int.Parse(state[^1..], System.Globalization.CultureInfo.InvariantCulture); i++)
                purchases.Add(new VerifiedPurchaseVO { id = "p" + i, player = players.MyPlayer, updateTimeStamp = 1 });
        }

        if (state.StartsWith("paying", StringComparison.Ordinal))
        {
            // The condition is text in capitals, which must still read as true; the player then
            // counts as paying with a revenue of 9 but not with 0.
            meta.conditions[SpecialOfferBuyCondition.payingUser] = "TRUE";
            players.MyPlayer!.revenue = float.Parse(state[^1..], System.Globalization.CultureInfo.InvariantCulture);
        }

        Assert.Equal(valid, model.IsSpecialOfferValid(offer));
        // The model holds just this one offer, so the search returns it or nothing.
        Assert.Equal(valid ? offer : null, model.GetSpecialOfferIfAvailable());
        // A running tutorial sequence in mock data mode hides the offer. This proves something
        // only in the rows where the offer was valid a line earlier.
        tutorial.tutorialInstance = new TutorialInstanceVO { sequence = new TutorialSequenceVO { mockDataMode = true } };
        Assert.Null(model.GetSpecialOfferIfAvailable());
    }

    [Fact]
    public void CoinProductsLeaveOutBundlesBudgetProductsKeepThemAndBothSortByCost()
    {
        // The costs are chosen so that sorting and dropping both show: big is listed before small,
        // free costs 0 and off isn't available in the store.
        var (big, small, bundle, free, off) = (Product("big", 500), Product("small", 100), Product("bundle", 50), Product("free", 0), Product("off", 10, available: false));
        bundle.bundledProducts = [small];
        // Copies the costs across, so that both filters get the same products and differ only in
        // how they treat the bundle.
        foreach (var product in new[] { big, small, bundle, free, off })
            product.currency1Cost = product.currency2Cost;

        Assert.Equal([small, big], model.FilterCurrency2Products([big, small, bundle, free, off]));
        Assert.Equal([bundle, small, big], model.FilterCurrency1Products([big, small, bundle, free, off]));
        Assert.Empty(model.FilterCurrency1Products(null));
    }

    [Fact]
    public void FirstCurrencyPacksShowUntilOneIsBoughtAndAListWithoutThemStaysAsItIs()
    {
        var (first, plain) = (Product("first", 100), Product("plain", 200));
        first.tags = [ProductTags.firstCurrencyPack];
        List<ProductVO> both = [first, plain];
        List<ProductVO> plainOnly = [plain];

        Assert.Equal([first], model.FilterProductsForFirstCurrencyPackTag(both, []));
        // The purchase without a product must be passed over without an error; the one of the
        // tagged product then switches the list to the untagged products.
        Assert.Equal([plain], model.FilterProductsForFirstCurrencyPackTag(both, [new VerifiedPurchaseVO(), new VerifiedPurchaseVO { product = first }]));
        // Without a tagged product the very list passed in comes back, not a copy, so a caller
        // that changes the result changes its own list.
        Assert.Same(plainOnly, model.FilterProductsForFirstCurrencyPackTag(plainOnly, []));
    }

    [Theory]
    [InlineData("offer_starter", "", true)]
    [InlineData("offer_starter", "not a picture", false)]
    [InlineData("offer_starter", null, false)]
    [InlineData("../offer", "", false)]
    public void AnOfferPictureComesFromTheDataFolderAndOnlyForACodeFitForAFileName(string shortCode, string? content, bool found)
    {
        var product = new ProductVO { shortCode = shortCode };
        // A code fit for a file name gives "offer_starter_home", relative to the data folder. A
        // code with path characters gives an empty path, so no file is written or found for it.
        var path = model.GetSpecialOfferImagePath(product, SpecialOfferImageIndex.home);
        // Null content means that no file exists, empty content stands for a real PNG, and other
        // text is written as it is to make a file that can't be decoded.
        if (content is not null && path.Length > 0)
            File.WriteAllBytes(Path.Combine(folder.FullName, path), content.Length == 0 ? Png() : System.Text.Encoding.UTF8.GetBytes(content));

        Assert.Equal(shortCode == "../offer" ? "" : shortCode + "_home", path);
        Assert.Equal(found, model.GetSpecialOfferImage(product, SpecialOfferImageIndex.home) is not null);
    }

    [Fact]
    public void OnePurchaseReadTwiceIsOneRecordAndAPlayerWithoutPurchasesGetsANewEmptyList()
    {
        var reader = new VerifiedPurchaseDeserializer(purchases, model, players);
        // The time has minutes but no seconds and ends in Z; 12:30 UTC on that day is the
        // 1772368200000 ms expected below.
        var text = """{"_id":{"$oid":"7d0000000000000000000001"},"playerId":"65a1b2c3d4e5f60718293a4c","productShortCode":"coins_small","transactionId":"t1","quantity":2,"storeType":"DesktopStandIn","when":"2026-03-01T12:30Z"}""";

        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // This culture uses a calendar other than the Gregorian by default, so a date parsed with
        // the current culture would come out wrong or fail.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
        try
        {
            // Both reads run before the list is added, so the single record below shows that
            // neither reading nor adding doubles a purchase with the same id.
            purchases.Add([reader.Deserialize(BackendJson.Parse(text))!, reader.Deserialize(BackendJson.Parse(text))!]);
        }
        finally
        {
            // Restored even when a read throws, so that later code on this thread doesn't inherit
            // the culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        var record = Assert.Single(purchases.GetPurchasesByPlayer(players.MyPlayer));
        Assert.Equal((2L, "t1", "DesktopStandIn", 1_772_368_200_000L), (record.quantity, record.transactionId, record.storeType, record.when));
        Assert.Same(model.GetProductByShortCode("coins_small"), record.product);
        Assert.Single(purchases.GetAll());
        var stranger = new PlayerVO { id = "75a1b2c3d4e5f60718293a4c" };
        Assert.Empty(purchases.GetPurchasesByPlayer(stranger));
        // Each call for an unknown player builds a fresh list, so one caller adding to it can't
        // affect another.
        Assert.NotSame(purchases.GetPurchasesByPlayer(stranger), purchases.GetPurchasesByPlayer(stranger));
        using var log = new LogCapture();
        // The first entry lacks its id and the second its player; both are skipped, and the
        // history still holds one record afterwards.
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"playerId":"65a1b2c3d4e5f60718293a4c"}""")));
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"7d0000000000000000000002"}}""")));
        Assert.Contains(log.At(GameLogLevel.Warning), line => line.StartsWith("Skipped a purchase without player", StringComparison.Ordinal));
        Assert.Single(purchases.GetAll());
    }

    /// <summary>
    /// Builds a product outside the model, which is enough for the filters because they work on the
    /// list passed to them.
    /// </summary>
    private static ProductVO Product(string shortCode, long coins, bool available = true) =>
        new() { shortCode = shortCode, currency2Cost = coins, platformProduct = new StoreProduct(available) };

    private static byte[] Png()
    {
        var image = new PixelImage(2, 2);
        return image.EncodeToPng();
    }

    /// <summary>
    /// Serves as its own definition, so one object answers for both interfaces. The metadata
    /// throws, so a check that began to read the store's price or title would fail here at once.
    /// </summary>
    private sealed class StoreProduct(bool available) : IStoreProduct, IStoreProductDefinition
    {
        public IStoreProductDefinition Definition => this;

        public string Id => "offer";

        public string StoreSpecificId => "offer";

        public bool AvailableToPurchase => available;

        public IStoreProductMetadata Metadata => throw new NotSupportedException();

        public string? TransactionId => null;

        public bool HasReceipt => false;

        public string? Receipt => null;
    }
}
