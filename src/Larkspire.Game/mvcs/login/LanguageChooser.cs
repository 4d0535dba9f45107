using System.Numerics;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>
/// The login scene's language chooser: a card with a clipped list that centres one entry per language of the
/// localisation table, previous and next buttons around it and a confirm button. Entries are named like the
/// languages, which is what the view stores.
/// </summary>
public static class LanguageChooser
{
    public const string ChooserName = "LanguageSelection";
    public const string SelectorName = "LanguageSelector";
    public const string ListName = "Languages";
    public const string PreviousButtonName = "Previous";
    public const string NextButtonName = "Next";
    public const string ConfirmButtonName = "Confirm";
    public const string HeadlineKey = "language_selection_headline";
    public const string ConfirmKey = "language_selection_button_confirm";

    private const int EntryWidth = 520;
    private const int EntryHeight = 96;
    private const int CardWidth = 880;
    private const int CardHeight = 520;

    /// <summary>
    /// Builds the chooser under <paramref name="parent"/>; its mediator registers when the object starts. Without
    /// <paramref name="languages"/> the entries are the languages the localisation table knows.
    /// </summary>
    public static LanguageSelectionView Build(SceneObject parent, UiAtlas atlas, IReadOnlyList<string>? languages = null)
    {
        var names = languages ?? Localization.AvailableLanguages();

        // Set up inactive, as a template is, so the view registers only once its parts are in place.
        var holder = UiBuilder.Under(parent, ChooserName).Object;
        holder.SetActive(false);
        var selector = UiBuilder.Under(holder, SelectorName).Object;
        selector.AddComponent<UiPanel>().Depth = 40;

        var shade = Widget<UiSprite>(selector, "Shade", 0, UiPalette.Bg with { A = 0.85f });
        shade.Atlas = atlas;
        shade.SpriteName = UiStyleAtlas.White;
        shade.SetDimensions(1920, 1080);
        // The shade takes the taps meant for the screens below while the chooser is open.
        shade.AutoResizeBoxCollider = true;
        shade.SceneObject.AddComponent<BoxCollider>();

        var card = Widget<UiSprite>(selector, "Card", 1, UiPalette.Surface);
        card.Atlas = atlas;
        card.SpriteName = UiStyleAtlas.Rounded20;
        card.Type = UiSpriteType.Sliced;
        card.SetDimensions(CardWidth, CardHeight);
        Label(card.SceneObject, "Headline", HeadlineKey, UiTypeScale.H1, new Vector2(0f, 190f), CardWidth - 2 * UiSpacing.XL, UiPalette.TextPrimary);

        var panel = UiBuilder.Under(card.SceneObject, "List").Object.AddComponent<UiPanel>();
        panel.Depth = 41;
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, EntryWidth, EntryHeight);
        panel.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        panel.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var content = UiBuilder.Under(panel.SceneObject, ListName).Object;
        var centre = content.AddComponent<UiCenterOnChild>();
        for (var index = 0; index < names.Count; index++)
        {
            var entry = Widget<UiLabel>(content, names[index], 2, UiPalette.TextPrimary);
            UiTypeScale.H2.ApplyTo(entry);
            entry.Alignment = UiAlignment.Center;
            entry.Overflow = UiOverflow.ShrinkContent;
            entry.SetDimensions(EntryWidth, EntryHeight);
            entry.Transform.LocalPosition = new Vector3(0f, -index * EntryHeight, 0f);
            entry.Text = names[index];
        }

        var stepper = content.AddComponent<SelectListElementOnClick>();
        Button(card.SceneObject, atlas, PreviousButtonName, "\u2039", new Vector2(-(EntryWidth / 2f + 80f), 30f), 96,
            UiEventDelegate.Bind(stepper, nameof(SelectListElementOnClick.MoveToPrevious), s => s.MoveToPrevious()));
        Button(card.SceneObject, atlas, NextButtonName, "\u203A", new Vector2(EntryWidth / 2f + 80f, 30f), 96,
            UiEventDelegate.Bind(stepper, nameof(SelectListElementOnClick.MoveToNext), s => s.MoveToNext()));

        var view = holder.AddComponent<LanguageSelectionView>();
        var confirm = Button(card.SceneObject, atlas, ConfirmButtonName, null, new Vector2(0f, -160f), 520,
            UiEventDelegate.Bind(view, nameof(LanguageSelectionView.OnConfirmLanguageSelection), v => v.OnConfirmLanguageSelection()));
        confirm.GetComponentInChildren<UiLabel>(true)!.SceneObject.AddComponent<UIExtendedLocalize>().Key = ConfirmKey;
        view.centerOnChild = centre;
        view.languageSelector = selector;
        holder.SetActive(true);
        return view;
    }

    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, string? caption, Vector2 position, int width, UiEventDelegate onClick)
    {
        var face = Widget<UiSprite>(parent, name, 3, UiPalette.Primary);
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded12;
        face.Type = UiSpriteType.Sliced;
        face.SetDimensions(width, UiSpacing.PrimaryButtonHeight);
        face.Transform.LocalPosition = new Vector3(position, 0f);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        var label = Widget<UiLabel>(face.SceneObject, "Caption", 4, UiPalette.TextOnPrimary);
        UiTypeScale.Button.ApplyTo(label);
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(width - 2 * UiSpacing.S, UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY);
        label.Text = caption ?? string.Empty;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.OnClick.Add(onClick);
        return button;
    }

    private static void Label(SceneObject parent, string name, string key, UiTextStyle style, Vector2 centre, int width, Color colour)
    {
        var label = Widget<UiLabel>(parent, name, 2, colour);
        style.ApplyTo(label);
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(width, style.Size + style.SpacingY);
        label.Transform.LocalPosition = new Vector3(centre, 0f);
        label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
    }

    private static T Widget<T>(SceneObject parent, string name, int depth, Color colour)
        where T : UiWidget, new()
    {
        UiBuilder.Under(parent, name).Add<T>(out var widget, w =>
        {
            w.Depth = depth;
            w.Color = colour;
        });
        return widget;
    }
}
