using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>
/// The four lit materials of the pack model, each with a foil texture drawn in code: diagonal sheen bands over the
/// pack's colour and a round emblem with a star in its middle. Built once per run and shared by every model.
/// </summary>
public static class BoosterPackMaterials
{
    public const int TextureWidth = 128;
    public const int TextureHeight = 176;

    // One set per engine: textures belong to the renderer of the engine that drew them.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, Dictionary<string, Material>> Sets = new();

    public static Material Silver => Get("Silver", new Color(0.78f, 0.8f, 0.85f, 1f), UiPalette.Primary);

    public static Material Gold => Get("Gold", UiPalette.Gold, new Color(0.55f, 0.36f, 0.05f, 1f));

    public static Material Black => Get("Black", new Color(0.12f, 0.12f, 0.15f, 1f), UiPalette.Gold);

    public static Material WorldCup => Get("WorldCup", new Color(0.1f, 0.42f, 0.25f, 1f), UiPalette.Gold);

    /// <summary>How many materials this engine has built: four at most, however many models are made.</summary>
    public static int BuiltCount => Sets.TryGetValue(Engine.Current, out var set) ? set.Count : 0;

    private static Material Get(string name, Color foil, Color emblem)
    {
        var set = Sets.GetOrCreateValue(Engine.Current);
        if (!set.TryGetValue(name, out var material))
        {
            material = Build(name, foil, emblem);
            set[name] = material;
        }

        return material;
    }

    /// <summary>The colour a pack type's model wears, for the flat parts drawn beside it.</summary>
    public static Color BaseColor(BoosterPackType type) => type switch
    {
        BoosterPackType.default_gold => UiPalette.Gold,
        BoosterPackType.default_black => new Color(0.12f, 0.12f, 0.15f, 1f),
        _ => new Color(0.78f, 0.8f, 0.85f, 1f),
    };

    private static Material Build(string name, Color foil, Color emblem)
    {
        var shader = Shader.Find(BuiltInShaders.LitDefault) ?? throw new InvalidOperationException("The lit shader is not registered.");
        var material = new Material(shader) { Name = "BoosterPack" + name, Color = Color.White };
        material.MainTexture = Foil(name, foil, emblem);
        material.SetFloat("_SpecScale", 0.6f);
        return material;
    }

    private static Texture2D Foil(string name, Color foil, Color emblem)
    {
        var texture = new Texture2D(TextureWidth, TextureHeight, "BoosterPackFoil" + name);
        var pixels = new Color32[TextureWidth * TextureHeight];
        var light = Color.Lerp(foil, Color.White, 0.35f);
        var dark = Color.Lerp(foil, Color.Black, 0.2f);
        const float CentreX = TextureWidth / 2f;
        const float CentreY = TextureHeight * 0.55f;
        const float Radius = TextureWidth * 0.3f;
        for (var y = 0; y < TextureHeight; y++)
        {
            for (var x = 0; x < TextureWidth; x++)
            {
                // Sheen bands across the foil, brightest in their middle.
                var band = MathF.Abs(MathF.Sin((x + y * 0.6f) * 0.07f));
                var colour = Color.Lerp(dark, light, band * band);
                var crimp = y < 10 || y >= TextureHeight - 10;
                if (crimp)
                {
                    colour = (x / 4) % 2 == 0 ? dark : Color.Lerp(dark, Color.Black, 0.25f);
                }

                var dx = x - CentreX;
                var dy = y - CentreY;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance < Radius)
                {
                    colour = distance > Radius - 5 ? emblem : ItemStarTextures.IsStar(dx / (Radius - 8), dy / (Radius - 8)) ? emblem : Color.Lerp(foil, Color.White, 0.55f);
                }

                pixels[y * TextureWidth + x] = colour;
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
