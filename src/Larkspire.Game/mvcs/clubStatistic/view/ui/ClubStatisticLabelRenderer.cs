using System.Globalization;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>A column of the club statistics list: one text per row, and the order of the rows by that column.</summary>
public abstract class ClubStatisticLabelRenderer : LabelRenderer, IRenderer<ClubStatisticVO?>, IComparer<ClubStatisticVO>
{
    private ClubStatisticVO? data;

    public ClubStatisticVO? Data
    {
        get => data;
        set
        {
            data = value;
            SetText(value is null ? string.Empty : Text(value));
        }
    }

    public abstract string Text(ClubStatisticVO row);

    public abstract int Compare(ClubStatisticVO? x, ClubStatisticVO? y);

    protected static string Integer(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Orders by a value of the row; a missing row comes first.</summary>
    protected static int By<TValue>(ClubStatisticVO? x, ClubStatisticVO? y, Func<ClubStatisticVO, TValue> value)
        where TValue : IComparable<TValue>
    {
        if (x is null || y is null)
        {
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);
        }

        return value(x).CompareTo(value(y));
    }

    /// <summary>Club names in the current culture's order.</summary>
    public static int ByName(string? x, string? y) => string.Compare(x, y, StringComparison.CurrentCulture);
}
