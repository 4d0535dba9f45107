/*
 * Selects which of a family's files UiFont.PathFor returns.
 */
namespace Larkspire.Ui;

public enum UiFontStyle
{
    Normal,
    Bold,
    Italic,
    BoldItalic,
}
