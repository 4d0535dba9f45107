using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.LocalBackend.Bench;

/// <summary>Sends one request on a connection and runs the backend until it has answered; a refusal stops the bench.</summary>
internal static class BenchRequest
{
    public static string Send(BackendHost host, BackendConnection connection, LastReplySink sink, string requestId, string text)
    {
        connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        host.RunPending();
        if (sink.LastRequestId != requestId || sink.LastText is null)
            throw new InvalidOperationException($"The backend did not answer {requestId}.");
        if (BackendJson.Parse(sink.LastText).GetData(WireKeys.Error) is { } errors)
            throw new InvalidOperationException($"The backend refused {requestId}: {errors.ToJson()}");
        return sink.LastText;
    }
}
