/*
 * Turns the toolkit's draw commands into raylib calls, in list order. Draw keeps the scissor in
 * step with each command's clip, passes text to the inherited DrawText and sends the rest to
 * DrawQuad. Toolkit coordinates run upwards and raylib's downwards, so both flip y by the window
 * height.
 */
using Larkspire.Engine;
using Larkspire.Ui;
using Raylib_cs;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Draws the toolkit's quads with raylib in the window (atlas textures, colour fills, scissors), and its
/// text through the engine renderer. Serves until the toolkit draws through the engine's meshes.
/// </summary>
public sealed class RaylibUiDrawSink : RendererDrawSink
{
    /// <summary>
    /// One texture per atlas, uploaded on first use and reused in later frames.
    /// </summary>
    private readonly Dictionary<UiAtlas, Raylib_cs.Texture2D> textures = [];

    public override void Draw(IReadOnlyList<UiDrawCommand> commands, IRenderer renderer)
    {
        // Starts as null, which equals no clip, so the first command sets the scissor. After that
        // it changes only when the clip does.
        Engine.Rect? scissor = null;
        foreach (var command in commands)
        {
            if (scissor != command.Clip)
            {
                scissor = command.Clip;
                Raylib.EndScissorMode();
                var clip = command.Clip;
                // The top edge becomes height - Y - clip height: in a window 1080 high, a clip at
                // Y 100 and 200 tall starts at 780.
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(renderer.Height - clip.Y - clip.Height), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }

            if (command.Kind == UiDrawKind.Text)
            {
                DrawText(command, renderer);
                continue;
            }

            DrawQuad(command, renderer.Height);
        }

        Raylib.EndScissorMode();
    }

    private void DrawQuad(UiDrawCommand command, int height)
    {
        var b = command.Bounds;
        var destination = new Rectangle(b.X, height - b.Y - b.Height, b.Width, b.Height);
        var colour = ToColor(command.Colour);
        // A command without an atlas image becomes a plain filled rectangle.
        if (command.Atlas is not { Image: not null } atlas)
        {
            Raylib.DrawRectangleRec(destination, colour);
            return;
        }

        var texture = TextureOf(atlas);
        var uv = command.Uv;
        // Uv holds fractions of the atlas, and raylib wants pixels: 0.25 of a 1024 wide atlas is
        // 256.
        var source = new Rectangle(uv.X * atlas.Width, uv.Y * atlas.Height, uv.Width * atlas.Width, uv.Height * atlas.Height);
        Raylib.DrawTexturePro(texture, source, destination, System.Numerics.Vector2.Zero, 0f, colour);
    }

    private Raylib_cs.Texture2D TextureOf(UiAtlas atlas)
    {
        if (textures.TryGetValue(atlas, out var texture))
        {
            return texture;
        }

        var image = Raylib.LoadImageFromMemory(".png", ImageCodec.EncodePng(atlas.Image!));
        texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the GPU by now, so the CPU copy can be released.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[atlas] = texture;
        return texture;
    }

    /// <summary>
    /// Expects channels from 0 to 1: 0.2 becomes 51 and 1 becomes 255.
    /// </summary>
    private static Raylib_cs.Color ToColor(System.Numerics.Vector4 c) =>
        new((byte)MathF.Round(c.X * 255f), (byte)MathF.Round(c.Y * 255f), (byte)MathF.Round(c.Z * 255f), (byte)MathF.Round(c.W * 255f));
}
