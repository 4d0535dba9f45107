using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>A comparer in a fixed direction: descending swaps the arguments, anything else keeps them.</summary>
public class DirectionalComparer<T> : IComparer<T>
{
    public readonly IComparer<T> comparer;
    public readonly SortOrder sortOrder;

    public DirectionalComparer(IComparer<T> comparer, SortOrder sortOrder)
    {
        this.comparer = comparer;
        this.sortOrder = sortOrder;
    }

    public DirectionalComparer(IComparer<T> comparer)
        : this(comparer, SortOrder.ASC)
    {
    }

    public int Compare(T? x, T? y) => sortOrder == SortOrder.DESC ? comparer.Compare(y, x) : comparer.Compare(x, y);
}
