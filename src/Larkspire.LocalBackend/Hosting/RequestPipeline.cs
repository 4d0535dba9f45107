using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// Handles one request on the executor: envelope check, session gate, replay of a repeated request id,
/// the player's due jobs, then the handler in one transaction. The reply leaves after the commit and
/// before the request's pushes; a refusal or a fault rolls everything back and sends no push. Requests of different
/// connections may run at once: which connection holds which session is changed under one gate.
/// </summary>
internal sealed class RequestPipeline
{
    private readonly WorldStore store;
    private readonly SessionStore sessions;
    private readonly ReplyArchive archive;
    private readonly JobQueue jobs;
    private readonly JobRunner jobRunner;
    private readonly PushHub hub;
    private readonly ObjectIdGenerator ids;
    private readonly IBackendClock clock;
    private readonly IBackendLog log;
    private readonly IReadOnlyDictionary<string, RequestHandler> events;
    private readonly IReadOnlyDictionary<string, RequestRegistration> requests;
    private readonly IReadOnlyList<RequestHandler> sessionRestored;
    private readonly IReadOnlyList<BudgetBookedHandler> budgetBooked;
    private readonly string storageBaseUrl;
    private readonly BackendContent content;
    private readonly OutageSwitch outage;
    private readonly SessionConnections bound = new();
    private readonly object sessionGate = new();
    private readonly bool sideBySide;
    private readonly ConcurrentDictionary<string, bool> wroteLastTime = new(StringComparer.Ordinal);

    public RequestPipeline(
        WorldStore store,
        JobQueue jobs,
        JobRunner jobRunner,
        PushHub hub,
        ObjectIdGenerator ids,
        IBackendClock clock,
        IBackendLog log,
        ModuleRegistry registry,
        string storageBaseUrl,
        BackendContent content,
        OutageSwitch outage,
        bool sideBySide)
    {
        this.sideBySide = sideBySide;
        this.content = content;
        this.outage = outage;
        this.store = store;
        this.jobs = jobs;
        this.jobRunner = jobRunner;
        this.hub = hub;
        this.ids = ids;
        this.clock = clock;
        this.log = log;
        this.storageBaseUrl = storageBaseUrl;
        sessions = new SessionStore();
        archive = new ReplyArchive();
        events = registry.Events;
        requests = registry.Requests;
        sessionRestored = registry.SessionRestoredHandlers;
        budgetBooked = registry.BudgetBookedHandlers;
    }

    public void Handle(BackendConnection connection, RequestEnvelope envelope)
    {
        if (connection.IsClosed)
            return;
        if (outage.Active)
        {
            connection.Drop();
            return;
        }
        // The id is checked before anything else reads it: it keys the reply archive and the log lines.
        if (RequestIds.Check(envelope.RequestId) is { } idErrors)
        {
            SendError(connection, envelope.RequestId ?? "", idErrors);
            return;
        }
        try
        {
            Dispatch(connection, envelope);
        }
        catch (Exception exception)
        {
            log.Error($"Request {envelope.RequestId} failed outside its handler: {exception}");
            SendError(connection, envelope.RequestId, BackendErrors.Internal());
        }
    }

    public void Disconnected(BackendConnection connection)
    {
        if (connection.AccountId is not { } account)
            return;
        lock (sessionGate)
        {
            hub.Detach(account, connection);
            bound.Unbind(account, connection);
        }
    }

    /// <summary>
    /// The account's session ended or was replaced on another host sharing the database: its connections here end
    /// too, unless one holds the session that is live now (a login here that came after).
    /// </summary>
    public void SessionEndedElsewhere(string account)
    {
        lock (sessionGate)
            EndStale(account);
    }

    private void Dispatch(BackendConnection connection, RequestEnvelope envelope)
    {
        var parsed = Parse(envelope.Text);
        var requestType = parsed?.GetString(WireKeys.RequestType);
        if (parsed is null || requestType is null)
        {
            SendError(connection, envelope.RequestId, BackendErrors.InvalidRequestType());
            return;
        }
        if (requestType == RequestTypes.Handshake)
        {
            Handshake(connection, envelope.RequestId, parsed);
            return;
        }
        var open = false;
        RequestHandler? handler = null;
        if (requests.TryGetValue(requestType, out var registration))
        {
            open = registration.Open;
            handler = registration.Handler;
        }
        else if (requestType != RequestTypes.LogEvent)
        {
            SendError(connection, envelope.RequestId, BackendErrors.InvalidRequestType());
            return;
        }
        if (!open && connection.AccountId is null)
        {
            SendError(connection, envelope.RequestId, BackendErrors.NotAuthorized());
            return;
        }
        if (handler is null && !TryFindEvent(connection, envelope.RequestId, parsed, out handler))
            return;
        var account = connection.AccountId;
        // Authentication replies carry a token, which is never kept in the clear, so they are not replayed.
        var requestHash = !open && account is not null
            ? ReplyArchive.RequestHash(parsed.GetString(WireKeys.EventKey), BackendJson.Write(parsed))
            : null;
        var kind = registration is null ? parsed.GetString(WireKeys.EventKey)! : requestType;
        var request = new PendingRequest(connection, envelope.RequestId, account, parsed, handler, requestHash, kind);
        // The player's due jobs run before the request, so its reply reflects them; the request's own transaction
        // checks for them cheaply and steps aside once when there are some.
        if (Run(request, checkDue: true))
            return;
        jobRunner.RunDue(account is null ? JobScope.WorldOnly : JobScope.PlayerAndWorld(account), JobRunner.SliceSize);
        Run(request, checkDue: false);
    }

