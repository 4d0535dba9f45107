/*
 * Checks how the UI root turns a window size into virtual units around a 1920 by 1080 reference,
 * and how it maps points, passes on resizes and is found from its descendants. Most tests open a
 * UiFixture at a given window size, set FitWidth, FitHeight and the camera viewport, then run a
 * frame so that the root takes them up. ComputeVirtualSize is also tested on its own, without a
 * frame.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class RootScalingTests
{
    // The desktop rule: fit width below aspect 1.8, fit height from 1.8 on; 4:3 is letterboxed to a 16:9 band.
    [Theory]
    [InlineData(1920, 1080, false, 1920f, 1080f, 1f, 1f)]
    [InlineData(1280, 720, false, 1920f, 1080f, 1.5f, 1.5f)]
    [InlineData(1440, 1080, true, 1920f, 1080f, 1f, 1.3333f)]
    [InlineData(1944, 1080, false, 1944f, 1080f, 1f, 1f)]
    [InlineData(2160, 1080, false, 2160f, 1080f, 1f, 1f)]
    [InlineData(2340, 1080, false, 2340f, 1080f, 1f, 1f)]
    public void VirtualSizeFollowsThePictureAndPixelAdjustmentTheWindow(
        int width, int height, bool letterbox, float virtualWidth, float virtualHeight, float pixelSizeAdjustment, float unitsPerPixel)
    {
        using var ui = new UiFixture(width, height);
        var aspect = (float)width / height;
        ui.Root.FitWidth = aspect < 1.8f;
        ui.Root.FitHeight = aspect >= 1.8f;
        if (letterbox)
        {
            // The band is 1440 by 810 pixels. The virtual size and UnitsPerPicturePixel follow
            // that picture (1080 / 810 = 1.3333), while PixelSizeAdjustment divides by the full
            // window height (1080 / 1080 = 1).
            ui.Camera.Viewport = new Rect(0f, 0.125f, 1f, 0.75f);
        }

        ui.Frame();

        Assert.Equal(virtualWidth, ui.Root.VirtualSize.X, 0.01f);
        Assert.Equal(virtualHeight, ui.Root.VirtualSize.Y, 0.01f);
        Assert.Equal(pixelSizeAdjustment, ui.Root.PixelSizeAdjustment, 0.001f);
        Assert.Equal(unitsPerPixel, ui.Root.UnitsPerPicturePixel, 0.001f);
    }

    /// <summary>
    /// With both switches on, the virtual area grows until the whole reference fits: a 4:3 window
    /// gives 1920 by 1440. With both off, it stays inside the reference: 4:3 gives 1440 by 1080 and
    /// 2:1 gives 1920 by 960. A single switch pins its own side and derives the other from the
    /// aspect.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1440, 1080, 1920f, 1440f)]
    [InlineData(true, true, 2160, 1080, 2160f, 1080f)]
    [InlineData(false, false, 1440, 1080, 1440f, 1080f)]
    [InlineData(false, false, 2160, 1080, 1920f, 960f)]
    [InlineData(true, false, 2160, 1080, 1920f, 960f)]
    [InlineData(false, true, 1440, 1080, 1440f, 1080f)]
    public void BothOrNeitherSwitchFitsOrCoversTheReference(bool fitWidth, bool fitHeight, int width, int height, float virtualWidth, float virtualHeight)
    {
        using var ui = new UiFixture(width, height);
        ui.Root.FitWidth = fitWidth;
        ui.Root.FitHeight = fitHeight;

        var size = ui.Root.ComputeVirtualSize(width, height);

        Assert.Equal(new Vector2(virtualWidth, virtualHeight), size);
    }

    [Fact]
    public void ScreenPointsMapThroughThePictureCentreBothWays()
    {
        using var ui = new UiFixture(1440, 1080);
        ui.Root.FitWidth = true;
        ui.Camera.Viewport = new Rect(0f, 0.125f, 1f, 0.75f);
        ui.Frame();

        // This is the top right corner of the picture, whose 810 pixels run from 135 to 945. Root
        // coordinates start at the centre, so 720 and 405 pixels times 1.3333 give 960 and 540.
        var point = ui.Root.ScreenToRoot(new Vector2(1440, 540 + 405));

        Assert.Equal(960f, point.X, 0.01f);
        Assert.Equal(540f, point.Y, 0.01f);
        Assert.Equal(new Vector2(1440, 945), ui.Root.RootToScreen(point));
        Assert.Equal(1.5f, ui.Root.GetPixelSizeAdjustment(720), 0.001f);
    }

    [Fact]
    public void AResizeBroadcastsUpdateAnchorsOnceInTheNextLayoutPass()
    {
        using var ui = new UiFixture(1920, 1080);
        ui.Root.FitHeight = true;
        var bar = ui.Add<UiColorRect>("Bar");
        // An anchor set to OnStart is not followed every frame, so the new width can reach the bar
        // only through the update that the resize triggers.
        bar.AnchorUpdate = UiAnchorUpdate.OnStart;
        bar.SetAnchor(ui.Root.Transform, 0, 0, 0, 0);
        ui.Frame();
        Assert.Equal(1920, bar.Width);

        ui.Host.Resize(2160, 1080);
        ui.Frame();

        Assert.Equal(2160, bar.Width);
        Assert.Equal(1080, bar.Height);
    }

    [Fact]
    public void RootsAreFoundAmongAncestorsAndListedInCreationOrder()
    {
        using var ui = new UiFixture();
        var second = new SceneObject("Second Root").AddComponent<UiRoot>();
        var deep = UiFixture.Child(UiFixture.Child(ui.Root.SceneObject, "a"), "b");

        Assert.Same(ui.Root, UiRoot.Find(deep.Transform));
        // The whole static list is compared, in order, so a root left alive by another test would
        // make this fail.
        Assert.Equal([ui.Root, second], UiRoot.All);
        Assert.NotNull(ui.Root.GetComponent<UiPanel>());
        Assert.Null(UiRoot.Find(new SceneObject("Loose").Transform));
    }

    [Fact]
    public void ALetterboxWrittenToTheEngineCameraScalesTheRoot()
    {
        using var ui = new UiFixture(1440, 1080);
        ui.Root.FitWidth = true;
        // The engine camera sits on the same object as the UI camera; its Rect must reach the UI
        // viewport, or the root would stay at the 4:3 size of 1920 by 1440.
        var camera = ui.Camera.SceneObject.AddComponent<Camera>();

        camera.Rect = new Rect(0f, 0.125f, 1f, 0.75f);
        ui.Frame();

        Assert.Equal(new Vector2(1920, 1080), ui.Root.VirtualSize);
        Assert.Equal(1.3333f, ui.Root.UnitsPerPicturePixel, 0.001f);
    }
}
