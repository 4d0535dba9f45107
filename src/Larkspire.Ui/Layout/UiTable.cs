using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Lays its children out by the bounds of their widgets: columns as wide as their widest cell, rows as
/// high as their tallest, each cell padded on every side.
/// </summary>
public class UiTable : UiLayoutContainer
{
    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    [field: Authored]
    public int Columns { get; set; }

    [field: Authored]
    public UiTableDirection Direction { get; set; }

    [field: Authored]
    public Vector2 Padding { get; set; }

    public override void ResetPosition(List<Transform> children)
    {
        if (children.Count == 0)
        {
            return;
        }

        var perRow = Columns > 0 ? Columns : children.Count;
        var cells = children.Select(c => UiBoundsMath.WidgetBounds(c, c) ?? default).ToArray();
        var rowCount = (children.Count + perRow - 1) / perRow;
        var widths = new float[perRow];
        var heights = new float[rowCount];
        for (var i = 0; i < cells.Length; i++)
        {
            widths[i % perRow] = Math.Max(widths[i % perRow], cells[i].Width);
            heights[i / perRow] = Math.Max(heights[i / perRow], cells[i].Height);
        }

        var y = 0f;
        for (var row = 0; row < rowCount; row++)
        {
            var x = 0f;
            for (var column = 0; column < perRow && row * perRow + column < children.Count; column++)
            {
                var index = row * perRow + column;
                var child = children[index];
                var cell = cells[index];
                var left = x + Padding.X;
                var edge = Direction == UiTableDirection.Down ? -(y + Padding.Y) - cell.YMax : y + Padding.Y - cell.YMin;
                child.LocalPosition = new Vector3(left - cell.XMin, edge, child.LocalPosition.Z);
                x += widths[column] + Padding.X * 2f;
            }

            y += heights[row] + Padding.Y * 2f;
        }
    }
}
