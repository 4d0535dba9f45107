namespace Larkspire.BackendClient;

/// <summary>
/// The client: queues requests, delivers replies, pushes and availability in arrival order inside the pump,
/// judges deadlines on arrival stamps, keeps the session and resends durable requests. It holds no policy:
/// retries, dialogs and server-time correction are the caller's.
/// </summary>
public sealed class BackendClient : IBackendClient, IDisposable
{
    private const int ShutdownWaitMs = 5_000;

    private readonly IBackendTransport transport;
    private readonly BackendSettings settings;
    private readonly IMonotonicClock clock;
    private readonly IFrameCounter frames;
    private readonly IBackendLog log;
    private readonly IDurableRequestStore durable;
    private readonly ClientSession session;
    private readonly InboundQueue inbound = new();
    private readonly OrderedDictionary<string, PendingRequest> pending = new(StringComparer.Ordinal);
    private readonly List<InboundItem> held = [];
    private readonly ReconnectBackoff backoff = new();
    private readonly NonFiniteNumberWarning nonFinite;
    private readonly List<Action> shutdownCallbacks = [];

    private ConnectionState state = ConnectionState.Disconnected;
    private long nextAttemptMs;
    private bool shuttingDown;
    private long shutdownFrame;
    private bool shutdownAwaitsReply;
    private bool disposed;

    public BackendClient(BackendClientInputs inputs)
    {
        ArgumentNullException.ThrowIfNull(inputs);
        transport = inputs.Transport;
        settings = inputs.Settings;
        clock = inputs.Clock;
        frames = inputs.Frames;
        log = inputs.Log;
        durable = inputs.DurableRequests;
        DeviceId = inputs.DeviceIds.DeviceId;
        session = new ClientSession(inputs.Sessions, inputs.Preferences);
        nonFinite = new NonFiniteNumberWarning(log.Warning);
        nextAttemptMs = clock.NowMs;
        transport.Attach(inbound);
    }

    public bool Available { get; private set; }

    public bool Authenticated => session.Authenticated;

    public string? UserId => session.UserId;

    public string DeviceId { get; }

    public string? StorageBaseUrl { get; private set; }

    public long? HandshakeServerTime { get; private set; }

    public bool OutageForced { get; private set; }

    public MessageRegistry Messages { get; } = new();

    public event Action<bool>? AvailabilityChanged;

    public event Action<string>? UserAuthenticated;

    public event Action<Exception>? CallbackFailed;

    public void Send<TResponse>(BackendRequest<TResponse> request, Action<TResponse>? callback)
        where TResponse : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(request);
        if (disposed || state == ConnectionState.ShutDown)
        {
            log.Warning($"A {request.RequestType} was sent after the backend client stopped; it is ignored.");
            return;
        }

        Action<BackendResponse>? deliver = callback is null ? null : response => callback((TResponse)response);
        if (request.RequestId is { } knownId && pending.TryGetValue(knownId, out var earlier))
        {
            AttachOrRefuse(request, earlier, deliver);
            return;
        }

        if ((object)request is SocialConnectRequest social && !social.Fields.ContainsKey(WireKeys.DeviceId))
        {
            social.SetDeviceId(DeviceId);
        }

        request.RequestId ??= Guid.NewGuid().ToString("N");
        var attempt = NewAttempt(request.RequestId, request.RequestType, request.ToJson(nonFinite),
            request.MaxResponseTimeMs ?? settings.DefaultMaxResponseTimeMs, PendingKind.Caller, request.Durable);
        attempt.Read = (data, text) => request.CreateResponse(data, text, attempt.RequestId);
        attempt.Callback = deliver;
        pending.Add(attempt.RequestId, attempt);
        KeepDurable(attempt);

