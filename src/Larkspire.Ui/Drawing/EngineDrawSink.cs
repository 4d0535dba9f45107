using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Draws a root's draw list through the engine renderer in one pass over the window: runs of quads that
/// share a texture and a scissor go out as one mesh with the UI shader; text becomes glyph quads from the
/// engine font's atlas. Measure text with <see cref="FontTextMetrics"/> on the same font cache when using it.
/// </summary>
public sealed class EngineDrawSink(UiFontCache fonts) : IUiDrawSink
{
    private readonly Dictionary<UiAtlas, Texture2D> atlasTextures = [];
    private readonly Dictionary<Texture2D, Material> materials = [];
    private readonly List<Mesh> meshes = [];
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colours = [];
    private Texture2D? white;
    private int meshesUsed;

    public void Draw(IReadOnlyList<UiDrawCommand> commands, IRenderer renderer)
    {
        if (commands.Count == 0)
        {
            return;
        }

        var projection = Matrix4x4.CreateOrthographicOffCenter(0f, renderer.Width, 0f, renderer.Height, -1f, 1f);
        renderer.BeginPass(new RenderPassInfo("UI", null, new PixelRect(0, 0, renderer.Width, renderer.Height)));
        meshesUsed = 0;
        Texture2D? texture = null;
        Engine.Rect? clip = null;
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text)
            {
                foreach (var (glyphTexture, bounds, uv) in Glyphs(command))
                {
                    Batch(glyphTexture, command.Clip, ref texture, ref clip, renderer, projection);
                    AddQuad(bounds, uv, command.Colour);
                }

                continue;
            }

            var quadTexture = command.Atlas is { Image: not null } atlas ? TextureOf(atlas) : White();
            Batch(quadTexture, command.Clip, ref texture, ref clip, renderer, projection);
            AddQuad(command.Bounds, FromTop(command.Uv), command.Colour);
        }

        Flush(texture, renderer, projection);
        renderer.SetScissor(null);
        renderer.EndPass();
    }

    // Atlas places count from the top; texture coordinates from the bottom.
    private static Engine.Rect FromTop(Engine.Rect uv) => new(uv.X, 1f - uv.Y - uv.Height, uv.Width, uv.Height);

    private IEnumerable<(Texture2D, Engine.Rect, Engine.Rect)> Glyphs(UiDrawCommand command)
    {
        if (command.Font is null || command.FontSize < 1f)
        {
            yield break;
        }

        var font = fonts.For(command.Font);
        var size = (int)MathF.Round(command.FontSize);
        var metrics = font.GetLineMetrics(size);
        var baseline = command.Bounds.Y + (size - metrics.Ascent - metrics.Descent) / 2f + metrics.Descent;
        var pen = command.Bounds.X;
        foreach (var rune in command.Text.EnumerateRunes())
        {
            var glyph = font.GetGlyph(rune.Value, size);
            if (glyph.Rect.Width > 0f && glyph.Rect.Height > 0f)
            {
                var bounds = new Engine.Rect(MathF.Round(pen + glyph.Rect.X), MathF.Round(baseline + glyph.Rect.Y), glyph.Rect.Width, glyph.Rect.Height);
                yield return (glyph.Atlas, bounds, glyph.Uv);
            }

            pen += glyph.Advance;
        }
    }

    private void Batch(Texture2D next, Engine.Rect nextClip, ref Texture2D? texture, ref Engine.Rect? clip, IRenderer renderer, Matrix4x4 projection)
    {
        if (texture == next && clip == nextClip)
        {
            return;
        }

        Flush(texture, renderer, projection);
        texture = next;
        if (clip != nextClip)
        {
            clip = nextClip;
            renderer.SetScissor(PixelRect.Round(nextClip));
        }
    }

    private void AddQuad(Engine.Rect bounds, Engine.Rect uv, Vector4 colour)
    {
        var c = new Color(colour.X, colour.Y, colour.Z, colour.W);
        vertices.AddRange([new(bounds.X, bounds.Y, 0), new(bounds.X, bounds.Y + bounds.Height, 0), new(bounds.X + bounds.Width, bounds.Y + bounds.Height, 0), new(bounds.X + bounds.Width, bounds.Y, 0)]);
        uvs.AddRange([new(uv.X, uv.Y), new(uv.X, uv.Y + uv.Height), new(uv.X + uv.Width, uv.Y + uv.Height), new(uv.X + uv.Width, uv.Y)]);
        colours.AddRange([c, c, c, c]);
    }

    private void Flush(Texture2D? texture, IRenderer renderer, Matrix4x4 projection)
    {
        if (texture is null || vertices.Count == 0)
        {
            return;
        }

        var mesh = NextMesh();
        mesh.Vertices = vertices.ToArray();
        mesh.Uv = uvs.ToArray();
        mesh.Colors = colours.ToArray();
        var triangles = new int[vertices.Count / 4 * 6];
        for (int quad = 0, v = 0; v < vertices.Count; quad += 6, v += 4)
        {
            triangles[quad] = v;
            triangles[quad + 1] = v + 1;
            triangles[quad + 2] = v + 2;
            triangles[quad + 3] = v;
            triangles[quad + 4] = v + 2;
            triangles[quad + 5] = v + 3;
        }

        mesh.Triangles = triangles;
        renderer.DrawMesh(new MeshDraw(mesh, 0, Matrix4x4.Identity, Matrix4x4.Identity, projection, MaterialOf(texture), "UI"));
        vertices.Clear();
        uvs.Clear();
        colours.Clear();
    }

    private Mesh NextMesh()
    {
        if (meshesUsed == meshes.Count)
        {
            var mesh = new Mesh("UI batch");
            mesh.MarkDynamic();
            meshes.Add(mesh);
        }

        var next = meshes[meshesUsed++];
        next.Clear();
        return next;
    }

    private Material MaterialOf(Texture2D texture)
    {
        if (!materials.TryGetValue(texture, out var material))
        {
            material = new Material(Shader.Find(BuiltInShaders.UiDefault)!) { MainTexture = texture };
            materials[texture] = material;
        }

        return material;
    }

    private Texture2D TextureOf(UiAtlas atlas)
    {
        if (!atlasTextures.TryGetValue(atlas, out var texture))
        {
            texture = new Texture2D(atlas.Image!, atlas.Name);
            atlasTextures[atlas] = texture;
        }

        return texture;
    }

    private Texture2D White()
    {
        if (white is not null)
        {
            return white;
        }

        var image = new PixelImage(1, 1);
        image.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        white = new Texture2D(image, "UI white");
        return white;
    }
}
