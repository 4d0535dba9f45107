namespace Larkspire.Ui;

/// <summary>The axes a scroll view moves along; the names are part of the interface.</summary>
public enum UiScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
    Custom,
}
