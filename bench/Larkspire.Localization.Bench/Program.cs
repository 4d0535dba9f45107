using System.Diagnostics;
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Localization.Bench;

/// <summary>
/// Times table lookups with the usage counting off and on, over the same keys. Exits with 1 when counting costs more
/// than 1.2 times the plain lookup or allocates more than it for keys already counted.
/// </summary>
internal static class Program
{
    private const int Keys = 2_000;
    private const int Lookups = 2_000_000;
    private const int Rounds = 7;
    private const double Budget = 1.2;

    private static int Main()
    {
#if DEBUG
        Console.WriteLine("Warning: a Debug build; figures are meant for -c Release.");
#endif
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var table = new StringBuilder("KEY,English\n");
        var keys = Enumerable.Range(0, Keys).Select(i => "bench_key_" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        foreach (var key in keys)
        {
            table.Append(key).Append(",Text of ").Append(key).Append('\n');
        }

        com.quorvane.larkspire.util.Localization.LoadCSV(Encoding.UTF8.GetBytes(table.ToString()), false);
        Run(keys, false);
        com.quorvane.larkspire.util.Localization.collectUsageStatistics = true;
        Run(keys, true);

        var off = new List<double>();
        var on = new List<double>();
        long allocated = 0;
        for (var round = 0; round < Rounds; round++)
        {
            com.quorvane.larkspire.util.Localization.collectUsageStatistics = false;
            var plain = Run(keys, false);
            off.Add(plain.Ns);
            com.quorvane.larkspire.util.Localization.collectUsageStatistics = true;
            var counted = Run(keys, true);
            on.Add(counted.Ns);
            allocated = Math.Max(allocated, counted.Bytes - plain.Bytes);
        }

        var offMedian = Median(off);
        var onMedian = Median(on);
        var ratio = onMedian / offMedian;
        var holds = ratio <= Budget && allocated == 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"lookup: {offMedian:0.0} ns counting off, {onMedian:0.0} ns counting on ({ratio:0.00}x, budget {Budget}x); {allocated} bytes more allocated by counting known keys: {(holds ? "holds" : "MISSED")}"));
        return holds ? 0 : 1;
    }

    private static (double Ns, long Bytes) Run(string[] keys, bool counting)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var length = 0;
        for (var i = 0; i < Lookups; i++)
        {
            length += com.quorvane.larkspire.util.Localization.Get(keys[i % keys.Length])!.Length;
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        GC.KeepAlive(length);
        GC.KeepAlive(counting);
        return (watch.Elapsed.TotalMilliseconds * 1_000_000 / Lookups, bytes);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
