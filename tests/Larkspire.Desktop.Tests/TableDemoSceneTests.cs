/*
 * Checks the table demo at two levels. The headless tests build the scene through Demo, press tabs
 * and headers with DemoClick where needed, and read the list's row objects; the window test runs
 * the built game and reads pixels of its screenshot. Each headless test owns the host that Demo
 * returns and disposes it.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The configured table demo, headless and in a window on a virtual display.</summary>
[Collection("window")]
public class TableDemoSceneTests
{
    [Fact]
    public void RowsAreStretchedToTheTableAndShowTheColumnsOfTheChosenTab()
    {
        using var host = Demo(out var scene);
        var row = scene.List!.ListElements[0];
        // Copied to an array before the click, so the names of the first tab can still be compared
        // after the same row has switched columns.
        var overview = Columns(row);

        DemoClick.On(host, "UI Root/fitness/Caption");

        Assert.Equal(TableDemoScene.TableWidth, row.GetComponent<UiWidget>()!.Width);
        Assert.Equal(["Name", "Position", "Age", "Strength"], overview);
        Assert.Equal(["Name", "Form", "Freshness", "Potential"], Columns(row));
        Assert.Equal(["NAME", "FORM", "FRESHNESS", "POTENTIAL"], scene.View!.header!.instances!.Select(b => b!.Name));
    }

    [Fact]
    public void AHeaderButtonSortsItsColumnAndASecondPressReverses()
    {
        using var host = Demo(out var scene);

        DemoClick.On(host, "UI Root/Table/Header/AGE/Title");
        var up = FirstAge(scene);
        DemoClick.On(host, "UI Root/Table/Header/AGE/Title");
        var down = FirstAge(scene);

        // The first press sorts upwards, putting age 17 in the first row; the second reverses the
        // order and puts 35 there.
        Assert.Equal((17, 35), (up, down));
    }

    [Fact]
    public void OddRowsCarryTheAlternatingBackground()
    {
        using var host = Demo(out var scene);

        var shaded = scene.List!.ListElements.Select(e => e.GetComponentInChildren<UIAlternatingBackground>() != null).ToArray();

        // Indices start at zero, so four rows would give false, true, false, true: the first row
        // stays unshaded.
        Assert.Equal(Enumerable.Range(0, shaded.Length).Select(i => i % 2 == 1), shaded);
    }

    [XvfbFact]
    public void TheDemoDrawsTheHeaderAndShadesEverySecondRow()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", TableDemoScene.SceneName, "--frames", "30", "--screenshot", folder["table.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["table.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The three points share one x and differ in height. Their colours are compared exactly,
        // so a layout change that moves the bands fails here too.
        Assert.Equal((0x1E, 0x33, 0x50), Picture.PixelAt(folder["table.png"], 1050, 175));
        Assert.Equal((0x16, 0x26, 0x3D), Picture.PixelAt(folder["table.png"], 1050, 240));
        Assert.Equal((0x1A, 0x2D, 0x47), Picture.PixelAt(folder["table.png"], 1050, 300));
    }

    private static int FirstAge(TableDemoScene scene) => scene.List!.GetData(scene.List.ListElements[0])!.age;

    /// <summary>
    /// Takes the row's direct children in order, keeps the active ones with a TableDemoColumn, and
    /// strips the clone suffix: "Age(Clone)" becomes "Age".
    /// </summary>
    private static string[] Columns(SceneObject row) =>
        row.Transform.Cast<Transform>().Where(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<TableDemoColumn>() != null)
            .Select(c => c.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)).ToArray();

    private static HeadlessEngine Demo(out TableDemoScene scene)
    {
        var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
        scene = TableDemoScene.Build(host.Engine, null);
        // Runs the engine before handing it over, so that tests find the list already filled with
        // rows.
        host.RunFor(1f);
        return host;
    }
}
