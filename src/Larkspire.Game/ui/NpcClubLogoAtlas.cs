using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The logos of computer-run clubs, drawn from the club logo shapes in club colours at start-up. A computer-run
/// club has no logo name: its logo is picked from this atlas by its name.
/// </summary>
public static class NpcClubLogoAtlas
{
    public const string Name = "NpcClubLogos";
    public const int Count = 32;

    private static readonly Color32[] ClubColours =
    [
        new(178, 34, 52, 255), new(24, 92, 168, 255), new(32, 128, 72, 255), new(232, 160, 32, 255),
        new(104, 52, 148, 255), new(20, 20, 28, 255), new(0, 140, 150, 255), new(196, 84, 24, 255),
    ];

    /// <summary>"npc_00" to "npc_31", in atlas order.</summary>
    public static IEnumerable<string> SpriteNames => Enumerable.Range(0, Count).Select(SpriteName);

    public static string SpriteName(int index) => "npc_" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        var shapes = ClubLogoAtlas.SpriteNames.ToArray();
        var builder = new UiAtlasBuilder();
        for (var i = 0; i < Count; i++)
        {
            // Stepping by 5 through the shapes and by 3 through the colours keeps neighbours unlike each other; once
            // the shapes come round again the colours shift by one, so no two logos are alike.
            var colour = ClubColours[(i * 3 + i / shapes.Length) % ClubColours.Length];
            builder.Add(SpriteName(i), Recolour(ClubLogoAtlas.Paint(shapes[i * 5 % shapes.Length]), colour));
        }

        return builder.Build(Name);
    }

    // The painted body is a dark grey and the emblem white: the body takes the club colour, the white stays.
    private static PixelImage Recolour(PixelImage image, Color32 colour) => ClubMarkerAtlas.Map(image, pixel =>
    {
        const float body = 72f;
        var light = Math.Clamp((pixel.R - body) / (255f - body), 0f, 1f);
        return new Color32(Mix(colour.R, light), Mix(colour.G, light), Mix(colour.B, light), pixel.A);
    });

    private static byte Mix(byte from, float light) => (byte)MathF.Round(from + (255 - from) * light);
}
