/*
 * Builds the building screen in code and registers the builder under the prefab path. Build makes
 * an inactive root, adds the column, lets Header and List fill it and only then switches the root
 * on. Row makes the prefab the list view uses for its levels. Button and Label are the shared
 * helpers that fix sizes and depths. Positions are relative to the parent's centre, so edges are
 * worked out from half widths and heights.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.building.view.ui;
using com.quorvane.larkspire.mvcs.building.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>
/// The building screen at the 1920x1080 reference layout: a column on the right over the ground, the header with
/// name, description, level, skin and close buttons on top and the slot's levels below, one row per level.
/// </summary>
public static class BuildingTemplate
{
    public const string Path = "Prefabs/Menus/BuildingContext";
    public const string LevelKey = "building_screen_level";
    public const string SkinKey = "building_screen_change_skin";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int ColumnWidth = 860;
    public const int Margin = 40;
    /// <summary>
    /// Reserved at the top of the column; List starts below it, while Header places its parts by
    /// fixed offsets that have to stay within it.
    /// </summary>
    public const int HeaderHeight = 300;
    public const int RowHeight = 128;

    /// <summary>Above the home pages, under the in-game header and the list's own window.</summary>
    public const int PanelDepth = 1;

    // The column stands under the in-game header strip, which draws over the screen.
    private const int ColumnHeight = Height - UiSpacing.HeaderHeight - 2 * Margin;

    /// <summary>
    /// Hands over a function, so registering builds nothing itself.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.OverlayRoot(UiTemplates.NameOf(Path), PanelDepth);
        // Stays off until the components have their fields and click handlers, so none of them
        // starts half wired.
        screen.SetActive(false);
        screen.AddComponent<common.config.ContextDataReciever>();
        screen.AddComponent<BuildingBootstrap>();
        var column = UiBuilder.Under(screen, "Column")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Bg, 10, ColumnWidth, ColumnHeight)).Object;
        // x is 960 - 40 - 430 = 490, so the column spans 60 to 920 and leaves the 40 margin on the
        // right. Moving it down by half the header strip leaves the same margin under the strip
        // and above the screen's bottom.
        column.Transform.LocalPosition = new Vector3(Width / 2f - Margin - ColumnWidth / 2f, -UiSpacing.HeaderHeight / 2f, 0);
        Header(column, atlas);
        List(column, atlas);
        screen.SetActive(true);
        return screen;
    }

    private static void Header(SceneObject column, UiAtlas atlas)
    {
        // The column's upper edge; the header object stays at the column's centre, so every y here
        // is counted down from it.
        var top = ColumnHeight / 2f;
        var header = UiBuilder.Under(column, "Header").Object;
        var view = header.AddComponent<BuildingInstanceHeaderView>();
        // 660 wide around -40, so the name ends at 290 and clears the close button, which begins
        // at 320.
        view.nameLabel = Label(header, "Name", UiTypeScale.H1, new Vector3(-40, top - 60, 0), ColumnWidth - 200, UiAlignment.Left, UiPalette.TextPrimary);
        // The localising component sits on the label's own object; the view gives it the display
        // level as parameter when it renders.
        view.level = Label(header, "Level", UiTypeScale.H2, new Vector3(0, top - 130, 0), ColumnWidth - 80, UiAlignment.Left, UiPalette.Gold)
            .SceneObject.AddComponent<UIExtendedLocalize>();
        view.level.Key = LevelKey;
        view.descriptionLabel = Label(header, "Description", UiTypeScale.Body, new Vector3(0, top - 210, 0), ColumnWidth - 80, UiAlignment.Left, UiPalette.TextSecondary);
        // Only the reference is stored; no click handler is bound in this class.
        var close = Button(header, atlas, "Close", "X", new Vector3(ColumnWidth / 2f - 70, top - 60, 0), 80, UiPalette.SurfaceRaised);
        view.closeButton = close.GetComponent<UiButton>();
        var skin = Button(header, atlas, "ChangeSkin", "", new Vector3(ColumnWidth / 2f - 170, top - 130, 0), 180, UiPalette.Accent);
        skin.GetComponentInChildren<UiLabel>(true)!.SceneObject.AddComponent<UIExtendedLocalize>().Key = SkinKey;
        // The click raises the view's signal, which the header's mediator passes on to the ground.
        skin.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(view, nameof(BuildingInstanceHeaderView.ChangeBuildingAsset), v => v.ChangeBuildingAsset()));
        view.changeSkinAssetBtn = skin;
    }

    private static void List(SceneObject column, UiAtlas atlas)
    {
        // With the shift of -170 below, the window runs from 340 under the column's top edge down
        // to its bottom edge.
        var height = ColumnHeight - HeaderHeight - Margin;
        var list = UiBuilder.Under(column, "Levels").Object;
        list.Transform.LocalPosition = new Vector3(0, -(HeaderHeight + Margin) / 2f, 0);
        var view = list.AddComponent<BuildingListView>();
        view.listElementPrefab = Row(atlas, ColumnWidth - 2 * Margin);
        ScreenParts.ListWindow(list, ColumnWidth - 2 * Margin, height, RowHeight, Vector3.Zero).AddComponent<UIBuildingList>();
    }

    /// <summary>A level's row: number, description and duration, and the upgrade, instant-finish and reached parts.</summary>
    public static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("BuildingRow");
        // The background is 118 high in a 128 row, which leaves a gap of 10 between rows.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 11, width, RowHeight - 10);
        var renderer = row.AddComponent<BuildingListElementRenderer>();
        var left = -width / 2f;
        // Both numbers take the same spot, and upgradeType is what tells their renderers apart.
        foreach (var (type, style) in new[] { (BuildingLevelRenderer.UpgradeType.Major, UiTypeScale.H1), (BuildingLevelRenderer.UpgradeType.Minor, UiTypeScale.H2) })
        {
            var number = UiBuilder.Under(row, "Level" + type).Object;
            number.Transform.LocalPosition = new Vector3(left + 60, 0, 0);
            var level = number.AddComponent<BuildingLevelRenderer>();
            level.upgradeType = type;
            level.level = Label(number, "Number", style, Vector3.Zero, 100, UiAlignment.Center, type == BuildingLevelRenderer.UpgradeType.Major ? UiPalette.Gold : UiPalette.TextSecondary);
        }

        // Adding 220, half the label's width, makes the text begin 130 from the row's left edge,
        // clear of the number, which ends at 110.
        renderer.description = Label(row, "Description", UiTypeScale.Body, new Vector3(left + 130 + 220, 18, 0), 440, UiAlignment.Left, UiPalette.TextPrimary)
            .SceneObject.AddComponent<UIExtendedLocalize>();
        renderer.duration = Label(row, "Duration", UiTypeScale.BodyStrong, new Vector3(left + 130 + 220, -26, 0), 440, UiAlignment.Left, UiPalette.TextSecondary);

        var upgrade = Button(row, atlas, "Upgrade", "", new Vector3(width / 2f - 120, 0, 0), 200, UiPalette.Positive);
        var upgradeRenderer = upgrade.AddComponent<BuildingUpgradeRenderer>();
        upgradeRenderer.price = upgrade.GetComponentInChildren<UiLabel>(true);
        var upgradeButton = upgrade.GetComponent<UiButton>()!;
        // One click has two handlers, the button renderer's own and then the row's Upgrade; both
        // must stay bound.
        upgradeButton.OnClick.Add(UiEventDelegate.Bind(upgradeRenderer, nameof(BuildingUpgradeRenderer.OnUpgradeInstatnClick), r => r.OnUpgradeInstatnClick()));
        upgradeButton.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(BuildingListElementRenderer.Upgrade), r => r.Upgrade()));

        // Same place and width as the upgrade button, so the two would cover each other if shown
        // together.
        var instant = Button(row, atlas, "Instant", "", new Vector3(width / 2f - 120, 0, 0), 200, UiPalette.Gold);
        var instantRenderer = instant.AddComponent<BuildingInstantBuyRenderer>();
        instantRenderer.price = instant.GetComponentInChildren<UiLabel>(true);
        instant.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(BuildingListElementRenderer.BuyInstant), r => r.BuyInstant()));

        var bought = UiBuilder.Under(row, "Bought").Add<UiSprite>(sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = UiStyleAtlas.Rounded12;
            sprite.Color = UiPalette.Positive;
            // Between the labels at 12 and the buttons at 14.
            sprite.Depth = 13;
            sprite.SetDimensions(56, 56);
        }).Object;
        bought.Transform.LocalPosition = new Vector3(width / 2f - 60, 0, 0);
        bought.AddComponent<BuildingBoughtRenderer>();
        return row;
    });

    private static SceneObject Button(SceneObject parent, UiAtlas atlas, string name, string text, Vector3 position, int width, Color color)
    {
        var button = UiBuilder.Under(parent, name)
            .Add<UiSprite>(sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, color, 14, width, 72);
                // Lets the collider added next follow the sprite's size, so the clickable area
                // matches what is drawn.
                sprite.AutoResizeBoxCollider = true;
            })
            .Add<BoxCollider>(out _)
            .Add<UiButton>(b => ScreenParts.Tint(b, color)).Object;
        button.Transform.LocalPosition = position;
        var label = Label(button, "Label", UiTypeScale.BodyStrong, Vector3.Zero, width - 16, UiAlignment.Center, UiPalette.TextPrimary);
        label.Text = text;
        // Label sets 12, which would put the text behind the button's sprite at 14.
        label.Depth = 15;
        return button;
    }

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Vector3 position, int width, UiAlignment alignment, Color color)
    {
        var label = UiBuilder.Under(parent, name).Add<UiLabel>(l =>
        {
            style.ApplyTo(l);
            l.Color = color;
            l.Depth = 12;
            l.Alignment = alignment;
            // Long translations shrink into the box instead of growing over their neighbours,
            // which the fixed positions rely on.
            l.Overflow = UiOverflow.ShrinkContent;
            // The cast drops the fraction: a size of 24 gives 33.6 and so a height of 33.
            l.SetDimensions(width, (int)(style.Size * 1.4f));
        }).Object;
        label.Transform.LocalPosition = position;
        return label.GetComponent<UiLabel>()!;
    }
}
