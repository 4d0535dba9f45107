/*
 * Plays and draws the side panels of the UI demo: the squad list, the colour carousel and the
 * bench and pitch. Each headless test opens its own Demo, which owns an engine with the scene
 * built, finds objects by path and drags from screen points given by ScreenOf. Demo expects
 * exactly one UI root, so it has to be disposed before the next one is made. The window test
 * instead takes a screenshot and reads pixels, with Pixel converting root units to picture
 * positions.
 */
using System.Numerics;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;
using Raylib = Raylib_cs.Raylib;
using Transform = Larkspire.Engine.Transform;

namespace Larkspire.Desktop.Tests;

/// <summary>The demo's scrolling list, carousel and drag-and-drop pair, played headless and drawn in a window.</summary>
[Collection("window")]
public class UiDemoSidePanelsTests
{
    private sealed class Demo : IDisposable
    {
        public Demo()
        {
            Host = new HeadlessEngine(new EngineOptions { WindowWidth = 1280, WindowHeight = 720, LogToConsole = false });
            UiDemoScene.Build(Host.Engine, null);
            Root = UiRoot.All.Single();
            Host.RunFrames(2);
        }

        public HeadlessEngine Host { get; }

        public UiRoot Root { get; }

        public static Transform At(string path) => SceneObject.Find("UI Root/" + path)!.Transform;

        /// <summary>
        /// Gives the target's position at this moment; after a scroll or drag it has to be asked
        /// again.
        /// </summary>
        public Vector2 ScreenOf(Transform target)
        {
            var local = Root.Transform.InverseTransformPoint(target.Position);
            return Root.RootToScreen(new Vector2(local.X, local.Y));
        }

        /// <summary>Press at a screen point, move by the offset in eight frames, release, and let it settle.</summary>
        public void Drag(Vector2 from, Vector2 by)
        {
            // The pointer gets a frame at the start point before the button goes down, so arriving
            // and pressing are separate steps.
            Host.MovePointer(from.X, from.Y);
            Host.Step();
            Host.PressMouseButton();
            Host.Step();
            for (var i = 1; i <= 8; i++)
            {
                // Moves in equal parts, so a 200-pixel drag advances 25 pixels a frame.
                var point = from + by * (i / 8f);
                Host.MovePointer(point.X, point.Y);
                Host.Step();
            }

            Host.ReleaseMouseButton();
            Host.RunFrames(60);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void APlayerDraggedFromTheBenchLandsOnThePitchAndTheBenchClosesUp()
    {
        using var demo = new Demo();
        var player = Demo.At("Bench/Slots/Player1");
        var pitch = Demo.At("Pitch");

        demo.Drag(demo.ScreenOf(player), demo.ScreenOf(pitch) - demo.ScreenOf(player));

        Assert.Equal(Demo.At("Pitch/Slots"), player.Parent);
        Assert.Equal(Vector3.Zero, player.LocalPosition);
        // Player2 takes the first place, which Player1 left.
        Assert.Equal(new Vector3(0, 0, 0), Demo.At("Bench/Slots/Player2").LocalPosition);
        Assert.True(player.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void TheSquadListScrollsUnderTheDragAndStaysWithinItsRows()
    {
        using var demo = new Demo();
        var list = Demo.At("SquadList");
        var start = list.LocalPosition.Y;

        // 200 pixels are 300 units at 1.5 units a pixel; the check below lets just under 10 of
        // them be lost.
        demo.Drag(demo.ScreenOf(Demo.At("SquadList/Row8")), new Vector2(0, 200));
        var scrolled = list.LocalPosition.Y - start;
        // This drag is 900 units, three times the way back, so the list ends at its start only if
        // it is held at its first row.
        demo.Drag(demo.ScreenOf(Demo.At("SquadList/Row8")), new Vector2(0, -600));

        Assert.True(scrolled > 290f, $"the list moved {scrolled} units for 300");
        Assert.Equal(start, list.LocalPosition.Y, 1);
        Assert.False(list.GetComponent<UiPanel>()!.IsVisible(Demo.At("SquadList/Row30").GetComponent<UiWidget>()!));
    }

    [Fact]
    public void TheCarouselCentresTheNextColourAfterASwipeAndNamesIt()
    {
        using var demo = new Demo();
        Assert.Equal("Navy", Demo.At("CentredColour").GetComponent<UiLabel>()!.Text);

        demo.Drag(demo.ScreenOf(Demo.At("Carousel/Pages/Navy")), new Vector2(-60, 0));

        var carousel = Demo.At("Carousel/Pages").GetComponent<UiCenterOnChild>()!;
        Assert.Equal("Gold", carousel.CenteredObject?.Name);
        Assert.Equal("Gold", Demo.At("CentredColour").GetComponent<UiLabel>()!.Text);
        Assert.Equal(1f, Demo.At("CentredColour").GetComponent<UiLabel>()!.Alpha);
        Assert.Equal(UiDemoSidePanels.ColumnX - 260f, Demo.At("Carousel").LocalPosition.X, 1);
    }

    [XvfbFact]
    public void TheWindowShowsTheListTheCarouselAndTheDragPair()
    {
        using var folder = new TempFolder();
        var picture = folder["side.png"];
        Xvfb.RunGame("--scene", "ui-demo", "--frames", "20", "--screenshot", picture, "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        // Root units to picture pixels at 1280 × 720: 1.5 units a pixel, rows counted from the top.
        Assert.Equal((0x1E, 0x33, 0x50), PixelAt(picture, Pixel(-ColumnX + 120, 290)));
        Assert.Equal((0x1A, 0x2D, 0x47), PixelAt(picture, Pixel(-ColumnX + 120, 200)));
        // This point and the next are 30 units apart, at picture rows 703 and 683, and lie on
        // either side of the panel's lower edge.
        Assert.Equal((0x0E, 0x1A, 0x2B), PixelAt(picture, Pixel(-ColumnX, -515)));
        Assert.Equal((0x16, 0x26, 0x3D), PixelAt(picture, Pixel(-ColumnX, -485)));
        Assert.Equal((0x3A, 0x8D, 0xFF), PixelAt(picture, Pixel(ColumnX - 60, 290)));
        Assert.Equal((0xF2, 0xC2, 0x30), PixelAt(picture, Pixel(ColumnX - 110 + 20, -130 + 20)));
        Assert.Equal((0x16, 0x26, 0x3D), PixelAt(picture, Pixel(ColumnX, -400)));
    }

    private const float ColumnX = UiDemoSidePanels.ColumnX;

    /// <summary>
    /// The root's origin is the picture's middle and root Y points up, hence the minus: (150, 300)
    /// becomes (740, 160).
    /// </summary>
    private static (int X, int Y) Pixel(float x, float y) => ((int)(640 + x / 1.5f), (int)(360 - y / 1.5f));

    private static (int, int, int) PixelAt(string path, (int X, int Y) at)
    {
        // The image lives in native memory, which the garbage collector doesn't free, so it is
        // unloaded even when reading throws.
        var image = Raylib.LoadImage(path);
        try
        {
            var colour = Raylib.GetImageColor(image, at.X, at.Y);
            return (colour.R, colour.G, colour.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
