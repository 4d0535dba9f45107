using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>
/// Puts a help marker into an element's top right corner: a round question mark that shows only in help mode. The
/// help button that a marker opens, if any, sits on the marker's object beside its <see cref="HelpView"/>.
/// </summary>
public static class HelpMarkerTemplate
{
    public const string Name = "Help";
    public const string MarkerName = "HelpMarker";
    public const int Size = 72;

    // Above every widget of a tile, so the marker takes the tap while it shows.
    private const int Depth = 40;

    public static HelpView Add(SceneObject element, UiAtlas style, string helpHeader, string helpContent)
    {
        ArgumentNullException.ThrowIfNull(element);
        var face = element.GetComponent<UiWidget>();
        var holder = UiBuilder.Under(element, Name).Object;
        var view = holder.AddComponent<HelpView>();
        view.helpHeader = helpHeader;
        view.helpContent = helpContent;
        view.helpButton = UiBuilder.Under(holder, MarkerName)
            .Add<UiSprite>(out var marker, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Circle;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = Depth;
                sprite.AutoResizeBoxCollider = true;
                var target = face?.Transform ?? element.Transform;
                sprite.LeftAnchor.Set(target, 1f, -(Size + UiSpacing.M));
                sprite.RightAnchor.Set(target, 1f, -UiSpacing.M);
                sprite.TopAnchor.Set(target, 1f, -UiSpacing.M);
                sprite.BottomAnchor.Set(target, 1f, -(Size + UiSpacing.M));
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(button =>
            {
                button.DefaultColor = UiPalette.Accent;
                button.HoverColor = UiPalette.Primary;
                button.PressedColor = UiPalette.PrimaryPressed;
                button.Duration = UiSpacing.ButtonTransition;
                button.OnClick.Add(UiEventDelegate.Bind(view, nameof(HelpView.OnHelpClick), v => v.OnHelpClick()));
            })
            .Child("Mark", mark => mark.Add<UiLabel>(label =>
            {
                UiTypeScale.H2.ApplyTo(label);
                label.Text = "?";
                label.Color = UiPalette.TextOnPrimary;
                label.Depth = Depth + 1;
                label.Alignment = UiAlignment.Center;
                label.SupportMarkup = false;
                label.SetAnchor(marker.Transform, 0, 0, 0, 0);
            }))
            .Object;
        marker.GetComponent<UiButton>()!.TweenTarget = marker;
        view.helpButton.SetActive(false);
        return view;
    }

    /// <summary>A marker that opens one section of the questions.</summary>
    public static UIHelpshiftFAQSectionButton AddSection(SceneObject element, UiAtlas style, string helpHeader, string helpContent, string sectionId)
    {
        var button = Add(element, style, helpHeader, helpContent).SceneObject.AddComponent<UIHelpshiftFAQSectionButton>();
        button.sectionId = sectionId;
        return button;
    }

    /// <summary>A marker that opens one question.</summary>
    public static UIHelpshiftSingleFAQButton AddSingleFaq(SceneObject element, UiAtlas style, string helpHeader, string helpContent, string faqId)
    {
        var button = Add(element, style, helpHeader, helpContent).SceneObject.AddComponent<UIHelpshiftSingleFAQButton>();
        button.faqId = faqId;
        return button;
    }
}
