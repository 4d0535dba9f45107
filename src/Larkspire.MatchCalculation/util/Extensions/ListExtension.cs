namespace com.quorvane.larkspire.util.Extensions;

public static class ListExtension
{
    /// <summary>
    /// Fisher–Yates from the end, in place: for n from the length down to 2 swap n − 1 with a draw below n. The
    /// array and the list form give the same order for the same generator.
    /// </summary>
    public static void Shuffle<T>(this IList<T>? sequence, SeededRandom? rng = null)
    {
        if (sequence is null || sequence.Count < 2)
        {
            return;
        }
        rng ??= new SeededRandom();
        for (var n = sequence.Count; n > 1; n--)
        {
            var j = rng.Next(n);
            (sequence[n - 1], sequence[j]) = (sequence[j], sequence[n - 1]);
        }
    }

    public static void AddIfNotNull<T>(this List<T>? list, T? elem)
    {
        if (list is null || elem is null)
        {
            return;
        }
        list.Add(elem);
    }
}
