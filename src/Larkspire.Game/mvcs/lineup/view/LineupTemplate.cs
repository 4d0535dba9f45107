/*
 * Builds the lineup screen in code and registers that build under a prefab path. Build creates the
 * root switched off, adds the panels from left to right, and switches it on when all are wired.
 * Positions are measured from the screen's centre with y pointing up, and each panel gets its
 * place from the shared size constants, so changing one width or height shifts its neighbours. One
 * portrait template is shared by the squad list, the pitch and the bench. The small helpers at the
 * end make the labels, buttons, handlers and message factory that the panels use.
 */
using System.Numerics;
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// The lineup screen at the 1920x1080 reference layout: the squad list on the left to drag players from, the pitch
/// in the middle with the strength, tactics button and current team skill above it, the five bench places and the
/// removal area on the right, and the preset buttons below them.
/// </summary>
public static class LineupTemplate
{
    public const string Path = "Prefabs/Menus/LineupContext";
    public const string PitchName = "Pitch";
    public const string BenchName = "Bench";
    public const string BenchPlaceName = "BenchPlace";
    public const string RemoveName = "RemoveArea";
    public const string SquadName = "Squad";
    public const string StrengthName = "Strength";
    public const string TacticsName = "Tactics";
    public const string SlotTemplateName = "Slot";
    public const string RolesName = "Roles";
    public const int RoleIconSize = 56;
    public const string RemoveKey = "screen_lineup_remove";
    public const string BenchKey = "screen_lineup_bench";
    public const string TacticsKey = "screen_lineup_tactics";
    public const string FormationsName = "Formations";
    public const string TacticName = "Tactic";
    public const string OptionsName = "Options";
    public const string TeamSkillName = "TeamSkill";
    public const string FormationsKey = "screen_lineup_formations";
    public const string TacticKey = "screen_lineup_tactic";
    public const string TacticTogglePrefix = "screen_lineup_tactic_";
    public const string SynergyKey = "screen_lineup_synergy_template";
    public const string NextSkillKey = "screen_lineup_teamskill_next";
    public const string SetSkillKey = "screen_lineup_teamskill_set";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 440;
    public const int RowHeight = 96;
    public const int PitchWidth = 720;
    public const int PitchHeight = 740;
    public const int SlotSize = 120;
    public const int PortraitSize = 104;
    public const int PortraitBadgeWidth = 48;
    public const int BenchWidth = 160;
    /// <summary>
    /// What is left after the other three columns, two margins and three gaps: 1920 - 96 - 440 -
    /// 720 - 160 - 72 = 432. Widening another column narrows this one by the same amount.
    /// </summary>
    public const int SideWidth = Width - 2 * Margin - ListWidth - PitchWidth - BenchWidth - 3 * Gap;

    /// <summary>The content's top edge: the screen is fitted below the header, so only the margin is kept.</summary>
    public const int ContentTop = Height / 2 - Margin;
    /// <summary>
    /// 492 + 540 - 48 = 984, which leaves the same margin at the bottom as at the top.
    /// </summary>
    public const int ContentHeight = ContentTop + Height / 2 - Margin;
    public const int FormationsHeight = 240;
    public const int TacticHeight = 310;
    public const int TeamSkillHeight = 182;
    public const int PresetsHeight = 88;
    public const int FormationRowHeight = 52;
    public const int OptionRowHeight = 54;
    /// <summary>
    /// The three group numbers must differ, so that the setting toggles, formation rows and option
    /// rows do not end up in one toggle group.
    /// </summary>
    public const int ToggleGroup = 7301;
    public const int FormationGroup = 7302;
    public const int OptionGroup = 7303;

    /// <summary>The tactic settings' toggles, each named by its setting's id.</summary>
    public static readonly string[] TacticSettingIds = ["side", "passing", "gameplaydefensive", "gameplayoffense", "commitment"];

