using System.Globalization;
using com.quorvane.larkspire.util;

namespace Larkspire.MatchCalculation.Bench;

/// <summary>
/// The yardstick: the calculation's recording generator as it was when the budget was set, every draw written to
/// a text as it is made. Kept here unchanged, so the baseline stays where it was when the game's own generator gets
/// cheaper.
/// </summary>
internal sealed class BaselineRecordingGenerator : SeededRandom
{
    private readonly List<string> resultList = [];

    public BaselineRecordingGenerator(int seed) : base(seed)
    {
        resultList.Add(seed.ToString(CultureInfo.InvariantCulture));
    }

    public IReadOnlyList<string> ResultList => resultList;

    public override int Next() => Record(base.Next());

    public override int Next(int maxValue) => Record(base.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Record(base.Next(minValue, maxValue));

    public override double NextDouble()
    {
        var result = base.NextDouble();
        resultList.Add(result.ToString("G15", CultureInfo.InvariantCulture));
        return result;
    }

    public string getRandomNumbers() => resultList.Count == 0 ? "-" : string.Join(",", resultList);

    private int Record(int result)
    {
        resultList.Add(result.ToString(CultureInfo.InvariantCulture));
        return result;
    }
}
