/*
 * Names the states that UiButton tints and picks sprites by.
 */
namespace Larkspire.Ui;

public enum UiButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
