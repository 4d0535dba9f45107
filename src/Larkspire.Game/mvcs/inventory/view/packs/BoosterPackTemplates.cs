/*
 * Builds the pack shop and the opening screen in code and registers both under their paths. Both
 * builders work alike: make the root, switch it off, add the stage, the bootstrap and the
 * controls, wire the view's fields, then switch the screen on. The screens refer to each other in
 * two ways: the shop loads the opening screen while it is being built, whereas the opening screen
 * keeps only the shop's name. A direct load in both directions would make the builders call each
 * other without end.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>
/// The two pack screens at the 1920x1080 reference layout, each over its own 3D pack scene: the pack shop (the row
/// of packs above, the amount slider, the price and the buy button below) and the opening screen (the slots above,
/// the opening area below with the accept button and the link to the shop).
/// </summary>
public static class BoosterPackTemplates
{
    /// <summary>
    /// Serves as the registration key and gives the root its name through NameOf. The mediators
    /// search menu names for "PacksShop" and "PacksOpen", so a renamed path must keep those parts.
    /// </summary>
    public const string ShopPath = "Prefabs/Menus/BoosterPacksShopContext";
    public const string OpenPath = "Prefabs/Menus/BoosterPacksOpenContext";
    public const string ShopHeadline = "screen_booster_pack_shop_headline";
    public const string OpenHeadline = "screen_booster_pack_open_headline";
    public const string BuyKey = "shop_buy";
    public const string AcceptKey = "dialog_ok";
    public const string ShopLinkKey = "shop_link_packs";
    public const string BuyButtonName = "Buy";
    public const string SliderName = "Amount";
    public const string DropAreaName = "DropArea";
    public const string AcceptButtonName = "Accept";
    public const string ShopButtonName = "PackShop";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int BarY = -380;
    public const int SliderWidth = 640;
    public const int SliderHeight = 36;
    public const int DropWidth = 1240;
    public const int DropHeight = 220;

    /// <summary>
    /// The builders are passed as functions that hold on to the atlas. The opening screen is
    /// registered first because BuildShop loads it by its path.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(OpenPath, () => BuildOpen(atlas));
        UiTemplates.Register(ShopPath, () => BuildShop(atlas));
        ItemStarTextures.Register();
    }

    public static SceneObject BuildShop(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(ShopPath), Width, Height);
        ScreenParts.Headline(screen, ShopHeadline);
        // Kept off until the fields are wired, so that no component starts half set up; the view's
        // Start, for one, already reads the slider and renders the packs.
        screen.SetActive(false);
        screen.AddComponent<BoosterPackStage>();
        screen.AddComponent<BoosterPackShopBootstrap>();
        // The width of 1920 - 96 = 1824 leaves 48 free on either side of the centred bar.
        var bar = MoneyScreenParts.Panel(screen, atlas, "Bar", new Vector3(0, BarY, 0), Width - 96, 160);
        var view = bar.AddComponent<BoosterPackShopView>();
        view.amountLabel = MoneyScreenParts.Label(bar, "AmountLabel", UiTypeScale.H2, new Vector3(-700, 0, 0), 300, UiAlignment.Left);
        view.slider = Slider(bar, atlas, new Vector3(-170, 0, 0));
        view.pricePrefixLabel = MoneyScreenParts.Label(bar, "PricePrefix", UiTypeScale.Body, new Vector3(300, 0, 0), 180, UiAlignment.Right, UiPalette.TextSecondary);
        view.priceLabel = MoneyScreenParts.Label(bar, "Price", UiTypeScale.H2, new Vector3(470, 0, 0), 140, UiAlignment.Left, UiPalette.Gold);
        var buy = MoneyScreenParts.Button(bar, atlas, BuyButtonName, BuyKey, new Vector3(720, 0, 0), 240, 96);
        var button = buy.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Primary);
        // The handler is given by name and as a call; nameof keeps the name right when the method
        // is renamed. The click switches off view.buyButton, so that field must be this same
        // button.
        button.OnClick.Add(UiEventDelegate.Bind(view, nameof(BoosterPackShopView.OnBuyButtonClicked), v => v.OnBuyButtonClicked()));
        view.buyButton = button;
        // Serves as the pattern for the view's pool: the view copies it up to ten times and
        // removes the drag parts from the copies, not from this object.
        view.boosterPackPrefab = BoosterPackModel.Build();
        view.openContext = UiTemplates.Load(OpenPath);
        screen.SetActive(true);
        return screen;
    }

    public static SceneObject BuildOpen(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(OpenPath), Width, Height);
        ScreenParts.Headline(screen, OpenHeadline);
        screen.SetActive(false);
        screen.AddComponent<BoosterPackStage>();
        screen.AddComponent<OpenBoosterPackBootstrap>();
        var slots = UiBuilder.Under(screen, "Slots").Object;
        // The prefab has to be in place before the list view first renders, as the view makes its
        // models only once.
        slots.AddComponent<BoosterPackListView>().boosterPackPrefab = BoosterPackModel.Build();

        // Centred at x -200 and 1240 wide, the area reaches from -820 to 420. The shop button, 400
        // wide at 660, begins at 460, which leaves a gap of 40; widening either must respect that.
        var area = UiBuilder.Under(screen, DropAreaName).At(-200, BarY + 40).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20Outline, UiPalette.Accent, 2, DropWidth, DropHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        area.AddComponent<BoxCollider>();
        area.AddComponent<UiDragDropContainer>();
        var drop = area.AddComponent<BoosterPackDropView>();
        drop.cover = UiBuilder.Under(area, "Cover").Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface with { A = 0.6f }, 3, DropWidth, DropHeight)).Object;
        // The cover has the size of the drop area and would lie over it from the start if it were
        // left on.
        drop.cover.SetActive(false);
        // A child of the screen, not of the drop area, though it is centred on the same point;
        // moving the area means moving this too.
        var accept = MoneyScreenParts.Button(screen, atlas, AcceptButtonName, AcceptKey, new Vector3(-200, BarY + 40, 0), 320, 96);
        var acceptButton = accept.AddComponent<UiButton>();
        ScreenParts.Tint(acceptButton, UiPalette.Primary);
        acceptButton.OnClick.Add(UiEventDelegate.Bind(drop, nameof(BoosterPackDropView.OnAcceptBoosterPackButtonClick), v => v.OnAcceptBoosterPackButtonClick()));
        // Lifts the button above the drop area and its cover, which it overlaps.
        accept.GetComponent<UiSprite>()!.Depth = 6;
        drop.acceptBoosterPackButton = accept;
        // Loaded by name when pressed: the shop's template holds this screen as its next one.
        var shop = MoneyScreenParts.Button(screen, atlas, ShopButtonName, ShopLinkKey, new Vector3(660, BarY + 40, 0), 400, 96);
        shop.AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(ShopPath);
        drop.shopButtonCollider = shop.GetComponent<BoxCollider>();
        // Both item templates are built once with the screen and given to the drop view as
        // prefabs.
        drop.itemPrefab = BoosterPackItemTemplates.Dropped(atlas);
        drop.rejectedItemPrefab = BoosterPackItemTemplates.Rejected(atlas);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// The track is both the background and the part that takes input, so the collider and the
    /// slider sit on it. The fill is its child and has the same full size.
    /// </summary>
    private static UiSlider Slider(SceneObject parent, UiAtlas atlas, Vector3 position)
    {
        var track = UiBuilder.Under(parent, SliderName).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 3, SliderWidth, SliderHeight);
            // Lets the collider added below take its size from the sprite, so no size is set on
            // it.
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        track.Transform.LocalPosition = position;
        track.AddComponent<BoxCollider>();
        var fill = UiBuilder.Under(track, "Fill").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Accent, 4, SliderWidth, SliderHeight)).Object;
        var slider = track.AddComponent<UiSlider>();
        slider.Foreground = fill.GetComponent<UiSprite>();
        slider.Background = track.GetComponent<UiSprite>();
        // The view turns a value into an amount as floor(value * 9 + 1): 0.54 gives 5.86 and so 5
        // packs. The view sets the same value again in its Start, so a different start belongs in
        // the constant.
        slider.Value = BoosterPackShopView.StartValue;
        return slider;
    }
}
