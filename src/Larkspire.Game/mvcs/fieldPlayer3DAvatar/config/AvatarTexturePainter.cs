/*
 * Looks a texture name up in a table of painter functions, runs the painter the first time that
 * name is asked for, and hands out clones of the stored result. Most painters give the private
 * Paint overload a function from pixel position to colour. Such a function usually builds shapes
 * as distances, negative inside, lets UiShapePainter.Edge turn them into coverage, and blends
 * layers with Mix or stores the coverage as alpha. Grain comes from Noise, seeded by the texture's
 * name. The two static dictionaries are the shared state, and no call has to come first:
 * PaintInBackground merely fills the cache earlier.
 */
using System.Collections.Concurrent;
using System.Numerics;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>
/// Paints the avatar textures from shapes and seeded noise, so no artwork is shipped: faces, body skins,
/// normal maps, kit layers (white masks that the recipes tint), logos and tattoos. The same name always
/// gives the same pixels. Pictures are stored with row 0 at the bottom, so y counts up from the bottom.
/// </summary>
public static class AvatarTexturePainter
{
    /// <summary>
    /// Filled during type initialisation and only read afterwards, so threads look names up without
    /// a lock.
    /// </summary>
    private static readonly Dictionary<string, Func<string, PixelImage>> Painters = BuildTable();
    /// <summary>
    /// GetOrAdd may build several Lazy objects when threads race, but it returns the one that was
    /// stored, so a picture's painter runs once and other callers wait for it. A painter that
    /// throws has its exception kept and rethrown for that name.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<PixelImage>> Painted = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Painters.Keys;

    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>A copy of the picture, painted once per process: callers may change their copy.</summary>
    public static PixelImage Paint(string name)
    {
        // Checked before the cache is touched, so an unknown name throws and leaves no entry
        // behind.
        if (!Painters.TryGetValue(name, out var painter))
        {
            throw new KeyNotFoundException($"No avatar texture is painted under '{name}'.");
        }

        var painted = Painted.GetOrAdd(name, key => new Lazy<PixelImage>(() => painter(key))).Value;
        // The pixel array is cloned because the cached picture serves later callers too; handing
        // it out directly would let one caller's edits show up in another's texture.
        return new PixelImage(painted.Width, painted.Height, (byte[])painted.Pixels.Clone());
    }

    /// <summary>Starts painting every picture on a worker thread, for a start-up that will read the avatar content.</summary>
    public static void PaintInBackground() => _ = Task.Run(() =>
    {
        foreach (var name in Painters.Keys)
        {
            Paint(name);
        }
    });

