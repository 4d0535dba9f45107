using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Draws a root's draw list through the engine renderer in one pass over the window: runs of quads that
/// share a material and a scissor go out as one mesh (the UI shader, or a widget's own material); text becomes glyph quads from the
/// engine font's atlas. Measure text with <see cref="FontTextMetrics"/> on the same font cache when using it.
/// </summary>
public sealed class EngineDrawSink(UiFontCache fonts) : IUiDrawSink
{
    private const string ClipRectName = "_ClipRect";
    private const string ClipSoftnessName = "_ClipSoftness";

    private readonly Dictionary<UiAtlas, Texture2D> atlasTextures = [];
    private readonly Dictionary<Texture, Material> materials = [];
    private readonly List<BatchMesh> meshes = [];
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

        ForgetDestroyedTextures();
        var projection = Matrix4x4.CreateOrthographicOffCenter(0f, renderer.Width, 0f, renderer.Height, -1f, 1f);
        renderer.BeginPass(new RenderPassInfo("UI", null, new PixelRect(0, 0, renderer.Width, renderer.Height)));
        meshesUsed = 0;
        Material? material = null;
        Engine.Rect? clip = null;
        var soft = default(SoftClipState);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var commandSoft = new SoftClipState(command.SoftClip, command.Softness);
            if (command.Kind == UiDrawKind.Text)
            {
                DrawText(command, commandSoft, ref material, ref clip, ref soft, renderer, projection);
                continue;
            }

            if (command.Kind == UiDrawKind.Mesh)
            {
                DrawMesh(command, ref material, ref clip, ref soft, renderer, projection);
                continue;
            }

            if (QuadMaterial(command) is not { } quadMaterial)
            {
                continue;
            }

