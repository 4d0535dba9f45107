namespace Larkspire.BackendClient.Testing;

/// <summary>
/// A backend played from a script, for tests without a backend. It answers the handshake itself, answers other
/// requests by the first matching rule, records all traffic, and releases replies and pushes when the client
/// polls, at the frame or time they are due. Replies due after a delay in milliseconds carry that due time as
/// their arrival stamp, as a reply arriving in the middle of a long frame would.
/// </summary>
public sealed class ScriptedTransport : IBackendTransport, IPolledTransport
{
    private readonly IMonotonicClock clock;
    private readonly IFrameCounter frames;
    private readonly List<ScriptRule> rules = [];
    private readonly List<RecordedRequest> sent = [];
    private readonly List<RecordedRequest> unmatched = [];
    private readonly List<Scheduled> scheduled = [];
    private readonly Dictionary<string, string> acceptedTokens = new(StringComparer.Ordinal);
    private IBackendTransportSink? sink;
    private long sequence;

    public ScriptedTransport(IMonotonicClock clock, IFrameCounter frames, ScriptMode mode = ScriptMode.Lenient)
    {
        this.clock = clock;
        this.frames = frames;
        Mode = mode;
    }

    public ScriptMode Mode { get; set; }

    /// <summary>Whether connect attempts succeed.</summary>
    public bool Reachable { get; set; } = true;

    public HandshakeBehaviour Handshake { get; set; } = HandshakeBehaviour.Accept;

    public string? StorageBaseUrl { get; set; } = "http://127.0.0.1:47000/storage/Assets";

    public long ServerTime { get; set; } = 1_700_000_000_000;

    public bool IsConnected { get; private set; }

    public int ConnectAttempts { get; private set; }

    /// <summary>Every request the client sent, handshakes included, in order.</summary>
    public IReadOnlyList<RecordedRequest> Sent => sent;

    /// <summary>Requests that no rule matched.</summary>
    public IReadOnlyList<RecordedRequest> Unmatched => unmatched;

    /// <summary>The requests other than handshakes.</summary>
    public IEnumerable<RecordedRequest> SentRequests => sent.Where(r => r.RequestType != RequestTypes.Handshake);

    /// <summary>
    /// The client's inbound side. What a test hands it arrives at once, outside the script's schedule: called from a
    /// callback, a reply or push arrives while the pump runs, as one from a backend thread would.
    /// </summary>
    public IBackendTransportSink Sink => sink ?? throw new InvalidOperationException("No client is attached to the transport.");

    /// <summary>A reply that arrives now, stamped with the given arrival time or the clock's.</summary>
    public void ArriveReply(string requestId, BackendData reply, long? arrivalMs = null) =>
        Sink.OnReply(new ReplyEnvelope(requestId, reply.ToJson(), arrivalMs ?? clock.NowMs));

    public ScriptRule When(string requestType)
    {
        var rule = new ScriptRule(requestType, null);
        rules.Add(rule);
        return rule;
    }

    public ScriptRule WhenEvent(string eventKey)
    {
        var rule = new ScriptRule(RequestTypes.LogEvent, eventKey);
        rules.Add(rule);
        return rule;
    }

    /// <summary>Makes a stored token valid at the handshake, for the given user.</summary>
    public void AcceptSession(string authToken, string userId) => acceptedTokens[authToken] = userId;

    public void InjectPush(string messageType, string? code, BackendData? payload, long? atFrame = null, long? atMs = null) =>
        InjectPushText(messageType, code, payload?.ToJson(), atFrame, atMs);

    /// <summary>Delivers a push with raw payload text, which need not be valid JSON.</summary>
    public void InjectPushText(string messageType, string? code, string? payloadText, long? atFrame = null, long? atMs = null) =>
        Schedule(atFrame ?? frames.FrameNumber, atMs, arrival => sink?.OnPush(
            new PushEnvelope(messageType, code, payloadText, arrival)));

    public void InjectScriptMessage(string code, BackendData? payload, long? atFrame = null, long? atMs = null) =>
        InjectPush(MessageTypes.ScriptMessage, code, payload, atFrame, atMs);

    /// <summary>Delivers a reply the script did not make, such as a late one or a duplicate.</summary>
    public void InjectReply(string requestId, BackendData reply, long? atFrame = null, long? atMs = null) =>
        InjectReplyText(requestId, reply.ToJson(), atFrame, atMs);

    public void InjectReplyText(string requestId, string text, long? atFrame = null, long? atMs = null) =>
        Schedule(atFrame ?? frames.FrameNumber, atMs, arrival => sink?.OnReply(new ReplyEnvelope(requestId, text, arrival)));

    /// <summary>The backend side closes the connection.</summary>
    public void DropConnection()
    {
        if (!IsConnected)
        {
            return;
        }

        IsConnected = false;
        scheduled.Clear();
        sink?.OnDisconnected();
    }