    private static Dictionary<string, Func<string, PixelImage>> BuildTable()
    {
        var table = new Dictionary<string, Func<string, PixelImage>>(StringComparer.Ordinal);
        var skins = new (string Race, Color Skin)[]
        {
            ("white", new Color(0.94f, 0.78f, 0.68f, 1f)),
            ("asian", new Color(0.93f, 0.80f, 0.62f, 1f)),
            ("black", new Color(0.45f, 0.30f, 0.22f, 1f)),
            ("latino", new Color(0.78f, 0.58f, 0.42f, 1f)),
        };
        foreach (var (race, skin) in skins)
        {
            // The last argument scales the eye's vertical radius: 0.6 gives 3.5 * 0.6 = 2.1
            // pixels.
            table["face_" + race] = name => Face(name, skin, race == "asian" ? 0.6f : 1f);
            table["body_" + race] = name => Body(name, skin);
        }

        table["face_white_2"] = name => Face(name, new Color(0.90f, 0.72f, 0.62f, 1f), 0.8f);
        // Brightest down the middle: the cosine is 1 at x = 64, giving 1.0, and falls to 0 at both
        // sides, giving 0.75.
        table["body_shading"] = _ => Paint(128, 128, p => Grey(0.75f + 0.25f * MathF.Cos((p.X / 128f - 0.5f) * MathF.PI)));
        foreach (var (archetype, bumps) in new[] { ("athletic", 3f), ("stocky", 2f), ("lean", 5f) })
        {
            table["normal_" + archetype] = _ => NormalMap(bumps);
        }

        table["kit_base"] = name => Mask(128, 128, name, _ => 1f, 0.08f);
        // The remainder repeats every 32 pixels and the distance is negative from 8 to 24, so this
        // gives four stripes, each 16 wide. The hoops do the same along y with 14 of every 32.
        table["kit_stripes"] = name => Mask(128, 128, name, p => UiShapePainter.Edge(MathF.Abs((p.X % 32f) - 16f) - 8f), 0.05f);
        table["kit_hoops"] = name => Mask(128, 128, name, p => UiShapePainter.Edge(MathF.Abs((p.Y % 32f) - 16f) - 7f), 0.05f);
        table["kit_collar"] = name => Mask(128, 128, name,
            p => UiShapePainter.Edge(UiShapePainter.Polyline(p, 8f, new Vector2(40f, 127f), new Vector2(64f, 96f), new Vector2(88f, 127f))), 0f);
        table["kit_shading"] = _ => Paint(128, 128, p => Grey(0.8f + 0.2f * (p.Y / 128f)));
        table["shorts_base"] = name => Mask(64, 64, name, _ => 1f, 0.06f);
        table["shorts_stripe"] = name => Mask(64, 64, name, p => UiShapePainter.Edge(MathF.Abs(p.X - 6f) - 3f), 0f);
        table["socks_base"] = name => Mask(64, 64, name, _ => 1f, 0.06f);
        table["socks_band"] = name => Mask(64, 64, name, p => UiShapePainter.Edge(MathF.Abs(p.Y - 52f) - 4f), 0f);
        for (var index = 1; index <= 6; index++)
        {
            // The lambdas run after the loop has ended and a for variable is shared between them,
            // so without this copy each would see index as 7.
            var shape = index;
            table["Logo" + index] = name => Logo(name, shape, npc: true);
            table["Crest" + index] = name => Logo(name, shape, npc: false);
        }

        // The kits show the club's own logo, the very picture of the logo atlas.
        foreach (var sprite in ClubLogoAtlas.SpriteNames)
        {
            // Assigning through the indexer means a sprite name that equals an earlier key
            // replaces that painter instead of throwing.
            table[sprite] = ClubLogoAtlas.Paint;
        }

        // Taking the absolute distance less 1.5 turns the filled box into an outline 3 pixels
        // wide, and Min joins it with the bar.
        table["sponsor_larkspire"] = _ => UiShapePainter.Paint(64, 32, p => UiShapePainter.Edge(MathF.Min(
            MathF.Abs(UiShapePainter.RoundedBox(p, new Vector2(32f, 16f), new Vector2(28f, 10f), 5f)) - 1.5f,
            UiShapePainter.Segment(p, new Vector2(14f, 16f), new Vector2(50f, 16f), 4f))));
        // Polygon's result is used as coverage directly, so it skips the Edge call that the
        // distance-based shapes need.
        table["tattoo_star"] = _ => Ink(p => UiShapePainter.Polygon(p, StarPoints(new Vector2(16f, 16f), 14f, 6f, 5)));
        table["tattoo_anchor"] = _ => Ink(p => UiShapePainter.Edge(MathF.Min(
            UiShapePainter.Segment(p, new Vector2(16f, 4f), new Vector2(16f, 28f), 3f),
            UiShapePainter.Polyline(p, 3f, new Vector2(6f, 12f), new Vector2(10f, 5f), new Vector2(16f, 4f), new Vector2(22f, 5f), new Vector2(26f, 12f)))));
        // The wave's centre line runs at y = 16 + 8 * sin(x / 4), and noise varies its half
        // thickness between 2 and 4 pixels.
        table["tattoo_tribal"] = name => Ink(p => UiShapePainter.Edge(MathF.Abs(MathF.Sin(p.X / 4f) * 8f + 16f - p.Y) - 2f - 2f * Noise(name, p / 6f)));
        return table;
    }

