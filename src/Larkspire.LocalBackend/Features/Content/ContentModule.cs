using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Features.Content;

/// <summary>
/// Serves what the backend publishes: properties, property sets, downloadable locations, and the
/// publication time with which the client decides whether its cache is still good.
/// </summary>
public sealed class ContentModule : IBackendModule
{
    public const string SystemMessage = "SystemMessage";
    public const string GetCachingInformation = "getCachingInformation";

    /// <summary>The key of the one system message published in developer mode.</summary>
    public const string CurrentSystemMessage = "current";

    public static readonly DocumentCollection<PublishedSystemMessageRecord> SystemMessages = new("publishedSystemMessages");

    private const string LastModifiedFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    private const int MaxDeviceIdLength = 128;

    public const string ModuleName = "Content";

    public string Name => ModuleName;

    public void Register(ModuleRegistry registry)
    {
        // Read directly at every login; {} means no message, and a missing document would stop the login.
        registry.Property(SystemMessage);
        registry.Collection(SystemMessages);
        registry.Request(RequestTypes.GetProperty, GetProperty);
        registry.Request(RequestTypes.GetPropertySet, GetPropertySet);
        registry.Request(RequestTypes.GetDownloadable, GetDownloadable);
        registry.Event(GetCachingInformation, CachingInformation);
    }

    private static void GetProperty(RequestContext context)
    {
        var shortCode = context.Attributes.IdText(WireKeys.PropertyShortCode, ContentNames.MaxLength);
        var published = shortCode == SystemMessage ? PublishedSystemMessage(context.Transaction) : null;
        var document = published ?? context.Configuration.FindProperty(shortCode) ?? throw NotFound();
        context.Reply.AddObject(ContentWireKeys.Property, document);
    }

    /// <summary>The system message published in developer mode; none serves the configured one.</summary>
    public static BackendData? PublishedSystemMessage(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.Get(SystemMessages, CurrentSystemMessage) is { } record ? BackendJson.Parse(record.Message) : null;
    }

    private static void GetPropertySet(RequestContext context)
    {
        var shortCode = context.Attributes.IdText(WireKeys.PropertySetShortCode, ContentNames.MaxLength);
        var set = context.Configuration.FindPropertySet(shortCode) ?? throw NotFound();
        context.Reply.AddObject(ContentWireKeys.PropertySet, set);
    }

    private static void GetDownloadable(RequestContext context)
    {
        var shortCode = context.Attributes.IdText(WireKeys.ShortCode, ContentNames.MaxLength);
        var content = context.Content;
        if (content.Downloadables.Find(shortCode) is not { } entry
            || content.DownloadUrl(shortCode) is not { } url
            || content.PublishedAtMs(shortCode) is not { } publishedAt)
            throw NotFound();
        var lastModified = DateTimeOffset.FromUnixTimeMilliseconds(publishedAt).UtcDateTime.ToString(LastModifiedFormat, CultureInfo.InvariantCulture);
        context.Reply
            .AddString(ContentWireKeys.Url, url)
            .AddString(ContentWireKeys.LastModified, lastModified)
            .AddNumber(ContentWireKeys.Size, entry.Size);
    }

    // The previous device id goes out before the new one is stored: a different one makes the client empty its
    // cache. A first call answers the current id itself, so the first login keeps what it has cached.
    private static void CachingInformation(RequestContext context)
    {
        var deviceId = context.Attributes.Text(WireKeys.DeviceId, MaxDeviceIdLength);
        var previous = CachingDevices.Swap(context.Transaction, context.PlayerId, deviceId) ?? deviceId;
        context.ScriptData
            .AddNumber(ContentWireKeys.LastPublished, context.Content.LastPublishedMs)
            .AddString(ContentWireKeys.LastDeviceId, previous);
    }

    private static RequestRefusal NotFound() => new(BackendErrors.ShortCodeNotFound());
}
