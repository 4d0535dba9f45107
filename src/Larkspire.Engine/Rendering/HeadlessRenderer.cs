using System.Numerics;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// Draws nothing on screen: each frame's draws are recorded for tests, and text has fixed metrics
/// (each character half the font size wide, a line the font size high) so layouts are deterministic.
/// A captured frame is rasterised on the CPU: clears fill the picture, text fills its box.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public const float CharacterWidthFactor = 0.5f;

    private readonly List<HeadlessDrawCall> current = [];
    private readonly List<string> captures = [];
    private IReadOnlyList<HeadlessDrawCall> lastFrame = [];

    internal HeadlessRenderer(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int FramesPresented { get; private set; }

    /// <summary>The draws of the last presented frame, in order.</summary>
    public IReadOnlyList<HeadlessDrawCall> LastFrame => lastFrame;

    public void BeginFrame()
    {
        current.Clear();
        current.Add(new HeadlessDrawCall("Clear", string.Empty, Vector2.Zero, new Vector2(Width, Height), new Vector4(0, 0, 0, 1)));
    }

    public void Clear(Vector4 colour) =>
        current.Add(new HeadlessDrawCall("Clear", string.Empty, Vector2.Zero, new Vector2(Width, Height), colour));

    public RenderFont LoadFont(string path, int baseSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        if (!File.Exists(path))
        {
            Log.Error($"Font file not found: {path}");
        }

        return new RenderFont(Path.GetFileNameWithoutExtension(path), baseSize);
    }

    public Vector2 MeasureText(RenderFont font, string text, float fontSize)
    {
        var lines = text.Split('\n');
        var longest = lines.Max(l => l.Length);
        return new Vector2(longest * fontSize * CharacterWidthFactor, lines.Length * fontSize);
    }

    public void DrawText(RenderFont font, string text, Vector2 position, float fontSize, Vector4 colour) =>
        current.Add(new HeadlessDrawCall("Text", text, position, MeasureText(font, text, fontSize), colour));

    public void CaptureFrame(string path) => captures.Add(path);

    public void EndFrame()
    {
        lastFrame = current.ToArray();
        FramesPresented++;
        foreach (var path in captures)
        {
            SavePicture(path);
        }

        captures.Clear();
    }

    public void Dispose()
    {
    }

    internal void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    private void SavePicture(string path)
    {
        var image = Raylib.GenImageColor(Width, Height, Raylib_cs.Color.Black);
        try
        {
            foreach (var call in lastFrame)
            {
                var colour = RaylibConvert.ToColor(call.Colour);
                if (call.Kind == "Clear")
                {
                    Raylib.ImageClearBackground(ref image, colour);
                    continue;
                }

                // Image rows run from the top; our positions from the bottom.
                var top = Height - (int)MathF.Round(call.Position.Y + call.Size.Y);
                Raylib.ImageDrawRectangle(ref image, (int)MathF.Round(call.Position.X), top, (int)MathF.Round(call.Size.X), (int)MathF.Round(call.Size.Y), colour);
            }

            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"The frame could not be saved to {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
