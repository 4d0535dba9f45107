/*
 * Checks that the list demo recycles its rows while scrolling, and that tapping and sorting change
 * what it shows. The headless tests share Demo, which builds the scene and lets it settle, and
 * then act through the scroll view or simulated clicks. The drawing test checks a screenshot of
 * the running game.
 */
using System.Numerics;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The list demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class ListDemoSceneTests
{
    [Fact]
    public void AThousandRowsScrollWithAboutEightLiveRowsAndFewRowObjects()
    {
        using var host = Demo(out var scene);
        var liveAtStart = scene.List!.ListElements.Count;

        for (var step = 0; step < 120; step++)
        {
            scene.ScrollView!.MoveRelative(new Vector3(0, 37, 0));
            host.Step();
        }

        var first = scene.List.ListElements[0].GetComponent<ListDemoRowRenderer>()!.Data!.Number;
        Assert.Equal(8, liveAtStart);
        // A scroll that stops partway through a row can show parts of two rows at the edges, hence
        // nine as well as eight.
        Assert.InRange(scene.List.ListElements.Count, 8, 9);
        // 120 steps of 37 scroll 4440 units, and each full row height in that moves the top row on
        // by one from row 1.
        Assert.Equal(1 + 120 * 37 / ListDemoScene.RowHeight, first);
        // Inactive rows are counted too, so this bounds all the row objects made, not just those
        // in view.
        Assert.InRange(scene.List.GetComponentsInChildren<ListDemoRowRenderer>(true).Length, 9, 11);
    }

    [Fact]
    public void ATappedRowIsSelectedAndShownAndASortButtonPressedTwiceReverses()
    {
        using var host = Demo(out var scene);

        DemoClick.On(host, "UI Root/Window/List/ListDemoRow_2/Name");
        DemoClick.On(host, "UI Root/SortRating/Caption");
        // Read before the second press, which reverses the order and puts the highest rating on
        // top.
        var lowest = scene.List!.ListElements[0].GetComponent<ListDemoRowRenderer>()!.Data!.Rating;
        DemoClick.On(host, "UI Root/SortRating/Caption");
        var highest = scene.List.ListElements[0].GetComponent<ListDemoRowRenderer>()!.Data!.Rating;

        // Row names count from 0 and numbers from 1, so ListDemoRow_2 is number 3. The selection
        // also has to outlast both sorts.
        Assert.Equal(3, scene.List.Selected!.Number);
        Assert.StartsWith("Selected: " + scene.List.Selected.Name, SceneObject.Find("UI Root/Selection")!.GetComponent<UiLabel>()!.Text);
        Assert.Equal((40, 99), (lowest, highest));
    }

    [XvfbFact]
    public void TheDemoDrawsEightRowsUnderItsSortButtons()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", ListDemoScene.SceneName, "--frames", "30", "--screenshot", folder["list.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["list.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        Assert.Equal((0x16, 0x26, 0x3D), Picture.PixelAt(folder["list.png"], 300, 630));
        Assert.Equal((0x0E, 0x1A, 0x2B), Picture.PixelAt(folder["list.png"], 100, 400));
    }

    /// <summary>
    /// The caller disposes the returned host.
    /// </summary>
    private static HeadlessEngine Demo(out ListDemoScene scene)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        scene = ListDemoScene.Build(host.Engine, null);
        host.RunFor(1f);
        return host;
    }
}
