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

    /// <summary>Sprites of a page by their rectangles, the mask kept with the page.</summary>
    public static Sprite[] Slice(Texture page, Texture? mask, IEnumerable<(string Name, Rect Rect)> frames)
    {
        if (mask is not null)
        {
            Masks.AddOrUpdate(page, mask);
        }

        return [.. frames.Select(frame => Sprite.Create(page, frame.Rect, new Vector2(0.5f, 0f), PixelsPerUnit, frame.Name))];
    }

    private static Sprite[] Read(string folder, string name)
    {
        var pagePath = Path.Combine(folder, name + ".png");
        var listPath = Path.Combine(folder, name + ".sprites");
        if (!File.Exists(pagePath) || !File.Exists(listPath))
        {
            GameLog.Warning("The figure atlas \"" + name + "\" is missing in " + folder + ".");
            return [];
        }

        var page = new Texture2D(1, 1, name);
        if (!page.LoadImage(File.ReadAllBytes(pagePath)))
        {
            GameLog.Warning("The figure atlas \"" + name + "\" cannot be read.");
            return [];
        }

        Texture2D? mask = null;
        var maskPath = Path.Combine(folder, name + "_mask.png");
        if (File.Exists(maskPath))
        {
            mask = new Texture2D(1, 1, name + "_mask");
            if (!mask.LoadImage(File.ReadAllBytes(maskPath)))
            {
                mask = null;
            }
        }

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
