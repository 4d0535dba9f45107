namespace Larkspire.LocalBackend.Execution;

public enum ExecutorMode
{
    /// <summary>Work runs on the caller's thread when it pumps; deterministic, for tests.</summary>
    Inline,

    /// <summary>Work runs on one worker thread, off the game's frame.</summary>
    Threaded,

    /// <summary>Lanes run side by side on several worker threads, background slices on one more.</summary>
    Pooled,
}
