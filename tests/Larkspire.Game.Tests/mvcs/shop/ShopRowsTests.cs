/*
 * Checks what a product row shows once its Data is set: texts, the first-pack bonus, the price,
 * and which parts are hidden when Data becomes null. Row builds a complete row for either shop and
 * Part makes its single pieces; ShopListMediatorsTests builds its list from Row as well. The tests
 * set Data or call OnSelect and read the parts directly, without stepping the engine. The
 * localization table must be loaded before a row is filled, since the headline and the VIP text
 * come from it.
 */
using com.quorvane.larkspire.mvcs.changeCoinsCash.view;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The product rows of the coin and budget shops: headline, amount, first-pack bonus, price and VIP points.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ShopRowsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public ShopRowsTests()
    {
        Assert.True(LoadTable("KEY,English\ncoins_small,Small coins\nproperty_player_currency5,VIP points\n"));
        Localization.language = "English";
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // (budget row, name, budget, coins, first pack, headline, amount, bonus or null)
    [Theory]
    [InlineData(false, "coins_small", null, 1001L, true, "SMALL COINS", "500", "+500")]
    [InlineData(false, "coins_small__b", null, 60L, false, "SMALL COINS", "60", null)]
    [InlineData(false, "coins_big", null, null, false, "COINS_BIG", "0", null)]
    [InlineData(true, "budget", 12_000_000L, null, false, "BUDGET", "12 M", null)]
    [InlineData(true, "budget", 12_000_000L, null, true, "BUDGET", "6 M", "+6 M")]
    public void ARowShowsTheNameTheAmountAndTheFirstPackBonus(bool budget, string name, long? cash, long? coins, bool first, string headline, string amount, string? bonus)
    {
        // The cases fix some edges. 1001 coins with the bonus show as "500" and "+500": each half
        // is rounded down and the odd coin is not shown. "coins_small__b" gets the headline of
        // "coins_small", a name without a table entry appears as the name itself in capitals, and
        // a missing cost reads "0".
        var row = Row(budget);
        var product = new ProductVO
        {
            shortCode = "p", name = name, currency1Cost = cash, currency2Cost = coins, currency5Cost = 100,
            tags = first ? [ProductTags.firstCurrencyPack] : null, platformProduct = new TestStoreProduct("p", 0.99m),
        };

        row.Data = product;

        Assert.Equal((headline, amount), (row.headline!.Text, row.amount!.Text));
        // The bonus text and the first-pack badge are separate objects and must be switched
        // together.
        Assert.Equal(bonus is not null, row.firstTimeOfferBonus!.ActiveSelf);
        Assert.Equal(bonus is not null, row.firstTimeOffer!.ActiveSelf);
        if (bonus is not null)
            Assert.Equal(bonus, row.firstTimeofferBonusLabel!.Text);
        // The price comes from the platform product, while the VIP line joins currency5Cost with
        // the translated property_player_currency5.
        Assert.Equal("0.99 EUR", row.price!.Text);
        Assert.Equal("100 VIP points", row.currency5!.Text);
        Assert.True(row.buyButton!.IsEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARowWithoutAProductHidesItsPartsAndItsCurrencyIcon(bool budget)
    {
        var row = Row(budget);
        // The row is filled first so that the null below has something to clear.
        row.Data = new ProductVO { shortCode = "p", name = "coins_small", currency2Cost = 5 };

        row.Data = null;

        // These parts are hidden through their scene objects; the VIP label is checked for an
        // empty text instead.
        Assert.All(new Component[] { row.headline!, row.amount!, row.icon!, row.price!, row.buyButton! }, part => Assert.False(part.SceneObject.ActiveSelf));
        Assert.Equal(string.Empty, row.currency5!.Text);
        if (row is ChangeCoinsCashProductRenderer cash)
            Assert.False(cash.getCurrencyIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBuyButtonSendsTheRowsProductAndAnEmptyRowSendsNothing()
    {
        var row = Row(false);
        var sent = new List<ProductVO>();
        row.onSelectproduct.AddListener(sent.Add);

        // Selected while still empty; Single at the end proves that this sent nothing and the
        // later selection exactly one product.
        row.OnSelect();
        var product = new ProductVO { shortCode = "p" };
        row.Data = product;
        row.OnSelect();

        Assert.Same(product, Assert.Single(sent));
    }

    internal static ProductRenderer Row(bool budget)
    {
        var root = new SceneObject("Row");
        // The row stays inactive until its parts are assigned, so the renderer does not become
        // active with null fields.
        root.SetActive(false);
        ProductRenderer row = budget ? root.AddComponent<ChangeCoinsCashProductRenderer>() : root.AddComponent<ProductRenderer>();
        row.headline = Part<UiLabel>(root, "Headline");
        row.amount = Part<UiLabel>(root, "Amount");
        row.price = Part<UiLabel>(root, "Price");
        row.icon = Part<UiSprite>(root, "Icon");
        row.currency5 = Part<UiLabel>(root, "Vip");
        row.firstTimeofferBonusLabel = Part<UiLabel>(root, "Bonus");
        // The bonus object is the label's own object, so hiding the bonus hides its text too.
        row.firstTimeOfferBonus = row.firstTimeofferBonusLabel.SceneObject;
        row.firstTimeOffer = Part<UiLabel>(root, "FirstPack").SceneObject;
        var button = new SceneObject("Buy");
        button.Transform.SetParent(root.Transform, false);
        button.AddComponent<BoxCollider>();
        row.buyButton = button.AddComponent<UiButton>();
        // The currency icon exists on the budget row alone, so the plain row is returned without
        // one.
        if (row is ChangeCoinsCashProductRenderer cash)
            cash.getCurrencyIcon = Part<UiSprite>(root, "Currency");
        root.SetActive(true);
        return row;
    }

    internal static T Part<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        // Each part gets a scene object of its own under the row, so hiding one leaves its
        // siblings as they are.
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, false);
        return part.AddComponent<T>();
    }
}
