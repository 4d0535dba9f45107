using Larkspire.Engine;

/// <summary>Draws the tone-mapping pass of <see cref="Tonemapper"/> settings from a source texture into a destination.</summary>
public sealed class TonemapperRenderer
{
    private static readonly int BlendId = Shader.PropertyToId(TonemapperShader.BlendProperty);
    private static readonly int ExposureId = Shader.PropertyToId(TonemapperShader.ExposureProperty);

    private Material? sheet;

    /// <summary>The material the pass draws with, made on first use.</summary>
    public Material Sheet => sheet ??= new Material(TonemapperShader.Get()) { Name = "Tonemapper" };

    public void Render(Tonemapper settings, Texture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var material = Sheet;
        material.SetFloat(BlendId, settings.blend);
        material.SetFloat(ExposureId, settings.exposure);
        Graphics.Blit(source, destination, material);
    }
}
