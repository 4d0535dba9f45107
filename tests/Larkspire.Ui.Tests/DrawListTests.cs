/*
 * Checks the draw list a UI root leaves behind after a frame, and the depth helpers that decide
 * its order. The tests build a small hierarchy through UiFixture, usually run one frame, and then
 * read LastDrawList for order, corners, clip rectangle and colour. The clip-offset and depth tests
 * need no frame, because they query panels and UiTools directly. Expected pixels assume a 1920 by
 * 1080 screen with its centre at (960, 540) and y growing upwards.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class DrawListTests
{
    /// <summary>
    /// Widgets are added out of order so that insertion order alone cannot pass. Panel depth ranks
    /// before widget depth: H1 has depth 0 but comes last because its panel has 5. L1a and L1b tie
    /// at 1 and keep the order in which they were added.
    /// </summary>
    [Fact]
    public void PanelsDrawByDepthThenWidgetsByDepthThenInHierarchyOrder()
    {
        using var ui = new UiFixture();
        var high = ui.Add<UiPanel>("High");
        high.Depth = 5;
        var low = ui.Add<UiPanel>("Low");
        low.Depth = 1;
        ui.Add<UiColorRect>("H1", high.SceneObject).Depth = 0;
        ui.Add<UiColorRect>("L2", low.SceneObject).Depth = 2;
        ui.Add<UiColorRect>("L1a", low.SceneObject).Depth = 1;
        ui.Add<UiColorRect>("L1b", low.SceneObject).Depth = 1;
        // With no parent given, this widget is outside both panels, so its depth of 3 does not
        // lift it above Low's widgets.
        ui.Add<UiColorRect>("Root3", null).Depth = 3;

        ui.Frame();

        Assert.Equal(["Root3", "L1a", "L1b", "L2", "H1"], ui.Root.LastDrawList.Select(c => c.ObjectName));
    }

    [Theory]
    [InlineData("about z")]
    [InlineData("about y")]
    public void ATurnedWidgetIsDrawnOverItsFourTurnedCornersInTheWindowMesh(string turn)
    {
        using var ui = new UiFixture();
        // The engine sink has to be in place before the frame, since the assertions below also
        // read the mesh it submits to the UI camera.
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        var square = ui.Add<UiColorRect>("Square");
        square.SetDimensions(100, 100);
        square.Transform.LocalRotation = turn == "about z"
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f)
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        // Half the diagonal of the 100-unit square, about 70.7. Corners run bottom-left, top-left,
        // top-right, bottom-right before turning, so 45 degrees takes (-50, -50) to (0, -70.7),
        // the first expected point. About y, cos 60 halves the half-width to 25, giving x from 935
        // to 985 with the height unchanged.
        var h = 50f * MathF.Sqrt(2f);
        // Turned 45 degrees about z the square stands on a corner; turned 60 degrees about y it is half as wide.
        Vector2[] expected = turn == "about z"
            ? [new(960f, 540f - h), new(960f - h, 540f), new(960f, 540f + h), new(960f + h, 540f)]
            : [new(935f, 490f), new(935f, 590f), new(985f, 590f), new(985f, 490f)];
        var mesh = Assert.Single(ui.Host.Renderer.FrameLog, r => r.Camera == "UI").Draws.Single().Mesh;
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, command.Corners[i].X, 0.01f);
            Assert.Equal(expected[i].Y, command.Corners[i].Y, 0.01f);
            Assert.Equal(expected[i].X, mesh.Vertices[i].X, 0.01f);
            Assert.Equal(expected[i].Y, mesh.Vertices[i].Y, 0.01f);
        }
    }

    [Fact]
    public void ClippedWidgetsOutsideTheRegionAreCulledAndTheRestCarryTheNestedScissor()
    {
        using var ui = new UiFixture();
        var outer = ui.Add<UiPanel>("Outer");
        outer.Clipping = UiClipping.HardClip;
        outer.BaseClipRegion = new Vector4(0, 0, 400, 400);
        // On screen the outer region covers x 760 to 1160 and y 340 to 740. Shifted by 100, the
        // inner one covers x 860 to 1260 and y 490 to 590. Their overlap, 860 to 1160 by 490 to
        // 590, is the scissor expected below.
        var inner = ui.Add<UiPanel>("Inner", outer.SceneObject, new Vector3(100, 0, 0));
        inner.Clipping = UiClipping.HardClip;
        inner.BaseClipRegion = new Vector4(0, 0, 400, 100);
        ui.Add<UiColorRect>("Inside", inner.SceneObject);
        // Its centre is 200 units above the inner panel's, whose region reaches only 50 units up.
        ui.Add<UiColorRect>("Gone", inner.SceneObject, new Vector3(0, 200, 0));

        ui.Frame();

        var drawn = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal("Inside", drawn.ObjectName);
        Assert.Equal(Rect.MinMaxRect(860, 490, 1160, 590), drawn.Clip);
    }

    [Fact]
    public void MovingThePanelAgainstTheClipOffsetKeepsTheRegionAndNotifiesOnce()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("List");
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 600, 600);
        var moves = 0;
        panel.OnClipMove.Add(() => moves++);
        var before = panel.CurrentSides();

        panel.Transform.LocalPosition += new Vector3(0, 250, 0);
        // Lowering the offset by what the panel rose cancels the move, which is how scrolling
        // shifts content under a fixed window.
        panel.ClipOffset -= new Vector2(0, 250);
        // Assigning an equal value must not notify, so the count stays at 1.
        panel.ClipOffset = panel.ClipOffset;

        Assert.Equal(before, panel.CurrentSides());
        Assert.Equal(1, moves);
        // In panel space the region is now centred on y -250 and spans -550 to 50, so 100 falls
        // outside and -300 inside.
        Assert.False(panel.IsVisible(panel.Transform.TransformPoint(new Vector3(0, 100, 0))));
        Assert.True(panel.IsVisible(panel.Transform.TransformPoint(new Vector3(0, -300, 0))));
    }

    [Fact]
    public void FadedZeroSizedAndRemovedWidgetsAreNotDrawnAndAlphaMultipliesDown()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Panel");
        panel.Alpha = 0.5f;
        var parent = ui.Add<UiColorRect>("Parent", panel.SceneObject);
        parent.Alpha = 0.5f;
        ui.Add<UiColorRect>("Child", parent.SceneObject);
        ui.Add<UiColorRect>("Flat", panel.SceneObject).Height = 0;
        ui.Add<UiColorRect>("Invisible", panel.SceneObject).Alpha = 0f;
        var removed = ui.Add<UiColorRect>("Removed", panel.SceneObject);
        panel.RemoveWidget(removed);

        ui.Frame();

        Assert.Equal(["Parent", "Child"], ui.Root.LastDrawList.Select(c => c.ObjectName));
        // Entry 1 is Child: panel 0.5 times parent 0.5 times its own 1 gives 0.25.
        Assert.Equal(0.25f, ui.Root.LastDrawList[1].Colour.W, 0.0001f);
    }

    [Theory]
    [InlineData(1500, 1000)]
    [InlineData(12, 12)]
    public void ADialogCopyIsRaisedByTheNextFreeDepthAtMostAThousand(int nextFree, int raise)
    {
        using var ui = new UiFixture();
        ui.Add<UiColorRect>("Screen").Depth = nextFree - 1;
        var dialog = UiFixture.Child(ui.Root.SceneObject, "Dialog");
        var panel = dialog.AddComponent<UiPanel>();
        panel.Depth = 1000;

        var body = ui.Add<UiColorRect>("Body", dialog);
        body.Depth = 4;
        // The dialog's panel depth of 1000 does not count here, only widget depths do: the Screen
        // widget at nextFree - 1 is the highest.
        Assert.Equal(nextFree, UiTools.NextFreeDepth(ui.Root.SceneObject));

        // The cap of 1000 comes from this call, not from RaiseDepth. With 1500 free the panel goes
        // to 2000, with 12 it goes to 1012. Body keeps 4 because raising its panel already lifts
        // it.
        UiTools.RaiseDepth(dialog, Math.Min(1000, UiTools.NextFreeDepth(ui.Root.SceneObject)));

        Assert.Equal(1000 + raise, panel.Depth);
        Assert.Equal(4, body.Depth);
    }

    [Fact]
    public void RaiseDepthWithoutPanelsLiftsEveryWidget()
    {
        using var ui = new UiFixture();
        var row = UiFixture.Child(ui.Root.SceneObject, "Row");
        var a = ui.Add<UiColorRect>("A", row);
        var b = ui.Add<UiColorRect>("B", a.SceneObject);
        b.Depth = 2;
        // Switching b off shows that inactive widgets are raised too, from 2 to 12, and still
        // count when the next free depth is worked out as 13.
        b.SceneObject.SetActive(false);

        UiTools.RaiseDepth(row, 10);

        Assert.Equal((10, 12), (a.Depth, b.Depth));
        Assert.Equal(13, UiTools.NextFreeDepth(ui.Root.SceneObject));
    }
}