    /// <summary>
    /// Hands over a delegate that captures the atlas, so the screen is built when the template
    /// registry calls it.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_lineup");
        // Kept off while the parts are added, so that components do not start with fields that are
        // still unset; switched on again as the last step.
        screen.SetActive(false);
        screen.AddComponent<LineupBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // A single template serves as the drag clone of the squad rows and as the portrait for
        // pitch and bench, so a change to it appears in all three.
        var portrait = Portrait(atlas);
        Squad(content, atlas, portrait);
        Pitch(content, atlas, portrait);
        // Adds up the columns from the left edge to the bench's centre: -960 + 48 + 440 + 24 + 720
        // + 24 + 80 = 376. The removal area uses the same x.
        var benchX = -Width / 2f + Margin + ListWidth + Gap + PitchWidth + Gap + BenchWidth / 2f;
        Bench(content, atlas, portrait, benchX);
        Remove(content, atlas, benchX);
        // Measured from the right edge instead: 960 - 48 - 216 = 696. The side column then starts
        // at 480, one gap after the bench ends at 456.
        var sideX = Width / 2f - Margin - SideWidth / 2f;
        var top = (float)ContentTop;
        var pictures = LineupAtlas.Build();
        // The three panels are stacked from the top with one gap between them, giving centres at
        // 372, 73 and -197. The presets are placed from the bottom instead, so the spare height
        // collects above them.
        Formations(content, atlas, pictures, sideX, top - FormationsHeight / 2f);
        Tactic(content, atlas, pictures, sideX, top - FormationsHeight - Gap - TacticHeight / 2f);
        TeamSkill(content, atlas, sideX, top - FormationsHeight - TacticHeight - 2 * Gap - TeamSkillHeight / 2f);
        Presets(content, atlas, sideX);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>The portrait on a slot or bench place, and the clone a drag from the squad list moves.</summary>
    public static SceneObject Portrait(UiAtlas atlas) => Templates.Build(() =>
    {
        var item = new SceneObject("Portrait");
        var back = item.AddComponent<UiSprite>();
        ScreenParts.Fill(back, atlas, UiStyleAtlas.Rounded12, UiPalette.Stroke, 6, PortraitSize, PortraitSize);
        // The collider added next follows the sprite's size, so the area that reacts to the
        // pointer matches what is drawn.
        back.AutoResizeBoxCollider = true;
        item.AddComponent<BoxCollider>();
        // The face is 88 square inside the 104 frame, leaving a border of 8 on each side.
        var face = UiBuilder.Under(item, "Face").Add<UiTexture>(texture =>
        {
            texture.Depth = 7;
            texture.SetDimensions(PortraitSize - 16, PortraitSize - 16);
        }).Object;
        item.AddComponent<FieldPlayerPortraitRenderer>().portrait = face.GetComponent<UiTexture>();
        var name = UiBuilder.Under(item, "Name").Add<UiLabel>(label =>
        {
            UiTypeScale.Caption.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 8;
            label.Alignment = UiAlignment.Center;
            // A long name is shrunk to the label's 100 by 28 area instead of running over the
            // portrait's edge.
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(PortraitSize - 4, 28);
        }).Object;
        name.Transform.LocalPosition = new Vector3(0, -PortraitSize / 2f + 16, 0);
        item.AddComponent<FieldPlayerNameRowRenderer>()._label = name.GetComponent<UiLabel>();

        // The best position and the strength where the player stands: red when he is worth less there.
        var corner = -PortraitSize / 2f + PortraitBadgeWidth / 2f + 4;
        // The corner value is -52 + 24 + 4 = -24, so this 48 wide label begins 4 inside the left
        // edge. Its centre at y = 38 puts it above the strength label at 14.
        UiBuilder.Under(item, "Position").At(corner, PortraitSize / 2f - 14).Add<UiLabel>(out var position, label =>
        {
            UiTypeScale.Caption.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Depth = 9;
            label.Alignment = UiAlignment.Left;
            label.SetDimensions(PortraitBadgeWidth, 24);
        });
        UiBuilder.Under(item, "Strength").At(corner, PortraitSize / 2f - 38).Add<UiLabel>(out var strength, label =>
        {
            UiTypeScale.BodyStrong.ApplyTo(label);
            label.Depth = 9;
            label.Alignment = UiAlignment.Left;
            label.SetDimensions(PortraitBadgeWidth, 30);
        });
        var tile = item.AddComponent<UIPlayerPortraitRenderer>();
        // The position is shown through a localizing component on the label, so it is given a text
        // key rather than finished text.
        tile.position = position.SceneObject.AddComponent<UIExtendedLocalize>();
        tile.strength = strength;
        tile.positionWarningColor = UiPalette.Negative;
        tile.defaultPositionColor = UiPalette.TextPrimary;
        var skill = UiBuilder.Under(item, "Item").Add<UiTexture>(texture =>
        {
            texture.Depth = 9;
            texture.SetDimensions(36, 36);
        }).Object;
        skill.Transform.LocalPosition = new Vector3(PortraitSize / 2f - 18, PortraitSize / 2f - 18, 0);
        // Starts hidden, so a portrait shows no empty icon before an item is set.
        skill.SetActive(false);
        item.AddComponent<TacticSkillItemIconRenderer>().icon = skill.GetComponent<UiTexture>();
        item.AddComponent<FieldPlayerTeamSkillItemDisplayer>();
        item.AddComponent<UIFieldPlayerDragNDrop>();
        return item;
    });

