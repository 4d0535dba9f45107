/*
 * Decides whether text yields to the widget or the reverse.
 */
namespace Larkspire.Ui;

public enum UiOverflow
{
    ShrinkContent,
    ClampContent,
    ResizeFreely,
    ResizeHeight,
}