        if (Available && !OutageForced)
        {
            Transmit(attempt);
        }
    }

    public void Pump()
    {
        if (disposed)
        {
            return;
        }

        PollTransport();
        var frame = frames.FrameNumber;
        if (inbound.TakeOverflow())
        {
            log.Error($"More than {InboundQueue.MaxWaiting} backend items were waiting; the connection is treated as broken.");
            inbound.Clear();
            held.Clear();
            inbound.Append(new InboundItem(InboundKind.Disconnected));
        }

        var items = new List<InboundItem>(held);
        held.Clear();
        items.AddRange(inbound.Snapshot());
        for (var i = 0; i < items.Count && !disposed; i++)
        {
            if (MustWait(items[i], frame))
            {
                HoldFrom(items, i);
                break;
            }

            Handle(items[i]);
        }

        DeliverTimeouts(frame);
        FinishShutdownIfDue(frame);
        ConnectIfDue();
    }

    private void PollTransport()
    {
        try
        {
            (transport as IPolledTransport)?.Poll();
        }
        catch (Exception exception)
        {
            log.Error($"The backend transport failed while polled: {exception}");
        }
    }

    public void Reconnect()
    {
        if (disposed || OutageForced || state is not (ConnectionState.Disconnected or ConnectionState.Refused))
        {
            return;
        }

        StartConnect();
    }

    public void SetOutage(bool forced)
    {
        if (disposed || forced == OutageForced)
        {
            return;
        }

        OutageForced = forced;
        if (forced)
        {
            transport.Disconnect();
            inbound.Append(new InboundItem(InboundKind.Outage));
            return;
        }

        nextAttemptMs = clock.NowMs;
    }

    public void Shutdown(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (disposed)
        {
            return;
        }

        shutdownCallbacks.Add(onDone);
        if (shuttingDown || state == ConnectionState.ShutDown)
        {
            shuttingDown = true;
            shutdownFrame = Math.Max(shutdownFrame, frames.FrameNumber);
            return;
        }

        shuttingDown = true;
        shutdownFrame = frames.FrameNumber;
        if (!Available || !Authenticated)
        {
            return;
        }

        var request = new EndSessionRequest { MaxResponseTimeMs = ShutdownWaitMs };
        request.RequestId = Guid.NewGuid().ToString("N");
        var attempt = NewAttempt(request.RequestId, request.RequestType, request.ToJson(nonFinite), ShutdownWaitMs,
            PendingKind.EndSession, durable: false);
        pending.Add(attempt.RequestId, attempt);
        shutdownAwaitsReply = true;
        Transmit(attempt);
    }

    public void SetAuthToken(string? token) => session.SetAuthToken(token);

    public void SetUserId(string? userId) => session.SetUserId(userId);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        pending.Clear();
        held.Clear();
        inbound.Clear();
        transport.Disconnect();
    }

    private PendingRequest NewAttempt(string requestId, string requestType, string text, int maxResponseTimeMs,
        PendingKind kind, bool durable) => new()
        {
            RequestId = requestId,
            RequestType = requestType,
            Text = text,
            MaxResponseTimeMs = maxResponseTimeMs,
            DeadlineMs = clock.NowMs + maxResponseTimeMs,
            SendFrame = frames.FrameNumber,
            Kind = kind,
            Durable = durable,
        };

    // A retry of a durable request that the client is already resending takes over that attempt's reply.
    private void AttachOrRefuse(BackendRequest request, PendingRequest earlier, Action<BackendResponse>? deliver)
    {
        if (earlier.Kind == PendingKind.DurableResend && earlier.Callback is null)
        {
            earlier.Read = (data, text) => request.CreateResponse(data, text, earlier.RequestId);
            earlier.Callback = deliver;
            return;
        }

        log.Error($"A {request.RequestType} was sent again while its earlier attempt {request.RequestId} is pending; the send is refused.");
    }

    private void KeepDurable(PendingRequest attempt)
    {
        if (!attempt.Durable)
        {
            return;
        }

        if (UserId is not { } user)
        {
            log.Warning($"The durable {attempt.RequestType} was sent before any sign-in; it is sent once, without being kept.");
            return;
        }

        durable.Add(user, new DurableEntry(attempt.RequestId, attempt.Text, attempt.MaxResponseTimeMs, DateTimeOffset.UtcNow));
    }

    private void Transmit(PendingRequest attempt)
    {
        attempt.Transmitted = true;
        if (settings.DebugBuild)
        {
            log.Log($"Backend request {attempt.RequestId}: {LogRedactor.Redact(attempt.Text)}");
        }

        try
        {
            transport.Send(new RequestEnvelope(attempt.RequestId, attempt.MaxResponseTimeMs, attempt.Text));
        }
        catch (Exception exception)
        {
            // A refused send ends like a lost one: as a time-out at the deadline.
            log.Error($"The transport refused the {attempt.RequestType} {attempt.RequestId}: {exception.Message}");
        }
    }

    private bool MustWait(InboundItem item, long frame) =>
        item.Kind == InboundKind.Reply
        && pending.TryGetValue(item.Reply!.RequestId, out var attempt)
        && attempt.SendFrame >= frame;

    // Order is kept: once one reply must wait for a later frame, everything behind it waits too.
    private void HoldFrom(List<InboundItem> items, int start)
    {
        for (var i = start; i < items.Count; i++)
        {
            held.Add(items[i]);
            if (items[i].Kind == InboundKind.Reply && pending.TryGetValue(items[i].Reply!.RequestId, out var attempt)
                && items[i].Reply!.ArrivalMs <= attempt.DeadlineMs)
            {
                attempt.ReplyHeld = true;
            }
        }
    }

    private void Handle(InboundItem item)
    {
        if (state == ConnectionState.ShutDown)
        {
            return;
        }

        switch (item.Kind)
        {
            case InboundKind.Connected:
                OnConnected();
                break;
            case InboundKind.Disconnected:
                OnDisconnected();
                break;
            case InboundKind.Outage:
                OnOutage();
                break;
            case InboundKind.Reply:
                OnReply(item.Reply!);
                break;
            case InboundKind.Push:
                OnPush(item.Push!);
                break;
        }
    }

    private void OnConnected()
    {
        if (state != ConnectionState.Connecting)
        {
            return;
        }

        if (OutageForced)
        {
            transport.Disconnect();
            state = ConnectionState.Disconnected;
            return;
        }

        state = ConnectionState.Handshaking;
        var request = new HandshakeRequest(settings.ProtocolVersion, settings.AppVersion, DeviceId, session.AuthToken)
        {
            RequestId = Guid.NewGuid().ToString("N"),
        };
        var attempt = NewAttempt(request.RequestId!, request.RequestType, request.ToJson(nonFinite),
            settings.DefaultMaxResponseTimeMs, PendingKind.Handshake, durable: false);
        pending.Add(attempt.RequestId, attempt);
        Transmit(attempt);
    }

    private void OnDisconnected()
    {
        if (state is not (ConnectionState.Connecting or ConnectionState.Handshaking or ConnectionState.Connected))
        {
            return;
        }

        log.Warning("The backend connection was lost.");
        Drop(scheduleRetry: true);
    }

    private void OnOutage()
    {
        if (state is ConnectionState.Connecting or ConnectionState.Handshaking or ConnectionState.Connected)
        {
            Drop(scheduleRetry: false);
        }
    }

    private void Drop(bool scheduleRetry)
    {
        state = ConnectionState.Disconnected;
        RemoveHandshake();
        if (scheduleRetry)
        {
            nextAttemptMs = clock.NowMs + backoff.NextDelayMs();
        }

        SetAvailable(false);
    }

    private void RemoveHandshake()
    {
        foreach (var attempt in pending.Values.Where(p => p.Kind == PendingKind.Handshake).ToList())
        {
            pending.Remove(attempt.RequestId);
        }
    }

    private void OnReply(ReplyEnvelope reply)
    {
        if (!pending.TryGetValue(reply.RequestId, out var attempt))
        {
            ForgetDurable(reply.RequestId);
            DebugLog($"A reply to {reply.RequestId} came after its time-out or was never asked for; it is dropped.");
            return;
        }

        attempt.ReplyHeld = false;
        if (reply.ArrivalMs > attempt.DeadlineMs)
        {
            ForgetDurable(reply.RequestId);
            DeliverTimeout(attempt);
            DebugLog($"The reply to {reply.RequestId} arrived after its deadline; it is dropped.");
            return;
        }

        var data = BackendJson.TryParse(reply.Text, out var error);
        if (data is null)
        {
            log.Error($"The reply to {reply.RequestId} is not valid JSON ({error}); it is dropped.");
            return;
        }

        pending.Remove(attempt.RequestId);
        if (settings.DebugBuild)
        {
            log.Log($"Backend reply {reply.RequestId}: {LogRedactor.Redact(reply.Text)}");
        }

        if (attempt.Durable || attempt.Kind == PendingKind.DurableResend)
        {
            ForgetDurable(attempt.RequestId);
        }

        switch (attempt.Kind)
        {
            case PendingKind.Handshake:
                OnHandshake(new BackendResponse(data, reply.Text, reply.RequestId));
                return;
            case PendingKind.EndSession:
                CompleteShutdown();
                return;
        }

        var response = attempt.Read?.Invoke(data, reply.Text) ?? new BackendResponse(data, reply.Text, reply.RequestId);
        ApplySessionEffects(attempt, response);
        if (attempt.Callback is { } callback)
        {
            Guard(() => callback(response));
        }
    }

    private void ApplySessionEffects(PendingRequest attempt, BackendResponse response)
    {
        if (response.Errors?.GetString(WireKeys.Authentication) == WireKeys.NotAuthorized)
        {
            session.Lose();
            return;
        }

        if (response.HasErrors || attempt.RequestType is not (RequestTypes.DeviceAuthentication or RequestTypes.SocialConnect))
        {
            return;
        }

        var userId = response.JsonData.GetString(WireKeys.UserId);
        var token = response.JsonData.GetString(WireKeys.AuthToken);
        if (userId is null || token is null)
        {
            log.Warning($"A {attempt.RequestType} reply without user id or token does not sign in.");
            return;
        }

        var sentDeviceId = BackendJson.TryParse(attempt.Text, out _)?.GetString(WireKeys.DeviceId) ?? DeviceId;
        session.Authenticate(userId, token, sentDeviceId);
        Notify(UserAuthenticated, userId);
        ResendDurable();
    }

    private void OnHandshake(BackendResponse response)
    {
        if (state != ConnectionState.Handshaking)
        {
            return;
        }

        if (response.HasErrors)
        {
            FailHandshake(response.Errors!);
            return;
        }

        var url = response.JsonData.GetString(WireKeys.StorageBaseUrl);
        StorageBaseUrl = UrlPolicy.IsAllowed(url) ? url : null;
        if (url is not null && StorageBaseUrl is null)
        {
            log.Warning("The backend named a storage location that is not loopback HTTP; downloads from it are refused.");
        }

        HandshakeServerTime = response.JsonData.GetLong(WireKeys.ServerTime) ?? response.ScriptData?.GetLong(WireKeys.ServerTime);
        var userId = response.JsonData.GetString(WireKeys.UserId) ?? session.UserId;
        if (response.JsonData.GetBoolean(WireKeys.SessionValid) == true && session.AuthToken is not null && userId is not null)
        {
            session.Restore(userId);
            Notify(UserAuthenticated, userId);
        }
        else
        {
            session.Lose();
        }

        state = ConnectionState.Connected;
        backoff.Reset();
        SetAvailable(true);
        FlushOutbound();
        ResendDurable();
    }

    private void FailHandshake(BackendData errors)
    {
        transport.Disconnect();
        if (errors.ContainsKey(WireKeys.ProtocolVersion))
        {
            log.Error($"The backend speaks another protocol version than {settings.ProtocolVersion}; the client stays unavailable.");
            state = ConnectionState.Refused;
            return;
        }

        log.Warning("The backend refused the handshake; the client tries again later.");
        state = ConnectionState.Disconnected;
        nextAttemptMs = clock.NowMs + backoff.NextDelayMs();
    }

    private void FlushOutbound()
    {
        var now = clock.NowMs;
        foreach (var attempt in pending.Values.Where(p => !p.Transmitted && p.Kind == PendingKind.Caller).ToList())
        {
            if (now <= attempt.DeadlineMs)
            {
                Transmit(attempt);
            }
        }
    }

    private void ResendDurable()
    {
        if (!Available || !Authenticated || UserId is not { } user)
        {
            return;
        }

        foreach (var entry in durable.Load(user))
        {
            if (pending.ContainsKey(entry.RequestId))
            {
                continue;
            }

            var type = BackendJson.TryParse(entry.Text, out _)?.GetString(WireKeys.RequestType) ?? RequestTypes.LogEvent;
            var attempt = NewAttempt(entry.RequestId, type, entry.Text, entry.MaxResponseTimeMs, PendingKind.DurableResend, durable: true);
            pending.Add(attempt.RequestId, attempt);
            Transmit(attempt);
        }
    }

    private void ForgetDurable(string requestId)
    {
        if (UserId is { } user)
        {
            durable.Remove(user, requestId);
        }
    }

    private void OnPush(PushEnvelope push)
    {
        BackendData? data = null;
        if (push.PayloadText is not null)
        {
            data = BackendJson.TryParse(push.PayloadText, out var error);
            if (data is null)
            {
                log.Error($"A {push.MessageType} push is not valid JSON ({error}); it is dropped.");
                return;
            }
        }

        if (push.MessageType == MessageTypes.SessionTerminated)
        {
            session.Lose();
        }

        var name = MessageRegistry.NameFor(push);
        var type = Messages.Find(name);
        if (type is null || !type.HasListeners)
        {
            DebugLog($"A {name} push has no {(type is null ? "registered type" : "listener")}; it is dropped.");
            return;
        }

        Guard(() => type.NotifyListeners(type.Create(push.Code, data), Report));
    }

    private void DeliverTimeouts(long frame)
    {
        var now = clock.NowMs;
        foreach (var attempt in pending.Values.ToList())
        {
            if (attempt.ReplyHeld || frame <= attempt.SendFrame || now <= attempt.DeadlineMs || !pending.ContainsKey(attempt.RequestId))
            {
                continue;
            }

            DeliverTimeout(attempt);
        }
    }

    private void DeliverTimeout(PendingRequest attempt)
    {
        pending.Remove(attempt.RequestId);
        switch (attempt.Kind)
        {
            case PendingKind.Handshake:
                if (state == ConnectionState.Handshaking)
                {
                    log.Warning("The backend did not answer the handshake; the client tries again later.");
                    transport.Disconnect();
                    state = ConnectionState.Disconnected;
                    nextAttemptMs = clock.NowMs + backoff.NextDelayMs();
                }

                return;
            case PendingKind.EndSession:
                CompleteShutdown();
                return;
        }

        if (attempt.Callback is not { } callback || attempt.Read is not { } read)
        {
            return;
        }

        var data = TimeoutReply.Create();
        var response = read(data, data.ToJson());
        Guard(() => callback(response));
    }

    private void FinishShutdownIfDue(long frame)
    {
        if (shuttingDown && !shutdownAwaitsReply && frame > shutdownFrame)
        {
            CompleteShutdown();
        }
    }

    private void CompleteShutdown()
    {
        shuttingDown = false;
        shutdownAwaitsReply = false;
        state = ConnectionState.ShutDown;
        Available = false;
        pending.Clear();
        held.Clear();
        transport.Disconnect();
        var callbacks = shutdownCallbacks.ToList();
        shutdownCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            Guard(callback);
        }
    }

    private void ConnectIfDue()
    {
        if (disposed || OutageForced || state != ConnectionState.Disconnected || shuttingDown || clock.NowMs < nextAttemptMs)
        {
            return;
        }

        StartConnect();
    }

    private void StartConnect()
    {
        state = ConnectionState.Connecting;
        try
        {
            transport.Connect();
        }
        catch (Exception exception)
        {
            log.Error($"The backend transport could not start connecting: {exception.Message}");
            state = ConnectionState.Disconnected;
            nextAttemptMs = clock.NowMs + backoff.NextDelayMs();
        }
    }

    private void SetAvailable(bool available)
    {
        if (Available == available)
        {
            return;
        }

        Available = available;
        Notify(AvailabilityChanged, available);
    }

    private void Notify<T>(Action<T>? handlers, T value)
    {
        if (handlers is null)
        {
            return;
        }

        // The list is fixed before the first call, so a listener added or removed now counts from the next change.
        foreach (var handler in handlers.GetInvocationList().Cast<Action<T>>())
        {
            Guard(() => handler(value));
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void Report(Exception exception)
    {
        var handlers = CallbackFailed;
        if (handlers is null)
        {
            log.Error($"A backend callback threw: {exception}");
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<Exception>>())
        {
            try
            {
                handler(exception);
            }
            catch (Exception inner)
            {
                log.Error($"The exception reporter threw: {inner}");
            }
        }
    }

    private void DebugLog(string message)
    {
        if (settings.DebugBuild)
        {
            log.Log(message);
        }
    }
}
