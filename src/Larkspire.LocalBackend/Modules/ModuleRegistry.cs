using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// Collects what the modules register. A key registered twice stops the host at start, naming both
/// modules, so two handlers can never silently compete for one event.
/// </summary>
public sealed class ModuleRegistry
{
    private readonly IBackendLog log;
    private readonly Dictionary<string, (string Module, RequestHandler Handler)> events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RequestRegistration> requests = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Module, JobHandler Handler)> jobs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Module, IDocumentCollection Collection)> collections = new(StringComparer.Ordinal);
    private string module = "";

    internal ModuleRegistry(IBackendLog log) => this.log = log;

    internal IReadOnlyDictionary<string, RequestHandler> Events =>
        events.ToDictionary(entry => entry.Key, entry => entry.Value.Handler, StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, RequestRegistration> Requests => requests;

    internal IReadOnlyDictionary<string, JobHandler> Jobs =>
        jobs.ToDictionary(entry => entry.Key, entry => entry.Value.Handler, StringComparer.Ordinal);

    internal IReadOnlyList<IDocumentCollection> Collections => collections.Values.Select(entry => entry.Collection).ToList();

    /// <summary>A named event's handler, under the catalogue's exact spelling of its key.</summary>
    public void Event(string eventKey, RequestHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventKey);
        if (events.TryGetValue(eventKey, out var existing))
            throw Duplicate("event", eventKey, existing.Module);
        events.Add(eventKey, (module, handler));
        log.Log($"Backend module {module} handles the event \"{eventKey}\".");
    }

    public void Request(string requestType, RequestHandler handler, bool open = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(requestType);
        if (requestType is RequestTypes.LogEvent or RequestTypes.Handshake)
            throw new ArgumentException($"\"{requestType}\" is answered by the backend itself.", nameof(requestType));
        if (requests.TryGetValue(requestType, out var existing))
            throw Duplicate("request", requestType, existing.Module);
        requests.Add(requestType, new RequestRegistration(module, handler, open));
        log.Log($"Backend module {module} handles the request \"{requestType}\".");
    }

    public void Job(string kind, JobHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        if (jobs.TryGetValue(kind, out var existing))
            throw Duplicate("job kind", kind, existing.Module);
        jobs.Add(kind, (module, handler));
        log.Log($"Backend module {module} runs the job kind \"{kind}\".");
    }

    public void Collection(IDocumentCollection collection)
    {
        if (collections.TryGetValue(collection.Name, out var existing))
            throw Duplicate("collection", collection.Name, existing.Module);
        collections.Add(collection.Name, (module, collection));
    }

    internal void RegisterAll(IEnumerable<IBackendModule> modules)
    {
        foreach (var each in modules)
        {
            module = each.Name;
            each.Register(this);
        }
        module = "";
    }

    private InvalidOperationException Duplicate(string what, string key, string firstModule) =>
        new($"The {what} \"{key}\" is registered by both {firstModule} and {module}.");
}