    /// <summary>
    /// On a pooled executor, runs the request beside others where the store allows; one that turns out to write on
    /// SQLite runs again as its writer, and so does the next of its kind at once, until one of them writes nothing.
    /// </summary>
    private bool Run(PendingRequest request, bool checkDue)
    {
        if (sideBySide && !wroteLastTime.GetValueOrDefault(request.Kind))
        {
            var outcome = Execute(request, checkDue, concurrent: true);
            if (outcome != Outcome.NeedsWriter)
                return outcome == Outcome.Answered;
            wroteLastTime[request.Kind] = true;
        }
        return Execute(request, checkDue, concurrent: false) == Outcome.Answered;
    }

    private bool TryFindEvent(BackendConnection connection, string requestId, BackendData request, [NotNullWhen(true)] out RequestHandler? handler)
    {
        handler = null;
        var key = request[WireKeys.EventKey];
        if (key is null)
            SendError(connection, requestId, BackendErrors.MissingAttribute(WireKeys.EventKey));
        else if (key is not string text)
            SendError(connection, requestId, BackendErrors.InvalidAttribute(WireKeys.EventKey));
        else if (!events.TryGetValue(text, out handler))
            SendError(connection, requestId, BackendErrors.UnknownEventKey());
        return handler is not null;
    }

    /// <summary>Answers a repeated id from the archive; an id that named another request is refused, never answered with its reply.</summary>
    private bool Replay(BackendConnection connection, string requestId, ArchivedReply stored, string requestHash)
    {
        // Replies kept before requests were hashed have no hash; they are replayed as they always were.
        if (stored.RequestHash is not null && stored.RequestHash != requestHash)
        {
            log.Warning($"Request {requestId} reused the id of another request of the same player; it was refused.");
            SendError(connection, requestId, BackendErrors.RequestIdReused());
            return true;
        }
        connection.SendReply(requestId, ReplyText.WithServerTime(stored.Reply, clock.NowMs));
        return true;
    }

    /// <summary>
    /// Runs the request in one transaction: the player's lock, the one replay lookup, then the handler. A request
    /// hash means its reply is kept for replay under that hash, unless the request changed nothing: then nothing is
    /// kept or committed, and a repeat simply runs again. Nothing is done or sent when <paramref name="checkDue"/>
    /// finds due jobs of the player or the world to run first, nor when a <paramref name="concurrent"/> transaction
    /// that may only read met a write.
    /// </summary>
    private Outcome Execute(PendingRequest request, bool checkDue, bool concurrent)
    {
        var (connection, requestId, account, data, handler, requestHash, kind) = request;
        var now = clock.NowMs;
        var outbox = new PushOutbox();
        SessionChange? change = null;
        RequestContext? context = null;
        StoreTransaction? begun = null;
        string body;
        try
        {
            using var transaction = begun = concurrent ? store.BeginConcurrent() : store.Begin();
            var (answered, due) = Start(transaction, account, requestId, requestHash, checkDue, now);
            if (answered is not null)
            {
                Replay(connection, requestId, answered, requestHash!);
                return Outcome.Answered;
            }
            if (due)
                return Outcome.DueJobsFirst;
            context = new RequestContext(account, now, data, transaction, outbox, jobs, ids, sessions, content, budgetBooked)
            {
                RemoteAddress = connection.RemoteAddress,
            };
            handler(context);
            if (transaction.WriteRefused)
                return Outcome.NeedsWriter;
            if (!concurrent && sideBySide)
                wroteLastTime[kind] = transaction.HasWritten;
            body = ReplyText.Body(context.Reply, context.ScriptData);
            if (transaction.HasWritten || context.SessionChange is not null)
            {
                if (requestHash is not null)
                    archive.Store(transaction, account!, requestId, requestHash, body, now);
                transaction.Commit();
            }
            change = context.SessionChange;
        }
        catch (Exception) when (begun is { WriteRefused: true })
        {
            return Outcome.NeedsWriter;
        }
        catch (RequestRefusal refusal)
        {
            outbox.Clear();
            body = ReplyText.ErrorBody(refusal.Errors);
            KeepRefusedWrites(requestId, context);
        }
        catch (Exception exception)
        {
            outbox.Clear();
            log.Error($"Request {requestId} ({Describe(data)}) failed and was rolled back: {exception}");
            body = ReplyText.ErrorBody(BackendErrors.Internal());
        }
        var live = change is null || ApplySessionChange(connection, change);
        connection.SendReply(requestId, ReplyText.WithServerTime(body, clock.NowMs));
        hub.Flush(outbox);
        if (!live)
            EndReplaced(connection);
        else if (change is { AccountId: null, TellsCaller: true })
            connection.Terminate();
        if (change is { EndsEverySession: true })
            EndEverySession();
        return Outcome.Answered;
    }

