/*
 * Exercises the recycling list through ListFixture, where six 100-high rows fill the 600-high
 * panel. Assigning Data or scrolling moves a window over the items: rows that leave it go to a
 * spare stack, and entering items take rows from there before the factory makes more. The grid's
 * preSpacing and postSpacing hold the room of items without a row. Tests read this through Shown,
 * Rows, Made and the list's events, and follow the selected item, which the list remembers apart
 * from its rows.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>The recycling list: its window of live rows, the spare stack, spacers and the selected item.</summary>
public class UIListTests
{
    [Fact]
    public void AHundredRowsShowSixThenAScrollOf250RecyclesTwoKeepsFourAndAppendsThree()
    {
        using var list = new ListFixture();
        var recycled = new List<int>();
        var spawned = new List<int>();
        // Both listeners are attached before the data, so the spawning of the first six rows is
        // recorded too.
        list.List.OnRecycleObject += (_, row) => recycled.Add(row);
        list.List.OnSpawnObject += (_, row) => spawned.Add(row);
        list.List.Data = Item.Range(100);
        var first = list.Shown;
        var firstSpacing = (list.Made, list.Grid!.preSpacing, list.Grid.postSpacing);
        // Copied now, because these four row objects must still be the first four after the
        // scroll.
        var kept = list.List.ListElements.Skip(2).ToArray();
        var spawnedFirst = spawned.ToArray();
        spawned.Clear();

        // The window now runs from 250 to 850. Rows 0 and 1 lie more than a cell above and are
        // recycled, the lower one first. Rows 6 to 8 need three objects: two spares and one new,
        // hence seven made. The spacers become 2 x 100 and 91 x 100.
        list.ScrollDown(250);

        Assert.Equal([0, 1, 2, 3, 4, 5], first);
        Assert.Equal((6, 0f, 9400f), firstSpacing);
        Assert.Equal([0, 1, 2, 3, 4, 5], spawnedFirst);
        Assert.Equal([1, 0], recycled);
        Assert.Equal([6, 7, 8], spawned);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], list.Shown);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], list.Rows);
        Assert.Equal(kept, list.List.ListElements.Take(4));
        Assert.Equal((200f, 9100f), (list.Grid.preSpacing, list.Grid.postSpacing));
        Assert.Equal(7, list.Made);
    }

    // A row stays while it lies between the window's bottom and one cell above its top. A jump far down recycles
    // every row, so the next update fills rows from the top again and the update after recycles those above.
    [Theory]
    [InlineData(600, new[] { 5, 6, 7, 8, 9, 10, 11 }, 7)]
    [InlineData(5000, new[] { 49, 50, 51, 52, 53, 54, 55 }, 56)]
    public void ScrollingOnTakesSpareRowsFromTheStackBeforeMakingNewOnes(float scroll, int[] shown, int made)
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(100);
        list.ScrollDown(250);

        list.ScrollDown(scroll - 250);
        // A further update, without which rows above the window could still be live after the
        // jump. For 5000 the refill runs from row 0 to row 55, hence 56 rows made, and only 49 to
        // 55 remain.
        list.List.OnScroll(list.Panel);

        Assert.Equal(shown, list.Shown);
        Assert.Equal(shown, list.Rows);
        // The spacers must cover the items before the first and after the last live row, or the
        // content would change its height while scrolling.
        Assert.Equal(shown[0] * 100f, list.Grid!.preSpacing);
        Assert.Equal((100 - shown[^1] - 1) * 100f, list.Grid.postSpacing);
        Assert.Equal(made, list.Made);
    }

    // A short list whose window starts below the panel's top: the reset its scroll asks for moves the panel, which
    // scrolls the list again, and that nested scroll must not reset again.
    // A short list half a row below its window's top, in a scaled window as the game's UI root scales it: the reset
    // that its scroll asks for moves the panel, which scrolls the list again, and that nested scroll must not reset
    // once more (it did, and never settled).
    [Theory]
    [InlineData(0.6667f, 3)]
    [InlineData(0.6667f, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(1.3333f, 2)]
    public void AShortListWhoseWindowStartsBelowThePanelsTopSettles(float scale, int count)
    {
        using var list = new ListFixture(beforeStart: items =>
        {
            // The panel's top edge is at 300, so an origin at 250 leaves half a row of space above
            // the list.
            items.Transform.LocalPosition = new System.Numerics.Vector3(0, ListFixture.PanelHeight / 2f - ListFixture.CellHeight / 2f, 0);
            items.Transform.Parent!.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        });

        list.List.Data = Item.Range(count);
        list.Frames(3);

        Assert.Equal(Enumerable.Range(0, count), list.Shown);
    }

    [Fact]
    public void TheSpacersGiveTheScrollViewTheExtentOfTheWholeList()
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(100);

        // Six live rows give 600 and the bottom spacer 9400, together the 10000 of a hundred rows.
        Assert.Equal(10000f, list.View.Bounds.Height, 1);
        Assert.Equal("SpacingBottom", list.Grid!.postSpacingContainer!.Name);
    }

    [Fact]
    public void ATapOnTheFirstRowSelectsItsItemAlsoAfterTheRowWasRecycled()
    {
        using var list = new ListFixture();
        var items = Item.Range(100);
        list.List.Data = items;

        list.Row(0).GetComponent<UiToggle>()!.Value = true;
        var afterTap = list.List.Selected;
        list.ScrollDown(3000);
        // A jump this far recycles the rows, and some above the window may stay live until a
        // further update, so the top row's number is read from the list and not assumed.
        list.Row(list.Shown[0]).GetComponent<UiToggle>()!.Value = true;
        var tappedLater = list.List.Selected;
        var reused = list.List.ListElements.Contains(list.Row(list.Shown[0]));

        Assert.Same(items[0], afterTap);
        Assert.Same(items[list.Shown[0]], tappedLater);
        Assert.True(reused);
    }

    [Fact]
    public void WithSetToFirstListElementARenderSelectsTheFirstRowsItem()
    {
        // The flag is set before the list starts; the selection then comes from the render alone,
        // without a tap.
        using var list = new ListFixture(beforeStart: l => l.SelectFirst = true);
        var items = Item.Range(20);

        list.List.Data = items;

        Assert.Same(items[0], list.List.Selected);
        Assert.True(list.Row(0).GetComponent<UIListElementSelector>()!.IsSelected());
    }

    [Fact]
    public void TheSelectedItemSurvivesRecyclingAndSortingAndOnlyItsRowIsSelected()
    {
        using var list = new ListFixture();
        var items = Item.Range(100);
        list.List.Data = items;
        list.Row(3).GetComponent<UiToggle>()!.Value = true;
        // Scrolling away and back makes row 3 leave and return, so its selection must be restored
        // from the list's selected item.
        list.ScrollDown(1000);
        list.ScrollDown(-1000);
        var backOnTop = list.Row(3).GetComponent<UIListElementSelector>()!.IsSelected();

        // In reverse order item 3 moves to position 99 - 3 = 96, which is at -9600. Scrolling to
        // 9400, the end of the list, brings it into view.
        list.List.Sort(new InverseComparer<Item>(Item.ById));
        list.ScrollDown(9400);
        var selectedRows = list.List.ListElements.Where(e => e.GetComponent<UIListElementSelector>()!.IsSelected()).ToArray();

        Assert.True(backOnTop);
        Assert.Same(items[3], list.List.Selected);
        var selectedRow = Assert.Single(selectedRows);
        Assert.Equal(3, selectedRow.GetComponent<ItemRenderer>()!.Data!.Id);
        Assert.Equal(-9600f, selectedRow.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The fresh data has a number 4 as well, but as a new object, so it does not count as the
    /// selected item and the first one is chosen. Empty data leaves nothing selected, shown as -1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void NewDataWithoutTheSelectedItemSelectsTheFirstShownItem(bool withItems, int expected)
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(10);
        list.Row(4).GetComponent<UiToggle>()!.Value = true;
        var fresh = withItems ? Item.Range(5) : [];

        list.List.Data = fresh;

        Assert.Equal(expected, list.List.Selected?.Id ?? -1);
        Assert.Same(withItems ? fresh[0] : null, list.List.Selected);
    }

    [Fact]
    public void ShorterDataRecyclesTheRowsPastItsEndAndRebindsTheRestByRow()
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(100);
        var fresh = Item.Range(3);

        // Three rows fit into the panel, so the other three live rows are recycled and both
        // spacers fall to 0.
        list.List.Data = fresh;

        Assert.Equal([0, 1, 2], list.Shown);
        Assert.Equal(fresh, list.List.ListElements.Select(e => e.GetComponent<ItemRenderer>()!.Data));
        Assert.Equal((0f, 0f), (list.Grid!.preSpacing, list.Grid.postSpacing));
    }

    [Theory]
    [InlineData(UiScrollMovement.Horizontal, "Cannot scroll horizontal using a UIListGrid")]
    [InlineData(UiScrollMovement.Unrestricted, "Cannot scroll unrestricted using a UIListGrid")]
    public void AListGridUnderAScrollViewThatIsNotVerticalFailsEveryRender(UiScrollMovement movement, string message)
    {
        using var list = new ListFixture(movement: movement);

        // The exception comes out of the Data setter itself, while building the fixture without
        // data does not fail.
        var error = Assert.Throws<ArgumentException>(() => list.List.Data = Item.Range(5));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ComponentsAreSwitchedByTypeNameOnLiveAndNewRows()
    {
        var button = typeof(ItemButton).FullName!;
        using var list = new ListFixture(beforeStart: l => l.disabledComponents = [button]);
        list.List.Data = Item.Range(100);
        var offAtFirst = list.List.ListElements.All(e => !e.GetComponent<ItemButton>()!.Enabled);

        // The first argument names the types to switch on, which also leave disabledComponents.
        // Otherwise rows made later would be switched off again.
        list.List.SwitchComponentState([button], []);
        // Brings in rows for other items, so the check also covers rows set up after the switch.
        list.ScrollDown(700);

        Assert.True(offAtFirst);
        Assert.All(list.List.ListElements, e => Assert.True(e.GetComponent<ItemButton>()!.Enabled));
        Assert.Empty(list.List.disabledComponents!);
    }

    [Fact]
    public void ItemsThatFitIntoThePanelKeepTheScrollPositionAtTheTop()
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(4);

        // Four rows take 400 of the 600, so there is nothing to scroll to and the offset returns
        // to 0.
        list.ScrollDown(150);

        Assert.Equal(0f, list.Panel.ClipOffset.Y, 3);
        Assert.Equal([0, 1, 2, 3], list.Shown);
    }

    [Fact]
    public void RowsPressedSignalsMergeIntoOneSignalForRowsMadeWhileScrolling()
    {
        using var list = new ListFixture();
        var items = Item.Range(100);
        var pressed = new List<Item>();
        // Asked for before any row exists, so each row has to join the signal as it is made.
        list.List.GetSignal<ItemPressedSignal, Item>().AddListener(pressed.Add);
        list.List.Data = items;
        list.ScrollDown(2000);

        list.Row(list.Shown[1]).GetComponent<ItemButton>()!.Press();

        Assert.Same(items[list.Shown[1]], Assert.Single(pressed));
    }

    [Fact]
    public void ARowLeavingTheWindowIsDeselectedSilently()
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(100);
        var row = list.Row(0);
        row.GetComponent<UiToggle>()!.Value = true;
        var announced = 0;
        // Attached after the tap, so only signals raised by the recycling would count.
        list.List.GetSignal<UIListElementSelectedSignal>().AddListener(_ => announced++);

        // At 400 rows 0 to 2 are recycled and 6 to 9 needed, so the object of row 0 serves another
        // item. It must come back unselected, while the list still holds item 0 as selected.
        list.ScrollDown(400);

        Assert.False(row.GetComponent<UIListElementSelector>()!.IsSelected());
        Assert.NotEqual(0, row.GetComponent<ItemRenderer>()!.Data!.Id);
        Assert.Equal(0, announced);
        Assert.Equal(0, list.List.Selected!.Id);
    }

    [Fact]
    public void AnIndexErrorWhileRebindingOneRowIsLoggedAndTheOtherRowsAreStillRebound()
    {
        using var list = new ListFixture();
        using var log = new LogCapture();
        list.List.Data = Item.Range(100);
        // Set after the first binding, so the row already holds item 1 when the next one fails.
        list.List.ListElements[1].GetComponent<ItemRenderer>()!.Fails = true;

        list.List.Sort(new InverseComparer<Item>(Item.ById));

        Assert.Equal("ArgumentOutOfRangeException in UIList 1 , 1 , 6, 100 , False", Assert.Single(log.At(GameLogLevel.Error)));
        // The failing row keeps item 1, and its neighbours still get 99 and 97 as the reversed
        // order asks.
        Assert.Equal([99, 1, 97, 96, 95, 94], list.Shown);
    }

    [Fact]
    public void EngineObjectsAreNotLeftBehindAfterTheListIsDestroyed()
    {
        using var list = new ListFixture();
        list.List.Data = Item.Range(100);

        EngineObject.Destroy(list.List.SceneObject);
        list.Frames(1);
        // The panel outlives its list and scrolls once more; a handler the list had left behind
        // could fail here on destroyed rows.
        list.ScrollDown(300);

        Assert.False(EngineObject.Exists(list.List));
    }
}
