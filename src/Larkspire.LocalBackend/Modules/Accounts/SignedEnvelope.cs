using System.Security.Cryptography;
using System.Text.Json;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The envelope the stand-ins sign: base64url(claims) "." base64url(ECDSA P-256 SHA-256 signature over the claims
/// bytes, r||s), in its one canonical text with a low-S signature. Its claims must name a trusted key ("kid"),
/// version 1 and the expected issuer.
/// </summary>
public sealed class SignedEnvelope
{
    public const int MaxLength = 16 * 1024;

    private readonly Dictionary<string, byte[]> trusted = new(StringComparer.Ordinal);
    private readonly string issuer;

    public SignedEnvelope(string issuer, IEnumerable<byte[]> trustedKeys)
    {
        ArgumentException.ThrowIfNullOrEmpty(issuer);
        ArgumentNullException.ThrowIfNull(trustedKeys);
        this.issuer = issuer;
        foreach (var key in trustedKeys)
            trusted[KidOf(key)] = key.ToArray();
    }

    /// <summary>The first 8 hex digits of the SHA-256 of the public key, as the stand-ins name their keys.</summary>
    public static string KidOf(byte[] publicKey) => Convert.ToHexStringLower(SHA256.HashData(publicKey), 0, 4);

    /// <summary>A text claim, or null when it is missing or no text.</summary>
    public static string? Text(JsonElement claims, string name) =>
        claims.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.String ? element.GetString() : null;

    /// <summary>The claims of an envelope signed by a trusted key for this issuer, or null for anything else.</summary>
    public JsonElement? Claims(string? envelope)
    {
        if (string.IsNullOrEmpty(envelope) || envelope.Length > MaxLength)
            return null;
        var parts = envelope.Split('.');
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
        return Text(claims, "iss") == issuer ? claims : null;
    }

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
