/*
 * Checks when a widget's OnRender callbacks run within a frame. A tile shows the render texture of
 * a camera that starts switched off, and its callback records the frame number and enables that
 * camera. The test then hides the tile in several ways, one frame each, and finally shows it
 * again.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class DrawNotificationTests
{
    [Fact]
    public void ATileIsToldInEachFrameItIsDrawnAndItsCameraRendersInThatFrame()
    {
        using var ui = new UiFixture();
        var list = ui.Add<UiPanel>("List");
        list.Clipping = UiClipping.HardClip;
        list.BaseClipRegion = new Vector4(0, 0, 400, 100);
        var tile = ui.Add<UiTexture>("Tile", list.SceneObject);
        tile.SetDimensions(80, 80);
        var camera = new SceneObject("TileCamera").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(32, 32);
        // The camera starts disabled, so its entry in the frame log can only come from the
        // callback enabling it in time.
        camera.Enabled = false;
        tile.MainTexture = camera.TargetTexture;
        var told = new List<int>();
        tile.OnRender.Add(() =>
        {
            told.Add(ui.Host.FrameCount);
            camera.Enabled = true;
        });

        ui.Frame();
        Assert.Equal([ui.Host.FrameCount], told);
        // Told before the cameras render: the tile's camera drew in the same frame.
        Assert.Contains(ui.Host.Renderer.FrameLog, r => r.Camera == "TileCamera" && r.Frame == ui.Host.FrameCount);

        // Scrolled out of the list's clip region, faded to 0, switched off: not drawn, not told.
        tile.Transform.LocalPosition = new Vector3(0, 300, 0);
        ui.Frame();
        // Each hiding cause is undone before the next is tried, so every frame tests one cause
        // alone.
        tile.Transform.LocalPosition = Vector3.Zero;
        tile.Alpha = 0f;
        ui.Frame();
        // An alpha this close to zero counts as invisible, not just exactly 0.
        tile.Alpha = 0.0005f;
        ui.Frame();
        tile.Alpha = 1f;
        tile.SceneObject.SetActive(false);
        ui.Frame();
        // Still the single entry from the first frame, after four hidden ones.
        Assert.Single(told);

        tile.SceneObject.SetActive(true);
        ui.Frame();
        Assert.Equal(2, told.Count);
        Assert.Equal(ui.Host.FrameCount, told[^1]);
        Assert.Equal(["Tile"], ui.Root.LastDrawList.Select(c => c.ObjectName));
    }
}
