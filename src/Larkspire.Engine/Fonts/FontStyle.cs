/*
 * Keys a font's faces; a style without a face falls back to Normal.
 */
namespace Larkspire.Engine;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldItalic,
}
