namespace Larkspire.Platform.Social;

/// <summary>The SDK's access token: the signed token text, its expiry (UTC), the granted permissions and the user id.</summary>
public sealed record SocialAccessToken(string TokenString, DateTime ExpirationTime, IReadOnlyList<string> Permissions, string UserId);
