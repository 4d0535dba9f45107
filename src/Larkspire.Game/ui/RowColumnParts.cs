using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// A list card's fixed columns: their widths shared out over the row, and the header captions above them, so the
/// rows and the captions line up from one table.
/// </summary>
internal static class RowColumnParts
{
    /// <summary>Each column's name, header key, width and centre, the width shares spread over a row of <paramref name="rowWidth"/>.</summary>
    public static IEnumerable<(string Name, string? Key, int Width, float Centre)> Cells(IReadOnlyList<(string Name, string? Key, int Width)> columns, int rowWidth)
    {
        var total = columns.Sum(column => column.Width);
        var left = -rowWidth / 2f;
        foreach (var (name, key, share) in columns)
        {
            var width = share * rowWidth / total;
            yield return (name, key, width, left + width / 2f);
            left += width;
        }
    }

    /// <summary>The captions of the columns that have a header key, at height <paramref name="y"/> of <paramref name="card"/>.</summary>
    public static void Captions(SceneObject card, IReadOnlyList<(string Name, string? Key, int Width)> columns, int rowWidth, float y)
    {
        foreach (var (name, key, width, centre) in Cells(columns, rowWidth))
        {
            if (key is not null)
            {
                MoneyScreenParts.Caption(card, name + "Header", key, UiTypeScale.Small, new Vector3(centre, y, 0), width - 8, color: UiPalette.TextSecondary);
            }
        }
    }
}
