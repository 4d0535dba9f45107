/*
 * Selects whether UiGrid fills its cells by rows or columns.
 */
namespace Larkspire.Ui;

public enum UiGridArrangement
{
    Horizontal,
    Vertical,
}
