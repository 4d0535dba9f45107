using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Developer;

/// <summary>
/// What tests and the developer menu may do to a backend in developer mode: force an outage, move the clock
/// (the offset is kept across restarts) and push any message to an online account. Every action runs on the
/// backend's executor, in order with the requests; in inline mode it takes effect at the next run.
/// </summary>
public sealed class DeveloperTools
{
    public const string ClockOffsetKey = "developerClockOffsetMs";

    private readonly BackendHost host;
    private readonly OffsetBackendClock clock;
    private readonly OutageSwitch outage;

    internal DeveloperTools(BackendHost host, OffsetBackendClock clock, OutageSwitch outage)
    {
        this.host = host;
        this.clock = clock;
        this.outage = outage;
    }

    public bool OutageActive => outage.Active;

    public long ClockOffsetMs => clock.OffsetMs;

    /// <summary>On: every connection is dropped and new ones are refused until it is switched off again.</summary>
    public void SetOutage(bool active) => host.Post(() =>
    {
        outage.Active = active;
        if (active)
            host.DropAllConnections();
    });

    public void SetClockOffset(long offsetMs) => host.Post(() => StoreOffset(offsetMs));

    public void AdvanceClock(long deltaMs) => host.Post(() => StoreOffset(clock.OffsetMs + deltaMs));

    /// <summary>Ends the running season at once: its turn runs as the next due job, with everything a season's end does.</summary>
    public void EndSeason() => host.Post(() =>
    {
        using var transaction = host.Store.Begin();
        if (!SeasonChanges.ScheduleNow(transaction, host.Jobs, clock.NowMs))
        {
            host.Log.Log("There is no world whose season could end.");
            return;
        }

        transaction.Commit();
        host.Log.Log("The running season ends now.");
    });

    /// <summary>Pushes a script message to the account if it is online; the payload, when given, must be a JSON object.</summary>
    public void InjectPush(string accountId, string code, string? payloadJson = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(code);
        if (payloadJson is not null && BackendJson.TryParse(payloadJson, out var error) is null)
            throw new ArgumentException($"A pushed payload must be a JSON object: {error}", nameof(payloadJson));
        host.Post(() =>
        {
            var outbox = new PushOutbox();
            outbox.QueueScript(accountId, code, payloadJson);
            host.Pushes.Flush(outbox);
        });
    }

    internal static long ReadOffset(WorldStore store, StoreTransaction transaction) =>
        store.ReadMeta(transaction, ClockOffsetKey) is { } text
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offset) ? offset : 0;

    private void StoreOffset(long offsetMs)
    {
        using (var transaction = host.Store.Begin())
        {
            host.Store.WriteMeta(transaction, ClockOffsetKey, offsetMs.ToString(CultureInfo.InvariantCulture));
            transaction.Commit();
        }
        clock.OffsetMs = offsetMs;
        host.Log.Log($"The developer clock offset is now {offsetMs} ms.");
    }
}
