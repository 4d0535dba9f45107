/*
 * Checks the bounds, anchoring, alignment and drawing of TextMesh with a font of fixed metrics, so
 * that the expected sizes can be worked out by hand. Label builds the mesh for each test. Bounds
 * answer to a changed property at once, without a frame, and the drawing test alone steps the
 * engine.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.Tests.Fonts;

public sealed class TextMeshTests
{
    [Fact]
    public void Bounds_follow_the_text_within_the_same_call()
    {
        using var driver = new HeadlessEngine();
        var label = Label(new Vector3(3f, 0f, 0f));

        // With no text the box has no size but still sits at the object's position, not at the
        // origin.
        Assert.Equal(new Bounds(new Vector3(3f, 0f, 0f), Vector3.Zero), label.Bounds);
        label.Text = "W";
        Assert.Equal(1f, label.Bounds.Size.X, 4);
        label.Text = "WWW";
        Assert.Equal(3f, label.Bounds.Size.X, 4);
        label.CharacterSize = 2f;
        // Three glyphs of one unit, doubled by the character size, make 6.
        Assert.Equal(6f, label.Bounds.Size.X, 4);
        label.Text = string.Empty;
        Assert.Equal(Vector3.Zero, label.Bounds.Size);
    }

    /// <summary>
    /// "ab" is 2 units wide. It starts at the object for an upper left anchor, reaches one unit to
    /// either side for the centre, and ends at the object for a lower right one.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, 1f)]
    [InlineData(TextAnchor.LowerRight, -2f, 0f)]
    public void The_anchor_places_the_block_around_the_object(TextAnchor anchor, float xMin, float xMax)
    {
        using var driver = new HeadlessEngine();
        var label = Label(Vector3.Zero);
        label.Anchor = anchor;
        label.Text = "ab";

        Assert.Equal(xMin, label.Bounds.Min.X, 4);
        Assert.Equal(xMax, label.Bounds.Max.X, 4);
    }

    [Fact]
    public void Lines_align_within_their_block_and_tabs_take_space_widths()
    {
        using var driver = new HeadlessEngine();
        var label = Label(Vector3.Zero);
        label.Alignment = TextAlignment.Right;
        label.Text = "a\nabc";
        Assert.Equal(3f, label.Bounds.Size.X, 4);
        // Two lines of 2.4 units less the 0.4 gap that the last line does not need make 4.4.
        Assert.Equal(2f * 2.4f - 0.4f, label.Bounds.Size.Y, 4);

        label.TabSize = 2f;
        label.Text = "\tx";
        Assert.Equal(1f, label.Bounds.Size.X, 4);
        // The tab takes 2 units, so the "x" lies between 2 and 3. The bounds cover the visible
        // glyph alone, which is why the width is 1.
        Assert.Equal(3f, label.Bounds.Max.X, 4);
    }

    [Fact]
    public void A_text_is_drawn_by_the_camera_of_its_layer_with_the_font_atlas()
    {
        using var driver = new HeadlessEngine();
        // Mask 1 has just bit 0 set, so this camera takes layer 0, where the label is.
        SceneBuilder.OrthographicCamera("Sign", cullingMask: 1);
        var label = Label(Vector3.Zero);
        label.Text = "Larkspire";

        driver.Step();

        var draw = Assert.Single(driver.Renderer.FrameLog.Single().Draws);
        Assert.Equal("Label", draw.Source);
        // The atlas is asked for by size, so the 20 has to match the FontSize set in Label.
        Assert.Same(label.Font!.GetAtlas(20), draw.Material.MainTexture);
        Assert.False(draw.Pixels.IsEmpty);
    }

    // Fixed metrics at 20 pixels: every glyph 10 pixels (1 unit) wide and 20 high, lines 24 pixels apart.
    private static TextMesh Label(Vector3 position)
    {
        var sceneObject = new SceneObject("Label");
        sceneObject.Transform.Position = position;
        var label = sceneObject.AddComponent<TextMesh>();
        label.Font = Font.CreateFixed("Fixed");
        label.FontSize = 20;
        return label;
    }
}
