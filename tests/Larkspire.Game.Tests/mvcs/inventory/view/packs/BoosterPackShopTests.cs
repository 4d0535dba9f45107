/*
 * Opens the pack shop in an offline game scene and checks the slider, the row of pack models with
 * its price, the reaction to screen changes and the buy button. Open puts the packs into the
 * catalogue model, opens the screen and reports the menu change as finished, after which the view
 * has chosen a pack and shows its row. Most signals belong to the game's context and are reached
 * through Get; the one for a completed purchase belongs to the shop screen's own context. The
 * silver pack carries bonus packs, which the tests of the row depend on.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view.packs;

/// <summary>The pack shop screen opened in an offline game scene: amount, bonus row, placement, pool, screen changes and the buy.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BoosterPackShopTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly BoosterPackVO silver = Pack("default_silver", BoosterPackType.default_silver, 100);
    private readonly BoosterPackVO gold = Pack("default_gold", BoosterPackType.default_gold, 250);
    private readonly BoosterPackVO black = Pack("default_black", BoosterPackType.default_black, 400);

    public BoosterPackShopTests()
    {
        game = new OfflineGameScene(run);
        // The bonuses belong to the fifth and the tenth pack, so a row of five holds one gold pack
        // and a row of ten holds a gold and a black one.
        silver.extraPacks = [new ExtraPackVO { treshold = 5, packs = [gold] }, new ExtraPackVO { treshold = 10, packs = [black] }];
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The amounts fit 1 + 9 times the value, rounded down: 0.54 gives 5.86 and so 5, and 0.999
    /// gives 9.991 and so still 9.
    /// </summary>
    public static TheoryData<float, int> SliderAmounts => new() { { 0f, 1 }, { 1f, 10 }, { 0.54f, 5 }, { 0.5f, 5 }, { 0.999f, 9 } };

    [Theory]
    [MemberData(nameof(SliderAmounts))]
    public void TheSliderValueChoosesOneToTenPacks(float value, int amount) => Assert.Equal(amount, BoosterPackShopView.AmountFor(value));

    [Fact]
    public void TheShopOpensOnFivePacksOfTheFirstActivePackAndSetSliderMovesBackToEachAmount()
    {
        // The inactive pack stands first in the catalogue, so taking simply the first entry would
        // choose the wrong one.
        var view = Open(Pack("retired", BoosterPackType.default_black, 1, active: false), silver);

        Assert.Same(silver, view.Data);
        Assert.Equal(BoosterPackShopView.DEFAULT_PACKS, view.GetValue());
        // Goes from amount to slider position and back. Since positions are rounded down, one that
        // fell slightly short of its amount would come back as one less.
        for (var amount = BoosterPackShopView.MIN_PACKS; amount <= BoosterPackShopView.MAX_PACKS; amount++)
        {
            view.SetSlider(amount);
            Assert.Equal(amount, view.GetValue());
            Assert.Equal(amount, view.createdBoosterPacks.Count);
        }
    }

    /// <summary>
    /// A bonus pack takes the fifth or tenth place instead of being added behind it, so the row is
    /// as long as the amount. Each place costs the silver price of 100; the prices of gold and
    /// black, 250 and 400, do not enter.
    /// </summary>
    public static TheoryData<int, string[], string> Rows => new()
    {
        { 4, ["Silver", "Silver", "Silver", "Silver"], "400" },
        { 5, ["Silver", "Silver", "Silver", "Silver", "Gold"], "500" },
        { 10, ["Silver", "Silver", "Silver", "Silver", "Gold", "Silver", "Silver", "Silver", "Silver", "Black"], "1000" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheRowShowsTheBonusPacksInTheirPlacesAndThePriceCountsTheRow(int amount, string[] materials, string price)
    {
        var view = Open(silver);
        view.SetSlider(amount);

        // The common part of the material names is cut out, which leaves the colour to compare.
        Assert.Equal(materials, view.createdBoosterPacks.Select(model => model.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Name.Replace("BoosterPack", "", StringComparison.Ordinal)));
        Assert.Equal(price, view.priceLabel!.Text);
        Assert.Contains(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), view.amountLabel!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void EachModelStandsInItsPlaceStaticWithoutCountAndFromAPoolOfTen()
    {
        var view = Open(silver);
        // Going down from ten to one and then up to five makes the view put models away and take
        // them out again, so the checks below also cover reused models.
        for (var amount = 10; amount >= 1; amount--)
        {
            view.SetSlider(amount);
        }

        view.SetSlider(5);
        for (var i = 0; i < view.createdBoosterPacks.Count; i++)
        {
            var model = view.createdBoosterPacks[i];
            var width = model.GetComponent<BoxCollider>()!.Size.X;
            // The places are laid out for ten packs around the middle, 4.5, whatever the amount.
            // Index 0 stands at -2025 widths and index 4 at -225, so five packs fill the left
            // half, and each further one lies 1 lower in Z.
            Assert.Equal(new Vector3((4.5f - i) * width * -450f, -20f, -i), model.Transform.LocalPosition);
            Assert.Equal(Vector3.One * 700f, model.Transform.LocalScale);
            // A quaternion and its negative describe the same rotation, so the absolute value of
            // the dot product is compared with 1.
            Assert.Equal(1f, MathF.Abs(Quaternion.Dot(QuaternionMath.Euler(90f, 0f, 2.5f), model.Transform.LocalRotation)), 4);
            Assert.Null(model.GetComponent<UIBoosterPackDragNDrop>());
            Assert.Null(model.GetComponent<com.quorvane.larkspire.util.ScriptedAnimationUp>());
            Assert.False(model.GetComponent<BoxCollider>()!.Enabled);
            Assert.False(model.GetComponentInChildren<BoosterPackRenderer>()!.amountLabel!.ActiveSelf);
        }

        // Ten models exist although five are shown: the unused ones are kept, and no change of
        // amount built an eleventh.
        Assert.Equal(10, view.PooledModelCount);
        // Models share their materials, so the number built stays small however many models there
        // are.
        Assert.InRange(BoosterPackMaterials.BuiltCount, 1, 4);
    }

    [Fact]
    public void TheModelsHideDuringAScreenChangeAndComeBackOnlyWhenItEndsOnTheShop()
    {
        var view = Open(silver);
        Assert.All(view.createdBoosterPacks, model => Assert.True(model.ActiveSelf));

        Get<MenuChangeStartedSignal>().Dispatch(new ContentChangedData { menuObject = view.SceneObject });
        Assert.All(view.createdBoosterPacks, model => Assert.False(model.ActiveSelf));
        // A change that ends on another screen must leave the models hidden.
        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData { menuObject = new SceneObject("SquadContext") });
        Assert.All(view.createdBoosterPacks, model => Assert.False(model.ActiveSelf));
        // This object is not the shop's own; only its name tells it from the one before, so the
        // view must recognise the shop by name.
        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData { menuObject = new SceneObject("BoosterPacksShopContext") });
        Assert.All(view.createdBoosterPacks, model => Assert.True(model.ActiveSelf));
    }

    [Fact]
    public void ABuyWithTooFewCoinsOpensTheCoinShopAndLeavesTheBuyButtonUsable()
    {
        var view = Open(silver);
        // The shop starts on five packs at 100 each, so the purchase needs 500 and this balance is
        // too small.
        Get<IPlayerModel>().MyPlayer!.currency2 = 100;
        var shops = new List<Currency>();
        Get<OpenShopSignal>().AddListener(shops.Add);

        UiMessages.SendClick(view.buyButton!.SceneObject);
        game.Steps(2);

        Assert.Equal([Currency.currency2], shops);
        Assert.True(view.buyButton.IsEnabled);
    }

    [Fact]
    public void ABoughtSignalOpensTheOpeningScreen()
    {
        var view = Open(silver);
        var context = (BoosterPackShopContext)view.GetComponentInParent<BoosterPackShopBootstrap>()!.Context!;
        var opened = new List<SceneObject?>();
        // The listener has to be added before the purchase is reported, or the screen change would
        // go unnoticed.
        Get<SwitchMenuSignal>().AddListener(data => opened.Add(data.prefab));

        context.injectionBinder.GetInstance<BoosterPacksBoughtSignal>().Dispatch();

        Assert.Equal([UiTemplates.Load(BoosterPackTemplates.OpenPath)], opened);
    }

    /// <summary>
    /// The packs must be in the model before the screen opens, because the shop picks its pack from
    /// there. The finished change names the shop's own bootstrap object, which is what makes the
    /// models appear.
    /// </summary>
    private BoosterPackShopView Open(params BoosterPackVO[] packs)
    {
        Get<IModel<BoosterPackVO>>().Add([.. packs]);
        game.Open(BoosterPackTemplates.ShopPath);
        var view = OfflineGameScene.Screen(BoosterPackTemplates.ShopPath)!.GetComponentInChildren<BoosterPackShopView>(true)!;
        Get<MenuChangeFinishedSignal>().Dispatch(new ContentChangedData { menuObject = view.GetComponentInParent<BoosterPackShopBootstrap>()!.SceneObject });
        return view;
    }

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    private static BoosterPackVO Pack(string id, BoosterPackType type, int price, bool active = true) =>
        new() { id = id, type = type, currency2 = price, active = active, updateTimeStamp = 1 };
}
