/*
 * Measures latency and throughput over connections that the caller knows how to open. Run opens
 * one connection per device, logs them all in at once, times cheap requests on the first
 * connection alone, then has every client send the mixed load until the time is up. Each client
 * waits for its reply before sending again, so at most one request per connection is in flight
 * during the load.
 */
using System.Diagnostics;

namespace Larkspire.Backend.Bench;

/// <summary>
/// Drives simulated clients: each logs in with its own device, then sends a mix of answered events one after
/// another (the server time, the account's details, the task poll) until the time is up.
/// </summary>
internal static class LoadDriver
{
    private const int CheapSamples = 2_000;

    public const string CheapEvent = "getServerTime";

    /// <summary>Runs the case; <paramref name="timings"/> hears the host's side of the cheap requests of the mixed load.</summary>
    public static async Task<LoadResult> Run(string name, IReadOnlyList<Func<Task<IBenchConnection>>> hosts, BenchDevices devices, TimeSpan duration, ServerTimings? timings = null)
    {
        var clients = devices.Count;
        var connections = new List<IBenchConnection>();
        // Clients are dealt out in turn: with two hosts, even indexes go to the first and odd ones
        // to the second.
        for (var i = 0; i < clients; i++)
            connections.Add(await hosts[i % hosts.Count]());
        try
        {
            await Task.WhenAll(connections.Select((connection, index) => Login(connection, devices, index)));
            var cheap = await CheapLatencies(connections[0]);
            // Switched on only now, so that the logins and the quiet samples stay out of the
            // host's figures.
            if (timings is not null)
                timings.Recording = true;
            var latencies = new List<double>[clients];
            var watch = Stopwatch.StartNew();
            await Task.WhenAll(connections.Select((connection, index) => Task.Run(async () =>
            {
                // Each client fills its own slot, so the lists need no lock and are read only
                // after all clients finish.
                latencies[index] = [];
                for (var n = 0; watch.Elapsed < duration; n++)
                {
                    var started = Stopwatch.GetTimestamp();
                    await connection.Send($"m{n}", Mixed(n));
                    latencies[index].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            })));
            // The clock is checked only between requests, so the last replies can come after the
            // duration; the rate is divided by the time really taken.
            var seconds = watch.Elapsed.TotalSeconds;
            var all = latencies.SelectMany(list => list).Order().ToList();
            var (waitP99, workP99) = timings?.Percentiles99() ?? (double.NaN, double.NaN);
            return new LoadResult(name, Percentile(cheap, 0.5), Percentile(cheap, 0.99), all.Count, seconds, Percentile(all, 0.5), Percentile(all, 0.99), waitP99, workP99);
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
    }

    public static async Task Login(IBenchConnection connection, BenchDevices devices, int index)
    {
        var reply = await connection.Send("login", devices.Login(index));
        if (reply.Contains("\"error\"", StringComparison.Ordinal))
            throw new InvalidOperationException("The bench's device login was refused: " + reply);
    }

    /// <summary>The cheapest answered event, sent by one client while the others stay connected and quiet.</summary>
    public static async Task<List<double>> CheapLatencies(IBenchConnection connection)
    {
        var samples = new List<double>(CheapSamples);
        // The first 200 requests warm the path up and are not recorded: 2,200 are sent and 2,000
        // kept.
        for (var n = 0; n < CheapSamples + 200; n++)
        {
            var started = Stopwatch.GetTimestamp();
            await connection.Send($"c{n}", ServerTime);
            if (n >= 200)
                samples.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        samples.Sort();
        return samples;
    }

    public const string ServerTime = "{\"requestType\":\"LogEventRequest\",\"eventKey\":\"" + CheapEvent + "\"}";

    /// <summary>
    /// Of every ten requests, n ending in 0 to 5 asks the server time, 6 to 8 the account details
    /// and 9 the task poll.
    /// </summary>
    private static string Mixed(int n) => (n % 10) switch
    {
        < 6 => ServerTime,
        < 9 => "{\"requestType\":\"AccountDetailsRequest\"}",
        _ => "{\"requestType\":\"LogEventRequest\",\"eventKey\":\"runTasks\"}",
    };

    /// <summary>
    /// The list must already be ascending. With 2,000 samples a share of 0.5 reads index 1,000; the
    /// cap keeps a share of 1 inside the list.
    /// </summary>
    public static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
