/*
 * Builds the inventory screen in code as one tree of scene objects. Register hands UiTemplates a
 * factory, and Build lays out a page with two panels in the same place, one for item rows and one
 * for building skins, below a bar of tabs. Row, SkinRow and Tab make the prefabs that the list
 * views and the tab navigation are given. The tree stays inactive until its references are set,
 * because the navigation creates its tabs in OnCreate from those fields. Offsets are measured from
 * the parent's centre, so left edges are negative.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>
/// The inventory screen at the 1920x1080 reference layout: the category tabs across the top and below them the
/// item rows, one stack each, with icon, stars, texts, stack size and the sell and apply buttons.
/// </summary>
public static class InventoryTemplate
{
    public const string Path = "Prefabs/Menus/InventoryContext";
    public const string TitleKey = "inventory_title";
    public const string SellKey = "inventory_sell_button";
    public const string ApplyKey = "inventory_apply_button";
    public const string NoEntriesKey = "inventory_no_items";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int TabHeight = 72;
    public const int RowHeight = 128;
    public const int IconSize = 96;
    public const int TabGroup = 7401;
    public const int SkinRowHeight = 232;
    /// <summary>
    /// Bounds the loop in SkinRow. At the current row width of 1776 the third slot ends at x 364
    /// and the apply button starts at 618; a fifth slot would end at 620 and run into the button.
    /// </summary>
    public const int SkinPartSlots = 3;
    public const string ApplySkinKey = BuildingSkinListElementRenderer.ButtonEnabledKey;

    /// <summary>The tabs and their order; hair, beards and tattoos are listed among the looks.</summary>
    public static readonly InventoryItemFilter[] Tabs =
    [
        InventoryItemFilter.boost, InventoryItemFilter.skill, InventoryItemFilter.vanityClubLogo, InventoryItemFilter.vanityClubColor,
        InventoryItemFilter.vanityJersey, InventoryItemFilter.vanityLook, InventoryItemFilter.vanityStadium,
    ];

    /// <summary>
    /// The lambda captures the atlas, and Build runs when the factory is called, not at
    /// registration.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, TitleKey);
        screen.SetActive(false);
        screen.AddComponent<InventoryBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var top = Height / 2f - Margin;
        var innerWidth = Width - 2 * Margin;
        // Integer division: 1824 / 7 gives 260 and leaves 4 units of the bar unused. Adding a
        // category to Tabs narrows every tab.
        var tabWidth = innerWidth / Tabs.Length;

        // 1080 - 96 - 72 - 24 = 888, where 24 is the gap below the tab bar. Centred at y -48, the
        // panel reaches from -492 to 396, and the bar begins at 420.
        var panelHeight = Height - 2 * Margin - TabHeight - 24;
        var panel = MoneyScreenParts.Panel(content, atlas, "Items", new Vector3(0, -Height / 2f + Margin + panelHeight / 2f, 0), innerWidth, panelHeight);
        var view = panel.AddComponent<InventoryItemListView>();
        // The prefab and the list window below take the same width, 1776, so a change to one has
        // to be made to the other.
        view.listElementPrefab = Row(atlas, innerWidth - 48);
        ScreenParts.ListWindow(panel, innerWidth - 48, panelHeight - 48, RowHeight, Vector3.Zero).AddComponent<UIInventoryItemList>();
        view.noEntriesObject = MoneyScreenParts.Caption(panel, "NoEntries", NoEntriesKey, UiTypeScale.Body, Vector3.Zero, innerWidth - 96, color: UiPalette.TextSecondary).SceneObject;
        view.loadingIndicator = UiBuilder.Under(panel, "Loading").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.Gold, 20, 96, 96)).Object;

        // The stadium tab shows the skins in place of the item rows.
        var skins = MoneyScreenParts.Panel(content, atlas, "Skins", new Vector3(0, -Height / 2f + Margin + panelHeight / 2f, 0), innerWidth, panelHeight);
        var skinView = skins.AddComponent<BuildingSkinListView>();
        // As with the item rows, the prefab's width has to match the window's.
        skinView.listElementPrefab = SkinRow(atlas, innerWidth - 48);
        // Rows take their height as a share of the panel.
        skinView.listElementHeight = SkinRowHeight / (float)panelHeight;
        ScreenParts.ListWindow(skins, innerWidth - 48, panelHeight - 48, SkinRowHeight, Vector3.Zero).AddComponent<UIBuildingSkinList>();

        // The tabs share the bar's width, each anchored to its column; the bar wears the page's colour, since a
        // widget's alpha carries to the widgets under it.
        var bar = UiBuilder.Under(content, "Tabs").At(0, top - TabHeight / 2f).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Bg;
            rect.SetDimensions(innerWidth, TabHeight);
        }).Object;
        // The navigation looks this renderer up on its own object in OnCreate and hands it each
        // tab; without it the tabs would be created but not arranged in columns.
        bar.AddComponent<DynamicColumRenderer>();
        var navi = bar.AddComponent<UIInventoryTabNavi>();
        // A tab that is turned on passes its filter to both lists, so both references are needed;
        // the navigation silently skips a list that is null.
        navi.itemListView = view;
        navi.buildingSkinListView = skinView;
        // Twelve units narrower than the column, 248 of 260, which leaves a gap between
        // neighbouring tabs.
        navi.tabPrefab = Tab(atlas, tabWidth - 12);
        // In Start the navigation filters both lists by this category, provided a tab with its
        // name was created.
        navi.activeTab = Tabs[0];
        navi.toggleGroup = TabGroup;
        // The position in Tabs becomes the sort value, boost 0 up to vanityStadium 6, and the
        // navigation orders by the smallest value. Reordering Tabs is therefore enough to reorder
        // the bar.
        navi.categorySortOrderList = Tabs.Select((filter, index) => new InventoryItemFilterSorting { inventoryItemType = filter, sorting = index }).ToList();
        // Activation comes last: CreateNavi returns without making a tab while tabPrefab is null,
        // so everything assigned above has to be in place by now.
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// The navigation copies this prefab once per category, then names and activates the copy and
    /// sets its filter. The caption gets no key here because the filter setter writes its text.
    /// </summary>
    private static SceneObject Tab(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var tab = UiBuilder.Create("Tab").Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 4, width, TabHeight - 8);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        tab.AddComponent<BoxCollider>();
        MoneyScreenParts.Label(tab, "Caption", UiTypeScale.Button, Vector3.Zero, width - 24, color: UiPalette.TextOnPrimary);
        var button = tab.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Primary);
        var toggle = tab.AddComponent<UIInventoryItemTypeToggle>();
        toggle.InstantTween = true;
        // The caption has to exist before this lookup, and it is the only label under the tab, so
        // the search cannot pick a wrong one.
        toggle.nameLabel = tab.GetComponentInChildren<UiLabel>(true);
        toggle.disabledTabLabelColor = UiPalette.TextSecondary;
        // At y -28 and 8 high, the gold bar covers -32 to -24 and so sits flush with the bottom
        // edge of the 64 high tab.
        toggle.ActiveSprite = UiBuilder.Under(tab, "Active").At(0, -(TabHeight / 2f) + 8).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Gold, 6, width - 24, 8)).Object.GetComponent<UiSprite>();
        return tab;
    });

    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("ItemRow");
        // The plate is 12 lower than RowHeight, so stacked rows show a gap between them.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 12);
        var left = -width / 2f;
        var iconObject = UiBuilder.Under(row, "Icon").At(left + 24 + IconSize / 2f, 0).Add<UiSprite>(sprite =>
        {
            sprite.Depth = 6;
            sprite.SetDimensions(IconSize, IconSize);
        }).Object;
        // Three textures share the icon's centre, one per shape: 96x96, an enlarged 112x112 and a
        // half-width 48x96. The icon renderer gets all three.
        var square = Texture(iconObject, "Square", IconSize, IconSize);
        var big = Texture(iconObject, "Big", IconSize + 16, IconSize + 16);
        var tall = Texture(iconObject, "Tall", IconSize / 2, IconSize);
        var shortLabel = MoneyScreenParts.Label(iconObject, "Position", UiTypeScale.BodyStrong, new Vector3(0, -IconSize / 2f + 14, 0), IconSize);
        // Texture defaults to depth 7, so 8 puts the label in front of the picture.
        shortLabel.Depth = 8;
        var icon = iconObject.AddComponent<InventoryItemIconRenderer>();
        icon.texture1X1 = square;
        icon.texture1X1Big = big;
        icon.texture1X2 = tall;
        icon.label = shortLabel;
        icon.brandNewAtlases = [ClubLogoAtlas.Build()];

        // Text starts 24 right of the icon. With a row of 1776, left is -888 and textX is -744;
        // the 600 wide labels are centred 300 further on, so they begin exactly at textX.
        var textX = left + 48 + IconSize;
        var renderer = row.AddComponent<InventoryListElementRenderer>();
        renderer.iconRenderer = icon;
        renderer.itemName = MoneyScreenParts.Label(row, "Name", UiTypeScale.BodyStrong, new Vector3(textX + 300, 30, 0), 600, UiAlignment.Left);
        renderer.categoryName = MoneyScreenParts.Label(row, "Category", UiTypeScale.Caption, new Vector3(textX + 300, -4, 0), 600, UiAlignment.Left, UiPalette.TextSecondary);
        renderer.itemDescription = MoneyScreenParts.Label(row, "Description", UiTypeScale.Caption, new Vector3(textX + 300, -36, 0), 600, UiAlignment.Left, UiPalette.TextSecondary);
        renderer.detailLabel = MoneyScreenParts.Label(row, "Detail", UiTypeScale.BodyStrong, new Vector3(textX + 700, 0, 0), 120);
        var stars = UiBuilder.Under(row, "Stars").At(textX + 880, 0).Add<UiSprite>(sprite =>
        {
            // The stars use the game atlas, not the atlas passed in for the plates and buttons.
            sprite.Atlas = GameAtlas.Build();
            sprite.Depth = 6;
            sprite.SetDimensions(160, 32);
        }).Object;
        stars.AddComponent<InventoryItemStarsRenderer>();
        // Centred on the icon's right edge, 8 below its top, so the badge overlaps the corner;
        // depth 7 and the count's 8 keep it above the icon sprite.
        var amount = UiBuilder.Under(row, "Amount").At(left + 24 + IconSize, IconSize / 2f - 8).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Primary, 7, 40, 40)).Object;
        MoneyScreenParts.Label(amount, "Count", UiTypeScale.Caption, Vector3.Zero, 40, color: UiPalette.TextOnPrimary).Depth = 8;
        renderer.amountContainer = amount;

        var sell = MoneyScreenParts.Button(row, atlas, "Sell", SellKey, new Vector3(width / 2f - 120, 0, 0), 200, 72);
        // Using nameof keeps the bound name in step when the handler is renamed.
        sell.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(renderer, nameof(InventoryListElementRenderer.OnSellItemButtonClick), r => r.OnSellItemButtonClick()));
        // Relies on the button helper naming its label "Caption"; the lookup fails here if that
        // name changes. The shift left makes room for the price, which covers x 20 to 100 of a
        // button ending at 100.
        sell.Transform.Find("Caption")!.LocalPosition = new Vector3(-30, 0, 0);
        renderer.sellButton = sell;
        renderer.sellLabel = MoneyScreenParts.Label(sell, "Price", UiTypeScale.Button, new Vector3(60, 0, 0), 80, color: UiPalette.Gold);
        // Centred 220 left of the sell button; both are 200 wide, which leaves 20 between them.
        var apply = MoneyScreenParts.Button(row, atlas, "Apply", ApplyKey, new Vector3(width / 2f - 340, 0, 0), 200, 72);
        apply.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(renderer, nameof(InventoryListElementRenderer.OnApplyButtonClick), r => r.OnApplyButtonClick()));
        renderer.applyButton = apply;
        return row;
    });

    // A skin: its picture, name and what is missing on the left, its parts in the middle, the apply button right.
    private static SceneObject SkinRow(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("SkinRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, SkinRowHeight - 16);
        var left = -width / 2f;
        var renderer = row.AddComponent<BuildingSkinListElementRenderer>();
        renderer.buildingTexture = Texture(row, "Picture", 320, 180);
        // Texture takes no position, so the picture is moved afterwards: 24 of margin plus half of
        // its 320 width.
        renderer.buildingTexture.Transform.LocalPosition = new Vector3(left + 24 + 160, 0, 0);
        renderer.nameLabel = MoneyScreenParts.Label(row, "Name", UiTypeScale.H2, new Vector3(left + 380 + 230, 50, 0), 460, UiAlignment.Left);
        renderer.descriptionLabel = MoneyScreenParts.Label(row, "Description", UiTypeScale.Body, new Vector3(left + 380 + 230, -30, 0), 460, UiAlignment.Left, UiPalette.TextSecondary);
        for (var k = 0; k < SkinPartSlots; k++)
        {
            // Slots advance by 128, the icon plus a gap of 32: at a row width of 1776 their
            // centres are x 60, 188 and 316.
            var part = UiBuilder.Under(row, "Part" + k).At(left + 900 + k * (IconSize + 32) + IconSize / 2f, 0).Add<UiSprite>(sprite =>
            {
                sprite.Depth = 6;
                sprite.SetDimensions(IconSize, IconSize);
            }).Object;
            var icon = part.AddComponent<InventoryItemIconRenderer>();
            icon.texture1X1 = Texture(part, "Square", IconSize, IconSize);
            icon.label = MoneyScreenParts.Label(part, "Position", UiTypeScale.Caption, new Vector3(0, -IconSize / 2f + 14, 0), IconSize);
            var slot = part.AddComponent<BuildingSkinInventoryItemRenderer>();
            slot.iconRenderer = icon;
            // Centred at (32, -32) and 32 wide, the cross fills the lower right corner of the 96
            // wide part, in front of the texture at depth 7.
            slot.lockedObject = UiBuilder.Under(part, "Locked").At(IconSize / 3f, -IconSize / 3f).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Cross, UiPalette.Negative, 9, 32, 32)).Object;
            // Slots are added from left to right, so the list index equals k.
            renderer.itemSlots.Add(slot);
        }

        var apply = MoneyScreenParts.Button(row, atlas, "Apply", ApplySkinKey, new Vector3(width / 2f - 150, 0, 0), 240, 80);
        var button = apply.AddComponent<UiButton>();
        ScreenParts.Tint(button, UiPalette.Primary);
        button.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(BuildingSkinListElementRenderer.UseStadiumAsset), r => r.UseStadiumAsset()));
        renderer.useAssetBtn = button;
        // The caption follows the skin's state instead of one fixed text.
        var caption = apply.GetComponentInChildren<UIExtendedLocalize>(true)!;
        // The label is fetched through the localizing component, so this has to come before that
        // component is destroyed.
        renderer.btnLabel = caption.GetComponent<UiLabel>();
        EngineObject.DestroyImmediate(caption);
        return row;
    });


    /// <summary>A texture widget of an icon, for the item screens' templates.</summary>
    internal static UiTexture Texture(SceneObject parent, string name, int width, int height, int depth = 7) =>
        UiBuilder.Under(parent, name).Add<UiTexture>(texture =>
        {
            texture.Depth = depth;
            texture.SetDimensions(width, height);
        }).Object.GetComponent<UiTexture>()!;
}
