/*
 * Checks how anchors turn a target's rectangle into the size and position of a widget or panel.
 * Each side is a fraction across the target plus a whole-number offset, and nothing moves until
 * UpdateAnchors is called. The tests cover ordinary targets, targets without a rectangle,
 * destroyed targets, panels on both ends, and writing a size to an anchored widget. Rectangles are
 * centred on their position unless a pivot says otherwise, which is the basis for the expected
 * numbers.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class AnchorTests
{
    /// <summary>
    /// The target is 400 by 200 centred on (100, 50), so it spans -100 to 300 across and -50 to 150
    /// up. For "inset" the left side is -100 + 10 = -90 and the right 300 - 10 = 290, giving width
    /// 380 and centre 100. Fractions may lie outside 0 to 1: -0.5 and 1.5 give -300 and 500, so
    /// width 800.
    /// </summary>
    public static IEnumerable<object[]> Spans =>
    [
        // name, left rel/abs, right rel/abs, bottom rel/abs, top rel/abs -> width, height, centre x, centre y
        ["inset", 0f, 10, 1f, -10, 0f, 5, 1f, -5, 380, 190, 100f, 50f],
        ["column 1 of 4 with margin 2", 0.25f, 2, 0.5f, -2, 0f, 0, 1f, 0, 96, 200, 50f, 50f],
        ["outside the span", -0.5f, 0, 1.5f, 0, 0.5f, 0, 0.5f, 0, 800, 0, 100f, 50f],
        ["negative offsets", 0f, -20, 0f, 30, 1f, -40, 1f, 0, 50, 40, -95f, 130f],
    ];

    [Theory]
    [MemberData(nameof(Spans))]
    public void SidesAreLerpedAcrossTheTargetPlusOffsets(string name, float lr, int la, float rr, int ra, float br, int ba, float tr, int ta, int width, int height, float x, float y)
    {
        using var ui = new UiFixture();
        var parent = ui.Add<UiColorRect>("Parent", position: new Vector3(100, 50, 0));
        parent.SetDimensions(400, 200);
        var child = ui.Add<UiColorRect>("Child " + name);
        child.LeftAnchor.Set(parent.Transform, lr, la);
        child.RightAnchor.Set(parent.Transform, rr, ra);
        child.BottomAnchor.Set(parent.Transform, br, ba);
        child.TopAnchor.Set(parent.Transform, tr, ta);

        child.UpdateAnchors();

        Assert.Equal((width, height), (child.Width, child.Height));
        Assert.Equal(new Vector3(x, y, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SizesTruncateTowardZeroAndThePivotPlacesTheWidget()
    {
        using var ui = new UiFixture();
        var parent = ui.Add<UiColorRect>("Parent");
        parent.SetDimensions(333, 101);
        var child = ui.Add<UiColorRect>("Child", parent.SceneObject);
        // With this pivot the local position is the lower left corner and not the centre.
        child.Pivot = UiPivot.BottomLeft;
        child.LeftAnchor.Set(parent.Transform, 0.5f, 0);
        child.RightAnchor.Set(parent.Transform, 1f, 0);
        child.BottomAnchor.Set(parent.Transform, 0f, 0);
        child.TopAnchor.Set(parent.Transform, 0.5f, 0);

        child.UpdateAnchors();

        // Left at 0, right at 166.5: width 166; bottom −50.5, top 0: height 50.
        Assert.Equal((166, 50), (child.Width, child.Height));
        // Only the size is truncated; the position keeps its half unit.
        Assert.Equal(new Vector3(0f, -50.5f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void ATargetWithoutARectGivesItsPositionPlusTheOffset()
    {
        using var ui = new UiFixture();
        var slot = UiFixture.Child(ui.Root.SceneObject, "Slot");
        slot.Transform.LocalPosition = new Vector3(30, 40, 0);
        var portrait = ui.Add<UiColorRect>("Portrait");

        // The slot placement: a = (x + 1) × 0.5 with x = −0.5 and w = 90 gives −trunc(22.5) and trunc(67.5).
        const float a = 0.25f;
        // The cast truncates before the minus sign applies, giving -22. The fractions 0.7 and 0.1
        // have no effect, as the slot has no width to measure across: left is 30 - 22 = 8, right
        // is 30 + 67 = 97, so width 89 and centre 52.5.
        portrait.LeftAnchor.Set(slot.Transform, 0.7f, -(int)(a * 90));
        portrait.RightAnchor.Set(slot.Transform, 0.1f, (int)((1 - a) * 90));
        portrait.UpdateAnchors();

        Assert.Equal(89, portrait.Width);
        Assert.Equal(30 - 22 + 89 / 2f, portrait.Transform.LocalPosition.X);
        // Bottom and top have no anchor, so the height keeps the value it had.
        Assert.Equal(100, portrait.Height);
    }

    [Fact]
    public void AnUnanchoredSideKeepsItsPlaceAndADestroyedTargetCountsAsNone()
    {
        using var ui = new UiFixture();
        var target = ui.Add<UiColorRect>("Target");
        target.SetDimensions(200, 200);
        var child = ui.Add<UiColorRect>("Child");
        child.SetDimensions(50, 50);
        // Only the right side is anchored. The left stays at -25 and the right moves to the
        // target's edge at 100, so the width becomes 125.
        child.RightAnchor.Set(target.Transform, 1f, 0);
        child.UpdateAnchors();
        Assert.Equal((125, 50), (child.Width, child.Height));

        EngineObject.DestroyImmediate(target.SceneObject);
        child.UpdateAnchors();

        // The anchor to the destroyed target no longer counts, and the update leaves the last size
        // alone instead of collapsing it.
        Assert.False(child.IsAnchored);
        Assert.Equal((125, 50), (child.Width, child.Height));
    }

    /// <summary>
    /// With clipping the span is the region around panel position plus clip offset: 50 + 10 = 60,
    /// and 150 to either side gives -90 and 210. Without clipping the region and the panel's
    /// position are ignored and the row gets the 1920-wide virtual screen, centred on 0.
    /// </summary>
    [Theory]
    [InlineData(UiClipping.HardClip, -90f, 210f)]
    [InlineData(UiClipping.None, -960f, 960f)]
    public void APanelTargetSpansItsClipRegionOrTheVirtualScreen(UiClipping clipping, float left, float right)
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("List", position: new Vector3(50, 0, 0));
        panel.Clipping = clipping;
        panel.BaseClipRegion = new Vector4(0, 0, 300, 100);
        panel.ClipOffset = new Vector2(10, 0);
        var row = ui.Add<UiColorRect>("Row");
        row.SetAnchor(panel.Transform, 0, 0, 0, 0);

        row.UpdateAnchors();

        Assert.Equal(right - left, row.Width);
        Assert.Equal((left + right) / 2f, row.Transform.LocalPosition.X);
    }

    [Fact]
    public void AnAnchoredClippingPanelGetsTheRegionWhoseSidesAreTheAnchors()
    {
        using var ui = new UiFixture();
        var frame = ui.Add<UiColorRect>("Frame", position: new Vector3(-100, 0, 0));
        frame.SetDimensions(600, 400);
        var panel = ui.Add<UiPanel>("Scroll", position: new Vector3(20, -30, 0));
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipOffset = new Vector2(-20, 30);
        panel.SetAnchor(frame.Transform, 10, 10, -10, -10);

        panel.UpdateAnchors();

        // The frame spans -400 to 200 and -200 to 200, so the inset sides are -390, 190, -190 and
        // 190: size 580 by 380, centre (-100, 0). The region is stored relative to position plus
        // clip offset, here (20 - 20, -30 + 30) = (0, 0), so nothing is subtracted.
        Assert.Equal(new Vector4(-100, 0, 580, 380), panel.BaseClipRegion);
        Assert.Equal(new UiSides(-390, -190, 190, 190), panel.CurrentSides());
    }

    [Fact]
    public void AnInactiveRectCanBeAnchored()
    {
        using var ui = new UiFixture();
        var target = ui.Add<UiColorRect>("Target");
        target.SetDimensions(300, 60);
        var hidden = ui.Add<UiColorRect>("Hidden");
        hidden.SceneObject.SetActive(false);
        hidden.SetAnchor(target.Transform, 2, 2, -2, -2);

        // An explicit update works while the object is switched off, so a hidden widget can have
        // its size ready before it is shown.
        hidden.UpdateAnchors();

        Assert.Equal((296, 56), (hidden.Width, hidden.Height));
    }

    [Fact]
    public void WritingTheSizeOfAnAnchoredWidgetRewritesTheOffsets()
    {
        using var ui = new UiFixture();
        var target = ui.Add<UiColorRect>("Target");
        target.SetDimensions(200, 100);
        var child = ui.Add<UiColorRect>("Child");
        child.SetAnchor(target.Transform, 0, 0, 0, 0);
        child.UpdateAnchors();

        // The arguments are left, bottom, width and height, so the sides become -50, 30, -20 and
        // 20. The target spans -100 to 100, which makes the new offsets -50 + 100 = 50 on the left
        // and 30 - 100 = -70 on the right.
        child.SetRect(-50, -20, 80, 40);
        // Updating again is the real test: with the old zero offsets the widget would snap back to
        // the target's 200 by 100.
        child.UpdateAnchors();

        Assert.Equal((80, 40), (child.Width, child.Height));
        Assert.Equal(new Vector3(-10, 0, 0), child.Transform.LocalPosition);
        Assert.Equal((50, -70), (child.LeftAnchor.Absolute, child.RightAnchor.Absolute));
    }
}
