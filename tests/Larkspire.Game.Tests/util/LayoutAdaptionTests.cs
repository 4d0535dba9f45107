/*
 * Checks the components that fit cameras, panels and widgets to the screen or to their parent.
 * Tests that depend on the screen first call Window, which replaces the headless engine by one of
 * the wanted size, and build their scene objects after that; the others use the engine made with
 * the instance. Layouts are triggered by stepping the engine or by calling the component's own
 * method, and the results are read from viewports, positions and anchors. Anchor turns an anchor
 * point into short text so that a whole row can be compared as one string.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

/// <summary>The letterbox, the loading screen variants, the page and column layouts, the button row and the anchor offset.</summary>
public sealed class LayoutAdaptionTests : IDisposable
{
    private HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The break point lies above 1024 / 768 = 1.333 and not above 1400 / 1000 = 1.4. The boxed
    /// height is 1.333 / 1.778 = 0.75 of the screen, which leaves bars of 0.125 above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, 1f)]
    [InlineData(2160, 1080, false, 1f)]
    [InlineData(1400, 1000, false, 1f)]
    [InlineData(1024, 768, true, 0.75f)]
    public void ScreensNarrowerThanTheBreakPointAreLetterboxedToASixteenByNinePicture(int width, int height, bool boxed, float scale)
    {
        Window(width, height);
        var camera = new SceneObject("Camera").AddComponent<UiCamera>();
        var letterBox = camera.SceneObject.AddComponent<CameraLetterBox>();

        Assert.Equal(boxed, letterBox.IsLetterBoxed);
        Assert.Equal(scale, letterBox.ScaleHeight, 4);
        var expected = boxed ? new Rect(0f, 0.125f, 1f, 0.75f) : new Rect(0f, 0f, 1f, 1f);
        AssertRect(expected, camera.Viewport);
        // Half the screen height is also the middle of the picture, so it maps to itself with or
        // without bars.
        var adjusted = letterBox.AdjustedScreenCoordinates(new Vector2(10f, height / 2f));
        Assert.Equal(height / 2f, adjusted.Y, 2);
    }

    [Fact]
    public void OnALetterboxedScreenTheAdjustedPointIsMeasuredFromThePicturesBottomEdge()
    {
        Window(1024, 768);
        var letterBox = new SceneObject("Camera").AddComponent<CameraLetterBox>();

        // The picture's bottom edge sits 96 pixels up; its top edge 96 pixels below the top.
        Assert.Equal(0f, letterBox.AdjustedScreenCoordinates(new Vector2(0f, 0f)).Y - (1f - 1f / 0.75f) * 0.5f * 768f, 2);
        Assert.Equal(768f * (4f / 3f) - 128f, letterBox.AdjustedScreenCoordinates(new Vector2(0f, 768f)).Y, 1);
    }

    [Fact]
    public void AfterAResizeHasBeenStillAQuarterSecondTheLetterboxIsDecidedAgainFromAFullViewport()
    {
        var camera = new SceneObject("Camera").AddComponent<UiCamera>();
        var letterBox = camera.SceneObject.AddComponent<CameraLetterBox>();
        engine.Step();
        Assert.False(letterBox.IsLetterBoxed);

        engine.Resize(1024, 768);
        // Only 0.1 seconds have passed since the resize, so the old decision still stands; the
        // next run brings it to 0.4, beyond the quarter second.
        engine.RunFor(0.1f);
        Assert.False(letterBox.IsLetterBoxed);
        engine.RunFor(0.3f);
        Assert.True(letterBox.IsLetterBoxed);
        AssertRect(new Rect(0f, 0.125f, 1f, 0.75f), camera.Viewport);

        // Going back must also undo the scale and the viewport, not only the flag.
        engine.Resize(1920, 1080);
        engine.RunFor(0.4f);
        Assert.False(letterBox.IsLetterBoxed);
        Assert.Equal(1f, letterBox.scaleheight);
        AssertRect(new Rect(0f, 0f, 1f, 1f), camera.Viewport);
    }

    [Theory]
    [InlineData(1400, 1000, true)]
    [InlineData(1024, 768, false)]
    public void TheLoadingScreenShowsItsPhoneObjectsFromTheBreakPointOnAndItsTabletObjectsBelow(int width, int height, bool phone)
    {
        Window(width, height);
        var (phoneObject, tabletObject) = (new SceneObject("Phone"), new SceneObject("Tablet"));
        var adjuster = new SceneObject("Loading").AddComponent<LoadingScreen4x3CameraAdjuster>();
        adjuster.phonePrefabs = [phoneObject];
        adjuster.tabletPrefabs = [tabletObject];

        // The objects are assigned after the component was added, so a frame has to run before the
        // choice shows.
        engine.Step();

        Assert.Equal((phone, !phone), (phoneObject.ActiveSelf, tabletObject.ActiveSelf));
    }

    [Fact]
    public void PagesStandSideBySideAnInactiveOneTakesNoRoomAndAnUnchangedRegionLaysNothingOut()
    {
        var holder = new SceneObject("Pages");
        var panel = holder.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(10f, 5f, 800f, 600f);
        var pages = Enumerable.Range(0, 3).Select(i => Page(holder, "Page" + i)).ToList();
        pages[1].SceneObject.SetActive(false);
        var layout = holder.AddComponent<DynamicLayout>();
        layout.spacing = 20f;
        engine.Step();

        // The first page takes the region's X of 10, the next stands 800 + 20 further at 830. The
        // inactive page gets that place too but uses no room, so the third page lands there as
        // well.
        Assert.Equal([10f, 830f, 830f], pages.Select(p => p.Transform.LocalPosition.X));
        // The region's X has gone into the page positions and is therefore 0 here, while its Y of
        // 5 stays in the clip region.
        Assert.All(pages, p => Assert.Equal(new Vector4(0f, 5f, 800f, 600f), p.BaseClipRegion));
        Assert.Equal(new Vector3(800f, 600f, 0f), pages[0].GetComponent<BoxCollider>()!.Size);

        // Moving a page by hand shows whether a layout ran: without force the unchanged region is
        // skipped and the 0 stays, with force the 10 returns.
        pages[0].Transform.LocalPosition = Vector3.Zero;
        layout.Layout(false);
        Assert.Equal(0f, pages[0].Transform.LocalPosition.X);
        layout.Layout(true);
        Assert.Equal(10f, pages[0].Transform.LocalPosition.X);
    }

    /// <summary>
    /// Sizes 1, 2, 1 sum to 4, so the edges fall at 0.25 and 0.75. If the sum is 0 there is no
    /// share to compute, and each column spans the full width.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 1f }, new[] { 0f, 0.25f, 0.25f, 0.75f, 0.75f, 1f })]
    [InlineData(new[] { 0f, 0f }, new[] { 0f, 1f, 0f, 1f })]
    public void ColumnsTakeTheirShareOfTheSummedSizes(float[] sizes, float[] anchors)
    {
        var columns = new SceneObject("Columns").AddComponent<DynamicColumns>();
        columns.columns = [.. sizes.Select(size => new DynamicColumns.Columns { size = size, rect = new SceneObject("Column").AddComponent<UiSprite>() })];

        columns.AdjustLabels();

        Assert.Equal(anchors, columns.columns.SelectMany(c => new[] { c.rect!.LeftAnchor.Relative, c.rect.RightAnchor.Relative }));
    }

    /// <summary>
    /// Each inner edge is pulled back by 2 units on both sides of the split, which makes the gap of
    /// 4; the outer edges stay flush. Inactive buttons do not count in the division.
    /// </summary>
    [Theory]
    [InlineData(1, "0:0+0 1:0+0")]
    [InlineData(2, "0:0+0 0.5:0-2|0.5:0+2 1:0+0")]
    [InlineData(3, "0:0+0 0.33:0-2|0.33:0+2 0.67:0-2|0.67:0+2 1:0+0")]
    public void TheActiveButtonsOfARowShareItsWidthFourUnitsApart(int active, string expected)
    {
        var parent = new SceneObject("Row").AddComponent<UiSprite>();
        var buttons = Enumerable.Range(0, 3).Select(i => (UiWidget?)Child(parent.SceneObject, "B" + i).AddComponent<UiSprite>()).ToList();
        for (var i = active; i < 3; i++)
        {
            buttons[i]!.SceneObject.SetActive(false);
        }

        DynamicButtonLayout.HorizontalLayout(buttons, null);

        Assert.Equal(expected, string.Join("|", buttons.Take(active).Select(b => Anchor(b!.LeftAnchor) + " " + Anchor(b.RightAnchor))));
        Assert.All(buttons.Take(active), b => Assert.Equal(parent.Transform, b!.LeftAnchor.Target));
    }

    [Fact]
    public void TheFullscreenStretchOverhangsTheRootByFourOnEverySide()
    {
        var root = new SceneObject("Root").AddComponent<UiRoot>();
        var widget = Child(root.SceneObject, "Cover").AddComponent<UiSprite>();
        var stretch = widget.SceneObject.AddComponent<UIStretchFullscreen>();

        stretch.Stretch();

        // The order is left, right, bottom, top: the low edges go 4 units below 0 and the high
        // edges 4 beyond 1.
        Assert.Equal("0:0-4 1:0+4 0:0-4 1:0+4",
            string.Join(" ", new[] { widget.LeftAnchor, widget.RightAnchor, widget.BottomAnchor, widget.TopAnchor }.Select(Anchor)));
        Assert.All(new[] { widget.LeftAnchor, widget.TopAnchor }, a => Assert.Equal(root.Transform, a.Target));
    }

    [Fact]
    public void AnAnchorOffsetIsTruncatedAndRepeatedOffsetsDoNotAddUp()
    {
        var parent = new SceneObject("Parent").AddComponent<UiSprite>();
        var widget = Child(parent.SceneObject, "Moved").AddComponent<UiSprite>();
        widget.LeftAnchor.Set(parent.Transform, 0f, 10);
        widget.RightAnchor.Set(parent.Transform, 1f, -10);
        var offset = widget.SceneObject.AddComponent<UIRectAnchorOffset>();

        offset.Offset = new Vector2(5.7f, 0f);
        // The sum is cut towards zero, not the offset: 10 + 5.7 = 15.7 gives 15, and −10 + 5.7 =
        // −4.3 gives −4. Cutting the offset to 5 first would give −5.
        Assert.Equal((15, -4), (widget.LeftAnchor.Absolute, widget.RightAnchor.Absolute));
        // Each offset counts from the anchors as first set, so 0 brings back 10 and −10 instead of
        // leaving 15 and −4.
        offset.Offset = new Vector2(0f, 0f);
        Assert.Equal((10, -10), (widget.LeftAnchor.Absolute, widget.RightAnchor.Absolute));
    }

    /// <summary>
    /// Writes relative, then ":0", then the signed absolute, as in "0.5:0-2"; zero gets a plus.
    /// Rounding to two places lets a third appear as 0.33, and the invariant culture keeps the
    /// point.
    /// </summary>
    private static string Anchor(UiAnchorPoint anchor) =>
        Math.Round(anchor.Relative, 2).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":0" +
        (anchor.Absolute < 0 ? "-" : "+") + Math.Abs(anchor.Absolute).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Width, actual.Width, 4);
        Assert.Equal(expected.Height, actual.Height, 4);
    }

    /// <summary>
    /// The collider is there for the layout to resize to the clip region.
    /// </summary>
    private static UiPanel Page(SceneObject parent, string name)
    {
        var page = Child(parent, name);
        page.AddComponent<BoxCollider>();
        var panel = page.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        return panel;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// The old engine is disposed before the new one starts. Call this before creating scene
    /// objects.
    /// </summary>
    private void Window(int width, int height)
    {
        engine.Dispose();
        engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, WindowWidth = width, WindowHeight = height });
    }
}
