using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Execution;

/// <summary>Several kinds of background work as one: each gets a slice in turn, and one failing does not stop the others.</summary>
public sealed class BackgroundWorkSet : IBackgroundWork
{
    private readonly IReadOnlyList<IBackgroundWork> parts;
    private readonly IBackendLog log;

    public BackgroundWorkSet(IBackendLog log, params IReadOnlyList<IBackgroundWork> parts)
    {
        this.log = log;
        this.parts = parts;
    }

    public bool RunSlice()
    {
        var more = false;
        foreach (var part in parts)
            more |= ExecutorGuard.RunSlice(part, log);
        return more;
    }

    public long? MillisecondsUntilDue()
    {
        long? soonest = null;
        foreach (var part in parts)
        {
            if (part.MillisecondsUntilDue() is { } dueInMs && (soonest is null || dueInMs < soonest))
                soonest = dueInMs;
        }
        return soonest;
    }
}
