namespace Larkspire.BackendClient;

/// <summary>
/// Carries envelopes between the client and a backend. Queues, deadlines and frame rules live in the client,
/// so every transport behaves the same. All members are called on the main thread.
/// </summary>
public interface IBackendTransport
{
    /// <summary>Called once, before anything else, with the client's inbound side.</summary>
    void Attach(IBackendTransportSink sink);

    /// <summary>Starts connecting; the outcome arrives later as <see cref="IBackendTransportSink.OnConnected"/> or <see cref="IBackendTransportSink.OnDisconnected"/>.</summary>
    void Connect();

    /// <summary>Closes the connection; the transport then reports nothing more until the next connect.</summary>
    void Disconnect();

    /// <summary>Sends one request. A request that cannot be sent is simply lost; the client times it out.</summary>
    void Send(RequestEnvelope envelope);
}
