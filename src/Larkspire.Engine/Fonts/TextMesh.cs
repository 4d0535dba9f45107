using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Text in the world: glyph quads in the object's local x-y plane, readable from a camera looking along +z.
/// One world unit spans 10 font pixels at character size 1. The layout and the world bounds are recomputed at
/// once whenever the text or a setting changes. Without a material of its own it draws with "Text/3D".
/// </summary>
public sealed class TextMesh : Renderer, IRebuiltAfterCopy
{
    private const float PixelsPerUnit = 10f;

    private readonly Mesh mesh = new("Text");
    private Material? defaultMaterial;
    [Authored]
    private string text = string.Empty;
    [Authored]
    private Font? font;
    [Authored]
    private int fontSize;
    [Authored]
    private FontStyle fontStyle;
    [Authored]
    private float characterSize = 1f;
    [Authored]
    private float lineSpacing = 1f;
    [Authored]
    private float tabSize = 4f;
    [Authored]
    private TextAnchor anchor = TextAnchor.UpperLeft;
    [Authored]
    private TextAlignment alignment = TextAlignment.Left;
    [Authored]
    private Color color = Color.White;
    private Bounds localBounds;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? string.Empty);
    }

    public Font? Font
    {
        get => font;
        set
        {
            if (font == value)
            {
                return;
            }

            if (font is not null)
            {
                font.TextureRebuilt -= OnTextureRebuilt;
            }

            font = value;
            if (font is not null)
            {
                font.TextureRebuilt += OnTextureRebuilt;
            }

            Layout();
        }
    }

    /// <summary>Pixels per em; 0 takes the font's default size.</summary>
    public int FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, Math.Max(0, value));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Change(ref fontStyle, value);
    }

    public float CharacterSize
    {
        get => characterSize;
        set => Change(ref characterSize, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>A tab's width in widths of a space.</summary>
    public float TabSize
    {
        get => tabSize;
        set => Change(ref tabSize, value);
    }

    public TextAnchor Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>The colour of every glyph, alpha included.</summary>
    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    /// <summary>Markup is never interpreted.</summary>
    public bool RichText => false;

    /// <summary>The laid-out glyph quads in the world; an empty text gives size 0 at the object.</summary>
    public override Bounds Bounds => mesh.VertexCount == 0
        ? new Bounds(Transform.Position, Vector3.Zero)
        : WorldBounds.Of(localBounds, Transform.LocalToWorldMatrix);

    // A text without a material of its own draws after the opaque meshes, as its material does: in their queue it
    // would come first (nearer) without writing depth, and a mesh behind it would paint over it.
    internal override int SortQueue => (SharedMaterial ?? DefaultMaterial).RenderQueue;

    private Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Find(BuiltInShaders.Text3D)!);

    protected internal override void Render(RenderContext context)
    {
        if (font is null || mesh.VertexCount == 0)
        {
            return;
        }

        var material = SharedMaterial ?? DefaultMaterial;
        if (SharedMaterial is null || material.MainTexture is null)
        {
            material.MainTexture = font.GetAtlas(fontSize, fontStyle);
        }

        context.DrawMesh(mesh, 0, Transform.LocalToWorldMatrix, material);
    }

    protected internal override void OnDestroy()
    {
        if (font is not null)
        {
            font.TextureRebuilt -= OnTextureRebuilt;
        }
    }

    void IRebuiltAfterCopy.RebuildAfterCopy()
    {
        if (font is not null)
        {
            font.TextureRebuilt += OnTextureRebuilt;
        }

        Layout();
    }

    private void OnTextureRebuilt(Font rebuilt) => Layout();

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Layout();
    }

    private void Layout()
    {
        mesh.Clear();
        localBounds = default;
        if (font is null || text.Length == 0)
        {
            return;
        }

        font.RequestCharacters(text, fontSize, fontStyle);
        var layout = TextLayout.Build(font, text, fontSize, fontStyle, lineSpacing, tabSize, alignment, anchor, characterSize / PixelsPerUnit);
        if (layout.Vertices.Length == 0)
        {
            return;
        }

        mesh.Vertices = layout.Vertices;
        mesh.Uv = layout.Uvs;
        mesh.Colors = Enumerable.Repeat(color, layout.Vertices.Length).ToArray();
        mesh.Triangles = layout.Triangles;
        localBounds = mesh.Bounds;
    }
}
