using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.sponsoring.view.ui;

/// <summary>
/// The sponsors' logos, drawn in code: a disc in a colour of the sponsor's own inside a light ring, one texture
/// per sponsorship of the shipped catalogue, under the folder the list loads them from.
/// </summary>
public static class SponsorLogoTextures
{
    public const int Size = 128;

    public static readonly string[] SponsorshipIds =
        ["brightwater", "ironhill", "northgate", "goldfinch", "redmarsh", "sunpeak", "oakvale", "bluecrest", "stonebridge", "windmere"];

    public static void Register()
    {
        foreach (var id in SponsorshipIds)
        {
            Engine.Current.Resources.Register<Texture>(SponsorListElementRenderer.LogoFolder + id, () => Draw(id));
        }
    }

    public static Texture2D Draw(string sponsorshipId)
    {
        var hue = (StableHash.Of(sponsorshipId) & 0xFFFF) / 65536f;
        var fill = Color.HSVToRGB(hue, 0.65f, 0.85f);
        var texture = new Texture2D(Size, Size, "Sponsor_" + sponsorshipId);
        var pixels = new Color32[Size * Size];
        const float Centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt((x - Centre) * (x - Centre) + (y - Centre) * (y - Centre));
                pixels[y * Size + x] = distance > Centre ? new Color(0, 0, 0, 0)
                    : distance > Centre - 8 ? UiPalette.TextPrimary
                    : (x + y) / 16 % 2 == 0 ? fill : Color.Lerp(fill, UiPalette.Bg, 0.25f);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
