namespace Larkspire.BackendClient;

/// <summary>The backend ended this session; the client is no longer authenticated.</summary>
public sealed class SessionTerminatedMessage : BackendMessage
{
    public SessionTerminatedMessage(BackendData? data)
        : base(data)
    {
    }
}
