using com.quorvane.larkspire.util;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// The weighted choice over one perk list, built once: the alias tables of the shared weighted choice, laid out by
/// the same steps, and a pick that takes the same one or two draws from the generator. The device builds the same
/// tables for every pick; the backend's check of a hire sweeps many days and cannot afford to.
/// </summary>
public sealed class StaffPerkSampler
{
    private readonly string?[] perks;
    private readonly long[] probabilities;
    private readonly int[] aliases;
    private readonly long sum;
    private readonly bool even;

    public StaffPerkSampler(IReadOnlyList<StaffPoolRecord.Entry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (entries.Count == 0)
            throw new ArgumentException("Probability vector must be nonempty.", nameof(entries));
        var count = entries.Count;
        perks = entries.Select(entry => entry.PerkId).ToArray();
        probabilities = new long[count];
        aliases = new int[count];
        var scaled = entries.Select(entry => (long)entry.Weight).ToArray();
        var smallest = long.MaxValue;
        var largest = long.MinValue;
        foreach (var value in scaled)
        {
            if (value < 0)
                throw new ArgumentException("probability distribution contains a negative probability.");
            sum += value;
            smallest = Math.Min(smallest, value);
            largest = Math.Max(largest, value);
        }
        if (smallest == largest)
        {
            even = true;
            return;
        }
        var small = new List<int>();
        var large = new List<int>();
        for (var i = 0; i < count; i++)
        {
            scaled[i] *= count;
            (scaled[i] < sum ? small : large).Add(i);
        }
        while (small.Count > 0 && large.Count > 0)
        {
            var less = Pop(small);
            var more = Pop(large);
            probabilities[less] = scaled[less];
            aliases[less] = more;
            scaled[more] = scaled[more] + scaled[less] - sum;
            (scaled[more] < sum ? small : large).Add(more);
        }
        foreach (var index in large.Concat(small))
            probabilities[index] = sum;
    }

    public string? Next(SeededRandom rng)
    {
        var column = rng.Next(perks.Length);
        if (!even)
        {
            long coin = rng.Next(unchecked((int)sum));
            if (coin >= probabilities[column])
                column = aliases[column];
        }
        return perks[column];
    }

    private static int Pop(List<int> stack)
    {
        var last = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return last;
    }
}
