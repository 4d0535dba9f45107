namespace Larkspire.BackendClient;

/// <summary>
/// A named event: "eventKey" first, then the attributes in the order of their first set.
/// Flags are the numbers 0 and 1. Key spellings are the caller's business.
/// </summary>
public class LogEventRequest : BackendRequest<LogEventResponse>
{
    public LogEventRequest()
        : base(RequestTypes.LogEvent)
    {
        // Reserve the first position, so the key leads even when it is set after an attribute.
        SetField(WireKeys.EventKey, null);
    }

    public LogEventRequest(string eventKey)
        : this()
    {
        SetEventKey(eventKey);
    }

    public string? EventKey => Fields.GetString(WireKeys.EventKey);

    public LogEventRequest SetEventKey(string eventKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventKey);
        SetField(WireKeys.EventKey, eventKey);
        return this;
    }

    public LogEventRequest SetEventAttribute(string name, string? value) => SetAttribute(name, value);

    public LogEventRequest SetEventAttribute(string name, long value) => SetAttribute(name, value);

    public LogEventRequest SetEventAttribute(string name, BackendData? value) => SetAttribute(name, value);

    protected override LogEventResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);

    private LogEventRequest SetAttribute(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == WireKeys.EventKey)
        {
            throw new ArgumentException("The event key is set with SetEventKey.", nameof(name));
        }

        SetField(name, value);
        return this;
    }
}
