using Larkspire.BackendClient;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The client's transport to a backend in the same process. Requests and replies cross as JSON text,
/// never as shared objects. With the inline executor the backend does its work when the client polls
/// at the start of its pump.
/// </summary>
public sealed class InProcessTransport : IBackendTransport, IPolledTransport
{
    private readonly BackendHost host;
    private readonly IMonotonicClock clientClock;
    private IBackendTransportSink? sink;
    private BackendConnection? connection;

    internal InProcessTransport(BackendHost host, IMonotonicClock clientClock)
    {
        this.host = host;
        this.clientClock = clientClock;
    }

    public void Attach(IBackendTransportSink sink) => this.sink = sink;

    public void Connect()
    {
        var inbound = sink ?? throw new InvalidOperationException("The transport is not attached to a client.");
        Disconnect();
        var opened = host.Open(new ClientSink(inbound, clientClock));
        connection = opened;
        host.Accept(opened, inbound.OnConnected);
    }

    public void Disconnect()
    {
        connection?.Close();
        connection = null;
    }

    public void Send(RequestEnvelope envelope)
    {
        if (connection is null)
            return;
        connection.Submit(envelope);
    }

    public void Poll() => host.RunPending();

    private sealed class ClientSink(IBackendTransportSink inbound, IMonotonicClock clock) : IBackendConnectionSink
    {
        public void Reply(string requestId, string text) => inbound.OnReply(new ReplyEnvelope(requestId, text, clock.NowMs));

        public void Push(PushMessage message) =>
            inbound.OnPush(new PushEnvelope(message.MessageType, message.Code, message.PayloadJson, clock.NowMs));

        public void Closed() => inbound.OnDisconnected();
    }
}
