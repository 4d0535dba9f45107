using System.Globalization;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>A column of a sortable list: one text per row, and the order of the rows by that column.</summary>
public abstract class RowLabelRenderer<TRow> : LabelRenderer, IRenderer<TRow?>, IComparer<TRow>
    where TRow : class
{
    private TRow? data;

    public TRow? Data
    {
        get => data;
        set
        {
            data = value;
            SetText(value is null ? string.Empty : Text(value));
        }
    }

    public abstract string Text(TRow row);

    public abstract int Compare(TRow? x, TRow? y);

    protected static string Integer(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Orders by a value of the row; a missing row comes first.</summary>
    protected static int By<TValue>(TRow? x, TRow? y, Func<TRow, TValue> value)
        where TValue : IComparable<TValue>
    {
        if (x is null || y is null)
        {
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);
        }

        return value(x).CompareTo(value(y));
    }

    /// <summary>Names in the current culture's order.</summary>
    public static int ByName(string? x, string? y) => string.Compare(x, y, StringComparison.CurrentCulture);
}
