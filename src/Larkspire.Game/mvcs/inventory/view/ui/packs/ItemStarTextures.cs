/*
 * Register hands the engine's resources a drawing callback per star count, and Draw paints the
 * badge pixel by pixel, asking IsStar which points to fill. The badges share one size, so longer
 * rows get smaller stars.
 */
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.packs;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>The 3D stars badges "ClubStar1" to "ClubStar10": that many gold stars in a row, drawn in code.</summary>
public static class ItemStarTextures
{
    public const int StarSize = 32;
    public const int MaxStars = 10;

    public static void Register()
    {
        for (var stars = 1; stars <= MaxStars; stars++)
        {
            // The callbacks would otherwise share the loop variable, which stands at 11 after the
            // loop.
            var count = stars;
            Engine.Current.Resources.Register<Texture>(InventoryItem3DStarsRenderer.PathFor(count), () => Draw(count));
        }
    }

    public static Texture2D Draw(int stars)
    {
        var width = StarSize * MaxStars / 2;
        var texture = new Texture2D(width, StarSize, "ClubStar" + stars);
        var pixels = new Color32[width * StarSize];
        // The width is 160, so five stars keep 32 pixels each and seven get 22, starting at 3; Max
        // avoids dividing by zero.
        var size = Math.Min(StarSize, width / Math.Max(1, stars));
        var left = (width - size * stars) / 2;
        for (var y = 0; y < StarSize; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var slot = (x - left) / size;
                // Integer division rounds towards zero, so pixels just left of the row also give
                // slot 0.
                var inside = x >= left && slot < stars;
                var cx = (x - left - slot * size - size / 2f) / (size / 2f);
                var cy = (y - StarSize / 2f) / (size / 2f);
                pixels[y * width + x] = inside && IsStar(cx, cy) ? UiPalette.Gold : new Color(0f, 0f, 0f, 0f);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // A five-pointed star of radius 1 around the origin, point up.
    public static bool IsStar(float x, float y)
    {
        var radius = MathF.Sqrt(x * x + y * y);
        if (radius > 1f)
        {
            return false;
        }

        var sector = MathF.Tau / 5f;
        var angle = MathF.Atan2(x, y);
        // This is 1 at a point and 0 midway between two; the second modulo brings negative angles
        // into range.
        var local = MathF.Abs((((angle % sector) + sector) % sector) - sector / 2f) / (sector / 2f);
        // Between two points the outline comes in to 0.4 of the radius.
        return radius <= 0.4f + 0.6f * local * local;
    }
}
