namespace Larkspire.Ui;

/// <summary>Whether a table's rows run down or up from its origin.</summary>
public enum UiTableDirection
{
    Down,
    Up,
}
