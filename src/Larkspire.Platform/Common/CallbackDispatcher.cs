namespace Larkspire.Platform.Common;

/// <summary>
/// Delivers stand-in answers through the main-thread queue, never inside the call that caused them, and keeps a failing
/// game callback from stopping the ones after it.
/// </summary>
public sealed class CallbackDispatcher
{
    private readonly IMainThreadQueue queue;
    private readonly Action<string, Exception> onCallbackFailed;

    public CallbackDispatcher(IMainThreadQueue queue, Action<string, Exception> onCallbackFailed)
    {
        this.queue = queue;
        this.onCallbackFailed = onCallbackFailed;
    }

    /// <summary>Posts a callback; <paramref name="what"/> names it when it fails.</summary>
    public void Post(string what, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        queue.Post(() =>
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                onCallbackFailed(what, e);
            }
        });
    }

    /// <summary>Posts the stand-ins' own bookkeeping, which runs no game code and so needs no isolation.</summary>
    public void PostUnguarded(Action action) => queue.Post(action);
}
