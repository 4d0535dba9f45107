/*
 * Pairs a value with a callback, either of which may come first: setting Data calls the callback
 * at once, and SetCallback replays a value already held.
 */
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Hands a value to a card's callback, whichever of the two arrives first.</summary>
public abstract class ValueReciever<T> : Behaviour, IRenderer<T?>
    where T : class
{
    private Action<T?>? _callback;
    private T? _value;

    public T? Data
    {
        get => _value;
        set
        {
            _value = value;
            _callback?.Invoke(value);
        }
    }

    public void SetCallback(Action<T?>? callback)
    {
        _callback = callback;
        // Only a held value is replayed; the Data setter, by contrast, passes null on too.
        if (_value != null && callback != null)
        {
            callback(_value);
        }
    }
}
