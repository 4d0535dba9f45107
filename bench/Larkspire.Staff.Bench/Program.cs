using System.Diagnostics;
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Staff;

namespace Larkspire.Staff.Bench;

/// <summary>
/// Measures the backend's check of one hired daily offer when the account's zone is unknown: the day's offers are
/// generated again for every offset from −12:00 to +14:00 in quarter hours. The offer sought is one no run holds, so
/// every sample pays the whole sweep: an analyst's code (the last category drawn) that no pool can give. Budget: 1 % of a 33 ms frame on one core.
/// </summary>
internal static class Program
{
    private const double BudgetMs = 0.33;

    private static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        var catalogue = StaffCatalogue.Parse(Shipped(StaffCatalogue.StaffProperty), Shipped(StaffCatalogue.PerksProperty), Shipped(StaffCatalogue.PoolsProperty));
        var now = 1_772_366_400_000L;
        var samples = new List<double>();
        var batch = 50;
        for (var round = 0; round < (quick ? 40 : 100); round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                if (StaffDailyOffers.Find(catalogue, null, "analysisBasicunderdogBoostElite", null, now + i) is not null)
                    throw new InvalidOperationException("The sought offer was found.");
            }
            watch.Stop();
            // The first rounds warm the compiler's later tiers.
            if (round >= 20)
                samples.Add(watch.Elapsed.TotalMilliseconds / batch);
        }
        samples.Sort();
        var median = samples[samples.Count / 2];
        var within = median < BudgetMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"daily offer check over {StaffModule.Offsets.Count} offsets: median {median:0.000} ms, fastest {samples[0]:0.000} ms, slowest {samples[^1]:0.000} ms, budget {BudgetMs} ms: {(within ? "ok" : "MISSED")}"));
        return within ? 0 : 1;
    }

    private static BackendData Shipped(string shortCode) =>
        BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", shortCode + ".json")));
}
