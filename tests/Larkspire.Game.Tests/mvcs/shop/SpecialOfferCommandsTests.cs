/*
 * Runs the special-offer commands for triggers, offer history, first sightings and pictures
 * against real models and services, with only the backend and the web replaced by scripted
 * answers. The constructor binds the models, opens the cache and only then creates the payment
 * service. A typical test scripts the reply, executes the command and calls rig.Steps to deliver
 * the answer. History and product signals are written to one shared list, so tests can check their
 * order as well as their number.
 */
using System.Text;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.service.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The special-offer commands over the shop's and the account's backend services on a scripted backend.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class SpecialOfferCommandsTests : DialogTextsFixture
{
    /// <summary>
    /// Opens the cache and selects the player's own record, so both refer to the same account.
    /// </summary>
    private const string PlayerId = "65a1b2c3d4e5f60718293a4c";

    private readonly ServiceRig rig = new();
    private readonly ProductModel products;
    /// <summary>
    /// The same instance is handed to the product model, the binder and the trigger command, so
    /// what one stores the others see.
    /// </summary>
    private readonly SpecialOfferTriggerModel triggers = new() { seasonModel = new SeasonModel() };
    private readonly ScriptedWebTransport web = new();
    private readonly GameSparksPaymentService payments;
    private readonly UpdatePlayerOfferHistoryForProductSignal historySignal = new();
    private readonly ProductUpdatedSignal updatedSignal = new();
    /// <summary>
    /// Both signals write here in the order of their dispatch.
    /// </summary>
    private readonly List<string> heard = [];

    public SpecialOfferCommandsTests()
    {
        var players = new PlayerModel();
        products = new ProductModel { playerModel = players, purchaseModel = new PurchaseModel(), tutorialModel = new TutorialModel(), specialOfferTriggerModel = triggers };
        // The bindings have to be complete before rig.Create is called, here for the payment
        // service and in a test for the player service, because those services are built from
        // them.
        var binder = rig.Binder;
        binder.Bind<IProductModel>().ToValue(products);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<ISpecialOfferTriggerModel>().ToValue(triggers);
        binder.Bind<PlayerUpdatedSignal>().ToValue(new PlayerUpdatedSignal());
        binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        binder.Bind<IModel<BoosterPackVO>>().ToValue(new BoosterPackModel());
        binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel { balancing = new FieldPlayerBalancingVO() });
        // Picture downloads go through this scripted session instead of the network, and the next
        // line lets it progress with the engine's frames.
        GameWeb.Use(rig.Engine.Engine, new WebSession(rig.Engine.Engine, web));
        web.AdvanceEachFrame(rig.Engine.Engine);
        binder.Bind<WWWUtil>().ToValue(new SceneObject("www").AddComponent<WWWUtil>());
        rig.Binder.GetInstance<ICacheService>().Init(1, PlayerId);
        players.MyPlayer = players.GetById(PlayerId);
        payments = rig.Create<GameSparksPaymentService>();
        // Notes whether the sighting time was already set when the signal arrived, which lets a
        // test prove that the time is written before the history is sent.
        historySignal.AddListener(product => heard.Add("history " + product.shortCode + " " + (product.specialOfferMeta.firstSeenAt > 0 ? "seen" : "unseen")));
        updatedSignal.AddListener(product => heard.Add("updated " + product.shortCode));
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    // Trigger records already stored keep their object; a failure is handled with its prefix and stops the command.
    [Theory]
    [InlineData(false, "Completed", "6a00000000000000000000a1,6a00000000000000000000a2")]
    [InlineData(true, "Failed", "6a00000000000000000000a1")]
    public void TheTriggersAreAddedToTheModelOrTheFailureIsLoggedWithItsPrefix(bool fails, string state, string ids)
    {
        // Asking the fresh model for an unknown id yields a record, which serves as the trigger
        // stored before loading.
        var stored = triggers.GetById("6a00000000000000000000a1")!;
        stored.updateTimeStamp = 1f;
        var rule = rig.Transport.WhenEvent("loadSpecialOfferTriggers");
        // The reply repeats the stored id and adds a second one, so success must end with two
        // triggers, not three. On failure only the stored one remains.
        if (fails)
            rule.Error(new RequestData().AddString("error", "boom"));
        else
            rule.Reply(Script("""{"triggers":[{"_id":{"$oid":"6a00000000000000000000a1"},"type":"leaguePromotion","when":5},{"_id":{"$oid":"6a00000000000000000000a2"},"type":"leaguePromotion","when":7}]}"""));
        var command = new LoadSpecialOfferTriggersCommand { paymentBackendService = payments, specialOfferTriggerModel = triggers };

        using var log = new LogCapture();
        command.Execute();
        // The reply is delivered by these steps; the command's state is final only afterwards.
        rig.Steps();

        Assert.Equal(state, command.State.ToString());
        Assert.Equal(ids, string.Join(",", triggers.GetAll().Select(trigger => (string?)trigger.id)));
        // Comparing by reference shows that the stored record is still in place, so code already
        // holding it does not end up with a stale copy.
        Assert.Same(stored, triggers.GetById("6a00000000000000000000a1"));
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.Contains(LoadSpecialOfferTriggersCommand.ERROR_MESSAGE, StringComparison.Ordinal)));
    }

    // Each entry sets both times, an entry of 0 included, and tells the screens; an unknown code gets a product of its own.
    [Theory]
    [InlineData("""{"offerHistory":{"offer_one":{"firstSeenAt":100,"buyTime":0},"offer_new":{"firstSeenAt":0,"buyTime":300}}}""", "Completed",
        "updated offer_one,updated offer_new", "offer_one:100/0 offer_new:0/300")]
    [InlineData("""{}""", "Completed", "", "offer_one:-/-")]
    [InlineData(null, "Failed", "", "offer_one:-/-")]
    public void TheHistorySetsBothTimesOfEachEntryOrTheFailureIsLoggedWithItsPrefix(string? scriptData, string state, string updates, string times)
    {
        // This product exists before the history arrives and has neither time set.
        Offer("offer_one");
        var rule = rig.Transport.WhenEvent("getPlayerOfferHistory");
        if (scriptData is null)
            rule.Error(new RequestData().AddString("error", "boom"));
        else
            rule.Reply(Script(scriptData));
        var command = new LoadPlayerOfferHistoryCommand
        {
            playerService = rig.Create<PlayerService>(), productModel = products, productUpdatedSignal = updatedSignal, notificationService = new Larkspire.Game.Tests.mvcs.club.RecordingNotificationService(),
        };

        using var log = new LogCapture();
        command.Execute();
        rig.Steps();

        Assert.Equal(state, command.State.ToString());
        // The updates follow the order of the entries in the reply. An empty reply completes
        // without any update.
        Assert.Equal(updates, string.Join(",", heard));
        // A dash stands for a time that was never set, which keeps it apart from a stored 0:
        // offer_one goes from -/- to 100/0.
        Assert.Equal(times, string.Join(" ", products.GetAllProducts().Where(p => p.shortCode!.StartsWith("offer", StringComparison.Ordinal))
            .Select(p => $"{p.shortCode}:{p.specialOfferMeta.firstSeenAt?.ToString() ?? "-"}/{p.specialOfferMeta.buyTime?.ToString() ?? "-"}")));
        Assert.Equal(scriptData is null, log.At(GameLogLevel.Error).Any(line => line.StartsWith(LoadPlayerOfferHistoryCommand.ERROR_MESSAGE, StringComparison.Ordinal)));
    }

    // A history of 0 means never seen: that sighting is recorded too, and any sighting only once.
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 0L, true)]
    [InlineData(true, 5L, false)]
    [InlineData(false, null, false)]
    public void TheFirstSightingSetsNowSendsTheHistoryEntryAndTheEventOnce(bool isSpecialOffer, long? firstSeenAt, bool recorded)
    {
        var offer = Offer("offer_one", isSpecialOffer);
        offer.specialOfferMeta.firstSeenAt = firstSeenAt;
        var seen = new SetProductFirstSeenCommand
        {
            product = offer, updatePlayerOfferHistoryForProductSignal = historySignal, productUpdatedSignal = updatedSignal, analyticsService = rig.Analytics,
        };

        // The second run finds the time set by the first and must do nothing, so each signal and
        // the event may appear only once below.
        seen.Execute();
        seen.Execute();

        // An offer seen earlier also reports wasSeen, so the row with 5 is excluded by its
        // untouched time.
        Assert.Equal(recorded, offer.specialOfferMeta.wasSeen && offer.specialOfferMeta.firstSeenAt != 5);
        // No frame runs between the command and this check, so the current time can be compared
        // exactly.
        Assert.Equal(recorded ? GameTimer.Now : firstSeenAt, offer.specialOfferMeta.firstSeenAt);
        // The history goes out first and already carries the new time; the screens are told
        // afterwards. A product that is no special offer triggers neither.
        Assert.Equal(recorded ? ["history offer_one seen", "updated offer_one"] : [], heard);
        Assert.Equal(recorded ? [("purchase:specialOffer:firstSeen:offer_one", 1f)] : [], rig.Analytics.DesignValues);
    }

    [Fact]
    public void ThePicturesLoadInTheOrderOverlayHomeShopAndALoadedOrLoadingOneIsNotAskedAgain()
    {
        var offer = Offer("offer_pics");
        // Each picture takes two stages: the backend turns its short code into a URL, and the web
        // session then delivers the bytes. The replies stay available for repeated use, so a
        // superfluous request would be answered and show up in the count.
        foreach (var index in new[] { "overlay", "home", "shop" })
        {
            var code = "offer_pics_" + index;
            rig.Transport.When(RequestTypes.GetDownloadable).Where(data => data.GetString("shortCode") == code)
                .Reply(new RequestData().AddString("url", "http://127.0.0.1/storage/" + code).AddString("lastModified", "2026-03-01T12:00:00Z")).Always();
            web.Respond("http://127.0.0.1/storage/" + code, 200, Encoding.UTF8.GetBytes("png"));
        }

        Pictures(offer).Execute();
        // This run meets pictures that are still loading, and the one after the frames meets
        // pictures already loaded. Neither may send another request.
        Pictures(offer).Execute();
        rig.Steps();
        rig.Engine.RunFrames(5);
        Pictures(offer).Execute();
        rig.Steps();

        Assert.Equal(["offer_pics_overlay", "offer_pics_home", "offer_pics_shop"], rig.Transport.SentRequests.Select(sent => sent.Data.GetString("shortCode")));
        // One update per picture, none for the repeated runs.
        Assert.Equal(["updated offer_pics", "updated offer_pics", "updated offer_pics"], heard);
        // The status is read from the command class and not from an instance, so it outlives a
        // single command. That is how a new command knows what is already loading, and why the
        // picture tests use different short codes.
        Assert.Equal(RequestStatus.success, LoadProductImagesCommand.StatusOf("offer_pics_home"));
    }

    // A picture is tried once and again three times; the fourth failure marks it failed and logs it, and a later request starts over.
    [Fact]
    public void AFailingPictureIsRetriedThreeTimesThenMarkedFailedAndALaterRequestStartsAgain()
    {
        var offer = Offer("offer_lost");
        rig.Transport.When(RequestTypes.GetDownloadable).Error(new RequestData().AddString("shortCode", "NOT_FOUND")).Always();

        using var log = new LogCapture();
        Pictures(offer).Execute();
        // Six rounds are more than the four attempts need, so an extra retry would also be
        // counted.
        for (var round = 0; round < 6; round++)
            rig.Steps();

        var asked = rig.Transport.SentRequests.Count(sent => sent.Data.GetString("shortCode") == "offer_lost_home");
        Assert.Equal(4, asked);
        Assert.Equal(RequestStatus.fail, LoadProductImagesCommand.StatusOf("offer_lost_home"));
        // One line for each of the three pictures, not one for each attempt.
        Assert.Equal(3, log.At(GameLogLevel.Error).Count(line => line.StartsWith("Failed to load Special Offer Image product: offer_lost lastError: ", StringComparison.Ordinal)));
        // A picture that failed does not announce an updated product.
        Assert.Empty(heard);

        Pictures(offer).Execute();
        for (var round = 0; round < 6; round++)
            rig.Steps();

        // Four attempts from the first request and four from the second: a failed status does not
        // block a new try, unlike loading or success.
        Assert.Equal(8, rig.Transport.SentRequests.Count(sent => sent.Data.GetString("shortCode") == "offer_lost_home"));
    }

    [Fact]
    public void AProductThatIsNoSpecialOfferLoadsNoPicture()
    {
        // The product is valid apart from its flag, so the flag alone must keep the command from
        // asking the backend.
        Pictures(Offer("coins_pics", isSpecialOffer: false)).Execute();
        rig.Steps();

        Assert.Empty(rig.Transport.SentRequests);
    }

    /// <summary>
    /// Returns a new command on each call, so repeated runs share nothing but the models, the
    /// service and the status kept by the class.
    /// </summary>
    private LoadProductImagesCommand Pictures(ProductVO offer) =>
        new() { product = offer, productModel = products, paymentBackendService = payments, productUpdatedSignal = updatedSignal };

    /// <summary>
    /// Fetches the product through the model, which creates it for an unknown code, so the commands
    /// later find the same object under that code.
    /// </summary>
    private ProductVO Offer(string shortCode, bool isSpecialOffer = true)
    {
        var product = products.GetProductByShortCode(shortCode)!;
        product.isSpecialOffer = isSpecialOffer;
        product.updateTimeStamp = 1f;
        return product;
    }

    /// <summary>
    /// Wraps the JSON in scriptData, the field under which the event replies in these tests carry
    /// their content.
    /// </summary>
    private static RequestData Script(string json) => new RequestData().AddObject("scriptData", BackendJson.Parse(json));
}
