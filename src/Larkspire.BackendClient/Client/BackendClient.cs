/*
 * Turns a transport that reports into a queue into callbacks that run inside Pump. Send registers
 * an attempt in the pending table and transmits it at once or after the next handshake; the reply
 * is matched by request id in a later frame, and a missing one becomes a time-out reply. A
 * connection goes from Disconnected through Connecting and Handshaking to Connected, and the next
 * try after a loss waits for the backoff. Pump has to be called regularly, since replies,
 * time-outs, reconnects and the end of a shutdown all happen there. The pending table, the held
 * items and the connection state are shared by these paths.
 */
namespace Larkspire.BackendClient;

/// <summary>
/// The client: queues requests, delivers replies, pushes and availability in arrival order inside the pump,
/// judges deadlines on arrival stamps, keeps the session and resends durable requests. It holds no policy:
/// retries, dialogs and server-time correction are the caller's.
/// </summary>
public sealed class BackendClient : IBackendClient, IDisposable
{
    /// <summary>
    /// Serves both ways of stopping: as the response time of the end-session request in Shutdown
    /// and as the longest drain in Close.
    /// </summary>
    private const int ShutdownWaitMs = 5_000;

    private readonly IBackendTransport transport;
    private readonly BackendSettings settings;
    private readonly IMonotonicClock clock;
    private readonly IFrameCounter frames;
    private readonly IBackendLog log;
    private readonly DurableRequests durable;
    private readonly CallbackGuard guard;
    private readonly ClientSession session;
    private readonly InboundQueue inbound = new();
    private readonly PendingTable pending = new();
    /// <summary>
    /// Items an earlier pump could not deliver yet, in arrival order; the next pump takes them
    /// before anything newer.
    /// </summary>
    private readonly List<InboundItem> held = [];
    private readonly ReconnectBackoff backoff = new();
    private readonly NonFiniteNumberWarning nonFinite;
    private readonly ShutdownProgress shutdown = new();

    private ConnectionState state = ConnectionState.Disconnected;
    /// <summary>
    /// Earliest clock reading at which ConnectIfDue may connect. Reconnect does not look at it.
    /// </summary>
    private long nextAttemptMs;
    /// <summary>
    /// Goes up by one with each accepted handshake. An attempt remembers the number it was sent on,
    /// which shows ResendDurable whether that connection is still the present one.
    /// </summary>
    private long connectionNumber;
    /// <summary>
    /// The pump's single clock reading, shared by FlushOutbound and DeliverTimeouts so that both
    /// judge a deadline by the same moment.
    /// </summary>
    private long pumpNowMs;
    private bool disposed;

    public BackendClient(BackendClientInputs inputs)
    {
        ArgumentNullException.ThrowIfNull(inputs);
        transport = inputs.Transport;
        settings = inputs.Settings;
        clock = inputs.Clock;
        frames = inputs.Frames;
        log = inputs.Log;
        durable = new DurableRequests(inputs.DurableRequests, log);
        guard = new CallbackGuard(log);
        DeviceId = inputs.DeviceIds.DeviceId;
        session = new ClientSession(inputs.Sessions, inputs.Preferences, log);
        nonFinite = new NonFiniteNumberWarning(log.Warning);
        // The current time as the earliest attempt lets the first pump connect without a delay.
        nextAttemptMs = clock.NowMs;
        // Comes last, so the other fields are set before the transport can put something into the
        // queue.
        transport.Attach(inbound);
    }

    public bool Available { get; private set; }

    public bool Authenticated => session.Authenticated;

    public string? UserId => session.UserId;

    public string DeviceId { get; }

    public string? StorageBaseUrl { get; private set; }

    public long? HandshakeServerTime { get; private set; }

    /// <summary>
    /// Set at once by SetOutage, while Available stays true until the next pump handles the queued
    /// outage item.
    /// </summary>
    public bool OutageForced { get; private set; }

