/*
 * Exercises WorldStore on a real SQLite file: opening and refusing files, storing and finding
 * documents, and adding a side column to an existing table. Each test opens its own store in a
 * fresh temporary folder, declares its collection with EnsureCollection, and then works inside a
 * transaction that keeps its changes only if it is committed. The Postgres test only parses a
 * connection setting and needs no server.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;
using Microsoft.Data.Sqlite;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class WorldStoreTests : IDisposable
{
    /// <summary>
    /// Declares both side columns. The test for a column declared later stores its first documents
    /// through a collection of the same name without "amount".
    /// </summary>
    private static readonly DocumentCollection<Receipt> Receipts =
        new("receipts", SideColumn<Receipt>.Text("requestKey", receipt => receipt.RequestKey), SideColumn<Receipt>.Integer("amount", receipt => receipt.Amount));

    private readonly TempFolder folder = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);

    [Fact]
    public void TheDatabaseIsInWriteAheadLogMode()
    {
        using var store = WorldStore.Open(folder.Path, clock);

        Assert.True(File.Exists(Path.Combine(folder.Path, WorldStore.FileName)));
        using var transaction = store.Begin();
        store.WriteMeta(transaction, "probe", "1");
        transaction.Commit();
        // Looked for while the store is still open, because SQLite normally removes the log when
        // the last connection closes.
        Assert.True(File.Exists(Path.Combine(folder.Path, WorldStore.FileName + "-wal")));
    }

    /// <summary>
    /// A setting that is silent gets 64, while an explicit 0 stays 0. The default therefore has to
    /// depend on whether the key is present, not on its value, and the key must also be recognised
    /// when written without spaces.
    /// </summary>
    [Theory]
    [InlineData("Host=db;Database=world", 64)]
    [InlineData("Host=db;Database=world;Max Auto Prepare=0", 0)]
    [InlineData("Host=db;Database=world;maxautoprepare=8", 8)]
    public void APostgresSettingPreparesRepeatedStatementsUnlessItNamesItsOwnLimit(string setting, int maxAutoPrepare)
    {
        var settings = WorldStore.PostgresSettings(setting);

        Assert.Equal(maxAutoPrepare, settings.MaxAutoPrepare);
        Assert.Equal("world", settings.Database);
    }

    [Fact]
    public void DocumentsAreFoundByTheirSideColumnsAndOwnerInIdOrder()
    {
        using var store = WorldStore.Open(folder.Path, clock);
        store.EnsureCollection(Receipts);
        using var transaction = store.Begin();
        // Stored as b, a, c, so the sorted results below cannot come from insertion order.
        transaction.Put(Receipts, "b", "p1", new Receipt("x", 5));
        transaction.Put(Receipts, "a", "p2", new Receipt("x", 7));
        // The quotes would change the meaning of a query that pasted values into its text. The
        // last assertion also shows that "y" does not match as a prefix of this key.
        transaction.Put(Receipts, "c", "p1", new Receipt("y' OR '1'='1", 5));

        Assert.Equal(["a", "b"], transaction.FindBy(Receipts, "requestKey", "x").Select(found => found.Id));
        Assert.Equal(["b", "c"], transaction.FindBy(Receipts, "amount", 5L).Select(found => found.Id));
        Assert.Equal(["b", "c"], transaction.FindByOwner(Receipts, "p1").Select(found => found.Id));
        Assert.Empty(transaction.FindBy(Receipts, "requestKey", "y"));
    }

    [Fact]
    public void APutReplacesTheDocumentAndItsSideColumns()
    {
        using var store = WorldStore.Open(folder.Path, clock);
        store.EnsureCollection(Receipts);
        using var transaction = store.Begin();
        transaction.Put(Receipts, "a", "p1", new Receipt("x", 5));

        transaction.Put(Receipts, "a", "p2", new Receipt("z", 6));

        // Compares id, owner, content and time in one go. The time is still StartMs because the
        // clock has not moved.
        Assert.Equal(new StoredDocument<Receipt>("a", "p2", new Receipt("z", 6), TestBackend.StartMs), transaction.GetDocument(Receipts, "a"));
        Assert.Empty(transaction.FindBy(Receipts, "requestKey", "x"));
        Assert.True(transaction.Delete(Receipts, "a"));
        Assert.Null(transaction.Get(Receipts, "a"));
    }

    [Fact]
    public void AnUncommittedTransactionLeavesNothingBehind()
    {
        using var store = WorldStore.Open(folder.Path, clock);
        store.EnsureCollection(Receipts);
        // Disposing the transaction without Commit is what discards the document.
        using (var transaction = store.Begin())
            transaction.Put(Receipts, "a", "p1", new Receipt("x", 5));

        using var check = store.Begin();
        Assert.Null(check.Get(Receipts, "a"));
    }

    /// <summary>
    /// The name becomes part of a table name, as in "doc_receipts", and SQL cannot bind an
    /// identifier as a parameter. The constructor therefore refuses bad names before any store is
    /// involved.
    /// </summary>
    [Theory]
    [InlineData("doc_x; DROP TABLE meta")]
    [InlineData("1abc")]
    [InlineData("with space")]
    [InlineData("")]
    public void CollectionNamesMustBePlainIdentifiers(string name) =>
        Assert.Throws<ArgumentException>(() => new DocumentCollection<Receipt>(name));

    /// <summary>
    /// The first two names are well formed but reserved, while the third is not an identifier at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("owner")]
    [InlineData("doc")]
    [InlineData("amount) --")]
    public void SideColumnsCannotBeReservedOrOddNames(string name) =>
        Assert.Throws<ArgumentException>(() => SideColumn<Receipt>.Integer(name, receipt => receipt.Amount));

    [Fact]
    public void OnlyDeclaredColumnsCanBeSearched()
    {
        using var store = WorldStore.Open(folder.Path, clock);
        store.EnsureCollection(Receipts);
        using var transaction = store.Begin();

        // "doc" is refused because the collection did not declare it as a side column.
        Assert.Throws<ArgumentException>(() => transaction.FindBy(Receipts, "doc", "x"));
    }

    [Fact]
    public void ASideColumnDeclaredLaterIsAddedToAnOlderTableAndFilledFromItsDocuments()
    {
        var older = new DocumentCollection<Receipt>("receipts", SideColumn<Receipt>.Text("requestKey", receipt => receipt.RequestKey));
        using (var store = WorldStore.Open(folder.Path, clock))
        {
            store.EnsureCollection(older);
            using var transaction = store.Begin();
            transaction.Put(older, "a", "p1", new Receipt("x", 5));
            transaction.Put(older, "b", "p1", new Receipt("y", 7));
            transaction.Commit();
        }

        using (var store = WorldStore.Open(folder.Path, clock))
        {
            // Opening the same table with the wider declaration adds "amount" and fills it from
            // the stored documents. That is why "a" is found by 5 below without being put again,
            // next to the newly written "c".
            store.EnsureCollection(Receipts);
            using var transaction = store.Begin();
            transaction.Put(Receipts, "c", "p2", new Receipt("z", 5));

            Assert.Equal(["a", "c"], transaction.FindBy(Receipts, "amount", 5L).Select(found => found.Id));
            Assert.Equal(["b"], transaction.FindBy(Receipts, "requestKey", "y").Select(found => found.Id));
        }

        // The owner and each side column have an index of their own, including the column added
        // later.
        Assert.Equal(["doc_receipts_amount", "doc_receipts_owner", "doc_receipts_requestKey"], Indexes("doc_receipts"));
    }

    [Fact]
    public void ADatabaseFromANewerProgramIsRefusedWithItsPathAndVersion()
    {
        using (var store = WorldStore.Open(folder.Path, clock))
        {
            using var transaction = store.Begin();
            // Overwrites the stored schema version with a higher one, so the next Open must refuse
            // the file.
            store.WriteMeta(transaction, "schemaVersion", "99");
            transaction.Commit();
        }

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock));

        Assert.Contains(WorldStore.FileName, error.Message);
        Assert.Contains("99", error.Message);
    }

    [Fact]
    public void ADamagedFileIsRefusedWithItsPath()
    {
        // 4096 letters take the place of SQLite's file header, so the file exists but cannot be
        // read as a database.
        File.WriteAllText(Path.Combine(folder.Path, WorldStore.FileName), new string('x', 4096));

        var error = Assert.Throws<UnusableStoreException>(() => WorldStore.Open(folder.Path, clock));

        Assert.Contains(Path.Combine(folder.Path, WorldStore.FileName), error.Message);
    }

    public void Dispose() => folder.Dispose();

    private List<string> Indexes(string table)
    {
        // Without pooling, disposing the connection really closes the file, so the folder can be
        // deleted afterwards. Read-only mode keeps this check from creating a missing database.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.Path, WorldStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // SQLite's automatic indexes, such as those behind a primary key, have no SQL text, so the
        // filter leaves only those created by a statement. Sorting by name makes the list
        // comparable.
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'index' AND tbl_name = $table AND sql IS NOT NULL ORDER BY name";
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }
}
