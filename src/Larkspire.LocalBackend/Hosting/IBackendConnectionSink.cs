using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>Where a connection's outbound traffic goes; called on the backend's executor.</summary>
public interface IBackendConnectionSink
{
    void Reply(string requestId, string text);

    void Push(PushMessage message);

    /// <summary>The backend dropped the connection (an outage); nothing more follows.</summary>
    void Closed();
}
