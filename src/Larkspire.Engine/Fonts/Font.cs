namespace Larkspire.Engine;

/// <summary>
/// A TTF font in up to four styles (a missing style falls back to normal), answering per codepoint, pixel
/// size and style: advance, glyph box, atlas texture and UVs; per size: line height, ascent and descent.
/// Glyphs are drawn on request into one atlas per size and style; when an atlas is redrawn with more glyphs
/// the font raises <see cref="TextureRebuilt"/> so users refresh their UVs. A codepoint the font lacks gets
/// the fallback glyph and one warning. Headless engines use fixed metrics (see <see cref="CreateFixed"/>).
/// </summary>
public sealed class Font
{
    public const int FallbackCodepoint = '?';

    // Latin-1, Latin Extended-A, typographic punctuation, the euro sign and the arrows the game shows.
    private static readonly int[] BaseCodepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        .. Enumerable.Range(0x2190, 4),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
    ];

    private readonly Dictionary<FontStyle, StyleFace> styles;
    private readonly HashSet<int> warned = [];

    private Font(string name, Dictionary<FontStyle, IGlyphSource> sources)
    {
        Name = name;
        styles = sources.ToDictionary(pair => pair.Key, pair => new StyleFace(pair.Value));
    }

    public string Name { get; }

    /// <summary>The size a font size of 0 stands for.</summary>
    public int DefaultSize { get; init; } = 32;

    /// <summary>Raised after an atlas was redrawn; glyph UVs taken before it are stale.</summary>
    public event Action<Font>? TextureRebuilt;

    /// <summary>
    /// Loads the font from TTF files by style (normal required). In a headless engine the font keeps the
    /// fixed metrics, so that layout does not depend on the machine; the files must still be readable.
    /// </summary>
    public static Font Load(string name, IReadOnlyDictionary<FontStyle, string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (!files.ContainsKey(FontStyle.Normal))
        {
            throw new ArgumentException("A font needs its normal style.", nameof(files));
        }

        var headless = Engine.CurrentOrNull?.Mode != EngineMode.Window;
        var sources = new Dictionary<FontStyle, IGlyphSource>();
        foreach (var (style, path) in files)
        {
            var bytes = File.ReadAllBytes(path);
            var face = TrueTypeFace.TryRead(bytes) ?? throw new InvalidDataException($"'{path}' is not a TrueType font.");
            sources[style] = headless ? new FixedGlyphSource(face) : new TrueTypeGlyphSource(bytes, face);
        }

        return new Font(name, sources);
    }

    /// <summary>Loads a font with only its normal style.</summary>
    public static Font Load(string path) =>
        Load(Path.GetFileNameWithoutExtension(path), new Dictionary<FontStyle, string> { [FontStyle.Normal] = path });

    /// <summary>A font with the fixed headless metrics and no file.</summary>
    public static Font CreateFixed(string name) =>
        new(name, new Dictionary<FontStyle, IGlyphSource> { [FontStyle.Normal] = new FixedGlyphSource() });

    public FontLineMetrics GetLineMetrics(int size, FontStyle style = FontStyle.Normal) => Face(style).Source.LineMetrics(Size(size));

    /// <summary>True when the font has a glyph of its own for the codepoint.</summary>
    public bool HasCharacter(int codepoint, FontStyle style = FontStyle.Normal) => Face(style).Source.HasGlyph(codepoint);

    /// <summary>Makes sure the glyphs of the text exist at that size; may redraw the atlas.</summary>
    public void RequestCharacters(string text, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(text);
        var face = Face(style);
        var atlas = face.AtlasOf(Size(size));
        var missing = false;
        foreach (var rune in text.EnumerateRunes())
        {
            missing |= !IsLayoutOnly(rune.Value) && !atlas.Glyphs.ContainsKey(Usable(face, rune.Value));
        }

        if (!missing)
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsLayoutOnly(rune.Value))
            {
                face.Extra.Add(Usable(face, rune.Value));
            }
        }

        face.Redraw(atlas);
        TextureRebuilt?.Invoke(this);
    }

    /// <summary>The glyph for the codepoint (the fallback glyph when the font lacks it), drawing it when needed.</summary>
    public Glyph GetGlyph(int codepoint, int size = 0, FontStyle style = FontStyle.Normal)
    {
        var face = Face(style);
        var pixels = Size(size);
        var usable = Usable(face, codepoint);
        var atlas = face.AtlasOf(pixels);
        if (!atlas.Glyphs.TryGetValue(usable, out var glyph))
        {
            RequestCharacters(char.ConvertFromUtf32(usable), pixels, style);
            if (!atlas.Glyphs.TryGetValue(usable, out glyph))
            {
                // Even the fallback could not be drawn: an empty glyph keeps layout going.
                glyph = new Glyph(codepoint, 0f, default, default, atlas.Texture);
            }
        }

        return glyph with { Codepoint = codepoint };
    }

    /// <summary>The advance of a text on one line, for wrapping.</summary>
    public float MeasureWidth(string text, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(text);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += GetGlyph(rune.Value, size, style).Advance;
        }

        return width;
    }

    /// <summary>The atlas texture of a size and style.</summary>
    public Texture2D GetAtlas(int size = 0, FontStyle style = FontStyle.Normal) => Face(style).AtlasOf(Size(size)).Texture;

    // Line breaks and tabs are laid out, never drawn: they need no glyph and no warning.
    private static bool IsLayoutOnly(int codepoint) => codepoint is '\n' or '\r' or '\t';

    private int Size(int size) => size > 0 ? size : DefaultSize;

    private StyleFace Face(FontStyle style) => styles.GetValueOrDefault(style) ?? styles[FontStyle.Normal];

    private int Usable(StyleFace face, int codepoint)
    {
        if (face.Source.HasGlyph(codepoint))
        {
            return codepoint;
        }

        if (warned.Add(codepoint))
        {
            Log.Warning($"Font '{Name}' has no glyph for U+{codepoint:X4}; it shows '{(char)FallbackCodepoint}' instead.");
        }

        return FallbackCodepoint;
    }

    private sealed class StyleFace(IGlyphSource source)
    {
        private readonly Dictionary<int, SizeAtlas> atlases = [];

        public IGlyphSource Source { get; } = source;

        public HashSet<int> Extra { get; } = [];

        public SizeAtlas AtlasOf(int size)
        {
            if (!atlases.TryGetValue(size, out var atlas))
            {
                atlas = new SizeAtlas(size, new Texture2D(1, 1, $"Font Atlas {size}"));
                atlases[size] = atlas;
                Redraw(atlas);
            }

            return atlas;
        }

        public void Redraw(SizeAtlas atlas)
        {
            var codepoints = BaseCodepoints.Where(Source.HasGlyph).Concat(Extra).Append(FallbackCodepoint).Distinct().ToArray();
            atlas.Glyphs = Source.Rasterise(atlas.Size, codepoints, atlas.Texture);
        }
    }

    private sealed class SizeAtlas(int size, Texture2D texture)
    {
        public int Size { get; } = size;

        public Texture2D Texture { get; } = texture;

        public Dictionary<int, Glyph> Glyphs { get; set; } = [];
    }
}
