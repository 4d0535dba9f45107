namespace Larkspire.Ui;

/// <summary>How a grid or table orders its children before placing them.</summary>
public enum UiSorting
{
    None,
    Alphabetic,
    Custom,
}
