/*
 * Paints a pack pixel by pixel into a new texture on each call, so a caller that needs the picture
 * again should keep it.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui;

/// <summary>The booster packs' pictures, drawn in code: a sealed foil pack in the pack's colour with a light band across it.</summary>
public static class BoosterPackTextures
{
    public const int Width = 160;
    public const int Height = 220;

    public static Texture2D Draw(BoosterPackType type)
    {
        // Silver and any type not named here share the light grey.
        var fill = type switch
        {
            BoosterPackType.default_gold => UiPalette.Gold,
            BoosterPackType.default_black => new Color(0.12f, 0.12f, 0.14f, 1f),
            _ => new Color(0.77f, 0.79f, 0.83f, 1f),
        };
        var texture = new Texture2D(Width, Height, "BoosterPack_" + type);
        var pixels = new Color32[Width * Height];
        const int Corner = 18;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Distance past the corner circle's centre, 0 along the straight edges. At (5, 5)
                // both are 13 and 338 > 324 is outside; at (6, 6) 288 is inside.
                var dx = Math.Max(0, Math.Max(Corner - x, x - (Width - 1 - Corner)));
                var dy = Math.Max(0, Math.Max(Corner - y, y - (Height - 1 - Corner)));
                var outside = dx * dx + dy * dy > Corner * Corner;
                var band = y > Height * 0.42f && y < Height * 0.58f;
                var seal = y < 14 || y > Height - 15;
                // The first match wins: corner, band (rows 93 to 127), seal (14 rows at each end),
                // then diagonal stripes 12 pixels wide.
                pixels[y * Width + x] = outside ? new Color(0, 0, 0, 0)
                    : band ? UiPalette.TextPrimary
                    : seal ? Color.Lerp(fill, UiPalette.Bg, 0.35f)
                    : (x + y) / 12 % 2 == 0 ? fill : Color.Lerp(fill, UiPalette.TextPrimary, 0.18f);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
