namespace Larkspire.BackendClient;

/// <summary>
/// A registered message type with typed listeners. The listener list is copied before each delivery,
/// so a listener added or removed while a message is delivered counts from the next message on.
/// </summary>
public sealed class MessageType<TMessage> : MessageType
    where TMessage : BackendMessage
{
    private readonly Func<string?, BackendData?, TMessage> factory;
    private readonly List<Action<TMessage>> listeners = [];

    internal MessageType(string name, Func<string?, BackendData?, TMessage> factory)
        : base(name)
    {
        this.factory = factory;
    }

    public override bool HasListeners => listeners.Count > 0;

    public void AddListener(Action<TMessage> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<TMessage> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener once; one that throws is reported and the others still run.</summary>
    public void NotifyListeners(TMessage message, Action<Exception> report)
    {
        ArgumentNullException.ThrowIfNull(message);
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(message);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }

    internal override BackendMessage Create(string? code, BackendData? data) => factory(code, data);

    internal override void NotifyListeners(BackendMessage message, Action<Exception> report) =>
        NotifyListeners((TMessage)message, report);
}
