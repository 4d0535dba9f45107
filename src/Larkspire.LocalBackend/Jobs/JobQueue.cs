using System.Globalization;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Jobs;

/// <summary>
/// The persistent job table. Jobs are written in the transaction of whoever schedules them and
/// deleted in the transaction that runs them, so each runs exactly once.
/// </summary>
public sealed class JobQueue
{
    public const long ShortestHeartbeatMs = 1_000;
    public const long LongestHeartbeatMs = 10_000;

    private readonly ObjectIdGenerator ids;
    private readonly IReadOnlySet<string>? kinds;

    /// <param name="kinds">The kinds the host has handlers for; null when every kind counts as run.</param>
    public JobQueue(ObjectIdGenerator ids, IEnumerable<string>? kinds = null)
    {
        this.ids = ids;
        this.kinds = kinds?.ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>Whether a module of this host runs jobs of the kind, for work that only one module's job needs.</summary>
    public bool Runs(string kind) => kinds is null || kinds.Contains(kind);

    public string Schedule(StoreTransaction transaction, string kind, long dueAtMs, string? playerId, string payload = "{}")
    {
        var id = ids.NewId();
        using var command = transaction.Command(
            "INSERT INTO jobs (id, kind, dueAt, player, payload) VALUES (@id, @kind, @dueAt, @player, @payload)");
        command.AddParameter("@id", id);
        command.AddParameter("@kind", kind);
        command.AddParameter("@dueAt", dueAtMs);
        command.AddParameter("@player", (object?)playerId ?? DBNull.Value);
        command.AddParameter("@payload", payload);
        command.ExecuteNonQuery();
        return id;
    }

    /// <summary>The first job due by now in (dueAt, id) order: of every owner, or of one player plus the world.</summary>
    public ScheduledJob? FirstDue(StoreTransaction transaction, long nowMs, JobScope scope)
    {
        // A job another host has claimed is passed over; it runs there, once.
        using var command = transaction.Command((scope.AllPlayers
            ? "SELECT id, kind, dueAt, player, payload FROM jobs WHERE failed = 0 AND dueAt <= @now ORDER BY dueAt, id LIMIT 1"
            : "SELECT id, kind, dueAt, player, payload FROM jobs WHERE failed = 0 AND dueAt <= @now AND (player IS NULL OR player = @player) ORDER BY dueAt, id LIMIT 1")
            + transaction.SkipLocked);
        command.AddParameter("@now", nowMs);
        if (!scope.AllPlayers)
            command.AddParameter("@player", (object?)scope.PlayerId ?? DBNull.Value);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new ScheduledJob(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetInt64(2),
            reader.IsDBNull(3) ? null : reader.GetString(3),
            reader.GetString(4));
    }

    /// <summary>Whether a job of the scope is due by now: two index probes, cheaper than claiming the first.</summary>
    public bool AnyDue(StoreTransaction transaction, long nowMs, JobScope scope) =>
        AnyDueQuery(nowMs, scope) is { } query ? Due(transaction.FirstRows([query])[0]) : NextDueAt(transaction) <= nowMs;

    /// <summary>The check of <see cref="AnyDue"/> for one player and the world, to be sent with other queries; none for all players.</summary>
    internal static StoreQuery? AnyDueQuery(long nowMs, JobScope scope)
    {
        if (scope.AllPlayers)
            return null;
        const string World = "SELECT EXISTS (SELECT 1 FROM jobs WHERE player IS NULL AND failed = 0 AND dueAt <= @now)";
        return scope.PlayerId is not { } player
            ? new StoreQuery(World, 1, ("@now", nowMs))
            : new StoreQuery(World + " OR EXISTS (SELECT 1 FROM jobs WHERE player = @player AND failed = 0 AND dueAt <= @now)", 1,
                ("@now", nowMs), ("@player", player));
    }

    /// <summary>Reads the row of <see cref="AnyDueQuery"/>.</summary>
    internal static bool Due(object?[]? row) => row is not null && Convert.ToBoolean(row[0], CultureInfo.InvariantCulture);

    /// <summary>When the player's own next job is due, or null when the player has none.</summary>
    public long? NextDueAt(StoreTransaction transaction, string playerId)
    {
        using var command = transaction.Command("SELECT min(dueAt) FROM jobs WHERE failed = 0 AND player = @player");
        command.AddParameter("@player", playerId);
        return ReadNullableLong(command.ExecuteScalar());
    }

    /// <summary>When any job is due next, or null when none is waiting.</summary>
    public long? NextDueAt(StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT min(dueAt) FROM jobs WHERE failed = 0");
        return ReadNullableLong(command.ExecuteScalar());
    }

    public int CountWaiting(StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT count(*) FROM jobs WHERE failed = 0");
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>Drops every waiting and failed job, for a store that starts again from nothing.</summary>
    public static void RemoveAll(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        using var command = transaction.Command("DELETE FROM jobs");
        command.ExecuteNonQuery();
    }

    public void Remove(StoreTransaction transaction, string jobId)
    {
        using var command = transaction.Command("DELETE FROM jobs WHERE id = @id");
        command.AddParameter("@id", jobId);
        command.ExecuteNonQuery();
    }

    /// <summary>Keeps a job that cannot run for inspection, without letting it block the jobs behind it.</summary>
    public void MarkFailed(StoreTransaction transaction, string jobId)
    {
        using var command = transaction.Command("UPDATE jobs SET failed = 1 WHERE id = @id");
        command.AddParameter("@id", jobId);
        command.ExecuteNonQuery();
    }

    /// <summary>The "runTasks" heartbeat: the time until the player's next job, held between 1 and 10 seconds.</summary>
    public static long HeartbeatIntervalMs(long? nextDueAtMs, long nowMs) =>
        nextDueAtMs is { } dueAt ? Math.Clamp(dueAt - nowMs, ShortestHeartbeatMs, LongestHeartbeatMs) : LongestHeartbeatMs;

    private static long? ReadNullableLong(object? value) =>
        value is null or DBNull ? null : Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
