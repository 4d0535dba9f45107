namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>The reversed order of another comparer.</summary>
public class InverseComparer<T> : IComparer<T>
{
    public readonly IComparer<T> comparer;

    public InverseComparer(IComparer<T> comparer)
    {
        this.comparer = comparer;
    }

    public int Compare(T? x, T? y) => comparer.Compare(y, x);
}
