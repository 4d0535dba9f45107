/*
 * Exercises the shop's payment service over a scripted backend and a scripted web transport,
 * together with the offline mock service and the command that loads verified purchases at login.
 * The constructor binds the models into the rig's binder, creates the service from it and sets its
 * platform. A typical test scripts a reply or an error, calls the service, runs the rig's steps to
 * let the answer through, and then checks the callback, the requests sent and the models. The
 * shared list heard collects callback outcomes, with failures written by Failed.
 */
using System.Text;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.shop.service.impl.mock;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The shop's backend service over a scripted backend, its offline form and the history's login step.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class PaymentServiceTests : DialogTextsFixture
{
    private const string PlayerId = "65a1b2c3d4e5f60718293a4c";
    private const string PictureUrl = "http://127.0.0.1/storage/offer_one_home";

    private readonly ServiceRig rig = new();
    private readonly ProductModel products;
    private readonly PurchaseModel purchases = new();
    private readonly PlayerModel players = new();
    private readonly ScriptedWebTransport web = new();
    private readonly GameSparksPaymentService service;
    private readonly List<string> heard = [];

    public PaymentServiceTests()
    {
        var binder = rig.Binder;
        var triggers = new SpecialOfferTriggerModel { seasonModel = new SeasonModel() };
        // The product model gets the same player, purchase and trigger models that are bound
        // below, so the service and the catalogue work on one shared state.
        products = new ProductModel { playerModel = players, purchaseModel = purchases, tutorialModel = new TutorialModel(), specialOfferTriggerModel = triggers };
        binder.Bind<IProductModel>().ToValue(products);
        binder.Bind<IPurchaseModel>().ToValue(purchases);
        // The purchase model is bound under two interfaces as one instance, so what is stored
        // through either is found through the other.
        binder.Bind<IModel<VerifiedPurchaseVO>>().ToValue(purchases);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<ISpecialOfferTriggerModel>().ToValue(triggers);
        binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        binder.Bind<IModel<BoosterPackVO>>().ToValue(new BoosterPackModel());
        binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel { balancing = new FieldPlayerBalancingVO() });
        GameWeb.Use(rig.Engine.Engine, new WebSession(rig.Engine.Engine, web));
        // Ties the web transport to the engine's frames: a download moves on as frames run, which
        // is why the picture test uses StepsWithFrames and not the rig's steps alone.
        web.AdvanceEachFrame(rig.Engine.Engine);
        binder.Bind<WWWUtil>().ToValue(new SceneObject("www").AddComponent<WWWUtil>());
        rig.Binder.GetInstance<ICacheService>().Init(1, PlayerId);
        // Taken from the model by the id that the scripted purchases carry as playerId, so
        // purchases read from a reply can be looked up by this player.
        players.MyPlayer = players.GetById(PlayerId);
        service = rig.Create<GameSparksPaymentService>();
        // The platform decides the storeType sent with a purchase: this one gives
        // "DesktopStandIn", while a value with no store makes the purchase fail before anything is
        // sent.
        service.Platform = RuntimePlatform.LinuxPlayer;
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    // A time-out of a call under the shared policy offers a retry and keeps the caller waiting; a call sent directly
    // hears the error at once.
    [Theory]
    [InlineData("products", RequestTypes.ListVirtualGoods, null, true)]
    [InlineData("currencyPacks", RequestTypes.GetProperty, null, true)]
    [InlineData("buy", RequestTypes.BuyVirtualGoods, null, true)]
    [InlineData("buyCurrencyPack", RequestTypes.LogEvent, "buyCurrencyPack", false)]
    [InlineData("consume", RequestTypes.ConsumeVirtualGood, null, true)]
    [InlineData("picture", RequestTypes.GetDownloadable, null, false)]
    [InlineData("triggers", RequestTypes.LogEvent, "loadSpecialOfferTriggers", true)]
    [InlineData("purchases", RequestTypes.LogEvent, "getVerifiedPurchases", true)]
    public void EachOperationSendsItsRequestAndOnlyTheSharedPolicyOffersARetry(string operation, string requestType, string? eventKey, bool retried)
    {
        // The time-out is scripted by request type alone, so the three LogEvent rows share it;
        // which event was meant is checked below on the request that was sent.
        rig.Transport.When(requestType).Error(new RequestData().AddString("error", "timeout"));

        Run(operation);

        // Offering a retry does not resend by itself: nobody answers the message, so one request
        // has gone out in every row.
        var sent = Assert.Single(rig.Transport.SentRequests);
        Assert.Equal((requestType, eventKey), (sent.RequestType, sent.Data.GetString("eventKey")));
        Assert.Equal(retried, rig.Messages.Shown.Any(shown => shown.StartsWith("error", StringComparison.Ordinal)));
        // Where a retry is offered the caller has heard neither success nor failure, so the list
        // is empty. A direct call leaves one entry such as "error:..." and the part before the
        // colon is compared.
        Assert.Equal(retried ? [] : ["error"], heard.Select(entry => entry.Split(':')[0]));
    }

    [Fact]
    public void TheCatalogueAndTheCurrencyPacksAreReadThroughTheProductReaderKeepingEmptyElements()
    {
        // The second good has a name but no short code. It comes back as null in its own place, so
        // the list keeps two elements and positions still match the reply.
        rig.Transport.When(RequestTypes.ListVirtualGoods).Reply(BackendJson.Parse(
            """{"virtualGoods":[{"shortCode":"coins_small","currency1Cost":5,"type":"CURRENCY"},{"name":"nameless"}]}"""));
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse(
            """{"property":{"products":[{"shortCode":"exchange_small","currency1Cost":100,"currency2Cost":10}]}}"""));
        List<ProductVO>? goods = null;
        List<ProductVO>? packs = null;

        service.LoadProducts(list => goods = list, Failed);
        service.LoadCurrencyPacks(list => packs = list, Failed);
        rig.Steps();

        Assert.Equal(2, goods!.Count);
        // The product model returns the same instance under this short code, so loading the
        // catalogue fills the model as well as the list handed to the caller.
        Assert.Same(products.GetProductByShortCode("coins_small"), goods[0]);
        Assert.Null(goods[1]);
        var pack = Assert.Single(packs!);
        Assert.Equal(("exchange_small", 100L, 10L), (pack.shortCode, pack.currency1Cost, pack.currency2Cost));
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData("""{}""", "absent")]
    [InlineData("""{"boughtItems":[]}""", "")]
    [InlineData("""{"boughtItems":[{"shortCode":"coins_small","quantity":2},{"shortCode":"ghost"}],"currency2Added":500,"currencyType":2}""",
        "coins_small*2,ghost*-|c2=500|type=2")]
    public void AGoodsPurchaseReplyNamesTheCatalogueProductsAndTheAmountsAdded(string reply, string expected)
    {
        // Only coins_small is known beforehand; the "ghost" of the last row is not, which tests an
        // item the catalogue has yet to hear of.
        products.Add(new ProductVO { shortCode = "coins_small", name = "Coins" });
        rig.Transport.When(RequestTypes.BuyVirtualGoods).Reply(BackendJson.Parse(reply));
        BuyVirtualGoodResponseVO? bought = null;

        service.BuyVirtualGood(new ProductVO { shortCode = "coins_small", platformProduct = new StoreProduct() }, response => bought = response, Failed);
        rig.Steps();

        // Turns the reply into one text in which a missing list, "absent", differs from an empty
        // one, and a missing quantity shows as a dash. The last row gives coins_small*2,ghost*-
        // and then, because an amount was added, |c2=500|type=2.
        var items = bought!.boughtItems is null ? "absent"
            : string.Join(",", bought.boughtItems.Select(item => item.product!.shortCode + "*" + (item.quantity?.ToString() ?? "-")));
        var amounts = bought.currency2Added is { } added ? "|c2=" + added + "|type=" + bought.currencyType : "";
        Assert.Equal(expected, items + amounts);
        // Holds for "ghost" too: the model returns the same instance for its short code as the
        // reply does, although the test never added it.
        Assert.All(bought.boughtItems ?? [], item => Assert.Same(products.GetProductByShortCode(item.product!.shortCode), item.product));
        var sent = rig.Transport.SentRequests.Single().Data;
        // The product id sent is the store's own id and not the short code, and the receipt
        // travels as an object with its text under payload.
        Assert.Equal(("DesktopStandIn", "coins_small_store", "transaction-7", "signed"),
            (sent.GetString("storeType"), sent.GetString("productId"), sent.GetString("transactionId"), sent.GetData("receipt")?.GetString("payload")));
    }

    [Fact]
    public void APurchaseOnAPlatformWithoutAStoreSendsNothingAndFailsSoThePaidTransactionStaysOpen()
    {
        // A cast lets the enum hold 99, a value the service maps to no store.
        service.Platform = (RuntimePlatform)99;
        IReadOnlyDictionary<string, object?>? errors = null;

        using var log = new LogCapture();
        service.BuyVirtualGood(new ProductVO { shortCode = "coins_small", platformProduct = new StoreProduct() }, _ => heard.Add("bought"), e => errors = e);
        rig.Steps();

        // The refusal reaches the error callback under the key storeType. Had the success callback
        // run as well, heard would contain "bought".
        Assert.Equal("UNSUPPORTED", errors!["storeType"]);
        Assert.Empty(heard);
        Assert.Empty(rig.Transport.SentRequests);
        Assert.Contains("Store platform not implemented for 99 don't send to server", log.At(GameLogLevel.Warning));
    }

    [Theory]
    [InlineData(null, 1L)]
    [InlineData(4L, 4L)]
    public void AConsumptionSendsTheItemsQuantityOrOne(long? quantity, long sentQuantity)
    {
        // An empty reply is enough for success; the service needs no field from it to report the
        // consumption.
        rig.Transport.When(RequestTypes.ConsumeVirtualGood).Reply(new RequestData());

        service.ConsumeVirtualGood(new BoughtItemVO { product = new ProductVO { shortCode = "offer_one" }, quantity = quantity }, () => heard.Add("consumed"), Failed);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        // An item without a quantity is sent as 1, while a given quantity of 4 is passed on
        // unchanged.
        Assert.Equal(("offer_one", sentQuantity), (sent.GetString("shortCode"), sent.GetLong("quantity")));
        Assert.Equal(["consumed"], heard);
    }

    [Fact]
    public void ACurrencyPackPurchaseHandsBackTheProductPassedIn()
    {
        // The scripted answer holds no product data, so the product handed to the callback cannot
        // come from the reply.
        rig.Transport.WhenEvent("buyCurrencyPack").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        var pack = new ProductVO { shortCode = "exchange_small" };
        ProductVO? bought = null;

        service.BuyCurrencyPack(pack, product => bought = product, Failed);
        rig.Steps();

        Assert.Same(pack, bought);
        // Looks for the short code inside attributes first and directly on the request second, so
        // the check holds for either layout of the event's data.
        Assert.Equal("exchange_small", rig.Transport.SentRequests.Single().Data.GetData("attributes")?.GetString("shortCode") ?? rig.Transport.SentRequests.Single().Data.GetString("shortCode"));
    }

    [Fact]
    public void APictureIsDownloadedOnceWhileTheKeptCopyIsCurrentAndAnErrorNamesTheDownloadable()
    {
        // This answer must stay valid with Always, because the same picture is loaded twice. The
        // unconditional error that follows is there for the other code, offer_two_home.
        rig.Transport.When(RequestTypes.GetDownloadable).Where(data => data.GetString("shortCode") == "offer_one_home")
            .Reply(new RequestData().AddString("url", PictureUrl).AddString("lastModified", "2026-03-01T12:00:00Z")).Always();
        rig.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND"));
        web.Respond(PictureUrl, 200, Encoding.UTF8.GetBytes("png"));
        string? failure = null;

        service.LoadSpecialOfferImage("offer_one_home", () => heard.Add("kept"), text => heard.Add("error:" + text));
        // Each load runs to its end before the next begins; otherwise the second could start
        // before the first has left a file to reuse.
        StepsWithFrames();
        service.LoadSpecialOfferImage("offer_one_home", () => heard.Add("kept"), text => heard.Add("error:" + text));
        StepsWithFrames();
        service.LoadSpecialOfferImage("offer_two_home", () => heard.Add("kept"), text => failure = text);
        StepsWithFrames();

        Assert.Equal(["kept", "kept"], heard);
        // Two successes but one web request: lastModified is the same in both replies, so the file
        // kept by the first load also serves the second.
        Assert.Single(web.Requested);
        // The short code itself is the file's name in the persistent data folder, so a code has to
        // be usable as a file name.
        Assert.True(File.Exists(Path.Combine(rig.Engine.Engine.PersistentDataPath, "offer_one_home")));
        Assert.StartsWith("Cannot load downloadable offer_two_home", failure);
    }

    [Theory]
    [InlineData("../offer_home")]
    [InlineData("offer/home")]
    [InlineData("")]
    public void APictureCodeUnfitForAFileNameIsRefusedWithoutAsking(string shortCode)
    {
        // Since the code becomes a file name, one with a path separator or with no characters must
        // fail before the backend is asked; "../offer_home" would name a file outside the data
        // folder. The message still quotes the refused code.
        string? failure = null;

        service.LoadSpecialOfferImage(shortCode, () => heard.Add("kept"), text => failure = text);
        rig.Steps();

        Assert.StartsWith("Cannot load downloadable " + shortCode, failure);
        Assert.Empty(rig.Transport.SentRequests);
        Assert.Empty(web.Requested);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheLoginStepFillsTheHistoryAndGoesOn()
    {
        // The reply lists the same purchase id twice, the second time without its date; the Single
        // check below shows that the two entries become one purchase.
        rig.Transport.WhenEvent("getVerifiedPurchases").Reply(new RequestData().AddObject("scriptData", BackendJson.Parse(
            """{"purchases":[{"_id":{"$oid":"7c0000000000000000000001"},"playerId":"65a1b2c3d4e5f60718293a4c","productShortCode":"coins_small","when":"2026-03-01T12:00Z"},{"_id":{"$oid":"7c0000000000000000000001"},"playerId":"65a1b2c3d4e5f60718293a4c","productShortCode":"coins_small"}]}""")));
        var command = Step();

        command.Execute();
        // Execute just sends the request. The command stays Running until the rig's steps deliver
        // the answer, so the login waits for the history.
        Assert.Equal(CommandState.Running, command.State);
        rig.Steps();

        Assert.Equal(CommandState.Completed, command.State);
        var purchase = Assert.Single(purchases.GetPurchasesByPlayer(players.MyPlayer!));
        // The product was not in the catalogue before; afterwards the purchase and the product
        // model share one instance for its short code.
        Assert.Same(products.GetProductByShortCode("coins_small"), purchase.product);
    }

    [Fact]
    public void AFailedHistoryIsLoggedAndTheLoginGoesOnWithout()
    {
        rig.Transport.WhenEvent("getVerifiedPurchases").Error(new RequestData().AddString("error", "boom"));
        var command = Step();

        using var log = new LogCapture();
        command.Execute();
        rig.Steps();

        // A failed load still ends as Completed and not Failed, so a missing history does not stop
        // the login; the loss shows in the error log and in the empty purchase list.
        Assert.Equal(CommandState.Completed, command.State);
        Assert.Empty(purchases.GetPurchasesByPlayer(players.MyPlayer!));
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("Cannot load purchases", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOfflineServiceAnswersAtOnceWithItsTestProductsAndNothingBought()
    {
        // The mock needs neither binder nor steps: its callbacks run during the call, so the
        // results are there when the checks start.
        var mock = new MockPaymentBackendService();
        var listed = new List<ProductVO>();
        mock.LoadProducts(listed.AddRange, Failed);
        // Appends to the same list as the products, so the expected text names the currency packs
        // after them.
        mock.LoadCurrencyPacks(listed.AddRange, Failed);
        BuyVirtualGoodResponseVO? bought = null;
        mock.BuyVirtualGood(new ProductVO(), response => bought = response, Failed);
        mock.ConsumeVirtualGood(new BoughtItemVO(), () => heard.Add("consumed"), Failed);
        mock.LoadSpecialOfferTriggers(list => heard.Add("triggers " + list.Count), Failed);
        mock.LoadVerifiedPurchases(list => heard.Add("purchases " + list.Count), Failed);

        // Each entry reads short code, currency1Cost and currency2Cost, with a dash for a missing
        // cost: test_cash_001 has no currency1Cost and so becomes test_cash_001:-/2000000.
        Assert.Equal(
            "test_cash_001:-/2000000 test_cash_002:-/5000000 test_manager_points_001:-/1000 test_manager_points_002:-/3000 "
            + "test_currency_exchange_001:10/1 test_currency_exchange_002:110/10 test_currency_exchange_003:1200/100 test_currency_exchange_004:14000/1000",
            string.Join(" ", listed.Select(product => product.shortCode + ":" + (product.currency1Cost?.ToString() ?? "-") + "/" + product.currency2Cost)));
        Assert.All(listed, product => Assert.Equal((product.shortCode, product.shortCode, product.shortCode, product.shortCode, ProductType.CURRENCY),
            (product.name, product.description, product.iosAppStoreProductId, product.googlePlayProductId, product.type)));
        // The mock's products go to the caller alone; the product model used by the real service
        // does not contain them.
        Assert.DoesNotContain(listed, product => products.GetAllProducts().Contains(product));
        Assert.Null(bought!.boughtItems);
        Assert.Equal(["consumed", "triggers 0", "purchases 0"], heard);
        // These two calls throw at once instead of using the error callback, so code running on
        // the mock cannot treat them as an ordinary failure.
        Assert.Throws<NotImplementedException>(() => mock.BuyCurrencyPack(new ProductVO(), _ => { }, Failed));
        Assert.Throws<NotImplementedException>(() => mock.LoadSpecialOfferImage("offer_one_home", () => { }, _ => { }));
    }

    /// <summary>
    /// Prepares the login command with the service under test. The service is bound before Inject,
    /// which resolves the command's dependencies from the binder. The command is returned without
    /// being executed, so a test can start its log capture first.
    /// </summary>
    private LoadVerifiedPurchasesCommand Step()
    {
        rig.Binder.Bind<IPaymentBackendService>().ToValue(service);
        var command = new LoadVerifiedPurchasesCommand();
        rig.Binder.Inject(command);
        return command;
    }

    /// <summary>
    /// Maps an operation name from the test rows to a service call with small fixed arguments, then
    /// runs the steps. Success writes "done" and failure an "error:" entry to heard. A name that
    /// matches no case sends nothing, so the caller's Single check on the sent requests fails.
    /// </summary>
    private void Run(string operation)
    {
        switch (operation)
        {
            case "products": service.LoadProducts(_ => heard.Add("done"), Failed); break;
            case "currencyPacks": service.LoadCurrencyPacks(_ => heard.Add("done"), Failed); break;
            case "buy": service.BuyVirtualGood(new ProductVO { shortCode = "coins_small", platformProduct = new StoreProduct() }, _ => heard.Add("done"), Failed); break;
            case "buyCurrencyPack": service.BuyCurrencyPack(new ProductVO { shortCode = "exchange_small" }, _ => heard.Add("done"), Failed); break;
            case "consume": service.ConsumeVirtualGood(new BoughtItemVO { product = new ProductVO { shortCode = "offer_one" } }, () => heard.Add("done"), Failed); break;
            case "picture": service.LoadSpecialOfferImage("offer_one_home", () => heard.Add("done"), text => heard.Add("error:" + text)); break;
            case "triggers": service.LoadSpecialOfferTriggers(_ => heard.Add("done"), Failed); break;
            case "purchases": service.LoadVerifiedPurchases(_ => heard.Add("done"), Failed); break;
        }

        rig.Steps();
    }

    /// <summary>
    /// Backend answers need the rig's steps and web downloads need engine frames. The steps come
    /// first, because the address to download from arrives in the backend's answer.
    /// </summary>
    private void StepsWithFrames()
    {
        rig.Steps();
        rig.Engine.RunFrames(5);
    }

    /// <summary>
    /// Records the keys of the error dictionary and drops their values; a test that needs a value,
    /// such as the one for the unsupported store, passes its own callback.
    /// </summary>
    private void Failed(IReadOnlyDictionary<string, object?> errors) => heard.Add("error:" + string.Join(",", errors.Keys));

    /// <summary>
    /// Describes a paid store product with fixed values. One object is both the product and its
    /// definition, so Definition returns the object itself.
    /// </summary>
    private sealed class StoreProduct : IStoreProduct, IStoreProductDefinition
    {
        public IStoreProductDefinition Definition => this;

        public string Id => "coins_small";

        /// <summary>
        /// Differs from Id, which lets the purchase test prove which of the two ids is sent.
        /// </summary>
        public string StoreSpecificId => "coins_small_store";

        public bool AvailableToPurchase => true;

        /// <summary>
        /// Throws, so a purchase path that began to read the metadata would show up as a failing
        /// test.
        /// </summary>
        public IStoreProductMetadata Metadata => throw new NotSupportedException();

        public string? TransactionId => "transaction-7";

        public bool HasReceipt => true;

        public string? Receipt => "signed";
    }
}