            Batch(quadMaterial, command.Clip, commandSoft, ref material, ref clip, ref soft, renderer, projection);
            AddQuad(command.Corners, FromTop(command.UvCorners), command.Colour);
        }

        Flush(material, soft, renderer, projection);
        renderer.SetScissor(null);
        renderer.EndPass();
    }

    // Commands count regions from the top; texture coordinates from the bottom.
    private static UiQuad FromTop(UiQuad uv) => new(FromTop(uv.A), FromTop(uv.B), FromTop(uv.C), FromTop(uv.D));

    private static Vector2 FromTop(Vector2 point) => new(point.X, 1f - point.Y);

    // Text becomes one quad per visible glyph from the font's atlas.
    private void DrawText(in UiDrawCommand command, SoftClipState commandSoft, ref Material? material, ref Engine.Rect? clip, ref SoftClipState soft, IRenderer renderer, Matrix4x4 projection)
    {
        if (command.Font is null || command.FontSize < 1f)
        {
            return;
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
                Batch(MaterialOf(glyph.Atlas), command.Clip, commandSoft, ref material, ref clip, ref soft, renderer, projection);
                AddQuad(UiQuad.Of(bounds), UiQuad.Of(glyph.Uv), command.Colour);
            }

            pen += glyph.Advance;
        }
    }

    private Material? QuadMaterial(UiDrawCommand command)
    {
        if (command.Texture is not { } texture)
        {
            return MaterialOf(command.Atlas is { Image: not null } atlas ? TextureOf(atlas) : White());
        }

        // A render texture no camera has drawn into yet has nothing to show.
        if (!EngineObject.Exists(texture) || texture is RenderTexture { IsCreated: false })
        {
            return null;
        }

        if (command.Material is not { } own || own.MainTexture == texture)
        {
            return command.Material ?? MaterialOf(texture);
        }

        // The caller's material is left as it is; this draw gets a copy that shows the widget's texture.
        return new Material(own) { MainTexture = texture };
    }

    private void Batch(Material next, Engine.Rect nextClip, SoftClipState nextSoft, ref Material? material, ref Engine.Rect? clip, ref SoftClipState soft, IRenderer renderer, Matrix4x4 projection)
    {
        if (material == next && clip == nextClip && soft == nextSoft)
        {
            return;
        }

        Flush(material, soft, renderer, projection);
        material = next;
        soft = nextSoft;
        if (clip != nextClip)
        {
            clip = nextClip;
            renderer.SetScissor(PixelRect.Round(nextClip));
        }
    }

    // A renderer's mesh breaks the batch; its depth is kept apart from the UI's flat range so that models are not cut.
    private void DrawMesh(UiDrawCommand command, ref Material? material, ref Engine.Rect? clip, ref SoftClipState soft, IRenderer renderer, Matrix4x4 projection)
    {
        if (command.Mesh is not { } mesh || command.Material is not { } meshMaterial)
        {
            return;
        }

        Flush(material, soft, renderer, projection);
        material = null;
        if (clip != command.Clip)
        {
            clip = command.Clip;
            renderer.SetScissor(PixelRect.Round(command.Clip));
        }

        var deep = Matrix4x4.CreateOrthographicOffCenter(0f, renderer.Width, 0f, renderer.Height, -1e5f, 1e5f);
        renderer.DrawMesh(new MeshDraw(mesh, 0, command.Model, Matrix4x4.Identity, deep, meshMaterial, command.ObjectName));
    }

    private void AddQuad(UiQuad corners, UiQuad uv, Vector4 colour)
    {
        var c = new Color(colour.X, colour.Y, colour.Z, colour.W);
        for (var i = 0; i < 4; i++)
        {
            vertices.Add(new Vector3(corners[i], 0f));
            uvs.Add(uv[i]);
            colours.Add(c);
        }
    }

    private void Flush(Material? material, SoftClipState soft, IRenderer renderer, Matrix4x4 projection)
    {
        if (material is null || vertices.Count == 0)
        {
            return;
        }

        // The renderer reads the uniforms when the mesh is drawn, so one material serves every clip in turn.
        if (material.HasProperty(ClipRectName))
        {
            // Set only on a change: the material keeps its values boxed, and most batches repeat the last clip.
            SetIfChanged(material, ClipRectName, soft.ClipRect);
            SetIfChanged(material, ClipSoftnessName, new Vector4(soft.Softness, 0f, 0f));
        }

        var batch = NextBatch(vertices.Count);
        vertices.CopyTo(batch.Vertices);
        uvs.CopyTo(batch.Uv);
        colours.CopyTo(batch.Colours);
        batch.Mesh.SetBuffers(batch.Vertices, batch.Uv, batch.Colours, batch.Triangles, default);
        batch.Mesh.RecalculateBounds();
        renderer.DrawMesh(new MeshDraw(batch.Mesh, 0, Matrix4x4.Identity, Matrix4x4.Identity, projection, material, "UI"));
        vertices.Clear();
        uvs.Clear();
        colours.Clear();
    }

    private static void SetIfChanged(Material material, string name, Vector4 value)
    {
        if (material.GetVector(name) != value)
        {
            material.SetVector(name, value);
        }
    }

    // Each batch keeps its mesh and arrays from frame to frame; they are made anew only when its vertex count changes.
    private BatchMesh NextBatch(int vertexCount)
    {
        if (meshesUsed == meshes.Count)
        {
            var mesh = new Mesh("UI batch");
            mesh.MarkDynamic();
            meshes.Add(new BatchMesh(mesh));
        }

        var next = meshes[meshesUsed++];
        next.Resize(vertexCount);
        return next;
    }

    // Widgets show textures that come and go (downloads, swapped pictures); their materials must not outlive them.
    private void ForgetDestroyedTextures()
    {
        foreach (var texture in materials.Keys)
        {
            if (!EngineObject.Exists(texture))
            {
                materials.Remove(texture);
            }
        }
    }

    private Material MaterialOf(Texture texture)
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

    private sealed class BatchMesh(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;

        public Vector3[] Vertices { get; private set; } = [];

        public Vector2[] Uv { get; private set; } = [];

        public Color[] Colours { get; private set; } = [];

        public int[] Triangles { get; private set; } = [];

        // Quads of four vertices, two triangles each.
        public void Resize(int vertexCount)
        {
            if (Vertices.Length == vertexCount)
            {
                return;
            }

            Vertices = new Vector3[vertexCount];
            Uv = new Vector2[vertexCount];
            Colours = new Color[vertexCount];
            Triangles = new int[vertexCount / 4 * 6];
            for (int quad = 0, v = 0; v < vertexCount; quad += 6, v += 4)
            {
                Triangles[quad] = v;
                Triangles[quad + 1] = v + 1;
                Triangles[quad + 2] = v + 2;
                Triangles[quad + 3] = v;
                Triangles[quad + 4] = v + 2;
                Triangles[quad + 5] = v + 3;
            }
        }
    }

    // No softness means the shader's clip rectangle is opened wide: the scissor alone cuts.
    private readonly record struct SoftClipState(Engine.Rect Region, Vector2 Softness)
    {
        public Vector4 ClipRect => Softness == Vector2.Zero
            ? new Vector4(-1e9f, -1e9f, 1e9f, 1e9f)
            : new Vector4(Region.XMin, Region.YMin, Region.XMax, Region.YMax);
    }
}
