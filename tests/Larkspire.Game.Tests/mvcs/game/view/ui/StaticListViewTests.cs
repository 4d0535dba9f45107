/*
 * Checks a list view whose list already sits among its children. The tests go through one helper,
 * which assembles the screen while it is inactive, lets the test set its data, then activates it
 * and runs one frame. The assertions read the finished rows or the captured log.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.util.view.ui.list;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The static list view: row factory and records for the static list among its children.</summary>
public class StaticListViewTests
{
    [Fact]
    public void RecordsGivenBeforeStartAreShownInRowsOfTheViewsTemplate()
    {
        using var scene = new UiScene();
        var items = Item.Range(3);

        var view = View(scene, withList: true, v => v.Data = items);

        var rows = view.list!.ListElements;
        Assert.Equal(items, rows.Select(r => r.GetComponent<ItemRenderer>()!.Data));
        // The colour rectangle comes from the row template built in the helper, so finding it
        // shows that the rows are copies of that template.
        Assert.All(rows, r => Assert.NotNull(r.GetComponent<UiColorRect>()));
    }

    [Fact]
    public void AViewWithoutAStaticListLogsIt()
    {
        using var scene = new UiScene();
        using var log = new LogCapture();

        View(scene, withList: false, v => v.Data = Item.Range(2));

        Assert.Contains("No UIList of Item Found ", log.At(GameLogLevel.Error));
    }

    private static ItemStaticListView View(UiScene scene, bool withList, Action<ItemStaticListView> beforeStart)
    {
        var screen = UiScene.Child(scene.Root.SceneObject, "Staff");
        // Kept inactive so that the view does not start before its template, list and data are in
        // place.
        screen.SetActive(false);
        var view = screen.AddComponent<ItemStaticListView>();
        view.listElementPrefab = Templates.Build(() =>
        {
            var row = new SceneObject("Card");
            row.AddComponent<UiColorRect>();
            row.AddComponent<ItemRenderer>();
            return row;
        });
        if (withList)
        {
            var list = UiScene.Child(screen, "List");
            list.AddComponent<UiColorRect>().SetDimensions(900, 300);
            // With the coroutine off, the single frame run below is enough for the rows to exist.
            list.AddComponent<ItemStaticList>().instantiateElementsViaCoroutine = false;
        }

        beforeStart(view);
        screen.SetActive(true);
        scene.Frame();
        return view;
    }
}
