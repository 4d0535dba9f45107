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
    // Nearly all are integers, so they are kept as such, and the rare fraction beside them with its place.
    private const int ExpectedDraws = 256;

    // A match draws some ten to twenty-five fractions.
    private const int ExpectedFractions = 24;

    private readonly List<int> integers = new(ExpectedDraws);
    private List<(int At, double Value)>? fractions;

    public RandomWrapper(int seed) : base(seed)
    {
        integers.Add(seed);
    }

    /// <summary>The record so far, one text a number, written anew on every read.</summary>
    public IReadOnlyList<string> ResultList
    {
        get
        {
            var texts = new List<string>(Count);
            foreach (var draw in Draws())
            {
                texts.Add(Format(draw));
            }
            return texts;
        }
    }

    private int Count => integers.Count + (fractions?.Count ?? 0);

    public override int Next() => Record(base.Next());

    public override int Next(int maxValue) => Record(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Record(base.Next(minValue, maxValue));

    public override double NextDouble()
    {
        var result = base.NextDouble();
        (fractions ??= new(ExpectedFractions)).Add((Count, result));
        return result;
    }

    public string getRandomNumbers()
    {
        if (Count == 0)
        {
            return "-";
        }
        var text = new StringBuilder(Count * 12);
        foreach (var draw in Draws())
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
        integers.Add(result);
        return result;
    }

    // Every draw in the order drawn, each integer as the double it is written as.
    private IEnumerable<double> Draws()
    {
        var fraction = 0;
        var integer = 0;
        for (var at = 0; at < Count; at++)
        {
            if (fractions is not null && fraction < fractions.Count && fractions[fraction].At == at)
            {
                yield return fractions[fraction++].Value;
            }
            else
            {
                yield return integers[integer++];
            }
        }
    }
}
