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
}