    private static void Squad(SceneObject content, UiAtlas atlas, SceneObject portrait)
    {
        var height = ContentHeight;
        var column = UiBuilder.Under(content, SquadName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, ListWidth, height)).Object;
        // Centred at x = -692, so the column runs from -912, the left margin, to -472.
        column.Transform.LocalPosition = new Vector3(-Width / 2f + Margin + ListWidth / 2f, ContentTop - height / 2f, 0);
        var view = column.AddComponent<FieldPlayerListView>();
        var rowWidth = ListWidth - 2 * Gap;
        // The columns and their sort header are the squad list's, so a sort chosen there comes back here.
        var row = FieldPlayerRowTemplate.BuildConfigured(atlas, rowWidth, RowHeight);
        row.AddComponent<FieldPlayerTeamSkillItemDisplayer>();
        // What is dragged is a portrait rather than a copy of the wide row, so the object that
        // lands on a slot already has a portrait's size and parts.
        row.AddComponent<UIFieldPlayerDragNDrop>().dragTemplate = portrait;
        view.listElementPrefab = row;
        view.configurations = [FieldPlayerListColumns.Lineup(atlas, RowHeight)];
        // The header sits one gap below the column's top edge and the list takes the rest.
        SortHeaderParts.Header(column, atlas, new Vector3(0, height / 2f - Gap - SortHeaderParts.Height / 2f, 0), rowWidth);
        // Three gaps are taken off: above the header, between header and list, and below the list.
        // The list's centre moves down by half of the header plus one gap, which keeps all three
        // equal at 24.
        var list = ScreenParts.ListWindow(column, rowWidth, height - 3 * Gap - SortHeaderParts.Height, RowHeight, new Vector3(0, -(Gap + SortHeaderParts.Height) / 2f, 0));
        list.AddComponent<UIFieldPlayerList>();
        var adapter = column.AddComponent<UIFPListAnchorAdapter>();
        // Relies on ListWindow returning an object whose parent carries the UiPanel; another
        // nesting there would break this lookup.
        adapter.FPListPanel = list.Transform.Parent!.SceneObject.GetComponent<UiPanel>();
        adapter.grid = list.GetComponent<UiGrid>();
    }

    private static void Pitch(SceneObject content, UiAtlas atlas, SceneObject portrait)
    {
        var x = -Width / 2f + Margin + ListWidth + Gap + PitchWidth / 2f;
        // The pitch stands on the bottom margin: -540 + 48 + 370 = -122, so its top edge is at
        // 248. The 244 above it, up to the content's top, hold the two rows of labels and buttons.
        var pitchY = -Height / 2f + Margin + PitchHeight / 2f;
        var pitch = UiBuilder.Under(content, PitchName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Positive, 1, PitchWidth, PitchHeight)).Object;
        pitch.Transform.LocalPosition = new Vector3(x, pitchY, 0);
        pitch.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        pitch.AddComponent<BoxCollider>();
        // The pitch itself takes drops beside the slots: they take the player off.
        pitch.AddComponent<UiDragDropContainer>();
        // The handlers have to be children of the pitch before the view is created, because the
        // view collects them once and uses that list for each drop.
        Handlers(pitch);
        Factory(pitch);
        var top = pitchY + PitchHeight / 2f;
        // Half the label's width is added to the pitch's left edge, so both begin at x = -448. The
        // row's centre is 36 above the pitch.
        var strength = Label(content, StrengthName, UiTypeScale.H2, UiPalette.TextPrimary, 260, new Vector3(x - PitchWidth / 2f + 130, top + 36, 0), null);
        Roles(content, new Vector3(x + 40, top + 36, 0));
        // Lines up with the pitch's right edge, from 12 to 272. The skill name on the same row
        // ends at -68, so the two do not overlap.
        var tactics = Button(content, atlas, TacticsName, TacticsKey, 260, new Vector3(x + PitchWidth / 2f - 130, top + 112, 0));
        var skill = UiBuilder.Under(content, "CurrentTeamSkill").Object;
        skill.Transform.LocalPosition = new Vector3(x - PitchWidth / 2f + 190, top + 112, 0);
        var skillName = Label(skill, "Name", UiTypeScale.BodyStrong, UiPalette.Gold, 380, Vector3.Zero, null);

        // The view is added last: it takes its slot size and state handlers when it is made.
        pitch.SetActive(false);
        // The fields are filled while the pitch is off, so they are set before OnCreate runs. It
        // reads the slot template's size, 120 by 120, for all later anchor offsets, and hides the
        // strength label.
        var view = pitch.AddComponent<LineupSlotsView>();
        view.slotTemplate = Slot(atlas);
        view.portraitTemplate = portrait;
        view.strengthLabel = strength;
        view.tacticsButton = tactics;
        view.currentSkillWidget = skill;
        view.currentSkillName = skillName;
        pitch.SetActive(true);
    }

    // One icon per set-piece role, in the roles' order, above the pitch's middle.
    private static void Roles(SceneObject content, Vector3 position)
    {
        var roles = UiBuilder.Under(content, RolesName).Object;
        roles.Transform.LocalPosition = position;
        var view = roles.AddComponent<RoleView>();
        // The number of icons follows the enum, so a new role adds one to the right without a
        // change here.
        var count = Enum.GetValues<FieldPlayerRole>().Length;
        for (var i = 0; i < count; i++)
        {
            UiBuilder.Under(roles, "Role" + i).Add<UiTexture>(out var icon, texture =>
            {
                texture.Depth = 5;
                texture.SetDimensions(RoleIconSize, RoleIconSize);
            });
            // The icons are 56 wide with 12 between them, a step of 68, so the third stands at x =
            // 136 from the row's start.
            icon.Transform.LocalPosition = new Vector3(i * (RoleIconSize + 12), 0, 0);
            // The order of adding matters: the icon at index i belongs to the role at place i.
            view.roleSlots.Add(icon);
        }
    }

    private static SceneObject Slot(UiAtlas atlas) => Templates.Build(() =>
    {
        var slot = new SceneObject(SlotTemplateName);
        var face = slot.AddComponent<UiSprite>();
        ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded12, UiPalette.Surface, 3, SlotSize, SlotSize);
        face.AutoResizeBoxCollider = true;
        slot.AddComponent<BoxCollider>();
        // Makes the slot a place that a portrait can be dropped on; the view passes this container
        // along when it creates a portrait.
        slot.AddComponent<UiDragDropContainer>();
        var component = slot.AddComponent<UiFieldPlayerSlot>();
        // No key is given because the text depends on the formation position, which is not known
        // until a lineup is placed.
        component.label = Label(slot, "Label", UiTypeScale.H2, UiPalette.TextPrimary, SlotSize - 8, Vector3.Zero, null).SceneObject.AddComponent<UIExtendedLocalize>();
        // Label gives a depth of 5, while the portrait's parts use 6 to 9. Without the higher
        // depth set below, the portrait would cover this text.
        var small = Label(slot, "SmallLabel", UiTypeScale.Caption, UiPalette.TextPrimary, SlotSize - 8, new Vector3(0, SlotSize / 2f - 14, 0), null);

        // Over the portrait's top edge, which covers the slot but for a strip.
        small.Depth = 10;
        component.smallLabel = small.SceneObject.AddComponent<UIExtendedLocalize>();
        return slot;
    });

    private static void Bench(SceneObject content, UiAtlas atlas, SceneObject portrait, float x)
    {
        var height = LineupSlotsViewBenchHeight;
        // 492 - 372 = 120, so the bench runs from 492 down to -252.
        var y = ContentTop - height / 2f;
        var bench = UiBuilder.Under(content, BenchName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, BenchWidth, height)).Object;
        bench.Transform.LocalPosition = new Vector3(x, y, 0);
        Label(bench, "Title", UiTypeScale.BodyStrong, UiPalette.TextPrimary, BenchWidth - Gap, new Vector3(0, height / 2f - 30, 0), BenchKey);
        // The bench gets its own handlers and message factory, added before its view just as on
        // the pitch.
        Handlers(bench);
        Factory(bench);
        bench.SetActive(false);
        var view = bench.AddComponent<BenchView>();
        view.portraitTemplate = portrait;
        // The same five is written into LineupSlotsViewBenchHeight; the two must change together
        // or the places no longer fit the bench.
        for (var i = 0; i < 5; i++)
        {
            var place = UiBuilder.Under(bench, BenchPlaceName + i).Add<UiSprite>(sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, SlotSize, SlotSize);
                sprite.AutoResizeBoxCollider = true;
            }).Add<BoxCollider>(out _).Add<UiDragDropContainer>(out var container).Object;
            // The first place is centred at y = 252 and each next one is 132 lower, down to -276.
            // The 60 at the top leaves room for the title.
            place.Transform.LocalPosition = new Vector3(0, height / 2f - 60 - SlotSize / 2f - i * (SlotSize + BenchGap), 0);
            // The list order is the place number, top to bottom, so the loop must add the
            // containers in sequence.
            view.benchSlots.Add(container);
        }

        bench.SetActive(true);
    }

    private const int BenchGap = 12;
    /// <summary>
    /// Five places of 120 with a gap of 12 each, plus 84 for the title and the space at the bottom:
    /// 744. The removal area's height is derived from it.
    /// </summary>
    private const int LineupSlotsViewBenchHeight = 5 * (SlotSize + BenchGap) + 84;

    private static void Remove(SceneObject content, UiAtlas atlas, float x)
    {
        // Takes what the bench leaves of the column: 984 - 744 - 24 = 216. Standing on the bottom
        // margin it ends at -276, one gap below the bench.
        var height = ContentHeight - LineupSlotsViewBenchHeight - Gap;
        var y = -Height / 2f + Margin + height / 2f;
        var area = UiBuilder.Under(content, RemoveName).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Negative, 1, BenchWidth, height);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiDragDropContainer>(out _).Add<LineupRemoveView>(out _).Object;
        area.Transform.LocalPosition = new Vector3(x, y, 0);
        Label(area, "Caption", UiTypeScale.BodyStrong, UiPalette.TextPrimary, BenchWidth - Gap, Vector3.Zero, RemoveKey);
    }

    // The catalogue's formations, the lineup's own standing out.
    private static void Formations(SceneObject content, UiAtlas atlas, UiAtlas pictures, float x, float y)
    {
        var panel = Panel(content, atlas, FormationsName, SideWidth, FormationsHeight, x, y);
        Label(panel, "Title", UiTypeScale.BodyStrong, UiPalette.TextPrimary, SideWidth - 2 * Gap, new Vector3(0, FormationsHeight / 2f - 30, 0), FormationsKey);
        var view = panel.AddComponent<FormationListView>();

        // The rows keep their own height, not a share of the panel.
        view.listElementHeight = 0f;
        var rowWidth = SideWidth - 2 * Gap;
        view.listElementPrefab = FormationRow(atlas, pictures, rowWidth);
        // The window is 164 high and a row with its spacing takes 56, so almost three formations
        // are visible and the rest are reached by scrolling.
        var list = ScreenParts.ListWindow(panel, rowWidth, FormationsHeight - 76, FormationRowHeight + 4, new Vector3(0, -26, 0));
        list.AddComponent<UIFormationList>().instantiateElementsViaCoroutine = false;
        // Assigned here, so FormationListView.SelectFormation can use it without searching the
        // list for it first.
        view.selector = list.AddComponent<UIListSelector>();
    }

    private static SceneObject FormationRow(UiAtlas atlas, UiAtlas pictures, int width) => Templates.Build(() =>
    {
        var row = SelectableRow(atlas, "Formation", width, FormationRowHeight, FormationGroup, out var highlight);
        var renderer = row.AddComponent<FormationListElementRenderer>();
        // The two names occupy the same spot. The second one is a child of the highlight, so it
        // comes into view with the highlight and covers the plain name in its own colour.
        renderer.unselectedFormation = Label(row, "Name", UiTypeScale.Body, UiPalette.TextSecondary, width / 2, new Vector3(-width / 4f + 12, 0, 0), null, UiAlignment.Left).SceneObject.AddComponent<UIExtendedLocalize>();
        renderer.selectedFormation = Label(highlight, "SelectedName", UiTypeScale.BodyStrong, UiPalette.TextOnPrimary, width / 2, new Vector3(-width / 4f + 12, 0, 0), null, UiAlignment.Left).SceneObject.AddComponent<UIExtendedLocalize>();
        var synergy = Label(row, "Synergy", UiTypeScale.Small, UiPalette.Warning, width / 3, new Vector3(width / 6f, 0, 0), null);
        renderer.synergyLocalize = synergy.SceneObject.AddComponent<UIExtendedLocalize>();
        renderer.synergyLocalize.Key = SynergyKey;
        UiBuilder.Under(row, "Orientation").Add<UiSprite>(out var arrow, sprite => ScreenParts.Fill(sprite, pictures, LineupAtlas.OrientationSprites[1], UiPalette.TextPrimary, 8, 36, 36));
        arrow.Transform.LocalPosition = new Vector3(width / 2f - 32, 0, 0);
        renderer.orientation = arrow;
        // The button is certain to exist because SelectableRow adds one. The click goes to this
        // row's renderer, which knows the formation it shows.
        row.GetComponent<UiButton>()!.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(FormationListElementRenderer.OnClick), r => r.OnClick()));
        return row;
    });

    // The setting toggles, named by their settings' ids, above the picked setting's options.
    private static void Tactic(SceneObject content, UiAtlas atlas, UiAtlas pictures, float x, float y)
    {
        var panel = Panel(content, atlas, TacticName, SideWidth, TacticHeight, x, y);
        Label(panel, "Title", UiTypeScale.BodyStrong, UiPalette.TextPrimary, SideWidth - 2 * Gap, new Vector3(0, TacticHeight / 2f - 30, 0), TacticKey);
        var options = UiBuilder.Under(panel, OptionsName).Object;
        var view = options.AddComponent<TacticOptionListView>();
        view.listElementHeight = 0f;
        var rowWidth = SideWidth - 2 * Gap;
        view.listElementPrefab = OptionRow(atlas, pictures, rowWidth);
        // Integer division: (384 - 32) / 5 gives 70, so the five toggles and their gaps take 382
        // of the 384 and two units stay free at the right.
        var toggleWidth = (rowWidth - (TacticSettingIds.Length - 1) * 8) / TacticSettingIds.Length;
        for (var i = 0; i < TacticSettingIds.Length; i++)
        {
            // The id names the object and also completes the caption's key, so side becomes
            // screen_lineup_tactic_side. A renamed id needs a matching text.
            var id = TacticSettingIds[i];
            var toggleObject = UiBuilder.Under(panel, id).Add<UiSprite>(out var face, sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.SurfaceRaised, 3, toggleWidth, 48);
                sprite.AutoResizeBoxCollider = true;
            }).Add<BoxCollider>(out _).Add<UiToggle>(out var toggle, t => t.Group = ToggleGroup).Object;
            // The first toggle is centred at -192 + 35 = -157 and each next one is 78 further
            // right, all at y = 67.
            toggleObject.Transform.LocalPosition = new Vector3(-rowWidth / 2f + toggleWidth / 2f + i * (toggleWidth + 8), TacticHeight / 2f - 88, 0);
            UiBuilder.Under(toggleObject, "On").Add<UiSprite>(out var on, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Accent, 4, toggleWidth, 48));
            // The accent sprite lies one depth above the grey face and below the caption, so
            // turning the toggle on recolours it without hiding its text.
            toggle.ActiveSprite = on;
            Label(toggleObject, "Caption", UiTypeScale.Caption, UiPalette.TextPrimary, toggleWidth - 8, Vector3.Zero, TacticTogglePrefix + id).Depth = 6;
            // The toggle that changes is read when it changes: a copy of the screen has its own toggles.
            toggle.OnChange.Add(UiEventDelegate.Bind(view, nameof(TacticOptionListView.SetTactic), static v => v.SetTactic(UiToggle.Current)));
        }

        // 310 - 132 = 178, enough for three option rows at 58 each. The window is placed 12 above
        // the panel's bottom and ends at y = 35, just below the toggles.
        var height = TacticHeight - 132;
        var list = ScreenParts.ListWindow(options, rowWidth, height, OptionRowHeight + 4, new Vector3(0, -TacticHeight / 2f + 12 + height / 2f, 0));
        list.AddComponent<UiTacticOptionList>().instantiateElementsViaCoroutine = false;
        view.listSelector = list.AddComponent<UIListSelector>();
        // Starts with the first setting, the one behind the leftmost toggle.
        UiBuilder.Under(panel, "Indicator").Object.AddComponent<TacticOptionIndicatorView>().tacticOptionId = TacticSettingIds[0];
    }

    private static SceneObject OptionRow(UiAtlas atlas, UiAtlas pictures, int width) => Templates.Build(() =>
    {
        // The highlight is not needed here: unlike a formation row, an option has no second text
        // to place on it.
        var row = SelectableRow(atlas, "Option", width, OptionRowHeight, OptionGroup, out _);
        var renderer = row.AddComponent<TacticOptionRenderer>();
        renderer._collider = row.GetComponent<BoxCollider>();
        // The last sprite of the list is only a starting picture; the renderer holds the reference
        // so that it can change it.
        UiBuilder.Under(row, "Icon").Add<UiSprite>(out var icon, sprite => ScreenParts.Fill(sprite, pictures, LineupAtlas.TacticOptionSprites[^1], UiPalette.Accent, 8, 44, 44));
        icon.Transform.LocalPosition = new Vector3(-width / 2f + 34, 0, 0);
        renderer.icon = icon;
        // The text is 254 wide and centred at 16, so it runs from -111 to 143, between the icon
        // that ends at -136 and the lock that starts at 146.
        renderer.headline = Label(row, "Headline", UiTypeScale.BodyStrong, UiPalette.TextPrimary, width - 130, new Vector3(16, 10, 0), null, UiAlignment.Left).SceneObject.AddComponent<UIExtendedLocalize>();
        renderer.label = Label(row, "Text", UiTypeScale.Caption, UiPalette.TextSecondary, width - 130, new Vector3(16, -14, 0), null, UiAlignment.Left).SceneObject.AddComponent<UIExtendedLocalize>();
        UiBuilder.Under(row, "Locked").Add<UiSprite>(out var locked, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Cross, UiPalette.Negative, 9, 32, 32));
        locked.Transform.LocalPosition = new Vector3(width / 2f - 30, 0, 0);
        renderer.locked = locked;
        return row;
    });

    // A list row with a button and a toggle in its group that selects it; the highlight shows while it is selected.
    private static SceneObject SelectableRow(UiAtlas atlas, string name, int width, int height, int group, out SceneObject highlight)
    {
        var row = new SceneObject(name);
        var face = row.AddComponent<UiSprite>();
        ScreenParts.Fill(face, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, height);
        face.AutoResizeBoxCollider = true;
        row.AddComponent<BoxCollider>();
        ScreenParts.Tint(row.AddComponent<UiButton>(), UiPalette.SurfaceRaised);
        var toggle = row.AddComponent<UiToggle>();
        // Rows of one list share a group, which is what lets picking a row release the one picked
        // before.
        toggle.Group = group;
        var selector = row.AddComponent<UIListElementSelector>();
        // Selection goes through the toggle's change event, so the selector hears of it however
        // the toggle was changed.
        toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(UIListElementSelector.SetSelected), static s => s.SetSelected()));
        // At depth 4 it covers the row's face at 3 but stays under labels at 5. It is handed out
        // so that callers can add content shown with the selection.
        highlight = UiBuilder.Under(row, "Selected").Add<UiSprite>(out var on, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Primary, 4, width, height)).Object;
        toggle.ActiveSprite = on;
        return row;
    }

    // One team skill at a time with its required skills, a next and a set button.
    private static void TeamSkill(SceneObject content, UiAtlas atlas, float x, float y)
    {
        var panel = Panel(content, atlas, TeamSkillName, SideWidth, TeamSkillHeight, x, y);
        // Off until renderer, view and buttons are linked, so the view does not start without its
        // renderer.
        panel.SetActive(false);
        var element = UiBuilder.Under(panel, "Skill").Object;
        var renderer = element.AddComponent<TeamSkillListElementRenderer>();
        var width = SideWidth - 2 * Gap;
        renderer.headline = Label(element, "Headline", UiTypeScale.BodyStrong, UiPalette.Gold, width - 60, new Vector3(-30, TeamSkillHeight / 2f - 30, 0), null, UiAlignment.Left);
        renderer.description = Label(element, "Description", UiTypeScale.Caption, UiPalette.TextSecondary, width, new Vector3(0, TeamSkillHeight / 2f - 66, 0), null, UiAlignment.Left);
        for (var i = 0; i < 3; i++)
        {
            UiBuilder.Under(element, "Required" + i).Add<UiTexture>(out var icon, texture =>
            {
                texture.Depth = 6;
                texture.SetDimensions(40, 40);
            });
            // Counts leftwards from the status icon: the required skills stand at x = 116, 68 and
            // 20, so the first one is the rightmost.
            icon.Transform.LocalPosition = new Vector3(width / 2f - 76 - i * 48, TeamSkillHeight / 2f - 30, 0);
            renderer.skillIcons.Add(icon);
        }

        // The lock and the check below share one place at x = 172; showing both at once would draw
        // one over the other.
        UiBuilder.Under(element, "Lock").Add<UiSprite>(out var lockIcon, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Cross, UiPalette.Negative, 7, 40, 40));
        lockIcon.Transform.LocalPosition = new Vector3(width / 2f - 20, TeamSkillHeight / 2f - 30, 0);
        renderer.lockIcon = lockIcon;
        UiBuilder.Under(element, "Check").Add<UiSprite>(out var check, sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Check, UiPalette.Positive, 7, 40, 40));
        check.Transform.LocalPosition = new Vector3(width / 2f - 20, TeamSkillHeight / 2f - 30, 0);
        renderer.checkIcon = check.SceneObject;
        var view = panel.AddComponent<TeamSkillListView>();
        view.skillSetRenderer = renderer;
        // Two buttons with one gap fill the row: (384 - 24) / 2 = 180 each, centred at -102 and
        // 102.
        var buttonWidth = (width - Gap) / 2;
        var next = Button(panel, atlas, "Next", NextSkillKey, buttonWidth, new Vector3(-width / 2f + buttonWidth / 2f, -TeamSkillHeight / 2f + 56, 0));
        next.OnClick.Add(UiEventDelegate.Bind(view, nameof(TeamSkillListView.OnNext), v => v.OnNext()));
        var set = Button(panel, atlas, "Set", SetSkillKey, buttonWidth, new Vector3(width / 2f - buttonWidth / 2f, -TeamSkillHeight / 2f + 56, 0));
        // Bound to the renderer and not to the view, because the renderer holds the skill on
        // display, the one to be set.
        set.OnClick.Add(UiEventDelegate.Bind(renderer, nameof(TeamSkillListElementRenderer.SetThisTeamSkill), r => r.SetThisTeamSkill()));
        panel.SetActive(true);
    }

    private static SceneObject Panel(SceneObject content, UiAtlas atlas, string name, int width, int height, float x, float y)
    {
        var panel = UiBuilder.Under(content, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        panel.Transform.LocalPosition = new Vector3(x, y, 0);
        return panel;
    }

    private static void Presets(SceneObject content, UiAtlas atlas, float x)
    {
        var panel = UiBuilder.Under(content, "Presets").Object;
        // Stands on the bottom margin with its centre at -448, level with the lower edge of the
        // other columns.
        panel.Transform.LocalPosition = new Vector3(x, -Height / 2f + Margin + PresetsHeight / 2f, 0);
        var view = panel.AddComponent<LineupPresetView>();
        // Four buttons and three gaps of 12 fill the column exactly: (432 - 36) / 4 = 99.
        var width = (SideWidth - 3 * BenchGap) / 4;
        // Each entry carries the method twice, as a name and as a call, because the event binding
        // takes both; they must point to the same method.
        var buttons = new (string Name, string Key, string Method, Action<LineupPresetView> Click)[]
        {
            ("PresetA", "screen_lineup_preset_a", nameof(LineupPresetView.SelectPresetAButtonClick), v => v.SelectPresetAButtonClick()),
            ("PresetB", "screen_lineup_preset_b", nameof(LineupPresetView.SelectPresetBButtonClick), v => v.SelectPresetBButtonClick()),
            ("PresetSave", "screen_lineup_preset_save", nameof(LineupPresetView.SavePresetButtonClick), v => v.SavePresetButtonClick()),
            ("PresetClear", "screen_lineup_preset_clear", nameof(LineupPresetView.ClearPresetButtonClick), v => v.ClearPresetButtonClick()),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, key, method, click) = buttons[i];
            var button = Button(panel, atlas, name, key, width, new Vector3(-SideWidth / 2f + width / 2f + i * (width + BenchGap), 0, 0));
            // The column is narrow: the caption shrinks on one line instead of breaking inside its words.
            var caption = button.GetComponentInChildren<UiLabel>(true)!;
            caption.MaxLineCount = 1;
            // Button gives its caption the width less 48, only 51 here; this widens it to 87 so
            // the text need not shrink as far.
            caption.Width = width - 12;
            button.OnClick.Add(UiEventDelegate.Bind(view, method, click));
        }
    }

    private static void Handlers(SceneObject view)
    {
        // The handlers sit on a child object, where the view's search through its children finds
        // them. A new reason to refuse a player needs its handler added here to count on both
        // pitch and bench.
        var handlers = UiBuilder.Under(view, "StateHandlers").Object;
        handlers.AddComponent<IsInjuredStateHandler>();
        handlers.AddComponent<IsInTrainingStateHandler>();
        handlers.AddComponent<IsNotFreshStateHandler>();
    }

    // The refusals' messages come from the view's own factory, with the screen's info dialog.
    private static void Factory(SceneObject view) =>
        view.AddComponent<UiMessageFactory>().infoMessage = UiMessageFactory.instance?.infoMessage;

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Color color, int width, Vector3 position, string? key, UiAlignment alignment = UiAlignment.Center)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 5;
            text.Alignment = alignment;
            // Text too long for the given width is made smaller, so translations cannot push into
            // neighbouring parts.
            text.Overflow = UiOverflow.ShrinkContent;
            // The height follows the style's font size plus 16, so callers choose the width alone.
            text.SetDimensions(width, style.Size + 16);
        });
        label.Transform.LocalPosition = position;
        // Without a key the label gets no localizing component, and its text is left to the caller
        // or to a renderer.
        if (key is not null)
        {
            label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        }

        return label;
    }

    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, string key, int width, Vector3 position)
    {
        var button = UiBuilder.Under(parent, name).Add<UiSprite>(sprite =>
        {
            // Buttons have a fixed height of 88, which PresetsHeight and the rows above the pitch
            // count on.
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 3, width, 88);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var control, b => b.DefaultColor = UiPalette.Primary).Object;
        button.Transform.LocalPosition = position;
        // The caption keeps one gap free on each side. A button of 48 or less would leave it no
        // width.
        Label(button, "Caption", UiTypeScale.Button, UiPalette.TextOnPrimary, width - 2 * Gap, Vector3.Zero, key);
        return control;
    }
}
