using System.Security.Cryptography;

namespace Larkspire.LocalBackend.Host;

/// <summary>
/// The public keys whose social tokens (or store receipts) the host trusts, read from a file of PEM "PUBLIC KEY" blocks
/// (P-256); the host has none built in, so without the file social sign-in (or every store purchase) is refused.
/// </summary>
public static class SocialKeyFile
{
    private const string Label = "PUBLIC KEY";
    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The keys as SubjectPublicKeyInfo bytes; a file that is missing, too large or holds anything else throws with the reason.</summary>
    /// <param name="kind">What the file is called in a refusal.</param>
    public static IReadOnlyList<byte[]> Read(string path, string kind = "social token key file")
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new ArgumentException($"The {kind} {path} is larger than {MaxFileBytes} bytes.");
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"The {kind} {path} cannot be read: {exception.Message}");
        }
        var keys = new List<byte[]>();
        var rest = text.AsSpan();
        while (PemEncoding.TryFind(rest, out var fields))
        {
            if (!rest[fields.Label].SequenceEqual(Label))
                throw new ArgumentException($"The {kind} {path} holds a \"{rest[fields.Label]}\" block; only \"{Label}\" blocks belong there.");
            var key = Convert.FromBase64String(rest[fields.Base64Data].ToString());
            if (!IsP256(key))
                throw new ArgumentException($"The {kind} {path} holds a key that is not a P-256 public key.");
            keys.Add(key);
            rest = rest[fields.Location.End..];
        }
        if (keys.Count == 0)
            throw new ArgumentException($"The {kind} {path} holds no \"{Label}\" block.");
        return keys;
    }

    /// <summary>A key in the form a key file holds.</summary>
    public static string Write(byte[] publicKey) => new string(PemEncoding.Write(Label, publicKey)) + "\n";

    private static bool IsP256(byte[] key)
    {
        try
        {
            using var ecdsa = ECDsa.Create();
            ecdsa.ImportSubjectPublicKeyInfo(key, out var read);
            return read == key.Length && ecdsa.ExportParameters(false).Curve.Oid.Value == ECCurve.NamedCurves.nistP256.Oid.Value;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