    private static PixelImage Face(string name, Color skin, float eyeHeight)
    {
        return Paint(64, 64, p =>
        {
            var colour = Shade(skin, 0.92f + 0.08f * Noise(name, p / 5f));
            var eyeRadius = 3.5f * eyeHeight;
            var eye = MathF.Min(Ellipse(p, new Vector2(22f, 38f), new Vector2(5f, eyeRadius)), Ellipse(p, new Vector2(42f, 38f), new Vector2(5f, eyeRadius)));
            var brow = MathF.Min(UiShapePainter.Segment(p, new Vector2(16f, 46f), new Vector2(28f, 47f), 2.5f), UiShapePainter.Segment(p, new Vector2(36f, 47f), new Vector2(48f, 46f), 2.5f));
            var mouth = UiShapePainter.Polyline(p, 2.5f, new Vector2(24f, 18f), new Vector2(32f, 15f), new Vector2(40f, 18f));
            // Later layers cover earlier ones, so the pupils must come after the eye whites. Their
            // radius of 1.8 still fits the narrowest eye, 2.1.
            colour = Mix(colour, Shade(skin, 0.35f), UiShapePainter.Edge(brow));
            colour = Mix(colour, new Color(0.55f, 0.25f, 0.25f, 1f), UiShapePainter.Edge(mouth));
            colour = Mix(colour, Color.White, UiShapePainter.Edge(eye));
            colour = Mix(colour, new Color(0.15f, 0.1f, 0.08f, 1f), UiShapePainter.Edge(Ellipse(p, new Vector2(22f, 38f), new Vector2(1.8f, 1.8f))) + UiShapePainter.Edge(Ellipse(p, new Vector2(42f, 38f), new Vector2(1.8f, 1.8f))));
            return colour;
        });
    }

    private static PixelImage Body(string name, Color skin) => Paint(128, 128, p => Shade(skin, 0.9f + 0.1f * Noise(name, p / 9f)));

    private static PixelImage NormalMap(float bumps) => Paint(64, 64, p =>
    {
        // The bump value counts half waves across the picture, so 3 gives one and a half periods.
        var slopeX = MathF.Cos(p.X / 64f * bumps * MathF.PI) * 0.3f;
        var slopeY = MathF.Cos(p.Y / 64f * bumps * MathF.PI) * 0.2f;
        var normal = Vector3.Normalize(new Vector3(-slopeX, -slopeY, 1f));
        // Moves each component from -1..1 into the 0..1 colour range; a flat spot becomes (0.5,
        // 0.5, 1).
        return new Color(normal.X * 0.5f + 0.5f, normal.Y * 0.5f + 0.5f, normal.Z * 0.5f + 0.5f, 1f);
    });

    // A white mask whose alpha is the coverage; fabric noise darkens it slightly.
    private static PixelImage Mask(int width, int height, string name, Func<Vector2, float> coverage, float fabric) => Paint(width, height, p =>
    {
        var grey = 1f - fabric * Noise(name, p / 3f);
        return new Color(grey, grey, grey, Math.Clamp(coverage(p), 0f, 1f));
    });

    private static PixelImage Logo(string name, int shape, bool npc)
    {
        var palette = new[]
        {
            new Color(0.80f, 0.12f, 0.15f, 1f), new Color(0.10f, 0.30f, 0.70f, 1f), new Color(0.10f, 0.55f, 0.25f, 1f),
            new Color(0.95f, 0.70f, 0.10f, 1f), new Color(0.45f, 0.15f, 0.55f, 1f), new Color(0.10f, 0.10f, 0.12f, 1f),
        };
        // The shift by half the palette gives a Logo and a Crest of the same number different
        // fields: shape 1 takes entry 0 or entry 3.
        var field = palette[(shape - 1 + (npc ? 0 : 3)) % palette.Length];
        var centre = new Vector2(32f, 32f);
        return Paint(64, 64, p =>
        {
            // Even shapes are discs. Odd ones are boxes that narrow below y = 30, where the added
            // term grows towards the bottom: at y = 20 it adds 6 to the distance, pulling the
            // sides in.
            var outline = shape % 2 == 0
                ? Ellipse(p, centre, new Vector2(28f, 28f))
                : UiShapePainter.RoundedBox(p, new Vector2(32f, 36f), new Vector2(24f, 24f), shape * 2f) + MathF.Max(0f, 30f - p.Y) * 0.6f;
            // Yields a distance in each case, so the star's coverage is turned into -1 inside and
            // 1 outside to suit the Edge call below.
            var emblem = (shape % 3) switch
            {
                0 => UiShapePainter.Polygon(p, StarPoints(centre, 14f, 6f, 5)) > 0.5f ? -1f : 1f,
                1 => UiShapePainter.Segment(p, new Vector2(20f, 20f), new Vector2(44f, 48f), 7f),
                _ => MathF.Abs(p.X - 32f) - 5f,
            };
            var inside = UiShapePainter.Edge(outline);
            // Covers distances from -3.5 to -0.5, a band 3 pixels wide just inside the outline.
            var rim = UiShapePainter.Edge(MathF.Abs(outline + 2f) - 1.5f);
            var colour = Mix(field, Color.White, UiShapePainter.Edge(emblem) * inside);
            colour = Mix(colour, new Color(0.95f, 0.95f, 0.9f, 1f), rim);
            // Set last because Mix also blends alpha, and the layers above are all opaque.
            colour.A = inside;
            return colour;
        });
    }

