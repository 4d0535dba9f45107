namespace Larkspire.BackendClient;

/// <summary>
/// A request: its type, ordered fields and optional script data make the canonical text; the request id,
/// maximum response time and durable flag travel beside it. The same object may be sent again unchanged;
/// it keeps its request id, so the backend answers a retry with the reply it already gave.
/// </summary>
public abstract class BackendRequest
{
    private static readonly HashSet<string> ReservedKeys = new(StringComparer.Ordinal)
    {
        WireKeys.RequestType,
        WireKeys.ScriptData,
    };

    private readonly RequestData fields = new();

    protected BackendRequest(string requestType)
    {
        ArgumentException.ThrowIfNullOrEmpty(requestType);
        RequestType = requestType;
    }

    public string RequestType { get; }

    /// <summary>The fields in the order they were first set.</summary>
    public BackendData Fields => fields;

    public RequestData? ScriptData { get; set; }

    /// <summary>The longest wait for a reply; when null the client's default applies.</summary>
    public int? MaxResponseTimeMs { get; set; }

    /// <summary>Kept on disk and resent until the backend answers.</summary>
    public bool Durable { get; set; }

    /// <summary>Assigned at the first send and kept for every later send of this object.</summary>
    public string? RequestId { get; internal set; }

    /// <summary>The canonical text; equal requests give equal text, which is what caches key on.</summary>
    public string ToJson() => ToJson(null);

    internal string ToJson(NonFiniteNumberWarning? nonFinite)
    {
        var document = new RequestData().AddString(WireKeys.RequestType, RequestType);
        foreach (var (key, value) in fields.BaseData)
        {
            document.SetValue(key, value);
        }

        if (ScriptData is not null)
        {
            document.AddObject(WireKeys.ScriptData, ScriptData);
        }

        return BackendJson.Write(document, nonFinite);
    }

    internal abstract BackendResponse CreateResponse(BackendData data, string jsonString, string requestId);

    /// <summary>Sets a field; setting it again replaces the value in place.</summary>
    protected void SetField(string key, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (ReservedKeys.Contains(key))
        {
            throw new ArgumentException($"\"{key}\" is not a request field.", nameof(key));
        }

        fields.SetValue(key, value);
    }
}
