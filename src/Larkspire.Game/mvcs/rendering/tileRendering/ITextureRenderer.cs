using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>Renders a camera into a render texture.</summary>
public interface ITextureRenderer
{
    void Render();

    RenderTexture? RenderTexture { get; }

    Camera? TargetCamera { get; set; }
}
