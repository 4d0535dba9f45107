/*
 * Sends localisation usage reports from two logged-in devices to an inline backend host and then
 * reads the counts straight from the store. Report sends a raw JSON object of key counts under a
 * request id the test chooses, and Totals looks up the named keys in a transaction of its own. The
 * tests cover adding up, repeated request ids and both sides of the limits on key length and keys
 * per report.
 */
using System.Text;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Analytics;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Analytics;

/// <summary>Localisation key counts: summed per key over reports, a retried report counted once, bad reports refused whole.</summary>
/// <summary>Run on each store by <see cref="LocalizationUsageModuleOnSqliteTests"/> and <see cref="LocalizationUsageModuleOnPostgresTests"/>.</summary>
public abstract class LocalizationUsageModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;

    protected LocalizationUsageModuleTests(StoreKind kind)
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            new LocalizationUsageModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // A second account, so that sums over several senders can be told apart from retries of
        // one sender.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ReportsOfSeveralDevicesAddUpPerKeyAndARetriedReportCountsOnce()
    {
        Assert.Null(Report(client, "r1", """{"home_title": 3, "it's \"quoted\"; DROP TABLE x": 1, "zero": 0}""").ErrorsJson);
        // The same request id from the same client makes this a retry: it is answered without an
        // error but adds nothing.
        Assert.Null(Report(client, "r1", """{"home_title": 3, "it's \"quoted\"; DROP TABLE x": 1, "zero": 0}""").ErrorsJson);
        // This client also uses "r1", yet its report counts, so a request id marks a retry only
        // within one sender.
        Assert.Null(Report(other, "r1", """{"home_title": 2}""").ErrorsJson);

        // home_title is 3 + 2 = 5, with the retry left out. The key holding quotes and SQL text
        // comes back unchanged, and "zero" is missing because a count of 0 leaves no record.
        Assert.Equal(new Dictionary<string, long> { ["home_title"] = 5, ["it's \"quoted\"; DROP TABLE x"] = 1 },
            Totals("home_title", "it's \"quoted\"; DROP TABLE x", "zero"));
    }

    // A report that breaks a rule is refused whole: nothing of it is counted.
    [SkippableTheory]
    [InlineData("negative", """{"ok": 1, "bad": -1}""")]
    [InlineData("fraction", """{"ok": 1, "bad": 1.5}""")]
    [InlineData("text", """{"ok": 1, "bad": "many"}""")]
    [InlineData("long key", null)]
    [InlineData("too many keys", "")]
    public void AReportBreakingARuleIsRefusedWhole(string rule, string? stats)
    {
        // The two oversized reports are built here because attribute arguments cannot call such
        // code. Both go one past the module's own constant, so they follow it when the limit
        // changes.
        stats = stats switch
        {
            null => "{\"ok\": 1, \"" + new string('k', LocalizationUsageModule.MaxKeyLength + 1) + "\": 1}",
            "" => "{" + string.Join(",", Enumerable.Range(0, LocalizationUsageModule.MaxKeysPerReport + 1).Select(i => $"\"k{i}\": 1")) + "}",
            _ => stats,
        };

        var reply = Report(client, "bad", stats);

        Assert.True(reply.ErrorsJson is not null, rule);
        // "ok" stands before the bad key and "k0" opens the overfull report, so a module that
        // counted while still checking would leave one of them behind.
        Assert.Empty(Totals("ok", "k0"));
    }

    [SkippableFact]
    public void AKeyOfTheLongestLengthAndAFullReportAreCounted()
    {
        var longest = new string('k', LocalizationUsageModule.MaxKeyLength);
        var full = new StringBuilder("{\"" + longest + "\": 2");
        // The longest key plus k1 to k(Max - 1) makes exactly MaxKeysPerReport keys, the largest
        // report still accepted.
        foreach (var i in Enumerable.Range(1, LocalizationUsageModule.MaxKeysPerReport - 1))
        {
            full.Append(",\"k").Append(i).Append("\": 1");
        }

        Assert.Null(Report(client, "full", full.Append('}').ToString()).ErrorsJson);

        // The last key appended; finding it shows that the report was not cut short.
        var last = "k" + (LocalizationUsageModule.MaxKeysPerReport - 1);
        Assert.Equal(new Dictionary<string, long> { [longest] = 2, [last] = 1 }, Totals(longest, last));
    }

    /// <summary>
    /// The stats go into the request unescaped, which lets a test send values of the wrong type.
    /// The caller picks the request id so that it can repeat one.
    /// </summary>
    private static Outbound Report(TestClient who, string requestId, string stats) =>
        who.Event(requestId, "updateLocalizationUsageStatistics", "\"stats\":" + stats);

    /// <summary>
    /// Keys without a record are left out of the result, so a test can tell "never stored" from a
    /// stored count.
    /// </summary>
    private Dictionary<string, long> Totals(params string[] keys)
    {
        using var transaction = host.Store.Begin();
        return keys.Select(key => (key, record: transaction.Get(LocalizationUsageModule.Usage, key)))
            .Where(entry => entry.record is not null)
            .ToDictionary(entry => entry.key, entry => entry.record!.Count);
    }
}
