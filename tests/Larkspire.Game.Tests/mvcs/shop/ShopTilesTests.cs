/*
 * Builds shop tiles by hand in a headless scene, assigns them data objects and reads back label
 * texts, sprites and active flags. Helpers at the end create the offer tile, its content blocks
 * and the gift tile with the parts that their views expect. Tiles are wired while their root is
 * inactive and activated afterwards, and time moves only when a test steps or runs the clock's
 * engine. The constructor replaces the shipped texts with a tiny table, so expected strings are
 * exact.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.impl;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>The main shop's tiles: the special-action slot, the special offer with its countdown and blocks, and the daily gift.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ShopTilesTests : LocalizationFixture
{
    /// <summary>
    /// In milliseconds: 60 * 60 * 1000.
    /// </summary>
    private const long Hour = 3_600_000;
    /// <summary>
    /// Supplies both the time behind the countdowns and the engine whose steps update the
    /// components. Each test instance owns one and releases it in Dispose.
    /// </summary>
    private readonly PinnedGameClock clock = new();

    public ShopTilesTests()
    {
        // Only these keys have texts. The offer headline special_offer_offer_test is not among
        // them, which is why its test compares the key instead of the text.
        Assert.True(LoadTable("KEY,English\nproperty_player_currency1,Budget\nproperty_player_currency2,Coins\nheadline_pack_shop_banner_4,Star\nspecial_offer_item_boosterpack,Packs\n"));
        Localization.language = "English";
    }

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    // (tiles available in hierarchy order, the one shown or -1 for the default object)
    [Theory]
    [InlineData(new[] { true, true }, 1)]
    [InlineData(new[] { true, false }, 0)]
    [InlineData(new[] { false, false }, -1)]
    public void TheSlotShowsTheLastAvailableTileOrTheDefaultObject(bool[] available, int shown)
    {
        // The slot stays inactive until the default object and tiles are in place, so activation
        // never meets a half-built hierarchy.
        var slot = new SceneObject("Slot");
        slot.SetActive(false);
        var stack = slot.AddComponent<UIShopSpecialActionStack>();
        stack.defaultObject = ShopRowsTests.Part<UiLabel>(slot, "Default").SceneObject;
        // ToList matters: a lazy query would create new tiles each time it is enumerated, and the
        // flags set below would be lost.
        var tiles = available.Select((on, i) => ShopRowsTests.Part<Tile>(slot, "Tile" + i)).ToList();
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].available = available[i];
        slot.SetActive(true);

        // The stack's choice is read after one engine step, not straight after activation.
        clock.Engine.Step();

        // With shown = 1 the expected flags are false, true. With -1 no index matches, so both
        // tiles must be hidden and the default object takes over.
        Assert.Equal(tiles.Select((_, i) => i == shown), tiles.Select(tile => tile.SceneObject.ActiveSelf));
        Assert.Equal(shown < 0, stack.defaultObject.ActiveSelf);
    }

    /// <summary>
    /// The price before the discount is price / (1 - discount / 100). For 3.99 at 20 percent that
    /// is 3.99 / 0.8 = 4.9875, rounded to 4.99, and a discount of 0 leaves the price as it is. The
    /// price is passed as a double and cast because attribute arguments cannot be decimals.
    /// </summary>
    [Theory]
    [InlineData(3.99, 20.0, 4.99)]
    [InlineData(1.49, 50.0, 2.98)]
    [InlineData(7.99, 0.0, 7.99)]
    public void ThePriceBeforeTheDiscountIsRoundedToTheCentHalvesToEven(double price, double discount, double before) =>
        Assert.Equal(before, SpecialOfferShopTileView.UndiscountedPrice((decimal)price, discount));

    [Fact]
    public void TheOfferTileShowsPricesDiscountHeadlineAndOneBlockPerSlot()
    {
        // Three slots meet two blocks, so the last slot has no content and must be hidden.
        var tile = OfferTile(3);
        var offer = Offer(blocks: 2);

        // Assigning Data fills the tile at once; no engine step is needed before the checks.
        tile.Data = offer;

        Assert.Equal(("3.99 EUR", "4.99 EUR", "-20%"), (tile.price!.Text, tile.originalPrice!.Text, tile.priceReductionLabel!.Text));
        Assert.Equal("special_offer_offer_test", tile.headlineLabel!.Key);
        Assert.Equal([true, true, false], tile.bundledProducts.Select(slot => slot!.SceneObject.ActiveSelf));
        Assert.True(tile.IsAvailable);
    }

    [Fact]
    public void TheCountdownRecordsTheFirstSightingOnceTicksEverySecondStopsAtZeroKeepsTheTileAndStopsOnABuy()
    {
        var tile = OfferTile(1);
        var offer = Offer(blocks: 1);
        // A first sighting of 0 counts as not yet seen, so showing the offer has to raise
        // setFirstSeenSignal. The duration is in milliseconds, giving a countdown of three
        // seconds.
        offer.specialOfferMeta.firstSeenAt = 0;
        offer.specialOfferMeta.validDuration = 3000;
        var sightings = 0;
        var bought = new List<ProductVO>();
        // The listener writes the sighting time back during the dispatch, as the real command
        // does, so the countdown starts from the present. The counter reveals a tile that reports
        // the same sighting more than once.
        tile.setFirstSeenSignal.AddListener(product =>
        {
            sightings++;
            product.specialOfferMeta.firstSeenAt = GameTimer.Now;
        });
        tile.buySignal.AddListener(bought.Add);

        tile.Data = offer;
        Assert.Equal(("00:00:03", 1), (tile.expirationTimeLabel!.Text, sightings));
        Second();
        Assert.Equal("00:00:02", tile.expirationTimeLabel.Text);
        // These three seconds take the label from 2 to 1, to 0 and then one second past the end,
        // where it must stay at 00:00:00 instead of going negative.
        Second();
        Second();
        Second();
        Assert.Equal(("00:00:00", 1), (tile.expirationTimeLabel.Text, sightings));
        // Running out of time does not make the tile unavailable; it keeps its place in the shop.
        Assert.True(tile.IsAvailable);

        tile.OnBuyClick();
        // A further tick would overwrite this marker, so its survival after another second shows
        // that the label is no longer being written.
        tile.expirationTimeLabel.Text = "stopped";
        Second();
        Assert.Equal("stopped", tile.expirationTimeLabel.Text);
        Assert.Same(offer, Assert.Single(bought));
    }

    // (type, currency, amount, headline, amount text)
    [Theory]
    [InlineData(SpecialOfferContentType.currency1, Currency.currency1, 2_500_000L, "Budget", "2.5 M")]
    [InlineData(SpecialOfferContentType.currency2, Currency.currency2, 250L, "Coins", "250")]
    public void ACurrencyBlockShowsItsSymbolAndAmount(SpecialOfferContentType type, Currency currency, long amount, string headline, string text)
    {
        var block = Block();

        block.Data = new SpecialOfferContentVO { type = type, currency = new PricingVO { currency = currency, amount = amount } };

        // Large amounts are shortened, 2,500,000 becoming 2.5 M, while 250 is written out. The
        // headline comes from the currency's entry in the small table.
        Assert.Equal((headline, text), (block.headline!.Text, block.currencyAmount!.Text));
        Assert.Equal((currency == Currency.currency1, currency == Currency.currency2), (block.currency1!.SceneObject.ActiveSelf, block.currency2!.SceneObject.ActiveSelf));
        // The item count belongs to item blocks and must stay hidden here.
        Assert.False(block.itemCount!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFieldPlayerBlockWithoutPlayersShowsEightStars()
    {
        var block = Block();

        // The players are left unset, so the block has to fall back to the general star headline
        // and the sprite for eight stars.
        block.Data = new SpecialOfferContentVO { type = SpecialOfferContentType.fieldPlayer };

        Assert.Equal(("Star", "ClubStar8"), (block.headline!.Text, block.fieldPlayerPotential!.SpriteName));
        Assert.True(block.fieldPlayerImage!.SceneObject.ActiveSelf);
        Assert.False(block.currencyAmount!.SceneObject.ActiveSelf);
    }

    // Items A, A, B fill the even row in order; A, A, A the middle of the odd row; both count every item.
    [Theory]
    [InlineData("AAB", new[] { false, false, false }, new[] { true, true }, "A,B")]
    [InlineData("AAA", new[] { false, true, false }, new[] { false, false }, "A")]
    public void ItemsAreGroupedIntoTheOddOrEvenSlots(string items, bool[] odd, bool[] even, string shown)
    {
        var block = Block();
        // A repeated letter yields the same record, so AAB is a list holding A twice and B once.
        var records = new Dictionary<char, InventoryItemVO> { ['A'] = new() { id = "A" }, ['B'] = new() { id = "B" } };

        block.Data = new SpecialOfferContentVO { type = SpecialOfferContentType.item, items = [.. items.Select(c => records[c])] };

        // The number of different items picks the row, not the length of the list: AAB has two
        // kinds and uses the two even slots, AAA has one kind and uses the centre of the three odd
        // slots.
        Assert.Equal(odd, block.oddItems.Select(slot => slot.SceneObject.ActiveSelf));
        Assert.Equal(even, block.evenItems.Select(slot => slot.SceneObject.ActiveSelf));
        // The unused row is inactive and drops out, so joining both rows leaves the filled slots
        // in display order.
        var filled = block.oddItems.Concat(block.evenItems).Where(slot => slot.SceneObject.ActiveSelf).Select(slot => slot.Data!.id!.ToString());
        Assert.Equal(shown, string.Join(",", filled));
        Assert.Equal(("3 x", string.Empty), (block.itemCount!.Text, block.headline!.Text));
    }

    [Fact]
    public void PacksShowTheirPictureAndCountPerKind()
    {
        var block = Block();
        var gold = new BoosterPackVO { id = "default_gold" };

        // Three packs of two kinds: default_gold twice and another id once. Two kinds select the
        // even row, as with items.
        block.Data = new SpecialOfferContentVO { type = SpecialOfferContentType.boosterPack, packs = [gold, gold, new BoosterPackVO { id = "other" }] };

        Assert.Equal([true, true], block.evenPacks.Select(slot => slot.SceneObject.ActiveSelf));
        // The id default_gold takes the gold picture, while the id other ends up with the silver
        // one.
        Assert.Equal([block.goldPack, block.silverPack], block.evenPacks.Select(slot => slot.MainTexture));
        // The count is read from the label below each picture, in the same order as the pictures.
        Assert.Equal(["2", "1"], block.evenPacks.Select(slot => slot.SceneObject.GetComponentInChildren<UiLabel>()!.Text));
        Assert.Equal("Packs", block.headline!.Text);
    }

    [Theory]
    [InlineData(SpecialOfferContentType.item)]
    [InlineData(SpecialOfferContentType.boosterPack)]
    public void ABlockWhoseListIsAbsentShowsItsHeadlineOnly(SpecialOfferContentType type)
    {
        var block = Block();

        // Neither items nor packs are set. The block must accept the absent list without throwing
        // and hide its slots, count and amount.
        block.Data = new SpecialOfferContentVO { type = type };

        // The block itself stays visible even though its parts are hidden, because the headline
        // remains.
        Assert.True(block.SceneObject.ActiveSelf);
        Assert.All(block.oddItems.Concat<Component>(block.evenItems).Concat(block.oddPacks).Concat(block.evenPacks).Append(block.itemCount!).Append(block.currencyAmount!),
            part => Assert.False(part.SceneObject.ActiveSelf));
    }

    // (reward, amount, collected, amount text or null for unchanged, budget symbol shown)
    [Theory]
    [InlineData(DailyGiftRewardType.coins, 25L, false, "25", false)]
    [InlineData(DailyGiftRewardType.budget, 1_500_000L, false, "1.5 M", true)]
    [InlineData(DailyGiftRewardType.budget, 1_500_000L, true, null, false)]
    [InlineData(DailyGiftRewardType.nothing, 0L, false, null, false)]
    public void TheGiftTileShowsAGiftToCollectAndLeavesAnythingElseAsItWas(DailyGiftRewardType type, long amount, bool collected, string? text, bool budget)
    {
        var (tile, _) = GiftTile();

        tile.Data = new DailyGiftVO { rewardType = type, rewardAmount = amount, collected = collected };

        // A null expectation means that the tile must not touch the label, so the text placed
        // there by GiftTile survives.
        Assert.Equal(text ?? "unchanged", tile.amountLabel!.Text);
        Assert.Equal(text is not null, tile.IsAvailable);
        // The symbols are compared only for a gift that can be collected; in the other rows they
        // are left unchecked.
        if (text is not null)
            Assert.Equal((budget, !budget), (tile.budgetSymbol!.ActiveSelf, tile.coinsSymbol!.ActiveSelf));
    }

    [Fact]
    public void CollectingShowsTheShownSymbolsEffectAndAsksForTheCollection()
    {
        var (tile, collects) = GiftTile();
        // The model holds the gift before the mediator registers. No update is dispatched before
        // the label is checked, so the mediator has to take its first gift from the model.
        var model = new DailyGiftModel { Instance = new DailyGiftVO { rewardType = DailyGiftRewardType.budget, rewardAmount = 1_500_000 } };
        var updated = new DailyGiftInstanceUpdatedSignal();
        new GiftTileShopMediator { view = tile, dailyGiftModel = model, dailyGiftInstanceUpdatedSignal = updated, collectDailyGiftSignal = collects.Signal }.OnRegister();

        tile.OnCollectGift();

        Assert.Equal("1.5 M", tile.amountLabel!.Text);
        // The effect follows the reward type: a budget gift turns on the budget effect and leaves
        // the one for coins off.
        Assert.Equal((true, false), (tile.budgetFx!.ActiveSelf, tile.coinsFx!.ActiveSelf));
        Assert.Equal(1, collects.Count);
        // Collecting only asks for the gift. The tile becomes unavailable when the update signal
        // delivers a gift marked as collected.
        updated.Dispatch(new DailyGiftVO { rewardType = DailyGiftRewardType.budget, rewardAmount = 1_500_000, collected = true });
        Assert.False(tile.IsAvailable);
    }

    private void Second()
    {
        // The headless engine moves its device clock with its frames.
        clock.Engine.RunFor(1f);
    }

    /// <summary>
    /// Makes an offer already seen now and valid for 48 hours, so by default its countdown is
    /// running and no first sighting is due. Tests that need another state overwrite the meta data
    /// before assigning the offer to a tile. The price of 3.99 and discount of 20 produce the 4.99
    /// expected above.
    /// </summary>
    private static ProductVO Offer(int blocks)
    {
        var offer = new ProductVO { shortCode = "offer_test", isSpecialOffer = true, platformProduct = new TestStoreProduct("offer_test", 3.99m) };
        offer.specialOfferMeta.discount = 20;
        offer.specialOfferMeta.firstSeenAt = GameTimer.Now;
        offer.specialOfferMeta.validDuration = 48 * Hour;
        // The unknown type keeps the blocks free of content, since the offer tests only care how
        // many there are.
        offer.specialOfferMeta.contents = [.. Enumerable.Range(0, blocks).Select(_ => new SpecialOfferContentVO { type = SpecialOfferContentType.unknown })];
        return offer;
    }

    /// <summary>
    /// Returns a tile that is wired, active and one step old but has no data yet; the caller
    /// assigns Data. The slots argument sets how many blocks the tile can show, independent of how
    /// many the offer brings.
    /// </summary>
    private SpecialOfferShopTileView OfferTile(int slots)
    {
        var root = new SceneObject("OfferTile");
        root.SetActive(false);
        var tile = root.AddComponent<SpecialOfferShopTileView>();
        // The localizing component sits on the same object as the label.
        tile.headlineLabel = ShopRowsTests.Part<UiLabel>(root, "Headline").SceneObject.AddComponent<UIExtendedLocalize>();
        tile.price = ShopRowsTests.Part<UiLabel>(root, "Price");
        tile.originalPrice = ShopRowsTests.Part<UiLabel>(root, "Original");
        tile.priceReductionLabel = ShopRowsTests.Part<UiLabel>(root, "Discount");
        tile.expirationTimeLabel = ShopRowsTests.Part<UiLabel>(root, "Countdown");
        tile.bundledProducts = [.. Enumerable.Range(0, slots).Select(i => Block(root, "Block" + i))];
        root.SetActive(true);
        clock.Engine.Step();
        return tile;
    }

    /// <summary>
    /// Creates a block with every part that the tests read. Without a parent it stands alone as a
    /// root; with one it becomes a slot of an offer tile.
    /// </summary>
    private static SpecialOfferContentRenderer Block(SceneObject? parent = null, string name = "Block")
    {
        var root = new SceneObject(name);
        if (parent is not null)
            root.Transform.SetParent(parent.Transform, false);
        var block = root.AddComponent<SpecialOfferContentRenderer>();
        block.headline = ShopRowsTests.Part<UiLabel>(root, "Headline");
        block.itemCount = ShopRowsTests.Part<UiLabel>(root, "Count");
        block.currencyAmount = ShopRowsTests.Part<UiLabel>(root, "Amount");
        block.currency1 = ShopRowsTests.Part<UiSprite>(root, "Budget");
        block.currency2 = ShopRowsTests.Part<UiSprite>(root, "Coins");
        block.fieldPlayerImage = ShopRowsTests.Part<UiSprite>(root, "Player");
        block.fieldPlayerPotential = ShopRowsTests.Part<UiSprite>(root, "Potential");
        // Three separate textures, so a test can tell by comparison which picture was chosen.
        block.goldPack = new Texture2D(1, 1);
        block.silverPack = new Texture2D(1, 1);
        block.blackPack = new Texture2D(1, 1);
        // Three odd slots have a centre at index 1, where a single kind goes; the two even slots
        // below take a pair.
        for (var k = 0; k < 3; k++)
        {
            block.oddItems.Add(ShopRowsTests.Part<InventoryItemIconRenderer>(root, "OddItem" + k));
            var pack = ShopRowsTests.Part<UiTexture>(root, "OddPack" + k);
            // The count label must be a child of the pack's picture, because it is looked up among
            // the children and not through a field.
            ShopRowsTests.Part<UiLabel>(pack.SceneObject, "Count");
            block.oddPacks.Add(pack);
        }

        for (var k = 0; k < 2; k++)
        {
            block.evenItems.Add(ShopRowsTests.Part<InventoryItemIconRenderer>(root, "EvenItem" + k));
            var pack = ShopRowsTests.Part<UiTexture>(root, "EvenPack" + k);
            ShopRowsTests.Part<UiLabel>(pack.SceneObject, "Count");
            block.evenPacks.Add(pack);
        }

        return block;
    }

    private static (GiftTileShopView Tile, Collects Collects) GiftTile()
    {
        var root = new SceneObject("GiftTile");
        root.SetActive(false);
        var tile = root.AddComponent<GiftTileShopView>();
        tile.amountLabel = ShopRowsTests.Part<UiLabel>(root, "Amount");
        // A marker that shows whether assigning a gift wrote to the label.
        tile.amountLabel.Text = "unchanged";
        tile.budgetSymbol = ShopRowsTests.Part<UiSprite>(root, "Budget").SceneObject;
        tile.coinsSymbol = ShopRowsTests.Part<UiSprite>(root, "Coins").SceneObject;
        tile.budgetFx = ShopRowsTests.Part<UiSprite>(root, "BudgetFx").SceneObject;
        tile.coinsFx = ShopRowsTests.Part<UiSprite>(root, "CoinsFx").SceneObject;
        // Both effects start switched off, so an active one can only come from collecting.
        tile.budgetFx.SetActive(false);
        tile.coinsFx.SetActive(false);
        root.SetActive(true);
        return (tile, new Collects());
    }

    /// <summary>
    /// Counts how often the collection was requested. The listener is attached on construction, so
    /// a dispatch that follows cannot be missed.
    /// </summary>
    private sealed class Collects
    {
        public Collects() => Signal.AddListener(() => Count++);

        public CollectDailyGiftSignal Signal { get; } = new();

        public int Count { get; private set; }
    }

    /// <summary>
    /// The smallest view the stack can manage: its availability is a plain field that the test sets
    /// before the slot is activated.
    /// </summary>
    private sealed class Tile : Behaviour, IStackableActionView
    {
        public bool available;

        public bool IsAvailable => available;
    }
}
