/*
 * Checks how a soft-clipping panel fades what it draws near its edges, and how that fade combines
 * with panels nested inside one another. SoftList and Label build the scene, ui.Frame() runs one
 * frame, and the assertions then read the root's draw list, the headless renderer's log or the
 * material handed to the UI shader. Rectangles are expected in window pixels with y up, so a
 * root-space point is offset by the window's centre, (960, 540).
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class SoftClipTests
{
    // A 400 × 400 list at the centre of a 1920 × 1080 window, fading over 50 units at its top and bottom.
    private static UiPanel SoftList(UiFixture ui, SceneObject? parent = null, int size = 400, float softness = 50f)
    {
        var panel = ui.Add<UiPanel>("List" + size, parent);
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipSoftness = new Vector2(0f, softness);
        panel.BaseClipRegion = new Vector4(0, 0, size, size);
        return panel;
    }

    private static UiLabel Label(UiFixture ui, UiPanel panel, string text, float y)
    {
        // The text doubles as the object's name, and y is measured from the panel's centre.
        var label = ui.Add<UiLabel>(text, panel.SceneObject, new Vector3(0, y, 0));
        label.Overflow = UiOverflow.ResizeFreely;
        label.FontSize = 20;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The panel spans 340 to 740 in window y. A label at 170 sits at 710, 30 units below the top
    /// edge, so its alpha is 30 / 50 = 0.6; at -170 the same holds for the bottom edge. At 0 it is
    /// 200 units from both, further than the fade reaches, and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(170f, 0.6f)]
    [InlineData(-170f, 0.6f)]
    public void TextFadesTowardTheSoftPanelsEdgeInTheHeadlessDrawLog(float y, float alpha)
    {
        using var ui = new UiFixture();
        Label(ui, SoftList(ui), "row", y);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal(Rect.MinMaxRect(760, 340, 1160, 740), command.SoftClip);
        Assert.Equal(new Vector2(0f, 50f), command.Softness);
        var text = Assert.Single(ui.Host.Renderer.LastFrame, call => call.Kind == "Text");
        Assert.Equal(alpha, text.Colour.W, 3);
    }

    [Fact]
    public void WhereSoftPanelsNestOnlyTheInnermostFadesAndTheOuterCutsHard()
    {
        using var ui = new UiFixture();
        var outer = SoftList(ui, size: 400);
        var inner = SoftList(ui, outer.SceneObject, size: 200, softness: 20f);
        // Raised by 150, the inner panel spans 590 to 790 and sticks out 50 units above the outer
        // one, which ends at 740. Without that overhang Clip and SoftClip would be equal and the
        // test could not tell them apart.
        inner.Transform.LocalPosition = new Vector3(0, 150, 0);
        Label(ui, inner, "nested", 0);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        // Clip is the intersection of both panels, while SoftClip keeps the inner panel's whole
        // rectangle. The fade is therefore measured from 790 although drawing stops at 740.
        Assert.Equal(Rect.MinMaxRect(860, 590, 1060, 740), command.Clip);
        Assert.Equal(Rect.MinMaxRect(860, 590, 1060, 790), command.SoftClip);
        Assert.Equal(new Vector2(0f, 20f), command.Softness);
    }

    [Fact]
    public void AHardPanelInsideASoftOneKeepsTheSoftFadeAndAHardListHasNone()
    {
        using var ui = new UiFixture();
        var soft = SoftList(ui);
        var hard = ui.Add<UiPanel>("Hard", soft.SceneObject);
        hard.Clipping = UiClipping.HardClip;
        hard.BaseClipRegion = new Vector4(0, 0, 300, 300);
        Label(ui, hard, "inside", 0);
        // A second hard panel, 700 units to the right and outside the soft one, shows that the
        // softness comes from the soft ancestor and not from hard clipping.
        var plain = ui.Add<UiPanel>("Plain", position: new Vector3(700, 0, 0));
        plain.Clipping = UiClipping.HardClip;
        plain.BaseClipRegion = new Vector4(0, 0, 300, 300);
        Label(ui, plain, "plain", 0);

        ui.Frame();

        Assert.Equal(new Vector2(0f, 50f), ui.Root.LastDrawList.Single(c => c.Text == "inside").Softness);
        Assert.Equal(Vector2.Zero, ui.Root.LastDrawList.Single(c => c.Text == "plain").Softness);
    }

    [Fact]
    public void TheWindowSinkHandsTheClipRectangleAndSoftnessToTheUiShader()
    {
        using var ui = new UiFixture();
        // The sink is replaced before the frame so that the draws reach the renderer with real
        // materials, whose shader values can be read back.
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        var row = ui.Add<UiColorRect>("Row", SoftList(ui).SceneObject);
        row.SetDimensions(300, 300);

        ui.Frame();

        var pass = Assert.Single(ui.Host.Renderer.FrameLog, r => r.Camera == "UI");
        var material = Assert.Single(pass.Draws).Material;
        Assert.Equal(new Vector4(760, 340, 1160, 740), material.GetVector("_ClipRect"));
        Assert.Equal(new Vector4(0, 50, 0, 0), material.GetVector("_ClipSoftness"));
    }
}
