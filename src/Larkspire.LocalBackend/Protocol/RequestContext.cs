using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// What a handler works with. The acting player is always the connection's session account, never an
/// attribute; everything written goes into <see cref="Transaction"/>, and pushes wait in
/// <see cref="Outbox"/> until the commit.
/// </summary>
public sealed class RequestContext
{
    private readonly SessionStore sessions;
    private List<Action<StoreTransaction>>? refusalWrites;

    internal RequestContext(
        string? accountId,
        long nowMs,
        BackendData request,
        StoreTransaction transaction,
        PushOutbox outbox,
        JobQueue jobs,
        ObjectIdGenerator ids,
        SessionStore sessions,
        BackendContent content,
        IReadOnlyList<BudgetBookedHandler>? budgetBooked = null)
    {
        BudgetBooked = budgetBooked ?? [];
        Content = content;
        AccountId = accountId;
        NowMs = nowMs;
        Request = request;
        Attributes = new AttributeReader(request);
        Transaction = transaction;
        Outbox = outbox;
        Jobs = jobs;
        Ids = ids;
        this.sessions = sessions;
    }

    /// <summary>What runs after each club budget booking of this request.</summary>
    public IReadOnlyList<BudgetBookedHandler> BudgetBooked { get; }

    /// <summary>The session's account; null only for the requests that are open without a session.</summary>
    public string? AccountId { get; }

    /// <summary>The session's account, for handlers that run only with a session.</summary>
    public string PlayerId => AccountId ?? throw new RequestRefusal(BackendErrors.NotAuthorized());

    public long NowMs { get; }

    /// <summary>The client's network address; null for a client in this process.</summary>
    public string? RemoteAddress { get; init; }

    /// <summary>The whole request as received; read attributes through <see cref="Attributes"/>.</summary>
    public BackendData Request { get; }

    public AttributeReader Attributes { get; }

    public StoreTransaction Transaction { get; }

    public PushOutbox Outbox { get; }

    public JobQueue Jobs { get; }

    public ObjectIdGenerator Ids { get; }

    /// <summary>What the backend publishes: documents, downloadables and their publication times.</summary>
    public BackendContent Content { get; }

    /// <summary>The configuration documents, the same values the client is served.</summary>
    public ConfigurationCatalogue Configuration => Content.Configuration;

    /// <summary>Members of the reply itself, for standard requests whose answers are not script data.</summary>
    public RequestData Reply { get; } = new();

    /// <summary>The reply's script data; "serverTime" is added to it when the reply is sent.</summary>
    public RequestData ScriptData { get; } = new();

    /// <summary>Set by <see cref="StartSession"/> or <see cref="EndSession"/>; applied to the connection after the commit.</summary>
    internal SessionChange? SessionChange { get; private set; }

    /// <summary>Starts the account's one session, ending its older one; the token goes into the reply.</summary>
    public string StartSession(string accountId)
    {
        var token = sessions.Create(Transaction, accountId, NowMs);
        SessionChange = new SessionChange(accountId, SessionStore.HashOf(token));
        return token;
    }

    public void EndSession()
    {
        sessions.EndForAccount(Transaction, PlayerId);
        SessionChange = new SessionChange(null);
    }

    /// <summary>Ends every account's session; after the reply every connection here is told, the caller's too.</summary>
    public void EndEverySession()
    {
        SessionStore.EndAll(Transaction);
        SessionChange = new SessionChange(null, TellsCaller: true, EndsEverySession: true);
    }

    /// <summary>Ends the session as <see cref="EndSession"/> does, and tells the caller's connection too, after the reply.</summary>
    public void EndSessionAndTellCaller()
    {
        sessions.EndForAccount(Transaction, PlayerId);
        SessionChange = new SessionChange(null, TellsCaller: true);
    }

    /// <summary>The writes of <see cref="WriteEvenIfRefused"/>, to repeat after a refusal.</summary>
    internal IReadOnlyList<Action<StoreTransaction>> RefusalWrites => refusalWrites ?? [];

    /// <summary>
    /// Writes now, and once more in a transaction of its own when the request is refused and rolled back: for what
    /// a refusal must not undo, such as the count of failed attempts. The write reads what it changes itself.
    /// </summary>
    public void WriteEvenIfRefused(Action<StoreTransaction> write)
    {
        write(Transaction);
        (refusalWrites ??= []).Add(write);
    }

    /// <summary>Loads an entity named by an attribute and checks it is the acting player's.</summary>
    public TRecord LoadOwned<TRecord>(DocumentCollection<TRecord> collection, string attribute, string id)
        where TRecord : class
    {
        var document = Transaction.GetDocument(collection, id) ?? throw new RequestRefusal(BackendErrors.UnknownEntity(attribute));
        return document.Owner == PlayerId ? document.Record : throw new RequestRefusal(BackendErrors.ForeignEntity(attribute));
    }

    /// <summary>Loads an entity named by an attribute that any player may read.</summary>
    public TRecord LoadPublic<TRecord>(DocumentCollection<TRecord> collection, string attribute, string id)
        where TRecord : class =>
        Transaction.Get(collection, id) ?? throw new RequestRefusal(BackendErrors.UnknownEntity(attribute));
}
