/*
 * Turns a 32-bit seed into a repeatable stream of numbers. Fill spreads the seed over the table,
 * RawSample moves two cursors round it and replaces one word a draw, and the public methods scale
 * that word to their range. Cursors and table are the whole state, so the same calls in the same
 * order give the same numbers. FirstNext repeats the first draw on the stack and has to change
 * together with RawSample and Next.
 */
namespace com.quorvane.larkspire.util;

/// <summary>
/// Knuth's subtractive generator. Match results are calculated on several devices from one seed and
/// compared, so every step here must stay bit-exact; never swap it for the platform's generator.
/// </summary>
public class SeededRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;

    private readonly int[] words = new int[56];
    private int first;
    private int second;

    public SeededRandom() : this(Environment.TickCount)
    {
    }

    public SeededRandom(int seed)
    {
        Fill(words, seed);
        first = 0;
        second = 21;
    }

    /// <summary>
    /// What <see cref="Next(int, int)"/> of a new generator with this seed returns first, without making the generator.
    /// </summary>
    public static int FirstNext(int seed, int minValue, int maxValue)
    {
        var range = (long)maxValue - minValue;
        if (minValue > maxValue || range > int.MaxValue)
        {
            // A wide range takes two draws and a reversed one throws, so both go to the full
            // generator.
            return new SeededRandom(seed).Next(minValue, maxValue);
        }
        Span<int> state = stackalloc int[56];
        Fill(state, seed);
        // The first step of the generator: the cursors move from 0 and 21 to 1 and 22.
        var result = state[1] - state[22];
        if (result == Modulus)
        {
            result--;
        }
        if (result < 0)
        {
            result += Modulus;
        }
        // Multiplies in the order Sample and Next do, since another grouping could round
        // differently.
        return (int)(result * (1.0 / Modulus) * range) + minValue;
    }

    public virtual int Next() => RawSample();

    public virtual int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        // A maxValue of 0 gives 0 but still uses up a draw.
        return (int)(Sample() * maxValue);
    }

    public virtual int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(minValue), minValue, "minValue must not be above maxValue.");
        }
        var range = (long)maxValue - minValue;
        if (range <= int.MaxValue)
        {
            return (int)(Sample() * range) + minValue;
        }
        return (int)((long)(LargeRangeSample() * range) + minValue);
    }

    public virtual double NextDouble() => Sample();

    protected virtual double Sample() => RawSample() * (1.0 / Modulus);

    private int RawSample()
    {
        if (++first >= 56)
        {
            first = 1;
        }
        if (++second >= 56)
        {
            second = 1;
        }
        var result = words[first] - words[second];
        if (result == Modulus)
        {
            // Keeps the result below int.MaxValue, so that Sample stays below 1.
            result--;
        }
        if (result < 0)
        {
            result += Modulus;
        }
        words[first] = result;
        return result;
    }

    private static void Fill(Span<int> words, int seed)
    {
        // Math.Abs throws for int.MinValue. A seed and its negative give the same stream.
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var x = SeedConstant - subtraction;
        words[55] = x;
        var y = 1;
        for (var i = 1; i < 55; i++)
        {
            // Visits each index from 1 to 54 once, in the order 21, 42, 8 and so on; index 0 stays
            // unused.
            var k = 21 * i % 55;
            words[k] = y;
            y = x - y;
            if (y < 0)
            {
                y += Modulus;
            }
            x = words[k];
        }
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i < 56; i++)
            {
                // The other index runs 31 ahead and wraps within 1 to 55: i = 1 takes 32, and i =
                // 25 takes 1, already changed in this pass.
                words[i] -= words[1 + (i + 30) % 55];
                if (words[i] < 0)
                {
                    words[i] += Modulus;
                }
            }
        }
    }

    private double LargeRangeSample()
    {
        var a = RawSample();
        // The parity of a second draw gives the sign, so a wide range moves the generator two
        // steps.
        if (RawSample() % 2 == 0)
        {
            a = -a;
        }
        // Shifts -2147483646..2147483646 to 0..4294967292, so the quotient stays below 1.
        return (a + 2147483646.0) / 4294967293.0;
    }
}
