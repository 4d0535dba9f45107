/*
 * Renders each frame on the CPU by filling rectangles, and keeps two logs beside the pictures. The
 * expected order is BeginFrame, draws, EndFrame: screen clears and texts collect in a list that
 * EndFrame publishes, while meshes are drawn between BeginPass and EndPass and go to the frame
 * log. BeginPass chooses the picture, viewport and draw list that ClearPass and DrawMesh then
 * share. Clears, texts and meshes reach the pixels through Paint, which clips to the picture and
 * tracks what changed on the screen.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>
/// Draws into pictures in memory instead of a window. Text has fixed metrics (each character half the font
/// size wide, a line the font size high) so layouts are deterministic. A clear fills its target; a text
/// fills its box; a mesh fills the screen rectangle around its geometry with its material's main colour.
/// Each camera render is kept in a frame log that tests read.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public const float CharacterWidthFactor = 0.5f;

    // Enough for a test to look back over many frames without a long run growing without end.
    private const int FrameLogLimit = 4096;

    private readonly List<HeadlessDrawCall> current = [];
    private readonly List<string> captures = [];
    private readonly Dictionary<RenderTexture, PixelImage> targets = [];
    private readonly List<CameraRenderRecord> frameLog = [];
    private readonly Func<int> frameCount;
    private IReadOnlyList<HeadlessDrawCall> lastFrame = [];
    private PixelImage screen;

    // The colour the whole screen held after its last whole clear, and the area drawn over since then: the next
    // whole clear refills only that area when its colour is the same, which spares a full fill every frame.
    private uint screenBase;
    private PixelRect screenDrawn;
    /// <summary>
    /// Null outside a pass. For a pass into the window it is the same object as screen, which is
    /// how Paint recognises the draw as one it must track.
    /// </summary>
    private PixelImage? passTarget;
    private PixelRect passViewport;
    private PixelRect? scissor;
    private List<MeshDrawRecord>? passDraws;

    internal HeadlessRenderer(int width, int height, Func<int>? frameCount = null)
    {
        // Without a counter, the logged records carry frame 0.
        this.frameCount = frameCount ?? (() => 0);
        screen = new PixelImage(width, height);
        // The picture already has this size, so the call only sets Width and Height.
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int FramesPresented { get; private set; }

    /// <summary>The screen-space draws (clears and texts) of the last presented frame, in order.</summary>
    public IReadOnlyList<HeadlessDrawCall> LastFrame => lastFrame;

    /// <summary>Every camera render so far (the most recent few thousand), oldest first.</summary>
    public IReadOnlyList<CameraRenderRecord> FrameLog => frameLog;

    /// <summary>The window's picture as drawn so far.</summary>
    public PixelImage Screen => screen;

    public void BeginFrame()
    {
        current.Clear();
        Paint(screen, new PixelRect(0, 0, Width, Height), new Vector4(0, 0, 0, 1));
        current.Add(new HeadlessDrawCall("Clear", string.Empty, Vector2.Zero, new Vector2(Width, Height), new Vector4(0, 0, 0, 1)));
    }

    public void Clear(Vector4 colour)
    {
        Paint(screen, new PixelRect(0, 0, Width, Height), colour);
        current.Add(new HeadlessDrawCall("Clear", string.Empty, Vector2.Zero, new Vector2(Width, Height), colour));
    }

    public RenderFont LoadFont(string path, int baseSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        if (!File.Exists(path))
        {
            // A missing file is only reported: measuring uses the font size alone, so layouts
            // still work with the font returned below.
            Log.Error($"Font file not found: {path}");
        }

        return new RenderFont(Path.GetFileNameWithoutExtension(path), baseSize);
    }

    /// <summary>
    /// "ab\ncde" at size 20 has 2 lines and a longest line of 3, so it measures 30 by 40. An empty
    /// text is 0 wide and still one line high.
    /// </summary>
    public Vector2 MeasureText(RenderFont font, string text, float fontSize)
    {
        // Counted in place: every text drawn is measured, and splitting would allocate per draw.
        var lines = 1;
        var longest = 0;
        // Characters in the line being read; it hides the field of the same name, which holds the
        // frame's draws.
        var current = 0;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            longest = Math.Max(longest, ++current);
        }

        return new Vector2(longest * fontSize * CharacterWidthFactor, lines * fontSize);
    }

    public void DrawText(RenderFont font, string text, Vector2 position, float fontSize, Vector4 colour)
    {
        var size = MeasureText(font, text, fontSize);
        // The painted box is rounded to pixels and trimmed to the screen by Paint, while the log
        // keeps the exact position and size.
        Paint(screen, PixelRect.Round(new Rect(position, size)), colour);
        current.Add(new HeadlessDrawCall("Text", text, position, size, colour));
    }

    /// <summary>
    /// Only queues the path. EndFrame writes the picture, so draws made later in the same frame are
    /// in it too.
    /// </summary>
    public void CaptureFrame(string path) => captures.Add(path);

    public bool HasPendingCapture => captures.Count > 0;

    public void EndFrame()
    {
        // A copy, because BeginFrame empties the working list while LastFrame must keep showing
        // the presented frame.
        lastFrame = current.ToArray();
        FramesPresented++;
        foreach (var path in captures)
        {
            SavePicture(path);
        }

        captures.Clear();
    }

    public bool IsSupported(Shader shader) => true;

    /// <summary>
    /// The picture takes the texture's size at this moment. A second call for the same texture
    /// replaces the picture, and what was drawn in it is lost.
    /// </summary>
    public bool CreateRenderTarget(RenderTexture texture)
    {
        targets[texture] = new PixelImage(texture.Width, texture.Height);
        return true;
    }

    public void ReleaseTexture(Texture texture)
    {
        if (texture is RenderTexture renderTexture)
        {
            targets.Remove(renderTexture);
        }
    }

    public PixelImage ReadPixels(RenderTexture? source, PixelRect rect)
    {
        var picture = source is null ? screen : targets.GetValueOrDefault(source);
        if (picture is null)
        {
            Log.Error($"Render texture '{source!.Name}' is not created; nothing can be read from it.");
            // The caller still gets a picture of the requested size, at least 1 by 1, so it need
            // not handle null.
            return new PixelImage(Math.Max(1, rect.Width), Math.Max(1, rect.Height));
        }

        return Copy(picture, rect);
    }

    public void ClearTarget(RenderTexture target, bool colour, bool depth, Vector4 colourValue)
    {
        // No depth is stored, so clearing depth alone changes nothing, and a later mesh covers an
        // earlier one whatever their distance.
        if (colour && targets.TryGetValue(target, out var picture))
        {
            Paint(picture, new PixelRect(0, 0, picture.Width, picture.Height), colourValue);
        }
    }

    public void BeginPass(RenderPassInfo pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        passTarget = pass.Target is null ? screen : targets.GetValueOrDefault(pass.Target);
        // A target without a picture gets one here. CreateRenderTarget returns true in every case,
        // which is what lets passTarget be used as non-null below.
        if (passTarget is null && pass.Target is not null && CreateRenderTarget(pass.Target))
        {
            passTarget = targets[pass.Target];
        }

        passViewport = pass.Viewport.Intersect(new PixelRect(0, 0, passTarget!.Width, passTarget.Height));
        scissor = null;
        passDraws = [];
        // The record holds the same list as passDraws, so meshes drawn later in the pass appear in
        // a record that is already logged.
        frameLog.Add(new CameraRenderRecord(frameCount(), pass.CameraName, pass.Target, passViewport, passDraws));
        if (frameLog.Count > FrameLogLimit)
        {
            frameLog.RemoveRange(0, frameLog.Count - FrameLogLimit);
        }
    }

    public void ClearPass(bool colour, bool depth, Vector4 colourValue)
    {
        if (colour && passTarget is not null)
        {
            Paint(passTarget, passViewport, colourValue);
        }
    }

    public void DrawMesh(in MeshDraw draw)
    {
        if (passTarget is null || passDraws is null)
        {
            throw new InvalidOperationException("Meshes are drawn inside a camera pass.");
        }

        var covered = CoveredPixels(draw);
        var clip = scissor is { } limit ? passViewport.Intersect(limit) : passViewport;
        covered = covered.Intersect(clip);
        if (!covered.IsEmpty)
        {
            Paint(passTarget, covered, draw.Material.MainColor);
        }

        // Logged even when nothing was painted, so a test can tell a draw that fell outside the
        // clip, with an empty rectangle, from one never made.
        passDraws.Add(new MeshDrawRecord(draw.Source, draw.Material, draw.SubMesh, covered, draw.Mesh)
        {
            Lights = draw.Lighting is { } lighting ? lighting.Lights.Select(l => l.Name).ToArray() : [],
            ParticleCount = draw.ParticleCount,
        });
    }

    public void SetScissor(PixelRect? rect) => scissor = rect;

    public void EndPass()
    {
        // DrawMesh throws once these are null, while the logged record keeps its own reference to
        // the list.
        passTarget = null;
        passDraws = null;
        scissor = null;
    }

    public void Dispose()
    {
        targets.Clear();
    }

    internal void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        if (screen.Width != width || screen.Height != height)
        {
            screen = new PixelImage(width, height);
            // The tracked state must describe the new picture. With the old values kept, a whole
            // clear in the old colour would refill only the old drawn area and leave the rest
            // untouched.
            screenBase = 0;
            screenDrawn = default;
        }
    }

    // The viewport pixels the projected vertices span; vertices behind the eye are left out.
    private PixelRect CoveredPixels(in MeshDraw draw)
    {
        // System.Numerics multiplies row vectors from the left, so the model matrix comes first
        // and the projection last.
        var matrix = draw.Model * draw.View * draw.Projection;
        var vertices = draw.Mesh.VertexSpan;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var index in draw.Mesh.TriangleSpan(draw.SubMesh))
        {
            var clipPosition = Vector4.Transform(new Vector4(vertices[index], 1f), matrix);
            // Dividing by a W of zero or less would give infinite or mirrored positions. Triangles
            // are not cut at the eye, so one that crosses it counts only with its vertices in
            // front.
            if (clipPosition.W <= 1e-6f)
            {
                continue;
            }

            var ndc = new Vector2(clipPosition.X, clipPosition.Y) / clipPosition.W;
            // Maps -1..1 onto the viewport: with X 100 and Width 200, an ndc.X of 0.5 lands at 100
            // + 1.5 * 0.5 * 200 = 250.
            var pixel = new Vector2(
                passViewport.X + (ndc.X + 1f) * 0.5f * passViewport.Width,
                passViewport.Y + (ndc.Y + 1f) * 0.5f * passViewport.Height);
            min = Vector2.Min(min, pixel);
            max = Vector2.Max(max, pixel);
        }

        // Still true from the starting values when no vertex was in front of the eye.
        if (min.X > max.X)
        {
            return new PixelRect(passViewport.X, passViewport.Y, 0, 0);
        }

        // A tiny W can throw a vertex extremely far out; the limit keeps the numbers within int
        // range for rounding.
        min = Vector2.Clamp(min, new Vector2(-1e6f), new Vector2(1e6f));
        max = Vector2.Clamp(max, new Vector2(-1e6f), new Vector2(1e6f));
        return PixelRect.Round(Rect.MinMaxRect(min.X, min.Y, max.X, max.Y));
    }

    private void Paint(PixelImage picture, PixelRect rect, Vector4 colour)
    {
        Color32 value = (Color)colour;
        // Packed in the machine's own byte order and written back the same way by Fill, so the
        // bytes in memory stay R, G, B, A on any platform.
        var packed = BitConverter.ToUInt32([value.R, value.G, value.B, value.A]);
        var whole = new PixelRect(0, 0, picture.Width, picture.Height);
        var area = rect.Intersect(whole);
        if (!ReferenceEquals(picture, screen))
        {
            Fill(picture, area, packed);
            return;
        }

        if (area == whole)
        {
            // Pixels outside screenDrawn already hold screenBase. After a black clear of a 100 by
            // 50 screen and one 20 by 10 text, the next black clear fills 200 pixels instead of
            // 5000. This holds only while every write to the screen goes through Paint.
            Fill(picture, packed == screenBase ? screenDrawn : whole, packed);
            screenBase = packed;
            screenDrawn = default;
            return;
        }

        Fill(picture, area, packed);
        screenDrawn = Bounds(screenDrawn, area);
    }

    private static PixelRect Bounds(PixelRect drawn, PixelRect area)
    {
        if (drawn.IsEmpty)
        {
            return area;
        }

        if (area.IsEmpty)
        {
            return drawn;
        }

        // The box may take in pixels nobody drew on, which only costs some extra filling. An empty
        // rectangle is handled above, since its corner would otherwise stretch the box.
        var x = Math.Min(drawn.X, area.X);
        var y = Math.Min(drawn.Y, area.Y);
        return new PixelRect(x, y, Math.Max(drawn.XMax, area.XMax) - x, Math.Max(drawn.YMax, area.YMax) - y);
    }

    /// <summary>
    /// The area must already lie inside the picture: a row that is too wide would run on into the
    /// next one.
    /// </summary>
    private static void Fill(PixelImage picture, PixelRect area, uint packed)
    {
        if (area.IsEmpty)
        {
            return;
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        for (var y = area.Y; y < area.YMax; y++)
        {
            pixels.Slice(y * picture.Width + area.X, area.Width).Fill(packed);
        }
    }

    private static PixelImage Copy(PixelImage picture, PixelRect rect)
    {
        var result = new PixelImage(Math.Max(1, rect.Width), Math.Max(1, rect.Height));
        var area = rect.Intersect(new PixelRect(0, 0, picture.Width, picture.Height));
        if (area.IsEmpty)
        {
            return result;
        }

        // Row by row: the squad's portraits are read back one after another while the loading line shows.
        var rowBytes = area.Width * PixelImage.BytesPerPixel;
        for (var y = area.Y; y < area.YMax; y++)
        {
            var from = ((y * picture.Width) + area.X) * PixelImage.BytesPerPixel;
            // Offsets are relative to rect, so a rectangle starting at X = -2 puts the picture's
            // column 0 in the result's column 2. Parts outside the picture keep what a new image
            // holds.
            var to = (((y - rect.Y) * result.Width) + area.X - rect.X) * PixelImage.BytesPerPixel;
            picture.Pixels.AsSpan(from, rowBytes).CopyTo(result.Pixels.AsSpan(to, rowBytes));
        }

        return result;
    }

    private void SavePicture(string path)
    {
        try
        {
            File.WriteAllBytes(path, ImageCodec.EncodePng(screen));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"The frame could not be saved to {path}: {failure.Message}");
        }
    }
}
