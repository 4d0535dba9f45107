/*
 * Builds the squad screen's object tree in code and wires it to the views that drive it. Register
 * files a factory; Build creates the root, adds SquadBootstrap while it is inactive, fills in the
 * list and the profile, and activates the root last. Finished widgets are stored in fields of
 * FieldPlayerListView, FieldPlayerProfileView and their action bars, so a widget that is replaced
 * must keep its assignment. Positions are offsets from the parent's centre, mostly derived from
 * the size constants. List and ProfilePanel are public, so either half can be built without the
 * other.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using com.quorvane.larkspire.mvcs.injuries.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.mvcs.inventory.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squad.view;

/// <summary>
/// The squad screen at the 1920x1080 reference layout: the own squad's list on the left and, on the right, the
/// selected player's profile with the link to the injuries screen.
/// </summary>
public static class SquadTemplate
{
    /// <summary>
    /// The template is registered under this path and the root object takes its name from it
    /// through NameOf.
    /// </summary>
    public const string Path = "Prefabs/Menus/SquadContext";
    public const string InjuriesLinkName = "InjuriesLink";
    public const string InjuriesLinkKey = "screen_squad_injuries";
    public const string LineupLinkName = "LineupLink";
    public const string LineupLinkKey = "screen_squad_lineup";
    public const string MarketLinkName = "TransferMarketLink";
    public const string MarketLinkKey = "screen_squad_transfer_market";
    public const string MyActionsName = "MyActions";
    public const string ReleaseButtonName = "Release";
    public const string AddToListButtonName = "AddToTransferList";
    public const string RemoveFromListButtonName = "RemoveFromTransferList";
    public const string SellableButtonName = "MarkSellable";
    public const string UnsellableButtonName = "MarkUnsellable";
    public const string ExtendButtonName = "ExtendContract";
    public const string LoanButtonName = "MarkToLoan";
    public const string MoraleButtonName = "MoraleAction";
    public const string ReleaseKey = "screen_profile_release";
    public const string AddToListKey = "screen_profile_add_to_transfer_list";
    public const string RemoveFromListKey = "screen_profile_remove_from_transfer_list";
    public const string SellableKey = "screen_profile_mark_sellable";
    public const string UnsellableKey = "screen_profile_mark_unsellable";
    public const string ExtendKey = "screen_profile_extend_contract";
    public const string LoanKey = "screen_profile_mark_to_loan";
    public const string ForeignActionsName = "ForeignActions";
    public const string NegotiateButtonName = "Negotiate";
    public const string DirectPurchaseKey = "screen_fieldplayerdetail_button_direct_purchase";
    public const string ScoutKey = "screen_fieldplayerdetail_button_scout";
    public const string AccelerateScoutKey = "screen_fieldplayerdetail_button_accelerate_scout";
    /// <summary>
    /// Captions both the own player's morale button and the manager action in the foreign player's
    /// bar.
    /// </summary>
    public const string ManagerActionKey = "screen_fieldplayerdetail_button_manager_action";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    /// <summary>
    /// Leaves 1920 - 2 * 48 - 1100 - 24 = 700 for the profile panel, from which its button rows are
    /// cut into thirds and halves.
    /// </summary>
    public const int ListWidth = 1100;
    public const int RowHeight = 96;
    public const int AvatarWidth = 200;
    public const int SlotSize = 56;
    public const int SlotGap = 8;
    public const int LookSlotSize = 80;
    public const int LookButtonWidth = 150;
    public const string LookToggleName = "LookToggle";
    public const string LookSlotsName = "LookSlots";
    public const string AcceptLookName = "AcceptLook";
    public const string LookToggleKey = "inventory_item_type_vanity_look";
    public const string AcceptLookKey = "inventory_apply_button";
    public const int AvatarHeight = 240;

    /// <summary>
    /// Passes a factory that captures the atlas, not a finished tree, because Build itself loads
    /// other templates by their paths.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_squad");
        // The root stays inactive while components are added, so nothing under it is active before
        // the list and the profile are complete.
        screen.SetActive(false);
        screen.AddComponent<SquadBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        List(content, atlas);
        Profile(content, atlas);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>The squad with every column of the squad configuration under a header that sorts them.</summary>
    public static FieldPlayerListView List(SceneObject content, UiAtlas atlas) => List(content, atlas, FieldPlayerListColumns.Squad(atlas, RowHeight));

    /// <summary>A list of players on the left with the given columns under a header that sorts them.</summary>
    public static FieldPlayerListView List(SceneObject content, UiAtlas atlas, ListViewConfigutation configuration)
    {
        // 1080 - 96 = 984, the same height the profile panel uses, so both columns end on the same
        // lines.
        var height = Height - 2 * Margin;
        var column = UiBuilder.Under(content, "Squad").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, ListWidth, height)).Object;
        // -960 + 48 + 550 = -362, which puts the column's edges at -912 and 188; the profile panel
        // begins one Gap further right, at 212.
        column.Transform.LocalPosition = new Vector3(-Width / 2f + Margin + ListWidth / 2f, 0, 0);
        var view = column.AddComponent<FieldPlayerListView>();
        var rowWidth = ListWidth - 2 * Gap;
        // Rows, header and window share rowWidth, 1100 - 48 = 1052, so that the columns stay under
        // their headings.
        view.listElementPrefab = FieldPlayerRowTemplate.BuildConfigured(atlas, rowWidth, RowHeight);
        view.configurations = [configuration];
        SortHeaderParts.Header(column, atlas, new Vector3(0, height / 2f - Gap - SortHeaderParts.Height / 2f, 0), rowWidth);
        // Three gaps are taken off: above the header, between header and window, and below the
        // window. As only the header and one gap lie on the upper side in excess, the window's
        // centre sinks by half of their sum.
        var windowHeight = height - 3 * Gap - SortHeaderParts.Height;
        ScreenParts.ListWindow(column, rowWidth, windowHeight, RowHeight, new Vector3(0, -(Gap + SortHeaderParts.Height) / 2f, 0)).AddComponent<UIFieldPlayerList>();
        return view;
    }

    // The profile of the selected player with the links to the injuries and lineup screens at the bottom.
    private static void Profile(SceneObject content, UiAtlas atlas)
    {
        var profile = ProfilePanel(content, atlas, true);
        var side = profile.SceneObject;
        var width = Width - 2 * Margin - ListWidth - Gap;
        var height = Height - 2 * Margin;
        // The templates for the player's details and for the link targets are loaded while the
        // screen is built, not when they are first opened.
        profile.playerDetailTemplate = UiTemplates.Load(FieldPlayerDetailTemplate.Path);

        // The links stay when the profile hides for want of a player.
        var links = UiBuilder.Under(content, "ProfileLinks").Object;
        // The links hang under content and not under the panel, so they take over its position;
        // the offsets below then count from the panel's centre as if they were its children.
        links.Transform.LocalPosition = side.Transform.LocalPosition;
        // -492 + 24 + 44 = -424: one Gap above the panel's bottom edge plus half of a button's 88.
        var linkY = -height / 2f + Gap + 44;
        // Off the width go the two side margins and the two spaces between the buttons: (700 - 48
        // - 48) / 3 = 201 in whole numbers. Centres at -225, 0 and 225 keep the outer buttons
        // within the 652 of inner width.
        var third = (width - 2 * Gap - 2 * Gap) / 3;
        var link = Button(links, atlas, InjuriesLinkName, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, linkY, out var caption);
        // Button centres what it creates at x 0, so each link is moved to its own third
        // afterwards.
        link.Transform.LocalPosition = new Vector3(-(third + Gap), linkY, 0);
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = InjuriesLinkKey;
        link.SceneObject.AddComponent<MenuLinkView>().target = UiTemplates.Load(InjuriesTemplate.Path);
        var lineup = Button(links, atlas, LineupLinkName, UiPalette.Primary, UiPalette.TextOnPrimary, third, linkY, out var lineupCaption);
        lineup.Transform.LocalPosition = new Vector3(0, linkY, 0);
        lineupCaption.SceneObject.AddComponent<UIExtendedLocalize>().Key = LineupLinkKey;
        lineup.SceneObject.AddComponent<MenuLinkView>().target = UiTemplates.Load(LineupTemplate.Path);
        var market = Button(links, atlas, MarketLinkName, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, linkY, out var marketCaption);
        market.Transform.LocalPosition = new Vector3(third + Gap, linkY, 0);
        marketCaption.SceneObject.AddComponent<UIExtendedLocalize>().Key = MarketLinkKey;
        market.SceneObject.AddComponent<MenuLinkView>().target = UiTemplates.Load(TransfersTemplate.Path);
    }

    /// <summary>
    /// The profile panel on the right: status line, the own-player actions with their claim dialog when asked for,
    /// and the foreign-player actions, above room for a row of links at the bottom.
    /// </summary>
    public static FieldPlayerProfileView ProfilePanel(SceneObject content, UiAtlas atlas, bool withOwnActions)
    {
        // These measures repeat those in Profile, which lays the links over this panel; both have
        // to change together.
        var width = Width - 2 * Margin - ListWidth - Gap;
        var height = Height - 2 * Margin;
        var inner = width - 2 * Gap;
        var side = UiBuilder.Under(content, "Profile").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        // 960 - 48 - 350 = 562, with the panel's right edge one Margin inside the screen.
        side.Transform.LocalPosition = new Vector3(Width / 2f - Margin - width / 2f, 0, 0);
        var profile = side.AddComponent<FieldPlayerProfileView>();
        // 492 - 24 = 468, the upper end of the usable area. The lines below count down from it by
        // the heights and gaps above them plus half of their own height, since a widget is placed
        // by its centre.
        var top = height / 2f - Gap;
        profile.nameLabel = Label(side, "Name", UiTypeScale.H1, UiPalette.TextPrimary, inner, 64, top - 32);
        profile.detailsLabel = Label(side, "Details", UiTypeScale.Body, UiPalette.TextSecondary, inner - AvatarWidth - Gap, 200, top - 64 - Gap - 100);
        // Label centres at x 0; the text is narrowed to 652 - 200 - 24 = 428 and moved left by
        // 112, so it spans -326 to 102 and leaves one Gap before the avatar at 126.
        profile.detailsLabel.Transform.LocalPosition = new Vector3(-(AvatarWidth + Gap) / 2f, top - 64 - Gap - 100, 0);
        Avatar(side, profile, inner, top - 64 - Gap - 100);
        // 468 - 64 - 200 - 48 - 24 = 132: below the name, the details and two gaps.
        profile.transferStateLabel = Label(side, "TransferState", UiTypeScale.BodyStrong, UiPalette.Gold, inner, 48, top - 64 - 200 - 2 * Gap - 24);
        Status(side, profile, inner, top - 64 - 200 - 3 * Gap - 48 - 20);
        var actions = UiBuilder.Under(side, MyActionsName).Object;
        var bar = actions.AddComponent<UIMyFieldPlayerActionButtons>();
        profile.myActions = bar;
        var third = (inner - 2 * Gap) / 3;
        // The rows are counted up from the panel's bottom in steps of one button and one Gap, 88 +
        // 24 = 112. This one lands at -492 + 96 + 308 + 88 = 0, the release row at -112 and the
        // transfer-list row at -224.
        var rowY = -height / 2f + 4 * Gap + 7 * 44 + 88;
        // Marking sellable and marking unsellable occupy the same place, each under a parent of
        // its own, so the bar can show one and hide the other.
        bar.markFieldPlayerAsSellableButton = Action(actions, atlas, SellableButtonName, SellableKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, -(third + Gap), rowY, true);
        bar.markFieldPlayerAsUnsellableButton = Action(actions, atlas, UnsellableButtonName, UnsellableKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, -(third + Gap), rowY, true);
        bar.extendContractDurationButton = Action(actions, atlas, ExtendButtonName, ExtendKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, 0, rowY, false);
        bar.markToLoanButton = Action(actions, atlas, LoanButtonName, LoanKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary, third, third + Gap, rowY, false);
        // The release shares its row with the manager action that lifts the player's morale.
        var half = (inner - Gap) / 2;
        var releaseY = -height / 2f + 3 * Gap + 5 * 44 + 88;
        // Two halves of (652 - 24) / 2 = 314, centred at -169 and 169, fill the inner width with
        // one Gap between them.
        bar.releaseFieldPlayerButton = Action(actions, atlas, ReleaseButtonName, ReleaseKey, UiPalette.Negative, UiPalette.TextPrimary, half, -(half + Gap) / 2f, releaseY, true);
        bar.managerActionButton = Action(actions, atlas, MoraleButtonName, ManagerActionKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary, half, (half + Gap) / 2f, releaseY, false);
        var listY = -height / 2f + 2 * Gap + 3 * 44 + 88;
        // Adding to the transfer list and removing from it also share one place and are switched
        // through their parents.
        bar.addFieldPlayerToTransferMarketButton = Action(actions, atlas, AddToListButtonName, AddToListKey, UiPalette.Primary, UiPalette.TextOnPrimary, inner, 0, listY, true);
        bar.removeFieldPlayerFromTransferMarketButton = Action(actions, atlas, RemoveFromListButtonName, RemoveFromListKey, UiPalette.Primary, UiPalette.TextOnPrimary, inner, 0, listY, true);
        // The foreign player's bar lies on the same line as the transfer-list buttons, so the two
        // bars are alternatives; this one starts hidden.
        ForeignActions(side, atlas, profile, inner, listY);
        // The item slots between the action bar and the links: boosts and skills, then hair, beard and tattoo; items
        // are dropped on them from the side list.
        var slotY = -height / 2f + Gap + 88 + 66;
        // slotY is -314, so slots of 56 span -342 to -286, between the transfer-list row, which
        // ends at -268, and the links, which begin at -380. The renderers are kept in one
        // collection, the first row's before the vanity row's.
        profile.slotRenderers = [.. FieldPlayerSlotTemplate.Row(side, atlas, slotY, SlotSize, SlotGap, -1.5f * (SlotSize + SlotGap)),
            .. FieldPlayerSlotTemplate.VanityRow(side, atlas, slotY, SlotSize, SlotGap, 3.5f * (SlotSize + SlotGap))];
        Looks(side, atlas, profile, inner, top - 64 - Gap - 200 - 14);
        var dialogs = UiBuilder.Under(side, "ProfileDialogs").Object;
        var factory = dialogs.AddComponent<UiMessageFactory>();
        // The factory receives the dialog's component, not its root, and the view reaches the
        // claim dialog only through messageFactory.
        factory.inputMessage = ClaimDialogTemplate.Build(atlas).GetComponent<UiModalClaimInput>();
        profile.messageFactory = factory;
        // The own-player bar is built in either case and taken out again here. The reference is
        // cleared with it, so the view sees null and not a destroyed bar; slots, looks and dialogs
        // remain.
        if (!withOwnActions)
        {
            EngineObject.DestroyImmediate(actions);
            profile.myActions = null;
        }

        return profile;
    }

    // Under his figures: the look toggle (shown for a player who could become a star) with the look's drop area it
    // opens, and the button that keeps a previewed haircut, beard, tattoo or look.
    private static void Looks(SceneObject side, UiAtlas atlas, FieldPlayerProfileView profile, int inner, float y)
    {
        var left = -inner / 2f;
        var toggleButton = Button(side, atlas, LookToggleName, UiPalette.SurfaceRaised, UiPalette.TextPrimary, LookButtonWidth, y, out var toggleCaption);
        toggleButton.Transform.LocalPosition = new Vector3(left + LookButtonWidth / 2f, y, 0);
        toggleCaption.SceneObject.AddComponent<UIExtendedLocalize>().Key = LookToggleKey;
        var toggle = toggleButton.SceneObject.AddComponent<UIFieldPlayerVanityToggle>();
        // The method is given twice, by name and as a call, and the two must stay the same; the
        // same goes for the accept button below.
        toggleButton.OnClick.Add(UiEventDelegate.Bind(toggle, nameof(UIFieldPlayerVanityToggle.OnToggleVanitySlotsButton), t => t.OnToggleVanitySlotsButton()));
        var container = UiBuilder.Under(side, LookSlotsName).Object;
        profile.lookSlot = FieldPlayerSlotTemplate.LookSlot(container, atlas, new Vector3(left + LookButtonWidth + Gap + LookSlotSize / 2f, y, 0), LookSlotSize);
        // The slot area starts closed, and the toggle gets the container as the object it opens.
        container.SetActive(false);
        toggle.vanitySlotsContainer = container;
        profile.vanityToggle = toggle;
        toggleButton.SceneObject.SetActive(false);

        // Toggle, slot and accept button stand in a row with one Gap between them: from -326 their
        // centres come to -251, -112 and 27. The last one ends at 102, level with the details
        // text.
        var acceptX = left + LookButtonWidth + 2 * Gap + LookSlotSize + LookButtonWidth / 2f;
        var accept = Button(side, atlas, AcceptLookName, UiPalette.Primary, UiPalette.TextOnPrimary, LookButtonWidth, y, out var acceptCaption);
        accept.Transform.LocalPosition = new Vector3(acceptX, y, 0);
        acceptCaption.SceneObject.AddComponent<UIExtendedLocalize>().Key = AcceptLookKey;
        accept.OnClick.Add(UiEventDelegate.Bind(profile, nameof(FieldPlayerProfileView.OnAcceptVisualAppearanceButtonClick), v => v.OnAcceptVisualAppearanceButtonClick()));
        // Starts disabled, since nothing has been previewed yet.
        accept.IsEnabled = false;
        profile.acceptVisualAppearanceButton = accept;
        // Registered with the view for hiding when the player belongs to another club, whose look
        // is not the manager's to change.
        profile.hideIfForeignPlayer.Add(accept.SceneObject);
    }

    // The player's own avatar beside his figures, faded in once it is built.
    private static void Avatar(SceneObject side, FieldPlayerProfileView profile, int inner, float y)
    {
        // 326 - 100 = 226, so the picture ends flush with the inner width's right edge.
        var picture = UiBuilder.Under(side, "Avatar").At(inner / 2f - AvatarWidth / 2f, y).Add<UiTexture>(out var texture, t =>
        {
            t.Depth = 4;
            t.SetDimensions(AvatarWidth, AvatarHeight);
        }).Add<BaseTileRenderer>(out var tile).Object;
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        // The texture is the surface the view shows the avatar on; the renderer and the stage
        // template it needs are handed over beside it.
        profile.renderTarget = texture;
        profile.Avatar3DRenderer = picture.AddComponent<FieldPlayer3DRenderer>();
        profile.avatarStageTemplate = FieldPlayerStageTemplates.Current.Profile;
    }

    // Another club's player (as the test scene shows him): negotiate, buy, scout and hurry the scouting, and the
    // manager action, side by side in equal shares of the bar.
    private static void ForeignActions(SceneObject side, UiAtlas atlas, FieldPlayerProfileView profile, int width, float y)
    {
        var bar = UiBuilder.Under(side, ForeignActionsName).At(0, y).Add<UiSprite>(sprite => sprite.SetDimensions(width, 88)).Object;
        var buttons = bar.AddComponent<UIForeignFieldPlayerActionButtons>();
        buttons.negotiationButtonContainer = ForeignButton(bar, atlas, NegotiateButtonName, FieldPlayerProfileView.NegotiateKey, UiPalette.Primary, UiPalette.TextOnPrimary);
        buttons.directPurchaseButtonContainer = ForeignButton(bar, atlas, "DirectPurchase", DirectPurchaseKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary);
        buttons.scoutButtonContainer = ForeignButton(bar, atlas, "Scout", ScoutKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary);
        buttons.accelerateScoutButtonContainer = ForeignButton(bar, atlas, "AccelerateScout", AccelerateScoutKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary);
        buttons.managerActionButtonContainer = ForeignButton(bar, atlas, "ManagerAction", ManagerActionKey, UiPalette.SurfaceRaised, UiPalette.TextPrimary);
        // Hidden until the view has a foreign player to show it for.
        bar.SetActive(false);
        profile.foreignActions = buttons;
    }

    private static UiWidget ForeignButton(SceneObject bar, UiAtlas atlas, string name, string key, Color face, Color text)
    {
        // Only size, face and collider are set here, no position of the button's own. The sprite
        // on the container is what the caller gets back, so showing or hiding its object takes the
        // caption along.
        var container = UiBuilder.Under(bar, name).Add<UiSprite>(out var sprite, s =>
        {
            ScreenParts.Fill(s, atlas, UiStyleAtlas.Pill, face, 3, 120, 88);
            s.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var button, b => ScreenParts.Tint(b, face)).Object;
        UiBuilder.Under(container, "Caption").Add<UiLabel>(out var caption, label =>
        {
            UiTypeScale.Small.ApplyTo(label);
            label.Color = text;
            label.Depth = 4;
            label.Alignment = UiAlignment.Center;
            // Shrinks a long translation into the 110 by 72 box, which leaves a rim of 5 and 8
            // inside the 120 by 88 face.
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(110, 72);
        });
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        return sprite;
    }

    // The status line with the handlers it asks: one state shows, several take turns.
    private static void Status(SceneObject side, FieldPlayerProfileView profile, int width, float y)
    {
        // The icon spans -326 to -286. The label, 60 narrower than the line and moved right by 30,
        // starts at -266 and still ends at the right edge.
        profile.statusIcon = UiBuilder.Under(side, "StatusIcon").At(-width / 2f + 20, y).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = SeasonSummaryPlayerAtlas.Build();
            sprite.SpriteName = FPSummaryProfileRenderer.TickIcon;
            sprite.Depth = 4;
            sprite.SetDimensions(40, 40);
        }).Object.GetComponent<UiSprite>();
        profile.status = Label(side, "Status", UiTypeScale.BodyStrong, UiPalette.TextPrimary, width - 60, 40, y);
        profile.status.Transform.LocalPosition = new Vector3(30, y, 0);
        var states = StatusHandlerSet.Build(side, "States");
        (profile.hasRedCard, profile.hasYellowCard, profile.hasYellowRedCard) = (states.RedCard, states.YellowCard, states.YellowRedCard);
        (profile.isInjured, profile.isNotSellable) = (states.Injured, states.NotSellable);
        (profile.contractExpires, profile.noContractExtension) = (states.ContractExpires, states.NoContractExtension);
    }

    // A bar button; with its own parent when the bar shows and hides it through that parent.
    private static UiButton Action(SceneObject actions, UiAtlas atlas, string name, string key, Color face, Color text, int width, float x, float y, bool ownParent)
    {
        // The extra parent gets no offset, so x and y mean the same with it and without it.
        var parent = ownParent ? UiBuilder.Under(actions, name + "Parent").Object : actions;
        var button = Button(parent, atlas, name, face, text, width, y, out var caption);
        button.Transform.LocalPosition = new Vector3(x, y, 0);
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        return button;
    }

    /// <summary>
    /// Creates a left-aligned label that shrinks its text to fit, centred at x 0; callers that
    /// share a line with something else move it afterwards.
    /// </summary>
    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Color color, int width, int height, float y)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 3;
            text.Alignment = UiAlignment.Left;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, height);
        });
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        return label;
    }

    /// <summary>
    /// Creates a pill button 88 high at x 0 and returns its control. The caption comes back through
    /// the out parameter, because the callers give it its localization key.
    /// </summary>
    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, Color face, Color text, int width, float y, out UiLabel caption)
    {
        var button = UiBuilder.Under(parent, name).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, face, 3, width, 88);
            // Lets the collider follow the sprite's size, so the clickable area matches the face
            // for each width.
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var control, b => ScreenParts.Tint(b, face)).Object;
        button.Transform.LocalPosition = new Vector3(0, y, 0);
        UiBuilder.Under(button, "Caption").Add<UiLabel>(out caption, label =>
        {
            UiTypeScale.Button.ApplyTo(label);
            label.Color = text;
            label.Depth = 4;
            label.Alignment = UiAlignment.Center;
            // The caption keeps one Gap free on either side: a button of 201 leaves it 153, the
            // look buttons of 150 leave it 102.
            label.SetDimensions(width - 2 * Gap, 48);
        });
        return control;
    }
}
