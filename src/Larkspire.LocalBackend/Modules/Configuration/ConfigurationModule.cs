using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Configuration;

/// <summary>
/// Serves configuration properties by short code and the caching information: the publication time that
/// versions the client's data cache, and the device id the account was used with before.
/// </summary>
public sealed class ConfigurationModule : IBackendModule
{
    public const int MaxShortCodeLength = 64;
    public const int MaxDeviceIdLength = 64;
    private const string CurrentPublication = "current";

    // Two publications a second apart give two cache versions, since the client keeps whole seconds.
    private const long PublicationStepMs = 1000;

    public static readonly DocumentCollection<PublicationRecord> Publications = new("publications");

    private readonly PropertyDocuments documents;

    public ConfigurationModule(PropertyDocuments documents) => this.documents = documents;

    public string Name => "Configuration";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Publications);
        registry.Request(RequestTypes.GetProperty, GetProperty);
        registry.Event("getCachingInformation", GetCachingInformation);
    }

    private void GetProperty(RequestContext context)
    {
        var shortCode = context.Attributes.IdText(WireKeys.PropertyShortCode, MaxShortCodeLength);
        var document = documents.Get(shortCode) ?? throw new RequestRefusal(BackendErrors.ShortCodeNotFound());
        context.Reply.AddObject("property", document);
    }

    private void GetCachingInformation(RequestContext context)
    {
        var deviceId = context.Attributes.IdText(WireKeys.DeviceId, MaxDeviceIdLength);
        var account = AccountsModule.Own(context);
        var lastDeviceId = account.LastDeviceId.Length > 0 ? account.LastDeviceId : deviceId;
        account.LastDeviceId = deviceId;
        context.Transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        context.ScriptData
            .AddNumber("lastPublished", LastPublished(context))
            .AddString("lastDeviceId", lastDeviceId);
    }

    /// <summary>The publication time, moved on whenever the documents' content changed since the last request.</summary>
    private long LastPublished(RequestContext context)
    {
        var current = context.Transaction.Get(Publications, CurrentPublication);
        if (current is not null && current.ContentHash == documents.ContentHash)
            return current.LastPublishedMs;
        var published = current is null ? context.NowMs : Math.Max(context.NowMs, current.LastPublishedMs + PublicationStepMs);
        context.Transaction.Put(Publications, CurrentPublication, null,
            new PublicationRecord { ContentHash = documents.ContentHash, LastPublishedMs = published });
        return published;
    }
}
