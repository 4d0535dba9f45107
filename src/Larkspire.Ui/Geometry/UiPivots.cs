using System.Numerics;

namespace Larkspire.Ui;

public static class UiPivots
{
    /// <summary>(px, py): 0, 0.5, 1 for left, centre, right and for bottom, centre, top. Unknown values count as the centre.</summary>
    public static Vector2 Offset(UiPivot pivot) => pivot switch
    {
        UiPivot.TopLeft => new(0f, 1f),
        UiPivot.Top => new(0.5f, 1f),
        UiPivot.TopRight => new(1f, 1f),
        UiPivot.Left => new(0f, 0.5f),
        UiPivot.Right => new(1f, 0.5f),
        UiPivot.BottomLeft => new(0f, 0f),
        UiPivot.Bottom => new(0.5f, 0f),
        UiPivot.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
