using System.Text.Json;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Checks a social access token as the social stand-in issues it, a <see cref="SignedEnvelope"/> of the stand-in as
/// issuer whose claims name a profile ("sub") and an expiry ("exp", Unix seconds) still ahead but no further than the
/// stand-in's token lifetime.
/// </summary>
public sealed class SocialTokenVerifier
{
    public const string Issuer = "larkspire-social-standin";
    public const int MaxTokenLength = SignedEnvelope.MaxLength;
    public const int MaxProfileIdLength = 128;

    /// <summary>The longest lifetime the social stand-in gives a token.</summary>
    public static readonly TimeSpan MaxLifetime = TimeSpan.FromDays(60);

    /// <summary>How far the stand-in's clock may run ahead of the backend's.</summary>
    public static readonly TimeSpan ClockAllowance = TimeSpan.FromMinutes(5);

    private readonly SignedEnvelope envelope;

    public SocialTokenVerifier(IEnumerable<byte[]> trustedKeys) => envelope = new SignedEnvelope(Issuer, trustedKeys);

    /// <summary>The first 8 hex digits of the SHA-256 of the public key, as the stand-in names its key.</summary>
    public static string KidOf(byte[] publicKey) => SignedEnvelope.KidOf(publicKey);

    /// <summary>The token's profile id, or null for any token that is not a live one of a trusted key.</summary>
    public string? ProfileOf(string? token, long nowMs) => ClaimsOf(token, nowMs)?.ProfileId;

    /// <summary>The token's profile and the friends it shares, or null for any token that is not a live one of a trusted key.</summary>
    public SocialClaims? ClaimsOf(string? token, long nowMs)
    {
        if (envelope.Claims(token) is not { } claims)
            return null;
        var nowSeconds = nowMs / 1000;
        if (!claims.TryGetProperty("exp", out var exp) || exp.ValueKind != JsonValueKind.Number || !exp.TryGetInt64(out var expires)
            || expires <= nowSeconds || expires > nowSeconds + (long)(MaxLifetime + ClockAllowance).TotalSeconds)
            return null;
        return SignedEnvelope.Text(claims, "sub") is { Length: > 0 and <= MaxProfileIdLength } profile ? new SocialClaims(profile, Friends(claims)) : null;
    }

    // Only well-formed profile ids; the token's own length bounds their number.
    private static IReadOnlyList<string> Friends(JsonElement claims) =>
        claims.TryGetProperty("friends", out var friends) && friends.ValueKind == JsonValueKind.Array
            ? friends.EnumerateArray()
                .Where(friend => friend.ValueKind == JsonValueKind.String)
                .Select(friend => friend.GetString()!)
                .Where(friend => friend.Length is > 0 and <= MaxProfileIdLength)
                .Distinct(StringComparer.Ordinal)
                .ToList()
            : [];
}
