using System.Text.RegularExpressions;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Masks secrets in error texts. Error lines leave the device through the help desk, so tokens, keys and
/// e-mail addresses never reach them.
/// </summary>
internal static partial class LogRedactor
{
    public const string Mask = "[redacted]";

    private static readonly string[] SecretKeyParts =
        ["token", "secret", "password", "passwd", "apikey", "api_key", "accesskey", "privatekey", "sessionkey", "authkey", "signature"];

    public static string Redact(string key, string value)
    {
        if (value.Length == 0)
        {
            return value;
        }
        if (IsSecretKey(key))
        {
            return Mask;
        }
        value = EmailPattern().Replace(value, Mask);
        value = WebTokenPattern().Replace(value, Mask);
        return OpaqueTokenPattern().Replace(value, Mask);
    }

    private static bool IsSecretKey(string key)
    {
        var lower = key.ToLowerInvariant();
        return lower == "key" || SecretKeyParts.Any(lower.Contains);
    }

    [GeneratedRegex(@"[A-Za-z0-9._%+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)+")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"\beyJ[A-Za-z0-9_\-]*\.[A-Za-z0-9_\-]+\.[A-Za-z0-9_\-]*")]
    private static partial Regex WebTokenPattern();

    // Long unbroken runs of token characters; ids (24 hex digits) stay readable.
    [GeneratedRegex(@"[A-Za-z0-9_\-+/=]{32,}")]
    private static partial Regex OpaqueTokenPattern();
}
