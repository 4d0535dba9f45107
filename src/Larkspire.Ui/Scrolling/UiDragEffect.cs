namespace Larkspire.Ui;

/// <summary>What a scroll view does after a drag is released.</summary>
public enum UiDragEffect
{
    None,
    Momentum,
    MomentumAndSpring,
}
