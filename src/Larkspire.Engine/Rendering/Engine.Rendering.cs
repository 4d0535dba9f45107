namespace Larkspire.Engine;

public sealed partial class Engine
{
    private CameraList? cameraList;
    private RenderTexturePool? renderTexturePool;

    /// <summary>The render target that read-backs read from; null is the window.</summary>
    public RenderTexture? ActiveRenderTexture { get; set; }

    internal CameraList CameraList => cameraList ??= new CameraList(this);

    internal RenderTexturePool RenderTexturePool => renderTexturePool ??= new RenderTexturePool(this);

    /// <summary>The render phase between the frame's begin and present: cameras first, then direct screen draws.</summary>
    private void RenderCameras()
    {
        CameraList.RenderScheduled();
        renderTexturePool?.Expire();
    }
}
