using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// The club customisation overlay's template: its context view and data receiver on the root, the dimming cover,
/// and a card with the two names, the colour pairs, the hint and the confirm button.
/// </summary>
public static class CustomizeClubTemplate
{
    /// <summary>Above the screens and below the dialogs, which may still show over the overlay.</summary>
    public const int OverlayDepth = 500;

    public const int CardHeight = 820;
    public const int FieldHeight = 72;
    public const int SwatchWidth = 180;
    public const int SwatchHeight = 88;
    public const int NameLimit = 30;

    public const string ClubNameField = "ClubNameField";
    public const string PlayerNameField = "PlayerNameField";
    public const string ConfirmButtonName = "ConfirmButton";

    public static void Register(UiAtlas atlas) => UiTemplates.Register(ClubSetupOverlayParameter.PrefabName, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(ClubSetupOverlayParameter.PrefabName))
            .Add<UiPanel>(panel => panel.Depth = OverlayDepth)
            .Add<ContextDataReciever>()
            .Add<CustomizeClubBoostrap>()
            .Object;
        DialogParts.Cover(root, atlas);
        var card = DialogParts.Card(root, atlas, CardHeight);
        var view = card.SceneObject.AddComponent<CustomizeClubView>();
        Localized(DialogParts.Headline(card), "club_setup_headline");

        Localized(Caption(card, "ClubNameCaption", -130), "club_setup_club_name");
        view.clubNameInput = Field(card, atlas, ClubNameField, -176, "club_setup_club_name_hint");
        Localized(Caption(card, "PlayerNameCaption", -280), "club_setup_manager_name");
        view.playerNameInput = Field(card, atlas, PlayerNameField, -326, "club_setup_manager_name_hint");
        Localized(Caption(card, "ColoursCaption", -430), "club_setup_colours");
        for (var i = 0; i < CustomizeClubView.ColourPairs.Count; i++)
        {
            Swatch(card, atlas, i);
        }

        view.hintLabel = DialogParts.Text(card, "Hint", UiTypeScale.Small, UiPalette.Warning, top: -600, height: UiTypeScale.Small.Size + UiTypeScale.Small.SpacingY);
        Localized(view.hintLabel, "club_setup_incomplete");
        view.hintLabel.SceneObject.SetActive(false);
        view.confirmButton = DialogParts.Button(card.SceneObject, card, atlas, ConfirmButtonName, true, 0f, 1f, out var confirm);
        view.confirmButton.OnClick.Add(UiEventDelegate.Bind(view, nameof(CustomizeClubView.Confirm), v => v.Confirm()));
        Localized(confirm, "club_setup_button_confirm");
        return root;
    }

    private static UiLabel Caption(UiSprite card, string name, int top)
    {
        var caption = DialogParts.Text(card, name, UiTypeScale.BodyStrong, UiPalette.TextSecondary, top, UiTypeScale.BodyStrong.Size + UiTypeScale.BodyStrong.SpacingY);
        caption.Alignment = UiAlignment.Left;
        return caption;
    }

    private static UiInput Field(UiSprite card, UiAtlas atlas, string name, int top, string hintKey)
    {
        var field = UiBuilder.Under(card.SceneObject, name)
            .Add<UiSprite>(out var frame, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Bg;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.LeftAnchor.Set(card.Transform, 0f, DialogParts.Padding);
                sprite.RightAnchor.Set(card.Transform, 1f, -DialogParts.Padding);
                sprite.TopAnchor.Set(card.Transform, 1f, top);
                sprite.BottomAnchor.Set(card.Transform, 1f, top - FieldHeight);
            });
        return TextFieldParts.Complete(field, frame, hintKey, NameLimit);
    }

    // A tile of the two colours side by side, outlined while it is the chosen pair.
    private static void Swatch(UiSprite card, UiAtlas atlas, int index)
    {
        var (primary, secondary) = CustomizeClubView.ColourPairs[index];
        var count = CustomizeClubView.ColourPairs.Count;
        var gap = (DialogParts.CardWidth - 2 * DialogParts.Padding - count * SwatchWidth) / (count - 1);
        var x = -DialogParts.CardWidth / 2 + DialogParts.Padding + SwatchWidth / 2 + index * (SwatchWidth + gap);
        UiWidget? outline = null;
        UiBuilder.Under(card.SceneObject, CustomizeClubView.ColourPairName + index)
            .At(x, CardHeight / 2 - 520)
            .Add<UiSprite>(out var tile, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(SwatchWidth, SwatchHeight);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Child("Primary", half => half.At(-SwatchWidth / 4f + UiSpacing.XS, 0f).Add<UiSprite>(sprite => Half(sprite, atlas, primary)))
            .Child("Secondary", half => half.At(SwatchWidth / 4f - UiSpacing.XS, 0f).Add<UiSprite>(sprite => Half(sprite, atlas, secondary)))
            .Child("Chosen", mark => mark.Add<UiSprite>(sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12Outline;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = 5;
                sprite.SetDimensions(SwatchWidth, SwatchHeight);
                outline = sprite;
            }))
            .Add<UiToggle>(toggle =>
            {
                toggle.Group = CustomizeClubView.ColourGroup;
                toggle.ActiveSprite = outline;
                toggle.InstantTween = true;
            })
            .Add<UiButton>(button =>
            {
                button.TweenTarget = tile;
                button.DefaultColor = UiPalette.SurfaceRaised;
                button.HoverColor = UiPalette.Stroke;
                button.PressedColor = UiPalette.RowAlt;
                button.Duration = UiSpacing.ButtonTransition;
            });
    }

    private static void Half(UiSprite sprite, UiAtlas atlas, Color colour)
    {
        sprite.Atlas = atlas;
        sprite.SpriteName = UiStyleAtlas.White;
        sprite.Color = colour;
        sprite.Depth = 4;
        sprite.SetDimensions(SwatchWidth / 2 - 2 * UiSpacing.S, SwatchHeight - 2 * UiSpacing.M);
    }

    private static void Localized(UiLabel label, string key) => label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
}
