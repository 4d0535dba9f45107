using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>One raw connection to a test backend, with its recorded traffic.</summary>
public sealed class TestClient
{
    private readonly BackendHost host;

    public TestClient(BackendHost host, string? remoteAddress = null)
    {
        this.host = host;
        Connection = host.Open(Sink, remoteAddress);
    }

    public RecordingSink Sink { get; } = new();

    public BackendConnection Connection { get; }

    /// <summary>Sends one request text and runs the backend; returns the reply it produced.</summary>
    public Outbound Send(string requestId, string text)
    {
        var before = Sink.Items.Count;
        Connection.Submit(new RequestEnvelope(requestId, 30_000, text));
        host.RunPending();
        return Sink.Items.Skip(before).Last(item => item.RequestId == requestId);
    }

    /// <summary>Sends a named event; <paramref name="attributesJson"/> is the members after "eventKey", as JSON text.</summary>
    public Outbound Event(string requestId, string eventKey, string attributesJson = "") =>
        Send(requestId, EventText(eventKey, attributesJson));

    public Outbound Login(string account) =>
        Send("login-" + account, $"{{\"requestType\":\"{RequestTypes.DeviceAuthentication}\",\"deviceId\":\"{account}\"}}");

    public static string EventText(string eventKey, string attributesJson = "") =>
        $"{{\"requestType\":\"{RequestTypes.LogEvent}\",\"eventKey\":\"{eventKey}\"{(attributesJson.Length > 0 ? "," + attributesJson : "")}}}";
}
