/*
 * Drives the mediators of the coin shop and the budget shop over one shared view with three rows
 * and a spinner. A test adds products to the model, registers one mediator through Coins or
 * Budget, then dispatches signals or selects a row and reads the rows again. Models and signals
 * are fields handed to the mediator, so a test changes the same objects the mediator reads.
 * Products meant for the first fill must be added before registration; later ones appear when a
 * signal causes a refill.
 */
using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.changeCoinsCash.view;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The coin and budget shops' lists around a purchase: which packs show, the spinner, and the buy buttons.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ShopListMediatorsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ProductModel products = new();
    private readonly PurchaseModel purchases = new();
    private readonly RecordingAttribution attribution = new();
    private readonly ProductUpdatedSignal productUpdated = new();
    private readonly ProductsUpdatedSignal productsUpdated = new();
    private readonly PurchaseFinishedSignal finished = new();
    private readonly PurchaseFailedSignal failed = new();
    private readonly BuyProductSignal buy = new();
    private readonly List<ProductVO> bought = [];
    private readonly ManagerPointsShopView view;

    public ShopListMediatorsTests()
    {
        // Keeps each product that a row sends on to be bought, so a test can compare it with the
        // row's own.
        buy.AddListener(bought.Add);
        var root = new SceneObject("List");
        // The list stays inactive until its rows and spinner are in place, so the view does not
        // become active half wired; one engine step then runs before the test body.
        root.SetActive(false);
        view = root.AddComponent<ManagerPointsShopView>();
        // Three rows set the limit for the tests: "a", "b" and "c" fill them exactly, and with
        // fewer packs the remaining rows hold null.
        for (var i = 0; i < 3; i++)
        {
            var row = ShopRowsTests.Row(false);
            row.Transform.SetParent(root.Transform, false);
            view.productList.Add(row);
        }

        view.spinner = new SceneObject("Spinner");
        root.SetActive(true);
        engine.Step();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheCoinShopShowsTheFirstPackUntilItIsBoughtThenTheOthersAndHidesTheRowsBeyondThem()
    {
        var first = Add("coins_001", coins: 25, first: true);
        Add("coins_002", coins: 60);
        // Has a currency1 cost but no currency2 cost, so it must stay out of the coin shop both
        // before and after the purchase.
        Add("budget_001", cash: 1_000_000);
        Coins();

        // While the first pack is unbought it stands alone, and coins_002 is held back although
        // there are free rows.
        Assert.Equal([first, null, null], view.productList.Select(row => row!.Data));
        Assert.False(view.productList[1]!.headline!.SceneObject.ActiveSelf);
        Assert.False(view.spinner!.ActiveSelf);
        Assert.Equal(["clicked", "opened:currency2"], attribution.Calls);

        // The purchase goes into the model before the signal, because the refill on that signal
        // has to find it there; in the other order the first pack would still count as unbought.
        purchases.Add(new VerifiedPurchaseVO { id = "5a00000000000000000000a1", product = first, updateTimeStamp = 1f });
        finished.Dispatch(first);

        Assert.Equal(["coins_002", null, null], view.productList.Select(row => row!.Data?.shortCode));
    }

    [Fact]
    public void WithoutProductsTheSpinnerRuns()
    {
        Coins();

        Assert.True(view.spinner!.ActiveSelf);
        Assert.All(view.productList, row => Assert.Null(row!.Data));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABuyDisablesEveryRowAFinishedPurchaseEnablesAndRefillsAFailedOneOnlyEnables(bool budget)
    {
        var a = Add("a", coins: 10, cash: 1_000_000);
        Add("b", coins: 20, cash: 2_000_000);
        if (budget)
            Budget();
        else
            Coins();

        // Selecting the row takes the same path as its buy button and ends in the buy signal,
        // whose listener fills the bought list.
        view.productList[0]!.OnSelect();

        Assert.Equal([a], bought);
        Assert.True(view.spinner!.ActiveSelf);
        // Rows without a product are left out, since the third one is empty here and the check
        // concerns packs on show.
        Assert.All(view.productList.Where(row => row!.Data is not null), row => Assert.False(row!.buyButton!.IsEnabled));

        // Added between the buy and its failure as a probe: if "c" shows up after the failed
        // signal, the mediator refilled the list instead of merely enabling the buttons.
        var added = Add("c", coins: 30, cash: 3_000_000);
        // The failure arrives without a product, so the handler has to cope with null and still
        // release all the filled rows.
        failed.Dispatch(null, PurchaseFailureReason.ProductUnavailable, false);
        Assert.All(view.productList.Where(row => row!.Data is not null), row => Assert.True(row!.buyButton!.IsEnabled));
        Assert.False(view.spinner.ActiveSelf);
        Assert.DoesNotContain(added, view.productList.Select(row => row!.Data));

        // A second buy disables the rows again, so the enabled button below is the work of the
        // finished signal; that one also refills, which brings "c" in.
        view.productList[0]!.OnSelect();
        finished.Dispatch(a);
        Assert.Contains(added, view.productList.Select(row => row!.Data));
        Assert.True(view.productList[0]!.buyButton!.IsEnabled);
    }

    [Fact]
    public void TheBudgetShopFollowsWholeProductListsButNotASingleProduct()
    {
        Add("budget_001", cash: 1_000_000);
        Budget();
        // Added after registration, so the list on show does not hold it yet.
        var late = Add("budget_002", cash: 2_000_000);

        // The budget mediator is not given this signal at all, so the dispatch must leave its rows
        // as they were.
        productUpdated.Dispatch(late);
        Assert.DoesNotContain(late, view.productList.Select(row => row!.Data));

        productsUpdated.Dispatch(products.GetAllProducts());
        Assert.Contains(late, view.productList.Select(row => row!.Data));
        Assert.Equal(["clicked", "opened:currency1"], attribution.Calls);
    }

    private ProductVO Add(string code, long? coins = null, long? cash = null, bool first = false)
    {
        // The model hands out a product even for a code not added before; filling that same object
        // keeps one instance per code, which the identity of the products in the rows relies on.
        var product = products.GetProductByShortCode(code)!;
        product.name = code;
        product.currency2Cost = coins;
        // The cost that is set decides the shop: cash goes to currency1Cost for the budget shop,
        // coins to currency2Cost for the coin shop. A product with both can appear in either.
        product.currency1Cost = cash;
        product.tags = first ? [ProductTags.firstCurrencyPack] : null;
        product.platformProduct = new TestStoreProduct(code, 0.99m);
        products.Add(product);
        return product;
    }

    private void Coins() => Register(new ManagerPointsShopMediator
    {
        view = view, productModel = products, purchaseModel = purchases, inAppAdAttributionModel = attribution, productUpdatedSignal = productUpdated,
        productsUpdatedSignal = productsUpdated, purchaseFinishedSignal = finished, purchaseFailedSignal = failed, buyProductSignal = buy,
    });

    private void Budget() => Register(new ChangeCoinsCashMediator
    {
        view = view, productModel = products, purchaseModel = purchases, inAppAdAttributionModel = attribution,
        productsUpdatedSignal = productsUpdated, purchaseFinishedSignal = finished, purchaseFailedSignal = failed, buyProductSignal = buy,
    });

    /// <summary>
    /// The properties are set by the object initialiser rather than by a binder, so registration is
    /// started by hand, and it needs all of them in place first.
    /// </summary>
    private static void Register(Mediator mediator) => mediator.OnRegister();

    /// <summary>
    /// Naming the interface again re-implements it, so the two calls made through the interface
    /// land here while its other members keep the base class's behaviour. A call through the class
    /// type would not be recorded.
    /// </summary>
    private sealed class RecordingAttribution : InAppAdAttributionModel, IInAppAdAttributionModel
    {
        public List<string> Calls { get; } = [];

        void IInAppAdAttributionModel.TrackShopButtonClicked() => Calls.Add("clicked");

        void IInAppAdAttributionModel.TrackShopOpened(Currency currencyType) => Calls.Add("opened:" + currencyType);
    }
}
