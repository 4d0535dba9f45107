using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend.requests;

/// <summary>
/// The base of the event classes of the catalogue: fixes the event key at construction and lets each
/// setter return the concrete request, so the setters chain.
/// </summary>
public abstract class CatalogueRequest<TSelf> : LogEventRequest
    where TSelf : CatalogueRequest<TSelf>
{
    protected CatalogueRequest(string eventKey)
        : base(eventKey)
    {
    }

    protected TSelf Set(string name, string? value)
    {
        SetEventAttribute(name, value);
        return (TSelf)this;
    }

    protected TSelf Set(string name, long value)
    {
        SetEventAttribute(name, value);
        return (TSelf)this;
    }

    protected TSelf Set(string name, BackendData? value)
    {
        SetEventAttribute(name, value);
        return (TSelf)this;
    }
}
