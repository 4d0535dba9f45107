namespace Larkspire.Engine;

/// <summary>The current engine's main thread: the thread that created it.</summary>
public static class MainThread
{
    /// <summary>Runs the action on the main thread in the queue phase of the next frame; callable from any thread.</summary>
    public static void Post(Action action) => Engine.Current.Queue.Post(action);

    public static bool IsCurrent => Engine.Current.IsMainThread;
}
