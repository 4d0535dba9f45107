namespace Larkspire.BackendClient;

/// <summary>A registered message type: its factory and its listeners.</summary>
public abstract class MessageType
{
    protected MessageType(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public abstract bool HasListeners { get; }

    internal abstract BackendMessage Create(string? code, BackendData? data);

    internal abstract void NotifyListeners(BackendMessage message, Action<Exception> report);
}
