/*
 * Lets a bench client talk to a backend in its own process: Send submits an envelope, and the
 * backend's call to Reply completes the task that Send returned, matched by request id.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.Backend.Bench;

/// <summary>A client of a backend in this process: envelopes straight to its executor, no socket.</summary>
internal sealed class InProcessConnection : IBenchConnection, IBackendConnectionSink
{
    private readonly ReplyWaiters waiters = new();
    private readonly BackendConnection connection;

    public InProcessConnection(BackendHost host)
    {
        connection = host.Open(this);
        host.Accept(connection, () => { });
    }

    public Task<string> Send(string requestId, string text)
    {
        // The waiter is registered before the submit, because Answer drops a reply whose id nobody
        // is waiting for.
        var reply = waiters.Expect(requestId);
        connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        return reply;
    }

    public void Reply(string requestId, string text) => waiters.Answer(requestId, text);

    public void Push(PushMessage message)
    {
    }

    public void Closed()
    {
    }

    public ValueTask DisposeAsync()
    {
        connection.Close();
        return ValueTask.CompletedTask;
    }
}
