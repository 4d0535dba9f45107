using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>
/// A generator that keeps its seed and every number it hands out. The record travels with match
/// results to the backend, so it is written in the invariant culture: no locale may change it.
/// </summary>
public class RandomWrapper : SeededRandom
{
    // A match draws a few hundred numbers. They are kept as numbers and written only when the record is read: an
    // integer is exact as a double and writes the same digits under the double's format, since it has at most ten.
    private const int ExpectedDraws = 256;

    private readonly List<double> draws = new(ExpectedDraws);

    public RandomWrapper(int seed) : base(seed)
    {
        draws.Add(seed);
    }

    /// <summary>The record so far, one text a number, written anew on every read.</summary>
    public IReadOnlyList<string> ResultList => draws.ConvertAll(Format);

    public override int Next() => Record(base.Next());

    public override int Next(int maxValue) => Record(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Record(base.Next(minValue, maxValue));

    public override double NextDouble()
    {
        var result = base.NextDouble();
        draws.Add(result);
        return result;
    }

    public string getRandomNumbers()
    {
        if (draws.Count == 0)
        {
            return "-";
        }
        var text = new StringBuilder(draws.Count * 12);
        foreach (var draw in draws)
        {
            if (text.Length > 0)
            {
                text.Append(',');
            }
            text.Append(CultureInfo.InvariantCulture, $"{draw:G15}");
        }
        return text.ToString();
    }

    // At most 15 significant digits, as peers parse the record back.
    internal static string Format(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    private int Record(int result)
    {
        draws.Add(result);
        return result;
    }
}
