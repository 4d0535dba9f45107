/*
 * Checks how stored replies are found again and which of them pruning removes. Each test fills the
 * archive inside one transaction with times counted from Start, and passes the current time to
 * Prune itself, so no test waits. PruneWholePass drives the slices by handing each one's last
 * position to the next until the pass ends. Nothing is committed; the transaction is dropped when
 * the test ends.
 */
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class ReplyArchiveTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const string Hash = "hash";
    private const long Start = 1_000_000;

    private readonly TempFolder folder = new();
    private readonly WorldStore store;
    private readonly ReplyArchive archive = new();

    public ReplyArchiveTests() => store = WorldStore.Open(folder.Path, new ManualBackendClock(Start));

    /// <summary>
    /// A reply goes only when it is both too old and outside its account's newest KeepAtLeast. In
    /// the first case none is too old. In the second the new reply takes one of the kept places,
    /// which leaves KeepAtLeast - 1 for old ones. In the third the account has 101 replies, fewer
    /// than the minimum, so all stay.
    /// </summary>
    [Theory]
    [InlineData(ReplyArchive.KeepMs - 1, 600, 600)]
    [InlineData(ReplyArchive.KeepMs + 1, 600, ReplyArchive.KeepAtLeast - 1)]
    [InlineData(ReplyArchive.KeepMs + 1, 100, 100)]
    public void RepliesAreKeptTenMinutesAndAtLeastTheLast512(long ageOfOldMs, int oldReplies, int expectedOldKept)
    {
        using var transaction = store.Begin();
        for (var i = 0; i < oldReplies; i++)
            archive.Store(transaction, Player, "old-" + i, Hash, "{}", Start);
        archive.Store(transaction, Player, "new", Hash, "{}", Start + ageOfOldMs);

        PruneWholePass(transaction, Start + ageOfOldMs, 64);

        var kept = Enumerable.Range(0, oldReplies).Count(i => archive.Find(transaction, Player, "old-" + i) is not null);
        Assert.Equal(expectedOldKept, kept);
        Assert.NotNull(archive.Find(transaction, Player, "new"));
        // The newest of the old replies must survive in each case, which shows that removal starts
        // from the oldest.
        Assert.NotNull(archive.Find(transaction, Player, "old-" + (oldReplies - 1)));
    }

    [Fact]
    public void PruningOneAccountKeepsTheOthersReplies()
    {
        using var transaction = store.Begin();
        archive.Store(transaction, "other", "kept", Hash, "{}", Start);
        for (var i = 0; i < 600; i++)
            archive.Store(transaction, Player, "old-" + i, Hash, "{}", Start);
        archive.Store(transaction, Player, "new", Hash, "{}", Start + ReplyArchive.KeepMs + 1);

        PruneWholePass(transaction, Start + ReplyArchive.KeepMs + 1, 64);

        // This reply is as old as the removed ones but is the only one of its account, so it stays
        // only if the minimum is counted per account.
        Assert.NotNull(archive.Find(transaction, "other", "kept"));
        Assert.Null(archive.Find(transaction, Player, "old-0"));
    }

    [Fact]
    public void OneSliceLooksAtNoMoreRowsThanAskedAndAPassGoesPastKeptReplies()
    {
        var now = Start + ReplyArchive.KeepMs + 1;
        using var transaction = store.Begin();
        // An idle account's last replies are old but kept; they come first and must not stall the pass.
        for (var i = 0; i < ReplyArchive.KeepAtLeast; i++)
            archive.Store(transaction, "idle", "idle-" + i, Hash, "{}", Start);
        for (var i = 0; i < 1_000; i++)
            archive.Store(transaction, Player, "old-" + i, Hash, "{}", Start);
        archive.Store(transaction, Player, "new", Hash, "{}", now);

        // The first 100 rows all belong to the idle account, so this slice removes nothing and yet
        // must not report the end of the pass.
        var first = archive.Prune(transaction, 0, 100, now);
        Assert.Equal(0, first.Removed);
        Assert.False(first.PassEnded);

        var slices = PruneWholePass(transaction, now, 100);

        // The archive holds KeepAtLeast + 1,001 rows. With a minimum of 512 that is 1,513, or 16
        // slices of 100; the range leaves one slice either way.
        Assert.InRange(slices, 15, 17);
        Assert.NotNull(archive.Find(transaction, "idle", "idle-0"));
        // The new reply fills one kept place, so with a minimum of 512 the old ones kept are 489
        // to 999, and 488 is the last to go.
        Assert.Null(archive.Find(transaction, Player, "old-" + (1_000 - ReplyArchive.KeepAtLeast)));
        Assert.NotNull(archive.Find(transaction, Player, "old-" + (1_000 - ReplyArchive.KeepAtLeast + 1)));
    }

    [Fact]
    public void AReplyKeepsTheHashOfItsRequest()
    {
        using var transaction = store.Begin();
        archive.Store(transaction, Player, "r1", ReplyArchive.RequestHash("charge", "{\"amount\":1}"), "{\"a\":1}", Start);

        var found = archive.Find(transaction, Player, "r1");

        Assert.Equal(new ArchivedReply("{\"a\":1}", ReplyArchive.RequestHash("charge", "{\"amount\":1}")), found);
        // The request's name is part of the hash, so the same body sent to another operation
        // doesn't match.
        Assert.NotEqual(ReplyArchive.RequestHash("charge", "{\"amount\":1}"), ReplyArchive.RequestHash("refund", "{\"amount\":1}"));
    }

    public void Dispose()
    {
        // The store is closed first so that its files are no longer open when the folder is
        // deleted.
        store.Dispose();
        folder.Dispose();
    }

    /// <summary>Runs slices from the start of the archive until the pass ends; returns how many it took.</summary>
    private int PruneWholePass(StoreTransaction transaction, long now, int rows)
    {
        var slices = 0;
        long cursor = 0;
        while (true)
        {
            var slice = archive.Prune(transaction, cursor, rows, now);
            slices++;
            // The next slice must start after the rows already seen, even those that were kept;
            // starting over would look at the same kept rows again and the pass could not end.
            cursor = slice.LastSeq;
            if (slice.PassEnded)
                return slices;
        }
    }
}
