/*
 * Fills a row of three hand-built button slots through SetActions and SetActionsToPay and checks
 * what each slot then shows. The constructor builds the slots with Slot, which also stores each
 * slot's price renderer, so row.buttons[i] and prices[i] belong together. Filling goes from slot 0
 * upwards in the order of the dictionary, slots left over are hidden, and later calls address a
 * button by its caption key.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>A row of three button slots filled by caption key, with prices.</summary>
public sealed class DynamicActionButtonsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly UIDynamicActionButtons row;
    private readonly List<UIActionButtonPriceRenderer> prices = [];

    public DynamicActionButtonsTests()
    {
        var holder = new SceneObject("Row");
        holder.AddComponent<UiSprite>();
        row = holder.AddComponent<UIDynamicActionButtons>();
        for (var i = 0; i < 3; i++)
        {
            row.buttons.Add(Slot(holder, i));
        }
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TwoActionsTakeTheFirstTwoSlotsInTheCallersOrderShareTheWidthAndHideTheThird()
    {
        var clicked = new List<string>();
        // The keys are deliberately not in alphabetical order, so a row that sorted them would
        // fail the caption check below.
        row.SetActions(new Dictionary<string, Action?> { ["zeta"] = () => clicked.Add("zeta"), ["alpha"] = () => clicked.Add("alpha") });

        Assert.Equal([true, true, false], row.buttons.Select(b => b!.SceneObject.ActiveSelf));
        Assert.Equal(["zeta", "alpha"], row.buttons.Take(2).Select(b => b!.GetComponentInChildren<UiLabel>(true)!.Text));
        // Each visible slot ends at its share of the row's width: with two actions the first ends
        // at 1/2 and the second at 2/2.
        Assert.Equal([0.5f, 1f], row.buttons.Take(2).Select(b => b!.RightAnchor.Relative));
        Button(1).OnClick.Execute();
        Assert.Equal(["alpha"], clicked);
    }

    [Fact]
    public void ButtonsAreSwitchedByCaptionKeyAndASecondShorterFillHidesTheRest()
    {
        row.SetActions(new Dictionary<string, Action?> { ["a"] = () => { }, ["b"] = () => { }, ["c"] = () => { } });
        row.SetActionEnabled("b", false);
        // A key that no slot carries must be ignored: it neither throws nor changes the other
        // buttons.
        row.SetActionEnabled("unknown", false);
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => Button(i).IsEnabled));

        row.DisableAll();
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Button(i).IsEnabled));

        // Refilling has to undo DisableAll for the slot it uses, and hide the two slots the longer
        // fill had shown.
        row.SetActions(new Dictionary<string, Action?> { ["x"] = () => { } });
        Assert.Equal([true, false, false], row.buttons.Select(b => b!.SceneObject.ActiveSelf));
        Assert.True(Button(0).IsEnabled);
        // Null is accepted as an empty set of actions and hides the whole row.
        row.SetActions(null);
        Assert.All(row.buttons, b => Assert.False(b!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The price is decisive first: 0 gives the standard label for either currency tried. Otherwise
    /// currency4 uses the manager points label with its suffix, 25 becoming "25 MP", while
    /// currency1 and currency2 use the plain label with "25".
    /// </summary>
    [Theory]
    [InlineData(Currency.currency4, 25, "mp", "25 MP")]
    [InlineData(Currency.currency2, 25, "price", "25")]
    [InlineData(Currency.currency1, 25, "price", "25")]
    [InlineData(Currency.currency4, 0, "standard", null)]
    [InlineData(Currency.currency2, 0, "standard", null)]
    public void APaidActionShowsItsPriceInManagerPointsOrAsAPlainNumberAndAFreeOneTheStandardLabel(
        Currency currency, int price, string shown, string? text)
    {
        row.SetActionsToPay(new Dictionary<string, DynamicActionButtonPayAction>
        {
            ["screen_negotiation_button_send_offer"] = new() { currency = currency, price = price, action = () => { } },
        });

        var renderer = prices[0];
        // Reduces the active objects to one word, and "standard" is also the result when both
        // price objects are off. The next assertion therefore checks the standard label itself,
        // which must be hidden whenever a price is shown.
        Assert.Equal(shown, renderer.priceLabelManagerPointsObject!.ActiveSelf ? "mp" : renderer.priceLabelObject!.ActiveSelf ? "price" : "standard");
        Assert.Equal(shown == "standard", renderer.StandardLabel!.SceneObject.ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, (shown == "mp" ? renderer.priceLabelManagerPoints : renderer.priceLabel)!.Text);
        }
    }

    [Fact]
    public void CoinPricedActionsShowThePlainNumber()
    {
        // This overload takes the price as the value of the pair and no currency, and must end in
        // the plain price label.
        row.SetActionsToPay(new Dictionary<string, KeyValuePair<Action?, int>> { ["buy"] = new(() => { }, 40) });

        Assert.True(prices[0].priceLabelObject!.ActiveSelf);
        Assert.Equal("40", prices[0].priceLabel!.Text);
    }

    /// <summary>
    /// The search includes inactive children, so a button can be read even while its slot is
    /// hidden.
    /// </summary>
    private UiButton Button(int i) => row.buttons[i]!.GetComponentInChildren<UiButton>(true)!;

    private UiWidget Slot(SceneObject parent, int index)
    {
        var slot = Child(parent, "Slot" + index);
        var widget = slot.AddComponent<UiSprite>();
        // The caption is created before the button, whose price parts hold more labels. Keep this
        // order, as the tests take the first label found below the slot to be the caption.
        Child(slot, "Caption").AddComponent<UiLabel>();
        var button = Child(slot, "Button");
        button.AddComponent<UiButton>();
        var priceHolder = Child(button, "Price");
        var renderer = priceHolder.AddComponent<UIActionButtonPriceRenderer>();
        renderer.priceLabelObject = Child(priceHolder, "Coins");
        renderer.priceLabel = Child(renderer.priceLabelObject, "CoinsLabel").AddComponent<UiLabel>();
        renderer.priceLabelManagerPointsObject = Child(priceHolder, "ManagerPoints");
        renderer.priceLabelManagerPoints = Child(renderer.priceLabelManagerPointsObject, "MpLabel").AddComponent<UiLabel>();
        renderer.StandardLabel = Child(priceHolder, "Standard").AddComponent<UiLabel>();
        // Added in the order the slots are built, which is what lets a test use prices[0] for the
        // first action.
        prices.Add(renderer);
        return widget;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
