using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>
/// The item icons of the shipped catalogue, drawn in code at start-up under the item icon folder (the tactic skills
/// draw their own): a badge for skills and boosts, a tile for vanity items, a tall shirt for jerseys. The registry
/// makes each path's texture once and keeps it.
/// </summary>
public static class InventoryItemTextures
{
    public const int Size = 96;

    public static readonly string[] SkillIcons =
        ["strength_boost", "experience_boost", "strength_boost_silver", "experience_boost_silver", "playstyle_modifier_4", "playstyle_modifier_6", "potential_increase", "trait_leader", "trait_teamplayer", "side_position", "legend"];

    public static readonly string[] VanityIcons =
    [
        "vanity_beard_1", "vanity_beard_2", "vanity_beard_3", "vanity_beard_5",
        "vanity_color_claret_blue", "vanity_color_green_black", "vanity_color_navy_gold", "vanity_color_red_white", "vanity_color_sky_navy",
        "vanity_hair_1", "vanity_hair_4", "vanity_hair_7", "vanity_hair_9", "vanity_hair_10", "vanity_hair_11", "vanity_hair_12", "vanity_hair_13", "vanity_hair_17",
        "vanity_look_captain", "vanity_look_keeper", "vanity_look_winter",
        "vanity_tattoo_anchor", "vanity_tattoo_star", "vanity_tattoo_tribal",
    ];

    public static readonly string[] JerseyIcons =
        ["vanity_jersey_kit1", "vanity_jersey_kit2", "vanity_jersey_kit3", "vanity_jersey_kit4", "vanity_jersey_kit5", "vanity_jersey_kit6", "vanity_jersey_kit7", "vanity_jersey_kit8"];

    public const int StadiumParts = 3;

    /// <summary>The skins of the shipped building catalogue; their pictures sit right under the item folder.</summary>
    public static readonly string[] SkinPictures = ["STADIUM_SKIN_BOWL", "STADIUM_SKIN_CLASSIC", "STADIUM_SKIN_ARENA"];

    /// <summary>Every path registered, under the item icon folder.</summary>
    public static IEnumerable<string> Paths =>
        SkillIcons.Select(name => AbstractInventoryItemIconRenderer.SKILLS_FOLDER + name)
            .Concat(VanityIcons.Concat(JerseyIcons).Select(name => AbstractInventoryItemIconRenderer.VANITY_FOLDER + name))
            .Concat(Enumerable.Range(1, StadiumParts).Select(part => AbstractInventoryItemIconRenderer.STADIUM_PART + part))
            .Append(AbstractInventoryItemIconRenderer.FIELD_PLAYER_ICON);

    private static Texture2D? clubColorMask;

    /// <summary>
    /// The club-colour mask: a rounded tile whose upper-left half weighs the primary colour (red channel) and the
    /// lower-right half the secondary (green channel), with a dark rim; made once.
    /// </summary>
    public static Texture2D ClubColorMask()
    {
        if (clubColorMask is not null && EngineObject.Exists(clubColorMask))
        {
            return clubColorMask;
        }

        var image = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = RoundedBox(p, new Vector2(Size / 2f), new Vector2(Size / 2f - 3f), 14f);
                var inner = Edge(d + 6f);
                var primary = x + (Size - y) < Size ? 1f : 0f;
                image.SetPixel(x, y, new Color32(
                    (byte)MathF.Round(inner * primary * 255f),
                    (byte)MathF.Round(inner * (1f - primary) * 255f),
                    0,
                    (byte)MathF.Round(Edge(d) * 255f)));
            }
        }

        return clubColorMask = new Texture2D(image, "ClubColorMask");
    }

    public static void Register()
    {
        foreach (var path in Paths)
        {
            Engine.Current.Resources.Register<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + path, () => Draw(path));
        }

        foreach (var skin in SkinPictures)
        {
            Engine.Current.Resources.Register<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + skin, () => DrawSkin(skin));
        }
    }

    /// <summary>The picture of one path under the item icon folder.</summary>
    public static Texture2D Draw(string path)
    {
        var name = path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..];
        var hue = (StableHash.Of(name) & 0xFFFF) / 65536f;
        var fill = (Color32)Color.HSVToRGB(hue, 0.55f, 0.75f);
        var rim = (Color32)UiPalette.TextPrimary;
        var jersey = JerseyIcons.Contains(name);
        var width = Size;
        var height = jersey ? Size * 2 : Size;
        Func<Vector2, float> outline = path.StartsWith(AbstractInventoryItemIconRenderer.SKILLS_FOLDER, StringComparison.Ordinal)
            ? p => Vector2.Distance(p, new Vector2(Size / 2f)) - (Size / 2f - 2f)
            : jersey
                ? Shirt
                : p => RoundedBox(p, new Vector2(Size / 2f), new Vector2(Size / 2f - 3f), 14f);
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = outline(new Vector2(x + 0.5f, y + 0.5f));
                var colour = Mix(rim, fill, Edge(d + 6f));
                colour.A = (byte)MathF.Round(Edge(d) * 255f);
                image.SetPixel(x, y, colour);
            }
        }

        return new Texture2D(image, "Item_" + name);
    }

    /// <summary>A skin's picture: a stadium bowl seen from the side in the skin's own colour, under a sky.</summary>
    public static Texture2D DrawSkin(string skin)
    {
        const int width = 320;
        const int height = 180;
        var hue = (StableHash.Of(skin) & 0xFFFF) / 65536f;
        var stands = (Color32)Color.HSVToRGB(hue, 0.5f, 0.7f);
        var roof = (Color32)Color.HSVToRGB(hue, 0.3f, 0.9f);
        var sky = new Color32(44, 62, 96, 255);
        var lawn = new Color32(52, 132, 72, 255);
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var bowl = RoundedBox(p, new Vector2(width / 2f, 70f), new Vector2(130f, 40f), 36f);
                var top = RoundedBox(p, new Vector2(width / 2f, 112f), new Vector2(120f, 6f), 6f);
                var colour = y < 30 ? lawn : sky;
                colour = Mix(colour, stands, Edge(bowl));
                colour = Mix(colour, roof, Edge(top));
                image.SetPixel(x, y, colour);
            }
        }

        return new Texture2D(image, "Skin_" + skin);
    }

    // A shirt standing in the tall icon: body, shoulders and sleeves; y grows upwards.
    private static float Shirt(Vector2 p)
    {
        var body = RoundedBox(p, new Vector2(Size / 2f, Size * 0.85f), new Vector2(28f, 62f), 8f);
        var sleeves = Segment(p, new Vector2(10f, Size * 1.35f), new Vector2(Size - 10f, Size * 1.35f), 22f);
        return MathF.Min(body, sleeves);
    }

    private static Color32 Mix(Color32 from, Color32 to, float t) => new(
        (byte)MathF.Round(from.R + (to.R - from.R) * t),
        (byte)MathF.Round(from.G + (to.G - from.G) * t),
        (byte)MathF.Round(from.B + (to.B - from.B) * t),
        255);
}
