using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.LocalBackend.Store;

/// <summary>
/// Keeps the housekeeping tables small without slowing a request: between requests it prunes the reply
/// archive and removes long-unused sessions, a bounded slice at a time, one pass a minute.
/// </summary>
public sealed class StoreUpkeep : IBackgroundWork
{
    public const int SliceRows = 256;
    public const long PassIntervalMs = 60_000;

    private readonly WorldStore store;
    private readonly IBackendClock clock;
    private readonly ReplyArchive archive = new();
    private readonly SessionStore sessions = new();
    private long archiveCursor;
    private bool archiveDone;
    private bool sessionsDone;
    private long? nextPassAt;

    public StoreUpkeep(WorldStore store, IBackendClock clock)
    {
        this.store = store;
        this.clock = clock;
    }

    public bool RunSlice()
    {
        var now = clock.NowMs;
        if (now < nextPassAt)
            return false;
        try
        {
            using (var transaction = store.Begin())
            {
                if (!archiveDone)
                {
                    var slice = archive.Prune(transaction, archiveCursor, SliceRows, now);
                    archiveCursor = slice.LastSeq;
                    archiveDone = slice.PassEnded;
                }
                if (!sessionsDone)
                    sessionsDone = sessions.RemoveUnused(transaction, now, SliceRows) < SliceRows;
                transaction.Commit();
            }
        }
        catch
        {
            // A failing pass is tried again at the next one, not at once and over and over.
            EndPass(now);
            throw;
        }
        if (!archiveDone || !sessionsDone)
            return true;
        EndPass(now);
        return false;
    }

    public long? MillisecondsUntilDue() => nextPassAt is { } due ? Math.Max(0, due - clock.NowMs) : 0;

    private void EndPass(long now)
    {
        archiveCursor = 0;
        archiveDone = false;
        sessionsDone = false;
        nextPassAt = now + PassIntervalMs;
    }
}
