namespace com.quorvane.larkspire.util.Extensions;

public static class ArrayExtension
{
    /// <summary>Fisher–Yates from the end, in place; without a generator a clock-seeded one is used.</summary>
    public static void Shuffle<T>(this T[]? sequence, SeededRandom? rng = null)
    {
        if (sequence is null)
        {
            return;
        }
        ListExtension.Shuffle(sequence, rng);
    }
}
