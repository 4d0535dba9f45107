using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Named sprites packed into one picture; names are exact and case-sensitive, the list keeps insertion order. Clones
/// of a component that lists atlases share them.
/// </summary>
[SharedAsset]
public sealed class UiAtlas
{
    private readonly List<UiSpriteData> sprites;
    private readonly Dictionary<string, UiSpriteData> byName;

    public UiAtlas(string name, PixelImage? image, int width, int height, IEnumerable<UiSpriteData> sprites)
    {
        Name = name;
        Image = image;
        Width = width;
        Height = height;
        this.sprites = sprites.ToList();
        byName = [];
        foreach (var sprite in this.sprites)
        {
            byName.TryAdd(sprite.Name, sprite);
        }
    }

    public string Name { get; }

    /// <summary>The packed picture; a renderer makes its texture from it.</summary>
    public PixelImage? Image { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<UiSpriteData> Sprites => sprites;

    public UiSpriteData? GetSprite(string? name) => name is not null && byName.TryGetValue(name, out var sprite) ? sprite : null;

    public bool Contains(string? name) => GetSprite(name) is not null;
}
