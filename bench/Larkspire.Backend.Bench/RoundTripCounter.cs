using System.Collections.Concurrent;
using System.Diagnostics;
using Npgsql;

namespace Larkspire.Backend.Bench;

/// <summary>
/// Round trips to PostgreSQL: the commands this process sends, from the driver's own traces, plus the transactions
/// the database saw end (a commit or a rollback is one more; a BEGIN travels with the first command).
/// </summary>
internal sealed class RoundTripCounter : IDisposable
{
    /// <summary>
    /// A server connection publishes its counters at most once a second while busy, and an idle one only ten seconds
    /// after its last transaction (PostgreSQL 15 on): the load before the count would otherwise still be arriving in
    /// it, thousands of transactions that no request of the count made.
    /// </summary>
    private static readonly TimeSpan Published = TimeSpan.FromSeconds(11);

    private readonly ActivityListener listener;
    private readonly string database;
    private readonly long endedBefore;
    private readonly ConcurrentDictionary<string, int> texts = new(StringComparer.Ordinal);
    private long commands;

    private RoundTripCounter(string database, long endedBefore)
    {
        this.database = database;
        this.endedBefore = endedBefore;
        listener = new ActivityListener
        {
            ShouldListenTo = source => source.Name == "Npgsql",
            Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllData,
            ActivityStopped = activity =>
            {
                Interlocked.Increment(ref commands);
                texts.AddOrUpdate(TextOf(activity), 1, (_, count) => count + 1);
            },
        };
        ActivitySource.AddActivityListener(listener);
    }

    /// <summary>Starts counting once the database has published what came before; a count that follows another's end need not wait again.</summary>
    public static async Task<RoundTripCounter> Start(string database, bool published = false)
    {
        if (!published)
            await Task.Delay(Published);
        return new RoundTripCounter(database, TransactionsEnded(database));
    }

    /// <summary>Stops counting commands and reads the ended transactions once the database has published them.</summary>
    public async Task<long> Finish()
    {
        listener.Dispose();
        var counted = Interlocked.Read(ref commands);
        await Task.Delay(Published);
        return counted + TransactionsEnded(database) - endedBefore;
    }

    public void Dispose() => listener.Dispose();

    /// <summary>The commands sent most often, by their text's start, with how many times each went.</summary>
    public IEnumerable<(string Text, int Count)> Commonest(int count) =>
        texts.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value));

    // The statement's first words are enough to tell who sent it.
    private static string TextOf(Activity activity)
    {
        var text = (activity.GetTagItem("db.query.text") ?? activity.GetTagItem("db.statement"))?.ToString() ?? activity.DisplayName;
        text = string.Join(' ', text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
        return text.Length > 90 ? text[..90] + "…" : text;
    }

    private static long TransactionsEnded(string database)
    {
        using var connection = new NpgsqlConnection(database);
        connection.Open();
        using var command = new NpgsqlCommand("SELECT pg_stat_clear_snapshot(); SELECT xact_commit + xact_rollback FROM pg_stat_database WHERE datname = current_database()", connection);
        using var reader = command.ExecuteReader();
        reader.NextResult();
        reader.Read();
        return reader.GetInt64(0);
    }
}
