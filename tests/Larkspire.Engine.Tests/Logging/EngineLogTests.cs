using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Logging;

public class EngineLogTests
{
    [Fact]
    public void MessagesGoToTheRunsLogFileWithTheirLevel()
    {
        using var engine = TestEngine.Create();
        Log.Info("hello");
        Log.Warning("careful");
        Log.Exception(new InvalidOperationException("boom"), "While testing");

        var path = engine.Engine.Logger.FilePath;
        Assert.NotNull(path);
        Assert.StartsWith(Path.Combine(engine.Engine.PersistentDataPath, "logs"), path);
        var text = ReadShared(path!);
        Assert.Contains("[Info] hello", text);
        Assert.Contains("[Warning] careful", text);
        Assert.Contains("[Exception] While testing: System.InvalidOperationException: boom", text);
    }

    [Fact]
    public void OnlyTheLastFiveLogFilesAreKept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var logs = Path.Combine(folder, "logs");
            Directory.CreateDirectory(logs);
            for (var i = 0; i < 7; i++)
            {
                File.WriteAllText(Path.Combine(logs, $"larkspire-2020010{i}-000000-000.log"), "old");
            }

            using (new HeadlessEngine(new EngineOptions { PersistentDataPath = folder, TemporaryCachePath = Path.Combine(folder, "cache"), LogToConsole = false }))
            {
            }

            var kept = Directory.GetFiles(logs).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
            Assert.Equal(5, kept.Count);
            Assert.Equal("larkspire-20200103-000000-000.log", kept[0]);
            Assert.DoesNotContain("larkspire-20200102-000000-000.log", kept);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ListenersGetEveryMessageButNotTheirOwn()
    {
        using var engine = TestEngine.Create();
        var received = new List<(string, LogLevel)>();
        Log.MessageReceived += (message, _, level) =>
        {
            received.Add((message, level));
            Log.Info("from inside the listener");
        };

        Log.Error("first");
        Log.Warning("second");

        Assert.Equal([("first", LogLevel.Error), ("second", LogLevel.Warning)], received);
        Assert.Contains("from inside the listener", ReadShared(engine.Engine.Logger.FilePath!));
    }

    [Fact]
    public void AMessageFromAnotherThreadReachesListenersInTheNextQueuePhase()
    {
        using var engine = TestEngine.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var deliveredOn = new List<int>();
        Log.MessageReceived += (_, _, _) => deliveredOn.Add(Environment.CurrentManagedThreadId);

        var worker = new Thread(() => Log.Warning("from a worker"));
        worker.Start();
        worker.Join();
        Assert.Empty(deliveredOn);

        engine.Step();
        Assert.Equal([mainThread], deliveredOn);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndOthersStillReceive()
    {
        using var engine = TestEngine.Create();
        var second = new List<string>();
        Log.MessageReceived += (_, _, _) => throw new InvalidOperationException("listener broke");
        Log.MessageReceived += (message, _, _) => second.Add(message);

        Log.Info("x");

        Assert.Equal(["x"], second);
        Assert.Contains("listener broke", ReadShared(engine.Engine.Logger.FilePath!));
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
