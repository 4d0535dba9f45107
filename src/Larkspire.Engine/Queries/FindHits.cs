namespace Larkspire.Engine;

/// <summary>
/// The hits of one find, in an array sized for the expected count, so that a find with many hits allocates its
/// result once instead of growing a list and copying it.
/// </summary>
internal sealed class FindHits<T>
    where T : class
{
    private readonly bool firstOnly;
    private T[] items;
    private int count;

    public FindHits(int expected, bool firstOnly)
    {
        this.firstOnly = firstOnly;
        items = new T[Math.Max(expected, 1)];
    }

    public T? First => count == 0 ? null : items[0];

    /// <summary>Adds a hit; true when the find needs no more.</summary>
    public bool Add(T hit)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = hit;
        return firstOnly;
    }

    public T[] ToArray()
    {
        if (count == items.Length)
        {
            return items;
        }

        return items.AsSpan(0, count).ToArray();
    }
}
