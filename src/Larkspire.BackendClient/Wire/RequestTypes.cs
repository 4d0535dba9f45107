/*
 * Holds compile-time constants only, with no state and no lookup. Each value is the constant's
 * name plus "Request", so LogEvent goes on the wire as "LogEventRequest". A value is wire text, so
 * changing one changes what is sent to the backend. The compiler also copies a const into each
 * assembly that uses it, so after a change those assemblies have to be rebuilt or they keep the
 * old text.
 */
namespace Larkspire.BackendClient;

/// <summary>The "requestType" values of every request the client can send.</summary>
public static class RequestTypes
{
    public const string LogEvent = "LogEventRequest";
    public const string DeviceAuthentication = "DeviceAuthenticationRequest";
    public const string SocialConnect = "SocialConnectRequest";
    public const string AccountDetails = "AccountDetailsRequest";
    public const string ChangeUserDetails = "ChangeUserDetailsRequest";
    public const string ListGameFriends = "ListGameFriendsRequest";
    public const string GetProperty = "GetPropertyRequest";
    public const string GetPropertySet = "GetPropertySetRequest";
    public const string GetDownloadable = "GetDownloadableRequest";
    public const string LeaderboardData = "LeaderboardDataRequest";
    public const string SocialLeaderboardData = "SocialLeaderboardDataRequest";
    public const string ListAchievements = "ListAchievementsRequest";
    public const string ListVirtualGoods = "ListVirtualGoodsRequest";
    public const string BuyVirtualGoods = "BuyVirtualGoodsRequest";
    public const string ConsumeVirtualGood = "ConsumeVirtualGoodRequest";
    public const string PushRegistration = "PushRegistrationRequest";
    public const string EndSession = "EndSessionRequest";

    /// <summary>Sent by the client itself on every connect, never by game code.</summary>
    public const string Handshake = "HandshakeRequest";
}
