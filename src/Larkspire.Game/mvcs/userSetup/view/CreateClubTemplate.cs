/*
 * Builds the scene objects of the club screen in code and hands the finished tree to the template
 * registry. Build creates the root and its ClubSetupView first; each helper then adds one area
 * under the root and either stores its widgets in the view's fields or returns them for Build to
 * store. Taps and typing are bound to the view's methods here, while the view decides at run time
 * what is shown, enabled or tinted. Preset tiles carry their data in a UIClubSetup, which the view
 * reads when the list centres on a tile. Positions count from the middle of the parent, with y
 * upwards.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.userSetup.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.userSetup.view;

/// <summary>
/// The club screen's template: the stadium with the preview in the chosen colours on the left, the two name
/// fields on the right, the centring list of colour presets below and the submit button with its payment icon
/// and the spinner. The last presets are locked behind items; the back button shows only where the screen offers
/// a way back.
/// </summary>
public static class CreateClubTemplate
{
    /// <summary>
    /// With the origin in the middle the screen reaches from -600 to 600 across and from -350 to
    /// 350 up. The positions in the helpers are mostly plain numbers chosen for this size, so a new
    /// size means going through them too.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 700;
    public const int FieldWidth = 520;
    public const int FieldHeight = 72;
    public const int PresetWidth = 150;
    public const int PresetHeight = 110;
    /// <summary>
    /// A tile and its gap make a step of 170, so fourteen presets take 14 * 150 + 13 * 20 = 2360
    /// units, more than the screen is wide; that is why the row scrolls.
    /// </summary>
    public const int PresetGap = 20;
    public const int NameLimit = 30;

    public const string ClubNameField = "ClubNameField";
    public const string ManagerNameField = "ManagerNameField";
    public const string SubmitButtonName = "SubmitButton";
    public const string PresetsName = "Presets";
    /// <summary>
    /// The preset's index is appended, so the first locked tile is called "Preset12".
    /// </summary>
    public const string PresetName = "Preset";
    public const string BackButtonName = "BackButton";
    public const string PreviewName = "Preview";
    public const int PreviewWidth = 300;
    public const int PreviewHeight = 340;

    /// <summary>The presets on offer: colours, logo sprite, kit and stadium tint (a clear tint fades the primary colour in).</summary>
    public static readonly IReadOnlyList<(Color Primary, Color Secondary, string Logo, string Jersey, Color Stadium)> Presets =
    [
        (new Color(0.75f, 0.1f, 0.12f), Color.White, "shield_star", "npc_kit_1", Color.Clear),
        (new Color(0.05f, 0.15f, 0.45f), new Color(1f, 0.8f, 0.1f), "round_ball", "default_dark_blue", Color.Clear),
        (new Color(0.1f, 0.5f, 0.2f), Color.White, "diamond_chevron", "npc_kit_2", new Color(0.2f, 0.45f, 0.25f, 0.8f)),
        (Color.Black, new Color(1f, 0.5f, 0f), "banner_cross", "npc_kit_3", Color.Clear),
        (new Color(0.95f, 0.85f, 0.1f), Color.Black, "shield_bars", "npc_kit_4", Color.Clear),
        (new Color(0.45f, 0.1f, 0.5f), Color.White, "round_crown", "npc_kit_5", new Color(0.35f, 0.2f, 0.4f, 0.75f)),
        (new Color(0.4f, 0.7f, 0.95f), Color.White, "diamond_star", "npc_kit_6", Color.Clear),
        (Color.White, new Color(0.75f, 0.1f, 0.12f), "banner_ball", "npc_kit_7", new Color(0.8f, 0.8f, 0.85f, 0.6f)),
        (new Color(0.55f, 0.1f, 0.15f), new Color(0.3f, 0.55f, 0.85f), "shield_crown", "npc_kit_8", Color.Clear),
        (new Color(0.95f, 0.45f, 0.05f), new Color(0.05f, 0.15f, 0.45f), "round_chevron", "npc_kit_1", Color.Clear),
        (new Color(0.1f, 0.1f, 0.1f), Color.White, "diamond_bars", "npc_kit_2", Color.Clear),
        (new Color(0f, 0.5f, 0.5f), new Color(0.95f, 0.85f, 0.1f), "banner_star", "npc_kit_3", Color.Clear),
        (new Color(0.85f, 0.7f, 0.2f), Color.Black, "shield_crown", "npc_kit_4", new Color(0.85f, 0.7f, 0.2f, 0.7f)),
        (new Color(0.75f, 0.75f, 0.8f), new Color(0.05f, 0.15f, 0.45f), "round_star", "npc_kit_5", Color.Clear),
    ];

    /// <summary>The item each locked preset needs, by preset index; the others are open to everyone.</summary>
    public static readonly IReadOnlyDictionary<int, string> LockedPresets = new Dictionary<int, string>
    {
        [12] = "5c6d0a000000000000c10001",
        [13] = "5c6d0a000000000000c10002",
    };

    /// <summary>Where the list centres by default once no club colour was chosen.</summary>
    public const int DefaultPreset = 0;

    /// <summary>
    /// The logo atlas comes as a function that is called inside the factory, so it is fetched when
    /// the template is built and not already at registration.
    /// </summary>
    public static void Register(UiAtlas style, Func<UiAtlas> logos) =>
        UiTemplates.Register(ValidateClubNameCommand.CREATE_CLUB_PREFAB, () => Build(style, logos()));

    public static SceneObject Build(UiAtlas style, UiAtlas logos) => Build(style, logos, FieldPlayerStageTemplates.Current.Profile);

    /// <summary>
    /// A null stage is allowed: the view's Start then loads no 3D stage and RegeneratePreview
    /// returns early, while the rest of the screen works as usual.
    /// </summary>
    public static SceneObject Build(UiAtlas style, UiAtlas logos, FieldPlayer3DStage? stage)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(ValidateClubNameCommand.CREATE_CLUB_PREFAB)).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Bg;
            rect.SetDimensions(Width, Height);
        }).Object;
        // Added before the parts, because the helpers below store their widgets in it and bind
        // their events to it.
        var view = screen.AddComponent<ClubSetupView>();

        Stadium(screen, style, logos, view, stage);
        Caption(screen, "ClubNameCaption", "screen_createclub_clubname", 290);
        view.clubName = Field(screen, style, ClubNameField, 230, "screen_createclub_clubname_hint");
        // Typing here while the manager name is filled ends the automatic club name; after that a
        // change of the manager name no longer overwrites this field.
        view.clubName.OnChange.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.OnClubChangeName), v => v.OnClubChangeName()));
        view.clubName.OnSubmit.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.OnClubNameSubmit), v => v.OnClubNameSubmit()));
        view.clubNameTileBlocked = Blocker(view.clubName.SceneObject, style, "ClubNameBlocked", FieldWidth, FieldHeight);
        Caption(screen, "ManagerNameCaption", "screen_createclub_managername", 130);
        view.managerName = Field(screen, style, ManagerNameField, 70, "screen_createclub_managername_hint");
        // For a new club each change rewrites the club name as long as automatic naming is on.
        // Without the localized prefix, a manager called "Kim" gives "FC Kim".
        view.managerName.OnChange.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.OnChangePlayerName), v => v.OnChangePlayerName()));
        view.managerName.OnSubmit.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.OnPlayerNameSubmit), v => v.OnPlayerNameSubmit()));
        Caption(screen, "ColoursCaption", "screen_createclub_colours", -30);
        // The centre callback is not bound here; the view adds OnColorsChanged itself in OnCreate,
        // so this field has to be filled for the presets to have an effect.
        view.colorChoser = PresetList(screen, style, logos, view);
        SubmitButton(screen, style, view);
        BackButton(screen, style, view);
        return screen;
    }

    // The stadium picture takes the preset's tint; the preview player stands before it, not in it, so that it does
    // not take the tint's faded alpha.
    private static void Stadium(SceneObject screen, UiAtlas style, UiAtlas logos, ClubSetupView view, FieldPlayer3DStage? stage)
    {
        var stadium = UiBuilder.Under(screen, "Stadium").At(-300, 130)
            .Add<UiSprite>(out var picture, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Gradient;
                // Shows only until the list first centres; ColorizeStadium then replaces it. A
                // preset tint with an alpha above 0.5 is used as it is, while a clear one gives
                // the primary colour at alpha 0.38.
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 1;
                sprite.SetDimensions(520, 360);
            }).Object;
        view.stadiumBackground = picture;
        // Sits on the stadium's lower edge: the picture is 360 high and so ends at -180, and a
        // strip 100 high around -130 covers -180 to -80.
        UiBuilder.Under(stadium, "Pitch").At(0, -130).Add<UiColorRect>(rect =>
        {
            rect.Color = new Color(0.16f, 0.42f, 0.2f);
            rect.Depth = 2;
            rect.SetDimensions(520, 100);
        });
        // Spans -490 to -190 across and -40 to 300 up, which keeps it inside the stadium picture
        // at -560 to -40 and -50 to 310. Depth 4 puts it in front of the picture and the pitch.
        var preview = UiBuilder.Under(screen, PreviewName).At(-340, 130)
            .Add<UiTexture>(texture =>
            {
                texture.Depth = 4;
                texture.SetDimensions(PreviewWidth, PreviewHeight);
            })
            .Add<BaseTileRenderer>(out var tile).Object;
        // The view does not ask this tile for a redraw after it regenerates the player, so the
        // tile has to keep updating by itself.
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        view.Avatar3DRenderer = preview.AddComponent<FieldPlayer3DRenderer>();
        // Only the source is stored here. The view loads its own stage from it in Start, hands
        // that to the renderer and destroys it in OnDestroy.
        view.FieldPlayer3DStagePrefab = stage;
        UiBuilder.Under(screen, "Logo").At(-130, 250).Add<UiSprite>(out var logo, sprite =>
        {
            sprite.Atlas = logos;
            // A starting picture that fits DefaultPreset while that is 0; OnColorsChanged swaps in
            // the logo of the centred preset.
            sprite.SpriteName = Presets[0].Logo;
            sprite.Depth = 6;
            sprite.SetDimensions(72, 72);
        });
        view.clubLogoPreview = logo;
    }

    private static UiCenterOnChild PresetList(SceneObject screen, UiAtlas style, UiAtlas logos, ClubSetupView view)
    {
        // Leaves a margin of UiSpacing.XL on both sides. The background and the clip region share
        // this width, so tiles are cut off exactly at the background's edges.
        var clipWidth = Width - 2 * UiSpacing.XL;
        UiBuilder.Under(screen, "PresetBackground").At(0, -130)
            .Add<UiColorRect>(rect =>
            {
                rect.Color = UiPalette.Surface;
                rect.Depth = 2;
                rect.SetDimensions(clipWidth, PresetHeight + UiSpacing.M);
            })
            .Add<BoxCollider>(out var area)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiDragScrollView>();
        var panel = UiBuilder.Under(screen, "PresetList").At(0, -130)
            .Add<UiPanel>(p =>
            {
                p.Depth = 3;
                p.Clipping = UiClipping.HardClip;
                p.BaseClipRegion = new Vector4(0, 0, clipWidth, PresetHeight + UiSpacing.M);
            })
            .Add<UiScrollView>(v => v.Movement = UiScrollMovement.Horizontal).Object;
        // SetInputActive switches this collider together with those of the club name and the
        // submit button.
        view.logoScrollArea = area;
        // Holds nothing but the tiles, in preset order, so that a child's index equals its
        // preset's index.
        var presets = UiBuilder.Under(panel, PresetsName).Object;
        for (var i = 0; i < Presets.Count; i++)
        {
            Preset(presets, style, logos, i);
        }

        // Reports the centred child to the view, which looks for a UIClubSetup on that very
        // object; the tiles therefore have to be direct children carrying the component
        // themselves.
        var centring = presets.AddComponent<UiCenterOnChild>();
        // The default centring. SelectClubColor clears its ShallStillBeChanged flag when a preset
        // matches the club's colours, so the two do not compete for the list.
        view.defaultClubColorSelection = presets.AddComponent<ScrollToCenter>();
        view.defaultClubColorSelection.delay = ClubSetupView.CenterDelay;
        // Needs the tiles to exist already, so it has to stay after the loop.
        view.defaultClubColorSelection.child = presets.Transform.GetChild(DefaultPreset);
        return centring;
    }

    /// <summary>
    /// Builds one tile with its two colour halves and logo, and attaches the data the view reads.
    /// SelectClubColor finds a club's preset by its two colours and stops at the first match, so a
    /// new preset needs a colour pair of its own; otherwise an edit would centre on the earlier
    /// one.
    /// </summary>
    private static void Preset(SceneObject presets, UiAtlas style, UiAtlas logos, int index)
    {
        var (primary, secondary, logo, jersey, stadium) = Presets[index];
        // Both start as null because they are assigned inside the child callbacks, which the
        // language does not count as an assignment before the reads further down.
        UiSprite? primarySprite = null;
        UiSprite? secondarySprite = null;
        // Tiles are placed by index in steps of 170: index 0 sits at 0, the middle of the list,
        // and index 3 at 510.
        var tile = UiBuilder.Under(presets, PresetName + index)
            .At(index * (PresetWidth + PresetGap), 0)
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 4;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(PresetWidth, PresetHeight);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiDragScrollView>()
            .Child("primary", half => half.At(-PresetWidth / 4f, 0f).Add<UiSprite>(out primarySprite, sprite => Half(sprite, style, primary)))
            .Child("secondary", half => half.At(PresetWidth / 4f, 0f).Add<UiSprite>(out secondarySprite, sprite => Half(sprite, style, secondary)))
            .Child("logo", mark => mark.Add<UiSprite>(sprite =>
            {
                sprite.Atlas = logos;
                sprite.SpriteName = logo;
                sprite.Depth = 6;
                sprite.SetDimensions(56, 56);
            })).Object;
        // The colours are read from the two half sprites themselves, so what the tile shows is
        // also what gets sent. The atlas matters beyond drawing: the view puts its name before the
        // sprite's, as in "/shield_star" after the atlas name.
        var setup = tile.AddComponent<UIClubSetup>();
        setup.primaryColor = primarySprite;
        setup.secondaryColor = secondarySprite;
        setup.logoAtlas = logos;
        setup.logoSprite = logo;
        setup.jersey = jersey;
        setup.stadiumColor = stadium;
        if (LockedPresets.TryGetValue(index, out var item))
        {
            // The locker sits on the tile, so CheckItemLockers hides or shows the whole preset. A
            // hidden one still takes part in SelectClubColor, which switches it on when the club
            // already wears its colours.
            tile.AddComponent<ItemLocker>().requiredItem = item;
        }
    }

    private static void Half(UiSprite sprite, UiAtlas style, Color colour)
    {
        sprite.Atlas = style;
        sprite.SpriteName = UiStyleAtlas.White;
        sprite.Color = colour;
        sprite.Depth = 5;
        // The halves are centred at -37.5 and 37.5 and each is UiSpacing.S narrower than 75. That
        // leaves a gap of S between them, S / 2 at the outer sides and S above and below, where
        // the tile shows through.
        sprite.SetDimensions(PresetWidth / 2 - UiSpacing.S, PresetHeight - 2 * UiSpacing.S);
    }

    /// <summary>
    /// Places the button in the column of the name fields, with the same x and width, and the
    /// spinner level with it on the left.
    /// </summary>
    private static void SubmitButton(SceneObject screen, UiAtlas style, ClubSetupView view)
    {
        UiLabel? caption = null;
        UiSprite? icon = null;
        var button = UiBuilder.Under(screen, SubmitButtonName).At(300, -280)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Primary;
                sprite.Depth = 4;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(FieldWidth, UiSpacing.PrimaryButtonHeight);
            })
            .Add<BoxCollider>(out var touch)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(b =>
            {
                b.TweenTarget = face;
                // Equals the sprite's own colour above, so the button returns to the look it was
                // built with after a hover or a press.
                b.DefaultColor = UiPalette.Primary;
                b.HoverColor = UiPalette.PrimaryHover;
                b.PressedColor = UiPalette.PrimaryPressed;
                b.Duration = UiSpacing.ButtonTransition;
            })
            .Child("Caption", label => label.Add<UiLabel>(out caption, text =>
            {
                UiTypeScale.Button.ApplyTo(text);
                text.Color = UiPalette.TextOnPrimary;
                text.Depth = 5;
                text.Alignment = UiAlignment.Center;
                text.Overflow = UiOverflow.ShrinkContent;
                // The caption is 400 wide and so ends 200 right of the middle. The icon is 36 wide
                // around 220 and starts at 202, so even a long translation, shrunk to fit, stays
                // clear of it.
                text.SetDimensions(FieldWidth - 120, UiSpacing.PrimaryButtonHeight);
            }))
            .Child("PaymentIcon", mark => mark.At(FieldWidth / 2f - 40, 0).Add<UiSprite>(out icon, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Star;
                sprite.Color = UiPalette.Gold;
                sprite.Depth = 6;
                sprite.SetDimensions(36, 36);
            })).Object;
        view.submitButton = button.GetComponent<UiButton>();
        view.submitButton!.OnClick.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.OnSubmitAll), v => v.OnSubmitAll()));
        view.submitButtonLabel = caption;
        // Built visible; SetCaption hides it when the mode is set and shows it only while an edit
        // would cost something.
        view.submitButtonIcon = icon;
        // Two switches in the view act on this collider: SetSubmitButtonEnabled with the button
        // itself, and SetInputActive with the other touch areas.
        view.buttonBackground = touch;
        view.submitTileBlocked = Blocker(button, style, "SubmitBlocked", FieldWidth, UiSpacing.PrimaryButtonHeight);
        var spinner = UiBuilder.Under(screen, "Spinner").At(-300, -280)
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Ring;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = 8;
                sprite.SetDimensions(64, 64);
            }).Object;
        // The mediator drives it: it starts when a creation is submitted and finishes on
        // registration and on a refusal.
        view.spinner = spinner.AddComponent<SpinnerFeature>();
    }

    // The back link rides on the button, so it meets its context once the button is shown. Its own plain back is
    // refused on this blocking screen; the view sends the forced one through it, on a tap and on the back key.
    private static void BackButton(SceneObject screen, UiAtlas style, ClubSetupView view)
    {
        // Works out to -540, 290, the top left corner. The circle is 72 wide, so it keeps 24 units
        // to both edges.
        var button = UiBuilder.Under(screen, BackButtonName).At(-Width / 2f + 60, Height / 2f - 60)
            .Add<UiSprite>(out var face, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Circle;
                sprite.Color = UiPalette.SurfaceRaised;
                sprite.Depth = 4;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(72, 72);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(b =>
            {
                b.TweenTarget = face;
                b.DefaultColor = UiPalette.SurfaceRaised;
                b.HoverColor = UiPalette.Surface;
                b.PressedColor = UiPalette.Stroke;
                b.Duration = UiSpacing.ButtonTransition;
            })
            .Child("Icon", mark => mark.Add<UiSprite>(sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Chevron;
                sprite.Color = UiPalette.TextPrimary;
                sprite.Depth = 5;
                sprite.SetDimensions(32, 32);
                // Half a turn around the axis facing the viewer makes the atlas chevron point the
                // opposite way.
                sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            })).Object;
        button.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(view, nameof(ClubSetupView.GoHome), v => v.GoHome()));
        view.backButton = button;
        view.backLink = button.AddComponent<BackLinkView>();
        // Hidden until SetClubEditMode shows it for an edit of a club that has a name. The view
        // also checks that this object is active before it obeys Escape, so hiding it closes that
        // way back too.
        button.SetActive(false);
    }

    // A dimmed tile over a control that is switched off.
    private static SceneObject Blocker(SceneObject over, UiAtlas style, string name, int width, int height)
    {
        // Depth 7 lies above the face, caption and icon of the submit button, at 4, 5 and 6. The
        // tile has no collider and only dims; stopping touches is left to the view, which switches
        // off the control's own collider.
        var tile = UiBuilder.Under(over, name).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = style;
            sprite.SpriteName = UiStyleAtlas.Rounded12;
            sprite.Type = UiSpriteType.Sliced;
            sprite.Color = UiPalette.Dim;
            sprite.Depth = 7;
            sprite.SetDimensions(width, height);
        }).Object;
        // Starts hidden, as controls are usable until the view says otherwise.
        tile.SetActive(false);
        return tile;
    }

    /// <summary>
    /// Shares x and width with the name fields, so its text starts at their left edge. The two name
    /// captions sit 60 above the centre of their field, which is 24 above its top edge.
    /// </summary>
    private static void Caption(SceneObject screen, string name, string key, int y)
    {
        UiBuilder.Under(screen, name).At(300, y).Add<UiLabel>(label =>
        {
            UiTypeScale.BodyStrong.ApplyTo(label);
            label.Color = UiPalette.TextSecondary;
            label.Depth = 3;
            label.Alignment = UiAlignment.Left;
            // High enough for one line of this type style.
            label.SetDimensions(FieldWidth, UiTypeScale.BodyStrong.Size + UiTypeScale.BodyStrong.SpacingY);
        }).Add<UIExtendedLocalize>(localize => localize.Key = key);
    }

    /// <summary>
    /// Draws the frame and leaves the input, its hint and the length limit to
    /// TextFieldParts.Complete. The caller binds the change and submit events, since they differ
    /// between the two fields.
    /// </summary>
    private static UiInput Field(SceneObject screen, UiAtlas style, string name, int y, string hintKey)
    {
        var field = UiBuilder.Under(screen, name).At(300, y)
            .Add<UiSprite>(out var frame, sprite =>
            {
                sprite.Atlas = style;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Surface;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                sprite.SetDimensions(FieldWidth, FieldHeight);
            });
        return TextFieldParts.Complete(field, frame, hintKey, NameLimit);
    }
}
