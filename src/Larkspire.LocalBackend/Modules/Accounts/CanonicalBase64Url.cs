using System.Buffers.Text;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Base64url in its one canonical text: the alphabet only (no padding, no spaces, which the decoder would skip)
/// and zero in the unused bits of the last character.
/// </summary>
internal static class CanonicalBase64Url
{
    public static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = [];
        if (text.Length == 0 || !text.All(IsAlphabet) || !Base64Url.IsValid(text))
            return false;
        bytes = Base64Url.DecodeFromChars(text);
        return Base64Url.EncodeToString(bytes) == text;
    }

    private static bool IsAlphabet(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';
}
