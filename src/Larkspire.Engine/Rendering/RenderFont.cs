namespace Larkspire.Engine;

/// <summary>A font loaded by a renderer; it lives as long as the renderer that loaded it.</summary>
public sealed class RenderFont
{
    internal RenderFont(string name, int baseSize, object? native = null)
    {
        Name = name;
        BaseSize = baseSize;
        Native = native;
    }

    public string Name { get; }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    internal object? Native { get; }
}
