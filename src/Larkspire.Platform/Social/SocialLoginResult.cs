/*
 * Carries a login's outcome: a token, a cancellation, or an error text.
 */
namespace Larkspire.Platform.Social;

public sealed record SocialLoginResult(SocialAccessToken? AccessToken, bool Cancelled, string Error);
