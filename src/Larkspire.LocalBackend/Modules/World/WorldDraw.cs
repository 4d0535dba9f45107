using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>
/// A stream of draws for one purpose and index of a world: its state comes from a SHA-256 of seed, purpose and
/// index, so the same three always give the same draws on every machine and run.
/// </summary>
public sealed class WorldDraw
{
    private ulong state;

    public WorldDraw(string seed, string purpose, long index)
    {
        var text = seed + "\u001f" + purpose + "\u001f" + index.ToString(CultureInfo.InvariantCulture);
        state = BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The next 64 bits (SplitMix64).</summary>
    public ulong NextBits()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public int Next(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), "The range is empty.");
        return min + (int)(NextBits() % (ulong)(maxExclusive - min));
    }

    public int NextInt32() => unchecked((int)NextBits());

    /// <summary>A fraction from 0 up to, not including, 1.</summary>
    public double NextFraction() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];

    public List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
