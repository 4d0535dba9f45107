using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Larkspire.BackendClient;

namespace Larkspire.Backend.Bench;

/// <summary>What one client can do to the others: flood the host with huge frames, or pipeline a burst ahead of them.</summary>
internal static class StressCases
{
    private const int FloodConnections = 8;
    private const int FramePieces = 240;
    private const int PieceBytes = 64 * 1024;
    private const int Burst = 5_000;

    /// <summary>8 connections send 15 MiB frames for two seconds; the process's peak working set and live heap above the start, in MiB.</summary>
    public static async Task<(double WorkingSetMiB, double HeapMiB, bool ServedAfter)> Flood(Uri url, Func<Task<IBenchConnection>> open, BenchDevices devices)
    {
        GC.Collect();
        var baseSet = Environment.WorkingSet;
        var baseHeap = GC.GetTotalMemory(true);
        long peakSet = 0;
        long peakHeap = 0;
        using var flooding = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        var watch = Task.Run(async () =>
        {
            while (!flooding.IsCancellationRequested)
            {
                peakSet = Math.Max(peakSet, Environment.WorkingSet - baseSet);
                // What is still held, not the garbage of frames already refused.
                peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(true) - baseHeap);
                await Task.Delay(20);
            }
        });
        await Task.WhenAll(Enumerable.Range(0, FloodConnections).Select(_ => FloodOne(url, flooding.Token)));
        await watch;
        await using var after = await open();
        await LoadDriver.Login(after, devices, 0);
        var served = !(await after.Send("after", LoadDriver.ServerTime)).Contains("\"error\"", StringComparison.Ordinal);
        return (peakSet / 1048576.0, peakHeap / 1048576.0, served);
    }

    /// <summary>One logged-in client pipelines 5,000 cheap requests; a new client's connect and handshake, timed meanwhile, in ms.</summary>
    public static async Task<double> HandshakeUnderBurst(Func<Task<IBenchConnection>> open, BenchDevices devices)
    {
        await using var pipelining = await open();
        await LoadDriver.Login(pipelining, devices, 0);
        var burst = Enumerable.Range(0, Burst).Select(n => pipelining.Send($"b{n}", LoadDriver.ServerTime)).ToList();
        await Task.Delay(20);
        var started = Stopwatch.GetTimestamp();
        await using var newcomer = await open();
        await newcomer.Send("hello", "{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1}");
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        await Task.WhenAll(burst);
        return elapsed;
    }

    private static async Task FloodOne(Uri url, CancellationToken token)
    {
        var head = Encoding.UTF8.GetBytes("{\"type\":\"request\",\"requestId\":\"big\",\"maxResponseTimeMs\":5000,\"body\":{\"pad\":\"");
        var piece = Encoding.UTF8.GetBytes(new string('x', PieceBytes));
        var tail = Encoding.UTF8.GetBytes("\"}}");
        while (!token.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            try
            {
                await socket.ConnectAsync(url, token);
                while (!token.IsCancellationRequested)
                {
                    await socket.SendAsync(head, WebSocketMessageType.Text, endOfMessage: false, token);
                    for (var i = 0; i < FramePieces; i++)
                        await socket.SendAsync(piece, WebSocketMessageType.Text, endOfMessage: false, token);
                    await socket.SendAsync(tail, WebSocketMessageType.Text, endOfMessage: true, token);
                }
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
            {
                // The host closed a connection that sent too much; the flood goes on with a new one.
            }
        }
    }
}
