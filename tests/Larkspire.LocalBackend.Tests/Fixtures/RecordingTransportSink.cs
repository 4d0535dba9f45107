using System.Collections.Concurrent;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>The client's inbound side as a queue of what arrived, for tests of a transport on its own.</summary>
public sealed class RecordingTransportSink : IBackendTransportSink
{
    private readonly BlockingCollection<object> arrivals = [];

    public void OnConnected() => arrivals.Add("connected");

    public void OnDisconnected() => arrivals.Add("disconnected");

    public void OnReply(ReplyEnvelope reply) => arrivals.Add(reply);

    public void OnPush(PushEnvelope push) => arrivals.Add(push);

    /// <summary>The next arrival: "connected", "disconnected", a reply or a push; fails the test after ten seconds.</summary>
    public object Next() =>
        arrivals.TryTake(out var item, TimeSpan.FromSeconds(10)) ? item : throw new TimeoutException("Nothing arrived from the transport.");

    public ReplyEnvelope NextReply() => Assert.IsType<ReplyEnvelope>(Next());
}
