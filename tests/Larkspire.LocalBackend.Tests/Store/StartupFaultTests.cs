/*
 * Checks what opening a world does when its files are empty, missing, damaged, half made or of an
 * earlier schema. Each test prepares the folder by hand or through WriteRecords and CopyWhileOpen,
 * then opens the store and looks at the error, the log lines and the files left behind. Refusals
 * must name the path and leave what was there untouched, while recoverable states must open. The
 * clock, the log and the temporary folder are fresh for each test, as xUnit makes a new instance
 * for each.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class StartupFaultTests : IDisposable
{
    /// <summary>
    /// These sizes follow SQLite's write-ahead log: a 32-byte header, then frames of a 24-byte
    /// header and one page each. The offsets in the damage tests are worked out from them, so they
    /// hold only while the store uses 4,096-byte pages.
    /// </summary>
    private const int PageSize = 4096;
    private const int WalHeader = 32;
    private const int FrameHeader = 24;

    private static readonly DocumentCollection<BurstRecord> Records = new("records");

    private readonly TempFolder folder = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly ListLog log = new();

    private string WorldPath => Path.Combine(folder.Path, WorldStore.FileName);

    [Fact]
    public void AnEmptyWorldFileIsRefusedAndLeftAsItIs()
    {
        // SQLite itself takes an empty file for a new database, so the refusal has to come from
        // the store's own check.
        File.WriteAllBytes(WorldPath, []);

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock, log));

        Assert.Contains(WorldPath, error.Message);
        Assert.Equal(0, new FileInfo(WorldPath).Length);
    }

    [Fact]
    public void AFolderWhereTheWorldsFileBelongsIsRefusedWithItsPathAndKeptWithWhatItHolds()
    {
        Directory.CreateDirectory(WorldPath);
        File.WriteAllText(Path.Combine(WorldPath, "kept.txt"), "mine");

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock, log));

        Assert.Contains(WorldPath, error.Message);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(WorldPath, "kept.txt")));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefusedWithItsPathAndWhatIsThereIsKept()
    {
        // A plain file stands where a parent folder would be needed, so the data folder below it
        // can't be created.
        var blocked = Path.Combine(folder.Path, "blocked");
        File.WriteAllText(blocked, "mine");

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(Path.Combine(blocked, "world"), clock, log));

        Assert.Contains(blocked, error.Message);
        Assert.Equal("mine", File.ReadAllText(blocked));
    }

    [Fact]
    public void AWorldWhoseFileIsGoneButWhoseLogRemainsIsRefused()
    {
        File.WriteAllBytes(WorldPath + "-wal", new byte[WalHeader + FrameHeader + PageSize]);

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock, log));

        Assert.Contains(WorldPath, error.Message);
        // The refusal must come before a new database is created, or an empty world would take the
        // place of the missing one.
        Assert.False(File.Exists(WorldPath));
    }

    [Fact]
    public void ADamagedPageStopsTheStartAndNamesTheFile()
    {
        // With 1,000 characters of filler each, 300 records take up more than 70 pages, so the
        // page 20 from the end lies among them. The store is closed on return, before the file is
        // measured and damaged.
        WriteRecords(count: 300, commits: 1);
        var pages = new FileInfo(WorldPath).Length / PageSize;
        using (var file = File.OpenWrite(WorldPath))
        {
            // A page of the records' table, which nothing reads at start; only a check of the whole file sees it.
            file.Position = (pages - 20) * PageSize;
            file.Write(Enumerable.Repeat((byte)0xA5, 64).ToArray());
        }

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock, log));

        Assert.True(error.Message.Contains(WorldPath, StringComparison.Ordinal), error.Message);
        Assert.Contains("damaged", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AWorldWhoseMakingWasCutOffIsMadeAgainAndItsTemporaryFileRemoved()
    {
        // Neither leftover is a real database or journal, so the start succeeds only if it doesn't
        // try to use them.
        File.WriteAllText(WorldPath + ".tmp", "half a database");
        File.WriteAllText(WorldPath + ".tmp-journal", "and its journal");

        using (var store = WorldStore.Open(folder.Path, clock, log))
        {
            using var transaction = store.Begin();
            Assert.NotNull(store.ReadMeta(transaction, "schemaVersion"));
        }

        // The check comes after the store is closed, so the list also shows that no log file stays
        // behind after a clean close.
        Assert.Equal([WorldStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AnIntactLogLeftByAKillIsKeptWithoutAWarning()
    {
        var copy = CopyWhileOpen(commits: 5);

        using (var store = WorldStore.Open(copy, clock, log))
        {
            store.EnsureCollection(Records);
            using var transaction = store.Begin();
            // Five commits are numbered 0 to 4, so r4-0 is the last one. Finding it shows that the
            // log was read to its end.
            Assert.NotNull(transaction.Get(Records, "r4-0"));
        }

        Assert.DoesNotContain(log.Lines, line => line.Contains("discarded", StringComparison.Ordinal));
    }

    /// <summary>
    /// Byte 24 of the header begins its checksum, and bytes 8 and 12 of a frame header begin its
    /// two salts. The third frame starts at 32 + 2 * 4,120 = 8,272, so its case writes at 8,284.
    /// SQLite stops at the first frame whose salt or checksum doesn't match, so the good frames
    /// before it don't make the log whole.
    /// </summary>
    [Theory]
    [InlineData("header", 24)]
    [InlineData("first frame", WalHeader + FrameHeader + 100)]
    [InlineData("first frame's salt", WalHeader + 8)]
    [InlineData("third frame's salt", WalHeader + 2 * (FrameHeader + PageSize) + 12)]
    public void ALogThatSqliteDiscardsAtStartIsReported(string damaged, int offset)
    {
        var copy = CopyWhileOpen(commits: 5);
        using (var wal = File.OpenWrite(Path.Combine(copy, WorldStore.FileName + "-wal")))
        {
            wal.Position = offset;
            wal.WriteByte(0x5A);
            wal.WriteByte(0xA5);
        }

        // Opening alone must write the warning, so nothing is done with the store.
        using (WorldStore.Open(copy, clock, log))
        {
        }

        Assert.True(
            log.Lines.Any(line => line.StartsWith("W ", StringComparison.Ordinal) && line.Contains("discarded", StringComparison.Ordinal) && line.Contains(copy, StringComparison.Ordinal)),
            $"No warning for a damaged {damaged}: {string.Join(" | ", log.Lines)}");
    }

    [Fact]
    public void AWorldOfTheEarlierSchemaGainsRequestHashesAndTheSessionIndex()
    {
        using (WorldStore.Open(folder.Path, clock, log))
        {
        }
        // A world of the current schema is taken back to version 2 by dropping the index and the
        // column and setting the version. The reply is inserted after the column is gone, so it
        // has no hash.
        RawDatabase.Execute(WorldPath,
            "DROP INDEX sessions_lastUsed; ALTER TABLE replies DROP COLUMN requestHash; " +
            "INSERT INTO replies (account, requestId, reply, storedAt) VALUES ('p', 'old', '{}', 0); " +
            "UPDATE meta SET value = '2' WHERE key = 'schemaVersion'");

        using (var store = WorldStore.Open(folder.Path, clock, log))
        {
            using var transaction = store.Begin();
            // The hash of an earlier reply can't be known, so it comes back as null instead of a
            // made-up value.
            Assert.Equal(new ArchivedReply("{}", null), new ReplyArchive().Find(transaction, "p", "old"));
        }

        Assert.Equal(["sessions_lastUsed"], RawDatabase.Query(WorldPath, "SELECT name FROM sqlite_master WHERE name = 'sessions_lastUsed'"));
        // The backup's name carries the schema version the world had before the change.
        Assert.True(File.Exists(WorldPath + ".v2.backup"));
    }

    public void Dispose() => folder.Dispose();

    private void WriteRecords(int count, int commits)
    {
        using var store = WorldStore.Open(folder.Path, clock, log);
        store.EnsureCollection(Records);
        for (var commit = 0; commit < commits; commit++)
        {
            using var transaction = store.Begin();
            for (var i = 0; i < count; i++)
                transaction.Put(Records, $"r{commit}-{i}", null, new BurstRecord(commit, i, new string('f', 1_000)));
            transaction.Commit();
        }
    }

    /// <summary>The world and its log as a kill would leave them: copied while the store is still open.</summary>
    private string CopyWhileOpen(int commits)
    {
        var copy = Path.Combine(folder.Path, "copy");
        Directory.CreateDirectory(copy);
        // The store stays open until the method returns. Closing it first would normally move the
        // log into the main file and delete the log, and there would be nothing left to copy.
        using var store = WorldStore.Open(folder.Path, clock, log);
        store.EnsureCollection(Records);
        for (var commit = 0; commit < commits; commit++)
        {
            using var transaction = store.Begin();
            transaction.Put(Records, $"r{commit}-0", null, new BurstRecord(commit, 0, new string('f', 100)));
            transaction.Commit();
        }
        // Both files are copied with no write in between, so they belong together. Each commit
        // adds at least one frame, so five commits give the third frame that the damage test
        // needs.
        File.Copy(WorldPath, Path.Combine(copy, WorldStore.FileName));
        File.Copy(WorldPath + "-wal", Path.Combine(copy, WorldStore.FileName + "-wal"));
        return copy;
    }
}
