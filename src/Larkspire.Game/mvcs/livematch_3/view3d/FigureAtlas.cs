using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// The figures' sprite atlases as the generator writes them under assets/livematch/figures: a page "NAME.png",
/// its jersey mask "NAME_mask.png" and its sprite list "NAME.sprites" (one "name x y width height" a line, in
/// pixels from the bottom left). Each sprite stands on its bottom centre.
/// </summary>
public static class FigureAtlas
{
    public const string RunWalk = "RunWalk";
    public const string StrikeTackle = "StrikeTackle";
    public const float PixelsPerUnit = 160f;

    private static readonly ConditionalWeakTable<Texture, Texture> Masks = new();
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Sprite[]> Loaded = [];
    private static readonly ConcurrentDictionary<string, Lazy<PixelImage?>> Decoded = new(StringComparer.Ordinal);

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "livematch", "figures");

    /// <summary>The jersey mask of a page, or none.</summary>
    public static Texture? MaskOf(Texture page) => Masks.TryGetValue(page, out var mask) ? mask : null;

    /// <summary>The sprites of an atlas, read once; none when its files are missing or unreadable.</summary>
    public static Sprite[] Load(string name) => Load(Folder, name);

    public static Sprite[] Load(string folder, string name)
    {
        lock (Gate)
        {
            var key = Path.Combine(folder, name);
            if (Loaded.TryGetValue(key, out var cached))
            {
                return cached;
            }

            var sprites = Read(folder, name);
            Loaded[key] = sprites;
            return sprites;
        }
    }

    /// <summary>
    /// Starts decoding the shipped atlases' pictures on a worker thread, for a start-up whose home screen builds the
    /// city's pitch: its first frame then only wraps them.
    /// </summary>
    public static void DecodeInBackground() => _ = Task.Run(() =>
    {
        foreach (var name in new[] { RunWalk, StrikeTackle })
        {
            Picture(Path.Combine(Folder, name + ".png"));
            Picture(Path.Combine(Folder, name + "_mask.png"));
        }
    });

    /// <summary>Sprites of a page by their rectangles, the mask kept with the page.</summary>
    public static Sprite[] Slice(Texture page, Texture? mask, IEnumerable<(string Name, Rect Rect)> frames)
    {
        if (mask is not null)
        {
            Masks.AddOrUpdate(page, mask);
        }

        return [.. frames.Select(frame => Sprite.Create(page, frame.Rect, new Vector2(0.5f, 0f), PixelsPerUnit, frame.Name))];
    }

    // A picture file decoded once, or none when it is missing or unreadable.
    private static PixelImage? Picture(string path) => Decoded.GetOrAdd(path, file => new Lazy<PixelImage?>(() =>
        File.Exists(file) && ImageCodec.TryDecode(File.ReadAllBytes(file), out var image) ? image : null)).Value;

    private static Sprite[] Read(string folder, string name)
    {
        var pagePath = Path.Combine(folder, name + ".png");
        var listPath = Path.Combine(folder, name + ".sprites");
        if (!File.Exists(pagePath) || !File.Exists(listPath))
        {
            GameLog.Warning("The figure atlas \"" + name + "\" is missing in " + folder + ".");
            return [];
        }

        if (Picture(pagePath) is not { } picture)
        {
            GameLog.Warning("The figure atlas \"" + name + "\" cannot be read.");
            return [];
        }

        var page = new Texture2D(picture, name);
        var maskPath = Path.Combine(folder, name + "_mask.png");
        var mask = File.Exists(maskPath) && Picture(maskPath) is { } maskPicture ? new Texture2D(maskPicture, name + "_mask") : null;

        var frames = new List<(string, Rect)>();
        foreach (var line in File.ReadLines(listPath))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var numbers = new float[4];
            if (parts.Length != 5 || !parts.Skip(1).Select((part, i) => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])).All(ok => ok))
            {
                GameLog.Warning("The figure atlas \"" + name + "\" has an unreadable line: " + line);
                continue;
            }

            var rect = new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
            if (rect.Width > 0 && rect.Height > 0 && rect.XMin >= 0 && rect.YMin >= 0 && rect.XMax <= page.Width && rect.YMax <= page.Height)
            {
                frames.Add((parts[0], rect));
            }
        }

        return Slice(page, mask, frames);
    }
}
