namespace Larkspire.Ui;

/// <summary>The first movement an item's drag must start with; any other leaves the gesture to the scroll view.</summary>
public enum UiDragRestriction
{
    None,
    Horizontal,
    Vertical,
}
