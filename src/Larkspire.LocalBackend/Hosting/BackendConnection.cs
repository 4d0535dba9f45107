using Larkspire.BackendClient;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The backend's side of one client connection. The handshake or an authentication binds it to a
/// session account; that account is the acting player of every request on it. After
/// <see cref="Close"/> nothing more reaches the sink.
/// </summary>
public sealed class BackendConnection : IPushReceiver
{
    private readonly object gate = new();
    private readonly IBackendConnectionSink sink;
    private readonly Action<BackendConnection, RequestEnvelope> submit;
    private readonly Action<BackendConnection> closed;
    private bool isClosed;
    private volatile string? accountId;
    private volatile string? sessionHash;

    internal BackendConnection(IBackendConnectionSink sink, string? remoteAddress, Action<BackendConnection, RequestEnvelope> submit, Action<BackendConnection> closed)
    {
        RemoteAddress = remoteAddress;
        this.sink = sink;
        this.submit = submit;
        this.closed = closed;
    }

    /// <summary>The session account; written on the executor, where another connection's login may end it.</summary>
    public string? AccountId
    {
        get => accountId;
        internal set => accountId = value;
    }

    /// <summary>The client's network address; null for a client in this process.</summary>
    public string? RemoteAddress { get; }

    /// <summary>The device id announced at the handshake.</summary>
    public string? DeviceId { get; internal set; }

    /// <summary>The hash of the session token the connection holds; null without a session.</summary>
    internal string? SessionHash
    {
        get => sessionHash;
        set => sessionHash = value;
    }

    public bool IsClosed
    {
        get
        {
            lock (gate)
                return isClosed;
        }
    }

    /// <summary>Queues a request for the executor; callable from any thread.</summary>
    public void Submit(RequestEnvelope envelope)
    {
        if (!IsClosed)
            submit(this, envelope);
    }

    public void Close()
    {
        lock (gate)
        {
            if (isClosed)
                return;
            isClosed = true;
        }
        closed(this);
    }

    /// <summary>Closes the connection from the backend's side and tells the client it is gone.</summary>
    internal void Drop()
    {
        lock (gate)
        {
            if (isClosed)
                return;
            isClosed = true;
            sink.Closed();
        }
        closed(this);
    }

    public void Deliver(PushMessage message)
    {
        lock (gate)
        {
            if (!isClosed)
                sink.Push(message);
        }
    }

    /// <summary>Runs the action unless the connection is closed, atomically with respect to closing.</summary>
    internal void WhileOpen(Action action)
    {
        lock (gate)
        {
            if (!isClosed)
                action();
        }
    }

    internal void SendReply(string requestId, string text)
    {
        lock (gate)
        {
            if (!isClosed)
                sink.Reply(requestId, text);
        }
    }

    /// <summary>A newer authentication of the account took the session over.</summary>
    internal void Terminate()
    {
        AccountId = null;
        SessionHash = null;
        Deliver(new PushMessage(MessageTypes.SessionTerminated, null, null));
    }
}
