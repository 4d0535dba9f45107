using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class ReplyArchiveTests : IDisposable
{
    private const string Player = "aaaaaaaaaaaaaaaaaaaaaaaa";
    private const long Start = 1_000_000;

    private readonly TempFolder folder = new();
    private readonly WorldStore store;
    private readonly ReplyArchive archive = new();

    public ReplyArchiveTests() => store = WorldStore.Open(folder.Path, new ManualBackendClock(Start));

    [Theory]
    [InlineData(ReplyArchive.KeepMs - 1, 600, 600)]
    [InlineData(ReplyArchive.KeepMs + 1, 600, ReplyArchive.KeepAtLeast - 1)]
    [InlineData(ReplyArchive.KeepMs + 1, 100, 100)]
    public void RepliesAreKeptTenMinutesAndAtLeastTheLast512(long ageOfOldMs, int oldReplies, int expectedOldKept)
    {
        using var transaction = store.Begin();
        for (var i = 0; i < oldReplies; i++)
            archive.Store(transaction, Player, "old-" + i, "{}", Start);

        archive.Store(transaction, Player, "new", "{}", Start + ageOfOldMs);

        var kept = Enumerable.Range(0, oldReplies).Count(i => archive.Find(transaction, Player, "old-" + i) is not null);
        Assert.Equal(expectedOldKept, kept);
        Assert.NotNull(archive.Find(transaction, Player, "new"));
        Assert.NotNull(archive.Find(transaction, Player, "old-" + (oldReplies - 1)));
    }

    [Fact]
    public void PruningOneAccountKeepsTheOthersReplies()
    {
        using var transaction = store.Begin();
        archive.Store(transaction, "other", "kept", "{}", Start);
        for (var i = 0; i < 600; i++)
            archive.Store(transaction, Player, "old-" + i, "{}", Start);

        archive.Store(transaction, Player, "new", "{}", Start + ReplyArchive.KeepMs + 1);

        Assert.NotNull(archive.Find(transaction, "other", "kept"));
    }

    public void Dispose()
    {
        store.Dispose();
        folder.Dispose();
    }
}
