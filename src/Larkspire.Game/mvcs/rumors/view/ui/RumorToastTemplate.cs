using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rumors.view.ui;

/// <summary>
/// The rumour toast from the style kit: a raised card near the top with an accent strip along its top edge and the
/// quoted rumour in two lines; the rumour view on the game scene's UI root shows it through a factory of its own.
/// </summary>
public static class RumorToastTemplate
{
    public const string ViewName = "Rumors";
    public const int Width = 1100;
    public const int Height = 150;
    public const int StripHeight = 12;
    public const float Top = 330f;
    public const int Depth = 520;
    public const float DisplaySeconds = 6f;

    /// <summary>Puts the rumour view with its message factory under the UI object.</summary>
    public static RumorView AddView(SceneObject ui, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var holder = UiBuilder.Under(ui, ViewName).Add<RumorView>(out var view).Object;
        var template = Build(atlas);
        UiBuilder.Under(holder, DialogTemplates.FactoryName).Add<UiMessageFactory>(factory => factory.infoMessage = template.GetComponent<UIRumorMessage>());
        return view;
    }

    public static SceneObject Build(UiAtlas atlas) => Templates.Build(() =>
    {
        var toast = new SceneObject("RumorToast");
        toast.Transform.LocalPosition = new Vector3(0f, Top, 0f);
        var face = StyleKitParts.RoundedFace(toast, atlas, UiPalette.SurfaceRaised, Depth, Width, Height);
        face.AutoResizeBoxCollider = true;
        toast.AddComponent<BoxCollider>();
        var strip = UiBuilder.Under(toast, "Header").Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Accent, Depth + 1, Width - 2 * UiSpacing.L, StripHeight)).Object;
        strip.Transform.LocalPosition = new Vector3(0f, Height / 2f - StripHeight, 0f);
        var text = StyleKitParts.CentredLabel(toast, "Headline", UiTypeScale.Button, UiPalette.TextPrimary, Depth + 2, Width - 2 * UiSpacing.XL, 2);
        text.Transform.LocalPosition = new Vector3(0f, -StripHeight / 2f, 0f);

        var message = toast.AddComponent<UIRumorMessage>();
        message.backgroundSprite = face;
        message.headerSprite = strip.GetComponent<UiSprite>();
        message.headline = text;
        message.displaySeconds = DisplaySeconds;
        return toast;
    });
}
