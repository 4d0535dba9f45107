/*
 * Checks how StoreUpkeep deletes unused sessions slice by slice and when its next pass is due.
 * Sessions go in through SessionStore inside a transaction, RunSlice removes the ones past the
 * limit, and SessionCount counts the rows left with a raw query. The manual clock moves only when
 * a test advances it, so limits and intervals can be checked to the millisecond.
 */
using System.Globalization;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Store;

public sealed class StoreUpkeepTests : IDisposable
{
    /// <summary>
    /// Must span several slices: the first test expects the third RunSlice to return false, so this
    /// number and StoreUpkeep.SliceRows depend on each other.
    /// </summary>
    private const int Expired = 600;

    private readonly TempFolder folder = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly WorldStore store;
    private readonly SessionStore sessions = new();

    public StoreUpkeepTests() => store = WorldStore.Open(folder.Path, clock);

    [Fact]
    public void UnusedSessionsGoInBoundedSlicesAndALiveOneStays()
    {
        using (var transaction = store.Begin())
        {
            for (var i = 0; i < Expired; i++)
                sessions.Create(transaction, "old" + i.ToString(CultureInfo.InvariantCulture), TestBackend.StartMs);
            transaction.Commit();
        }
        clock.Advance(SessionStore.UnusedLimitMs + 1);
        string liveToken;
        using (var transaction = store.Begin())
        {
            liveToken = sessions.Create(transaction, "live", clock.NowMs);
            transaction.Commit();
        }
        var upkeep = new StoreUpkeep(store, clock);

        Assert.True(upkeep.RunSlice());
        Assert.Equal(Expired - StoreUpkeep.SliceRows + 1, SessionCount());
        // Starts at one for the slice already run above. True from RunSlice means rows may remain,
        // and the first false ends the pass.
        var slices = 1;
        bool more;
        do
        {
            more = upkeep.RunSlice();
            slices++;
        }
        while (more);

        Assert.Equal(3, slices);
        Assert.Equal(1, SessionCount());
        Assert.Equal(StoreUpkeep.PassIntervalMs, upkeep.MillisecondsUntilDue());
        using var check = store.Begin();
        Assert.Equal("live", sessions.Resolve(check, liveToken, clock.NowMs));
    }

    [Fact]
    public void AnUnusedSessionNoLongerResolvesBeforeTheUpkeepRemovesIt()
    {
        using var transaction = store.Begin();
        var token = sessions.Create(transaction, "player", TestBackend.StartMs);

        // The refused lookup comes first, so the second one also shows that refusing did not
        // delete the session. A session unused for exactly the limit is still valid.
        Assert.Null(sessions.Resolve(transaction, token, TestBackend.StartMs + SessionStore.UnusedLimitMs + 1));
        Assert.Equal("player", sessions.Resolve(transaction, token, TestBackend.StartMs + SessionStore.UnusedLimitMs));
    }

    [Fact]
    public void ThePassRunsAgainAMinuteLater()
    {
        var upkeep = new StoreUpkeep(store, clock);
        Assert.Equal(0, upkeep.MillisecondsUntilDue());
        Assert.False(upkeep.RunSlice());

        clock.Advance(StoreUpkeep.PassIntervalMs - 1);
        Assert.Equal(1, upkeep.MillisecondsUntilDue());
        using (var transaction = store.Begin())
        {
            sessions.Create(transaction, "old", clock.NowMs - SessionStore.UnusedLimitMs - 1);
            transaction.Commit();
        }
        // One millisecond early, RunSlice returns false without deleting. It also returns false
        // after a completed pass, so only the row count tells the two apart.
        Assert.False(upkeep.RunSlice());
        Assert.Equal(1, SessionCount());

        clock.Advance(1);
        Assert.False(upkeep.RunSlice());
        Assert.Equal(0, SessionCount());
    }

    [Fact]
    public void AFailingPassIsTriedAgainAtTheNextOneNotOverAndOver()
    {
        var upkeep = new StoreUpkeep(store, clock);
        store.Dispose();

        Assert.ThrowsAny<InvalidOperationException>(() => upkeep.RunSlice());

        // The failed pass still moves the due time on by a full interval, which prevents a tight
        // retry loop.
        Assert.Equal(StoreUpkeep.PassIntervalMs, upkeep.MillisecondsUntilDue());
    }

    public void Dispose()
    {
        // The store closes first so that its database file is released before the folder is
        // deleted. The failing-pass test has already disposed it, so a second Dispose must be
        // harmless.
        store.Dispose();
        folder.Dispose();
    }

    private int SessionCount() => int.Parse(RawDatabase.Query(store.Location, "SELECT count(*) FROM sessions")[0], CultureInfo.InvariantCulture);
}
