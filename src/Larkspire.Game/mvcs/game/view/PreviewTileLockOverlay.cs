using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>The lock overlay of a gated tile from the style kit: a dim cover with the state label across its middle.</summary>
public static class PreviewTileLockOverlay
{
    /// <summary>Builds the overlay over a tile of the given size and returns it with its state label.</summary>
    public static (SceneObject Overlay, UiLabel StateLabel) Build(SceneObject tile, UiAtlas atlas, int width, int height, int depth)
    {
        ArgumentNullException.ThrowIfNull(tile);
        ArgumentNullException.ThrowIfNull(atlas);
        var overlay = new SceneObject("Lock");
        overlay.Transform.SetParent(tile.Transform, false);
        var cover = overlay.AddComponent<UiSprite>();
        cover.Atlas = atlas;
        cover.SpriteName = UiStyleAtlas.Rounded20;
        cover.Type = atlas.GetSprite(UiStyleAtlas.Rounded20)?.HasBorder == true ? UiSpriteType.Sliced : UiSpriteType.Simple;
        cover.Color = UiPalette.Dim;
        cover.Depth = depth;
        cover.SetDimensions(width, height);

        var text = new SceneObject("State");
        text.Transform.SetParent(tile.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, -UiSpacing.M, 0f);
        var label = text.AddComponent<UiLabel>();
        UiTypeScale.Body.ApplyTo(label);
        label.Color = UiPalette.TextPrimary;
        label.Depth = depth + 1;
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(width - 2 * UiSpacing.M, 2 * (UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY));
        return (overlay, label);
    }
}
