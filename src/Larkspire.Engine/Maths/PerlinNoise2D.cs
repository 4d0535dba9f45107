/*
 * Turns a 2D point into a repeatable smooth value. Sample finds the unit cell around the point,
 * hashes its four corners through the table, takes each corner's gradient against the offset from
 * that corner, and blends the four results. The table is filled once by the static initialiser and
 * only read afterwards. At whole-number coordinates the weighted offsets are zero, so the result
 * there is 0.5.
 */
namespace Larkspire.Engine;

/// <summary>Classic gradient noise over a fixed permutation, mapped to [0, 1].</summary>
internal static class PerlinNoise2D
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        // The mask also wraps negative cells: floor -1 becomes 255, so the pattern repeats every
        // 256 units.
        var xi = (int)((long)fx & 255);
        var yi = (int)((long)fy & 255);
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);
        var aa = Hash(xi, yi);
        var ab = Hash(xi, yi + 1);
        var ba = Hash(xi + 1, yi);
        var bb = Hash(xi + 1, yi + 1);
        var bottom = Lerp(Gradient(aa, dx, dy), Gradient(ba, dx - 1f, dy), u);
        var top = Lerp(Gradient(ab, dx, dy - 1f), Gradient(bb, dx - 1f, dy - 1f), u);
        var n = Lerp(bottom, top, v);
        return Mathf.Clamp01((n + 1f) * 0.5f);
    }

    /// <summary>
    /// Callers pass xi + 1 and yi + 1, which can reach 256; the masks bring that back to 0.
    /// </summary>
    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>
    /// Runs from 0 to 1 with zero slope at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight directions of length √2, so that the noise stays within ±1.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => x - y,
        2 => -x + y,
        3 => -x - y,
        4 => x * 1.41421356f,
        5 => -x * 1.41421356f,
        6 => y * 1.41421356f,
        _ => -y * 1.41421356f,
    };

    // A fixed shuffle, so the noise is the same on every machine and run.
    private static byte[] BuildPermutation()
    {
        var table = new byte[256];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = (byte)i;
        }
        uint state = 0x9E3779B9;
        // Swapping only keeps each value 0..255 in the table exactly once.
        for (var i = table.Length - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
