/*
 * Names the kinds of input; UiInput.CurrentScheme answers Mouse.
 */
namespace Larkspire.Ui;

public enum UiInputScheme
{
    Touch,
    Mouse,
    Controller,
}
