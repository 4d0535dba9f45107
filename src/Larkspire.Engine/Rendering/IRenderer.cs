using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// What the engine draws through. Positions are screen pixels from the bottom-left corner, y up;
/// colours are linear RGBA from 0 to 1. Implementations convert at their own boundary.
/// </summary>
public interface IRenderer : IDisposable
{
    /// <summary>The size of the picture in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Starts a frame; the picture starts black.</summary>
    void BeginFrame();

    void Clear(Vector4 colour);

    /// <summary>Loads a TrueType font; a missing or unreadable file logs an error and gives the built-in font.</summary>
    RenderFont LoadFont(string path, int baseSize);

    Vector2 MeasureText(RenderFont font, string text, float fontSize);

    /// <summary>Draws one line of text whose box has its bottom-left corner at <paramref name="position"/>.</summary>
    void DrawText(RenderFont font, string text, Vector2 position, float fontSize, Vector4 colour);

    /// <summary>Asks for the current frame to be saved as a PNG file when it is presented.</summary>
    void CaptureFrame(string path);

    /// <summary>True while a capture asked for waits for its frame's present.</summary>
    bool HasPendingCapture { get; }

    /// <summary>Presents the frame.</summary>
    void EndFrame();

    /// <summary>True when the shader compiled for this renderer.</summary>
    bool IsSupported(Shader shader);

    /// <summary>Makes the storage of a render texture; false when it could not be made.</summary>
    bool CreateRenderTarget(RenderTexture texture);

    /// <summary>Frees whatever this renderer holds for the texture; nothing when it holds nothing.</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>Reads pixels of a render texture (null: the window's current picture), bottom row first.</summary>
    PixelImage ReadPixels(RenderTexture? source, PixelRect rect);

    /// <summary>
    /// Reads pixels straight into <paramref name="destination"/> at (<paramref name="destX"/>, <paramref name="destY"/>),
    /// so a read-back into a texture needs no picture of its own in between.
    /// </summary>
    void ReadPixels(RenderTexture? source, PixelRect rect, PixelImage destination, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var read = ReadPixels(source, rect);
        destination.CopyFrom(read.Pixels, read.Width, read.Height, topFirst: false, new PixelRect(0, 0, rect.Width, rect.Height), destX, destY);
    }

    /// <summary>
    /// Copies a render texture's pixels into a texture of the same size on the graphics side, leaving them there
    /// until code reads the texture (<see cref="ReadTexture"/>); false, and nothing changed, when this renderer
    /// cannot, so the caller reads the pixels back instead.
    /// </summary>
    bool CopyTexture(RenderTexture source, Texture2D destination) => false;

    /// <summary>Reads the pixels of a texture that exist only on the graphics side (after <see cref="CopyTexture"/>) into its picture.</summary>
    void ReadTexture(Texture2D texture, PixelImage destination)
    {
    }

    /// <summary>Clears a whole render texture now, outside any pass.</summary>
    void ClearTarget(RenderTexture target, bool colour, bool depth, Vector4 colourValue);

    /// <summary>Starts drawing into a target (null: the window) within a viewport in the target's pixels.</summary>
    void BeginPass(RenderPassInfo pass);

    /// <summary>Clears the pass's viewport: colour, depth or both.</summary>
    void ClearPass(bool colour, bool depth, Vector4 colourValue);

    /// <summary>Draws one sub-mesh with a material; the matrices map it into the pass's clip space.</summary>
    void DrawMesh(in MeshDraw draw);

    /// <summary>Limits the following draws to a rectangle of the target's pixels; null lifts the limit.</summary>
    void SetScissor(PixelRect? rect);

    void EndPass();
}
