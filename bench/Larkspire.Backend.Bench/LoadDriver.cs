using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Larkspire.Backend.Bench;

/// <summary>
/// Drives simulated clients: each logs in with its own device, then sends a mix of answered events one after
/// another (the server time, the account's details, the task poll) until the time is up.
/// </summary>
internal static class LoadDriver
{
    private const int CheapSamples = 2_000;

    public static async Task<LoadResult> Run(string name, IReadOnlyList<Func<Task<IBenchConnection>>> hosts, int clients, TimeSpan duration)
    {
        var connections = new List<IBenchConnection>();
        for (var i = 0; i < clients; i++)
            connections.Add(await hosts[i % hosts.Count]());
        try
        {
            await Task.WhenAll(connections.Select((connection, index) => Login(connection, index)));
            var cheap = await CheapLatencies(connections[0]);
            var latencies = new List<double>[clients];
            var watch = Stopwatch.StartNew();
            await Task.WhenAll(connections.Select((connection, index) => Task.Run(async () =>
            {
                latencies[index] = [];
                for (var n = 0; watch.Elapsed < duration; n++)
                {
                    var started = Stopwatch.GetTimestamp();
                    await connection.Send($"m{n}", Mixed(n));
                    latencies[index].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            })));
            var seconds = watch.Elapsed.TotalSeconds;
            var all = latencies.SelectMany(list => list).Order().ToList();
            return new LoadResult(name, Percentile(cheap, 0.5), Percentile(cheap, 0.99), all.Count, seconds, Percentile(all, 0.5), Percentile(all, 0.99));
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
    }

    private static async Task Login(IBenchConnection connection, int index)
    {
        var device = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)) + index.ToString(CultureInfo.InvariantCulture);
        var secret = System.Buffers.Text.Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var reply = await connection.Send("login",
            $"{{\"requestType\":\"DeviceAuthenticationRequest\",\"deviceId\":\"{device}\",\"deviceSecret\":\"{secret}\",\"scriptData\":{{\"timeZoneId\":\"UTC\"}}}}");
        if (reply.Contains("\"error\"", StringComparison.Ordinal))
            throw new InvalidOperationException("The bench's device login was refused: " + reply);
    }

    /// <summary>The cheapest answered event, sent by one client while the others stay connected and quiet.</summary>
    private static async Task<List<double>> CheapLatencies(IBenchConnection connection)
    {
        var samples = new List<double>(CheapSamples);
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

    private const string ServerTime = "{\"requestType\":\"LogEventRequest\",\"eventKey\":\"getServerTime\"}";

    private static string Mixed(int n) => (n % 10) switch
    {
        < 6 => ServerTime,
        < 9 => "{\"requestType\":\"AccountDetailsRequest\"}",
        _ => "{\"requestType\":\"LogEventRequest\",\"eventKey\":\"runTasks\"}",
    };

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
