/*
 * Builds the toast object in code: a face with a collider, a label above it, a link child, and the
 * UIToastMessage that later fills and times it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The toast's template from the style kit: a raised pill near the top of the screen with one line of text.</summary>
public static class ToastTemplate
{
    public const int Width = 900;
    public const int Height = 96;
    public const float Top = 360f;
    public const int Depth = 500;
    public const string LinkName = "Link";

    public static SceneObject Build(UiAtlas atlas, float displaySeconds) => Templates.Build(() =>
    {
        var toast = new SceneObject("Toast");
        toast.Transform.LocalPosition = new Vector3(0f, Top, 0f);
        var face = StyleKitParts.RoundedFace(toast, atlas, UiPalette.SurfaceRaised, Depth, Width, Height);
        face.AutoResizeBoxCollider = true;
        // Makes the pill touchable; the notice disables this collider when it is shown without a
        // link.
        toast.AddComponent<BoxCollider>();
        // One depth above the face so the text is drawn over it, with an XL margin left on both
        // sides.
        StyleKitParts.CentredLabel(toast, "Text", UiTypeScale.Button, UiPalette.TextPrimary, Depth + 1, Width - 2 * UiSpacing.XL, 1);

        // Kept on a child without a collider, where the notice's OnClick finds it by searching its
        // children.
        UiBuilder.Under(toast, LinkName).Object.AddComponent<MenuLinkView>();
        var message = toast.AddComponent<UIToastMessage>();
        message.linkedMessageColor = UiPalette.Accent;
        message.displaySeconds = displaySeconds;
        return toast;
    });
}
