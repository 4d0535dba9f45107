using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>Issues tokens in the social stand-in's envelope form with a key of its own.</summary>
public sealed class TestTokenSigner : IDisposable
{
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public byte[] PublicKey => key.ExportSubjectPublicKeyInfo();

    public string Token(string profile, long expiresSeconds, int version = 1, string issuer = SocialTokenVerifier.Issuer)
    {
        var claims = new JsonObject
        {
            ["v"] = version,
            ["iss"] = issuer,
            ["kid"] = SocialTokenVerifier.KidOf(PublicKey),
            ["sub"] = profile,
            ["exp"] = expiresSeconds,
        };
        var bytes = Encoding.UTF8.GetBytes(claims.ToJsonString());
        var signature = key.SignData(bytes, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return Base64Url.EncodeToString(bytes) + "." + Base64Url.EncodeToString(signature);
    }

    public void Dispose() => key.Dispose();
}
