/*
 * Runs the same checks on documents, metadata, replies, sessions and jobs against both database
 * kinds. Each test gets its own StoreRig, opens one or more stores on it, and declares its
 * collections with EnsureCollection before using them. Tests about lasting data commit, close the
 * store and open it again, while the others work inside one transaction and let it be dropped. The
 * clock stands still, so stored times can be compared exactly.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

/// <summary>What every store behind <see cref="WorldStore"/> must do alike, run against SQLite and PostgreSQL.</summary>
public sealed class StoreContractTests
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";

    /// <summary>
    /// Each side column takes its value from the record by the given function and is what FindBy
    /// searches by name. One is text and one is an integer, so both column types are covered.
    /// </summary>
    private static readonly DocumentCollection<Receipt> Receipts =
        new("receipts", SideColumn<Receipt>.Text("requestKey", receipt => receipt.RequestKey), SideColumn<Receipt>.Integer("amount", receipt => receipt.Amount));

    private readonly ManualBackendClock clock = new(TestBackend.StartMs);

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void DocumentsAreWrittenReplacedFoundAndDeletedInIdOrder(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using var store = rig.Open(clock);
        store.EnsureCollection(Receipts);
        using (var transaction = store.Begin())
        {
            // The ids are written out of order so that the sorted results below can't come from
            // the order of writing.
            transaction.Put(Receipts, "b", "p1", new Receipt("x", 5));
            transaction.Put(Receipts, "a", "p2", new Receipt("x", 7));
            // The quotes would break or widen a query that was built by joining text, and
            // long.MaxValue shows that the integer column holds the full 64 bits.
            transaction.Put(Receipts, "c", "p1", new Receipt("y' OR '1'='1", long.MaxValue));
            // A document may have no owner. Its text looks like JSON and must come back as a plain
            // string.
            transaction.Put(Receipts, "d", null, new Receipt("{\"not\":\"json\"}", 5));
            transaction.Commit();
        }

        using var check = store.Begin();
        Assert.Equal(["a", "b"], check.FindBy(Receipts, "requestKey", "x").Select(found => found.Id));
        Assert.Equal(["b", "d"], check.FindBy(Receipts, "amount", 5L).Select(found => found.Id));
        Assert.Equal(["b", "c"], check.FindByOwner(Receipts, "p1").Select(found => found.Id));
        // The stored key only begins with y, so a lookup must compare the whole value.
        Assert.Empty(check.FindBy(Receipts, "requestKey", "y"));
        Assert.Equal(new StoredDocument<Receipt>("c", "p1", new Receipt("y' OR '1'='1", long.MaxValue), TestBackend.StartMs), check.GetDocument(Receipts, "c"));
        Assert.Equal(new Receipt("{\"not\":\"json\"}", 5), check.Get(Receipts, "d"));

        // Putting an existing id replaces the record, the owner and the side columns together,
        // which is why the search for x no longer finds a. The change is seen within this
        // transaction although it is never committed.
        check.Put(Receipts, "a", "p3", new Receipt("z", 6));
        Assert.Equal(new StoredDocument<Receipt>("a", "p3", new Receipt("z", 6), TestBackend.StartMs), check.GetDocument(Receipts, "a"));
        Assert.Equal(["b"], check.FindBy(Receipts, "requestKey", "x").Select(found => found.Id));
        Assert.True(check.Delete(Receipts, "a"));
        // Delete tells whether there was something to delete, so the second call returns false and
        // doesn't throw.
        Assert.False(check.Delete(Receipts, "a"));
        Assert.Null(check.Get(Receipts, "a"));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void OnlyACommittedTransactionIsKeptAndItOutlivesTheStore(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using (var store = rig.Open(clock))
        {
            store.EnsureCollection(Receipts);
            // This transaction is disposed without a commit at the end of the statement, before
            // the next one begins, so its document must be gone.
            using (var dropped = store.Begin())
                dropped.Put(Receipts, "a", "p1", new Receipt("x", 5));
            using var kept = store.Begin();
            kept.Put(Receipts, "b", "p1", new Receipt("x", 6));
            // Metadata is written through the same transaction as the document and is kept by the
            // same commit.
            store.WriteMeta(kept, "probe", "1");
            kept.Commit();
        }

        using var reopened = rig.Open(clock);
        reopened.EnsureCollection(Receipts);
        using var check = reopened.Begin();
        Assert.Null(check.Get(Receipts, "a"));
        Assert.Equal(new Receipt("x", 6), check.Get(Receipts, "b"));
        Assert.Equal("1", reopened.ReadMeta(check, "probe"));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void ASideColumnDeclaredLaterIsAddedAndFilledFromTheStoredDocuments(StoreKind kind)
    {
        // This has the same name as Receipts but lacks the amount column, so the second
        // EnsureCollection meets a table made from an earlier declaration.
        var older = new DocumentCollection<Receipt>("receipts", SideColumn<Receipt>.Text("requestKey", receipt => receipt.RequestKey));
        using var rig = new StoreRig(kind);
        using (var store = rig.Open(clock))
        {
            store.EnsureCollection(older);
            using var transaction = store.Begin();
            transaction.Put(older, "a", "p1", new Receipt("x", 5));
            transaction.Put(older, "b", "p1", new Receipt("y", 7));
            transaction.Commit();
        }

        using var reopened = rig.Open(clock);
        // This call has to add the missing column and fill it from the stored records. Without the
        // filling, document a would not be found by its amount of 5 below.
        reopened.EnsureCollection(Receipts);
        using var check = reopened.Begin();
        check.Put(Receipts, "c", "p2", new Receipt("z", 5));
        // Document a was stored before the column existed and c after it, so the result covers
        // both the filled and the newly written values.
        Assert.Equal(["a", "c"], check.FindBy(Receipts, "amount", 5L).Select(found => found.Id));
        Assert.Equal(["b"], check.FindBy(Receipts, "requestKey", "y").Select(found => found.Id));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void ACollectionInInsertOrderListsWhatTwoStoresOnOneDatabaseInsertedInThatOrderWhateverTheIds(StoreKind kind)
    {
        var ordered = new DocumentCollection<Receipt>("entries", SideColumn<Receipt>.Text("requestKey", receipt => receipt.RequestKey)) { KeepsInsertOrder = true };
        using var rig = new StoreRig(kind);
        using var first = rig.Open(clock);
        // Both stores stay open at once, so the order can't be kept as a count in one store's
        // memory; it has to hold across the database.
        using var second = rig.Open(clock);
        first.EnsureCollection(ordered);
        second.EnsureCollection(ordered);

        // The stores take turns, and by id the order would be a1, b0, e8, f9, so only true insert
        // order gives the expected list. Each transaction is closed before the other store begins
        // its own.
        foreach (var (store, id) in new[] { (first, "f9"), (second, "a1"), (first, "e8"), (second, "b0") })
        {
            using var transaction = store.Begin();
            transaction.Put(ordered, id, "p1", new Receipt("x", 1));
            transaction.Commit();
        }
        using (var rewrite = first.Begin())
        {
            // Rewriting a document must keep its place; f9 stays first and doesn't move to the
            // end.
            rewrite.Put(ordered, "f9", "p1", new Receipt("x", 2));
            rewrite.Commit();
        }

        using var check = second.Begin();
        Assert.Equal(["f9", "a1", "e8", "b0"], check.FindByOwner(ordered, "p1").Select(found => found.Id));
        Assert.Equal(["f9", "a1", "e8", "b0"], check.FindBy(ordered, "requestKey", "x").Select(found => found.Id));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void ACollectionPutInInsertOrderLaterNumbersItsStoredDocumentsInIdOrderAndTheNewOnesAfter(StoreKind kind)
    {
        var older = new DocumentCollection<Receipt>("entries");
        var ordered = new DocumentCollection<Receipt>("entries") { KeepsInsertOrder = true };
        using var rig = new StoreRig(kind);
        using (var store = rig.Open(clock))
        {
            store.EnsureCollection(older);
            using var transaction = store.Begin();
            // The earlier collection records no order, so c being written before b is not known
            // later. When the order is added, the stored documents are numbered by id, b and then
            // c.
            transaction.Put(older, "c", "p1", new Receipt("x", 1));
            transaction.Put(older, "b", "p1", new Receipt("x", 2));
            transaction.Commit();
        }

        using var reopened = rig.Open(clock);
        reopened.EnsureCollection(ordered);
        using var check = reopened.Begin();
        // The id a would sort first, so its last place shows that new documents are numbered after
        // the existing ones.
        check.Put(ordered, "a", "p1", new Receipt("x", 3));
        Assert.Equal(["b", "c", "a"], check.FindByOwner(ordered, "p1").Select(found => found.Id));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void AWorldOfANewerSchemaIsRefused(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using (var store = rig.Open(clock))
        {
            using var transaction = store.Begin();
            // The version is set far above the current one and committed, so the next open finds a
            // world it doesn't know how to read. The error must name that version.
            store.WriteMeta(transaction, "schemaVersion", "99");
            transaction.Commit();
        }

        var error = Assert.Throws<UnusableStoreException>(() => rig.Open(clock));

        Assert.Contains("99", error.Message);
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void RepliesAreFoundByAccountAndIdAndPrunedByTheSameRule(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using var store = rig.Open(clock);
        var archive = new ReplyArchive();
        const long start = 1_000_000;
        using var transaction = store.Begin();
        for (var i = 0; i < 600; i++)
            archive.Store(transaction, Player, "old-" + i, "h", "{}", start);
        // Another account uses a request id that Player also has, so a lookup by request id alone
        // would return the wrong reply.
        archive.Store(transaction, "other", "old-0", "h2", "{\"other\":true}", start);
        archive.Store(transaction, Player, "new", "h", "{ \"kept\" : [1, 2] }", start + ReplyArchive.KeepMs + 1);

        long cursor = 0;
        // The condition runs a slice and keeps its result, and the cursor moves on only while the
        // pass isn't over. The current time is one millisecond past the keeping time of the old
        // replies.
        while (archive.Prune(transaction, cursor, 64, start + ReplyArchive.KeepMs + 1) is var slice && !slice.PassEnded)
            cursor = slice.LastSeq;

        // Player has 601 replies and the new one takes a kept place, so KeepAtLeast - 1 of the old
        // ones remain.
        Assert.Equal(ReplyArchive.KeepAtLeast - 1, Enumerable.Range(0, 600).Count(i => archive.Find(transaction, Player, "old-" + i) is not null));
        // The uneven spacing must come back as it was stored, which a column that normalises JSON
        // would not do.
        Assert.Equal(new ArchivedReply("{ \"kept\" : [1, 2] }", "h"), archive.Find(transaction, Player, "new"));
        Assert.Equal(new ArchivedReply("{\"other\":true}", "h2"), archive.Find(transaction, "other", "old-0"));
        Assert.Null(archive.Find(transaction, Player, "missing"));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void ASessionResolvesUntilEndedReplacedOrUnusedFor30Days(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using var store = rig.Open(clock);
        var sessions = new SessionStore();
        var now = TestBackend.StartMs;
        using var transaction = store.Begin();

        var first = sessions.Create(transaction, Player, now);
        Assert.Equal(Player, sessions.Resolve(transaction, first, now));
        var second = sessions.Create(transaction, Player, now);
        // Creating a second session for the same account ends the first one.
        Assert.Null(sessions.Resolve(transaction, first, now));
        // The limit is inclusive: a session unused for exactly UnusedLimitMs still resolves.
        Assert.Equal(Player, sessions.Resolve(transaction, second, now + SessionStore.UnusedLimitMs));
        // This time is past the limit whether it is counted from the creation or from the use just
        // above.
        Assert.Null(sessions.Resolve(transaction, second, now + (2 * SessionStore.UnusedLimitMs) + 1));
        // Only the second session is left to remove, since the first was already gone when it was
        // replaced.
        Assert.Equal(1, sessions.RemoveUnused(transaction, now + (2 * SessionStore.UnusedLimitMs) + 1, 10));

        var third = sessions.Create(transaction, Player, now);
        // Sessions are ended by account here, without the session's own id, as when the caller
        // only knows the player.
        sessions.EndForAccount(transaction, Player);
        Assert.Null(sessions.Resolve(transaction, third, now));
        // An empty session id gives null like an unknown one, so callers need no check of their
        // own.
        Assert.Null(sessions.Resolve(transaction, "", now));
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public void DueJobsComeInDueThenIdOrderAndAFailedOneStaysAside(StoreKind kind)
    {
        using var rig = new StoreRig(kind);
        using var store = rig.Open(clock);
        var jobs = new JobQueue(new ObjectIdGenerator(clock));
        using var transaction = store.Begin();
        // The jobs are scheduled with due times 300, 100 and 200, so the order of scheduling
        // differs from the order in which they fall due.
        var late = jobs.Schedule(transaction, "tick", 300, Player);
        var world = jobs.Schedule(transaction, "tick", 100, null, "{\"w\":1}");
        var other = jobs.Schedule(transaction, "tick", 200, "other");

        Assert.Equal(new ScheduledJob(world, "tick", 100, null, "{\"w\":1}"), jobs.FirstDue(transaction, 1_000, JobScope.Everyone));
        // The player's scope takes in jobs without an owner, so the world job at 100 comes before
        // the player's own at 300.
        Assert.Equal(world, jobs.FirstDue(transaction, 1_000, JobScope.PlayerAndWorld(Player))?.Id);
        // A failed job no longer comes up as due, so the ones behind it aren't held back.
        jobs.MarkFailed(transaction, world);
        Assert.Equal(other, jobs.FirstDue(transaction, 1_000, JobScope.Everyone)?.Id);
        // The job at 200 belongs to another account, so this scope passes over it and gives the
        // player's job at 300.
        Assert.Equal(late, jobs.FirstDue(transaction, 1_000, JobScope.PlayerAndWorld(Player))?.Id);
        // At 299 the player's job is still one millisecond away, and the failed world job must not
        // be offered in its place.
        Assert.Null(jobs.FirstDue(transaction, 299, JobScope.PlayerAndWorld(Player)));
        Assert.Equal(300, jobs.NextDueAt(transaction, Player));
        Assert.Equal(200, jobs.NextDueAt(transaction));
        // The two waiting jobs are late and other; the failed one isn't counted.
        Assert.Equal(2, jobs.CountWaiting(transaction));
        jobs.Remove(transaction, other);
        jobs.Remove(transaction, late);
        // Only the failed job can be left now, and it gives no next due time, so a null means that
        // nothing is waiting.
        Assert.Null(jobs.NextDueAt(transaction));
        Assert.Null(jobs.NextDueAt(transaction, Player));
    }
}
