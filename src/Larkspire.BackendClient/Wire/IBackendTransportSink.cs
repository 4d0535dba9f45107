namespace Larkspire.BackendClient;

/// <summary>
/// The client's inbound side. Safe to call from any thread: each call only appends to a queue
/// that the client's pump handles on the main thread.
/// </summary>
public interface IBackendTransportSink
{
    void OnConnected();

    void OnDisconnected();

    void OnReply(ReplyEnvelope reply);

    void OnPush(PushEnvelope push);
}
