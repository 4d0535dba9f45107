/*
 * Case change made before markup is parsed and text measured.
 */
namespace Larkspire.Ui;

public enum UiTextModifier
{
    None,
    ToUppercase,
    ToLowercase,
}
