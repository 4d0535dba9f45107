using System.Numerics;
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

    public static SceneObject Build(UiAtlas atlas, float displaySeconds) => Templates.Build(() =>
    {
        var toast = new SceneObject("Toast");
        toast.Transform.LocalPosition = new Vector3(0f, Top, 0f);
        var face = toast.AddComponent<UiSprite>();
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded20;
        face.Type = atlas.GetSprite(UiStyleAtlas.Rounded20)?.HasBorder == true ? UiSpriteType.Sliced : UiSpriteType.Simple;
        face.Color = UiPalette.SurfaceRaised;
        face.Depth = Depth;
        face.SetDimensions(Width, Height);
        face.AutoResizeBoxCollider = true;
        toast.AddComponent<BoxCollider>();

        var text = new SceneObject("Text");
        text.Transform.SetParent(toast.Transform, false);
        var label = text.AddComponent<UiLabel>();
        UiTypeScale.Button.ApplyTo(label);
        label.Color = UiPalette.TextPrimary;
        label.Depth = Depth + 1;
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(Width - 2 * UiSpacing.XL, UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY);

        var message = toast.AddComponent<UIToastMessage>();
        message.linkedMessageColor = UiPalette.Accent;
        message.displaySeconds = displaySeconds;
        return toast;
    });
}
