using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Places its children in cells of a fixed size, row by row (or column by column), the whole block of
/// cells aligned to the pivot.
/// </summary>
public class UiGrid : UiLayoutContainer
{
    [field: Authored]
    public UiGridArrangement Arrangement { get; set; }

    [field: Authored]
    public float CellWidth { get; set; } = 200f;

    [field: Authored]
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per line; 0 is unlimited.</summary>
    [field: Authored]
    public int MaxPerLine { get; set; }

    [field: Authored]
    public UiPivot Pivot { get; set; } = UiPivot.TopLeft;

    public override void ResetPosition(List<Transform> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var perLine = MaxPerLine > 0 ? MaxPerLine : count;
        var lines = (count + perLine - 1) / perLine;
        var across = Math.Min(count, perLine);
        var (columns, rows) = Arrangement == UiGridArrangement.Horizontal ? (across, lines) : (lines, across);
        var pivot = UiPivots.Offset(Pivot);
        var shift = new Vector2(-pivot.X * (columns - 1) * CellWidth, (1f - pivot.Y) * (rows - 1) * CellHeight);
        for (var i = 0; i < count; i++)
        {
            var (column, row) = Arrangement == UiGridArrangement.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            var child = children[i];
            child.LocalPosition = new Vector3(column * CellWidth + shift.X, -row * CellHeight + shift.Y, child.LocalPosition.Z);
        }
    }
}
