namespace Larkspire.BackendClient;

/// <summary>
/// A reply: a view over its data object. Every typed reply can be rebuilt from stored JSON alone.
/// </summary>
public class BackendResponse
{
    public BackendResponse(BackendData data, string? jsonString = null, string? requestId = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        JsonData = data;
        JsonString = jsonString ?? data.ToJson();
        RequestId = requestId;
    }

    /// <summary>The whole reply.</summary>
    public BackendData JsonData { get; }

    /// <summary>The reply's text as received (or written from <see cref="JsonData"/> when built in code).</summary>
    public string JsonString { get; }

    public string? RequestId { get; }

    public BackendData? ScriptData => JsonData.GetData(WireKeys.ScriptData);

    /// <summary>
    /// The error dictionary: the "error" member when it is an object, else that value under "error", so an error
    /// reply always has one; null only when the reply is no error.
    /// </summary>
    public BackendData? Errors => JsonData[WireKeys.Error] switch
    {
        null => null,
        var value => JsonData.GetData(WireKeys.Error)
            ?? new BackendData(new OrderedDictionary<string, object?>(StringComparer.Ordinal) { [WireKeys.Error] = value }),
    };

    /// <summary>Any "error" member that is present and not null makes an error reply, whatever its kind.</summary>
    public bool HasErrors => JsonData[WireKeys.Error] is not null;
}
