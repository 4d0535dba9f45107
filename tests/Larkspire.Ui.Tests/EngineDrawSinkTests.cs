/*
 * Checks how the engine draw sink turns a frame's draw list into meshes for the UI camera. Three
 * widgets at rising depths alternate between two materials, and the last one is also clipped, so
 * each needs a draw of its own. The pass is read back from the renderer's frame log.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class EngineDrawSinkTests
{
    [Fact]
    public void QuadsGoOutAsOneMeshPerTextureAndScissorRunInDrawOrder()
    {
        using var ui = new UiFixture(1920, 1080);
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        var atlas = UiStyleAtlas.Build();
        var back = ui.Add<UiColorRect>("Back");
        back.SetDimensions(400, 200);
        var icon = ui.Add<UiSprite>("Icon");
        icon.Atlas = atlas;
        icon.SpriteName = UiStyleAtlas.Star;
        icon.Depth = 1;
        icon.SetDimensions(64, 64);
        var list = ui.Add<UiPanel>("List", position: new Vector3(0, -300, 0));
        list.Depth = 2;
        list.Clipping = UiClipping.HardClip;
        list.BaseClipRegion = new Vector4(0, 0, 200, 100);
        ui.Add<UiColorRect>("Row", list.SceneObject).SetDimensions(300, 50);

        ui.Frame();

        var pass = Assert.Single(ui.Host.Renderer.FrameLog, r => r.Camera == "UI");
        // Back and Row share a material but stay separate draws: Icon lies between them in draw
        // order, and Row has a scissor.
        Assert.Equal(3, pass.Draws.Count);
        Assert.Equal(new PixelRect(760, 440, 400, 200), pass.Draws[0].Pixels);
        Assert.Same(pass.Draws[0].Material, pass.Draws[2].Material);
        Assert.NotSame(pass.Draws[0].Material, pass.Draws[1].Material);
        // Row is 300 wide around x 960 and is cut to the panel's 200, so x runs from 860 to 1060.
        // Its centre is at y 540 - 300 = 240, and half of 50 below that is 215.
        Assert.Equal(new PixelRect(860, 215, 200, 50), pass.Draws[2].Pixels);
    }
}
