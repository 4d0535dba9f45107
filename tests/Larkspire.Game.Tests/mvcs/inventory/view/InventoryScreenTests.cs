/*
 * Opens the inventory screen inside an offline game scene and checks its tabs, stacked rows,
 * selling, applying club items and the VIP limit. The constructor seeds the player, the VIP
 * thresholds and the club. Open then puts items into the inventory model before it opens the
 * screen template, Tab switches category through the toggles, and Rows reads what the list shows.
 * Tests drive the screen through buttons and signals, run a few steps, and then look at the view
 * or at listeners they added beforehand. Signals come from two injectors: the game context's
 * through Get and the screen's own through Context.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.controller;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The inventory screen opened in an offline game scene on its own template and context.</summary>
[Collection(RootRunCollection.Name)]
public sealed class InventoryScreenTests : IDisposable
{
    /// <summary>
    /// The run must exist before the scene, which is built on it in the constructor, and disposing
    /// it is the only cleanup a test does.
    /// </summary>
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly PlayerVO me;

    /// <summary>
    /// xUnit builds a new instance for each test case, so what one case does to this player,
    /// configuration or club object is set up afresh for the next.
    /// </summary>
    public InventoryScreenTests()
    {
        game = new OfflineGameScene(run);
        me = Get<IPlayerModel>().MyPlayer!;
        // 10,000 lies between proMinValue 1,000 and eliteMinValue 100,000, so the player is well
        // above the supporter limit of 100 and applying is allowed unless a test lowers the
        // amount.
        me.currency5 = 10_000;
        Get<IConfigurationModel>().GameConfiguration = new GameConfigurationVO { vipConfig = new VipConfigurationVO { supporterMinValue = 100, proMinValue = 1000, eliteMinValue = 100_000 } };
        // Applying a club item is later compared with these values: fields the item does not touch
        // must still hold them in the edit that is sent.
        Get<IClubModel>().MyClub = new ClubVO { name = "Larks", city = "Fenmoor", logoName = "ClubLogos/round_star", jerseyName = "npc_kit_1", primaryLogoColor = Color.Black, secondaryLogoColor = Color.White };
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheHeadersMenuButtonOpensTheGameMenuWhoseInventoryRowOpensTheInventory()
    {
        // Starts from the home screen so that the whole path is walked by clicks: header button,
        // game menu, inventory row.
        game.Open(HomeTemplate.Path);

        OfflineGameScene.Header.menuButton!.GetComponent<MenuLinkView>()!.Click();
        game.Steps(40);
        var menu = OfflineGameScene.Screen(GameMenuTemplate.Path);
        Assert.NotNull(menu);
        // The row is found by its object name under Content, so renaming either object breaks this
        // lookup.
        menu.Transform.Find("Content/" + GameMenuTemplate.InventoryName)!.SceneObject.GetComponent<MenuLinkView>()!.Click();
        game.Steps(40);

        // The null-conditional lets one assertion cover both a screen that did not open and a
        // screen without its list.
        Assert.NotNull(OfflineGameScene.Screen(InventoryTemplate.Path)?.GetComponentInChildren<InventoryItemListView>());
    }

    /// <summary>
    /// The single item decides the opening tab: a strength boost gives boost, while a lone trait
    /// leaves boost without items, so the screen opens on skill.
    /// </summary>
    [Theory]
    [InlineData(InventoryItemType.strengthBoost, InventoryItemFilter.boost)]
    [InlineData(InventoryItemType.trait, InventoryItemFilter.skill)]
    public void TheScreenOpensOnTheBoostTabOrWithoutBoostsOnTheFirstTabThatHasItems(InventoryItemType type, InventoryItemFilter shown)
    {
        var view = Open(Instance(Item("item_1", type, 10)));

        Assert.Equal(shown, view.itemFilter);
        Assert.True(Toggle(view, shown).Value);
        // Counts the toggles that are on, so a second tab left switched on fails even when the
        // expected one is right.
        Assert.Single(view.naviTabs, tab => tab.GetComponent<UIInventoryItemTypeToggle>()!.Value);
        Assert.Single(Rows(view));
    }

    [Fact]
    public void AnEmptyInventoryLeavesOnlyTheStadiumTabAndChoosingACategoryFallsBackToItWithTheListHidden()
    {
        var view = Open();

        // Tabs without items are still present, in the template's order; they are only disabled,
        // which the next assertion checks.
        Assert.Equal(InventoryTemplate.Tabs.Select(tab => tab.ToString()), view.naviTabs.Select(tab => tab.SceneObject.Name));
        Assert.Equal([InventoryItemFilter.vanityStadium.ToString()], view.naviTabs.Where(tab => tab.IsEnabled).Select(tab => tab.SceneObject.Name));

        // The boost tab is disabled here, so the request ends on the stadium tab, which is enabled
        // but has no items, and the list object hides itself.
        view.FilterList(InventoryItemFilter.boost);
        game.Steps(2);

        Assert.False(view.SceneObject.ActiveSelf);
        Assert.True(Toggle(view, InventoryItemFilter.vanityStadium).Value);
    }

    [Fact]
    public void RowsFollowTheItemIdsAndSellingTheLastItemOfTheShownTabMovesToTheFirstEnabledTab()
    {
        var strong = Item("strength_boost_6", InventoryItemType.strengthBoost, 25);
        var fast = Item("experience_boost_4", InventoryItemType.experienceBoost, 10);
        var hair = Item("vanity_hair_4", InventoryItemType.vanityHair, 20);
        // The strong boost is owned twice and comes first, so the rows can match only if they are
        // sorted by item id and equal items are stacked: experience_boost_4 with 1 instance, then
        // strength_boost_6 with 2.
        var view = Open(Instance(strong), Instance(fast), Instance(strong), Instance(hair));

        Tab(view, InventoryItemFilter.boost);
        Assert.Equal(["experience_boost_4", "strength_boost_6"], Rows(view).Select(row => row.Data![0].item!.id!.ToString()));
        Assert.Equal([1, 2], Rows(view).Select(row => row.Data!.Count));

        // The dispatched inventory carries the player's own id and holds only the hair item, so
        // the boost category being shown loses its last item and its tab must go.
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = me.id, player = me, items = [Instance(hair)] });
        game.Steps(4);

        Assert.False(view.IsTabEnabled(nameof(InventoryItemFilter.boost)));
        // Hair is listed under the look category, which is now the first enabled tab.
        Assert.Equal(InventoryItemFilter.vanityLook, view.itemFilter);
        Assert.Equal(["vanity_hair_4"], Rows(view).Select(row => row.Data![0].item!.id!.ToString()));
    }

    [Fact]
    public void AnInventoryOfAnotherPlayerChangesNothing()
    {
        var view = Open(Instance(Item("trait_leader", InventoryItemType.trait, 80)));

        // The item list is empty on purpose: if the screen took this inventory for its own, the
        // skill tab would lose its only item and be disabled.
        Get<InventoryUpdatedSignal>().Dispatch(new InventoryVO { id = "0123456789abcdef0123aaaa", player = new PlayerVO { id = "0123456789abcdef0123aaaa" }, items = [] });

        Assert.True(view.IsTabEnabled(nameof(InventoryItemFilter.skill)));
    }

    [Fact]
    public void ARowsSellButtonAsksAndSellsTheFirstInstanceOfItsStackOnConfirmation()
    {
        var boost = Item("strength_boost_6", InventoryItemType.strengthBoost, 25);
        var first = Instance(boost);
        // Two instances of one item form a single row, which lets the test tell which of them is
        // sold.
        var view = Open(first, Instance(boost));
        Tab(view, InventoryItemFilter.boost);
        var row = Assert.Single(Rows(view));
        var sold = new List<InventoryItemInstanceVO>();
        // The sell signal is taken from the screen's own context, not through Get, and the
        // listener is added before the click so that a sale sent too early would be recorded.
        Context(view).injectionBinder.GetInstance<SellItemSignal>().AddListener(sold.Add);

        Assert.True(row.sellButton!.ActiveSelf);
        Assert.Equal("25", row.sellLabel!.Text);
        Assert.False(row.applyButton!.ActiveSelf);
        row.OnSellItemButtonClick();
        game.Steps(2);
        // The click only opens the question; nothing may be sold until OnConfirm is called.
        Assert.Empty(sold);
        Question().OnConfirm();

        // One confirmation sells one instance, the first of the stack, although the row holds two.
        Assert.Equal([first], sold);
    }

    /// <summary>
    /// A colour asset holds two hex colours joined by an underscore: ff0000_00ff00 becomes red (1,
    /// 0, 0) as primary and green (0, 1, 0) as secondary. In zz0000_00ff00 the first half is not
    /// hex, so no edit is sent.
    /// </summary>
    [Theory]
    [InlineData(InventoryItemType.vanityClubColor, "ff0000_00ff00", true)]
    [InlineData(InventoryItemType.vanityClubColor, "zz0000_00ff00", false)]
    [InlineData(InventoryItemType.vanityClubLogo, "ClubLogos/diamond_crown", true)]
    [InlineData(InventoryItemType.vanityJersey, "npc_kit_5", true)]
    public void ApplyingAClubItemEditsTheClubChangingOnlyTheItemsField(InventoryItemType type, string asset, bool sent)
    {
        var item = Item("vanity_item_1", type, 30);
        item.asset = asset;
        var view = Open(Instance(item));
        var edits = new List<CreateClubVo>();
        Get<EditClubSignal>().AddListener(edits.Add);
        // The tab follows from the item type through the same mapping that Item uses for its
        // filter, so the row is on the tab being opened.
        Tab(view, InventoryUtil.categoryMapping[type]);
        var row = Assert.Single(Rows(view));
        Assert.True(row.applyButton!.ActiveSelf);

        row.OnApplyButtonClick();

        // With an unreadable colour the loading indicator must stay off too, since no edit is
        // under way whose end could hide it.
        if (!sent)
        {
            Assert.Empty(edits);
            Assert.False(view.loadingIndicator!.ActiveSelf);
            return;
        }

        var edit = Assert.Single(edits);
        // The edit carries the complete club, so each field is checked: the item's own field takes
        // the asset, the others keep the club's value. For npc_kit_5 the jersey changes from
        // npc_kit_1 while the logo stays ClubLogos/round_star.
        var club = Get<IClubModel>().MyClub!;
        Assert.Equal(("Larks", "Fenmoor"), (edit.clubName, edit.cityName));
        Assert.Equal(type == InventoryItemType.vanityClubLogo ? asset : club.logoName, edit.logoName);
        Assert.Equal(type == InventoryItemType.vanityJersey ? asset : club.jerseyName, edit.jerseyName);
        Assert.Equal(type == InventoryItemType.vanityClubColor ? new Color(1, 0, 0, 1) : Color.Black, edit.primaryLogoColor);
        Assert.Equal(type == InventoryItemType.vanityClubColor ? new Color(0, 1, 0, 1) : Color.White, edit.secondaryLogoColor);
    }

    [Fact]
    public void TheClubChangeEndsAnApplicationWithItsToastAndTheItemStaysOwned()
    {
        var logo = Item("vanity_logo_1", InventoryItemType.vanityClubLogo, 30);
        logo.asset = "ClubLogos/diamond_crown";
        var view = Open(Instance(logo));
        Tab(view, InventoryItemFilter.vanityClubLogo);
        Assert.Single(Rows(view)).OnApplyButtonClick();
        Assert.True(view.loadingIndicator!.ActiveSelf);

        // Applying has only switched the indicator on; the test raises the club change itself, and
        // that ends the application.
        Get<ClubChangedSignal>().Dispatch();
        game.Steps(4);

        Assert.False(view.loadingIndicator.ActiveSelf);
        Assert.Contains(Messages(), message => message.SceneObject.GetComponentsInChildren<UiLabel>().Any(label => label.Text == Text(InventoryItemListMediator.APPLIED_TOAST)));
        // The row remains even though Item marks the item as consumable, so applying a logo does
        // not use it up.
        Assert.Single(Rows(view));
    }

    [Fact]
    public void AFailedClubEditInTheGameSequenceHidesTheIndicator()
    {
        var view = Open();
        // Switched on by hand because no edit is started here; otherwise the final assertion would
        // pass without the command doing anything.
        view.loadingIndicator!.SetActive(true);

        // Two halves are checked separately: that the game context names this command for a failed
        // edit, and that running it with the injected signal reaches the open view.
        Assert.Equal(typeof(EditClubFailedCommand), game.Context.commandBinder.GetBinding<EditClubSignal>()!.FailureCommand);
        var command = new EditClubFailedCommand { editClubFailedSignal = Get<EditClubFailedSignal>() };
        command.Execute();

        Assert.False(view.loadingIndicator.ActiveSelf);
    }

    [Fact]
    public void BelowTheSupporterTierApplyingAsksToBecomeVipAndShowsNoIndicator()
    {
        // 10 is below the supporter minimum of 100; it has to be set before applying, when the
        // tier matters.
        me.currency5 = 10;
        var logo = Item("vanity_logo_1", InventoryItemType.vanityClubLogo, 30);
        logo.asset = "ClubLogos/diamond_crown";
        var view = Open(Instance(logo));
        var edits = new List<CreateClubVo>();
        Get<EditClubSignal>().AddListener(edits.Add);

        // Raises the view's signal directly, without going through a row's button.
        view.ApplySignal.Dispatch(Instance(logo));
        game.Steps(2);

        Assert.False(view.loadingIndicator!.ActiveSelf);
        Assert.Empty(edits);
        Assert.NotNull(Question());
    }

    /// <summary>
    /// Case one drops fieldPlayer and sorts skill (0) before boost (2). In case two skill has the
    /// sortings 5 and 1; the smaller counts, so both skill entries precede boost (3). In case three
    /// only one of two fieldPlayer entries is removed, so one remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { InventoryItemFilter.boost, InventoryItemFilter.fieldPlayer, InventoryItemFilter.skill }, new[] { 2, 1, 0 }, new[] { InventoryItemFilter.skill, InventoryItemFilter.boost })]
    [InlineData(new[] { InventoryItemFilter.skill, InventoryItemFilter.boost, InventoryItemFilter.skill }, new[] { 5, 3, 1 }, new[] { InventoryItemFilter.skill, InventoryItemFilter.skill, InventoryItemFilter.boost })]
    [InlineData(new[] { InventoryItemFilter.fieldPlayer, InventoryItemFilter.fieldPlayer }, new[] { 0, 1 }, new[] { InventoryItemFilter.fieldPlayer })]
    public void TheTabBarDropsOneFieldPlayerEntryAndOrdersByEachCategorysSmallestSorting(InventoryItemFilter[] entries, int[] sortings, InventoryItemFilter[] tabs)
    {
        var navi = new SceneObject("Tabs").AddComponent<UIInventoryTabNavi>();
        // Pairs each entry with the sorting at the same index, so both arrays of a case must have
        // the same length.
        navi.categorySortOrderList = entries.Select((entry, index) => new InventoryItemFilterSorting { inventoryItemType = entry, sorting = sortings[index] }).ToList();

        Assert.Equal(tabs, navi.SortFilters([.. entries]));
    }

    /// <summary>
    /// Fills the player's inventory before the template opens, because the opening tab depends on
    /// the items already there. Without arguments the inventory is empty.
    /// </summary>
    private InventoryItemListView Open(params InventoryItemInstanceVO[] items)
    {
        Get<IInventoryModel>().GetByPlayerId(me.id);
        var inventory = Get<IInventoryModel>().GetByPlayerId(me.id)!;
        inventory.player = me;
        inventory.items = [.. items];
        game.Open(InventoryTemplate.Path);
        // Inactive objects are included because the list can hide itself when its tab has no
        // items.
        return OfflineGameScene.Screen(InventoryTemplate.Path)!.GetComponentInChildren<InventoryItemListView>(true)!;
    }

    /// <summary>
    /// Switches tabs through the toggle, as a player would, and confirms the filter after a few
    /// steps, so a tab that did not take effect fails here and not in a later row check.
    /// </summary>
    private void Tab(InventoryItemListView view, InventoryItemFilter filter)
    {
        Toggle(view, filter).Set(true, true);
        game.Steps(4);
        Assert.Equal(filter, view.itemFilter);
    }

    /// <summary>
    /// Tabs are matched by object name, which equals the filter's enum name; Single throws when a
    /// tab is missing or doubled.
    /// </summary>
    private static UIInventoryItemTypeToggle Toggle(InventoryItemListView view, InventoryItemFilter filter) =>
        view.naviTabs.Single(tab => tab.SceneObject.Name == filter.ToString()).GetComponent<UIInventoryItemTypeToggle>()!;

    /// <summary>
    /// Skips list elements that are inactive or carry no data, so counts cover only the rows that
    /// show a stack.
    /// </summary>
    private static List<InventoryListElementRenderer> Rows(InventoryItemListView view) =>
        view.list!.ListElements.Select(row => row.GetComponent<InventoryListElementRenderer>()!).Where(row => row.SceneObject.ActiveSelf && row.Data is not null).ToList();

    private static InventoryContext Context(InventoryItemListView view) =>
        (InventoryContext)view.GetComponentInParent<InventoryBootstrap>()!.Context!;

    /// <summary>
    /// Throws unless exactly one active decision dialog is open, so calling it already asserts that
    /// the question appeared.
    /// </summary>
    private static AbstractUIDecision Question() =>
        EngineObject.FindObjectsOfType<AbstractUIDecision>().Single(dialog => dialog.SceneObject.ActiveInHierarchy);

    private static List<AbstractUiMessage> Messages() =>
        EngineObject.FindObjectsOfType<AbstractUiMessage>().Where(message => message.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Falls back to the key, so the toast comparison still has a text when the key has no entry.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    /// <summary>
    /// The asset defaults to the id; tests that apply an item overwrite it with a logo, jersey or
    /// colour value.
    /// </summary>
    private static InventoryItemVO Item(string id, InventoryItemType type, int price) => new()
    {
        id = id,
        type = type,
        filter = InventoryUtil.categoryMapping[type],
        asset = id,
        stars = 3,
        sellPrice = price,
        consumable = true,
    };

    /// <summary>
    /// Every call makes a separate instance; passing the same item object twice is how tests build
    /// a stack.
    /// </summary>
    private static InventoryItemInstanceVO Instance(InventoryItemVO item) => new() { item = item };
}
