namespace Larkspire.BackendClient.Testing;

/// <summary>
/// How the scripted backend answers the requests that match: a reply, an error, silence or a lost reply,
/// after a delay in frames or milliseconds, once, n times or always (the default).
/// </summary>
public sealed class ScriptRule
{
    private readonly string requestType;
    private readonly string? eventKey;
    private readonly List<Func<BackendData, bool>> predicates = [];
    private readonly List<(string MessageType, string? Code, BackendData? Payload)> pushes = [];
    private Func<BackendData, BackendData?> answer = _ => new RequestData();
    private int? remaining;

    internal ScriptRule(string requestType, string? eventKey)
    {
        this.requestType = requestType;
        this.eventKey = eventKey;
    }

    internal int DelayFrames { get; private set; }

    internal long? DelayMs { get; private set; }

    internal IReadOnlyList<(string MessageType, string? Code, BackendData? Payload)> Pushes => pushes;

    /// <summary>Matches only requests whose data passes the predicate (attributes are top-level members).</summary>
    public ScriptRule Where(Func<BackendData, bool> predicate)
    {
        predicates.Add(predicate);
        return this;
    }

    public ScriptRule Reply(BackendData reply) => Answer(_ => reply);

    /// <summary>Replies with data built from the request.</summary>
    public ScriptRule Reply(Func<BackendData, BackendData> build) => Answer(build);

    /// <summary>Replies with {"error": errors}.</summary>
    public ScriptRule Error(BackendData errors) => Answer(_ => new RequestData().AddObject(WireKeys.Error, errors));

    /// <summary>Never answers, so the client times the request out.</summary>
    public ScriptRule Silence() => Answer(_ => null);

    /// <summary>The backend answers, but the reply is lost on the way.</summary>
    public ScriptRule DropReply() => Answer(_ => null);

    /// <summary>Pushes a message right after the reply, as the backend does for what the request changed.</summary>
    public ScriptRule ThenPush(string messageType, string? code, BackendData? payload)
    {
        pushes.Add((messageType, code, payload));
        return this;
    }

    public ScriptRule AfterFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        DelayFrames = frames;
        DelayMs = null;
        return this;
    }

    public ScriptRule AfterMs(long ms)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ms);
        DelayMs = ms;
        DelayFrames = 0;
        return this;
    }

    public ScriptRule Once() => Times(1);

    public ScriptRule Times(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        remaining = count;
        return this;
    }

    public ScriptRule Always()
    {
        remaining = null;
        return this;
    }

    internal bool Matches(BackendData request) =>
        remaining is not 0
        && request.GetString(WireKeys.RequestType) == requestType
        && (eventKey is null || request.GetString(WireKeys.EventKey) == eventKey)
        && predicates.All(predicate => predicate(request));

    /// <summary>Uses the rule once; the reply, or null for none.</summary>
    internal BackendData? Use(BackendData request)
    {
        if (remaining is { } count)
        {
            remaining = count - 1;
        }

        return answer(request);
    }

    private ScriptRule Answer(Func<BackendData, BackendData?> build)
    {
        answer = build;
        return this;
    }
}