    /// <summary>True while no request waits for its reply.</summary>
    public bool IsIdle => pending.IsEmpty;

    public MessageRegistry Messages { get; } = new();

    public event Action<bool>? AvailabilityChanged;

    public event Action<string>? UserAuthenticated;

    /// <summary>
    /// Subscribers are kept by the guard, because it is the guard that runs the callers' callbacks
    /// and the listeners.
    /// </summary>
    public event Action<Exception>? CallbackFailed
    {
        add => guard.AddReporter(value);
        remove => guard.RemoveReporter(value);
    }

    /// <summary>
    /// Ends in one of four ways: ignored after a stop, joined to or refused beside a pending
    /// attempt of the same id, transmitted now, or left pending for FlushOutbound. The deadline
    /// counts from this call even while offline, so a request can time out without having been
    /// transmitted.
    /// </summary>
    public void Send<TResponse>(BackendRequest<TResponse> request, Action<TResponse>? callback)
        where TResponse : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(request);
        if (disposed || state == ConnectionState.ShutDown)
        {
            log.Warning($"A {request.RequestType} was sent after the backend client stopped; it is ignored.");
            return;
        }

        // The cast holds because an attempt's Read and Callback are set together from the same
        // request, so the response handed in was made by that request's CreateResponse.
        Action<BackendResponse>? deliver = callback is null ? null : response => callback((TResponse)response);
        if (request.RequestId is { } knownId && pending.TryGet(knownId, out var earlier))
        {
            AttachOrRefuse(request, earlier, deliver);
            return;
        }

        // A device id the caller has set stays as it is. ApplySessionEffects later reads the id
        // back from the sent text, so the session is tied to the device that was named there.
        if ((object)request is SocialConnectRequest social && !social.Fields.ContainsKey(WireKeys.DeviceId))
        {
            social.SetDeviceId(DeviceId);
        }

        // The id is written back to the request object, so sending the same object again uses the
        // same id; that is how a retry is recognised above.
        request.RequestId ??= Guid.NewGuid().ToString("N");
        // The text is produced once, here. Changes to the request object afterwards do not reach
        // the wire, and a later resend repeats this text.
        var attempt = NewAttempt(request.RequestId, request.RequestType, request.ToJson(nonFinite),
            request.MaxResponseTimeMs ?? settings.DefaultMaxResponseTimeMs, PendingKind.Caller, request.Durable);
        attempt.Read = (data, text) => request.CreateResponse(data, text, attempt.RequestId);
        attempt.Callback = deliver;
        pending.Add(attempt);
        // Kept before the transmission, so the entry exists whatever becomes of the send.
        if (attempt.Durable)
        {
            durable.Keep(UserId, attempt);
        }

