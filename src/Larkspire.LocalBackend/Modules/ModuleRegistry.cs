using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Cheats;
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
    private readonly List<DocumentRequirement> documents = [];
    private readonly List<RequestHandler> sessionRestored = [];
    private readonly List<AccountSignedInHandler> signedIn = [];
    private readonly List<AccountCreatedHandler> accountCreated = [];
    private readonly List<ClubReplacedHandler> clubReplaced = [];
    private readonly List<SeasonChangedHandler> seasonFinished = [];
    private readonly List<SeasonChangedHandler> seasonStarted = [];
    private readonly List<WorldCreatedHandler> worldCreated = [];
    private readonly List<SeasonAmountSource> prizeMoney = [];
    private readonly List<SeasonAmountSource> maintenance = [];
    private readonly List<BudgetBookedHandler> budgetBooked = [];
    private readonly Dictionary<string, CheatEffect> cheats = new(StringComparer.Ordinal);
    private string module = "";

    internal ModuleRegistry(IBackendLog log, bool developerMode = false)
    {
        this.log = log;
        DeveloperMode = developerMode;
    }

    /// <summary>Whether this run honours developer requests; never true in a release build.</summary>
    public bool DeveloperMode { get; }

    /// <summary>The live table of cheat effects by code; modules registered later still join it.</summary>
    public IReadOnlyDictionary<string, CheatEffect> Cheats => cheats;

    /// <summary>The host's log, for modules that report refused input.</summary>
    public IBackendLog Log => log;

    internal IReadOnlyDictionary<string, RequestHandler> Events =>
        events.ToDictionary(entry => entry.Key, entry => entry.Value.Handler, StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, RequestRegistration> Requests => requests;

    internal IReadOnlyDictionary<string, JobHandler> Jobs =>
        jobs.ToDictionary(entry => entry.Key, entry => entry.Value.Handler, StringComparer.Ordinal);

    internal IReadOnlyList<IDocumentCollection> Collections => collections.Values.Select(entry => entry.Collection).ToList();

    /// <summary>The collections every module but <paramref name="module"/> registered, as they stand when asked.</summary>
    internal IReadOnlyList<IDocumentCollection> CollectionsOutside(string module) =>
        collections.Values.Where(entry => entry.Module != module).Select(entry => entry.Collection).ToList();

    internal IReadOnlyList<DocumentRequirement> Documents => documents;

    internal IReadOnlyList<RequestHandler> SessionRestoredHandlers => sessionRestored;

    public IReadOnlyList<AccountSignedInHandler> SignedInHandlers => signedIn;

    /// <summary>The live list of account-creation handlers; modules registered later still join it.</summary>
    public IReadOnlyList<AccountCreatedHandler> AccountCreatedHandlers => accountCreated;

    /// <summary>The live list of club-replacement handlers; modules registered later still join it.</summary>
    public IReadOnlyList<ClubReplacedHandler> ClubReplacedHandlers => clubReplaced;

    /// <summary>The live list of handlers run when a season finishes.</summary>
    public IReadOnlyList<SeasonChangedHandler> SeasonFinishedHandlers => seasonFinished;

    /// <summary>The live list of handlers run when a season starts.</summary>
    public IReadOnlyList<SeasonChangedHandler> SeasonStartedHandlers => seasonStarted;

    /// <summary>What runs once the world and its first season's leagues are made.</summary>
    public IReadOnlyList<WorldCreatedHandler> WorldCreatedHandlers => worldCreated;

    /// <summary>The live list of the modules that give a manager's club prize money at a season's end.</summary>
    public IReadOnlyList<SeasonAmountSource> SeasonPrizeMoneySources => prizeMoney;

    /// <summary>The live list of the modules that charge a manager's club running costs at a season's end.</summary>
    public IReadOnlyList<SeasonAmountSource> SeasonMaintenanceSources => maintenance;

    /// <summary>The live list of handlers run after each club budget booking.</summary>
    public IReadOnlyList<BudgetBookedHandler> BudgetBookedHandlers => budgetBooked;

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

    /// <summary>Runs in the handshake's transaction when a stored token restores its account's session.</summary>
    public void SessionRestored(RequestHandler handler)
    {
        sessionRestored.Add(handler);
        log.Log($"Backend module {module} follows restored sessions.");
    }

    /// <summary>Runs in the transaction of each sign-in and each session a stored token restores.</summary>
    public void SignedIn(AccountSignedInHandler handler)
    {
        signedIn.Add(handler);
        log.Log($"Backend module {module} follows sign-ins.");
    }

    /// <summary>Runs in the transaction that creates an account.</summary>
    public void AccountCreated(AccountCreatedHandler handler)
    {
        accountCreated.Add(handler);
        log.Log($"Backend module {module} follows new accounts.");
    }

    /// <summary>Runs when a manager's club takes a computer club's seat in a league.</summary>
    public void ClubReplaced(ClubReplacedHandler handler)
    {
        clubReplaced.Add(handler);
        log.Log($"Backend module {module} follows clubs taking a computer club's seat.");
    }

    /// <summary>Runs in the transaction in which a season finishes.</summary>
    public void SeasonFinished(SeasonChangedHandler handler)
    {
        seasonFinished.Add(handler);
        log.Log($"Backend module {module} follows the end of each season.");
    }

    /// <summary>Runs in the transaction in which a season starts.</summary>
    public void SeasonStarted(SeasonChangedHandler handler)
    {
        seasonStarted.Add(handler);
        log.Log($"Backend module {module} follows the start of each season.");
    }

    /// <summary>Runs in the transaction that makes the world, once its first season's leagues exist.</summary>
    public void WorldCreated(WorldCreatedHandler handler)
    {
        worldCreated.Add(handler);
        log.Log($"Backend module {module} follows the making of the world.");
    }

    /// <summary>Prize money a manager's club earns in a finished season, booked as "prizeMoney".</summary>
    public void SeasonPrizeMoney(SeasonAmountSource source)
    {
        prizeMoney.Add(source);
        log.Log($"Backend module {module} pays season prize money.");
    }

    /// <summary>Running costs a manager's club owes for a finished season, booked as "maintenance".</summary>
    public void SeasonMaintenance(SeasonAmountSource source)
    {
        maintenance.Add(source);
        log.Log($"Backend module {module} charges season running costs.");
    }

    /// <summary>Runs in the transaction of each club budget booking.</summary>
    public void BudgetBooked(BudgetBookedHandler handler)
    {
        budgetBooked.Add(handler);
        log.Log($"Backend module {module} follows budget bookings.");
    }

    /// <summary>A cheat code's effect; only the module the code table names may answer a code, and only once.</summary>
    public void Cheat(string code, CheatEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (!CheatCodes.IsAllowed(code))
            throw new ArgumentException($"\"{code}\" is not a cheat code.", nameof(code));
        if (CheatCodes.OwnerOf(code) != module)
            throw new InvalidOperationException($"The cheat \"{code}\" belongs to the module {CheatCodes.OwnerOf(code) ?? "none"}, not {module}.");
        cheats.Add(code, effect);
    }

    public void Job(string kind, JobHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        if (jobs.TryGetValue(kind, out var existing))
            throw Duplicate("job kind", kind, existing.Module);
        jobs.Add(kind, (module, handler));
        log.Log($"Backend module {module} runs the job kind \"{kind}\".");
    }

    /// <summary>A property the module needs; the host refuses to start when it is missing or breaks the schema.</summary>
    public void Property(string shortCode, DocumentSchema? schema = null) => Document(DocumentKind.Property, shortCode, schema);

    /// <summary>A property set the module needs; the schema applies to the set's object of member documents.</summary>
    public void PropertySet(string shortCode, DocumentSchema? schema = null) => Document(DocumentKind.PropertySet, shortCode, schema);

    /// <summary>A catalogue file "catalogues/&lt;name&gt;.json" the module reads; the host refuses to start when it is missing or breaks the schema.</summary>
    public void Catalogue(string name, DocumentSchema? schema = null) => Document(DocumentKind.Catalogue, name, schema);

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

    private void Document(DocumentKind kind, string shortCode, DocumentSchema? schema)
    {
        if (!ContentNames.IsValid(shortCode))
            throw new ArgumentException($"\"{shortCode}\" is not a valid short code.", nameof(shortCode));
        documents.Add(new DocumentRequirement(module, kind, shortCode, schema ?? new DocumentSchema()));
        var what = kind switch { DocumentKind.Property => "property", DocumentKind.PropertySet => "property set", _ => "catalogue" };
        log.Log($"Backend module {module} needs the {what} \"{shortCode}\".");
    }

    private InvalidOperationException Duplicate(string what, string key, string firstModule) =>
        new($"The {what} \"{key}\" is registered by both {firstModule} and {module}.");
}
