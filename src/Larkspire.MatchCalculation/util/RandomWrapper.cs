using System.Globalization;

namespace com.quorvane.larkspire.util;

/// <summary>
/// A generator that keeps its seed and every number it hands out. The record travels with match
/// results to the backend, so it is written in the invariant culture: no locale may change it.
/// </summary>
public class RandomWrapper : SeededRandom
{
    private readonly List<string> resultList = [];

    public RandomWrapper(int seed) : base(seed)
    {
        resultList.Add(Format(seed));
    }

    public IReadOnlyList<string> ResultList => resultList;

    public override int Next() => Record(base.Next());

    public override int Next(int maxValue) => Record(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Record(base.Next(minValue, maxValue));

    public override double NextDouble()
    {
        var result = base.NextDouble();
        resultList.Add(Format(result));
        return result;
    }

    public string getRandomNumbers() => resultList.Count == 0 ? "-" : string.Join(",", resultList);

    internal static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    // At most 15 significant digits, as peers parse the record back.
    internal static string Format(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    private int Record(int result)
    {
        resultList.Add(Format(result));
        return result;
    }
}
