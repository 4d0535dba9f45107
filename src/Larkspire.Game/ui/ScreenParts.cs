using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The pieces the screen templates are made of, all from the style kit.</summary>
internal static class ScreenParts
{
    /// <summary>
    /// The root of a screen laid over a scene without the menu stack's fade: a panel of its own depth at full
    /// alpha that draws nothing, since a widget's alpha carries to every widget under it.
    /// </summary>
    public static SceneObject OverlayRoot(string name, int depth) =>
        UiBuilder.Create(name).Add<UiPanel>(panel => panel.Depth = depth).Object;

    /// <summary>
    /// A menu template's root: an invisible rect of the reference size, so the menu host can anchor the opened screen
    /// to its own area; the menu stack's fade brings it in from alpha 0.
    /// </summary>
    public static SceneObject MenuRoot(string name, int width, int height) =>
        UiBuilder.Create(name).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Bg with { A = 0f };
            rect.SetDimensions(width, height);
        }).Object;

    /// <summary>
    /// Names the screen in the in-game header whenever the screen starts or shows again, so the header never keeps
    /// the headline of the screen before.
    /// </summary>
    public static void Headline(SceneObject screen, string key)
    {
        var notifier = screen.AddComponent<HeadlineChangeNotifier>();
        notifier.headlineOverride = key;
        notifier.notifyOnStart = true;
    }

    /// <summary>
    /// Tints a button's face by state from its own colour: a touch lighter under the pointer, darker while pressed,
    /// so light text on a dark face stays readable.
    /// </summary>
    public static void Tint(UiButton button, Color face)
    {
        button.DefaultColor = face;
        button.HoverColor = Color.Lerp(face, Color.White, 0.12f) with { A = face.A };
        button.PressedColor = Color.Lerp(face, Color.Black, 0.2f) with { A = face.A };
    }

    /// <summary>A sliced sprite of the style atlas in one colour and size.</summary>
    public static void Fill(UiSprite sprite, UiAtlas atlas, string spriteName, Color color, int depth, int width, int height)
    {
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        sprite.Type = UiSpriteType.Sliced;
        sprite.Color = color;
        sprite.Depth = depth;
        sprite.SetDimensions(width, height);
    }

    /// <summary>An empty pill-shaped bar whose fill grows from the left.</summary>
    public static UiProgressBar Bar(SceneObject parent, UiAtlas atlas, string name, int width, int height, Vector3 position, int depth, Color fillColor)
    {
        var bar = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, depth, width, height)).Object;
        bar.Transform.LocalPosition = position;
        var fill = UiBuilder.Under(bar, "Fill").Add<UiSprite>(sprite => Fill(sprite, atlas, UiStyleAtlas.Pill, fillColor, depth + 1, width, height)).Object;
        var progress = bar.AddComponent<UiProgressBar>();
        progress.Foreground = fill.GetComponent<UiSprite>();
        // The track keeps the full length, so a copy made after the template emptied its fill still knows it.
        progress.Background = bar.GetComponent<UiSprite>();
        progress.Value = 0f;
        return progress;
    }

    /// <summary>
    /// A clipped, vertically scrolling window under <paramref name="parent"/> whose list lays out rows of the given
    /// size from its top edge down; the caller adds the list component. Rows are centred on their cell, so the
    /// list stands half a row below the window's top, in its middle.
    /// </summary>
    public static SceneObject ListWindow(SceneObject parent, int width, int height, int rowHeight, Vector3 position)
    {
        var window = UiBuilder.Under(parent, "Window").Add<UiPanel>(panel =>
        {
            panel.Depth = 2;
            panel.Clipping = UiClipping.SoftClip;
            panel.BaseClipRegion = new Vector4(0, 0, width, height);
        }).Add<UiScrollView>(scroll => scroll.Movement = UiScrollMovement.Vertical).Object;
        window.Transform.LocalPosition = position;
        var list = UiBuilder.Under(window, "List").Object;
        list.Transform.LocalPosition = new Vector3(0, (height / 2f) - (rowHeight / 2f), 0);
        var grid = list.AddComponent<UIListGrid>();
        grid.cellHeight = rowHeight;
        grid.cellWidth = width;
        return list;
    }
}
