namespace Larkspire.LocalBackend.Features.Content;

/// <summary>The reply keys of the content requests, as the client reads them.</summary>
public static class ContentWireKeys
{
    public const string Property = "property";
    public const string PropertySet = "propertySet";
    public const string Url = "url";
    public const string LastModified = "lastModified";
    public const string Size = "size";
    public const string LastPublished = "lastPublished";
    public const string LastDeviceId = "lastDeviceId";
}
