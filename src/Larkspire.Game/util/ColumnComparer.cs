using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Compares two rows by the first <typeparamref name="T"/> found on each, in a direction that can be swapped.</summary>
public class ColumnComparer<T> : IColumnComparer<Transform>
    where T : Component, IComparable<T>
{
    public const int SORT_ASC = 1;
    public const int SORT_DESC = -1;

    private int direction;
    private int initialDirection;

    // Ascending counts as the first direction given, so a reset never leaves a direction of 0 that orders nothing.
    public ColumnComparer()
        : this(SORT_ASC)
    {
    }

    public ColumnComparer(int direction)
    {
        SetDirection(direction);
    }

    public int Direction => direction;

    public void SetDirection(int newDirection)
    {
        if (newDirection is not (SORT_ASC or SORT_DESC))
        {
            throw new ArgumentOutOfRangeException("Invalid direction: " + newDirection);
        }

        direction = newDirection;
        if (initialDirection == 0)
        {
            initialDirection = newDirection;
        }
    }

    public void SwapDirection() => direction = -direction;

    public void ResetDirection() => direction = initialDirection;

    /// <summary>Rows without the component, or missing rows, compare as equal.</summary>
    public int Compare(Transform? x, Transform? y)
    {
        var a = EngineObject.Exists(x) ? x.SceneObject.GetComponentInChildren<T>(true) : null;
        if (!EngineObject.Exists(y))
        {
            return 0;
        }

        var b = y.SceneObject.GetComponentInChildren<T>(true);
        return a == null || b == null ? 0 : a.CompareTo(b) * direction;
    }
}
