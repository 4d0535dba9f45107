using System.Security.Cryptography;
using System.Text.Json;

namespace Larkspire.Platform.Common;

/// <summary>
/// Checks envelopes made by <see cref="EnvelopeSigner"/> against a trust list of public keys: the key named by "kid" must be
/// trusted, the signature must hold in its low-S form, the text must be canonical base64url, and "v" and "iss" must be
/// the expected ones.
/// </summary>
public sealed class EnvelopeVerifier
{
    public const int MaxEnvelopeLength = 16 * 1024;

    private readonly Dictionary<string, byte[]> trusted = new(StringComparer.Ordinal);
    private readonly string issuer;

    public EnvelopeVerifier(string issuer, IEnumerable<byte[]> trustedPublicKeys)
    {
        ArgumentException.ThrowIfNullOrEmpty(issuer);
        this.issuer = issuer;
        foreach (var key in trustedPublicKeys)
        {
            trusted[EnvelopeSigner.KidOf(key)] = key.ToArray();
        }
    }

    public EnvelopeCheck Check(string? envelope)
    {
        if (string.IsNullOrEmpty(envelope) || envelope.Length > MaxEnvelopeLength)
        {
            return EnvelopeCheck.Refused("malformed");
        }

        var parts = envelope.Split('.');
        if (parts.Length != 2 || !Base64Url.TryDecode(parts[0], out var claimsBytes) || !Base64Url.TryDecode(parts[1], out var signature))
        {
            return EnvelopeCheck.Refused("malformed");
        }

        JsonElement claims;
        try
        {
            using var document = JsonDocument.Parse(claimsBytes);
            claims = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return EnvelopeCheck.Refused("malformed");
        }

        if (claims.ValueKind != JsonValueKind.Object
            || !claims.TryGetProperty("kid", out var kid) || kid.ValueKind != JsonValueKind.String
            || !trusted.TryGetValue(kid.GetString()!, out var publicKey))
        {
            return EnvelopeCheck.Refused("unknown key");
        }

        if (!SignatureForm.IsLowS(signature) || !SignatureHolds(publicKey, claimsBytes, signature))
        {
            return EnvelopeCheck.Refused("bad signature");
        }

        if (!claims.TryGetProperty("v", out var version) || version.ValueKind != JsonValueKind.Number || version.GetRawText() != "1")
        {
            return EnvelopeCheck.Refused("unknown version");
        }

        if (!claims.TryGetProperty("iss", out var iss) || iss.ValueKind != JsonValueKind.String || iss.GetString() != issuer)
        {
            return EnvelopeCheck.Refused("other issuer");
        }

        return EnvelopeCheck.Valid(claims);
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
