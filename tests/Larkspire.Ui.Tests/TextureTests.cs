/*
 * Checks how a UiTexture widget turns its texture, region and colour into draws. Most tests read
 * the root's LastDrawList, the list of commands a frame produces. Two of them install an
 * EngineDrawSink first and look at the meshes and materials the renderer received for the "UI"
 * camera. The others cover textures that are missing, destroyed or exchanged, and what a clone
 * shares with its original.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TextureTests
{
    /// <summary>
    /// UvRect counts from the bottom and the command's Uv from the top, so the expected y is 1 - y
    /// - h: for y = 0 and h = 0.25 that is 0.75, and for y = 0.5 and h = 0.5 it is 0. Render
    /// textures follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.25f, 0f, 0.5f, 0.25f, 0.25f, 0.75f, 0.5f, 0.25f)]
    [InlineData(true, 0.25f, 0f, 0.5f, 0.25f, 0.25f, 0.75f, 0.5f, 0.25f)]
    [InlineData(true, 0f, 0.5f, 1f, 0.5f, 0f, 0f, 1f, 0.5f)]
    public void TheRegionIsMeasuredFromTheTopAndRenderTexturesAreNotFlipped(
        bool render, float x, float y, float w, float h, float topX, float topY, float topW, float topH)
    {
        using var ui = new UiFixture();
        Texture texture = render ? new RenderTexture(64, 32) : new Texture2D(64, 32);
        var widget = ui.Add<UiTexture>("Picture");
        widget.SetDimensions(200, 100);
        widget.MainTexture = texture;
        widget.UvRect = new Rect(x, y, w, h);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        Assert.Same(texture, command.Texture);
        Assert.Null(command.Atlas);
        Assert.Equal(new Rect(topX, topY, topW, topH), command.Uv);
        // A 200 × 100 widget centred on (960, 540).
        Assert.Equal(Rect.MinMaxRect(860, 490, 1060, 590), command.Bounds);
    }

    /// <summary>
    /// In the second case 0.8 · 0.5 gives the drawn alpha of 0.4. In the third, red 2 is cut to 1
    /// and green -1 to 0; blue lies within the range in each case and is compared as it is.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.25f, 0.8f, 0.5f, 0.4f)]
    [InlineData(2f, -1f, 0.25f, 1f, 0.5f, 0.5f)]
    public void ColourIsClampedAndAlphaIncludesThePanels(float r, float g, float b, float a, float panelAlpha, float drawnAlpha)
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Panel");
        panel.Alpha = panelAlpha;
        var widget = ui.Add<UiTexture>("Picture", panel.SceneObject);
        widget.MainTexture = new Texture2D(4, 4);
        widget.Color = new Color(r, g, b, a);

        ui.Frame();

        var command = Assert.Single(ui.Root.LastDrawList);
        Assert.Equal(new Vector4(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), b, drawnAlpha), command.Colour, new ColourComparer());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("destroyed")]
    [InlineData("destroyed render texture")]
    public void AMissingOrDestroyedTextureDrawsNothing(string texture)
    {
        using var ui = new UiFixture();
        var widget = ui.Add<UiTexture>("Picture");
        if (texture != "missing")
        {
            widget.MainTexture = texture == "destroyed" ? new Texture2D(4, 4) : new RenderTexture(4, 4);
            // The widget still holds its reference after this, so a null check on the reference
            // alone would not notice that the texture is gone.
            EngineObject.DestroyImmediate(widget.MainTexture);
        }

        ui.Frame();

        Assert.Empty(ui.Root.LastDrawList);
    }

    [Fact]
    public void AChangedTextureShowsInTheNextDrawAndADestroyedOneStopsIt()
    {
        using var ui = new UiFixture();
        var first = new Texture2D(4, 4);
        var second = new RenderTexture(8, 8);
        var widget = ui.Add<UiTexture>("Picture");
        widget.MainTexture = first;
        ui.Frame();

        widget.MainTexture = second;
        ui.Frame();
        Assert.Same(second, Assert.Single(ui.Root.LastDrawList).Texture);

        EngineObject.Destroy(second);
        ui.Frame();
        // Two frames run before the check, so the test does not demand that the draw stops within
        // the very frame that follows Destroy.
        ui.Frame();
        Assert.Empty(ui.Root.LastDrawList);
    }

    [Fact]
    public void TheWindowDrawSamplesTheRegionBottomUpWithTheWidgetsTextureAndLeavesTheOwnMaterialAlone()
    {
        using var ui = new UiFixture();
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        var target = new RenderTexture(64, 64);
        // Creating the target is what gets it drawn here; the next test leaves this out and
        // expects no draw.
        target.Create();
        var own = new Material(Shader.Find(BuiltInShaders.UiDefault)!) { Name = "Pointer" };
        var plain = ui.Add<UiTexture>("Plain");
        plain.MainTexture = new Texture2D(4, 4);
        plain.UvRect = new Rect(0.25f, 0f, 0.5f, 0.25f);
        var rendered = ui.Add<UiTexture>("Rendered");
        rendered.MainTexture = target;
        rendered.Material = own;
        // The greater depth puts this widget second, which fixes the order of pass.Draws for the
        // assertions below.
        rendered.Depth = 1;

        ui.Frame();

        var pass = Assert.Single(ui.Host.Renderer.FrameLog, r => r.Camera == "UI");
        Assert.Equal(2, pass.Draws.Count);
        Assert.Same(plain.MainTexture, pass.Draws[0].Material.MainTexture);

        // The first vertex is the quad's bottom-left corner.
        Assert.Equal(new Vector2(0.25f, 0f), pass.Draws[0].Mesh.Uv[0]);
        // Vertex 2 is the opposite corner, the region's origin plus its size: (0.25 + 0.5, 0 +
        // 0.25).
        Assert.Equal(new Vector2(0.75f, 0.25f), pass.Draws[0].Mesh.Uv[2]);
        Assert.Equal(new Vector2(0f, 0f), pass.Draws[1].Mesh.Uv[0]);
        Assert.Equal(new Vector2(1f, 1f), pass.Draws[1].Mesh.Uv[2]);
        Assert.Same(target, pass.Draws[1].Material.MainTexture);
        // The draw carries the own material's name and the widget's texture, yet the own material
        // has no texture afterwards. The sink must therefore set it on a separate material, or
        // widgets sharing one would overwrite each other's picture.
        Assert.Equal("Pointer", pass.Draws[1].Material.Name);
        Assert.Null(own.MainTexture);
    }

    [Fact]
    public void ARenderTextureNoCameraHasDrawnIntoIsLeftOutOfTheWindowDraw()
    {
        using var ui = new UiFixture();
        UiSystem.Current.DrawSink = new EngineDrawSink(UiSystem.Current.Fonts);
        ui.Add<UiTexture>("Rendered").MainTexture = new RenderTexture(64, 64);

        ui.Frame();

        // The widget still issues its command; it is the sink that leaves it out. The next check
        // accepts both a missing UI pass and one without draws.
        Assert.Single(ui.Root.LastDrawList);
        Assert.DoesNotContain(ui.Host.Renderer.FrameLog, r => r.Camera == "UI" && r.Draws.Count > 0);
    }

    [Fact]
    public void ACloneSharesTheTextureAndMaterialAndKeepsTheRegion()
    {
        using var ui = new UiFixture();
        var widget = ui.Add<UiTexture>("Picture");
        widget.MainTexture = new Texture2D(4, 4);
        widget.Material = new Material(Shader.Find(BuiltInShaders.UiDefault)!);
        widget.UvRect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);

        var copy = EngineObject.Instantiate(widget.SceneObject, ui.Root.Transform).GetComponent<UiTexture>()!;

        // Textures and materials are assets, so the copy refers to the same objects, while the
        // region is compared by value.
        Assert.Same(widget.MainTexture, copy.MainTexture);
        Assert.Same(widget.Material, copy.Material);
        Assert.Equal(widget.UvRect, copy.UvRect);
    }

    private sealed class ColourComparer : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// Accepts a distance below 0.0001, since the alpha comes out of a float multiplication.
        /// </summary>
        public bool Equals(Vector4 x, Vector4 y) => Vector4.DistanceSquared(x, y) < 1e-8f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the simple way to
        /// give them equal hashes.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
