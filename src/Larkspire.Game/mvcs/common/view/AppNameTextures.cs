using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view;

/// <summary>The two pictures of the app name switch, drawn in code: the store build's in the primary colour, the test market's striped.</summary>
public static class AppNameTextures
{
    public const int Width = 256;
    public const int Height = 64;
    private const int StripeWidth = 16;

    public static Texture2D DrawStore() => Draw("AppNameStore", (_, _) => UiPalette.Primary);

    public static Texture2D DrawTestMarket() => Draw("AppNameTestMarket",
        (x, y) => (x + y) / StripeWidth % 2 == 0 ? UiPalette.Warning : UiPalette.Surface);

    private static Texture2D Draw(string name, Func<int, int, Color> colourAt)
    {
        var texture = new Texture2D(Width, Height, name);
        var pixels = new Color32[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                pixels[y * Width + x] = colourAt(x, y);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
