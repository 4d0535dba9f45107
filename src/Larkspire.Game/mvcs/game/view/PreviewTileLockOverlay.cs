using System.Numerics;
using com.quorvane.larkspire.ui;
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
        StyleKitParts.RoundedFace(overlay, atlas, UiPalette.Dim, depth, width, height);
        var label = StyleKitParts.CentredLabel(tile, "State", UiTypeScale.Body, UiPalette.TextPrimary, depth + 1, width - 2 * UiSpacing.M, 2);
        label.Transform.LocalPosition = new Vector3(0f, -UiSpacing.M, 0f);
        return (overlay, label);
    }
}
