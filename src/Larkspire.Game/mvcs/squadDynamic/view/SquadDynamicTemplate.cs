/*
 * Builds the squad dynamic screen's scene objects in code and registers that builder under the
 * screen's path. Build makes the root and a content sprite, then adds the total card, the
 * relationship list and the property list to it. Each helper derives its size from the shared
 * constants and positions its part by the centre, with the origin in the middle of the screen. Row
 * makes the element that the property list's view receives as its prefab.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;
using com.quorvane.larkspire.ui;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

/// <summary>
/// The squad dynamic screen at the 1920x1080 reference layout: the total with its bar at the top left and the own
/// club's relationships under it, one row per property on the right with its bar, icon and description.
/// </summary>
public static class SquadDynamicTemplate
{
    public const string Path = "Prefabs/Menus/SquadDynamicContext";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int TotalWidth = 560;
    public const int RowHeight = 104;
    public const int IconSize = 72;
    public const int TotalHeight = 360;

    /// <summary>
    /// Hands over a factory rather than a finished screen; Build runs when the lambda is called,
    /// with the atlas captured here.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_squad_dynamic");
        // The root stays inactive until the tree is complete and the views have their fields, so
        // the bootstrap and the views are not active in a half-built screen.
        screen.SetActive(false);
        screen.AddComponent<SquadDynamicBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        Total(content, atlas);
        Relationships(content, atlas);
        List(content, atlas);
        screen.SetActive(true);
        return screen;
    }

    private static void Total(SceneObject content, UiAtlas atlas)
    {
        var card = UiBuilder.Under(content, "Total").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, TotalWidth, TotalHeight)).Object;
        // The centre lies at x = -960 + 48 + 280 = -632 and y = 540 - 48 - 180 = 312, which puts
        // the card's left and top edges exactly one Margin inside the screen.
        card.Transform.LocalPosition = new Vector3(-Width / 2f + Margin + TotalWidth / 2f, Height / 2f - Margin - TotalHeight / 2f, 0);
        var view = card.AddComponent<SquadDynamicProgressView>();
        var amount = UiBuilder.Under(card, "Amount").Add<UiLabel>(label =>
        {
            UiTypeScale.Display.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 3;
            label.Alignment = UiAlignment.Center;
            label.SetDimensions(TotalWidth - 2 * Gap, 80);
        }).Object;
        // The label is 80 high and spans y 40 to 120; the bar below spans -40 to 0, so 40 units
        // stay free between them.
        amount.Transform.LocalPosition = new Vector3(0, 80, 0);
        view.amount = amount.GetComponent<UiLabel>();
        view.progress = ScreenParts.Bar(card, atlas, "Progress", TotalWidth - 2 * Gap, 40, new Vector3(0, -20, 0), 2, UiPalette.Primary);
    }

    // The list of relationships fills the left column below the total.
    private static void Relationships(SceneObject content, UiAtlas atlas)
    {
        // What is left under the card: 1080 - 96 - 360 - 24 = 600. Centred at y = -192, the list's
        // top edge is at 108, one Gap below the card's bottom edge at 132.
        var height = Height - 2 * Margin - TotalHeight - Gap;
        var position = new Vector3(-Width / 2f + Margin + TotalWidth / 2f, -Height / 2f + Margin + height / 2f, 0);
        RelationshipTemplate.AddList(content, atlas, position, TotalWidth, height);
    }

    private static void List(SceneObject content, UiAtlas atlas)
    {
        // The column takes the rest of the width: 1920 - 96 - 560 - 24 = 1240. Its centre at x =
        // 292 puts the left edge at -328, one Gap from the total card's right edge at -352.
        var width = Width - 2 * Margin - TotalWidth - Gap;
        var height = Height - 2 * Margin;
        var column = UiBuilder.Under(content, "Properties").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        column.Transform.LocalPosition = new Vector3(Width / 2f - Margin - width / 2f, 0, 0);
        var view = column.AddComponent<SquadDynamicListView>();
        var rowWidth = width - 2 * Gap;
        view.listElementPrefab = Row(atlas, SquadDynamicAtlas.Build(), rowWidth);
        // Gives 984 - 48 = 936, which is exactly nine rows of 104; a change to Margin, Gap or
        // RowHeight can leave a cut row at the window's edge.
        var windowHeight = height - 2 * Gap;
        ScreenParts.ListWindow(column, rowWidth, windowHeight, RowHeight, Vector3.Zero).AddComponent<UISquadDynamicList>();
    }

    private static SceneObject Row(UiAtlas atlas, UiAtlas icons, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("SquadDynamicProperty");
        // The background is 8 units lower than the RowHeight given to the list window, so rows set
        // at that distance keep a visible gap.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        var renderer = row.AddComponent<SquadDynamicPropertyListElementRenderer>();
        var icon = UiBuilder.Under(row, "Icon").Add<UiSprite>(sprite =>
        {
            sprite.Atlas = icons;
            sprite.Depth = 4;
            sprite.Color = UiPalette.TextPrimary;
            sprite.SetDimensions(IconSize, IconSize);
        }).Object;
        icon.Transform.LocalPosition = new Vector3(-width / 2f + Gap + IconSize / 2f, 0, 0);
        renderer.icon = icon.GetComponent<UiSprite>();
        // Three gaps are taken off: left of the icon, between icon and text, and right of the
        // text. For a row of 1192 the text is 1048 wide and runs from -476 to 572, one Gap short
        // of the row's edge at 596.
        var textWidth = width - IconSize - 3 * Gap;
        var textLeft = -width / 2f + 2 * Gap + IconSize;
        var description = UiBuilder.Under(row, "Description").Add<UiLabel>(label =>
        {
            UiTypeScale.Small.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 5;
            label.Alignment = UiAlignment.Left;
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(textWidth, 40);
        }).Object;
        // The description spans y -2 to 38 and the bar -34 to -18, both inside the background's
        // half height of 48.
        description.Transform.LocalPosition = new Vector3(textLeft + textWidth / 2f, 18, 0);
        renderer.description = description.AddComponent<UIExtendedLocalize>();
        renderer.progress = ScreenParts.Bar(row, atlas, "Progress", textWidth, 16, new Vector3(textLeft + textWidth / 2f, -26, 0), 4, UiPalette.Primary);
        return row;
    });

}
