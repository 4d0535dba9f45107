using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Execution;

/// <summary>Keeps one faulty piece of work from stopping the executor.</summary>
internal static class ExecutorGuard
{
    public static void Run(Action work, IBackendLog log)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            log.Error($"Backend work failed: {exception}");
        }
    }

    public static bool RunSlice(IBackgroundWork background, IBackendLog log)
    {
        try
        {
            return background.RunSlice();
        }
        catch (Exception exception)
        {
            log.Error($"Backend background work failed: {exception}");
            return false;
        }
    }

    /// <summary>How long to wait for the next slice, between 1 ms and <paramref name="longestMs"/>; the longest when the time cannot be read.</summary>
    public static long MillisecondsUntilDue(IBackgroundWork background, IBackendLog log, long longestMs)
    {
        try
        {
            return background.MillisecondsUntilDue() is { } dueInMs ? Math.Clamp(dueInMs, 1, longestMs) : longestMs;
        }
        catch (Exception exception)
        {
            log.Error($"Backend could not read the next job's time: {exception}");
            return longestMs;
        }
    }
}
