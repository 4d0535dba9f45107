namespace Larkspire.Ui;

/// <summary>A TrueType font family: a regular file, optional bold and italic files, and a fallback family.</summary>
public sealed class UiFont
{
    public UiFont(string path)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
    }

    public string Path { get; }

    public string? BoldPath { get; init; }

    public string? ItalicPath { get; init; }

    public string? BoldItalicPath { get; init; }

    public UiFont? Fallback { get; init; }

    /// <summary>The shipped default: DejaVu Sans beside the executable.</summary>
    public static UiFont Default { get; } = new(System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    public string PathFor(UiFontStyle style) => style switch
    {
        UiFontStyle.Bold => BoldPath ?? Path,
        UiFontStyle.Italic => ItalicPath ?? Path,
        UiFontStyle.BoldItalic => BoldItalicPath ?? BoldPath ?? Path,
        _ => Path,
    };
}
