using Larkspire.LocalBackend.Execution;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Background work that counts its slices; it has more to do for the first <paramref name="moreFor"/> of them.</summary>
public sealed class CountingWork(long untilDueMs, int moreFor = 0) : IBackgroundWork
{
    private int slices;

    public int Slices => Volatile.Read(ref slices);

    public bool RunSlice() => Interlocked.Increment(ref slices) <= moreFor;

    public long? MillisecondsUntilDue() => untilDueMs;
}
