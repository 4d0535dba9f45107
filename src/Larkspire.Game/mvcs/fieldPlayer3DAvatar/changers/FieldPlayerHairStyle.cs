using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>The meshes of one hair or beard style and the brightest value it shows.</summary>
[Authored]
public sealed class FieldPlayerHairStyle
{
    public List<SkinnedMeshRenderer?> Renderers = [];

    public float maxColorValue = 1f;

    public void SetEnabled(bool enabled)
    {
        foreach (var renderer in Renderers)
        {
            if (EngineObject.Exists(renderer))
            {
                renderer.Enabled = enabled;
            }
        }
    }

    /// <summary>The colour, dimmed to <see cref="maxColorValue"/> with its hue and saturation kept.</summary>
    public void SetColor(Color color)
    {
        Color.RGBToHSV(color, out var h, out var s, out var v);
        var shown = v > maxColorValue && v > 0f ? Color.HSVToRGB(h, s, maxColorValue) : color;
        foreach (var renderer in Renderers)
        {
            if (EngineObject.Exists(renderer) && renderer.Material is { } material)
            {
                material.Color = shown;
            }
        }
    }
}