    /// <summary>Fails when a strict script left a request unmatched.</summary>
    public void VerifyAllMatched()
    {
        if (unmatched.Count > 0)
        {
            throw new InvalidOperationException(
                "Requests matched no script rule: " + string.Join(", ", unmatched.Select(r => r.EventKey ?? r.RequestType)));
        }
    }

    public void Attach(IBackendTransportSink transportSink) => sink = transportSink;

    public void Connect()
    {
        ConnectAttempts++;
        var reachable = Reachable;
        Schedule(frames.FrameNumber, null, _ =>
        {
            IsConnected = reachable;
            if (reachable)
            {
                sink?.OnConnected();
            }
            else
            {
                sink?.OnDisconnected();
            }
        });
    }

    public void Disconnect()
    {
        IsConnected = false;
        scheduled.Clear();
    }

    public void Send(RequestEnvelope envelope)
    {
        var data = BackendJson.Parse(envelope.Text);
        var type = data.GetString(WireKeys.RequestType) ?? "";
        var record = new RecordedRequest(envelope.RequestId, type, data.GetString(WireKeys.EventKey), envelope.Text, data,
            envelope.MaxResponseTimeMs, frames.FrameNumber, clock.NowMs, IsConnected);
        sent.Add(record);
        if (!IsConnected)
        {
            return;
        }

        if (type == RequestTypes.Handshake)
        {
            AnswerHandshake(envelope.RequestId, data);
            return;
        }

        var rule = rules.FirstOrDefault(r => r.Matches(data));
        if (rule is null)
        {
            AnswerUnmatched(record);
            return;
        }

        var reply = rule.Use(data);
        var dueMs = rule.DelayMs is { } delay ? clock.NowMs + delay : (long?)null;
        var dueFrame = frames.FrameNumber + rule.DelayFrames;
        if (reply is not null)
        {
            Schedule(dueFrame, dueMs, arrival => sink?.OnReply(new ReplyEnvelope(envelope.RequestId, reply.ToJson(), arrival)));
        }

        foreach (var (messageType, code, payload) in rule.Pushes)
        {
            Schedule(dueFrame, dueMs, arrival => sink?.OnPush(new PushEnvelope(messageType, code, payload?.ToJson(), arrival)));
        }
    }

    public void Poll()
    {
        var now = clock.NowMs;
        var frame = frames.FrameNumber;
        var due = scheduled
            .Where(s => s.DueMs is { } ms ? ms <= now : s.DueFrame <= frame)
            .OrderBy(s => s.DueMs ?? now)
            .ThenBy(s => s.Sequence)
            .ToList();
        foreach (var item in due)
        {
            scheduled.Remove(item);
            item.Deliver(item.DueMs ?? now);
        }
    }

    private void AnswerHandshake(string requestId, BackendData request)
    {
        var reply = Handshake switch
        {
            HandshakeBehaviour.Silent => null,
            HandshakeBehaviour.Fail => new RequestData().AddObject(WireKeys.Error, new RequestData().AddString("handshake", "FAILED")),
            HandshakeBehaviour.ProtocolMismatch =>
                new RequestData().AddObject(WireKeys.Error, new RequestData().AddString(WireKeys.ProtocolVersion, WireKeys.Invalid)),
            _ => HandshakeReply(request),
        };
        if (reply is not null)
        {
            Schedule(frames.FrameNumber, null, arrival => sink?.OnReply(new ReplyEnvelope(requestId, reply.ToJson(), arrival)));
        }
    }

    private RequestData HandshakeReply(BackendData request)
    {
        var token = request.GetString(WireKeys.AuthToken);
        var userId = token is not null ? acceptedTokens.GetValueOrDefault(token) : null;
        return new RequestData()
            .AddBoolean(WireKeys.SessionValid, userId is not null)
            .AddString(WireKeys.UserId, userId)
            .AddNumber(WireKeys.ServerTime, ServerTime)
            .AddString(WireKeys.StorageBaseUrl, StorageBaseUrl)
            .AddObject(WireKeys.ScriptData, new RequestData().AddNumber(WireKeys.ServerTime, ServerTime));
    }

    private void AnswerUnmatched(RecordedRequest record)
    {
        if (Mode == ScriptMode.Strict)
        {
            unmatched.Add(record);
            return;
        }

        Schedule(frames.FrameNumber, null, arrival => sink?.OnReply(new ReplyEnvelope(record.RequestId, "{}", arrival)));
    }

    private void Schedule(long dueFrame, long? dueMs, Action<long> deliver) =>
        scheduled.Add(new Scheduled(dueFrame, dueMs, sequence++, deliver));

    private sealed record Scheduled(long DueFrame, long? DueMs, long Sequence, Action<long> Deliver);
}
