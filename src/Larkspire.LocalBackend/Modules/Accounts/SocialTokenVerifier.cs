using System.Security.Cryptography;
using System.Text.Json;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Checks a social access token as the social stand-in issues it: base64url(claims) "." base64url(ECDSA P-256
/// SHA-256 signature over the claims bytes, r||s), in its one canonical text with a low-S signature. The claims
/// must name a trusted key ("kid"), version 1, the stand-in as issuer, a profile ("sub") and an expiry ("exp", Unix
/// seconds) still ahead but no further than the stand-in's token lifetime.
/// </summary>
public sealed class SocialTokenVerifier
{
    public const string Issuer = "larkspire-social-standin";
    public const int MaxTokenLength = 16 * 1024;
    public const int MaxProfileIdLength = 128;

    /// <summary>The longest lifetime the social stand-in gives a token.</summary>
    public static readonly TimeSpan MaxLifetime = TimeSpan.FromDays(60);

    /// <summary>How far the stand-in's clock may run ahead of the backend's.</summary>
    public static readonly TimeSpan ClockAllowance = TimeSpan.FromMinutes(5);

    private readonly Dictionary<string, byte[]> trusted = new(StringComparer.Ordinal);

    public SocialTokenVerifier(IEnumerable<byte[]> trustedKeys)
    {
        foreach (var key in trustedKeys)
            trusted[KidOf(key)] = key.ToArray();
    }

    /// <summary>The first 8 hex digits of the SHA-256 of the public key, as the stand-in names its key.</summary>
    public static string KidOf(byte[] publicKey) => Convert.ToHexStringLower(SHA256.HashData(publicKey), 0, 4);

    /// <summary>The token's profile id, or null for any token that is not a live one of a trusted key.</summary>
    public string? ProfileOf(string? token, long nowMs) => ClaimsOf(token, nowMs)?.ProfileId;

    /// <summary>The token's profile and the friends it shares, or null for any token that is not a live one of a trusted key.</summary>
    public SocialClaims? ClaimsOf(string? token, long nowMs)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
            return null;
        var parts = token.Split('.');
        if (parts.Length != 2 || !CanonicalBase64Url.TryDecode(parts[0], out var claimsBytes)
            || !CanonicalBase64Url.TryDecode(parts[1], out var signature) || !SignatureForm.IsLowS(signature))
            return null;
        JsonElement claims;
        try
        {
            using var document = JsonDocument.Parse(claimsBytes);
            claims = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
        if (claims.ValueKind != JsonValueKind.Object || Text(claims, "kid") is not { } kid || !trusted.TryGetValue(kid, out var key))
            return null;
        if (!SignatureHolds(key, claimsBytes, signature))
            return null;
        if (!claims.TryGetProperty("v", out var version) || version.ValueKind != JsonValueKind.Number || version.GetRawText() != "1")
            return null;
        if (Text(claims, "iss") != Issuer)
            return null;
        var nowSeconds = nowMs / 1000;
        if (!claims.TryGetProperty("exp", out var exp) || exp.ValueKind != JsonValueKind.Number || !exp.TryGetInt64(out var expires)
            || expires <= nowSeconds || expires > nowSeconds + (long)(MaxLifetime + ClockAllowance).TotalSeconds)
            return null;
        return Text(claims, "sub") is { Length: > 0 and <= MaxProfileIdLength } profile ? new SocialClaims(profile, Friends(claims)) : null;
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

    private static string? Text(JsonElement claims, string name) =>
        claims.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.String ? element.GetString() : null;

    private static bool SignatureHolds(byte[] publicKey, byte[] data, byte[] signature)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(publicKey, out _);
            return key.VerifyData(data, signature, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
