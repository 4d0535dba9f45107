/*
 * Drives the list without recycling, where each item has a row of its own, mostly through
 * ListFixture. Tests assign Data, sort, clear or switch the list off, then read its rows, the
 * recorded hooks and the render count. The moment at which a listener, binder or earlier data is
 * set often matters, since the list may treat existing rows differently from later ones. The tests
 * of InjectAll and of the comparers need no list.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>The generic list: rows per item, sorting on a copy, merged row signals, removal and injection.</summary>
public class UIBaseListTests
{
    /// <summary>
    /// Each string is a run of Sort calls on the same list. "A A" ends reversed and a third A turns
    /// it back, while "A A B" starts B in its own order although A was reversed. With a sign the
    /// direction is fixed, so "A- A-" stays descending.
    /// </summary>
    public static TheoryData<string, int[]> SortCycles => new()
    {
        { "A", [0, 1, 2, 3, 4] },
        { "A A", [4, 3, 2, 1, 0] },
        { "A A A", [0, 1, 2, 3, 4] },
        { "A B", [0, 3, 1, 4, 2] },
        { "A A B", [0, 3, 1, 4, 2] },
        { "B B A", [0, 1, 2, 3, 4] },
        { "A- A-", [4, 3, 2, 1, 0] },
        { "A+ A+", [0, 1, 2, 3, 4] },
        { "A A+", [0, 1, 2, 3, 4] },
    };

    // A is the number order, B the name order (a0, b3, c1, d4, e2); "-" and "+" name a direction.
    [Theory]
    [MemberData(nameof(SortCycles))]
    public void SortingTheSameComparerAgainReversesAnotherStartsInItsOwnOrderAndADirectionNeverReverses(string calls, int[] expected)
    {
        using var list = new ListFixture(recycling: false);
        list.List.Data = Shuffled();

        foreach (var call in calls.Split(' '))
        {
            var comparer = call[0] == 'A' ? Item.ById : Item.ByName;
            // A lone letter has no second character; the space leads to the overload without a
            // direction, the one that can reverse.
            switch (call.Length > 1 ? call[1] : ' ')
            {
                case '-':
                    list.List.Sort(comparer, SortOrder.DESC);
                    break;
                case '+':
                    list.List.Sort(comparer, SortOrder.ASC);
                    break;
                default:
                    list.List.Sort(comparer);
                    break;
            }
        }

        Assert.Equal(expected, list.Shown);
    }

    [Fact]
    public void NewDataKeepsTheOrderOfTheLastSortAndTheGivenListIsLeftAlone()
    {
        using var list = new ListFixture(recycling: false);
        // Both sorts run before there is data. The second reverses the first, and the list has to
        // remember that for the data to come.
        list.List.Sort(Item.ById);
        list.List.Sort(Item.ById);
        var data = Shuffled();

        list.List.Data = data;

        Assert.Equal([4, 3, 2, 1, 0], list.Shown);
        // The caller's list keeps its shuffled order, so the list must sort a copy.
        Assert.Equal([2, 4, 0, 3, 1], data.Select(i => i.Id));
    }

    /// <summary>
    /// From 3 to 5 items the row counts are 4, 5, 5, 5: the first new row is made inside the
    /// setter. The render is announced at frame 2 and the all-created hook follows at frame 3. From
    /// 4 to 4 there is nothing to make, so the render comes at once and the hook a frame later.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    public void RowsAreMadeOnePerFrameThenTheRenderIsAnnouncedAndAFrameLaterAllAreCreated(int from, int to)
    {
        using var list = new ListFixture(recycling: false, coroutine: true);
        list.List.Data = Item.Range(from);
        // Lets the first fill finish completely, so that its render and hook are not counted
        // below.
        list.Frames(from + 2);
        var renders = 0;
        list.List.renderSignal.AddListener(_ => renders++);
        list.List.Hooks.Clear();
        var counts = new List<(int Rows, int Renders, int AllCreated)>();

        list.List.Data = Item.Range(to);
        for (var frame = 0; frame <= to - from + 1; frame++)
        {
            // Recorded before the frame runs, so the first entry is the state right after the
            // setter.
            counts.Add((list.List.ListElements.Count, renders, list.List.Hooks.Count(h => h == "all created")));
            list.Frames(1);
        }

        var expected = Enumerable.Range(0, to - from + 2)
            .Select(frame => (Math.Min(to, from + 1 + frame), frame >= to - from ? 1 : 0, frame == to - from + 1 ? 1 : 0))
            .ToList();
        Assert.Equal(expected, counts);
    }

    /// <summary>
    /// Rows go from the end, Item_9 first and Item_4 last. The first four row objects stay and are
    /// only given the new items.
    /// </summary>
    [Fact]
    public void GoingFromTenToFourItemsDestroysTheLastSixRowsAndRendersTwice()
    {
        using var list = new ListFixture(recycling: false);
        list.List.Data = Item.Range(10);
        var rows = list.List.ListElements.ToArray();
        var renders = 0;
        list.List.renderSignal.AddListener(_ => renders++);
        var fresh = Item.Range(4);

        list.List.Data = fresh;
        list.Frames(1);

        Assert.Equal(Enumerable.Range(4, 6).Reverse().Select(i => "destroy Item_" + i), list.List.Hooks);
        Assert.Equal(rows.Take(4), list.List.ListElements);
        Assert.All(rows.Skip(4), row => Assert.False(EngineObject.Exists(row)));
        Assert.Equal(fresh, list.List.ListElements.Select(e => e.GetComponent<ItemRenderer>()!.Data));
        // Shrinking the data in this way announces two renders, not one, so listeners must cope
        // with being called twice.
        Assert.Equal(2, renders);
    }

    [Fact]
    public void ClearMakesFreshRowsForTheItems()
    {
        using var list = new ListFixture(recycling: false);
        list.List.Data = Item.Range(3);
        var before = list.List.ListElements.ToArray();

        list.List.Clear();

        // Clear drops the rows but not the data: three fresh rows exist at once, without a frame,
        // which makes six from the factory in total.
        Assert.Equal(3, list.List.ListElements.Count);
        Assert.Empty(before.Intersect(list.List.ListElements));
        Assert.Equal(6, list.Made);
    }

    /// <summary>
    /// Asking first must return the same signal object as asking later, and rows made in between
    /// must feed it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RowSignalsMergeIntoOneSignalWhetherAskedForBeforeOrAfterTheRowsExist(bool askFirst)
    {
        using var list = new ListFixture(recycling: false);
        var items = Item.Range(3);
        ItemPressedSignal? early = askFirst ? list.List.GetSignal<ItemPressedSignal, Item>() : null;
        list.List.Data = items;
        var merged = list.List.GetSignal<ItemPressedSignal, Item>();
        var pressed = new List<Item>();
        merged.AddListener(pressed.Add);

        list.List.ListElements[1].GetComponent<ItemButton>()!.Press();

        Assert.Same(early ?? merged, merged);
        Assert.Same(items[1], Assert.Single(pressed));
    }

    [Fact]
    public void ARemovedRowLeavesTheMergedSignal()
    {
        using var list = new ListFixture(recycling: false);
        list.List.Data = Item.Range(3);
        // The button is fetched before its row is removed. Pressing it still raises its own
        // signal, but that must no longer reach the merged one.
        var gone = list.List.ListElements[2].GetComponent<ItemButton>()!;
        var pressed = 0;
        list.List.GetSignal<ItemPressedSignal, Item>().AddListener(_ => pressed++);
        // A second listener shows that removing a row announces no selection either.
        list.List.GetSignal<UIListElementSelectedSignal>().AddListener(_ => pressed++);

        list.List.Data = Item.Range(2);
        gone.Press();

        Assert.Equal(0, pressed);
    }

    [Fact]
    public void OnlyRowsMadeAfterTheBinderWasAskedForAreInjected()
    {
        using var list = new ListFixture(recycling: false);
        list.List.Data = Item.Range(2);
        var marker = new RowMarker();
        // Rows 0 and 1 exist before the binder is asked for and keep null; row 2 is made
        // afterwards and gets the marker.
        list.List.InjectionBinder.Bind<RowMarker>().ToValue(marker);

        list.List.Data = Item.Range(3);

        Assert.Equal([null, null, marker], list.List.ListElements.Select(e => e.GetComponent<InjectedRowPart>()!.marker));
    }

    [Fact]
    public void InjectAllWithoutABinderInjectsNothing()
    {
        var part = new RowPartWithoutEngine();

        // A null binder is accepted and leaves the parts as they are.
        new List<IInjectableListElement> { part }.InjectAll(null);

        Assert.Null(part.marker);
    }

    [Fact]
    public void ARenderWhileTheListIsInactiveWaitsForTheListToBeSwitchedOn()
    {
        using var list = new ListFixture(recycling: false);
        list.List.SceneObject.SetActive(false);

        list.List.Data = Item.Range(3);
        var whileOff = list.List.ListElements.Count;
        // Switching the list on makes the waiting rows at once; no frame runs before they are
        // counted.
        list.List.SceneObject.SetActive(true);

        Assert.Equal((0, 3), (whileOff, list.List.ListElements.Count));
    }

    [Fact]
    public void RowsAreNamedByItemTypeAndPositionAndTakeTheListsLayer()
    {
        using var list = new ListFixture(recycling: false);
        // The layer is set before the data, so the rows can take it when they are made.
        list.List.SceneObject.Layer = 5;

        list.List.Data = Item.Range(2);

        Assert.Equal(["Item_0", "Item_1"], list.List.ListElements.Select(e => e.Name));
        Assert.All(list.List.ListElements, e => Assert.Equal(5, e.Layer));
    }

    /// <summary>
    /// Comparing 1 with 2 gives a negative result, which DESC turns positive. An order of zero
    /// behaves like ASC, and the inverse comparer flips whatever it wraps.
    /// </summary>
    [Theory]
    [InlineData(SortOrder.ASC, -1)]
    [InlineData(SortOrder.DESC, 1)]
    [InlineData((SortOrder)0, -1)]
    public void ADirectionalComparerSwapsOnlyForDescending(SortOrder order, int expected)
    {
        var comparer = new DirectionalComparer<Item>(Item.ById, order);

        Assert.Equal(expected, Math.Sign(comparer.Compare(new Item(1, "x"), new Item(2, "y"))));
        Assert.Equal(-expected, Math.Sign(new InverseComparer<Item>(comparer).Compare(new Item(1, "x"), new Item(2, "y"))));
    }

    /// <summary>
    /// The order 2, 4, 0, 3, 1 matches neither the number order nor the name order, forwards or
    /// backwards, so a sort that did nothing would be noticed.
    /// </summary>
    private static List<Item> Shuffled()
    {
        var items = Item.Range(5);
        return [items[2], items[4], items[0], items[3], items[1]];
    }
}
