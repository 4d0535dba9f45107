/*
 * Drives the home page's news panel with its mediator over an in-memory model. Open builds the
 * panel from its template and registers the mediator, after which a test dispatches the update
 * signal and reads back the rows. The model and the signal are fields, so the mediator and the
 * test share the same instances.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.ingameNews.view;
using com.quorvane.larkspire.mvcs.ingameNews.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.ingameNews;

/// <summary>The home page's news panel over the model and its update signal.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class IngameNewsPanelTests : LocalizationFixture
{
    private readonly DialogScene scene = new();
    private readonly BaseModel<IngameNewsVO> model = new();
    private readonly IngameNewsUpdatedSignal updated = new();

    public IngameNewsPanelTests()
    {
        // The shipped table is needed for the weekday names that the date line is checked against.
        Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));
        Localization.language = "German";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThePanelShowsTheThreeNewestInTheCurrentLanguageAndAnAbsentListChangesNothing()
    {
        var panel = Open();
        var today = DeviceTime.LocalNow;

        // Sent out of order and one too many: stamps 4, 3 and 2 stay, newest first, and "a" drops
        // out. The null dispatch that follows must leave those rows standing.
        updated.Dispatch([News("a", 1), News("d", 4), News("b", 2), News("c", 3)]);
        updated.Dispatch(null!);

        Assert.Equal(["d de", "c de", "b de"], Rows(panel));
        // The key is built from the day, for example "weekdays_monday_long", and only the start of
        // the text is compared because the date follows it.
        Assert.StartsWith(Localization.Get("weekdays_" + today.DayOfWeek.ToString().ToLowerInvariant() + "_long")!, panel.todayDate!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ShowingThePanelAgainLaysItsTableOutAtTheEndOfTheFrame()
    {
        var panel = Open();
        updated.Dispatch([News("a", 1), News("b", 2)]);
        var rows = panel.myTable!.Transform;
        var lower = rows.GetChild(1).LocalPosition;
        // Pushes the second row 500 units out of place, so that only a new layout can bring it
        // back.
        rows.GetChild(1).LocalPosition = lower with { Y = lower.Y + 500 };

        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        // The layout waits for the end of a frame, so checking straight after SetActive would
        // still find the row displaced.
        scene.Scene.Host.RunFrames(2);

        Assert.Equal(lower, rows.GetChild(1).LocalPosition);
    }

    private IngameNewsListView Open()
    {
        // As the home screen's template is: built once, then copied into the scene.
        var template = new SceneObject("Column");
        IngameNewsPanelTemplate.Add(template, DialogScene.Atlas, 420);
        var panel = EngineObject.Instantiate(template, scene.Scene.Root.Transform).GetComponentInChildren<IngameNewsListView>()!;
        // Removed at once, so that only the copy remains in play.
        EngineObject.DestroyImmediate(template);
        var mediator = panel.SceneObject.AddComponent<IngameNewsListMediator>();
        // These three assignments stand in for injection and have to be made before OnRegister.
        mediator.view = panel;
        mediator.model = model;
        mediator.updatedSignal = updated;
        scene.Scene.Frame();
        mediator.OnRegister();
        return panel;
    }

    private static List<string> Rows(IngameNewsListView panel) =>
        [.. panel.GetComponentsInChildren<IngameNewsListElementRenderer>().Select(row => row.headline!.Text)];

    /// <summary>
    /// The German header is the headline plus " de", so a row shows which language it was taken
    /// from. The stamp sets the age: a higher one is newer.
    /// </summary>
    private static IngameNewsVO News(string headline, long stamp) => new()
    {
        id = ObjectId.Random(stamp),
        header = new Dictionary<string, string> { ["English"] = headline, ["German"] = headline + " de" },
        body = new Dictionary<string, string> { ["English"] = "body" },
        creationTimeStamp = stamp,
        updateTimeStamp = 1,
    };
}