    /// <summary>
    /// The player's lock, the one replay lookup and the check for due jobs, in this order and in one command: one round
    /// trip to a database server. The lookup runs once the lock is held, so it sees a reply its holder committed.
    /// </summary>
    private (ArchivedReply? Answered, bool Due) Start(
        StoreTransaction transaction, string? account, string requestId, string? requestHash, bool checkDue, long now)
    {
        var queries = new List<StoreQuery>(3);
        if (account is not null && transaction.AccountLockQuery(account) is { } accountLock)
            queries.Add(accountLock);
        var lookup = -1;
        if (account is not null && requestHash is not null)
        {
            lookup = queries.Count;
            queries.Add(ReplyArchive.FindQuery(account, requestId));
        }
        var scope = account is null ? JobScope.WorldOnly : JobScope.PlayerAndWorld(account);
        var check = -1;
        if (checkDue && JobQueue.AnyDueQuery(now, scope) is { } dueQuery)
        {
            check = queries.Count;
            queries.Add(dueQuery);
        }
        var rows = transaction.FirstRows(queries);
        var answered = lookup < 0 ? null : ReplyArchive.Found(rows[lookup]);
        var due = check >= 0 ? JobQueue.Due(rows[check]) : checkDue && jobs.AnyDue(transaction, now, scope);
        return (answered, due);
    }

    /// <summary>Repeats what the refused request asked to keep, now that its own transaction is rolled back.</summary>
    private void KeepRefusedWrites(string requestId, RequestContext? context)
    {
        if (context is null || context.RefusalWrites.Count == 0)
            return;
        try
        {
            using var transaction = store.Begin();
            foreach (var write in context.RefusalWrites)
                write(transaction);
            transaction.Commit();
        }
        catch (Exception exception)
        {
            log.Error($"Request {requestId} was refused, and what it had to keep could not be written: {exception}");
        }
    }

    private void Handshake(BackendConnection connection, string requestId, BackendData request)
    {
        if (request.GetDouble(WireKeys.ProtocolVersion) is not (double)BackendProtocol.Version)
        {
            log.Warning($"A client with protocol version {request[WireKeys.ProtocolVersion] ?? "none"} was refused; this backend speaks {BackendProtocol.Version}.");
            SendError(connection, requestId, BackendErrors.InvalidAttribute(WireKeys.ProtocolVersion));
            return;
        }
        var now = clock.NowMs;
        var outbox = new PushOutbox();
        string? account;
        var token = request.GetString(WireKeys.AuthToken);
        using (var transaction = store.Begin())
        {
            account = sessions.Resolve(transaction, token, now);
            // A connection already on this account is repeating its handshake, not starting a session.
            if (account is not null && account != connection.AccountId)
            {
                var context = new RequestContext(account, now, request, transaction, outbox, jobs, ids, sessions, content, budgetBooked);
                foreach (var handler in sessionRestored)
                    handler(context);
            }
            transaction.Commit();
        }
        connection.DeviceId = request.GetString(WireKeys.DeviceId);
        var live = ApplySessionChange(connection, new SessionChange(account, account is null ? null : SessionStore.HashOf(token!)), revokes: false);
        var reply = new RequestData()
            .AddBoolean(WireKeys.SessionValid, account is not null)
            .AddString(WireKeys.UserId, account ?? "");
        // Without a file server there is no storage location to announce.
        if (storageBaseUrl.Length > 0)
            reply.AddString(WireKeys.StorageBaseUrl, storageBaseUrl);
        reply.AddNumber(WireKeys.ServerTime, now);
        connection.SendReply(requestId, ReplyText.WithServerTime(reply.ToJson(), now));
        hub.Flush(outbox);
        if (!live)
            EndReplaced(connection);
    }

