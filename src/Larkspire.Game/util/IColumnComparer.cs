namespace com.quorvane.larkspire.util;

/// <summary>A comparer whose direction can be set, swapped and reset to the first one it was given.</summary>
public interface IColumnComparer<T> : IComparer<T>
{
    void SetDirection(int direction);

    void SwapDirection();

    void ResetDirection();

    int Direction { get; }
}
