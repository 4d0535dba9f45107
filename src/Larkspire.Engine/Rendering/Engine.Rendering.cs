namespace Larkspire.Engine;

public sealed partial class Engine
{
    private CameraList? cameraList;
    private RenderTexturePool? renderTexturePool;

    /// <summary>The render target that read-backs read from; null is the window.</summary>
    public RenderTexture? ActiveRenderTexture { get; set; }

    internal CameraList CameraList => cameraList ??= new CameraList(this);

    /// <summary>A clear of the window asked for outside the render phase; it happens when the next frame is drawn.</summary>
    internal Color? PendingWindowClear { get; set; }

    internal RenderTexturePool RenderTexturePool => renderTexturePool ??= new RenderTexturePool(this);

    /// <summary>The render phase between the frame's begin and present: cameras first, then direct screen draws.</summary>
    private void RenderCameras()
    {
        if (PendingWindowClear is { } colour)
        {
            PendingWindowClear = null;
            Renderer.Clear(colour);
        }

        CameraList.RenderScheduled();
        renderTexturePool?.Expire();
    }

    /// <summary>The render phase of a frame that does not draw the screen: only the cameras that draw into textures.</summary>
    private void RenderTextureCameras()
    {
        CameraList.RenderScheduled(texturesOnly: true);
        renderTexturePool?.Expire();
    }
}