    /// <summary>
    /// Binds the connection to the change's account. A login or the session's end (<paramref name="revokes"/>)
    /// also ends every other connection whose session it ended; a handshake only restores. False when a later
    /// change, committed on another worker first, has replaced the connection's session already: the connection's
    /// session then ends once its reply is sent, as it would have after it.
    /// </summary>
    private bool ApplySessionChange(BackendConnection connection, SessionChange change, bool revokes = true)
    {
        bool live;
        lock (sessionGate)
        {
            if (connection.AccountId is { } previousAccount && previousAccount != change.AccountId)
            {
                hub.Detach(previousAccount, connection);
                bound.Unbind(previousAccount, connection);
                if (revokes && change.AccountId is null)
                {
                    EndStale(previousAccount);
                    hub.Relay?.EndSessions(previousAccount);
                }
            }
            connection.AccountId = change.AccountId;
            connection.SessionHash = change.TokenHash;
            if (change.AccountId is null)
                return true;
            hub.Attach(change.AccountId, connection);
            bound.Bind(change.AccountId, connection);
            live = revokes ? EndStale(change.AccountId, connection) : HoldsLiveSession(connection);
            if (revokes)
                hub.Relay?.EndSessions(change.AccountId);
        }
        // A player returning after a long absence starts from the current state; the rest follows in slices.
        jobRunner.RunDue(JobScope.PlayerAndWorld(change.AccountId), JobRunner.SliceSize);
        return live;
    }

    // Every stored session is gone: each account's connections here end, and the hosts sharing the database hear of it.
    private void EndEverySession()
    {
        lock (sessionGate)
        {
            foreach (var account in bound.Accounts)
            {
                EndStale(account);
                hub.Relay?.EndSessions(account);
            }
        }
    }

    /// <summary>
    /// Ends the account's connections here whose session is gone (ended or replaced); one holding the live session
    /// stays, and so does <paramref name="spare"/>, whose own session's state is returned. Sessions change in
    /// transactions that may commit in another order than their connections get here, so the stored sessions decide.
    /// </summary>
    private bool EndStale(string account, BackendConnection? spare = null)
    {
        var connections = bound.TakeAll(account);
        var live = new HashSet<BackendConnection>(ReferenceEqualityComparer.Instance);
        try
        {
            using var transaction = store.BeginConcurrent();
            foreach (var connection in connections)
            {
                if (connection.SessionHash is { } hash && sessions.HoldsLive(transaction, hash))
                    live.Add(connection);
            }
        }
        catch (DbException exception)
        {
            // Without the stored sessions the change in hand is taken as the latest, as it almost always is.
            log.Warning($"The live sessions of {account} could not be read; the connection that changed it keeps it: {exception.Message}");
            live.Clear();
            if (spare is not null)
                live.Add(spare);
        }
        foreach (var connection in connections)
        {
            if (live.Contains(connection) || ReferenceEquals(connection, spare))
            {
                bound.Bind(account, connection);
                continue;
            }
            hub.Detach(account, connection);
            connection.Terminate();
        }
        return spare is null || live.Contains(spare);
    }

    private bool HoldsLiveSession(BackendConnection connection)
    {
        if (connection.SessionHash is not { } hash)
            return false;
        try
        {
            using var transaction = store.BeginConcurrent();
            return sessions.HoldsLive(transaction, hash);
        }
        catch (DbException exception)
        {
            log.Warning($"A restored session could not be read again; the connection keeps it: {exception.Message}");
            return true;
        }
    }

    /// <summary>Ends the session of a connection whose session a later change replaced before this one was bound.</summary>
    private void EndReplaced(BackendConnection connection)
    {
        lock (sessionGate)
        {
            if (connection.AccountId is not { } account)
                return;
            hub.Detach(account, connection);
            bound.Unbind(account, connection);
            connection.Terminate();
        }
    }

    private void SendError(BackendConnection connection, string requestId, BackendData errors) =>
        connection.SendReply(requestId, ReplyText.WithServerTime(ReplyText.ErrorBody(errors), clock.NowMs));

    private BackendData? Parse(string text)
    {
        if (text.Length > JsonLimits.MaxDocumentBytes || Encoding.UTF8.GetByteCount(text) > JsonLimits.MaxDocumentBytes)
            return null;
        var data = BackendJson.TryParse(text, BackendProtocol.MaxRequestValues, out var error);
        if (data is null)
            log.Warning($"A request that is not a JSON object was refused: {error}");
        return data;
    }

    private static string Describe(BackendData request) =>
        request.GetString(WireKeys.EventKey) is { } key
            ? $"{request.GetString(WireKeys.RequestType)} \"{key}\""
            : request.GetString(WireKeys.RequestType) ?? "unknown type";

    private enum Outcome
    {
        Answered,
        DueJobsFirst,
        NeedsWriter,
    }

    private sealed record PendingRequest(
        BackendConnection Connection,
        string RequestId,
        string? Account,
        BackendData Data,
        RequestHandler Handler,
        string? RequestHash,
        string Kind);
}
