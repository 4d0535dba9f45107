/*
 * Makes signed tokens for the tests with a P-256 key created for each instance, so tokens from one
 * instance do not verify against the PublicKey of another. Token gathers the claims and hands them
 * to Sign, which signs their UTF-8 JSON and returns claims and signature, both in base64url,
 * joined by a dot. The bytes signed are the ones sent, so the claims must not be serialised again
 * between the two steps.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Issues tokens and receipts in the stand-ins' envelope form with a key of its own, low-S as the stand-in signs.</summary>
public sealed class TestTokenSigner : IDisposable
{
    /// <summary>
    /// The group order of P-256. The leading 0 keeps the hexadecimal parse from reading the high F
    /// as a negative sign.
    /// </summary>
    private static readonly BigInteger Order =
        BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);

    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public byte[] PublicKey => key.ExportSubjectPublicKeyInfo();

    public string Token(string profile, long expiresSeconds, int version = 1, string issuer = SocialTokenVerifier.Issuer, bool highS = false,
        IReadOnlyList<string>? friends = null)
    {
        var claims = new JsonObject
        {
            ["v"] = version,
            ["iss"] = issuer,
            ["kid"] = SocialTokenVerifier.KidOf(PublicKey),
            ["sub"] = profile,
            ["exp"] = expiresSeconds,
        };
        if (friends is not null)
            claims["friends"] = new JsonArray(friends.Select(friend => (JsonNode?)friend).ToArray());
        return Sign(claims, highS);
    }

    /// <summary>Any claims in the envelope form, signed with this key.</summary>
    public string Sign(JsonObject claims, bool highS = false)
    {
        var bytes = Encoding.UTF8.GetBytes(claims.ToJsonString());
        // This format is r then s, 32 bytes each, which is why s is read from offset 32.
        var signature = key.SignData(bytes, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        var s = new BigInteger(signature.AsSpan(32), isUnsigned: true, isBigEndian: true);
        // Both s and Order - s verify; the value is swapped when it lies in the half that was not
        // asked for.
        if (s > Order / 2 != highS)
        {
            var flipped = (Order - s).ToByteArray(isUnsigned: true, isBigEndian: true);
            // ToByteArray drops leading zeros, so a 31-byte result goes to offset 33 and the
            // cleared byte before it stays zero.
            signature.AsSpan(32).Clear();
            flipped.CopyTo(signature.AsSpan(64 - flipped.Length));
        }
        return Base64Url.EncodeToString(bytes) + "." + Base64Url.EncodeToString(signature);
    }

    public void Dispose() => key.Dispose();
}
