using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>Renders a camera into a texture of a fixed size, made on the first render and kept until the component goes.</summary>
public class SimpleTextureRenderer : Behaviour, ITextureRenderer
{
    public TileRenderTargetConfig targetConfig = new();

    public int textWidht = 256;

    public int texHeight = 256;

    private RenderTexture? _renderTexture;

    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>Only stored: the camera is pointed at the texture when it renders.</summary>
    public Camera? TargetCamera { get; set; }

    public virtual void Render()
    {
        if (!Exists(TargetCamera))
        {
            return;
        }

        _renderTexture ??= RenderTexture.GetTemporary(targetConfig.Descriptor with { Width = Math.Max(1, textWidht), Height = Math.Max(1, texHeight) });
        TargetCamera.TargetTexture = _renderTexture;
        TargetCamera.Render();
    }

    protected override void OnDestroy()
    {
        if (_renderTexture is null)
        {
            return;
        }

        if (Exists(TargetCamera) && TargetCamera.TargetTexture == _renderTexture)
        {
            TargetCamera.TargetTexture = null;
        }

        RenderTexture.ReleaseTemporary(_renderTexture);
        _renderTexture = null;
    }
}
