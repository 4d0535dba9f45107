namespace Larkspire.Ui;

/// <summary>Which edge a progress bar fills from.</summary>
public enum UiFillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
