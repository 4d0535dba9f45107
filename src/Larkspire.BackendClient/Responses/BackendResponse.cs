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

    public BackendData? Errors => JsonData.GetData(WireKeys.Error);

    public bool HasErrors => Errors is { Count: > 0 };
}
