/*
 * Feeds the lineup screen's views by hand with sixteen generated players, a formation and a few
 * skills, doing what mediators would do in a running game. Build clones the screen from a
 * template, binds what the squad, pitch and bench views need, and assigns each view its data; the
 * scene name then decides whether the options or the drag variant is added. In the drag variant
 * Update plays a short pointer script counted in frames. OnDraw saves the frame when the game
 * quits.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.lineup;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The lineup screen's template fed a fixed lineup, without a backend: "--scene lineup-demo" shows ten players on
/// the pitch with one slot empty and four on the bench with one place free; "lineup-options-demo" picks the passing
/// setting, whose two trained options the club's preparation does not reach; "lineup-drag-demo" holds a player
/// dragged from the squad list over the pitch with the scripted pointer.
/// </summary>
public sealed class LineupDemoScene : Behaviour
{
    public const string SceneName = "lineup-demo";
    public const string OptionsSceneName = "lineup-options-demo";
    public const string DragSceneName = "lineup-drag-demo";

    /// <summary>The frame of the drag scene in which the pointer presses the squad row; it then moves for eight frames.</summary>
    public const int PressFrame = 20;

    /// <summary>
    /// The order decides each player's place: indices 0 to 9 stand on the pitch, 10 to 13 sit on
    /// the bench, and 14 and 15 are in the squad list only.
    /// </summary>
    private static readonly string[] Names = ["Brandt", "Okafor", "Lindqvist", "Moreau", "Sato", "Kranz", "Vogt", "Ferreira", "Novak", "Haddad", "Quinn", "Ibsen", "Duarte", "Keller", "Marsh", "Achebe"];

    /// <summary>
    /// Becomes the UI's input only in the drag scene; in the other two it stays unused and normal
    /// input is kept.
    /// </summary>
    private readonly ScriptedUiInput pointer = new();
    private LineupSlotsView? pitch;
    private UIFieldPlayerDragNDrop? row;
    private bool drag;
    /// <summary>
    /// Counts updates in the drag scene alone, starting at 1 in the first one.
    /// </summary>
    private int frames;

    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// The match is exact and case-sensitive, and null gives false.
    /// </summary>
    public static bool IsScene(string? name) => name is SceneName or OptionsSceneName or DragSceneName;

    public static LineupDemoScene Build(Engine.Engine engine, string? screenshotPath, string sceneName)
    {
        Localization.language = "English";
        var root = DemoRoot(engine);

        // The game's UI root carries the drag layer that lifts a held portrait above the screen.
        UiDragDropRoot.Create(root);
        var scene = root.SceneObject.AddComponent<LineupDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        TacticSkillItemTextures.Register();

        // No context in the demo: the scene feeds the views what their mediators would.
        var template = Templates.Build(() => LineupTemplate.Build(atlas));
        // Removed from the template before it is cloned, so the copy never carries the bootstrap.
        // It has to be the immediate form, since a destroy deferred to the end of the frame would
        // leave the component there to be copied.
        EngineObject.DestroyImmediate(template.GetComponent<LineupBootstrap>()!);
        var screen = EngineObject.Instantiate(template, root.Transform);
        if (screen.GetComponent<UiRect>() is { } rect)
        {
            rect.Alpha = 1f;
        }

        screen.SetActive(true);
        // One cache is shared by the three views bound below, while Bind gives each of them its
        // own signal and club.
        var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        var players = Names.Select(Player).ToArray();
        var lineup = Lineup(players);

        var squad = screen.GetComponentInChildren<FieldPlayerListView>(true)!;
        Bind(squad.InjectionBinder!, cache);
        // Puts the six players who are not on the pitch first, so the list's data starts with
        // "Quinn", index 10, and the ten starters follow.
        squad.Data = [.. players.Skip(10).Concat(players.Take(10))];
        // Kept in a field because Update needs the pitch's slots as the target of the drag.
        scene.pitch = screen.GetComponentInChildren<LineupSlotsView>(true)!;
        // As with squad and bench, the bindings are made before Data is assigned, so that they are
        // there when the view builds its content.
        Bind(scene.pitch.InjectionBinder, cache);
        scene.pitch.Data = lineup;
        scene.pitch.SetTacticsEnabled(true);
        var bench = screen.GetComponentInChildren<BenchView>(true)!;
        Bind(bench.InjectionBinder, cache);
        bench.Data = lineup;
        var roles = screen.GetComponentInChildren<RoleView>(true)!;
        roles.Init(new DemoRoleItems());
        roles.Data = lineup;

        var formations = screen.GetComponentInChildren<FormationListView>(true)!;
        formations.currentFormation = lineup.formation!.id!.ToString();
        // The current formation's id is set before the list arrives, and the selection follows
        // once the list contains the formation. Formations returns that same instance as its first
        // element.
        formations.Data = Formations(lineup.formation);
        formations.SelectFormation(lineup.formation);

        var skills = screen.GetComponentInChildren<TeamSkillListView>(true)!;
        skills.SetLineup(lineup);
        // The first skill needs tactic skills 06 and 01, and the players carry only 01 to 04, so
        // 06 is missing. The second needs just 02, which "Okafor" at index 1 holds.
        skills.Data = [new TeamSkillVO { id = "teamskill_set_piece", requiredSkills = ["tactic_skill_06", "tactic_skill_01"], updateTimeStamp = 1 }, new TeamSkillVO { id = "teamskill_wing_play", requiredSkills = ["tactic_skill_02"], updateTimeStamp = 1 }];

        if (sceneName == OptionsSceneName)
        {
            ShowOptions(screen);
        }

        if (sceneName == DragSceneName)
        {
            // Replaces the input of the current UI system as a whole, so the real pointer no
            // longer drives it.
            UiSystem.Current.Input = scene.pointer;
            scene.drag = true;
        }

        return scene;
    }

    // The pointer presses the first squad row, then carries its clone two thirds of the way to the empty slot.
    protected override void Update()
    {
        if (!drag || pitch is null)
        {
            return;
        }

        // The count goes on while no row has been found, so a row must be available by frame 19
        // for the script to play in full.
        frames++;
        // Searched again in each update until a row is active and has both a drag template and a
        // player; the row found is then kept for the rest of the run.
        row ??= EngineObject.FindObjectsOfType<UIFieldPlayerDragNDrop>().FirstOrDefault(item => item.dragTemplate is not null && item.FieldPlayer is not null && item.SceneObject.ActiveInHierarchy);
        if (row is null)
        {
            return;
        }

        // Both ends are measured anew in each update, so the path follows the row and the slot if
        // the layout moves them.
        var from = ScreenPoint(row.SceneObject);
        // Index 10 is the slot that Lineup leaves without a player; the two must change together.
        var to = ScreenPoint(pitch.uiSlots[10]);
        if (frames == PressFrame - 1)
        {
            // The pointer reaches the row one frame before the press, so the press lands on a row
            // that it is already over.
            pointer.MoveTo(from.X, from.Y);
        }
        else if (frames == PressFrame)
        {
            pointer.Press();
        }
        else if (frames > PressFrame && frames <= PressFrame + 8)
        {
            // Frames 21 to 28 give fractions from 1/12 to 8/12, which ends the move at two thirds
            // of the way. Nothing releases the pointer, so the player stays held for the
            // screenshot.
            var point = Vector2.Lerp(from, to, (frames - PressFrame) / 12f);
            pointer.MoveTo(point.X, point.Y);
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    /// <summary>Where a scene object's centre lies in the window, in pixels.</summary>
    public static Vector2 ScreenPoint(SceneObject target)
    {
        // Goes from world space into the root's local space and from there to window pixels. The
        // target must lie below a UiRoot, because the result of Find is used without a check.
        var root = UiRoot.Find(target.Transform)!;
        var local = root.Transform.InverseTransformPoint(target.Transform.Position);
        return root.RootToScreen(new Vector2(local.X, local.Y));
    }

    private static void ShowOptions(SceneObject screen)
    {
        var options = screen.GetComponentInChildren<TacticOptionListView>(true)!;
        // Against the amounts required below, endurance has 40 for 0, short passing 70 for 60 and
        // long passing 20 for 60.
        var preparation = new ClubPreparationInstanceVO
        {
            effects = new()
            {
                [ClubPreparationOption.endurance] = new ClubPreparationOptionVO { value = 40, min = 40 },
                [ClubPreparationOption.shortPassing] = new ClubPreparationOptionVO { value = 70, min = 70 },
                [ClubPreparationOption.longPassing] = new ClubPreparationOptionVO { value = 20, min = 20 },
            },
        };
        options.getClubPreparationInstance = () => preparation;
        List<TacticOptionVO> passing =
        [
            new() { requiredClubPreparationEffect = ClubPreparationOption.endurance, requiredEffectAmount = 0, locaKey = "tactic_option_passing_default", spriteName = "tactic_passingtactics_defaultpass" },
            new() { requiredClubPreparationEffect = ClubPreparationOption.shortPassing, requiredEffectAmount = 60, locaKey = "tactic_option_passing_short", spriteName = "tactic_passingtactics_shortpass" },
            new() { requiredClubPreparationEffect = ClubPreparationOption.longPassing, requiredEffectAmount = 60, locaKey = "tactic_option_passing_long", spriteName = "tactic_passingtactics_longpass" },
        ];
        // The renderers that already exist in the screen get the same source as the list, and they
        // get it before the options are assigned, so that each can look up the preparation when
        // its data arrives.
        foreach (var renderer in screen.GetComponentsInChildren<TacticOptionRenderer>(true))
        {
            renderer.getClubPreparationInstance = options.getClubPreparationInstance;
        }

        // The toggle is found by its object name, and First throws if the template has none called
        // "passing".
        screen.GetComponentsInChildren<UiToggle>(true).First(toggle => toggle.SceneObject.Name == "passing").Set(true, false);
        options.Data = passing;
        // The selection must be an element of the list just assigned; the first one requires an
        // amount of 0.
        options.SelectOption(passing[0]);
    }

    private static void Bind(IInjectionBinder binder, IAssetCache<string, Texture> cache)
    {
        binder.Bind<IAssetCache<string, Texture>>().ToValue(cache);
        // The binder is bound to itself so that objects it injects can ask for it.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // The list's rows take item drops and know the own club; the demo has neither a game nor a club.
        binder.Bind<com.quorvane.larkspire.mvcs.inventory.config.ConsumeItemSignal>().ToValue(new com.quorvane.larkspire.mvcs.inventory.config.ConsumeItemSignal());
        binder.Bind<com.quorvane.larkspire.mvcs.club.model.vo.ClubVO>().ToValue(new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO());
    }

    /// <summary>
    /// Everything follows from the index. Strength runs from 52 to 80 for the sixteen players, for
    /// example 52 + 28 = 80 at index 4 and 52 + 5 = 57 at index 5, so the cast to byte loses
    /// nothing; each position gets the same value as the strength. The first four players have one
    /// skill slot, holding tactic skills 01 to 04.
    /// </summary>
    private static FieldPlayerVO Player(string lastName, int i) => new()
    {
        id = ObjectId.FromString((0x6a0000 + i).ToString("x24", CultureInfo.InvariantCulture)), firstName = "J.", lastName = lastName,
        strength = 52 + (i * 7 % 30), freshnes = 9, age = 19 + i % 14, updateTimeStamp = 1,
        positionValues = Enum.GetValues<FieldPlayerPosition>().ToDictionary(position => position, _ => (byte)(52 + (i * 7 % 30))),
        activeSkillSlots = i < 4 ? 1 : 0,
        skillSlots = i < 4 ? [new FieldPlayerSkillVo { type = FieldPlayerSkill.tacticSkill1, item = SkillItem(i + 1) }] : [],
    };

    // A tactic skill item under one of the shipped team skills' required skill names.
    private static InventoryItemVO SkillItem(int number) => new()
    {
        id = ObjectId.FromString(string.Create(CultureInfo.InvariantCulture, $"tactic_skill_{number:00}")), type = InventoryItemType.tacticSkill, stars = 1, updateTimeStamp = 1,
    };

    // A 4-4-2 across the pitch, the right wing's slot left empty.
    private static LineupVO Lineup(FieldPlayerVO[] players)
    {
        (float X, float Y, FieldPlayerPosition Position)[] places =
        [
            (0f, 0f, FieldPlayerPosition.goalkeeper), (-1f, 0.25f, FieldPlayerPosition.leftBack), (-0.35f, 0.2f, FieldPlayerPosition.centerBack),
            (0.35f, 0.2f, FieldPlayerPosition.centerBack), (1f, 0.25f, FieldPlayerPosition.rightBack), (-1f, 0.6f, FieldPlayerPosition.leftMidfielder),
            (-0.35f, 0.55f, FieldPlayerPosition.centerMidfielder), (0.35f, 0.55f, FieldPlayerPosition.centerMidfielder), (-0.4f, 1f, FieldPlayerPosition.striker),
            (0.4f, 1f, FieldPlayerPosition.striker), (1f, 0.6f, FieldPlayerPosition.rightMidfielder),
        ];
        // Positions, slots and players share the index into places, so reordering places also
        // changes who plays where. X runs from -1 on the left to 1 on the right, and Y from 0 at
        // the goalkeeper to 1 at the strikers.
        var formation = new FormationVO
        {
            id = "formationId_442", locaKey = "formation_442", rating = 0, synergyValue = 100, updateTimeStamp = 1,
            positions = [.. places.Select(p => new FormationPositionVO { position = new Vector2(p.X, p.Y), fieldPlayerPosition = p.Position })],
        };
        // The slots take players 0 to 9 and leave index 10 null. The bench has five places, and
        // the null in the middle is the free one, so views of this lineup have to cope with null
        // in both lists.
        return new LineupVO
        {
            id = "5e0000000000000000000001", formation = formation, updateTimeStamp = 1,
            slots = [.. places.Select((_, i) => new LineupSlotVO { formationSlot = formation.positions[i], fieldPlayer = i < 10 ? players[i] : null })],
            bench = [players[10], players[11], null, players[12], players[13]],
        };
    }

    /// <summary>
    /// The own formation is passed through as the same object so that it can be selected by
    /// reference; the other three carry no positions and serve only as list entries.
    /// </summary>
    private static List<FormationVO> Formations(FormationVO own) =>
    [
        own,
        new() { id = "formationId_433", locaKey = "formation_433", rating = 1, synergyValue = 85, updateTimeStamp = 1 },
        new() { id = "formationId_352", locaKey = "formation_352", rating = 2, synergyValue = 100, updateTimeStamp = 1 },
        new() { id = "formationId_541", locaKey = "formation_541", rating = -1, synergyValue = 90, updateTimeStamp = 1 },
    ];

    // Each role's icon item is one of the later tactic skills.
    private sealed class DemoRoleItems : IRoleITemProvider
    {
        /// <summary>
        /// A role with the value 0 gets "tactic_skill_05" and one with the value 2 gets
        /// "tactic_skill_07". A new item is created on each call.
        /// </summary>
        public InventoryItemVO? GetItemByRole(FieldPlayerRole role) => SkillItem(5 + (int)role);
    }
}
