/*
 * Collects named pictures and packs them into one atlas picture. Add queues each picture with its
 * border insets, and Build sorts them by height, places them on shelves, then copies them into a
 * power-of-two image and returns a UiAtlas. Build only reads the queue, so every Add that should
 * count has to come before it.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Packs named pictures into one atlas of at most 2048 × 2048 with 2-pixel padding, the edge pixels
/// repeated into the padding so filtering does not bleed. The same inputs give the same rectangles.
/// </summary>
public sealed class UiAtlasBuilder
{
    public const int MaxSize = 2048;
    public const int Padding = 2;

    private readonly List<(string Name, PixelImage Image, int Left, int Right, int Bottom, int Top)> entries = [];

    public UiAtlasBuilder Add(string name, PixelImage image, int borderLeft = 0, int borderRight = 0, int borderBottom = 0, int borderTop = 0)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(image);
        // Build keys its placements by name, so a repeated name would overwrite the first
        // picture's place.
        if (entries.Any(e => e.Name == name))
        {
            throw new ArgumentException($"The atlas already has a sprite named '{name}'.", nameof(name));
        }

        entries.Add((name, image, borderLeft, borderRight, borderBottom, borderTop));
        return this;
    }

    /// <summary>Shelf packing, tallest first; a picture that does not fit is left out with an error in the log.</summary>
    public UiAtlas Build(string atlasName)
    {
        var placed = new Dictionary<string, (int X, int Y)>();
        // Equal heights keep the order they were added in, which makes the layout repeatable.
        var order = entries.Select((e, i) => (e, i)).OrderByDescending(p => p.e.Image.Height).ThenBy(p => p.i).Select(p => p.e).ToList();
        int x = Padding, y = Padding, shelf = 0, usedWidth = 0, usedHeight = 0;
        foreach (var entry in order)
        {
            var w = entry.Image.Width;
            var h = entry.Image.Height;
            // Starts a new shelf below the tallest picture of the current one. At x = 2 a width of
            // 2044 still fits, since 2 + 2044 + 2 = 2048.
            if (x + w + Padding > MaxSize)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            if (w + 2 * Padding > MaxSize || y + h + Padding > MaxSize)
            {
                Log.Error($"The sprite '{entry.Name}' ({w} × {h}) does not fit into the atlas '{atlasName}'; it is left out.");
                continue;
            }

            placed[entry.Name] = (x, y);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
            // x already includes the gap after the picture: a single 64 × 64 picture gives 68 both
            // ways, so the atlas becomes 128 × 128.
            usedWidth = Math.Max(usedWidth, x);
            usedHeight = Math.Max(usedHeight, y + h + Padding);
        }

        // With nothing placed, the size falls back to 1 × 1.
        var width = PowerOfTwo(Math.Max(usedWidth, 1));
        var height = PowerOfTwo(Math.Max(usedHeight, 1));
        var image = new PixelImage(width, height);
        var sprites = new List<UiSpriteData>();
        // Walks the added order, not the packing order, so the atlas lists its sprites as they
        // were added.
        foreach (var entry in entries)
        {
            if (!placed.TryGetValue(entry.Name, out var at))
            {
                continue;
            }

            Blit(image, entry.Image, at.X, at.Y);
            sprites.Add(new UiSpriteData(entry.Name, at.X, at.Y, entry.Image.Width, entry.Image.Height)
            {
                BorderLeft = entry.Left,
                BorderRight = entry.Right,
                BorderBottom = entry.Bottom,
                BorderTop = entry.Top,
            });
        }

        return new UiAtlas(atlasName, image, width, height, sprites);
    }

    private static int PowerOfTwo(int value)
    {
        var size = 1;
        while (size < value)
        {
            size *= 2;
        }

        return Math.Min(size, MaxSize);
    }

    // Atlas places count rows from the top; pictures store rows from the bottom. Padding repeats the nearest edge.
    private static void Blit(PixelImage target, PixelImage source, int left, int top)
    {
        // Runs one pixel past each side. Neighbours are two pixels apart, so each fills its own
        // half of the gap.
        for (var sy = -1; sy <= source.Height; sy++)
        {
            for (var sx = -1; sx <= source.Width; sx++)
            {
                var tx = left + sx;
                var ty = top + sy;
                if (tx < 0 || ty < 0 || tx >= target.Width || ty >= target.Height)
                {
                    continue;
                }

                // Clamping makes the outer ring read the nearest edge pixel. For a 4-row picture
                // at top 2 in a 128-row atlas, sy = 0 reads row 3 and writes row 125.
                var fromTop = Math.Clamp(sy, 0, source.Height - 1);
                var pixel = source.GetPixel(Math.Clamp(sx, 0, source.Width - 1), source.Height - 1 - fromTop);
                target.SetPixel(tx, target.Height - 1 - ty, pixel);
            }
        }
    }
}
