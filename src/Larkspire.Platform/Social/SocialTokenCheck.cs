namespace Larkspire.Platform.Social;

/// <summary>The identity a valid social token vouches for, or the reason it was refused.</summary>
public sealed record SocialTokenCheck(
    bool IsValid,
    string Error,
    string UserId = "",
    string Name = "",
    string FirstName = "",
    string Email = "",
    IReadOnlyList<string>? Permissions = null,
    IReadOnlyList<string>? Friends = null,
    DateTime ExpiresUtc = default)
{
    public static SocialTokenCheck Refused(string error) => new(false, error);
}
