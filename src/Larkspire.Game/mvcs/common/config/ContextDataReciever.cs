using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>
/// Hands a request's context data to the context of the screen it opened, whichever of the two arrives first.
/// Each delivery happens once and empties the component, so a cached screen shown again gets the new data.
/// </summary>
public class ContextDataReciever : Behaviour
{
    /// <summary>Data has arrived and not been collected; the flag, not the value, marks it, so null is data too.</summary>
    public bool dataSet;

    public object? data;

    public Action<object?>? callback;

    public void SetContextData(object? data)
    {
        if (callback is { } waiting)
        {
            callback = null;
            waiting(data);
            return;
        }

        this.data = data;
        dataSet = true;
    }

    /// <summary>Calls back at once when data is waiting; otherwise keeps the callback in place of any earlier one.</summary>
    public void SetDataCallback(Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!dataSet)
        {
            this.callback = callback;
            return;
        }

        var arrived = data;
        dataSet = false;
        data = null;
        callback(arrived);
    }
}
