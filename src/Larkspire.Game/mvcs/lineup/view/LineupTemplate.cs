using System.Numerics;
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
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
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 520;
    public const int RowHeight = 96;
    public const int PitchWidth = 820;
    public const int PitchHeight = 860;
    public const int SlotSize = 120;
    public const int PortraitSize = 104;
    public const int SideWidth = Width - 2 * Margin - ListWidth - PitchWidth - 2 * Gap;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path)).Object;
        screen.SetActive(false);
        screen.AddComponent<LineupBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var portrait = Portrait(atlas);
        Squad(content, atlas, portrait);
        Pitch(content, atlas, portrait);
        var sideX = Width / 2f - Margin - SideWidth / 2f;
        Bench(content, atlas, portrait, sideX);
        Remove(content, atlas, sideX);
        Presets(content, atlas, sideX);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>The portrait on a slot or bench place, and the clone a drag from the squad list moves.</summary>
    public static SceneObject Portrait(UiAtlas atlas) => Templates.Build(() =>
    {
        var item = new SceneObject("Portrait");
        var back = item.AddComponent<UiSprite>();
        ScreenParts.Fill(back, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 6, PortraitSize, PortraitSize);
        back.AutoResizeBoxCollider = true;
        item.AddComponent<BoxCollider>();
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
            label.Overflow = UiOverflow.ShrinkContent;
            label.SetDimensions(PortraitSize + 40, 28);
        }).Object;
        name.Transform.LocalPosition = new Vector3(0, -PortraitSize / 2f - 12, 0);
        item.AddComponent<FieldPlayerNameRowRenderer>()._label = name.GetComponent<UiLabel>();
        item.AddComponent<UIFieldPlayerDragNDrop>();
        return item;
    });

    private static void Squad(SceneObject content, UiAtlas atlas, SceneObject portrait)
    {
        var height = Height - 2 * Margin;
        var column = UiBuilder.Under(content, SquadName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, ListWidth, height)).Object;
        column.Transform.LocalPosition = new Vector3(-Width / 2f + Margin + ListWidth / 2f, 0, 0);
        var view = column.AddComponent<FieldPlayerListView>();
        var rowWidth = ListWidth - 2 * Gap;
        var row = FieldPlayerRowTemplate.Build(atlas, rowWidth, RowHeight);
        row.AddComponent<UIFieldPlayerDragNDrop>().dragTemplate = portrait;
        view.listElementPrefab = row;
        var list = ScreenParts.ListWindow(column, rowWidth, height - 2 * Gap, RowHeight, Vector3.Zero);
        list.AddComponent<UIFieldPlayerList>();
        var adapter = column.AddComponent<UIFPListAnchorAdapter>();
        adapter.FPListPanel = list.Transform.Parent!.SceneObject.GetComponent<UiPanel>();
        adapter.grid = list.GetComponent<UiGrid>();
    }

    private static void Pitch(SceneObject content, UiAtlas atlas, SceneObject portrait)
    {
        var x = -Width / 2f + Margin + ListWidth + Gap + PitchWidth / 2f;
        var pitchY = -Height / 2f + Margin + PitchHeight / 2f;
        var pitch = UiBuilder.Under(content, PitchName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Positive, 1, PitchWidth, PitchHeight)).Object;
        pitch.Transform.LocalPosition = new Vector3(x, pitchY, 0);
        pitch.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        pitch.AddComponent<BoxCollider>();
        // The pitch itself takes drops beside the slots: they take the player off.
        pitch.AddComponent<UiDragDropContainer>();
        Handlers(pitch);
        Factory(pitch);
        var top = pitchY + PitchHeight / 2f;
        var strength = Label(content, StrengthName, UiTypeScale.H2, UiPalette.TextPrimary, 300, new Vector3(x - PitchWidth / 2f + 150, top + 40, 0), null);
        var tactics = Button(content, atlas, TacticsName, TacticsKey, 260, new Vector3(x + PitchWidth / 2f - 130, top + 40, 0));
        var skill = UiBuilder.Under(content, "CurrentTeamSkill").Object;
        skill.Transform.LocalPosition = new Vector3(x, top + 40, 0);
        var skillName = Label(skill, "Name", UiTypeScale.Body, UiPalette.Gold, 240, Vector3.Zero, null);
        Roles(content, new Vector3(x, top + 40, 0));

        // The view is added last: it takes its slot size and state handlers when it is made.
        pitch.SetActive(false);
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
        var count = Enum.GetValues<FieldPlayerRole>().Length;
        for (var i = 0; i < count; i++)
        {
            UiBuilder.Under(roles, "Role" + i).Add<UiTexture>(out var icon, texture =>
            {
                texture.Depth = 5;
                texture.SetDimensions(RoleIconSize, RoleIconSize);
            });
            icon.Transform.LocalPosition = new Vector3(-PitchWidth / 2f + 320 + i * (RoleIconSize + 12), 0, 0);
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
        slot.AddComponent<UiDragDropContainer>();
        var component = slot.AddComponent<UiFieldPlayerSlot>();
        component.label = Label(slot, "Label", UiTypeScale.H2, UiPalette.TextPrimary, SlotSize - 8, Vector3.Zero, null).SceneObject.AddComponent<UIExtendedLocalize>();
        component.smallLabel = Label(slot, "SmallLabel", UiTypeScale.Caption, UiPalette.TextSecondary, SlotSize - 8, new Vector3(0, SlotSize / 2f - 14, 0), null).SceneObject.AddComponent<UIExtendedLocalize>();
        return slot;
    });

    private static void Bench(SceneObject content, UiAtlas atlas, SceneObject portrait, float x)
    {
        var height = LineupSlotsViewBenchHeight;
        var y = Height / 2f - Margin - height / 2f;
        var bench = UiBuilder.Under(content, BenchName).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, SideWidth, height)).Object;
        bench.Transform.LocalPosition = new Vector3(x, y, 0);
        Label(bench, "Title", UiTypeScale.H2, UiPalette.TextPrimary, SideWidth - 2 * Gap, new Vector3(0, height / 2f - 30, 0), BenchKey);
        Handlers(bench);
        Factory(bench);
        bench.SetActive(false);
        var view = bench.AddComponent<BenchView>();
        view.portraitTemplate = portrait;
        for (var i = 0; i < 5; i++)
        {
            var place = UiBuilder.Under(bench, BenchPlaceName + i).Add<UiSprite>(sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, SlotSize, SlotSize);
                sprite.AutoResizeBoxCollider = true;
            }).Add<BoxCollider>(out _).Add<UiDragDropContainer>(out var container).Object;
            place.Transform.LocalPosition = new Vector3(0, height / 2f - 60 - SlotSize / 2f - i * (SlotSize + BenchGap), 0);
            view.benchSlots.Add(container);
        }

        bench.SetActive(true);
    }

    private const int BenchGap = 12;
    private const int LineupSlotsViewBenchHeight = 5 * (SlotSize + BenchGap) + 84;

    private static void Remove(SceneObject content, UiAtlas atlas, float x)
    {
        var height = Height - 2 * Margin - LineupSlotsViewBenchHeight - 88 - 2 * Gap;
        var y = Height / 2f - Margin - LineupSlotsViewBenchHeight - Gap - height / 2f;
        var area = UiBuilder.Under(content, RemoveName).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Negative, 1, SideWidth, height);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiDragDropContainer>(out _).Add<LineupRemoveView>(out _).Object;
        area.Transform.LocalPosition = new Vector3(x, y, 0);
        Label(area, "Caption", UiTypeScale.BodyStrong, UiPalette.TextPrimary, SideWidth - 2 * Gap, Vector3.Zero, RemoveKey);
    }

    private static void Presets(SceneObject content, UiAtlas atlas, float x)
    {
        var panel = UiBuilder.Under(content, "Presets").Object;
        panel.Transform.LocalPosition = new Vector3(x, -Height / 2f + Margin + 44, 0);
        var view = panel.AddComponent<LineupPresetView>();
        var width = (SideWidth - 3 * BenchGap) / 4;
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
            button.OnClick.Add(UiEventDelegate.Bind(view, method, click));
        }
    }

    private static void Handlers(SceneObject view)
    {
        var handlers = UiBuilder.Under(view, "StateHandlers").Object;
        handlers.AddComponent<InjuredStateHandler>();
        handlers.AddComponent<InTrainingStateHandler>();
        handlers.AddComponent<NotFreshStateHandler>();
    }

    // The refusals' messages come from the view's own factory, with the screen's info dialog.
    private static void Factory(SceneObject view) =>
        view.AddComponent<UiMessageFactory>().infoMessage = UiMessageFactory.instance?.infoMessage;

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Color color, int width, Vector3 position, string? key)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 5;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, style.Size + 16);
        });
        label.Transform.LocalPosition = position;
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
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 3, width, 88);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var control, b => b.DefaultColor = UiPalette.Primary).Object;
        button.Transform.LocalPosition = position;
        Label(button, "Caption", UiTypeScale.Button, UiPalette.TextOnPrimary, width - 2 * Gap, Vector3.Zero, key);
        return control;
    }
}
