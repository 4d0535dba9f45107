using System.Buffers.Text;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The form the game writes its installation secret in: 256 random bits as unpadded base64url.</summary>
internal static class DeviceSecretForm
{
    public const int SecretBytes = 32;
    public const int Length = 43;

    public static bool IsWellFormed(string? secret)
    {
        if (secret is not { Length: Length } || !Base64Url.IsValid(secret))
            return false;
        Span<byte> bytes = stackalloc byte[SecretBytes + 1];
        // Only the canonical text of 32 bytes: the unused low bits of the last character are zero.
        return Base64Url.TryDecodeFromChars(secret, bytes, out var written)
            && written == SecretBytes
            && Base64Url.EncodeToString(bytes[..SecretBytes]) == secret;
    }
}
