/*
 * Waits for one matching signal or a time limit. Start subscribes the waiter and sets its timer;
 * OnUpdate and OnTimeOut then compete, and whichever comes first calls End, which shuts out the
 * other, before it runs its callback.
 */
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// One wait for a model update: the first accepted update or the real-time limit, whichever comes first, ends it
/// and unsubscribes; the other then does nothing.
/// </summary>
internal sealed class UpdateWaiter<T>
{
    private readonly Action<Action<T>> unsubscribe;
    private readonly Func<T, bool> accepts;
    private readonly Action<T?> onUpdate;
    private readonly Action onTimeOut;
    private bool done;

    private UpdateWaiter(Action<Action<T>> unsubscribe, Func<T, bool> accepts, Action<T?> onUpdate, Action onTimeOut)
    {
        this.unsubscribe = unsubscribe;
        this.accepts = accepts;
        this.onUpdate = onUpdate;
        this.onTimeOut = onTimeOut;
    }

    public static void Start(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Func<T, bool> accepts, Action<T?> onUpdate, Action onTimeOut, long timeOutMs)
    {
        var waiter = new UpdateWaiter<T>(unsubscribe, accepts, onUpdate, onTimeOut);
        subscribe(waiter.OnUpdate);
        // The waiter is the timer's state object, and OnUpdate passes the same object to
        // RemoveTimer.
        GameTimer.AddTimer(GameTimer.Now + timeOutMs, static (UpdateWaiter<T> w) => w.OnTimeOut(), waiter);
    }

    private void OnUpdate(T value)
    {
        if (done || !accepts(value))
        {
            return;
        }

        // Ends the wait before the callback runs, so an update raised from inside the callback
        // cannot answer a second time.
        End();
        GameTimer.RemoveTimer(this);
        onUpdate(value);
    }

    private void OnTimeOut()
    {
        if (done)
        {
            return;
        }

        End();
        onTimeOut();
    }

    private void End()
    {
        done = true;
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it matches the one subscribed in Start.
        unsubscribe(OnUpdate);
    }
}
