/*
 * Opens the inventory screen in an offline game scene and checks the rows of its stadium skin
 * list. The constructor puts a stadium of display level 7 and three skins into the models; Open
 * then fills the player's inventory, opens the screen, picks the stadium filter and steps the
 * scene so that the rows exist. The tests read the rows through Row, and change state through the
 * models and signals the screen listens to.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The stadium tab's skin rows on the inventory screen in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BuildingSkinListTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly PlayerVO me;
    private readonly InventoryItemVO[] parts = [Part(1), Part(2), Part(3)];
    /// <summary>
    /// The building the rows are judged against: its level decides which skins are allowed, and its
    /// current skin which one is in use.
    /// </summary>
    private readonly BuildingInstanceVO stadium;

    public BuildingSkinListTests()
    {
        // Must come first, since Get resolves the models from this scene's context.
        game = new OfflineGameScene(run);
        me = Get<IPlayerModel>().MyPlayer!;
        stadium = new BuildingInstanceVO { id = "building_stadium", updateTimeStamp = 1, building = new BuildingVO { id = "stadium_7", type = BuildingType.STADIUM, displayLevel = 7 } };
        Get<IModel<BuildingInstanceVO>>().Add(stadium);
        // Against level 7, the bowl (1, no parts) is open to anyone, the arena (7, three parts) is
        // exactly at its limit, and the classic (9, one part) is out of reach even with its part
        // owned.
        Get<IBuildingSkinModel>().Add(
        [
            new BuildingSkinVO { id = "STADIUM_SKIN_BOWL", updateTimeStamp = 1, buildingType = BuildingType.STADIUM, minRequieredLevel = 1 },
            new BuildingSkinVO { id = "STADIUM_SKIN_ARENA", updateTimeStamp = 1, buildingType = BuildingType.STADIUM, minRequieredLevel = 7, requiredItems = [.. parts] },
            new BuildingSkinVO { id = "STADIUM_SKIN_CLASSIC", updateTimeStamp = 1, buildingType = BuildingType.STADIUM, minRequieredLevel = 9, requiredItems = [parts[0]] },
        ]);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void EachSkinsRowFollowsItsLevelPartsAndWhetherTheStadiumWearsIt()
    {
        // Set before the list opens, so the rows are first filled with the bowl already worn.
        stadium.currentSkin = Get<IBuildingSkinModel>().GetById("STADIUM_SKIN_BOWL");
        var view = Open(parts[0], parts[1], parts[2]);

        // Worn: in use and no active button; a skin needing no parts counts as complete.
        var bowl = Row(view, "STADIUM_SKIN_BOWL");
        Assert.Equal(Text(BuildingSkinListElementRenderer.ButtonUsedKey), bowl.btnLabel!.Text);
        Assert.False(bowl.useAssetBtn!.IsEnabled);
        Assert.All(bowl.itemSlots, slot => Assert.False(slot.SceneObject.ActiveSelf));

        var arena = Row(view, "STADIUM_SKIN_ARENA");
        // Level 7 meets a minimum of 7, so an equal level is enough once all three parts are
        // owned.
        Assert.True(arena.useAssetBtn!.IsEnabled);
        Assert.Equal(Text("stadium_skin_arena_name"), arena.nameLabel!.Text);
        Assert.All(arena.itemSlots, slot => Assert.False(slot.lockedObject!.ActiveSelf));

        // All its one part owned, the level too low: the level is named and the button stays off; surplus slots hide.
        var classic = Row(view, "STADIUM_SKIN_CLASSIC");
        Assert.Contains("9", classic.descriptionLabel!.Text, StringComparison.Ordinal);
        Assert.False(classic.useAssetBtn!.IsEnabled);
        Assert.Equal([true, false, false], classic.itemSlots.Select(slot => slot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void SellingTheLastPartOfASkinLocksThatPartAndItsButton()
    {
        var view = Open(parts[0], parts[1], parts[2]);

        // This first update carries a separate inventory object while the model's own still lists
        // three parts. The second dispatch follows the change to the model, and the rows are
        // checked after both.
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = me.id, player = me, items = [Instance(parts[0]), Instance(parts[1])] });
        Inventory().items = [Instance(parts[0]), Instance(parts[1])];
        Get<InventoryUpdatedSignal>().Dispatch(Inventory());
        game.Steps(4);

        var arena = Row(view, "STADIUM_SKIN_ARENA");
        // The slots follow the order of the required items, so only the third, whose part was
        // sold, shows its lock.
        Assert.Equal([false, false, true], arena.itemSlots.Select(slot => slot.lockedObject!.ActiveSelf));
        Assert.False(arena.useAssetBtn!.IsEnabled);
        // The text is the one for a sufficient level with missing parts, which tells this case
        // apart from a stadium that is too low.
        Assert.Equal(Text("building_skin_sufficient_level_and_insufficient_parts"), arena.descriptionLabel!.Text);
    }

    [Fact]
    public void TheApplyButtonSendsTheSkinForTheStadiumAndAnyOtherTabHidesTheList()
    {
        var view = Open(parts[0], parts[1], parts[2]);
        var sent = new List<(BuildingInstanceVO Building, string Skin)>();
        // The signal is taken from the context of the screen the view sits in, whereas Get would
        // ask the game's context.
        var context = (InventoryContext)view.GetComponentInParent<com.quorvane.larkspire.mvcs.inventory.InventoryBootstrap>()!.Context!;
        context.injectionBinder.GetInstance<SetBuildingSkinSignal>().AddListener((building, skin) => sent.Add((building, skin)));

        // Calls the row's handler directly. The listener has run by the next line, so no step is
        // needed.
        Row(view, "STADIUM_SKIN_ARENA").UseStadiumAsset();
        Assert.Equal([(stadium, "STADIUM_SKIN_ARENA")], sent);

        view.FilterList(InventoryItemFilter.boost);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The inventory has to be filled before the screen opens, and the filter set before the steps,
    /// so that the rows are built from both.
    /// </summary>
    private BuildingSkinListView Open(params InventoryItemVO[] owned)
    {
        Inventory().items = [.. owned.Select(Instance)];
        game.Open(InventoryTemplate.Path);
        var view = OfflineGameScene.Screen(InventoryTemplate.Path)!.GetComponentInChildren<BuildingSkinListView>(true)!;
        view.FilterList(InventoryItemFilter.vanityStadium);
        game.Steps(4);
        return view;
    }

    /// <summary>
    /// Also ties the inventory to the local player each time, so callers can dispatch the result as
    /// the player's own.
    /// </summary>
    private InventoryVO Inventory()
    {
        var inventory = Get<IInventoryModel>().GetByPlayerId(me.id)!;
        inventory.player = me;
        return inventory;
    }

    /// <summary>
    /// Finds a row by its skin's id, since the order of the rows is not part of the test. Single
    /// fails if the skin has no row or more than one; rows without data are passed over.
    /// </summary>
    private static BuildingSkinListElementRenderer Row(BuildingSkinListView view, string skin) =>
        view.list!.ListElements.Select(row => row.GetComponent<BuildingSkinListElementRenderer>()!).Single(row => row.Data?.id?.ToString() == skin);

    /// <summary>
    /// Falls back to the key itself, so a comparison still has a definite text when no translation
    /// is found.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    /// <summary>
    /// Every part names the arena as its asset, though the classic skin also asks for part 1; which
    /// parts a skin needs is set by its requiredItems.
    /// </summary>
    private static InventoryItemVO Part(int number) => new()
    {
        id = "item_stadium_arena_" + number,
        type = InventoryItemType.vanityStadium,
        filter = InventoryUtil.categoryMapping[InventoryItemType.vanityStadium],
        asset = "STADIUM_SKIN_ARENA",
    };

    private static InventoryItemInstanceVO Instance(InventoryItemVO item) => new() { item = item };
}
