/*
 * Extra copies behind the text: Shadow adds one, Outline two.
 */
namespace Larkspire.Ui;

public enum UiLabelEffect
{
    None,
    Shadow,
    Outline,
}
