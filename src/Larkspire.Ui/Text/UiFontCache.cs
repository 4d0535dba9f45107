using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The engine fonts of the toolkit's font families, loaded once per file.</summary>
public sealed class UiFontCache
{
    private readonly Dictionary<string, Font> fonts = [];

    public Font For(UiFont family)
    {
        if (fonts.TryGetValue(family.Path, out var font))
        {
            return font;
        }

        var files = new Dictionary<FontStyle, string> { [FontStyle.Normal] = family.Path };
        font = Font.Load(Path.GetFileNameWithoutExtension(family.Path), files);
        fonts[family.Path] = font;
        return font;
    }
}
