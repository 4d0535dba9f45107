namespace Larkspire.Engine;

/// <summary>Colour formats of render textures. Every format is stored as 8-bit RGBA; the value is kept for pool matching.</summary>
public enum RenderTextureFormat
{
    Default,
    Argb32,
}
