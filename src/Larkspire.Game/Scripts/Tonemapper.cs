using Larkspire.Engine;

/// <summary>
/// Tone mapping of the camera on its object, run after the camera has rendered into its render texture: the picture
/// is copied aside, then mapped back into the texture by <see cref="TonemapperRenderer"/>. A camera drawing to the
/// window is left as it is. Disabled, the picture stays untouched.
/// </summary>
public class Tonemapper : Behaviour
{
    public float blend = 0.5f;

    public float exposure = 0.5f;

    private readonly TonemapperRenderer renderer = new();
    private Material? copy;

    public TonemapperRenderer Renderer => renderer;

    public void OnPostRender()
    {
        if (!IsActiveAndEnabled || GetComponent<Camera>()?.TargetTexture is not { } target || !Exists(target))
        {
            return;
        }

        // A pass cannot read the texture it draws into, so the source is a copy; the pass with blend 0 copies exactly.
        var source = RenderTexture.GetTemporary(new RenderTextureDescriptor(target.Width, target.Height, target.ColorFormat, 0));
        try
        {
            copy ??= new Material(TonemapperShader.Get()) { Name = "Tonemapper Copy" };
            copy.SetFloat(TonemapperShader.BlendProperty, 0f);
            Graphics.Blit(target, source, copy);
            renderer.Render(this, source, target);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(source);
        }
    }
}
