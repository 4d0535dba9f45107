using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Analytics;

/// <summary>
/// Sums the localisation key counts that sampled devices report: one document per key, owned by no account. A repeat
/// of a request is answered from the reply archive, so a retried report is counted once.
/// </summary>
public sealed class LocalizationUsageModule : IBackendModule
{
    public const int MaxKeyLength = 128;
    public const int MaxKeysPerReport = 5000;

    public static readonly DocumentCollection<LocalizationUsageRecord> Usage = new("localizationUsage");

    public string Name => "LocalizationUsage";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Usage);
        registry.Event("updateLocalizationUsageStatistics", Update);
    }

    private static void Update(RequestContext context)
    {
        var stats = context.Attributes.Object("stats");
        if (stats.Count > MaxKeysPerReport)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("stats"));
        var counts = new AttributeReader(stats);
        // Everything is checked before anything is added: a bad entry refuses the whole report.
        var report = new List<(string Key, long Count)>(stats.Count);
        foreach (var key in stats.Keys)
        {
            if (key.Length is 0 or > MaxKeyLength)
                throw new RequestRefusal(BackendErrors.InvalidAttribute("stats"));
            var count = counts.Number(key);
            if (count < 0)
                throw new RequestRefusal(BackendErrors.InvalidAttribute("stats"));
            report.Add((key, count));
        }

        foreach (var (key, count) in report)
        {
            if (count == 0)
                continue;
            var record = context.Transaction.Get(Usage, key) ?? new LocalizationUsageRecord();
            record.Count = record.Count > long.MaxValue - count ? long.MaxValue : record.Count + count;
            context.Transaction.Put(Usage, key, null, record);
        }
    }
}
