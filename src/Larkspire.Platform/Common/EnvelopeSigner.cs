using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Larkspire.Platform.Common;

/// <summary>
/// Signs claims as base64url(claims) + "." + base64url(ECDSA P-256 / SHA-256 signature over the claims bytes, r||s, low-S).
/// Each stand-in has its own key pair per installation, made at first use; only the public key ever leaves this side,
/// so whoever verifies cannot mint envelopes.
/// </summary>
public sealed class EnvelopeSigner : IDisposable
{
    private readonly ECDsa key;

    private EnvelopeSigner(ECDsa key)
    {
        this.key = key;
        PublicKey = key.ExportSubjectPublicKeyInfo();
        Kid = KidOf(PublicKey);
    }

    /// <summary>The public key as SubjectPublicKeyInfo (DER), for the verifier's trust list.</summary>
    public byte[] PublicKey { get; }

    /// <summary>The first 8 hex digits of the SHA-256 of the public key.</summary>
    public string Kid { get; }

    /// <summary>Loads the key of a stand-in from "&lt;data&gt;/standins/keys", creating it user-only at first use.</summary>
    public static EnvelopeSigner ForStandIn(StandInStorage storage, string standIn)
    {
        var path = Path.Combine(storage.FolderOf("keys"), standIn + ".pkcs8");
        var key = ECDsa.Create();
        if (File.Exists(path))
        {
            key.ImportPkcs8PrivateKey(File.ReadAllBytes(path), out _);
            return new EnvelopeSigner(key);
        }

        key.GenerateKey(ECCurve.NamedCurves.nistP256);
        var pkcs8 = key.ExportPkcs8PrivateKey();
        try
        {
            StandInStorage.WriteAllBytesAtomic(path, pkcs8);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(pkcs8);
        }

        return new EnvelopeSigner(key);
    }

    /// <summary>A key that lives only in memory, for tests.</summary>
    public static EnvelopeSigner CreateEphemeral() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    public static string KidOf(byte[] publicKey) => Convert.ToHexStringLower(SHA256.HashData(publicKey), 0, 4);

    public string Sign(JsonObject claims)
    {
        var bytes = Encoding.UTF8.GetBytes(claims.ToJsonString());
        var signature = key.SignData(bytes, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        SignatureForm.MakeLowS(signature);
        return Base64Url.Encode(bytes) + "." + Base64Url.Encode(signature);
    }

    public void Dispose() => key.Dispose();
}
