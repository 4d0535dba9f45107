/*
 * Drives the side inventory lists the way the game does: a test fills the player's inventory
 * model, dispatches the open signal on the game context, steps the scene and reads the list that
 * is then active. Own has to run before Open, because it changes the model without announcing it;
 * later changes are sent as an inventory update signal. Scripted input replaces the UI system's
 * input, so Drag can play a touch step by step. Each test has its own run and scene, which Dispose
 * ends.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The side inventory lists in an offline game scene through the game context's bindings, dragged on scripted input.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SideInventoryListTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly ScriptedUiInput input = new();
    private readonly PlayerVO me;

    public SideInventoryListTests()
    {
        // Get resolves from this scene's context, so the scene must exist before the player is
        // fetched below.
        game = new OfflineGameScene(run);
        UiSystem.Current.Input = input;
        // The login scene's UI stays in this run; a real start leaves it for the game scene, so its camera must not take the touches.
        SceneObject.Find("login")?.SetActive(false);
        me = Get<IPlayerModel>().MyPlayer!;
    }

    public void Dispose() => run.Dispose();

    private static InventoryLeftListFactoryView Factory => EngineObject.FindObjectOfType<InventoryLeftListFactoryView>()!;

    /// <summary>
    /// Lists that are inactive in the hierarchy are left out, so a test that expects a single list
    /// counts only what is active.
    /// </summary>
    private static List<InventoryLeftListView> Lists => EngineObject.FindObjectsOfType<InventoryLeftListView>().Where(list => list.SceneObject.ActiveInHierarchy).ToList();

    [Fact]
    public void ARequestBeforeTheListStartsIsHeldAndServedAndARightRequestReplacesTheLeftList()
    {
        Own(Item("strength_boost_6", InventoryItemType.strengthBoost), Item("trait_leader", InventoryItemType.trait));

        Open(new InventoryMenuConfiguration([InventoryItemType.strengthBoost]));
        var left = Assert.Single(Lists);
        Assert.True(left.isOpen);
        Assert.Equal(["strength_boost_6"], Ids(left));
        // The factory records the open list under its side, which is how a later request can find
        // it and replace it.
        Assert.Same(left, Factory.instanceMapping[SpawnDirection.Left]);
        Assert.Equal(Localization.Get("side_inventory_headline_strength_boost"), left.headline!.Text);
        Assert.Equal(InventoryLeftListView.ItemExistingKey, left.descriptionText!.Key);

        // The second request names the other side. The left list must be destroyed and its entry
        // read as null, although nothing closed it explicitly.
        Open(new InventoryMenuConfiguration([InventoryItemType.experienceBoost, InventoryItemType.strengthBoost, InventoryItemType.playstyleModifier], SpawnDirection.Right));

        var right = Assert.Single(Lists);
        Assert.NotSame(left, right);
        Assert.False(EngineObject.Exists(left));
        Assert.Null(Factory.instanceMapping[SpawnDirection.Left]);
        Assert.Equal(Localization.Get("side_inventory_headline_experience_boost_strength_boost_playstyle_modifier"), right.headline!.Text);
    }

    [Fact]
    public void AListForOneSkillSlotKeepsOnlyItsValidTacticSkillsBeforeAndAfterAnUpdateWithTraitsFirst()
    {
        // This item and the next share type and position and differ only in their valid skill, so
        // the requested skill alone decides which one is listed.
        var fits = Item("tactic_skill_03", InventoryItemType.tacticSkill, [FieldPlayerSkill.traitLeader], FieldPlayerPosition.leftWing);
        var other = Item("tactic_skill_04", InventoryItemType.tacticSkill, [FieldPlayerSkill.traitTeamplayer], FieldPlayerPosition.leftWing);
        var legend = Item("legend_1", InventoryItemType.legend, [FieldPlayerSkill.traitLeader]);
        var trait = Item("trait_leader", InventoryItemType.trait, [FieldPlayerSkill.traitLeader]);
        Own(fits, other);
        Open(new InventoryMenuConfiguration([InventoryItemType.tacticSkill], FieldPlayerPosition.leftWing, FieldPlayerSkill.traitLeader));
        var list = Assert.Single(Lists);
        Assert.Equal(["tactic_skill_03"], Ids(list));

        // The update carries the fitting item twice and the other one first. Ids gives one entry
        // per stack, so the two equal instances must come out as one id, and the filter must still
        // hold for data that arrives after opening.
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = me.id, player = me, items = [Instance(other), Instance(fits), Instance(fits)] });
        game.Steps(4);
        Assert.Equal(["tactic_skill_03"], Ids(list));

        // The legend comes first both in this request and in the update below, yet the trait is
        // expected on top. The order must therefore come from the list's own sorting and not from
        // its input.
        Open(new InventoryMenuConfiguration([InventoryItemType.legend, InventoryItemType.trait], FieldPlayerPosition.none, FieldPlayerSkill.traitLeader));
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = me.id, player = me, items = [Instance(legend), Instance(trait)] });
        game.Steps(4);
        Assert.Equal(["trait_leader", "legend_1"], Ids(Assert.Single(Lists)));
    }

    [Fact]
    public void AListWithoutFittingStacksSaysSoAndTheCloseSignalFadesItOutAndDestroysIt()
    {
        // The player owns something, but neither hair nor beard, so the list is empty through
        // filtering and not because the inventory is.
        Own(Item("trait_leader", InventoryItemType.trait));
        Open(new InventoryMenuConfiguration([InventoryItemType.vanityHair, InventoryItemType.vanityBeard]));
        var list = Assert.Single(Lists);
        Assert.Equal(InventoryLeftListView.NoItemKey, list.descriptionText!.Key);
        Assert.Empty(Ids(list));

        list.CloseListSignal();
        // The fade needs several steps to run out. Afterwards the list must be gone as an object,
        // not just hidden.
        game.Steps(20);

        Assert.False(EngineObject.Exists(list));
    }

    /// <summary>
    /// The key is the headline prefix followed by the type names in the given order, in lower case
    /// with underscores: vanityHair and vanityBeard give vanity_hair_vanity_beard.
    /// </summary>
    [Theory]
    [InlineData(new[] { InventoryItemType.strengthBoost }, "side_inventory_headline_strength_boost")]
    [InlineData(new[] { InventoryItemType.vanityHair, InventoryItemType.vanityBeard }, "side_inventory_headline_vanity_hair_vanity_beard")]
    public void TheHeadlineKeyJoinsTheTypeNames(InventoryItemType[] types, string key) =>
        Assert.Equal(key, InventoryLeftListMediator.HeadlineKey(types));

    [Theory]
    [InlineData(3, UiDragRestriction.None)]
    [InlineData(12, UiDragRestriction.Horizontal)]
    public void RowsThatFitThePanelArePickedUpAnyWayALongerListOnlySideways(int stacks, UiDragRestriction restriction)
    {
        // Every stack needs an item with its own id, since equal items would fall into one stack
        // and the list would stay short.
        Own([.. Enumerable.Range(0, stacks).Select(i => Item("strength_boost_" + i, InventoryItemType.strengthBoost))]);
        Open(new InventoryMenuConfiguration([InventoryItemType.strengthBoost]));

        Assert.All(Rows(Assert.Single(Lists)), row => Assert.Equal(restriction, row.GetComponent<UILeftItemDragNDrop>()!.Restriction));
    }

    [Fact]
    public void ARowDraggedOntoASlotHandsTheSlotTheInstanceAndADropOutsideAppliesNothing()
    {
        var boost = Item("strength_boost_6", InventoryItemType.strengthBoost);
        Own(boost);
        Open(new InventoryMenuConfiguration([InventoryItemType.strengthBoost]));
        var list = Assert.Single(Lists);
        // The slot is built under the same UI root as the list, so the row's position and the drop
        // target are measured in one coordinate system.
        var ui = UiRoot.Find(list.Transform)!;
        var slot = FieldPlayerSlotTemplate.Build(ui.SceneObject, UiStyleAtlas.Build(), "Slot", SlotRendererType.StrengthBoostSlotRenderer,
            [InventoryItemType.strengthBoost], new Vector3(400, 0, 0), 96);
        // A profile's slot sits on a screen; here it stands on a panel of its own above the home screen.
        slot.SceneObject.AddComponent<UiPanel>().Depth = InventoryListTemplate.PanelDepth + 5;
        // The slot is told to show itself and given a field player before the two steps below, so
        // it is set up by the time the drag reaches it.
        slot.showSlotsForThisContext = true;
        slot.Data = new FieldPlayerVO();
        var dropped = new List<InventoryItemInstanceVO>();
        slot.consumeItemSignal.AddListener(dropped.Add);
        game.Steps(2);
        var row = Rows(list).Single();

        // The target is the slot's own position. The slot must hand over an instance of the
        // dragged item, and no drag copy may stay active.
        Drag(ui, row.SceneObject, new Vector2(400, 0));
        Assert.Same(boost, Assert.Single(dropped).item);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<DragDropPrefabRenderer>(), copy => copy.SceneObject.ActiveInHierarchy);

        // This point lies 200 to the left of the slot and 300 below it. The collected drops are
        // not cleared in between, so a count that is still one shows that nothing was added, and
        // the row itself must survive.
        Drag(ui, row.SceneObject, new Vector2(200, -300));
        Assert.Single(dropped);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<DragDropPrefabRenderer>(), copy => copy.SceneObject.ActiveInHierarchy);
        Assert.True(EngineObject.Exists(row));
    }

    /// <summary>
    /// Plays one complete touch: move onto the source, press, travel, release. A step of the scene
    /// follows each change of input, because two changes within one step would reach the UI as a
    /// single one. The target is given in root coordinates and converted to screen coordinates like
    /// the start.
    /// </summary>
    private void Drag(UiRoot ui, SceneObject from, Vector2 to)
    {
        var start = Screen(ui, ToRoot(ui, from.Transform.Position));
        input.MoveTo(start.X, start.Y);
        game.Steps(1);
        input.Press();
        game.Steps(1);
        var end = Screen(ui, to);
        // Six equal parts, the last with a factor of exactly 1, so the pointer ends on the target.
        // From 100 to 400 it passes 250 at the third step.
        for (var step = 1; step <= 6; step++)
        {
            var at = Vector2.Lerp(start, end, step / 6f);
            input.MoveTo(at.X, at.Y);
            game.Steps(1);
        }

        input.Release();
        game.Steps(3);
    }

    private static Vector2 ToRoot(UiRoot ui, Vector3 world)
    {
        var local = ui.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 Screen(UiRoot ui, Vector2 root) => ui.RootToScreen(root);

    /// <summary>
    /// The list is not ready at the moment of the dispatch. The twenty steps let it start and take
    /// up the held request, so callers can read it at once.
    /// </summary>
    private void Open(InventoryMenuConfiguration configuration)
    {
        Get<OpenInventoryListSignal>().Dispatch(configuration);
        game.Steps(20);
    }

    /// <summary>
    /// Replaces the whole inventory with one new instance per argument. No signal is sent, so a
    /// list that is already open does not hear of it from here.
    /// </summary>
    private void Own(params InventoryItemVO[] items)
    {
        var inventory = Get<IInventoryModel>().GetByPlayerId(me.id)!;
        inventory.player = me;
        inventory.items = [.. items.Select(Instance)];
    }

    /// <summary>
    /// Elements that are switched off or hold no data are passed over, so only rows that show a
    /// stack are returned.
    /// </summary>
    private static List<InventoryListElementRenderer> Rows(InventoryLeftListView list) =>
        list.list!.ListElements.Select(row => row.GetComponent<InventoryListElementRenderer>()!).Where(row => row.SceneObject.ActiveSelf && row.Data is not null).ToList();

    /// <summary>
    /// The first instance speaks for its stack, which relies on every stack holding at least one.
    /// </summary>
    private static List<string> Ids(InventoryLeftListView list) => [.. list.Data!.Select(stack => stack[0].item!.id!.ToString()!)];

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    /// <summary>
    /// The id also serves as the asset name. Without skills the valid skills stay null, and the
    /// position defaults to none.
    /// </summary>
    private static InventoryItemVO Item(string id, InventoryItemType type, FieldPlayerSkill[]? skills = null, FieldPlayerPosition position = FieldPlayerPosition.none) => new()
    {
        id = id,
        type = type,
        filter = InventoryUtil.categoryMapping[type],
        asset = id,
        stars = 3,
        consumable = true,
        validSkills = skills,
        validPosition = position,
    };

    private static InventoryItemInstanceVO Instance(InventoryItemVO item) => new() { item = item };
}
