using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend.messages;

/// <summary>A script message of the game: each class holds the listeners of its code.</summary>
public abstract class GameScriptMessage(string code, BackendData? data) : ScriptMessage(code, data)
{
    /// <summary>Calls the listeners of this message's class; with none, nothing happens.</summary>
    public abstract void NotifyListeners();

    /// <summary>Each listener on its own: one that throws is logged and the others still hear the message.</summary>
    protected static void Notify<TMessage>(Action<TMessage>? listener, TMessage message)
    {
        if (listener is null)
        {
            return;
        }

        foreach (var handler in listener.GetInvocationList().Cast<Action<TMessage>>())
        {
            try
            {
                handler(message);
            }
            catch (Exception exception)
            {
                GameLog.Exception(exception);
            }
        }
    }
}