    private static PixelImage Ink(Func<Vector2, float> coverage) => Paint(32, 32, p =>
        new Color(0.12f, 0.16f, 0.25f, 0.85f * Math.Clamp(coverage(p), 0f, 1f)));

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int tips) =>
        [.. Enumerable.Range(0, tips * 2).Select(i =>
        {
            // Starts at a quarter turn so the first tip points up. Five tips give ten points 36
            // degrees apart, alternating outer and inner radius.
            var angle = MathF.PI / 2f + i * MathF.PI / tips;
            var radius = i % 2 == 0 ? outer : inner;
            return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        })];

    private static PixelImage Paint(int width, int height, Func<Vector2, Color> colour)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Samples at the pixel's centre, so shapes placed on whole coordinates, such as x
                // = 32 of 64, come out symmetrical.
                image.SetPixel(x, y, colour(new Vector2(x + 0.5f, y + 0.5f)));
            }
        }

        return image;
    }

    /// <summary>
    /// Exact for circles and an approximation otherwise: 0 on the rim and minus the smaller radius
    /// at the centre. Both radii must be above zero.
    /// </summary>
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) => ((p - centre) / radii).Length() * MathF.Min(radii.X, radii.Y) - MathF.Min(radii.X, radii.Y);

    private static Color Grey(float value) => new(value, value, value, 1f);

    private static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    private static Color Mix(Color from, Color to, float t)
    {
        // Clamping lets callers pass summed coverages, as Face does for its two pupils.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }

    // Value noise in 0..1 on a lattice hashed with the texture's name, smoothly interpolated.
    private static float Noise(string name, Vector2 p)
    {
        var seed = (uint)StableHash.Of(name);
        var cell = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - cell;
        // Smoothstep weights, 0.25 becoming about 0.16, have zero slope at cell borders, which
        // hides the lattice's seams.
        var u = f * f * (new Vector2(3f) - 2f * f);
        var x = (int)cell.X;
        var y = (int)cell.Y;
        var a = Lattice(seed, x, y);
        var b = Lattice(seed, x + 1, y);
        var c = Lattice(seed, x, y + 1);
        var d = Lattice(seed, x + 1, y + 1);
        // Bilinear blend of the four corners, expanded: weights (0, 0) give a and (1, 1) give d.
        return a + (b - a) * u.X + (c - a) * u.Y + (a - b - c + d) * u.X * u.Y;
    }

    private static float Lattice(uint seed, int x, int y)
    {
        // Relies on wrapping uint arithmetic. Changing any constant or shift here alters every
        // picture that uses noise.
        var h = seed ^ (uint)x * 0x27d4eb2du ^ (uint)y * 0x165667b1u;
        h ^= h >> 15;
        h *= 0x2c1b3c6du;
        h ^= h >> 12;
        h *= 0x297a2d39u;
        h ^= h >> 15;
        // Keeps 24 bits, which a float holds exactly, so the result spans 0 to 1 with both ends
        // included.
        return (h & 0xFFFFFF) / 16777215f;
    }
}
