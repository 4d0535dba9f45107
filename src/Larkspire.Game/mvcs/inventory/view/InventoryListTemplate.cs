/*
 * Builds the scene objects of the side lists in code and registers one template per spawn
 * direction under the path the list factory loads. Build makes a full-size transparent root with
 * the fade, a column pinned to the left or right edge, and the row window inside it. Row and
 * DragCopy supply the list element and the object dragged from it, and share Icon for the picture.
 * Positions inside the column and the rows are measured from their centres.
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
/// The side inventory lists of the game scene, one per screen edge: a column below the header with headline,
/// description, close button and the stacks, each row dragged out as a copy of its icon.
/// </summary>
public static class InventoryListTemplate
{
    public const int ColumnWidth = 560;
    public const int RowHeight = 120;
    public const int IconSize = 88;
    public const int Margin = 16;
    public const int PanelDepth = 90;
    public const float FadeSeconds = 0.25f;

    public static void Register(UiAtlas atlas)
    {
        foreach (var direction in Enum.GetValues<SpawnDirection>())
        {
            // Only a builder is registered here; Build runs when it is called. The path comes from
            // the factory view's own TemplatePath, so the two sides cannot drift apart.
            UiTemplates.Register(InventoryLeftListFactoryView.TemplatePath(direction), () => Build(atlas, direction));
        }
    }

    public static SceneObject Build(UiAtlas atlas, SpawnDirection direction)
    {
        var list = UiBuilder.Create(UiTemplates.NameOf(InventoryLeftListFactoryView.TemplatePath(direction)))
            .Add<UiPanel>(panel => panel.Depth = PanelDepth)
            .Add<UiColorRect>(rect =>
            {
                rect.Color = UiPalette.Bg with { A = 0f };
                rect.SetDimensions(ScreenRegions.ReferenceWidth, ScreenRegions.ReferenceHeight);
            }).Object;
        // Kept inactive while parts are added and references set, and switched on again just
        // before it is returned.
        list.SetActive(false);
        var fade = list.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = FadeSeconds;
        // The tween stands still and the panel starts at alpha 0, so the list is invisible until
        // ActivateInventoryList plays it forward.
        fade.Enabled = false;
        list.GetComponent<UiPanel>()!.Alpha = 0f;

        var height = ScreenRegions.ReferenceHeight - ScreenRegions.HeaderHeight - 2 * Margin;
        var column = MoneyScreenParts.Panel(list, atlas, "Column", Vector3.Zero, ColumnWidth, height);
        var sprite = column.GetComponent<UiSprite>()!;
        // Every direction other than Right is laid out at the left edge.
        var right = direction == SpawnDirection.Right;
        // For Right the column runs from -576 to -16 off the right edge, otherwise from 16 to 576
        // off the left edge. Both give the width of 560, so the offsets must change together with
        // ColumnWidth.
        Pin(sprite.LeftAnchor, list.Transform, right ? 1f : 0f, right ? -Margin - ColumnWidth : Margin);
        Pin(sprite.RightAnchor, list.Transform, right ? 1f : 0f, right ? -Margin : Margin + ColumnWidth);
        // Top and bottom are both tied to the root's top edge (relative 1), so the column keeps
        // its height on a taller screen instead of stretching.
        Pin(sprite.TopAnchor, list.Transform, 1f, -ScreenRegions.HeaderHeight - Margin);
        Pin(sprite.BottomAnchor, list.Transform, 1f, -ScreenRegions.HeaderHeight - Margin - height);
        // Touches on the column stay on it instead of reaching the screen below.
        sprite.AutoResizeBoxCollider = true;
        column.AddComponent<BoxCollider>();

        var view = list.AddComponent<InventoryLeftListView>();
        view.fadeInOut = fade;
        // Upper inner edge of the column, measured from its centre; headline, description and
        // close button hang from it.
        var top = height / 2f - Margin;
        // The headline is 440 wide around x -40 and so ends at 180, clear of the close button,
        // which spans 208 to 256.
        view.headline = MoneyScreenParts.Label(column, "Headline", UiTypeScale.H2, new Vector3(-40, top - 28, 0), ColumnWidth - 120, UiAlignment.Left);
        view.descriptionText = MoneyScreenParts.Caption(column, "Description", InventoryLeftListView.NoItemKey, UiTypeScale.Caption,
            new Vector3(0, top - 80, 0), ColumnWidth - 48, UiAlignment.Left, UiPalette.TextSecondary);
        var close = UiBuilder.Under(column, "Close").At(ColumnWidth / 2f - 48, top - 28).Add<UiSprite>(button =>
        {
            ScreenParts.Fill(button, atlas, UiStyleAtlas.Cross, UiPalette.TextPrimary, 4, 48, 48);
            button.AutoResizeBoxCollider = true;
        }).Object;
        close.AddComponent<BoxCollider>();
        var closeButton = close.AddComponent<UiButton>();
        ScreenParts.Tint(closeButton, UiPalette.TextPrimary);
        closeButton.OnClick.Add(UiEventDelegate.Bind(view, nameof(InventoryLeftListView.CloseListSignal), v => v.CloseListSignal()));

        // Takes off 120 for the headline and description, and a margin at top and bottom.
        var windowHeight = height - 120 - 2 * Margin;
        view.listElementPrefab = Row(atlas, ColumnWidth - 2 * Margin);
        // The window's centre is set so that its lower edge lies one margin (16) above the
        // column's bottom. Its upper edge is then 136 below the column's top, under the
        // description, whose centre is at 96.
        var rows = ScreenParts.ListWindow(column, ColumnWidth - 2 * Margin, windowHeight, RowHeight, new Vector3(0, -height / 2f + Margin + windowHeight / 2f, 0));
        rows.AddComponent<UIInventoryItemList>();
        // Panel depths are absolute: the rows' window sits just above the list's own panel, over every screen.
        rows.Transform.Parent!.SceneObject.GetComponent<UiPanel>()!.Depth = PanelDepth + 1;
        list.SetActive(true);
        return list;
    }

    private static void Pin(UiAnchorPoint point, Transform target, float relative, int absolute)
    {
        point.Target = target;
        point.Relative = relative;
        point.Absolute = absolute;
    }

    /// <summary>
    /// Builds one list row. At the width of 528 used here the left edge is -264, the icon's centre
    /// is -204, and the text runs from -144 to 232, which leaves 32 free at the right.
    /// </summary>
    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("SideItemRow");
        var face = row.AddComponent<UiSprite>();
        // The face is 12 lower than RowHeight, so neighbouring rows show a gap of 12.
        ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 12);
        face.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        row.AddComponent<UiDragScrollView>();
        var left = -width / 2f;
        var icon = Icon(row, new Vector3(left + 16 + IconSize / 2f, 0, 0));
        var renderer = row.AddComponent<InventoryListElementRenderer>();
        renderer.iconRenderer = icon;
        var textX = left + 32 + IconSize;
        var textWidth = width - IconSize - 64;
        renderer.itemName = MoneyScreenParts.Label(row, "Name", UiTypeScale.BodyStrong, new Vector3(textX + textWidth / 2f, 22, 0), textWidth, UiAlignment.Left);
        renderer.categoryName = MoneyScreenParts.Label(row, "Category", UiTypeScale.Caption, new Vector3(textX + textWidth / 2f, -18, 0), textWidth, UiAlignment.Left, UiPalette.TextSecondary);
        // The count badge is centred near the icon's upper right corner (-160, 36). Its depth of 7
        // lies over the icon's 6, and the number's 8 over the badge.
        var amount = UiBuilder.Under(row, "Amount").At(left + 16 + IconSize, IconSize / 2f - 8).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Primary, 7, 40, 40)).Object;
        MoneyScreenParts.Label(amount, "Count", UiTypeScale.Caption, Vector3.Zero, 40, color: UiPalette.TextOnPrimary).Depth = 8;
        renderer.amountContainer = amount;
        var drag = row.AddComponent<UILeftItemDragNDrop>();
        drag.CloneOnDrag = true;
        drag.dragPrefab = DragCopy();
        return row;
    });

    // The icon under the finger: a lifted tile with the item's picture.
    private static SceneObject DragCopy() => Templates.Build(() =>
    {
        var copy = new SceneObject("DraggedItem");
        // One above the drag root's panel depth, so the dragged tile is drawn over that panel.
        copy.AddComponent<UiPanel>().Depth = UiDragDropRoot.PanelDepth + 1;
        var icon = Icon(copy, Vector3.Zero);
        copy.AddComponent<DragDropPrefabRenderer>().icon = icon;
        copy.AddComponent<UILeftItemDragNDrop>();
        return copy;
    });

    /// <summary>
    /// Makes the picture with one texture slot per item shape: 88 by 88, a larger 100 by 100, and a
    /// tall 44 by 88. The position label near the lower edge gets depth 8, above the sprite's 6.
    /// </summary>
    private static InventoryItemIconRenderer Icon(SceneObject parent, Vector3 position)
    {
        var iconObject = UiBuilder.Under(parent, "Icon").At(position.X, position.Y).Add<UiSprite>(sprite =>
        {
            sprite.Depth = 6;
            sprite.SetDimensions(IconSize, IconSize);
        }).Object;
        var icon = iconObject.AddComponent<InventoryItemIconRenderer>();
        icon.texture1X1 = InventoryTemplate.Texture(iconObject, "Square", IconSize, IconSize);
        icon.texture1X1Big = InventoryTemplate.Texture(iconObject, "Big", IconSize + 12, IconSize + 12);
        icon.texture1X2 = InventoryTemplate.Texture(iconObject, "Tall", IconSize / 2, IconSize);
        icon.label = MoneyScreenParts.Label(iconObject, "Position", UiTypeScale.BodyStrong, new Vector3(0, -IconSize / 2f + 14, 0), IconSize);
        icon.label.Depth = 8;
        icon.brandNewAtlases = [ClubLogoAtlas.Build()];
        return icon;
    }
}
