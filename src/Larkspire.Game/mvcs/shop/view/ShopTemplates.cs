/*
 * Builds the shop screens in code as trees of scene objects and registers a factory for each under
 * its OpenShopCommand path. A factory calls BuildMain or BuildList; both start with Screen, which
 * returns an inactive root and its content object, then add the parts, fill the view fields by
 * hand and switch the root on last. Keep that order, because views may use their fields as soon as
 * they start. Card, the tile methods and the slot methods build the repeated parts, and positions
 * are relative to the parent object.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.changeCoinsCash;
using com.quorvane.larkspire.mvcs.changeCoinsCash.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>
/// The three shop screens at the 1920x1080 reference layout: the main shop with its special-action slot (the gift
/// tile, then the offer tile, which wins when both are up) and its links, the coin shop and the budget shop, both
/// a grid of product cards.
/// </summary>
public static class ShopTemplates
{
    public const string MainHeadline = "screen_shop_headline";
    public const string CoinsHeadline = "screen_shop_coins_headline";
    public const string BudgetHeadline = "screen_shop_budget_headline";
    public const string PackShopPath = inventory.view.packs.BoosterPackTemplates.ShopPath;
    public const string NoActionKey = "shop_special_action_none";
    public const string GiftHeadlineKey = "shop_daily_gift_headline";
    public const string GiftCollectKey = "shop_daily_gift_collect";
    public const string OfferBuyKey = "shop_special_offer_buy";
    public const string FirstPackKey = "shop_first_pack";
    public const string BuyKey = "shop_buy";
    public const string CoinShopLinkName = "CoinShop";
    public const string BudgetShopLinkName = "BudgetShop";
    public const string PackShopLinkName = "PackShop";
    public const string VipLinkName = "VipPoints";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int TileWidth = 1080;
    public const int TileHeight = 820;
    public const int SlotWidth = 240;
    public const int SlotHeight = 380;
    public const int CardWidth = 560;
    public const int CardHeight = 420;
    /// <summary>
    /// This counts cards, not lines of the grid: BuildList places them in three columns and two
    /// lines. A seventh card would land on the fourth, as its y is also -230.
    /// </summary>
    public const int Rows = 6;

    /// <summary>
    /// Base for the depths of nested parts: panels use it as it is, offer blocks add 1, texts on a
    /// card add 2, buttons and badges 3, and a badge's caption 4, so that a part lies above what it
    /// sits on.
    /// </summary>
    private const int DepthTile = 2;
    private const int IconSize = 96;

    /// <summary>(object name, caption key, target screen) of the main shop's links, top to bottom.</summary>
    public static IReadOnlyList<(string Name, string Key, string Target)> Links { get; } =
    [
        (CoinShopLinkName, "property_player_currency2", OpenShopCommand.CoinShopPath),
        (BudgetShopLinkName, "property_player_currency1", OpenShopCommand.BudgetShopPath),
        (PackShopLinkName, "shop_link_packs", PackShopPath),
        (VipLinkName, "property_player_currency5", vip.view.VipTemplate.Path),
    ];

    /// <summary>
    /// The screens are passed as lambdas that capture the atlas, so the building and the icon atlas
    /// wait until a factory runs. The two list screens differ in bootstrap, row class, headline and
    /// icon.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(OpenShopCommand.MainShopPath, () => BuildMain(atlas, HeaderAtlas.Build()));
        UiTemplates.Register(OpenShopCommand.CoinShopPath, () => BuildList<ManagerPointsBootstrap, ProductRenderer>(OpenShopCommand.CoinShopPath, CoinsHeadline, atlas, HeaderAtlas.Coins));
        UiTemplates.Register(OpenShopCommand.BudgetShopPath, () => BuildList<ChangeCoinsCashBootstrap, ChangeCoinsCashProductRenderer>(OpenShopCommand.BudgetShopPath, BudgetHeadline, atlas, HeaderAtlas.Budget));
    }

    public static SceneObject BuildMain(UiAtlas atlas, UiAtlas icons)
    {
        var (screen, content) = Screen(OpenShopCommand.MainShopPath, MainHeadline, atlas);
        // The slot's centre at -360 puts a 1080 wide tile between -900 and 180, which leaves the
        // right side to the links.
        var slot = UiBuilder.Under(content, "SpecialAction").At(-360, 0).Object;
        var stack = slot.AddComponent<UIShopSpecialActionStack>();
        // The default panel, the gift tile and the offer tile have the same place and size, so
        // they cover each other when more than one is active.
        var none = PlacedParts.Panel(slot, atlas, "Default", UiPalette.Surface, DepthTile, 0, 0, TileWidth, TileHeight).SceneObject;
        PlacedParts.Label(none, "Caption", UiTypeScale.H2, 0, 0, TileWidth - 120, 200, DepthTile + 2, key: NoActionKey).Color = UiPalette.TextSecondary;
        // The default panel is the one part handed to the stack directly; the tiles are merely
        // placed under the slot, gift before offer.
        stack.defaultObject = none;
        GiftTile(slot, atlas, icons);
        OfferTile(slot, atlas, icons);

        for (var i = 0; i < Links.Count; i++)
        {
            var (name, key, target) = Links[i];
            // Links are 110 high and 150 apart, which leaves gaps of 40: the four stand at y 270,
            // 120, -30 and -180. A fifth entry in Links would follow at -330.
            var link = MoneyScreenParts.Button(content, atlas, name, key, new Vector3(600, 270 - (i * 150), 0), 560, 110).AddComponent<MenuLinkView>();
            // The link holds the template's name, not its path; Screen names the root of a shop by
            // the same NameOf.
            link.prefabNameForResourceLoading = UiTemplates.NameOf(target);
        }

        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// TBootstrap goes on the screen's root and TRow on the cards. Both shops share
    /// ManagerPointsShopView, which is why a row class must derive from ProductRenderer.
    /// </summary>
    public static SceneObject BuildList<TBootstrap, TRow>(string path, string headline, UiAtlas atlas, string iconName)
        where TBootstrap : Behaviour, new()
        where TRow : ProductRenderer, new()
    {
        var icons = HeaderAtlas.Build();
        var (screen, content) = Screen(path, headline, atlas);
        screen.AddComponent<TBootstrap>();
        var view = content.AddComponent<ManagerPointsShopView>();
        for (var i = 0; i < Rows; i++)
        {
            // The column runs from -1 to 1 and a step is 600: card 0 stands at (-600, 230), card 4
            // at (0, -230). The three columns take 1760 of the 1920 width.
            var x = ((i % 3) - 1) * (CardWidth + 40);
            var y = i < 3 ? 230 : -230;
            // The order of adding is the order of filling: SetProducts puts product i into row i.
            view.productList.Add(Card<TRow>(content, atlas, icons, iconName, "Product" + i, x, y));
        }

        var spinner = LoadingEffectTemplate.Build(atlas);
        spinner.Transform.SetParent(content.Transform, false);
        spinner.Transform.LocalScale = new Vector3(120, 120, 1);
        // The view takes over from here: SetProducts hides the spinner once there are products to
        // show.
        view.spinner = spinner;
        // The rows must be in productList by now. The view subscribes to them a single time, so a
        // row added after that would have its buy button pressed without a purchase starting.
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Makes the named root with its headline, and a full-size background sprite whose object holds
    /// the rest of the screen. The caller must switch the root on when its parts are complete.
    /// </summary>
    private static (SceneObject Screen, SceneObject Content) Screen(string path, string headline, UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(path), Width, Height);
        ScreenParts.Headline(screen, headline);
        screen.SetActive(false);
        // The main shop gets its bootstrap here; the list shops get theirs from BuildList, which
        // knows the type.
        if (path == OpenShopCommand.MainShopPath)
            screen.AddComponent<ShopBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        return (screen, content);
    }

    /// <summary>
    /// Builds one product card and wires it to its row component. Headline, icon, amount, price and
    /// buy button are required, since ProductRenderer draws nothing while one of them is null; the
    /// other parts are optional to it.
    /// </summary>
    private static TRow Card<TRow>(SceneObject parent, UiAtlas atlas, UiAtlas icons, string iconName, string name, float x, float y)
        where TRow : ProductRenderer, new()
    {
        var card = PlacedParts.Panel(parent, atlas, name, UiPalette.Surface, DepthTile, x, y, CardWidth, CardHeight).SceneObject;
        var row = card.AddComponent<TRow>();
        row.headline = PlacedParts.Label(card, "Headline", UiTypeScale.H2, 0, 160, CardWidth - 48, 56, DepthTile + 2);
        row.icon = Icon(card, icons, "Icon", iconName, -170, 40, IconSize);
        row.amount = PlacedParts.Label(card, "Amount", UiTypeScale.H1, 40, 40, 320, 80, DepthTile + 2, UiAlignment.Left);
        row.amount.Color = UiPalette.Gold;
        row.currency5 = PlacedParts.Label(card, "VipPoints", UiTypeScale.Small, 0, -40, CardWidth - 48, 36, DepthTile + 2);
        row.currency5.Color = UiPalette.TextSecondary;
        row.price = PlacedParts.Label(card, "Price", UiTypeScale.BodyStrong, -120, -150, 260, 48, DepthTile + 2);
        // The click goes to the row's OnSelect, which passes on the product it holds at that
        // moment and does nothing without one.
        row.buyButton = PlacedParts.Button(card, atlas, "Buy", BuyKey, 150, -150, 220, 76, DepthTile + 3, row, r => r.OnSelect()).GetComponent<UiButton>();
        var badge = PlacedParts.Panel(card, atlas, "FirstPack", UiPalette.Accent, DepthTile + 3, 180, 200, 220, 56).SceneObject;
        PlacedParts.Label(badge, "Caption", UiTypeScale.Small, 0, 0, 200, 44, DepthTile + 4, key: FirstPackKey).Color = UiPalette.TextOnPrimary;
        row.firstTimeOffer = badge;
        // The bonus has its own object so that it can be hidden together with its label. It starts
        // at the same x and width as the amount, because a first pack of 1,000 reads 500 there and
        // +500 here.
        var bonus = UiBuilder.Under(card, "FirstPackBonus").At(40, -2).Object;
        row.firstTimeofferBonusLabel = PlacedParts.Label(bonus, "Bonus", UiTypeScale.BodyStrong, 0, 0, 320, 40, DepthTile + 2, UiAlignment.Left);
        row.firstTimeofferBonusLabel.Color = UiPalette.Positive;
        row.firstTimeOfferBonus = bonus;
        // The second icon exists for the budget shop's row class alone, so the generic row is
        // tested for its type.
        if (row is ChangeCoinsCashProductRenderer budget)
            budget.getCurrencyIcon = Icon(card, icons, "CurrencyIcon", HeaderAtlas.Budget, 230, 40, 40);
        // Badge and bonus stay off until the row renders a product tagged firstCurrencyPack.
        badge.SetActive(false);
        bonus.SetActive(false);
        return row;
    }

    private static void GiftTile(SceneObject slot, UiAtlas atlas, UiAtlas icons)
    {
        // Built active, so the tile's view registers when the screen opens; the slot hides it while it has no gift.
        var tile = PlacedParts.Panel(slot, atlas, "GiftTile", UiPalette.Surface, DepthTile, 0, 0, TileWidth, TileHeight).SceneObject;
        var view = tile.AddComponent<GiftTileShopView>();
        PlacedParts.Label(tile, "Headline", UiTypeScale.H1, 0, 300, TileWidth - 96, 80, DepthTile + 2, key: GiftHeadlineKey).Color = UiPalette.Gold;
        // Both effects come back switched off, and OnCollectGift turns on the one whose symbol is
        // visible. Their colours match the tint Icon gives to the two symbols.
        view.budgetFx = ShopEffects.Burst(tile, "BudgetFx", UiPalette.Positive, new Vector3(0, 60, 0));
        view.coinsFx = ShopEffects.Burst(tile, "CoinsFx", UiPalette.Gold, new Vector3(0, 60, 0));
        // The two symbols share one spot; the view's Render shows one and hides the other by
        // reward type.
        view.budgetSymbol = Icon(tile, icons, "BudgetSymbol", HeaderAtlas.Budget, 0, 100, 200).SceneObject;
        view.coinsSymbol = Icon(tile, icons, "CoinsSymbol", HeaderAtlas.Coins, 0, 100, 200).SceneObject;
        view.amountLabel = PlacedParts.Label(tile, "Amount", UiTypeScale.H1, 0, -70, 600, 90, DepthTile + 2);
        PlacedParts.Button(tile, atlas, "Collect", GiftCollectKey, 0, -280, 420, 100, DepthTile + 3, view, v => v.OnCollectGift());
    }

    private static void OfferTile(SceneObject slot, UiAtlas atlas, UiAtlas icons)
    {
        var tile = PlacedParts.Panel(slot, atlas, "OfferTile", UiPalette.Surface, DepthTile, 0, 0, TileWidth, TileHeight).SceneObject;
        var view = tile.AddComponent<SpecialOfferShopTileView>();
        // The headline is narrowed and moved left to clear the discount badge: it spans -470 to
        // 310, and the badge starts at 330.
        var headline = PlacedParts.Label(tile, "Headline", UiTypeScale.H1, -80, 330, TileWidth - 300, 80, DepthTile + 2);
        headline.Color = UiPalette.Gold;
        view.headlineLabel = headline.SceneObject.AddComponent<UIExtendedLocalize>();
        var badge = PlacedParts.Panel(tile, atlas, "Discount", UiPalette.Negative, DepthTile + 3, 420, 330, 180, 80).SceneObject;
        view.priceReductionLabel = PlacedParts.Label(badge, "Value", UiTypeScale.H2, 0, 0, 160, 64, DepthTile + 4);
        view.priceReductionLabel.Color = UiPalette.TextOnPrimary;
        view.expirationTimeLabel = PlacedParts.Label(tile, "Countdown", UiTypeScale.BodyStrong, 0, 250, 400, 48, DepthTile + 2);
        view.expirationTimeLabel.Color = UiPalette.TextSecondary;
        view.bundledProducts = new SpecialOfferContentRenderer?[4];
        // Blocks are 256 apart around the middle: -384, -128, 128 and 384. The 1.5 is the middle
        // index of four, so it must change along with the array's length.
        for (var i = 0; i < view.bundledProducts.Length; i++)
            view.bundledProducts[i] = ContentSlot(tile, atlas, icons, "Block" + i, (i - 1.5f) * (SlotWidth + 16), 20);
        view.originalPrice = PlacedParts.Label(tile, "OriginalPrice", UiTypeScale.Body, -300, -310, 300, 44, DepthTile + 2);
        view.originalPrice.Color = UiPalette.TextSecondary;
        view.price = PlacedParts.Label(tile, "Price", UiTypeScale.H2, -300, -350, 300, 56, DepthTile + 2);
        PlacedParts.Button(tile, atlas, "Buy", OfferBuyKey, 220, -330, 420, 100, DepthTile + 3, view, v => v.OnBuyClick());
    }

    /// <summary>
    /// Lays the parts for currency, player, packs and items over one another in the same block; the
    /// renderer receives them as fields and lists.
    /// </summary>
    private static SpecialOfferContentRenderer ContentSlot(SceneObject tile, UiAtlas atlas, UiAtlas icons, string name, float x, float y)
    {
        var block = PlacedParts.Panel(tile, atlas, name, UiPalette.SurfaceRaised, DepthTile + 1, x, y, SlotWidth, SlotHeight).SceneObject;
        var renderer = block.AddComponent<SpecialOfferContentRenderer>();
        renderer.headline = PlacedParts.Label(block, "Headline", UiTypeScale.BodyStrong, 0, 150, SlotWidth - 24, 44, DepthTile + 3);
        renderer.currency1 = Icon(block, icons, "Budget", HeaderAtlas.Budget, 0, 30, 120);
        renderer.currency2 = Icon(block, icons, "Coins", HeaderAtlas.Coins, 0, 30, 120);
        renderer.currencyAmount = PlacedParts.Label(block, "Amount", UiTypeScale.H2, 0, -110, SlotWidth - 24, 56, DepthTile + 3);
        renderer.fieldPlayerImage = Icon(block, atlas, "FieldPlayer", UiStyleAtlas.Circle, 0, 30, 140);
        renderer.fieldPlayerImage.Color = UiPalette.Primary;
        renderer.fieldPlayerPotential = Icon(block, GameAtlas.Build(), "Potential", "ClubStar8", 0, -110, 40);
        // Icon makes squares, so the potential's sprite is stretched to its wide shape afterwards.
        renderer.fieldPlayerPotential.SetDimensions(200, 36);
        renderer.itemCount = PlacedParts.Label(block, "Count", UiTypeScale.BodyStrong, 0, -150, SlotWidth - 24, 40, DepthTile + 3);
        renderer.silverPack = BoosterPackTextures.Draw(inventory.model.vo.BoosterPackType.default_silver);
        renderer.goldPack = BoosterPackTextures.Draw(inventory.model.vo.BoosterPackType.default_gold);
        renderer.blackPack = BoosterPackTextures.Draw(inventory.model.vo.BoosterPackType.default_black);
        // One row has a slot in the middle, the other a gap. The object names come from the test
        // count == 3, so changing a row's length also changes its slots' names.
        foreach (var (list, count) in new[] { (renderer.oddPacks, 3), (renderer.evenPacks, 2) })
        {
            for (var k = 0; k < count; k++)
                list.Add(PackSlot(block, (count == 3 ? "OddPack" : "EvenPack") + k, SlotX(k, count), 10));
        }

        foreach (var (list, count) in new[] { (renderer.oddItems, 3), (renderer.evenItems, 2) })
        {
            for (var k = 0; k < count; k++)
                list.Add(ItemSlot(block, (count == 3 ? "OddItem" : "EvenItem") + k, SlotX(k, count), 10));
        }

        // Like its slots, the block starts hidden, so one that receives no content leaves no empty
        // panel.
        block.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// Centres a row of slots 72 apart: three give -72, 0 and 72, two give -36 and 36. Dividing by
    /// 2f matters, as whole-number division would place two slots at 0 and 72.
    /// </summary>
    private static float SlotX(int k, int count) => (k - ((count - 1) / 2f)) * 72;

    private static UiTexture PackSlot(SceneObject block, string name, float x, float y)
    {
        var slot = UiBuilder.Under(block, name).At(x, y).Add<UiTexture>(texture =>
        {
            texture.Depth = DepthTile + 3;
            texture.SetDimensions(64, 88);
        }).Object;
        // The count label is not returned with the texture; it can be reached as the child named
        // Count.
        PlacedParts.Label(slot, "Count", UiTypeScale.BodyStrong, 0, -84, 80, 36, DepthTile + 4);
        slot.SetActive(false);
        return slot.GetComponent<UiTexture>()!;
    }

    /// <summary>
    /// Stacks a base sprite, three textures of different shape and a label at rising depths. The
    /// renderer gets the textures by shape: square, larger square, and half as wide as it is high.
    /// </summary>
    private static AbstractInventoryItemIconRenderer ItemSlot(SceneObject block, string name, float x, float y)
    {
        var slot = UiBuilder.Under(block, name).At(x, y).Add<UiSprite>(sprite =>
        {
            sprite.Depth = DepthTile + 3;
            sprite.SetDimensions(64, 64);
        }).Object;
        var renderer = slot.AddComponent<InventoryItemIconRenderer>();
        renderer.texture1X1 = ItemTexture(slot, "Square", 64, 64);
        renderer.texture1X1Big = ItemTexture(slot, "Big", 72, 72);
        renderer.texture1X2 = ItemTexture(slot, "Tall", 32, 64);
        renderer.label = PlacedParts.Label(slot, "Position", UiTypeScale.Small, 0, -24, 64, 24, DepthTile + 5);
        slot.SetActive(false);
        return renderer;
    }

    private static UiTexture ItemTexture(SceneObject parent, string name, int width, int height) =>
        UiBuilder.Under(parent, name).Add<UiTexture>(texture =>
        {
            texture.Depth = DepthTile + 4;
            texture.SetDimensions(width, height);
        }).Object.GetComponent<UiTexture>()!;

    /// <summary>
    /// Makes a square sprite and tints it by sprite name: coins gold, budget in the positive
    /// colour, others white. A caller that wants another colour sets it on the returned icon, as
    /// ContentSlot does for the player image.
    /// </summary>
    private static UiSprite Icon(SceneObject parent, UiAtlas atlas, string name, string sprite, float x, float y, int size)
    {
        UiBuilder.Under(parent, name).At(x, y).Add<UiSprite>(out var icon, s =>
        {
            s.Atlas = atlas;
            s.SpriteName = sprite;
            s.Depth = DepthTile + 3;
            s.SetDimensions(size, size);
            s.Color = sprite switch
            {
                HeaderAtlas.Coins => UiPalette.Gold,
                HeaderAtlas.Budget => UiPalette.Positive,
                _ => Color.White,
            };
        });
        return icon;
    }
}
