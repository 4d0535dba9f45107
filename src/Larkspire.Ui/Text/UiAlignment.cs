/*
 * Horizontal placement of a label's lines; Automatic follows the pivot.
 */
namespace Larkspire.Ui;

public enum UiAlignment
{
    Automatic,
    Left,
    Center,
    Right,
}
