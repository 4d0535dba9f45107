/*
 * Pairs the current token with an empty error, or null with a reason.
 */
namespace Larkspire.Platform.Social;

public sealed record SocialRefreshResult(SocialAccessToken? AccessToken, string Error);
