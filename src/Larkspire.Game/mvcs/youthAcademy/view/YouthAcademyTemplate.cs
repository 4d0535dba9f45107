/*
 * Builds the academy screen's object tree in code and wires the views and renderers to their
 * widgets. Register stores a factory under Path; Build creates the root, then PerkArea fills the
 * left panel and Candidates the right one. PerkTile and CandidateRow make the prefabs that the
 * lists use, with Frames and Icons shared between the tiles and a candidate's perk slot. Positions
 * are relative to the parent's centre with y pointing up, so edges are computed from half widths
 * and heights. Depth numbers decide what covers what, and have to be kept consistent across the
 * helpers.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer.animation;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>
/// The youth academy at the 1920x1080 reference layout: on the left the perk area (countdown of the set, premium
/// perk with its unlock button, reroll button with its price) over the column of perk tiles that are dragged onto
/// candidates; on the right the candidate list, one row per candidate with his columns, his perk slot and the sign
/// and dismiss buttons.
/// </summary>
public static class YouthAcademyTemplate
{
    /// <summary>
    /// Serves as the registration key and also gives the root object its name through
    /// UiTemplates.NameOf.
    /// </summary>
    public const string Path = "Prefabs/Menus/YouthAcademyContext";
    public const string HeadlineKey = "headline_screen_youth_academy";
    public const string RerollKey = "academy_reroll";
    public const string UnlockKey = "academy_unlock_premium";
    public const string EmptyKey = "academy_no_youth_players";
    public const string SignKey = "general_sign";
    public const string DismissKey = "academy_dismiss";
    public const string PerkAreaName = "PerkArea";
    public const string PerkListName = "PerkList";
    public const string CandidateListName = "Candidates";
    public const string RerollName = "Reroll";
    public const string UnlockName = "Unlock";
    public const string PremiumName = "PremiumPerk";
    public const string DropName = "PerkDrop";
    public const string SignName = "Sign";
    public const string DismissName = "Dismiss";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int PerkAreaWidth = 520;
    public const int TileSize = 120;
    /// <summary>
    /// Leaves 30 units between neighbouring tiles, since a tile is 120 high.
    /// </summary>
    public const int PerkRowHeight = 150;
    public const int RowHeight = 112;
    public const int HeaderHeight = 56;

    /// <summary>Unlocking the premium perk costs this many coins.</summary>
    public const int PremiumPrice = 10;

    // The levels from which a column shows its value; the backend's levels run 0 to 3.
    public const int AgeLevel = 1;
    public const int PositionLevel = 1;
    public const int PotentialLevel = 2;
    /// <summary>
    /// Strength has three thresholds, each handed to its renderer separately; age, position and
    /// potential have one each.
    /// </summary>
    public const int StrengthLevel1 = 1;
    public const int StrengthLevel2 = 2;
    public const int StrengthLevel3 = 3;

    /// <summary>The candidate row's columns, left to right: object name, header key, width.</summary>
    public static readonly IReadOnlyList<(string Name, string? Key, int Width)> Columns =
    [
        ("Name", "list_column_name", 200),
        ("Age", "list_column_age", 80),
        ("Position", "list_column_position", 160),
        ("Strength", "list_column_strength", 190),
        ("Potential", "list_column_potential", 190),
        ("Loyalty", "list_column_loyalty", 100),
        ("Perk", "list_column_perk", 100),
        (SignName, null, 150),
        (DismissName, null, 190),
    ];

    /// <summary>
    /// What remains beside the perk area: 1920 - 2 * 48 - 520 - 24 = 1280.
    /// </summary>
    private static int ListWidth => Width - 2 * Margin - PerkAreaWidth - Gap;

    /// <summary>
    /// Nothing is built yet; the lambda keeps the atlas and builds the screen when the template is
    /// asked for.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // The root stays inactive while it is assembled and is switched on at the end, so that its
        // components do not become active with view fields still unassigned.
        screen.SetActive(false);
        screen.AddComponent<YouthAcademyBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // Made before the perk area because the tile prefab there needs a reference to it. It is
        // the single template for dragged copies.
        var dragTemplate = PerkTile(atlas, "DraggedPerk", dragged: true);
        PerkArea(content, atlas, dragTemplate);
        Candidates(content, atlas);
        screen.SetActive(true);
        return screen;
    }

    private static void PerkArea(SceneObject content, UiAtlas atlas, SceneObject dragTemplate)
    {
        var height = Height - 2 * Margin;
        // The panel's centre lies at -960 + 48 + 260 = -652, which puts its left edge exactly on
        // the screen margin. Its height is 1080 - 2 * 48 = 984.
        var card = MoneyScreenParts.Panel(content, atlas, PerkAreaName, new Vector3(-Width / 2f + Margin + PerkAreaWidth / 2f, 0, 0), PerkAreaWidth, height);
        var view = card.AddComponent<YouthAcademyView>();
        // The offsets below count down from the panel's upper edge at 492: the countdown sits at
        // 442 and the premium row at 312.
        var top = height / 2f;

        var bar = ScreenParts.Bar(card, atlas, "Countdown", PerkAreaWidth - 2 * Gap, 40, new Vector3(0, top - 50, 0), 3, UiPalette.Countdown);
        view.countdown = bar.SceneObject.AddComponent<UICountdown>();
        view.countdown.progressBar = bar;
        view.countdown.label = MoneyScreenParts.Label(bar.SceneObject, "Time", UiTypeScale.Small, Vector3.Zero, PerkAreaWidth - 80, color: UiPalette.TextOnPrimary);

        var premiumY = top - 180;
        var premium = UiBuilder.Under(card, PremiumName).At(-120, premiumY).Object;
        view.premiumPerkButton = premium.AddComponent<PremiumPerkButton>();
        var tile = PerkTile(atlas, "Tile", dragged: false);
        tile.Transform.SetParent(premium.Transform, false);
        // The tile starts hidden and the unlock button stays visible, so the premium perk appears
        // locked until its component shows otherwise.
        tile.SetActive(false);
        view.premiumPerkButton.premiumPerk = tile.GetComponent<PerkListElementRenderer>();
        // Depth 12 places the button above the tile, whose highest cover is at 9. At 160 units
        // square it also overlaps the 120 unit tile by 20 on each side. The static lambda captures
        // nothing; it gets the view as its argument.
        var blocked = PlacedParts.Button(premium, atlas, UnlockName, UnlockKey, 0, 0, TileSize + 40, TileSize + 40, 12, view, static v => v.PayForPremiumPerk());
        blocked.GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        // A locked tile stays dark under the pointer, so its light caption and price stay readable.
        var blockedButton = blocked.GetComponent<UiButton>()!;
        blockedButton.DefaultColor = UiPalette.Dim;
        blockedButton.HoverColor = UiPalette.Dim;
        blockedButton.PressedColor = UiPalette.Dim;
        // Moves the caption up to make room for the price beneath it. The button must have a child
        // of exactly this name, otherwise the lookup fails here.
        blocked.Transform.Find("Caption")!.LocalPosition = new Vector3(0, 24, 0);
        var price = MoneyScreenParts.Label(blocked, "Price", UiTypeScale.BodyStrong, new Vector3(0, -30, 0), TileSize, color: UiPalette.Gold);
        price.Depth = 14;
        // Invariant formatting keeps the digits independent of the device's language. The text is
        // fixed here, so it does not follow the amount YouthAcademyMediator sends.
        price.Text = PremiumPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.premiumPerkButton.blocked = blocked;
        view.premiumPerkButton.unlockPremiumPerkButtonCollider = blocked.GetComponent<BoxCollider>();

        var reroll = PlacedParts.Button(card, atlas, RerollName, RerollKey, 110, premiumY + 30, 220, 88, 4, view, static v => v.OnRoll());
        view.rerollButton = reroll.AddComponent<RerollButton>();
        view.rerollButton.button = reroll.GetComponent<UiButton>();
        // Has the button's own size but depth 7 against its 4, so it hides the button's face when
        // shown.
        view.rerollButton.blockedBackground = UiBuilder.Under(reroll, "Blocked")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Dim, 7, 220, 88)).Object.GetComponent<UiSprite>();
        var rerollPrice = MoneyScreenParts.Label(card, "RerollPrice", UiTypeScale.BodyStrong, new Vector3(110, premiumY - 50, 0), 220, color: UiPalette.Gold);
        view.rerollButton.rerollPriceLabel = rerollPrice;

        // The ordinary perks in a column below; each tile is dragged as a copy above both lists.
        var listTop = premiumY - TileSize / 2f - 40;
        // The column starts at 312 - 60 - 40 = 212 and the panel ends at -492. That leaves 704,
        // and less one gap the window is 680 high.
        var listHeight = (int)(listTop + height / 2f) - Gap;
        var holder = UiBuilder.Under(card, PerkListName).Object;
        var perks = holder.AddComponent<PerkListView>();
        var row = PerkTile(atlas, "PerkTile", dragged: false);
        // Only the list's tiles get the drag component; the premium tile above is built by the
        // same helper but cannot be dragged from here.
        row.AddComponent<UIPerkDragNDrop>().dragTemplate = dragTemplate;
        perks.listElementPrefab = row;
        perks.listElementHeight = 0f;
        // The window is positioned by its centre, so half its height is taken from the top edge:
        // 212 - 340 = -128. Its lower edge is then at -468, one gap above the panel's.
        ScreenParts.ListWindow(holder, PerkAreaWidth - 2 * Gap, listHeight, PerkRowHeight, new Vector3(0, listTop - listHeight / 2f, 0))
            .AddComponent<UiPerkList>();
    }

    private static void Candidates(SceneObject content, UiAtlas atlas)
    {
        var height = Height - 2 * Margin;
        // Works out at -960 + 48 + 520 + 24 + 640 = 272, so the panel's right edge falls at 912,
        // one margin from the screen's.
        var x = -Width / 2f + Margin + PerkAreaWidth + Gap + ListWidth / 2f;
        var card = MoneyScreenParts.Panel(content, atlas, CandidateListName, new Vector3(x, 0, 0), ListWidth, height);
        var rowWidth = ListWidth - 2 * Gap;
        var headerY = height / 2f - Gap - HeaderHeight / 2f;
        // The captions and the rows use the same Columns and the same rowWidth, which is what
        // keeps headers above their cells. Changing the width in one place only would shift them
        // apart.
        RowColumnParts.Captions(card, Columns, rowWidth, headerY);

        var view = card.AddComponent<YouthPlayerListView>();
        view.listElementPrefab = CandidateRow(atlas, rowWidth);
        view.listElementHeight = 0f;
        // Three gaps are taken off: above the header, between header and list, and below the list.
        // That gives 984 - 72 - 56 = 856.
        var listHeight = height - 3 * Gap - HeaderHeight;
        ScreenParts.ListWindow(card, rowWidth, listHeight, RowHeight, new Vector3(0, -height / 2f + Gap + listHeight / 2f, 0)).AddComponent<UiYouthPlayerList>();
        view.noYouthPlayersLabel = MoneyScreenParts.Caption(card, "Empty", EmptyKey, UiTypeScale.Body, Vector3.Zero, rowWidth, color: UiPalette.TextSecondary)
            .GetComponent<UiLabel>();
        // Hidden at first, so the message does not show before the view knows whether there are
        // candidates.
        view.noYouthPlayersLabel!.SceneObject.SetActive(false);
    }

    /// <summary>Each column's name, header key, width and centre in a row of <paramref name="rowWidth"/>.</summary>
    public static IEnumerable<(string Name, string? Key, int Width, float Centre)> Cells(int rowWidth) => RowColumnParts.Cells(Columns, rowWidth);

    // Every renderer sits on the row itself, which the list hands the candidate to; each writes its own cell.
    private static SceneObject CandidateRow(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("CandidateRow");
        // The background is 8 units lower than the row height, which leaves a visible strip
        // between two rows.
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        // Cells are looked up by column name, so the names in Columns must be unique and match the
        // strings used below. A duplicate throws while the dictionary is built, and a missing name
        // throws at its lookup.
        var cells = Cells(width).ToDictionary(cell => cell.Name, cell => (cell.Width, cell.Centre));
        var cellHeight = RowHeight - 24;

        var (nameWidth, nameX) = cells["Name"];
        row.AddComponent<YouthPlayerNameRenderer>()._label = Cell(row, "Name", UiTypeScale.BodyStrong, nameX, nameWidth, UiAlignment.Left);

        var (ageWidth, ageX) = cells["Age"];
        var age = row.AddComponent<YouthPlayerAgeRenderer>();
        age._label = Cell(row, "Age", UiTypeScale.Body, ageX, ageWidth);
        age.requiredScoutingLevel = AgeLevel;

        var (positionWidth, positionX) = cells["Position"];
        var position = row.AddComponent<YouthPlayerPositionRenderer>();
        position._label = Cell(row, "Position", UiTypeScale.Body, positionX, positionWidth);
        position.requiredScoutingLevel = PositionLevel;
        position.highlight = Highlight(position._label);
        // This blocker hangs on the label itself, so its offset is zero. The strength and
        // potential blockers hang on the row and need the column's centre, because they cover a
        // label and a bar.
        position.hideValueRenderer = ValueBlockerParts.Blocker(position._label.SceneObject, atlas, Vector3.Zero, positionWidth - 16, cellHeight - 20, 8);

        var (strengthWidth, strengthX) = cells["Strength"];
        var strength = row.AddComponent<YouthPlayerStrengthRenderer>();
        // Raised by 14 to leave room for the value bar below it in the same cell.
        strength._label = Cell(row, "Strength", UiTypeScale.BodyStrong, strengthX, strengthWidth, y: 14);
        strength.requiredScoutingLevel1 = StrengthLevel1;
        strength.requiredScoutingLevel2 = StrengthLevel2;
        strength.requiredScoutingLevel3 = StrengthLevel3;
        strength.highlight = Highlight(strength._label);
        (strength.bar, strength.frontBar) = ValueBar(row, atlas, "StrengthBar", strengthX, strengthWidth - 24);
        strength.hideValueRenderer = ValueBlockerParts.Blocker(row, atlas, new Vector3(strengthX, 0, 0), strengthWidth - 16, cellHeight, 8);

        var (potentialWidth, potentialX) = cells["Potential"];
        var potential = row.AddComponent<YouthPlayerPotentialRenderer>();
        potential.requiredScoutingLevel1 = PotentialLevel;
        potential._label = Cell(row, "Potential", UiTypeScale.Body, potentialX, potentialWidth, y: 14);
        // The question mark and the value text are one and the same label, so hiding one hides the
        // other.
        potential.questionMark = potential._label;
        // Shares the label's position. Only atlas, depth and size are set here; no sprite name is
        // chosen, so which stars appear is left to later code.
        potential.stars = UiBuilder.Under(row, "Stars").At(potentialX, 14).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = GameAtlas.Build();
            sprite.Depth = 5;
            sprite.SetDimensions(potentialWidth - 40, 30);
        }).Object.GetComponent<UiSprite>();
        (potential.bar, potential.frontBar) = ValueBar(row, atlas, "PotentialBar", potentialX, potentialWidth - 24);
        potential.hideValueRenderer = ValueBlockerParts.Blocker(row, atlas, new Vector3(potentialX, 0, 0), potentialWidth - 16, cellHeight, 8);

        var (loyaltyWidth, loyaltyX) = cells["Loyalty"];
        // Gets neither a scouting threshold nor a blocker, unlike the columns before it that
        // depend on scouting.
        var loyalty = row.AddComponent<YouthPlayerLoyaltyRenderer>();
        loyalty._label = Cell(row, "Loyalty", UiTypeScale.BodyStrong, loyaltyX, loyaltyWidth);
        loyalty._label.Color = UiPalette.TextPrimary;

        // The column's width is ignored because the slot is square and takes its size from the row
        // height.
        var (_, perkX) = cells["Perk"];
        PerkSlot(row, atlas, perkX);

        var (signWidth, signX) = cells[SignName];
        var sign = row.AddComponent<YouthPlayerSignRenderer>();
        PlacedParts.Button(row, atlas, SignName, SignKey, signX, 0, signWidth - 16, cellHeight - 8, 5, sign, static s => s.OnSign());
        var (dismissWidth, dismissX) = cells[DismissName];
        var dismiss = row.AddComponent<YouthPlayerRemoveRenderer>();
        var dismissButton = PlacedParts.Button(row, atlas, DismissName, DismissKey, dismissX, 0, dismissWidth - 16, cellHeight - 8, 5, dismiss, static d => d.OnRemove());
        // The button's state colours and the sprite's current colour are set separately, as for
        // the unlock button. The caption then gets the primary text colour to stand out on this
        // background.
        ScreenParts.Tint(dismissButton.GetComponent<UiButton>()!, UiPalette.Stroke);
        dismissButton.GetComponent<UiSprite>()!.Color = UiPalette.Stroke;
        dismissButton.Transform.Find("Caption")!.SceneObject.GetComponent<UiLabel>()!.Color = UiPalette.TextPrimary;
        return row;
    });

    // The candidate's perk slot: the frame and icon of the perk he carries, or an empty socket that takes a drop.
    private static void PerkSlot(SceneObject row, UiAtlas atlas, float x)
    {
        var slot = row.AddComponent<YouthPlayerPerkRenderer>();
        // Gives 88 for a row height of 112; the icons are 64 and the flash and drop area 104.
        var size = RowHeight - 24;
        var socket = UiBuilder.Under(row, "PerkSocket").At(x, 0).Object;
        // The outline stays active while frames and icons start inactive, so a fresh slot looks
        // empty.
        slot.background = UiBuilder.Under(socket, "Empty")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12Outline, UiPalette.Stroke, 5, size, size)).Object;
        (slot.silver, slot.gold, slot.black) = Frames(socket, atlas, size, 6);
        (slot.mid, slot.off, slot.def, slot.scout, slot.talk) = Icons(socket, size - 24, 7);
        var used = UiBuilder.Under(socket, "Used").Object;
        slot.used = used.AddComponent<DropAnimation>();
        slot.used.used = UiBuilder.Under(used, "Face")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Accent, 4, size, size)).Object;
        var flash = UiBuilder.Under(used, "Flash")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Gold, 9, size + 16, size + 16)).Object;
        // A flash that rises and fades again: a row drawn again later starts, and a drop ends, without it.
        var fade = flash.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        // The curve carries the rise and the fall, so one forward run is enough: it peaks at 0.3
        // of the 0.6 seconds, that is after 0.18 seconds, and ends at alpha 0 although To is 1.
        fade.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));
        fade.Duration = 0.6f;
        // Keeps the flash from playing as soon as the row appears; together with the zero alpha
        // below, it stays invisible until the tween is enabled.
        fade.Enabled = false;
        flash.GetComponent<UiSprite>()!.Alpha = 0f;
        slot.used.dropAnimation = flash;
        used.SetActive(false);
        // An invisible rectangle that gives the drop target its size. The collider follows its
        // dimensions, 8 units beyond the socket on each side, yet still lower than the row, so the
        // drop areas of neighbouring rows do not overlap.
        UiBuilder.Under(socket, DropName).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.Bg with { A = 0f };
            rect.Depth = 10;
            rect.SetDimensions(size + 16, size + 16);
            rect.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>().Add<UiDragDropContainer>();
    }

    /// <summary>A perk tile: face, rarity frames, kind icons, the applied and locked covers; the copy that follows a drag has a panel above the lists.</summary>
    private static SceneObject PerkTile(UiAtlas atlas, string name, bool dragged) => Templates.Build(() =>
    {
        var tile = new SceneObject(name);
        var face = tile.AddComponent<UiSprite>();
        ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 4, TileSize, TileSize);
        // Makes the collider added next take the face's size, so the whole tile reacts to the
        // pointer.
        face.AutoResizeBoxCollider = true;
        tile.AddComponent<BoxCollider>();
        var renderer = tile.AddComponent<PerkListElementRenderer>();
        (renderer.silver, renderer.gold, renderer.black) = Frames(tile, atlas, TileSize, 5);
        (renderer.mid, renderer.off, renderer.def, renderer.scout, renderer.talk) = Icons(tile, TileSize - 36, 6);
        // Covers go above the frames at 5 and the icons at 6. With both shown, the locked one at 9
        // lies over the used one at 8.
        renderer.used = Cover(tile, atlas, "Used", 8);
        renderer.locked = Cover(tile, atlas, "Locked", 9);
        // The copy gets its own panel at depth 20 so it draws above the lists, and starts inactive
        // because it serves as a template only.
        if (dragged)
        {
            tile.AddComponent<UiPanel>().Depth = 20;
            tile.SetActive(false);
        }

        return tile;
    });

    /// <summary>
    /// The three results have the same type and are assigned by position, so a changed order would
    /// compile and silently swap the rarities. The frames differ only in name and colour, and start
    /// hidden until a renderer picks one.
    /// </summary>
    private static (SceneObject Silver, SceneObject Gold, SceneObject Black) Frames(SceneObject parent, UiAtlas atlas, int size, int depth) =>
    (
        Frame(parent, atlas, "Silver", new Color(0.78f, 0.81f, 0.86f, 1f), size, depth),
        Frame(parent, atlas, "Gold", UiPalette.Gold, size, depth),
        Frame(parent, atlas, "Black", new Color(0.02f, 0.03f, 0.05f, 1f), size, depth)
    );

    private static SceneObject Frame(SceneObject parent, UiAtlas atlas, string name, Color colour, int size, int depth)
    {
        var frame = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12Outline, colour, depth, size, size)).Object;
        frame.SetActive(false);
        return frame;
    }

    // The kind icons: the training perks by the matching form icons, the scout and the talk by theirs.
    private static (SceneObject Mid, SceneObject Off, SceneObject Def, SceneObject Scout, SceneObject Talk) Icons(SceneObject parent, int size, int depth) =>
    (
        Icon(parent, "Midfield", "balancedForm", size, depth),
        Icon(parent, "Offensive", "offensiveForm", size, depth),
        Icon(parent, "Defensive", "defensiveForm", size, depth),
        Icon(parent, "Scout", "scouting", size, depth),
        Icon(parent, "Talk", "moralGain", size, depth)
    );

    /// <summary>
    /// Takes its image from the staff perk atlas, not from the UI atlas used by the frames, which
    /// is why no atlas is passed in. The asset name is translated into that atlas's sprite name.
    /// The icon starts hidden, so a renderer has to switch on the one that fits the perk.
    /// </summary>
    private static SceneObject Icon(SceneObject parent, string name, string asset, int size, int depth)
    {
        var icon = UiBuilder.Under(parent, name).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = StaffPerkAtlas.Build();
            sprite.SpriteName = StaffPerkAtlas.SpriteName(asset);
            sprite.Depth = depth;
            sprite.SetDimensions(size, size);
        }).Object;
        icon.SetActive(false);
        return icon;
    }

    /// <summary>
    /// Spans the full tile, so everything at a lower depth is dimmed, and stays hidden until the
    /// renderer needs it.
    /// </summary>
    private static SceneObject Cover(SceneObject tile, UiAtlas atlas, string name, int depth)
    {
        var cover = UiBuilder.Under(tile, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Dim, depth, TileSize, TileSize)).Object;
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// Takes 16 off the column width, leaving 8 units on each side so that texts in neighbouring
    /// columns do not touch.
    /// </summary>
    private static UiLabel Cell(SceneObject row, string name, UiTextStyle style, float x, int width, UiAlignment alignment = UiAlignment.Center, float y = 0) =>
        PlacedParts.Label(row, name, style, x, y, width - 16, RowHeight - 24, 6, alignment);

    /// <summary>
    /// Records the label's colour at this moment as the default, so call it only after the label
    /// has its final colour.
    /// </summary>
    private static HighlightAnimation Highlight(UiLabel label)
    {
        var highlight = label.SceneObject.AddComponent<HighlightAnimation>();
        highlight.label = label;
        highlight.defaultColot = label.Color;
        return highlight;
    }

    /// <summary>
    /// The bar is 14 high and centred 26 below the row's middle, so it spans -33 to -19, under the
    /// label raised to 14. The foreground is returned as well because the renderers keep it in a
    /// field of their own.
    /// </summary>
    private static (UiProgressBar Bar, UiWidget Front) ValueBar(SceneObject row, UiAtlas atlas, string name, float x, int width)
    {
        var bar = ScreenParts.Bar(row, atlas, name, width, 14, new Vector3(x, -26, 0), 5, UiPalette.Accent);
        return (bar, bar.Foreground!);
    }
}
