namespace Larkspire.LocalBackend.Execution;

/// <summary>
/// The backend's one logical writer: everything of one backend runs here in order. Requests go
/// before background slices, so a long catch-up never holds up an answer for long.
/// </summary>
public interface IBackendExecutor : IDisposable
{
    /// <summary>Queues work from any thread.</summary>
    void Post(Action work);

    void SetBackgroundWork(IBackgroundWork background);

    /// <summary>Runs what is waiting on the caller's thread; a no-op where a worker thread does that.</summary>
    void RunPending();
}
