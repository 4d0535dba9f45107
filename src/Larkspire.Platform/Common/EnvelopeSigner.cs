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

    /// <summary>
    /// Loads the key of a stand-in from "&lt;data&gt;/standins/keys", creating it user-only at first use. A damaged key
    /// file, or a folder in its place, is set aside and a new key made: what the old key signed no longer verifies.
    /// </summary>
    public static EnvelopeSigner ForStandIn(StandInStorage storage, string standIn)
    {
        var path = Path.Combine(storage.FolderOf("keys"), standIn + ".pkcs8");
        if (Directory.Exists(path))
        {
            var aside = StandInStorage.SetAside(path);
            Larkspire.Engine.Log.Warning($"A folder stood where the {standIn} signing key belongs; it was moved to {aside} and a new key is made.");
        }
        else if (File.Exists(path) && TryLoad(path) is { } loaded)
        {
            return new EnvelopeSigner(loaded);
        }
        else if (File.Exists(path))
        {
            var aside = StandInStorage.SetAside(path);
            Larkspire.Engine.Log.Warning(
                $"The {standIn} signing key was damaged; it was moved to {aside} and a new key is made. What the old key signed no longer verifies.");
        }

        var key = ECDsa.Create();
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

    // Null for a file that is not a P-256 private key in PKCS#8.
    private static ECDsa? TryLoad(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var key = ECDsa.Create();
        try
        {
            key.ImportPkcs8PrivateKey(bytes, out var read);
            if (read == bytes.Length && key.KeySize == 256)
            {
                return key;
            }
        }
        catch (CryptographicException)
        {
            key.Dispose();
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }

        key.Dispose();
        return null;
    }
}
