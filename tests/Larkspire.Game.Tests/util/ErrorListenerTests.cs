/*
 * Tests the recorder that keeps recent error lines in memory and saves them to a file. Record adds
 * a line to the static UnpersistedLogs, DumpLog moves those lines to the top of the file, and
 * GetLogs returns the merged view without writing. List, folder and clock are static, so the
 * constructor points them at a temporary folder and a fixed time, Dispose restores them, and the
 * collection runs without parallel tests.
 */
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

[CollectionDefinition(nameof(ErrorListenerTests), DisableParallelization = true)]
public class ErrorListenerCollection;

[Collection(nameof(ErrorListenerTests))]
public sealed class ErrorListenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("larkspire-errorlogs-").FullName;

    public ErrorListenerTests()
    {
        // The list is shared by the whole process, so lines recorded before this test would
        // otherwise spoil the counts.
        ErrorListener.UnpersistedLogs.Clear();
        ErrorListener.DataFolder = () => folder;
        ErrorListener.UtcClock = () => new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);
    }

    public void Dispose()
    {
        ErrorListener.UnpersistedLogs.Clear();
        // The folder delegate is reset before the directory is deleted, so the listener does not
        // keep pointing at a removed folder.
        ErrorListener.DataFolder = () => AppContext.BaseDirectory;
        ErrorListener.UtcClock = () => DateTime.UtcNow;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Only the third call leaves a line. A \n and a \r\n each become one space, because the file
    /// stores one record per line and a raw break would split it.
    /// </summary>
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

    /// <summary>
    /// 2 new lines and 29 old ones make 31, one over the limit, so "old 29" at the end of the file
    /// is dropped. The memory list is emptied once the lines are written.
    /// </summary>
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
        // The file still has its 3 old lines, although the returned array has 5.
        Assert.Equal(3, File.ReadAllLines(ErrorListener.LogFilePath).Length);
    }

    /// <summary>
    /// With no pending lines a save must not even create an empty file.
    /// </summary>
    [Fact]
    public void NothingToSaveLeavesTheFileAlone()
    {
        ErrorListener.DumpLog();

        Assert.False(File.Exists(ErrorListener.LogFilePath));
        Assert.Empty(ErrorListener.GetLogs());
    }

    /// <summary>
    /// The folder "missing" is not there, so the write fails. DumpLog must not throw, and it may
    /// clear the list only after a successful write, or the line would be lost.
    /// </summary>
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
}
