/*
 * Checks how a static list lays its cells out in a 600 by 200 area. StaticList builds the list in
 * a scene, each test assigns Data and reads the cells straight away, and Anchors folds their left
 * and right anchors into one string to compare. The scene stays open until the assertions are
 * done.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>The static list: equal columns across its width with margins at the inner edges.</summary>
public class UIStaticListTests
{
    /// <summary>
    /// Each cell reads as left relative/absolute, a dash, then right relative/absolute. With three
    /// cells a column is 200 wide: the outer ones lose 10 at one edge (190), the middle one at both
    /// (180).
    /// </summary>
    [Theory]
    [InlineData(3, "0/0-0.333/-10 0.333/10-0.667/-10 0.667/10-1/0", new[] { 190, 180, 190 })]
    [InlineData(1, "0/0-1/0", new[] { 600 })]
    [InlineData(2, "0/0-0.5/-10 0.5/10-1/0", new[] { 290, 290 })]
    public void ElementsSplitTheWidthIntoEqualColumnsWithTheMarginAtInnerEdges(int count, string anchors, int[] widths)
    {
        using var scene = new UiScene();
        var list = StaticList(scene);

        list.Data = Item.Range(count);

        Assert.Equal(anchors, Anchors(list));
        Assert.All(list.ListElements, e => Assert.Equal((1f, 0f), (e.GetComponent<UiRect>()!.TopAnchor.Relative, e.GetComponent<UiRect>()!.BottomAnchor.Relative)));
        Assert.Equal(widths, list.ListElements.Select(e => e.GetComponent<UiWidget>()!.Width));
        Assert.All(list.ListElements, e => Assert.Equal(200, e.GetComponent<UiWidget>()!.Height));
    }

    /// <summary>
    /// New data of the same length leaves Relayouts at 1; going from three elements to two raises
    /// it to 2.
    /// </summary>
    [Fact]
    public void ARenderThatKeepsTheNumberOfElementsDoesNotLayOutAgain()
    {
        using var scene = new UiScene();
        var list = StaticList(scene);
        list.Data = Item.Range(3);
        var first = list.Relayouts;

        list.Data = Item.Range(3);
        var sameCount = list.Relayouts;
        list.Data = Item.Range(2);

        Assert.Equal((1, 1, 2), (first, sameCount, list.Relayouts));
    }

    private static string Anchors(UIBaseList<Item> list) => string.Join(' ', list.ListElements.Select(e =>
    {
        var rect = e.GetComponent<UiRect>()!;
        // Rounding makes a third comparable as 0.333, and the invariant culture keeps the decimal
        // point on machines set to a comma.
        return FormattableString.Invariant($"{Math.Round(rect.LeftAnchor.Relative, 3)}/{rect.LeftAnchor.Absolute}-{Math.Round(rect.RightAnchor.Relative, 3)}/{rect.RightAnchor.Absolute}");
    }));

    private static ItemStaticList StaticList(UiScene scene)
    {
        var area = UiScene.Child(scene.Root.SceneObject, "Area");
        // Kept inactive until size, margin and cell factory are set, so the list first wakes up
        // fully configured.
        area.SetActive(false);
        var frame = area.AddComponent<UiColorRect>();
        frame.SetDimensions(600, 200);
        var list = area.AddComponent<ItemStaticList>();
        list.margin = 10;
        // The tests run no frame after assigning Data, so the cells must exist as soon as the
        // setter returns.
        list.instantiateElementsViaCoroutine = false;
        var template = Templates.Build(() =>
        {
            var row = new SceneObject("Cell");
            row.AddComponent<UiColorRect>();
            row.AddComponent<ItemRenderer>();
            return row;
        });
        list.createListElement = () => EngineObject.Instantiate(template);
        area.SetActive(true);
        scene.Frame();
        return list;
    }
}
