/*
 * Plays the opening of booster packs, from the slots that count the player's packs to the accepted
 * items. Open fills the inventory, opens the screen and reports the menu change as finished, then
 * returns the slot list and the drop area. Two contexts are involved: Get reaches the game's,
 * which carries the inventory and its update signal, while Context reaches the screen's own, which
 * carries the signals for opening, failure, result and acceptance. The tests send those signals
 * themselves in place of an answer to the opening, and step the scene wherever the view needs
 * time.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view.packs;

/// <summary>The opening screen in an offline game scene: slots, the drag copy, the opening area and its presentation.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BoosterPackOpeningTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly PlayerVO me;
    private readonly BoosterPackVO silver = Pack("default_silver", BoosterPackType.default_silver);
    private readonly BoosterPackVO black = Pack("default_black", BoosterPackType.default_black);

    public BoosterPackOpeningTests()
    {
        game = new OfflineGameScene(run);
        me = Get<IPlayerModel>().MyPlayer!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void SlotsShowTheOwnPacksByTypeWithTheirCountsAndIgnoreAnotherPlayersInventory()
    {
        // The mode is set before the screen opens. Only the black pack is expected to change its
        // material for it; silver keeps its own.
        Get<IConfigurationModel>().GameConfiguration = new GameConfigurationVO { worldCupModeOn = true };
        var list = Open(silver, silver, silver, black).List;

        // The slots stand in the order silver, gold, black. A type the player does not own keeps
        // its place with a count of 0 and is inactive instead of being left out.
        Assert.Equal(["3", "0", "1"], list.packSlots.Select(Count));
        Assert.Equal([true, false, true], list.packSlots.Select(slot => slot.active));
        Assert.False(list.listElementRendererDict![BoosterPackType.default_gold].SceneObject.ActiveSelf);
        Assert.Same(BoosterPackMaterials.WorldCup, Model(list, BoosterPackType.default_black).GetComponentInChildren<MeshRenderer>()!.SharedMaterial);
        Assert.Same(BoosterPackMaterials.Silver, Model(list, BoosterPackType.default_silver).GetComponentInChildren<MeshRenderer>()!.SharedMaterial);

        // This inventory has no packs, so a list that took it over would show 0 in every slot.
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = "someone", player = new PlayerVO { id = "someone" }, packs = [] });
        Assert.Equal(["3", "0", "1"], list.packSlots.Select(Count));
    }

    /// <summary>
    /// Each row holds the packs owned, the count during the drag and whether the slot's model stays
    /// visible. With three packs two remain and the model stays; with one pack nothing remains and
    /// it hides.
    /// </summary>
    public static TheoryData<int, string, bool> Drags => new() { { 3, "2", true }, { 1, "0", false } };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragTakesTheLastPackOfItsSlotAndADropBesideTheAreaGivesItBack(int packs, string countWhileDragged, bool modelShownWhileDragged)
    {
        var (list, _) = Open([.. Enumerable.Repeat(silver, packs)]);
        var slot = list.packSlots[0];
        var source = Model(list, BoosterPackType.default_silver);
        // Read before the drag starts, because starting it takes this instance out of the slot's
        // data.
        var last = list.listElementRendererDict![BoosterPackType.default_silver].Data![^1];

        source.GetComponent<UIBoosterPackDragNDrop>()!.StartDragging();
        var copy = Copy();
        Assert.Same(last, copy.dragedInstance);
        Assert.Same(source, copy.original);
        // After the last pack is taken the data may be null as well as empty; both count as 0.
        Assert.Equal(countWhileDragged, (list.listElementRendererDict[BoosterPackType.default_silver].Data?.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(modelShownWhileDragged, source.ActiveSelf);

        // The drag ends without the area having heard of a drop, so the pack must return to its
        // slot. The step after it lets the copy disappear.
        copy.OnDragEnd();
        game.Steps(1);
        Assert.Equal(packs, list.listElementRendererDict[BoosterPackType.default_silver].Data!.Count);
        Assert.True(source.ActiveSelf);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>(), drag => drag.IsClone);
        Assert.Equal(slot, list.packSlots[0]);
    }

    [Fact]
    public void APackDroppedOnTheAreaLocksItAtOnceAndAFailedOpeningReturnsItUnlocksAndTellsThePlayer()
    {
        var (list, area) = Open(silver, silver, silver);
        var opened = new List<BoosterPackInstanceVO>();
        Context(area).injectionBinder.GetInstance<OpenBoosterPackSignal>().AddListener(opened.Add);

        DragOnto(Model(list, BoosterPackType.default_silver), area);

        var dropped = Assert.Single(opened);
        // The lock has three parts that must change together: the flag, the container that takes
        // drops and the collider of the shop button.
        Assert.True(area.IsLocked);
        Assert.False(area.GetComponent<UiDragDropContainer>()!.Enabled);
        Assert.False(area.shopButtonCollider!.Enabled);

        // The opening took the pack out of the inventory; its undo puts it back and refills the slot before the failure arrives.
        Assert.Equal(2, Inventory().packs!.Count);
        Get<IInventoryModel>().AddPackInstanceToInventoryForPlayerId(me.id, dropped);
        Get<InventoryUpdatedSignal>().Dispatch(Inventory());
        // The failure must name the dropped instance itself, since the area ignores failures of
        // other instances. It comes after the refill, so the slot must end at three and not count
        // the pack twice.
        Context(area).injectionBinder.GetInstance<OpeningBoosterPackFailed>().Dispatch(dropped);
        game.Steps(2);

        Assert.Equal(3, list.listElementRendererDict![BoosterPackType.default_silver].Data!.Count);
        Assert.Equal("3", Count(list.packSlots[0]));
        Assert.False(area.IsLocked);
        Assert.True(area.GetComponent<UiDragDropContainer>()!.Enabled);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>(), drag => drag.IsClone);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.UiModalMessage>());
    }

    [Fact]
    public void AFailureOfAnotherPackIsIgnored()
    {
        var (list, area) = Open(silver, silver);
        DragOnto(Model(list, BoosterPackType.default_silver), area);

        // The pack type is the same but the instance is new. The area must compare instances, or a
        // failure that belongs to another opening would unlock it.
        Context(area).injectionBinder.GetInstance<OpeningBoosterPackFailed>().Dispatch(new BoosterPackInstanceVO { boosterPack = silver });

        Assert.True(area.IsLocked);
        Assert.Contains(EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>(), drag => drag.IsClone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePresentationStartsOnceBothTheResultAndTheEndOfTheDropAreThereInEitherOrder(bool resultFirst)
    {
        // The component is tested alone, without a screen. It waits for two events, the flag and
        // the callback, and whichever comes second has to start the presentation.
        var drag = new SceneObject("copy").AddComponent<UIBoosterPackDragNDrop>();
        var started = 0;
        if (resultFirst)
        {
            drag.OpenBoosterPack(() => started++);
            Assert.Equal(0, started);
            drag.FlagToOpen();
        }
        else
        {
            drag.FlagToOpen();
            Assert.Equal(0, started);
            drag.OpenBoosterPack(() => started++);
        }

        // A further callback must not run. It would add 10, so a second start would show as 11 and
        // not as 1.
        drag.OpenBoosterPack(() => started += 10);
        Assert.Equal(1, started);
    }

    [Fact]
    public void ThreeDroppedAndOneRejectedItemAppearEveryHalfSecondFaceDownAndAcceptNeedsEveryTurn()
    {
        var (list, area) = Open(silver);
        // Three items and one rejected item make four objects to present and four to turn.
        var items = new[] { Item("a"), Item("b"), Item("c") }.Select(item => new InventoryItemInstanceVO { item = item }).ToList();
        var rejected = new List<RejectedInventoryItemVO> { new() { item = Item("d"), currency2 = 50 } };
        var accepted = 0;
        Context(area).injectionBinder.GetInstance<BoosterPackAcceptedSignal>().AddListener(() => accepted++);

        // The result is sent without a drag before it, so this covers only the presentation.
        Context(area).injectionBinder.GetInstance<BoosterPackOpenedSignal>().Dispatch(new BoosterPackInstanceVO { boosterPack = silver }, items, rejected);
        var counts = new List<int>();
        // Each round takes ten steps and counts after the first of them, that is after steps 1,
        // 11, 21 and 31. One more object must have appeared each time.
        for (var step = 0; step < 4; step++)
        {
            game.Steps(1);
            counts.Add(Presented(area).Count);
            game.Steps(9);
        }

        Assert.Equal([1, 2, 3, 4], counts);
        var shown = Presented(area);
        Assert.NotNull(shown[^1].GetComponent<InventoryRejectedItem3DRenderer>());
        Assert.Equal(area.root!.Position.X + BoosterPackItemTemplates.Scale - 0.2f, shown[0].Transform.Position.X, 3);
        // A dot product of -1 means the object's forward axis points exactly against Z, which is
        // its pose before it is turned.
        Assert.Equal(-1f, Vector3.Dot(shown[0].Transform.Forward, Vector3.UnitZ), 3);
        Assert.All(list.packSlots, slot => Assert.False(slot.slot!.ActiveSelf));

        // Four clicks turn only three objects, because index 0 is clicked twice and index 1 is
        // left out. Code that counted clicks instead of turned objects would allow the acceptance
        // too early.
        foreach (var index in new[] { 3, 0, 0, 2 })
        {
            shown[index].GetComponent<InventoryItemRotate>()!.OnClick();
        }

        // The handler is called directly while its button is hidden, so the view itself has to
        // refuse.
        area.OnAcceptBoosterPackButtonClick();
        Assert.False(area.acceptBoosterPackButton!.ActiveSelf);
        Assert.Equal(0, accepted);

        shown[1].GetComponent<InventoryItemRotate>()!.OnClick();
        Assert.True(area.acceptBoosterPackButton.ActiveSelf);
        area.OnAcceptBoosterPackButtonClick();
        // The step lets the presented objects be removed before they are counted.
        game.Steps(1);

        Assert.Equal(1, accepted);
        Assert.False(area.IsLocked);
        Assert.Empty(Presented(area));
        Assert.All(list.packSlots, slot => Assert.True(slot.slot!.ActiveSelf));
    }

    [Fact]
    public void ATurnedItemsTextsStandBeforeItsPlateAndDrawAfterIt()
    {
        var (_, area) = Open(silver);
        var items = new List<InventoryItemInstanceVO> { new() { item = Item("a") } };
        Context(area).injectionBinder.GetInstance<BoosterPackOpenedSignal>().Dispatch(new BoosterPackInstanceVO { boosterPack = silver }, items, []);
        game.Steps(2);
        var item = Presented(area).Single();
        item.GetComponent<InventoryItemRotate>()!.OnClick();
        // The turn has to be finished before positions and draw order are compared.
        game.Steps(20);

        var plate = item.Transform.Find("Plate")!.GetComponent<MeshRenderer>()!;
        var texts = item.GetComponentsInChildren<TextMesh>().Where(text => text.Text.Length > 0).ToList();
        Assert.Equal(["Category", "Name"], texts.Select(text => text.SceneObject.Name).Order());
        var camera = area.GetComponentInParent<BoosterPackStage>()!.PerspectiveCamera!;
        // The frame log is searched by the camera's name, and the last match is the pass drawn
        // after the turn ended.
        var pass = run.Engine.Renderer.FrameLog.Last(record => record.Camera == camera.SceneObject.Name);
        var plateAt = pass.Draws.ToList().FindIndex(draw => draw.Source == plate.SceneObject.Name);
        Assert.True(plateAt >= 0, "the plate is not drawn");
        foreach (var text in texts)
        {
            // Nearer the camera than the plate's face, and drawn after it over the plate's pixels.
            Assert.True(text.Bounds.Center.Z < plate.Bounds.Center.Z - plate.Bounds.Extents.Z, $"{text.SceneObject.Name} behind the plate's face");
            // Draws are matched by object name, which may occur more than once, so only those that
            // share pixels with the plate count. A draw elsewhere on the screen says nothing about
            // which of the two covers the other.
            var drawn = pass.Draws.Select((draw, index) => (draw, index)).Where(each => each.draw.Source == text.SceneObject.Name && !each.draw.Pixels.Intersect(pass.Draws[plateAt].Pixels).IsEmpty).ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, each => Assert.True(each.index > plateAt, $"{text.SceneObject.Name} drawn at {each.index}, before the plate at {plateAt}"));
        }
    }

    /// <summary>
    /// Packs and inventory are set before the screen opens. Each argument becomes an instance of
    /// its own, so passing silver three times gives three separate packs. The finished menu change
    /// is dispatched by hand, and two steps follow before the views are used.
    /// </summary>
    private (BoosterPackListView List, BoosterPackDropView Area) Open(params BoosterPackVO[] packs)
    {
        Get<IModel<BoosterPackVO>>().Add([silver, black]);
        var inventory = Inventory();
        inventory.packs = [.. packs.Select(pack => new BoosterPackInstanceVO { boosterPack = pack })];
        game.Open(BoosterPackTemplates.OpenPath);
        var screen = OfflineGameScene.Screen(BoosterPackTemplates.OpenPath)!;
        var list = screen.GetComponentInChildren<BoosterPackListView>(true)!;
        Get<com.quorvane.larkspire.mvcs.common.config.MenuChangeFinishedSignal>().Dispatch(new com.quorvane.larkspire.mvcs.common.config.ContentChangedData { menuObject = screen });
        game.Steps(2);
        return (list, screen.GetComponentInChildren<BoosterPackDropView>(true)!);
    }

    // The copy the toolkit drags lands on the area, which hears of the drop as from the toolkit's release.
    private void DragOnto(SceneObject source, BoosterPackDropView area)
    {
        source.GetComponent<UIBoosterPackDragNDrop>()!.StartDragging();
        var copy = Copy();
        area.OnDropElement(copy.dragedInstance!, copy.SceneObject, area.SceneObject);
        game.Steps(1);
    }

    /// <summary>
    /// Throws unless exactly one copy exists, so it must be called while a single drag is under
    /// way.
    /// </summary>
    private static UIBoosterPackDragNDrop Copy() => EngineObject.FindObjectsOfType<UIBoosterPackDragNDrop>().Single(drag => drag.IsClone);

    private static SceneObject Model(BoosterPackListView list, BoosterPackType type) => list.listElementRendererDict![type].SceneObject;

    private static string Count(BoosterPackSlot slot) => slot.slot!.GetComponentInChildren<TextMesh>(true)!.Text;

    private static List<SceneObject> Presented(BoosterPackDropView area) =>
        [.. area.root!.SceneObject.GetComponentsInChildren<InventoryItemRotate>().Select(item => item.SceneObject)];

    /// <summary>
    /// The bootstrap above the area holds the screen's context. Signals of the opening must be
    /// taken from here, as Get resolves from the game's context.
    /// </summary>
    private static OpenBoosterPackContext Context(BoosterPackDropView area) => (OpenBoosterPackContext)area.GetComponentInParent<OpenBoosterPackBootstrap>()!.Context!;

    /// <summary>
    /// Returns the model's own inventory and marks it as belonging to this player, so an update
    /// signal sent with it is not taken for someone else's.
    /// </summary>
    private InventoryVO Inventory()
    {
        var inventory = Get<IInventoryModel>().GetByPlayerId(me.id)!;
        inventory.player = me;
        return inventory;
    }

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    private static InventoryItemVO Item(string id) => new() { id = id, type = InventoryItemType.strengthBoost, stars = 2 };

    private static BoosterPackVO Pack(string id, BoosterPackType type) => new() { id = id, type = type, currency2 = 100, active = true, updateTimeStamp = 1 };
}
