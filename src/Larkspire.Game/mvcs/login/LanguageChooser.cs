/*
 * Assembles the language picker in code and returns the view that handles the choice. Build makes
 * a shade, a card and a clipped vertical list, then binds the previous and next buttons to a
 * stepper on the list and the confirm button to the view. The widgets come from the helpers in
 * LoginScreens, while the local Button adds collider, caption and click handler. The whole tree
 * hangs under an inactive holder, and activating it has to remain the last step, after the view
 * has received its list and selector.
 */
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

    /// <summary>
    /// The entry size is also the size of the list's clip window, and the height is the distance
    /// between entries, so a centred entry fills the window and its neighbours fall outside it.
    /// </summary>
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
        // Only null falls back to the table; an empty list is taken as given and yields a chooser
        // with no entries.
        var names = languages ?? Localization.AvailableLanguages();

        // Set up inactive, as a template is, so the view registers only once its parts are in place.
        var holder = UiBuilder.Under(parent, ChooserName).Object;
        holder.SetActive(false);
        var selector = UiBuilder.Under(holder, SelectorName).Object;
        selector.AddComponent<UiPanel>().Depth = 40;

        var shade = LoginScreens.Widget<UiSprite>(selector, "Shade", 0, UiPalette.Bg with { A = 0.85f });
        shade.Atlas = atlas;
        shade.SpriteName = UiStyleAtlas.White;
        shade.SetDimensions(1920, 1080);
        // The shade takes the taps meant for the screens below while the chooser is open.
        shade.AutoResizeBoxCollider = true;
        shade.SceneObject.AddComponent<BoxCollider>();

        var card = LoginScreens.Widget<UiSprite>(selector, "Card", 1, UiPalette.Surface);
        card.Atlas = atlas;
        card.SpriteName = UiStyleAtlas.Rounded20;
        card.Type = UiSpriteType.Sliced;
        card.SetDimensions(CardWidth, CardHeight);
        LoginScreens.Text(card.SceneObject, "Headline", string.Empty, UiTypeScale.H1, new Vector2(0f, 190f), CardWidth - 2 * UiSpacing.XL, UiPalette.TextPrimary)
            .SceneObject.AddComponent<UIExtendedLocalize>().Key = HeadlineKey;

        var panel = UiBuilder.Under(card.SceneObject, "List").Object.AddComponent<UiPanel>();
        // One above the selector's panel at 40, so the list is drawn over the card.
        panel.Depth = 41;
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, EntryWidth, EntryHeight);
        // The arrow buttons below use the same height of 30, which keeps them level with the
        // visible entry.
        panel.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        panel.SceneObject.AddComponent<UiScrollView>().Movement = UiScrollMovement.Vertical;
        var content = UiBuilder.Under(panel.SceneObject, ListName).Object;
        var centre = content.AddComponent<UiCenterOnChild>();
        for (var index = 0; index < names.Count; index++)
        {
            // Entries run downwards from the centre: index 0 sits at 0, index 1 at -96, index 2 at
            // -192. The language serves as both object name and text, so changing the name for
            // display reasons would change what gets stored.
            var entry = LoginScreens.Text(content, names[index], names[index], UiTypeScale.H2, new Vector2(0f, -index * EntryHeight), EntryWidth, UiPalette.TextPrimary);
            // Text sizes a label to one line of its style; the full entry height makes it fill its
            // row.
            entry.Height = EntryHeight;
        }

        var stepper = content.AddComponent<SelectListElementOnClick>();
        // Half the list is 260, so the buttons are centred at -340 and 340. At 96 wide, each
        // leaves a gap of 32 to the list and stays within the card's half width of 440.
        Button(card.SceneObject, atlas, PreviousButtonName, "\u2039", new Vector2(-(EntryWidth / 2f + 80f), 30f), 96,
            UiEventDelegate.Bind(stepper, nameof(SelectListElementOnClick.MoveToPrevious), s => s.MoveToPrevious()));
        Button(card.SceneObject, atlas, NextButtonName, "\u203A", new Vector2(EntryWidth / 2f + 80f, 30f), 96,
            UiEventDelegate.Bind(stepper, nameof(SelectListElementOnClick.MoveToNext), s => s.MoveToNext()));

        // The view is created before the confirm button because the button's handler binds to it.
        var view = holder.AddComponent<LanguageSelectionView>();
        var confirm = Button(card.SceneObject, atlas, ConfirmButtonName, null, new Vector2(0f, -160f), 520,
            UiEventDelegate.Bind(view, nameof(LanguageSelectionView.OnConfirmLanguageSelection), v => v.OnConfirmLanguageSelection()));
        // The holder is still inactive here, so the search has to include inactive objects to find
        // the caption label.
        confirm.GetComponentInChildren<UiLabel>(true)!.SceneObject.AddComponent<UIExtendedLocalize>().Key = ConfirmKey;
        view.centerOnChild = centre;
        view.languageSelector = selector;
        holder.SetActive(true);
        return view;
    }

    /// <summary>
    /// Builds a sprite button with its label. A null caption leaves the label empty for the caller
    /// to localise, as the confirm button does; the arrows pass their glyph directly.
    /// </summary>
    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, string? caption, Vector2 position, int width, UiEventDelegate onClick)
    {
        var face = LoginScreens.Widget<UiSprite>(parent, name, 3, UiPalette.Primary);
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded12;
        face.Type = UiSpriteType.Sliced;
        face.SetDimensions(width, UiSpacing.PrimaryButtonHeight);
        face.Transform.LocalPosition = new Vector3(position, 0f);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        // Text creates labels at depth 5; the caption is put at 4, just above the face at 3.
        LoginScreens.Text(face.SceneObject, "Caption", caption ?? string.Empty, UiTypeScale.Button, Vector2.Zero, width - 2 * UiSpacing.S, UiPalette.TextOnPrimary).Depth = 4;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.OnClick.Add(onClick);
        return button;
    }
}
