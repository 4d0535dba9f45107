namespace Larkspire.BackendClient;

/// <summary>
/// The JSON member names both sides of the wire agree on. A request is one object:
/// "requestType", its fields in the order they were set, then "scriptData" when present.
/// A reply is one object whose "error" member, when present and not null, makes it an error reply.
/// </summary>
public static class WireKeys
{
    public const string RequestType = "requestType";
    public const string ScriptData = "scriptData";
    public const string Error = "error";
    public const string EventKey = "eventKey";
    public const string ServerTime = "serverTime";

    // Handshake request and reply.
    public const string ProtocolVersion = "protocolVersion";
    public const string AppVersion = "appVersion";
    public const string DeviceId = "deviceId";
    public const string AuthToken = "authToken";
    public const string SessionValid = "sessionValid";
    public const string UserId = "userId";
    public const string StorageBaseUrl = "storageBaseUrl";

    // Standard request fields.
    public const string DeviceOs = "deviceOS";
    public const string TimeZoneId = "timeZoneId";
    public const string AccessToken = "accessToken";
    public const string DoNotLinkToCurrentPlayer = "doNotLinkToCurrentPlayer";
    public const string ErrorOnSwitch = "errorOnSwitch";
    public const string SwitchIfPossible = "switchIfPossible";
    public const string Platform = "platform";
    public const string Version = "version";
    public const string DisplayName = "displayName";
    public const string Language = "language";
    public const string PropertyShortCode = "propertyShortCode";
    public const string PropertySetShortCode = "propertySetShortCode";
    public const string ShortCode = "shortCode";
    public const string LeaderboardShortCode = "leaderboardShortCode";
    public const string EntryCount = "entryCount";
    public const string IncludeDisabled = "includeDisabled";
    public const string StoreType = "storeType";
    public const string ProductId = "productId";
    public const string TransactionId = "transactionId";
    public const string Receipt = "receipt";
    public const string Quantity = "quantity";
    public const string PushId = "pushId";

    // Authentication reply.
    public const string NewPlayer = "newPlayer";

    // Standard error keys and values.
    public const string Authentication = "authentication";
    public const string NotAuthorized = "NOTAUTHORIZED";
    public const string Timeout = "timeout";
    public const string Invalid = "INVALID";

    // Standard message payloads.
    public const string AchievementShortCode = "achievementShortCode";
    public const string AchievementName = "achievementName";
}
