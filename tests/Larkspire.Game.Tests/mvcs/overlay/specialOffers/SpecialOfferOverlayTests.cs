/*
 * Opens the special offer overlay for a made-up offer and checks its prices, countdown, purchase
 * and closing. The constructor registers the real template, starts the game scene and replaces
 * three commands with listeners that only record what was asked for. Open sends the offer through
 * the queue, and View finds the overlay or gives null once it has closed. Offer and Store supply
 * the data: a discount of 20 percent, 48 hours of validity, two contents, and a product whose
 * availability a test can switch.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.specialOffers;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Platform.Store;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.specialOffers;

/// <summary>The special offer overlay through the game's queue and rows, with the first sighting's real command.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SpecialOfferOverlayTests : IDisposable
{
    private const long HourMs = 3_600_000;

    private readonly OverlayRun run = new();
    /// <summary>
    /// Read when the instance is built, before a test changes the culture, so Dispose can put it
    /// back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    /// <summary>
    /// History and buy requests share one list, which lets a test check their order as well as
    /// their number.
    /// </summary>
    private readonly List<string> sent = [];
    private readonly List<ProductVO> pictures = [];

    public SpecialOfferOverlayTests()
    {
        // Must come before the first offer is opened, since the queue loads the template by its
        // path.
        SpecialOfferOverlayTemplate.Register(UiStyleAtlas.Build());
        run.StartGame();
        // The store, the backend's history and the downloads are other commands' work: here only what is asked of them.
        run.Login.commandBinder.Unbind<BuyProductSignal>();
        run.Login.commandBinder.Unbind<UpdatePlayerOfferHistoryForProductSignal>();
        run.Login.commandBinder.Unbind<LoadProductImagesSignal>();
        run.Login.injectionBinder.GetInstance<BuyProductSignal>().AddListener(offer => sent.Add("buy " + offer.shortCode));
        run.Login.injectionBinder.GetInstance<UpdatePlayerOfferHistoryForProductSignal>().AddListener(offer => sent.Add("history " + offer.shortCode));
        run.Login.injectionBinder.GetInstance<LoadProductImagesSignal>().AddListener(pictures.Add);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        run.Dispose();
    }

    /// <summary>
    /// Null when no overlay is open; throws if two are open at once.
    /// </summary>
    private static SpecialOfferOverlayView? View => EngineObject.FindObjectsOfType<SpecialOfferOverlayView>().SingleOrDefault();

    [Theory]
    [InlineData("en-GB", "7.99 EUR", "9.99 EUR")]
    [InlineData("de-DE", "7,99 EUR", "9,99 EUR")]
    public void AnOfferShowsItsDiscountAndBothPricesRecordsItsSightingAndCountsDownASecondLater(string name, string price, string original)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        var offer = Offer();
        // Taken before opening so that the recorded first sighting can be checked to lie between
        // this time and the present.
        var before = GameTimer.Now;

        Open(offer);

        var view = View!;
        Assert.InRange(offer.specialOfferMeta.firstSeenAt!.Value, before, GameTimer.Now);
        Assert.Equal("-20%", view.priceReductionLabel!.Text);
        Assert.Equal(price, view.price!.Text);
        // The store knows only the reduced price. The original is worked out from it: 7.99 / (1 -
        // 0.20) = 9.9875, rounded to 9.99. The culture decides between point and comma.
        Assert.Equal(original, view.originalPrice!.Text);
        Assert.True(view.originalPrice.SceneObject.ActiveSelf);
        Assert.Equal(["history offer_test"], sent);
        Assert.Equal([offer], pictures);
        // Opening doesn't fill the countdown; the label stays empty until the first full second
        // has passed.
        Assert.Equal("", view.expirationTimeLabel!.Text);

        run.Frames(30);

        // One second off 48 hours leaves 1 day, 23 hours, 59 minutes and 59 seconds, written with
        // the days in front.
        Assert.Equal("01:23:59:59", view.expirationTimeLabel.Text);
    }

    [Fact]
    public void AnExpiredOfferShowsZeroAndClosesItself()
    {
        var offer = Offer();
        // Seen 49 hours ago with 48 hours of validity, so it ran out an hour ago.
        offer.specialOfferMeta.firstSeenAt = GameTimer.Now - 49 * HourMs;

        Open(offer);
        // Fetched before the frames below, because the view can't be found once the overlay has
        // closed itself.
        var label = View?.expirationTimeLabel;
        run.Frames(15);

        Assert.Equal("00:00:00", label!.Text);
        Assert.Null(View);
        // The offer already had a first sighting, so opening it must not report another.
        Assert.Empty(sent);
    }

    [Fact]
    public void RenderersBeyondTheContentsGetNoneAndHide()
    {
        var offer = Offer();

        Open(offer);

        var renderers = View!.bundledProducts;
        // The template has three rows and the offer two contents, so the third row must get null
        // and hide instead of keeping stale content.
        Assert.Equal(3, renderers.Length);
        Assert.Same(offer.specialOfferMeta.contents![0], renderers[0]!.Data);
        Assert.Same(offer.specialOfferMeta.contents[1], renderers[1]!.Data);
        Assert.Null(renderers[2]!.Data);
        Assert.False(renderers[2]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BuyStopsTheCountdownMarksTheOfferWaitingSendsHistoryThenBuyAndStaysUntilAnyPurchaseFinishes()
    {
        var offer = Offer();
        // Marks the offer as already seen. Opening then sends no history, and the history entry
        // checked below can only come from the purchase.
        offer.specialOfferMeta.firstSeenAt = GameTimer.Now;
        Open(offer);
        var view = View!;

        view.OnBuyClick();
        // Far more frames than a close needs, which shows that the overlay is waiting for the
        // purchase to end.
        run.Frames(60);

        Assert.False(view.updateExpirationTimer);
        Assert.True(offer.specialOfferMeta.isWaitingToBeProcessed);
        Assert.Equal(["history offer_test", "buy offer_test"], sent);
        Assert.Same(view, View);

        // The finished purchase is for another product, coins_001, and still closes the overlay:
        // the view doesn't compare products.
        run.Login.injectionBinder.GetInstance<PurchaseFinishedSignal>().Dispatch(new ProductVO { shortCode = "coins_001" });
        run.Frames(15);

        Assert.Null(View);
    }

    [Fact]
    public void CloseStopsTheCountdownAndReactivationRendersAgain()
    {
        var offer = Offer();
        offer.specialOfferMeta.firstSeenAt = GameTimer.Now;
        Open(offer);
        var view = View!;

        view.SceneObject.SetActive(false);
        // Blanked while the view is inactive, so the price can only return if activation renders
        // the offer again.
        view.price!.Text = "";
        view.SceneObject.SetActive(true);
        Assert.Equal("7.99 EUR", view.price.Text);
        Assert.True(view.updateExpirationTimer);

        view.OnCloseClick();
        // Checked before a frame runs: the countdown stops in the click itself, while the overlay
        // is removed some frames later.
        Assert.False(view.updateExpirationTimer);
        run.Frames(15);
        Assert.Null(View);
    }

    // The store may never offer the product: the hidden overlay gives up after ten seconds instead of holding the queue.
    [Fact]
    public void WhileTheStoreCannotSellTheOfferItStaysHiddenAndClosesAfterTenSeconds()
    {
        var store = new Store(7.99m) { Available = false };
        var offer = Offer(store);
        Open(offer);
        var view = View!;
        Assert.Equal(0f, view.GetComponent<UiRect>()!.Alpha);

        // With the five frames from Open this stays just short of ten seconds; the thirty after it
        // go past the limit.
        run.Frames(280);
        Assert.Same(view, View);
        run.Frames(30);

        Assert.Null(View);
        Assert.Contains(run.Log, entry => entry.Level == GameLogLevel.Warning && entry.Text == SpecialOfferOverlayView.UnavailableMessage + "offer_test");
    }

    [Fact]
    public void AProductThatBecomesAvailableInTimeIsShown()
    {
        var store = new Store(7.99m) { Available = false };
        Open(Offer(store));

        // The overlay is already open but hidden. It has to notice the change by itself, as no
        // signal is sent.
        store.Available = true;
        run.Frames(2);

        Assert.Equal(1f, View!.GetComponent<UiRect>()!.Alpha);
        Assert.Equal("7.99 EUR", View.price!.Text);
    }

    /// <summary>
    /// The original price is the price divided by the remaining share. At 100 percent that share is
    /// 0, and at 150 it is -0.5, so there is no sensible original to show. The current price must
    /// stay visible.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void ADiscountOfAHundredPercentOrMoreHidesTheOriginalPrice(double discount)
    {
        var offer = Offer();
        offer.specialOfferMeta.discount = discount;

        Open(offer);

        Assert.False(View!.originalPrice!.SceneObject.ActiveSelf);
        Assert.Equal("7.99 EUR", View.price!.Text);
    }

    /// <summary>
    /// Examples: 3.99 / 0.8 = 4.9875 gives 4.99, no discount leaves 1.00 as it is, and 0.99 / 0.001
    /// gives 990.00. The check goes to six decimals, so a result left unrounded at 4.9875 would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(7.99, 20, 9.99)]
    [InlineData(3.99, 20, 4.99)]
    [InlineData(1.00, 0, 1.00)]
    [InlineData(0.99, 99.9, 990.00)]
    public void ThePriceBeforeTheDiscountIsRoundedToTheCent(double price, double discount, double original) =>
        Assert.Equal(original, SpecialOfferOverlayView.OriginalPrice((decimal)price, discount)!.Value, 6);

    private void Open(ProductVO offer)
    {
        run.Open.Dispatch(new SpecialOfferOverlayParameter { OverlayDataVO = offer });
        // Enough frames for the first load of the template and for the overlay to open.
        run.Frames(5);
    }

    /// <summary>
    /// Leaves firstSeenAt unset, so the offer counts as never seen until a test sets it or opens
    /// it. Each call makes a new offer, as opening and buying change it.
    /// </summary>
    private static ProductVO Offer(Store? store = null) => new()
    {
        shortCode = "offer_test",
        isSpecialOffer = true,
        platformProduct = store ?? new Store(7.99m),
        specialOfferMeta = new SpecialOfferMetaData
        {
            validDuration = 48 * HourMs,
            discount = 20,
            contents =
            [
                new SpecialOfferContentVO { type = SpecialOfferContentType.currency2, currency = new PricingVO { amount = 40, currency = Currency.currency2 } },
                new SpecialOfferContentVO { type = SpecialOfferContentType.item, items = [] },
            ],
        },
    };

    /// <summary>
    /// Product, definition and metadata in one object. Available can be changed while an overlay is
    /// open, which the availability tests rely on.
    /// </summary>
    private sealed class Store(decimal price) : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata
    {
        public bool Available { get; set; } = true;

        public IStoreProductDefinition Definition => this;

        public bool AvailableToPurchase => Available;

        public IStoreProductMetadata Metadata => this;

        public string? TransactionId => null;

        public bool HasReceipt => false;

        public string? Receipt => null;

        public string Id => "offer_test";

        public string StoreSpecificId => Id;

        public decimal LocalizedPrice => price;

        public string IsoCurrencyCode => "EUR";

        public string LocalizedTitle => "Offer";
    }
}
