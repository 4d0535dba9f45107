/*
 * Builds the club setup overlay in code as a tree of scene objects and registers that builder
 * under the overlay's prefab name. Build makes the root, the cover and the card, then calls one
 * method per step; each returns its view, so that Build can chain the steps through nextStep and
 * switch off those after the first. The step methods share helpers for captions, hints, checkboxes
 * and the confirm button, which runs the view's Validate. Text lines are laid out against the card
 * and then moved into their step, so they show and vanish with it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.customizeClub.view;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// The club setup overlay's template at the reference layout: its context view and data receiver on the root, a
/// light cover that keeps touches from the login below while the stadium still shows, and a card along the
/// bottom with the frame and its four steps, chained in the order colours, manager name, club name, consent.
/// Only the first step is active.
/// </summary>
public static class CustomizeClubTemplate
{
    /// <summary>Above the screens and below the dialogs, which may still show over the overlay.</summary>
    public const int OverlayDepth = 500;

    /// <summary>
    /// Layout sizes are in units of the reference layout; the step contents are placed relative to
    /// the card's origin, because the step objects themselves are given no offset.
    /// </summary>
    public const int CardWidth = 1240;
    public const int CardHeight = 470;
    public const int CardY = -270;
    public const int FieldWidth = 760;
    public const int FieldHeight = 72;
    public const int TileWidth = 150;
    public const int TileHeight = 110;
    public const int TileGap = 20;
    /// <summary>
    /// Room for five tiles with their gaps: 5 * (150 + 20) = 850. Further tiles are clipped until
    /// the list scrolls.
    /// </summary>
    public const int ClipWidth = 5 * (TileWidth + TileGap);
    public const int NameLimit = 30;
    public const float CoverAlpha = 0.25f;

    public const string CardName = "Card";
    public const string ColorStepName = "ColorStep";
    public const string PlayerNameStepName = "PlayerNameStep";
    public const string ClubNameStepName = "ClubNameStep";
    public const string DsgvoStepName = "DsgvoStep";
    public const string TilesName = "Tiles";
    public const string TileName = "Tile";
    public const string ConfirmButtonName = "ConfirmButton";
    public const string ButtonContainerName = "ButtonContainer";

    /// <summary>The colour sets on offer: the club creation screen's open presets, each as its asset id, jersey and logo.</summary>
    public static IReadOnlyList<(string AssetId, string Jersey, string Logo)> Tiles { get; } = CreateClubTemplate.Presets
        .Where((_, index) => !CreateClubTemplate.LockedPresets.ContainsKey(index))
        .Select(preset => (HtmlColor.ToHtmlRGB(preset.Primary) + "_" + HtmlColor.ToHtmlRGB(preset.Secondary), preset.Jersey, preset.Logo))
        .ToList();

    /// <summary>
    /// The logo atlas comes as a function, so it is fetched when the template is built and not
    /// already at registration.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) =>
        UiTemplates.Register(ClubSetupOverlayParameter.PrefabName, () => Build(atlas, logos()));

    /// <summary>
    /// Returns the finished root. The order matters in two places: the card must exist before its
    /// steps, and the steps before they are chained.
    /// </summary>
    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var root = UiBuilder.Create(UiTemplates.NameOf(ClubSetupOverlayParameter.PrefabName))
            .Add<UiPanel>(panel => panel.Depth = OverlayDepth)
            .Add<ContextDataReciever>()
            .Add<CustomizeClubBoostrap>()
            .Object;
        var cover = DialogParts.Cover(root, atlas);
        // The resting colour and the end of the fade must agree; with only the colour set, the
        // fade would carry the cover to the tween's own end value.
        cover.GetComponent<UiSprite>()!.Color = UiPalette.Dim with { A = CoverAlpha };
        cover.GetComponent<TweenAlpha>()!.To = CoverAlpha;
        UiBuilder.Under(root, CardName).At(0f, CardY).Add<UiSprite>(out var card, sprite =>
        {
            sprite.Atlas = atlas;
            sprite.SpriteName = UiStyleAtlas.Rounded20;
            sprite.Type = UiSpriteType.Sliced;
            sprite.Color = UiPalette.Surface;
            sprite.Depth = 1;
            sprite.SetDimensions(CardWidth, CardHeight);
        });
        // The frame view sits on the card, the parent of the step objects made below.
        card.SceneObject.AddComponent<CustomizeClubView>();

        var colours = ColorStep(card, atlas, logos);
        var playerName = NameStep<SetupPlayerNameStepView>(card, atlas, PlayerNameStepName, "club_setup_step_manager_name", "club_setup_manager_name_hint");
        var clubName = NameStep<SetupClubNameStepView>(card, atlas, ClubNameStepName, "club_setup_step_club_name", "club_setup_club_name_hint");
        var consent = DsgvoStep(card, atlas);
        // Consent gets no nextStep, so its Shutdown dispatches the signal that all steps are
        // finished instead of opening another step.
        colours.nextStep = playerName.SceneObject;
        playerName.nextStep = clubName.SceneObject;
        clubName.nextStep = consent.SceneObject;
        // Each of these is switched on by the Shutdown of the step before it. An active later step
        // would show over the first one on the same card.
        playerName.SceneObject.SetActive(false);
        clubName.SceneObject.SetActive(false);
        consent.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the colour carousel: a backing strip, a clipped scroll list with one tile per colour
    /// set, an arrow on either side and the confirm button.
    /// </summary>
    private static SetupClubColorStepView ColorStep(UiSprite card, UiAtlas atlas, UiAtlas logos)
    {
        var step = UiBuilder.Under(card.SceneObject, ColorStepName).Object;
        var view = step.AddComponent<SetupClubColorStepView>();
        Localized(DialogParts.Text(card, "Caption", UiTypeScale.H2, UiPalette.TextPrimary, -DialogParts.Padding, UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY), "club_setup_step_colours");
        // The caption has to leave the card before the next step makes its own, because Reparent
        // looks it up among the card's children by the name all steps share.
        Reparent(card, "Caption", step);
        Localized(Hint(card, step, "club_setup_step_colours_hint"), "club_setup_step_colours_hint");

        // The strip is as large as the clip region of the list and lies behind it, so it frames
        // exactly the part where tiles can show.
        UiBuilder.Under(step, "TileArea").At(0f, 10f)
            .Add<UiColorRect>(rect =>
            {
                rect.Color = UiPalette.SurfaceRaised;
                rect.Depth = 2;
                rect.SetDimensions(ClipWidth, TileHeight + UiSpacing.M);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiDragScrollView>();
        var panel = UiBuilder.Under(step, "TileList").At(0f, 10f)
            .Add<UiPanel>(p =>
            {
                // Clipping needs a panel of its own. At depth 501 it draws above the root panel,
                // so the tiles cover the strip and the card.
                p.Depth = OverlayDepth + 1;
                p.Clipping = UiClipping.HardClip;
                p.BaseClipRegion = new Vector4(0, 0, ClipWidth, TileHeight + UiSpacing.M);
            })
            .Add<UiScrollView>(scroll =>
            {
                scroll.Movement = UiScrollMovement.Horizontal;
                // Keeping the content within the panel would pull the list back at its ends, so
                // the first and last tiles could not rest in the centre.
                scroll.RestrictWithinPanel = false;
            }).Object;
        var tiles = UiBuilder.Under(panel, TilesName).Object;
        for (var i = 0; i < Tiles.Count; i++)
        {
            Tile(tiles, atlas, logos, i);
        }

        // The view's Start subscribes to this component and centres its first child, which makes
        // tile 0 the initial choice. Without it, the arrows do nothing and no tile is ever
        // centred, so confirming has no effect.
        view.centerOnChild = tiles.AddComponent<UiCenterOnChild>();
        Arrow(step, atlas, "Previous", -1, view);
        Arrow(step, atlas, "Next", 1, view);
        Confirm(step, card, atlas, view);
        return view;
    }

    // A tile drawn as its two colours side by side with the logo over them.
    private static void Tile(SceneObject tiles, UiAtlas atlas, UiAtlas logos, int index)
    {
        var (assetId, jersey, logo) = Tiles[index];
        // The halves are painted with the colours read back from the asset id by the renderer's
        // own parser, not with the preset's colours directly.
        ClubSetupColorRenderer.TryParse(assetId, out var primary, out var secondary);
        // Tiles stand 170 apart, counted from the list's origin: tile 0 at x = 0, tile 3 at 510.
        // The index also keeps their names distinct.
        var tile = UiBuilder.Under(tiles, TileName + index)
            .At(index * (TileWidth + TileGap), 0f)
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Stroke;
                sprite.Depth = 4;
                // Lets the collider added below follow the sprite's size, so the whole tile takes
                // touches.
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(TileWidth, TileHeight);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiDragScrollView>()
            .Child("Primary", half => half.At(-TileWidth / 4f, 0f).Add<UiSprite>(sprite => Half(sprite, atlas, primary)))
            .Child("Secondary", half => half.At(TileWidth / 4f, 0f).Add<UiSprite>(sprite => Half(sprite, atlas, secondary)))
            .Child("Logo", mark => mark.Add<UiSprite>(sprite =>
            {
                sprite.Atlas = logos;
                sprite.SpriteName = logo;
                // Above the two halves at depth 5, which in turn lie over the tile's frame at 4.
                sprite.Depth = 6;
                sprite.SetDimensions(64, 64);
            })).Object;
        // The renderer must sit on the tile object itself: the colour step looks for it on the
        // centred object, refreshes it and takes its data as the chosen set.
        var renderer = tile.AddComponent<ClubSetupColorRenderer>();
        renderer.assetId = assetId;
        renderer.jersey = jersey;
        renderer.clubLogo = logo;
    }

    private static void Half(UiSprite sprite, UiAtlas atlas, Color colour)
    {
        sprite.Atlas = atlas;
        sprite.SpriteName = UiStyleAtlas.White;
        sprite.Color = colour;
        sprite.Depth = 5;
        // Each half is S narrower than half the tile and 2 * S lower than the tile. Centred at a
        // quarter of the width, it leaves S / 2 of the frame at the side, S between the halves,
        // and S above and below.
        sprite.SetDimensions(TileWidth / 2 - UiSpacing.S, TileHeight - 2 * UiSpacing.S);
    }

    /// <summary>
    /// The direction, -1 or 1, decides the side the arrow stands on, the method it calls and the
    /// sign it shows.
    /// </summary>
    private static void Arrow(SceneObject step, UiAtlas atlas, string name, int direction, SetupClubColorStepView view)
    {
        // The centre lies at 850 / 2 + 70 = 495. With a width of 88 the inner edge is at 451,
        // which leaves 26 free beside the clip region ending at 425.
        UiBuilder.Under(step, name).At(direction * (ClipWidth / 2f + 70f), 10f)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Circle;
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(88, 88);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(button =>
            {
                button.TweenTarget = face;
                // The same colour as the sprite above, so the button's resting state does not
                // change the look of the arrow.
                button.DefaultColor = UiPalette.SurfaceRaised;
                button.HoverColor = UiPalette.Stroke;
                button.PressedColor = UiPalette.RowAlt;
                button.Duration = UiSpacing.ButtonTransition;
                button.OnClick.Add(direction < 0
                    ? UiEventDelegate.Bind(view, nameof(SetupClubColorStepView.Previous), v => v.Previous())
                    : UiEventDelegate.Bind(view, nameof(SetupClubColorStepView.Next), v => v.Next()));
            })
            .Child("Caption", label => label.Add<UiLabel>(caption =>
            {
                UiTypeScale.H2.ApplyTo(caption);
                caption.Color = UiPalette.TextPrimary;
                caption.Depth = 4;
                caption.Alignment = UiAlignment.Center;
                caption.SetDimensions(88, 88);
                caption.Text = direction < 0 ? "<" : ">";
            }));
    }

    /// <summary>
    /// Builds a name step for either view type. The hint's key is derived from the caption's, so
    /// "club_setup_step_club_name" needs a companion "club_setup_step_club_name_hint"; hintKey
    /// belongs to the text field instead.
    /// </summary>
    private static T NameStep<T>(UiSprite card, UiAtlas atlas, string name, string captionKey, string hintKey)
        where T : AbstractSetupNameStepView, new()
    {
        var step = UiBuilder.Under(card.SceneObject, name).Object;
        var view = step.AddComponent<T>();
        Localized(DialogParts.Text(card, "Caption", UiTypeScale.H2, UiPalette.TextPrimary, -DialogParts.Padding, UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY), captionKey);
        Reparent(card, "Caption", step);
        Localized(Hint(card, step, captionKey + "_hint"), captionKey + "_hint");
        var field = UiBuilder.Under(step, "NameField").At(0f, 10f)
            .Add<UiSprite>(out var frame, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Bg;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(FieldWidth, FieldHeight);
            });
        view.input = TextFieldParts.Complete(field, frame, hintKey, NameLimit);
        // Without this the confirm button would not follow typing, only SetText and the view's
        // creation.
        view.input.OnChange.Add(UiEventDelegate.Bind(view, nameof(AbstractSetupNameStepView.UpdateButton), v => v.UpdateButton()));
        // The confirm button gets a container of its own, because UpdateButton hides it by
        // switching that container off while the field is empty.
        view.buttonContainer = DialogParts.Container(step, ButtonContainerName);
        Confirm(view.buttonContainer, card, atlas, view);
        return view;
    }

    private static SetupDsgvoView DsgvoStep(UiSprite card, UiAtlas atlas)
    {
        var step = UiBuilder.Under(card.SceneObject, DsgvoStepName).Object;
        var view = step.AddComponent<SetupDsgvoView>();
        // The caption shares its key with the headline of the dialog that Validate shows when a
        // box is left unticked.
        Localized(DialogParts.Text(card, "Caption", UiTypeScale.H2, UiPalette.TextPrimary, -DialogParts.Padding, UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY), SetupDsgvoView.NeedAcceptHeadlineKey);
        Reparent(card, "Caption", step);
        Localized(Hint(card, step, "club_setup_step_dsgvo_hint"), "club_setup_step_dsgvo_hint");
        view.ageConfirmationCheckbox = Checkbox(step, atlas, "AgeConfirmation", 40f, "club_setup_dsgvo_age");
        view.privacyPolicyAcceptedCheckbox = Checkbox(step, atlas, "PrivacyPolicy", -50f, "club_setup_dsgvo_privacy");
        Confirm(step, card, atlas, view);
        return view;
    }

    /// <summary>
    /// Builds a box with its tick and label, and returns the toggle whose value the consent step
    /// reads.
    /// </summary>
    private static UiToggle Checkbox(SceneObject step, UiAtlas atlas, string name, float y, string labelKey)
    {
        // Declared out here because the tick is made in one callback and used in another. The
        // toggle is therefore added last, when the tick exists.
        UiSprite? tick = null;
        // The box is centred at -380 + 32 = -348, so its left edge lines up with that of a name
        // field.
        var box = UiBuilder.Under(step, name).At(-FieldWidth / 2f + 32f, y)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12Outline;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(64, 64);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Child("Tick", mark => mark.Add<UiSprite>(out tick, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Check;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = 4;
                sprite.SetDimensions(44, 44);
            }))
            .Child("Label", line => line.At(48f + (FieldWidth - 64) / 2f, 0f).Add<UiLabel>(label =>
            {
                UiTypeScale.Body.ApplyTo(label);
                label.Color = UiPalette.TextPrimary;
                label.Depth = 4;
                label.Alignment = UiAlignment.Left;
                // A long translation is shrunk to fit the line and does not run past it.
                label.Overflow = UiOverflow.ShrinkContent;
                // The label is 696 wide and centred 396 to the right of the box, so its text
                // begins 48 from the box's centre, 16 past its edge.
                label.SetDimensions(FieldWidth - 64, 64);
                label.SceneObject.AddComponent<UIExtendedLocalize>().Key = labelKey;
            }))
            .Add<UiToggle>(toggle =>
            {
                toggle.ActiveSprite = tick;
                toggle.InstantTween = true;
            });
        return face.GetComponent<UiToggle>()!;
    }

    /// <summary>
    /// The parent is the step itself, or the button container in a name step. T is inferred from
    /// the view, and the call reaches that step's own Validate.
    /// </summary>
    private static void Confirm<T>(SceneObject parent, UiSprite card, UiAtlas atlas, AbstractCustomizeClubStepView<T> view)
    {
        var button = DialogParts.Button(parent, card, atlas, ConfirmButtonName, true, 0.3f, 0.7f, out var caption);
        button.OnClick.Add(UiEventDelegate.Bind(view, nameof(AbstractCustomizeClubStepView<T>.Validate), v => v.Validate()));
        Localized(caption, "club_setup_button_confirm");
    }

    private static UiLabel Hint(UiSprite card, SceneObject step, string name)
    {
        // Placed 64 below the caption's line. The move into the step keeps the local position, and
        // the line stays put because the step shares the card's origin.
        var hint = DialogParts.Text(card, name, UiTypeScale.Body, UiPalette.TextSecondary, -DialogParts.Padding - 64, UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY);
        hint.SceneObject.Transform.SetParent(step.Transform, false);
        return hint;
    }

    // The card's text lines are made on the card and then moved into the step, which goes with them.
    private static void Reparent(UiSprite card, string name, SceneObject step) => card.Transform.Find(name)!.SetParent(step.Transform, false);

    private static void Localized(UiLabel label, string key) => label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
}