        // Both conditions are needed: right after SetOutage(true) the client still counts as
        // available, and a request sent then must wait for the next handshake instead of going to
        // a closed connection.
        if (Available && !OutageForced)
        {
            Transmit(attempt);
        }
    }

    /// <summary>
    /// The order matters: waiting items come first, so a reply that arrived in time wins over its
    /// time-out even if this pump runs late. Then time-outs, the end of a shutdown and a new
    /// connection follow. With a deadline of 10,000, a reply stamped 9,990 is still delivered by a
    /// pump at 10,200.
    /// </summary>
    public void Pump()
    {
        if (disposed)
        {
            return;
        }

        PollTransport();
        var frame = frames.FrameNumber;
        // After an overflow the order of what is left cannot be relied on, so queue and held items
        // are both emptied. The item appended after Disconnect is picked up by the snapshot below,
        // which makes this same pump go through the normal loss of a connection.
        if (inbound.TakeOverflow())
        {
            log.Error($"More than {InboundQueue.MaxWaiting} backend items were waiting; the connection is treated as broken.");
            inbound.Clear();
            DropHeld();
            transport.Disconnect();
            inbound.Append(new InboundItem(InboundKind.Disconnected));
        }

        // Deadlines are judged against this one reading: whatever arrives while the callbacks below run (a slow
        // handler, a long frame) is stamped later than it, waits for the next pump, and is judged on its stamp there.
        pumpNowMs = clock.NowMs;
        // A copy, because HoldFrom fills the held list again while these items are being worked
        // through.
        var items = new List<InboundItem>(held);
        held.Clear();
        items.AddRange(inbound.Snapshot());
        // A callback may dispose the client, so the flag is tested before each item and once more
        // after the loop.
        for (var i = 0; i < items.Count && !disposed; i++)
        {
            if (MustWait(items[i], frame))
            {
                HoldFrom(items, i);
                break;
            }

            HandleSafely(items[i]);
        }

        if (disposed)
        {
            return;
        }

        DeliverTimeouts(frame);
        FinishShutdownIfDue(frame);
        ConnectIfDue();
    }

    /// <summary>
    /// Skips the backoff delay, and is the way out of Refused, a state that ConnectIfDue does not
    /// leave by itself.
    /// </summary>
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
            // The state changes only when the next pump handles this item, so AvailabilityChanged
            // is raised inside a pump like the other notifications.
            inbound.Append(new InboundItem(InboundKind.Outage));
            return;
        }

        // OnOutage schedules no retry, so the end of the outage has to make an attempt due at
        // once.
        nextAttemptMs = clock.NowMs;
    }

    public void Shutdown(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (disposed)
        {
            return;
        }

        // Without an available, signed-in connection there is no session to end at the backend;
        // FinishShutdownIfDue then completes the shutdown in a pump.
        if (!shutdown.Request(onDone, frames.FrameNumber) || state == ConnectionState.ShutDown || !Available || !Authenticated)
        {
            return;
        }

        // The reply to the end-session request or its time-out after 5,000 ms completes the
        // shutdown, whichever comes first.
        shutdown.AwaitsReply = true;
        SendOwn(new EndSessionRequest(), PendingKind.EndSession, ShutdownWaitMs);
    }

    /// <summary>
    /// Ends this run's connection as the application quits, keeping the player's session for the next start: the
    /// replies already asked for still arrive, for at most 5,000 ms; then <paramref name="onDone"/> runs once, in a
    /// later pump. A <see cref="Shutdown"/> is the logout that ends the session.
    /// </summary>
    public void Close(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (disposed || !shutdown.Request(onDone, frames.FrameNumber) || state == ConnectionState.ShutDown)
        {
            return;
        }

        // FinishShutdownIfDue holds back until the pending table is empty or the clock reaches
        // this value: a Close at 100,000 waits until 105,000 at the latest.
        shutdown.DrainUntilMs = clock.NowMs + ShutdownWaitMs;
    }

    public void SetAuthToken(string? token) => session.SetAuthToken(token);

    public void SetUserId(string? userId) => session.SetUserId(userId);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set before the clean-up, so calls that come in meanwhile find the client stopped.
        // Waiting requests are dropped here without a time-out reply.
        disposed = true;
        pending.Clear();
        held.Clear();
        inbound.Clear();
        transport.Disconnect();
    }

    /// <summary>
    /// The response time becomes a fixed deadline on the clock: 30,000 ms asked for at 5,000 gives
    /// 35,000. SendFrame lets MustWait keep a reply out of the frame its request was sent in.
    /// </summary>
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

    /// <summary>Sends a request of the client's own, whose reply the client handles itself.</summary>
    private void SendOwn(BackendRequest request, PendingKind kind, int maxResponseTimeMs)
    {
        // These attempts get no Read and no Callback; OnReply and DeliverTimeout tell them apart
        // by kind. They are transmitted without asking for Available, because the handshake has to
        // go out before the client becomes available.
        request.RequestId = Guid.NewGuid().ToString("N");
        var attempt = NewAttempt(request.RequestId, request.RequestType, request.ToJson(nonFinite), maxResponseTimeMs, kind, durable: false);
        pending.Add(attempt);
        Transmit(attempt);
    }

    // A retry of a durable request that the client is already resending takes over that attempt's reply.
    private void AttachOrRefuse(BackendRequest request, PendingRequest earlier, Action<BackendResponse>? deliver)
    {
        // Only a resend without a callback can be taken over. Read is replaced along with the
        // callback so that the reply is built as the type the new caller expects. A refused send
        // registers nothing, so its callback does not run.
        if (earlier.Kind == PendingKind.DurableResend && earlier.Callback is null)
        {
            earlier.Read = (data, text) => request.CreateResponse(data, text, earlier.RequestId);
            earlier.Callback = deliver;
            return;
        }

        log.Error($"A {request.RequestType} was sent again while its earlier attempt {request.RequestId} is pending; the send is refused.");
    }

    private void Transmit(PendingRequest attempt)
    {
        // Marked before the send, so an attempt the transport refused is not picked up again by
        // FlushOutbound. A durable one can still go out on a later connection, whose number
        // differs.
        attempt.Transmitted = true;
        attempt.TransmittedOn = connectionNumber;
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

    /// <summary>
    /// A transport that does not implement IPolledTransport is skipped. A fault ends in the log, so
    /// the queue, the time-outs and the reconnect still get their turn in this pump.
    /// </summary>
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

    // A fault while handling one item (a store that cannot be written, say) must not lose the items behind it.
    private void HandleSafely(InboundItem item)
    {
        try
        {
            Handle(item);
        }
        catch (Exception exception)
        {
            log.Error($"A backend {item.Kind} item could not be handled: {exception}");
        }
    }

    /// <summary>
    /// Holds back a reply whose request was sent in the current frame: sent in frame 120, it is
    /// delivered in frame 121 at the earliest. Pushes, connection items and replies to unknown ids
    /// do not wait on their own account, only behind such a reply.
    /// </summary>
    private bool MustWait(InboundItem item, long frame) =>
        item.Kind == InboundKind.Reply
        && pending.TryGet(item.Reply!.RequestId, out var attempt)
        && attempt.SendFrame >= frame;

    // Order is kept: once one reply must wait for a later frame, everything behind it waits too.
    private void HoldFrom(List<InboundItem> items, int start)
    {
        for (var i = start; i < items.Count; i++)
        {
            held.Add(items[i]);
            // Only a reply stamped within its deadline counts as arrived while it is held; a late
            // one leaves its request to the time-out.
            if (items[i].Kind == InboundKind.Reply && pending.TryGet(items[i].Reply!.RequestId, out var attempt)
                && items[i].Reply!.ArrivalMs <= attempt.DeadlineMs)
            {
                attempt.ReplyHeld = true;
            }
        }
    }

    // A dropped reply no longer counts as arrived: its request times out at its deadline as usual.
    private void DropHeld()
    {
        foreach (var item in held)
        {
            if (item.Kind == InboundKind.Reply && pending.TryGet(item.Reply!.RequestId, out var attempt))
            {
                attempt.ReplyHeld = false;
            }
        }

        held.Clear();
    }

    private void Handle(InboundItem item)
    {
        // Items left in the list after the shutdown completed are ignored here, so nothing brings
        // the client back from ShutDown.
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
        // A report that belongs to an attempt already given up finds another state and is ignored.
        if (state != ConnectionState.Connecting)
        {
            return;
        }

        // The connection can come up after an outage was forced but before its queued item is
        // handled; it is closed again without a handshake.
        if (OutageForced)
        {
            transport.Disconnect();
            state = ConnectionState.Disconnected;
            return;
        }

        // The client does not become available yet; OnHandshake does that once the reply has been
        // accepted. The stored token goes along so that the backend can judge the old session.
        state = ConnectionState.Handshaking;
        SendOwn(new HandshakeRequest(settings.ProtocolVersion, settings.AppVersion, DeviceId, session.AuthToken),
            PendingKind.Handshake, settings.DefaultMaxResponseTimeMs);
    }

    private void OnDisconnected()
    {
        // A loss that was already dealt with finds Disconnected or Refused and schedules no second
        // retry.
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
        // The other pending requests stay: durable ones are sent again on the next connection, the
        // rest time out. A handshake must go, because its time-out checks only for the Handshaking
        // state and would break off the handshake of the next connection.
        pending.RemoveAll(PendingKind.Handshake);
        if (scheduleRetry)
        {
            nextAttemptMs = clock.NowMs + backoff.NextDelayMs();
        }

        SetAvailable(false);
    }

    private void OnReply(ReplyEnvelope reply)
    {
        // The backend answers under no id a frame whose id it could not read; with one request out, it was that one.
        if (reply.RequestId.Length == 0 && pending.SoleTransmitted() is { } sole && IsError(reply.Text))
        {
            DebugLog($"An error under no request id is taken as the answer to {sole.RequestId}, the one request in flight.");
            reply = reply with { RequestId = sole.RequestId };
        }

        // An answer to an id nobody waits for still proves that the backend has dealt with the
        // request, so a durable entry kept under it need not be sent again.
        if (!pending.TryGet(reply.RequestId, out var attempt))
        {
            ForgetDurable(reply.RequestId);
            DebugLog($"A reply to {reply.RequestId} came after its time-out or was never asked for; it is dropped.");
            return;
        }

        attempt.ReplyHeld = false;
        // The arrival stamp decides, not the time of handling: with a deadline of 35,000, a stamp
        // of 35,000 is in time and 35,001 is late. The caller of a late reply gets the time-out,
        // while the durable entry is forgotten because the backend did answer.
        if (reply.ArrivalMs > attempt.DeadlineMs)
        {
            ForgetDurable(reply.RequestId);
            DeliverTimeout(attempt);
            DebugLog($"The reply to {reply.RequestId} arrived after its deadline; it is dropped.");
            return;
        }

        var data = BackendJson.TryParse(reply.Text, out var error);
        // The attempt stays pending, so the caller hears of it as a time-out at the deadline, and
        // a durable entry is kept.
        if (data is null)
        {
            log.Error($"The reply to {reply.RequestId} is not valid JSON ({error}); it is dropped.");
            return;
        }

        // Removed before the callback runs, so the callback can send the same request object again
        // without being refused as a duplicate.
        pending.Remove(attempt);
        if (settings.DebugBuild)
        {
            log.Log($"Backend reply {reply.RequestId}: {LogRedactor.Redact(reply.Text)}");
        }

        // A readable reply ends the durable entry even if it carries errors; judging those is up
        // to the caller.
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

        // A durable resend that no caller has taken over has no Read, so a plain response is built
        // for the session check.
        var response = attempt.Read?.Invoke(data, reply.Text) ?? new BackendResponse(data, reply.Text, reply.RequestId);
        // Applied before the callback, so the caller already sees the new user id and sign-in
        // state.
        ApplySessionEffects(attempt, response);
        if (attempt.Callback is { } callback)
        {
            guard.Run(() => callback(response));
        }
    }

    /// <summary>
    /// Text that is not valid JSON parses to null and so does not count as an error.
    /// </summary>
    private static bool IsError(string text) => BackendJson.TryParse(text, out _)?.ContainsKey(WireKeys.Error) == true;

    private void ApplySessionEffects(PendingRequest attempt, BackendResponse response)
    {
        // Applies to a reply of whatever request type: being told it is not authorised ends the
        // session.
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
        // Both values are needed; with one missing, the session stays as it was.
        if (userId is null || token is null)
        {
            log.Warning($"A {attempt.RequestType} reply without user id or token does not sign in.");
            return;
        }

        // Read from the text that was sent, since a caller may have named another device id than
        // the client's own; DeviceId is the fallback.
        var sentDeviceId = BackendJson.TryParse(attempt.Text, out _)?.GetString(WireKeys.DeviceId) ?? DeviceId;
        session.Authenticate(userId, token, sentDeviceId);
        guard.Notify(UserAuthenticated, userId);
        // Durable entries are kept per user, so those of the user who has just signed in become
        // sendable only now.
        ResendDurable();
    }

    private void OnHandshake(BackendResponse response)
    {
        if (state != ConnectionState.Handshaking)
        {
            return;
        }

        var outcome = HandshakeOutcome.Read(response);
        if (outcome.Refused)
        {
            FailHandshake(outcome.ProtocolMismatch);
            return;
        }

        StorageBaseUrl = outcome.StorageBaseUrl;
        if (outcome.StorageBaseUrlRefused)
        {
            log.Warning("The backend named a storage location that is not loopback HTTP; downloads from it are refused.");
        }

        HandshakeServerTime = outcome.ServerTime;
        // The backend's user id takes precedence; the stored one serves when the reply names none.
        var userId = outcome.UserId ?? session.UserId;
        // A restore needs the backend's consent, a token and a user id. If one is missing the
        // session is lost, yet the client still becomes available, only not signed in.
        if (outcome.SessionValid && session.AuthToken is not null && userId is not null)
        {
            session.Restore(userId);
            guard.Notify(UserAuthenticated, userId);
        }
        else
        {
            session.Lose();
        }

        state = ConnectionState.Connected;
        // Raised before the resends below, so that attempts sent on the previous connection no
        // longer match.
        connectionNumber++;
        backoff.Reset();

        // Older work goes out first: durable resends, then what was sent while offline, and only then the
        // availability listeners, whose sends (the reload, say) must not overtake either.
        var changed = !Available;
        Available = true;
        ResendDurable();
        FlushOutbound();
        // Listeners hear of a change only, so a handshake while the client already counts as
        // available raises no second event.
        if (changed)
        {
            guard.Notify(AvailabilityChanged, true);
        }
    }

    private void FailHandshake(bool protocolMismatch)
    {
        transport.Disconnect();
        // Trying again would not change the protocol version, so the state becomes Refused and no
        // retry is scheduled.
        if (protocolMismatch)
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
        var now = pumpNowMs;
        foreach (var attempt in pending.Untransmitted())
        {
            // An expired request is not transmitted any more; it is left to DeliverTimeouts at the
            // end of this pump, which uses the same clock reading.
            if (now <= attempt.DeadlineMs)
            {
                Transmit(attempt);
            }
        }
    }

    /// <summary>
    /// Runs after a handshake and after a sign-in, and does nothing until the client is both
    /// available and signed in.
    /// </summary>
    private void ResendDurable()
    {
        if (!Available || !Authenticated || UserId is not { } user)
        {
            return;
        }

        foreach (var entry in durable.Load(user))
        {
            if (pending.TryGet(entry.RequestId, out var waiting))
            {
                // Prevents doubles: an attempt sent on connection 1 goes out again on connection
                // 2, but a sign-in on connection 2 does not repeat it. One not yet transmitted is
                // left to FlushOutbound.
                if (waiting.Transmitted && waiting.TransmittedOn != connectionNumber)
                {
                    Transmit(waiting);
                }

                continue;
            }

            // The type is not stored beside the text, so it is read from there; unreadable text
            // falls back to the log event type. The stored text itself is sent unchanged.
            var type = BackendJson.TryParse(entry.Text, out _)?.GetString(WireKeys.RequestType) ?? RequestTypes.LogEvent;
            // The deadline starts afresh from now. A time-out does not remove the stored entry, so
            // it is tried again at the next handshake or sign-in until an answer comes.
            var attempt = NewAttempt(entry.RequestId, type, entry.Text, entry.MaxResponseTimeMs, PendingKind.DurableResend, durable: true);
            pending.Add(attempt);
            Transmit(attempt);
        }
    }

    private void ForgetDurable(string requestId) => durable.Forget(UserId, requestId);

    private void OnPush(PushEnvelope push)
    {
        // The session ends whatever the payload holds: a push that cannot be read must not keep it alive.
        var terminates = push.MessageType == MessageTypes.SessionTerminated;
        if (terminates)
        {
            session.Lose();
        }

        BackendData? data = null;
        // A push without a payload is not an error; its message is created with null data.
        if (push.PayloadText is not null)
        {
            data = BackendJson.TryParse(push.PayloadText, out var error);
            if (data is null && !terminates)
            {
                log.Error($"A {push.MessageType} push is not valid JSON ({error}); it is dropped.");
                return;
            }

            // Reached only by a push that terminates the session; it goes on to its listeners with
            // null data.
            if (data is null)
            {
                log.Error($"A {push.MessageType} push is not valid JSON ({error}); the session ends without its payload.");
            }
        }

        var name = MessageRegistry.NameFor(push);
        var type = Messages.Find(name);
        if (type is null || !type.HasListeners)
        {
            DebugLog($"A {name} push has no {(type is null ? "registered type" : "listener")}; it is dropped.");
            return;
        }

        // The listeners report their faults through guard.Report, and the outer Run covers the
        // creation of the message as well.
        guard.Run(() => type.NotifyListeners(type.Create(push.Code, data), guard.Report));
    }

    private void DeliverTimeouts(long frame)
    {
        foreach (var attempt in pending.DueForTimeout(frame, pumpNowMs))
        {
            // An earlier time-out's callback may have sent the same object again; that new attempt is not due.
            if (pending.IsCurrent(attempt))
            {
                DeliverTimeout(attempt);
            }
        }
    }

    private void DeliverTimeout(PendingRequest attempt)
    {
        // Removed first, so the callback below can send the same request again. The durable store
        // is left alone, so a durable request outlives its time-out.
        pending.Remove(attempt);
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

        // A request sent without a callback, or a resend nobody took over, ends silently.
        if (attempt.Callback is not { } callback || attempt.Read is not { } read)
        {
            return;
        }

        // The caller gets a made-up reply in the response type it expects, through the same Read
        // as a real one, so time-outs and replies reach one callback.
        var data = TimeoutReply.Create();
        var response = read(data, data.ToJson());
        guard.Run(() => callback(response));
    }

    private void FinishShutdownIfDue(long frame)
    {
        // Applies to Close only, as Shutdown sets no drain time. With nothing pending, or once the
        // time is up, the check below decides.
        if (shutdown.DrainUntilMs is { } until && !pending.IsEmpty && clock.NowMs < until)
        {
            return;
        }

        if (shutdown.IsDue(frame))
        {
            CompleteShutdown();
        }
    }

    private void CompleteShutdown()
    {
        // Final: no path leads out of this state. It is set before the callbacks run, so a request
        // sent from one of them is ignored with a warning.
        state = ConnectionState.ShutDown;
        // Set directly and not through SetAvailable, so a completed shutdown raises no
        // AvailabilityChanged.
        Available = false;
        pending.Clear();
        held.Clear();
        transport.Disconnect();
        foreach (var callback in shutdown.Complete())
        {
            guard.Run(callback);
        }
    }

    private void ConnectIfDue()
    {
        // Refused is not retried here, and once a shutdown has been asked for, a lost connection
        // is not opened again.
        if (disposed || OutageForced || state != ConnectionState.Disconnected || shutdown.Active || clock.NowMs < nextAttemptMs)
        {
            return;
        }

        StartConnect();
    }

    private void StartConnect()
    {
        // Set before the call, because OnConnected accepts a connection only in this state. If the
        // transport throws, the state goes back and the next try waits for the backoff.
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
        // Repeated losses stay quiet: listeners are told only when the value changes.
        if (Available == available)
        {
            return;
        }

        Available = available;
        guard.Notify(AvailabilityChanged, available);
    }

    private void DebugLog(string message)
    {
        if (settings.DebugBuild)
        {
            log.Log(message);
        }
    }
}
