namespace Larkspire.LocalBackend.Execution;

/// <summary>
/// Where everything of one backend runs. Work of one lane runs in the order it was posted; lanes may run side by side
/// where the executor has several workers. Requests go before background slices, so a long catch-up never holds up
/// an answer for long.
/// </summary>
public interface IBackendExecutor : IDisposable
{
    /// <summary>Queues work from any thread.</summary>
    void Post(Action work);

    /// <summary>Queues work from any thread behind the earlier work of the lane (a connection, say).</summary>
    void Post(object lane, Action work);

    void SetBackgroundWork(IBackgroundWork background);

    /// <summary>Runs what is waiting on the caller's thread; a no-op where a worker thread does that.</summary>
    void RunPending();
}
