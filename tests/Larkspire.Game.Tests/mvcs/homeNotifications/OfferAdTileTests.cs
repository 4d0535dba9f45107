/*
 * Checks what the offer tile shows, what its taps do and how its countdown ends. The constructor
 * starts the engine on a manual clock and attaches listeners that record queued overlays, shop
 * openings, viewed offer ads, analytics events and logged errors. A test prepares the player,
 * season and products and then calls Tile, which builds the view and mediator over the shared
 * models and signals; later signals make the tile decide again. The models should be ready before
 * Tile, because registration already takes a decision. Frames steps the engine, which the
 * countdown needs to move.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Store;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>The offer tile with its mediator over the real product, offer-ad and attribution models, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class OfferAdTileTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    private const long HourMs = 3_600_000;
    /// <summary>
    /// A currency1 balance low enough for the cash offer to be due, unlike the 50,000,000 the
    /// player starts with.
    /// </summary>
    private const long Poor = 1_000;

    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime);
    private readonly HeadlessEngine engine;
    private readonly OpenOverlaySignal open = new();
    private readonly OpenShopSignal shop = new();
    private readonly ViewOfferAdSingal viewed = new();
    private readonly TrackGameAnalyticsDesignEventSignal analytics = new();
    private readonly List<IOverlayParameter> queued = [];
    private readonly List<Currency> shops = [];
    private readonly List<Currency> views = [];
    private readonly List<string> events = [];
    private readonly List<string> errors = [];
    /// <summary>
    /// Kept in a field so that Dispose can detach the same delegate the constructor attached.
    /// </summary>
    private readonly Action<GameLogLevel, string, string> logged;
    /// <summary>
    /// Both balances start high, so no currency offer is due until a test lowers one of them.
    /// </summary>
    private readonly PlayerVO me = new() { currency1 = 50_000_000, currency2 = 5_000 };
    private readonly SeasonModel seasons = new();
    private readonly TutorialModel tutorial = new();
    private readonly ProductModel products;
    private readonly OfferAdModel offerAds = new();
    private readonly ProductsUpdatedSignal productsUpdated = new();
    private readonly ProductUpdatedSignal productUpdated = new();
    private readonly SeasonUpdatedSignal seasonUpdated = new();
    private readonly ReconnectSignal reconnect = new();
    private readonly OfferAdsLoadedSignal offerAdsLoaded = new();

    public OfferAdTileTests()
    {
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        open.AddListener(queued.Add);
        shop.AddListener(shops.Add);
        viewed.AddListener(offer => views.Add(offer.currency));
        analytics.AddListener((name, _) => events.Add(name));
        // Only errors are kept, so messages of other levels cannot upset the exact comparison in
        // the unknown-currency test.
        logged = (level, text, _) =>
        {
            if (level == GameLogLevel.Error)
                errors.Add(text);
        };
        GameLog.MessageLogged += logged;
        var players = new PlayerModel { MyPlayer = me };
        products = new ProductModel
        {
            playerModel = players, tutorialModel = tutorial, specialOfferTriggerModel = new SpecialOfferTriggerModel { seasonModel = seasons },
            purchaseModel = new PurchaseModel(),
        };
        // The history starts empty, so no earlier view of a currency offer can hold one back.
        offerAds.SetOfferAddHistory([]);
        // At two hours the account is old enough for currency offers; the rows of the first theory
        // put that limit somewhere between 59 and 120 minutes.
        me.creationTimeInMilliseconds = NowMs - 2 * HourMs;
    }

    public void Dispose()
    {
        // The log event is static and outlives the test, so a handler left attached would go on
        // collecting errors from later tests.
        GameLog.MessageLogged -= logged;
        engine.Dispose();
    }

    /// <summary>
    /// What the tile displays, as worked out by Shown. It has to be public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Shows { Hidden, SpecialOffer, Cash, Coins }

    /// <summary>
    /// The rows give an order of precedence. A tutorial in mock-data mode hides everything, even an
    /// offer. Next comes the special offer, which needs neither a season nor an older account, then
    /// cash, then coins. The second and fourth rows keep the cash offer hidden, one because the
    /// account is too young, the other because there is no season.
    /// </summary>
    [Theory]
    [InlineData(59, false, true, true, false, true, Shows.SpecialOffer)]
    [InlineData(59, false, true, true, false, false, Shows.Hidden)]
    [InlineData(120, true, true, true, true, true, Shows.Hidden)]
    [InlineData(120, false, false, true, false, false, Shows.Hidden)]
    [InlineData(120, false, false, true, false, true, Shows.SpecialOffer)]
    [InlineData(120, false, true, true, true, true, Shows.SpecialOffer)]
    [InlineData(120, false, true, true, true, false, Shows.Cash)]
    [InlineData(120, false, true, false, true, false, Shows.Coins)]
    [InlineData(120, false, true, false, false, false, Shows.Hidden)]
    public void TheTileShowsTheOfferThenACurrencyOfferDueInTheAdvertWindowOrNothing(
        int ageMinutes, bool mockData, bool season, bool lowBudget, bool lowCoins, bool offer, Shows shows)
    {
        me.creationTimeInMilliseconds = NowMs - ageMinutes * 60_000L;
        if (mockData)
            tutorial.tutorialInstance = new TutorialInstanceVO { sequence = new TutorialSequenceVO { mockDataMode = true } };
        if (season)
            seasons.Current = Season();
        me.currency1 = lowBudget ? Poor : 50_000_000;
        me.currency2 = lowCoins ? 10 : 5_000;
        // Marked as seen an hour ago, the offer is not announced again, and its 48 hours still
        // have 47 to run.
        if (offer)
            Offer("offer_a", seenHoursAgo: 1);

        var (view, _) = Tile();

        Assert.Equal(shows, Shown(view));
        // The scene object's active flag has to agree with IsAvailable, so a hidden tile is really
        // switched off.
        Assert.Equal(shows != Shows.Hidden, view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnUnknownCurrencyIsLoggedAndHides()
    {
        var (view, _) = Tile();
        // The tile is first made visible, so that the unknown currency has something to hide.
        view.ShowCurrencyAd(Currency.currency1);

        view.ShowCurrencyAd(Currency.currency3);

        Assert.False(view.IsAvailable);
        Assert.Equal([OfferAdHomeNotificationView.UnknownCurrencyError + "currency3"], errors);
    }

    // Each refresh marks the shown offer seen; the attribution hears of each currency once in the tile's life.
    [Fact]
    public void TheShownReportGoesOncePerCurrencyAndTheSeenMarkOnEveryRefresh()
    {
        seasons.Current = Season();
        me.currency1 = Poor;
        var (view, mediator) = Tile();
        productsUpdated.Dispatch([]);
        Assert.Equal(Shows.Cash, Shown(view));

        // Changing the balances sends no signal; the tile moves from cash to coins only at the
        // reconnect below.
        me.currency1 = 50_000_000;
        me.currency2 = 10;
        reconnect.Dispatch();
        productUpdated.Dispatch(new ProductVO());

        Assert.Equal(Shows.Coins, Shown(view));
        // Building the tile reports currency1 twice and the products signal once more; the
        // reconnect and the product signal then report currency2 once each. These five views still
        // lead to just two analytics events, one for each currency.
        Assert.Equal([Currency.currency1, Currency.currency1, Currency.currency1, Currency.currency2, Currency.currency2], views);
        Assert.Equal(["inAppAds:shown:homeContextCurrency1Ad:currency1", "inAppAds:shown:homeContextCurrency2Ad:currency2"], events);
        mediator.OnRemove();
    }

    [Theory]
    [InlineData("reconnect")]
    [InlineData("products")]
    [InlineData("product")]
    [InlineData("history")]
    [InlineData("activation")]
    [InlineData("season")]
    public void EachTriggerDecidesAgain(string trigger)
    {
        seasons.Current = Season();
        me.currency1 = Poor;
        var (view, _) = Tile();
        // Drops the reports made while the tile was built, so that only the effect of the trigger
        // is left.
        views.Clear();

        Fire(trigger, view);

        // The season was already there at registration, so a season signal causes no new decision.
        // Each of the other triggers reports exactly once.
        Assert.Equal(trigger == "season" ? [] : [Currency.currency1], views);
    }

    [Fact]
    public void WithoutASeasonAtRegistrationTheSeasonsArrivalDecidesAgain()
    {
        me.currency1 = Poor;
        var (view, mediator) = Tile();
        Assert.Equal(Shows.Hidden, Shown(view));

        // The assignment is evaluated before the dispatch, so the model already holds the season
        // when the listeners run.
        seasonUpdated.Dispatch(seasons.Current = Season());

        Assert.Equal(Shows.Cash, Shown(view));
        mediator.OnRemove();
        seasonUpdated.Dispatch(seasons.Current);
        // One entry in total: the hidden tile reported nothing, the season's arrival reported
        // once, and the dispatch after OnRemove added nothing.
        Assert.Single(views);
    }

    [Fact]
    public void ATapQueuesTheOffersOverlayOrOpensTheShopOnTheOfferedCurrencyAndHides()
    {
        seasons.Current = Season();
        me.currency1 = Poor;
        var offer = Offer("offer_a", seenHoursAgo: 1);
        var (view, _) = Tile();

        view.OnClick();
        Assert.Same(offer, Assert.IsType<SpecialOfferOverlayParameter>(Assert.Single(queued)).OverlayDataVO);

        // A purchase time rules the offer out, so the next decision falls through to the low
        // currency1 balance.
        offer.specialOfferMeta.buyTime = NowMs;
        productUpdated.Dispatch(offer);
        Assert.Equal(Shows.Cash, Shown(view));
        view.OnClick();

        Assert.Equal([Currency.currency1], shops);
        Assert.False(view.IsAvailable);
        // Still the one overlay from the first tap; the tap on the cash offer went to the shop
        // alone.
        Assert.Single(queued);
    }

    // A never-seen offer whose duration is already used up is not counted down and not announced.
    [Fact]
    public void AnOfferThatHasRunOutWhenItsCountdownStartsHidesAtOnce()
    {
        var offer = Offer("offer_a", seenHoursAgo: null);
        offer.specialOfferMeta.validDuration = 0;

        var (view, _) = Tile();

        Assert.False(view.IsAvailable);
        Assert.Empty(queued);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferNeverSeenOrSeenAtZeroOpensItsOverlayOnceAndCountsDownFromNow(bool zero)
    {
        var offer = Offer("offer_a", seenHoursAgo: null);
        // Zero has to be treated like null. Taken as a real time, it would put the end of the
        // offer 48 hours after the Unix epoch, long before NowMs, and the tile would hide.
        if (zero)
            offer.specialOfferMeta.firstSeenAt = 0;

        var (view, _) = Tile();
        // 48 hours read as two days, in the order days, hours, minutes, seconds. Below one day the
        // first field is dropped, as in the 00:00:03 of the next test.
        Assert.Equal("02:00:00:00", Remaining(view));
        // Switching the tile off and on makes it decide again, which must not announce the offer a
        // second time.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        Frames(3);

        Assert.Same(offer, Assert.IsType<SpecialOfferOverlayParameter>(Assert.Single(queued)).OverlayDataVO);
        Assert.True(view.IsAvailable);
    }

    [Fact]
    public void ASeenOfferCountsDownEachSecondAndHidesAtItsEnd()
    {
        var offer = Offer("offer_a", seenHoursAgo: 0);
        offer.specialOfferMeta.validDuration = 3_000;
        var (view, _) = Tile();
        Assert.Equal("00:00:03", Remaining(view));

        // A frame is about a thirtieth of a second, as the next test's 90 frames take three
        // seconds off its countdown. So 31 frames are just enough to pass the first second.
        Frames(31);
        Assert.Equal("00:00:02", Remaining(view));
        // The check runs once a second, so the tile goes within a second after the end.
        Frames(100);

        // The 131 frames so far make about 4.4 seconds, which is more than the 3-second duration
        // plus one second for the check.
        Assert.False(view.IsAvailable);
        Assert.Empty(queued);
    }

    // The countdown of an offer that gave way would hide its successor at its own end.
    [Fact]
    public void ANewOfferWhileTheTileStaysActiveGetsItsOwnCountdown()
    {
        var first = Offer("offer_a", seenHoursAgo: 0);
        first.specialOfferMeta.validDuration = 2_000;
        var (view, _) = Tile();

        var second = Offer("offer_b", seenHoursAgo: 0);
        first.specialOfferMeta.buyTime = NowMs;
        productUpdated.Dispatch(first);
        // About three seconds pass, which is beyond the first offer's two. The tile must still be
        // there, with 48 hours less 3 seconds left: 1 day, 23:59:57.
        Frames(90);

        Assert.True(view.IsAvailable);
        Assert.Same(second, view.specialOffer);
        Assert.Equal("01:23:59:57", Remaining(view));
    }

    private void Fire(string trigger, OfferAdHomeNotificationView view)
    {
        switch (trigger)
        {
            case "reconnect": reconnect.Dispatch(); break;
            case "products": productsUpdated.Dispatch([]); break;
            case "product": productUpdated.Dispatch(new ProductVO()); break;
            case "history": offerAdsLoaded.Dispatch(); break;
            case "season": seasonUpdated.Dispatch(seasons.Current); break;
            // Used for the activation trigger: no signal is sent, and the tile is only switched
            // off and on.
            default:
                view.SceneObject.SetActive(false);
                view.SceneObject.SetActive(true);
                break;
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            engine.Step();
    }

    /// <summary>
    /// Availability is checked first, because the label and the currency say nothing about a hidden
    /// tile. An active countdown label then means a special offer, and a currency other than
    /// currency1 is taken as coins.
    /// </summary>
    private static Shows Shown(OfferAdHomeNotificationView view)
    {
        if (!view.IsAvailable)
            return Shows.Hidden;
        if (view.remainingTime!.SceneObject.ActiveSelf)
            return Shows.SpecialOffer;
        return view.currencyOfferType == Currency.currency1 ? Shows.Cash : Shows.Coins;
    }

    /// <summary>
    /// The time is the only parameter of the localised label, so it can be read without the
    /// translated text. The result is null while no parameters are set, and Single throws unless
    /// there is exactly one.
    /// </summary>
    private static string? Remaining(OfferAdHomeNotificationView view)
    {
        var label = view.remainingTime!.GetComponent<UIExtendedLocalize>()!;
        Assert.Equal(OfferAdHomeNotificationView.RemainingTimeKey, label.Key);
        return label.parameters?.Single() as string;
    }

    /// <summary>
    /// Builds a tile with its two labels and a registered mediator over the test's shared models
    /// and signals. The attribution model is new for each tile, so its record of currencies already
    /// reported starts empty.
    /// </summary>
    private (OfferAdHomeNotificationView View, OfferAdHomeNotificationMediator Mediator) Tile()
    {
        var tile = new SceneObject("OfferAd");
        var view = tile.AddComponent<OfferAdHomeNotificationView>();
        view.headlineNormal = new SceneObject("Headline").AddComponent<UiLabel>();
        view.headlineNormal.Transform.SetParent(tile.Transform, false);
        view.remainingTime = new SceneObject("RemainingTime").AddComponent<UiLabel>();
        view.remainingTime.Transform.SetParent(tile.Transform, false);
        var mediator = tile.AddComponent<OfferAdHomeNotificationMediator>();
        mediator.playerModel = products.playerModel;
        mediator.inAppAdAttributionModel = new InAppAdAttributionModel { trackGameAnalyticsDesignEventSignal = analytics };
        mediator.view = view;
        mediator.seasonModel = seasons;
        mediator.productModel = products;
        mediator.productsUpdatedSignal = productsUpdated;
        mediator.productUpdatedSignal = productUpdated;
        mediator.seasonUpdatedSignal = seasonUpdated;
        mediator.reconnectSignal = reconnect;
        mediator.ViewOfferAdSingal = viewed;
        mediator.OfferAdsLoadedSignal = offerAdsLoaded;
        mediator.OpenOverlaySignal = open;
        mediator.TutorialModel = tutorial;
        mediator.OfferAdModel = offerAds;
        mediator.OpenShopSignal = shop;
        mediator.LoadProductImagesSignal = new LoadProductImagesSignal();
        // Has to come last, since the first decision is taken here from the members assigned
        // above.
        mediator.OnRegister();
        return (view, mediator);
    }

    /// <summary>
    /// The one advert slot runs from an hour before NowMs to 100 hours after it, so the advert
    /// window is open at the pinned time.
    /// </summary>
    private static SeasonVO Season() => new()
    {
        id = "5e0000000000000000000001",
        adSlots = [new AddSlotVo { startTime = NowMs - HourMs, endTime = NowMs + 100 * HourMs }],
    };

    /// <summary>
    /// Sets up a special offer that lasts 48 hours. A null seenHoursAgo means never seen, while 0
    /// means first seen at NowMs; 1 gives NowMs - 3,600,000.
    /// </summary>
    private ProductVO Offer(string shortCode, long? seenHoursAgo)
    {
        // The lookup supplies the product although nothing was added to the model before, and the
        // tile later finds the offer through the same model.
        var offer = products.GetProductByShortCode(shortCode)!;
        offer.isSpecialOffer = true;
        offer.platformProduct = new Store(shortCode);
        offer.specialOfferMeta.validDuration = 48 * HourMs;
        offer.specialOfferMeta.discount = 20;
        offer.specialOfferMeta.firstSeenAt = seenHoursAgo is { } hours ? NowMs - hours * HourMs : null;
        return offer;
    }

    /// <summary>
    /// One object plays the product, its definition and its metadata by returning itself, and the
    /// id also serves as store id and title.
    /// </summary>
    private sealed class Store(string id) : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata
    {
        public IStoreProductDefinition Definition => this;

        public bool AvailableToPurchase => true;

        public IStoreProductMetadata Metadata => this;

        public string? TransactionId => null;

        public bool HasReceipt => false;

        public string? Receipt => null;

        public string Id => id;

        public string StoreSpecificId => id;

        public decimal LocalizedPrice => 7.99m;

        public string IsoCurrencyCode => "EUR";

        public string LocalizedTitle => id;
    }
}
