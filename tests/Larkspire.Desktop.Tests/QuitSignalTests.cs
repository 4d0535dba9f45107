using System.Collections.Concurrent;
using System.Diagnostics;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests;

/// <summary>The bare game process told to end by the system, as a service manager or a terminal does.</summary>
public class QuitSignalTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void ASignalEndsTheRunningGameWithZeroAndTheWorldClosedCleanly(string signal, string name)
    {
        using var folder = new TempFolder();
        // A test run started in the background of a script hands SIGINT down ignored, as a shell does to its background
        // jobs, and the game rightly keeps it so; here it starts as from a terminal, with both signals at their defaults.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["--default-signal=INT,TERM", "dotnet", Xvfb.GameAssembly(), "--headless", "--frames", "1000000", "--data-dir", folder["data"], "--cache-dir", folder["cache"]])
        {
            start.ArgumentList.Add(arg);
        }

        var lines = new ConcurrentQueue<string>();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        game.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            while (!lines.Any(line => line.Contains("Backend reply", StringComparison.Ordinal)))
            {
                Assert.True(waited.Elapsed < Patience && !game.HasExited, $"the game did not reach its backend: {string.Join('\n', lines)}");
                Thread.Sleep(50);
            }

            Assert.True(File.Exists(folder["data/localbackend/world.db-wal"]), "the running world keeps no write-ahead log");
            using (var kill = Process.Start("kill", ["-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
            {
                kill.WaitForExit();
            }

            Assert.True(game.WaitForExit(Patience), $"the game did not end on {name}");
            game.WaitForExit();
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(true);
            }
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Contains(lines, line => line.Contains($"{name} received; the game ends.", StringComparison.Ordinal));
        // The backend closed its store: the log was checkpointed into the world and removed.
        Assert.False(File.Exists(folder["data/localbackend/world.db-wal"]), "the world's write-ahead log was left behind");
    }
}
