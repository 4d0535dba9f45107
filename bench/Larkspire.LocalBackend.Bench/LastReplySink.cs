using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Pushes;

namespace Larkspire.LocalBackend.Bench;

/// <summary>Keeps the last reply a connection got; the bench runs the backend inline, so it is there when the run ends.</summary>
internal sealed class LastReplySink : IBackendConnectionSink
{
    public string? LastRequestId { get; private set; }

    public string? LastText { get; private set; }

    public void Reply(string requestId, string text)
    {
        LastRequestId = requestId;
        LastText = text;
    }

    public void Push(PushMessage message)
    {
    }

    public void Closed()
    {
    }
}
