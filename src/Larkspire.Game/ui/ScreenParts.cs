using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The pieces the screen templates are made of, all from the style kit.</summary>
internal static class ScreenParts
{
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
        progress.Value = 0f;
        return progress;
    }
}
