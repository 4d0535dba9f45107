using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(ErrorListenerTests))]
public sealed class ErrorListenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("larkspire-errorlogs-").FullName;

    public ErrorListenerTests()
    {
        ErrorListener.ResetForTests();
        ErrorListener.DataFolder = () => folder;
        ErrorListener.UtcClock = () => new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        ErrorListener.ResetForTests();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void OnlyErrorsWarningsAndExceptionsAreRecordedOnOneLineEach()
    {
        ErrorListener.Record("Log", "hello", "");
        ErrorListener.Record("Assert", "hello", "");
        ErrorListener.Record("Warning", "two\nlines", "at A\r\nat B");

        var line = Assert.Single(ErrorListener.UnpersistedLogs);
        Assert.EndsWith("): Warning two lines: at A at B", line);
        Assert.Contains("2026", line);
        Assert.DoesNotContain("\n", line);
    }

    [Fact]
    public void TheNewestThirtyLinesStayInMemory()
    {
        for (var i = 1; i <= 31; i++)
        {
            ErrorListener.Record("Error", $"line {i}", "");
        }

        Assert.Equal(30, ErrorListener.UnpersistedLogs.Count);
        Assert.Contains("line 2:", ErrorListener.UnpersistedLogs[0]);
        Assert.Contains("line 31:", ErrorListener.UnpersistedLogs[^1]);
    }

    [Fact]
    public void SavingWritesNewLinesNewestFirstThenTheOldFileUpToThirty()
    {
        File.WriteAllLines(ErrorListener.LogFilePath, Enumerable.Range(1, 29).Select(i => $"old {i}"));
        ErrorListener.Record("Error", "first", "");
        ErrorListener.Record("Error", "second", "");

        ErrorListener.DumpLog();

        var lines = File.ReadAllLines(Path.Combine(folder, "errorLogs"));
        Assert.Equal(30, lines.Length);
        Assert.Contains("second:", lines[0]);
        Assert.Contains("first:", lines[1]);
        Assert.Equal("old 1", lines[2]);
        Assert.Equal("old 28", lines[^1]);
        Assert.Empty(ErrorListener.UnpersistedLogs);
    }

    [Fact]
    public void ReadingGivesWhatASaveWouldWriteWithoutWriting()
    {
        File.WriteAllLines(ErrorListener.LogFilePath, ["old 1", "old 2", "old 3"]);
        ErrorListener.Record("Error", "first", "");
        ErrorListener.Record("Exception", "second", "");

        var logs = ErrorListener.GetLogs();

        Assert.Equal(5, logs.Length);
        Assert.Contains("Exception second:", logs[0]);
        Assert.Contains("Error first:", logs[1]);
        Assert.Equal(["old 1", "old 2", "old 3"], logs[2..]);
        Assert.Equal(3, File.ReadAllLines(ErrorListener.LogFilePath).Length);
    }

    [Fact]
    public void NothingToSaveLeavesTheFileAlone()
    {
        ErrorListener.DumpLog();

        Assert.False(File.Exists(ErrorListener.LogFilePath));
        Assert.Empty(ErrorListener.GetLogs());
    }

    [Fact]
    public void AFailedSaveKeepsTheLinesForTheNextSave()
    {
        ErrorListener.Record("Error", "kept", "");
        ErrorListener.DataFolder = () => Path.Combine(folder, "missing");

        ErrorListener.DumpLog();

        Assert.Single(ErrorListener.UnpersistedLogs);
        ErrorListener.DataFolder = () => folder;
        ErrorListener.DumpLog();
        Assert.Single(File.ReadAllLines(ErrorListener.LogFilePath));
    }

    [Fact]
    public void TheInstalledListenerRecordsTheEnginesLogAndSavesWhenPaused()
    {
        ErrorListener.ResetForTests();
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, Version = "1.2.3" });
        var listener = ErrorListener.Install();
        Assert.Same(listener, ErrorListener.Install());
        Assert.Same(engine.Engine.KeptScene, listener.SceneObject.Scene);

        Log.Info("just info");
        Log.Warning("careful");
        Log.Error("broken");
        Assert.Equal(2, ErrorListener.UnpersistedLogs.Count);
        Assert.Contains("(1.2.3): Warning careful: ", ErrorListener.UnpersistedLogs[0]);

        engine.SetPaused(true);
        engine.Step();

        var saved = File.ReadAllLines(Path.Combine(engine.Engine.PersistentDataPath, "errorLogs"));
        Assert.Contains("Error broken:", saved[0]);
        Assert.Contains("Warning careful:", saved[1]);
        Assert.Empty(ErrorListener.UnpersistedLogs);
    }

    [Fact]
    public void ADisabledListenerSavesAndStopsListening()
    {
        ErrorListener.ResetForTests();
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var listener = ErrorListener.Install();
        Log.Error("before");

        listener.Enabled = false;
        Log.Error("after");

        Assert.Empty(ErrorListener.UnpersistedLogs);
        var saved = Assert.Single(File.ReadAllLines(ErrorListener.LogFilePath));
        Assert.Contains("before", saved);
    }
}
