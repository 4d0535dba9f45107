using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>
/// A string hash that is the same in every process and on every device (32-bit FNV-1a over UTF-8), for seeds
/// drawn from texts such as club ids or names. The platform's string hash changes with every run.
/// </summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string? text)
    {
        var hash = OffsetBasis;
        text ??= string.Empty;
        // ASCII texts (ids, most names) are their own UTF-8 bytes: hashed without allocating.
        foreach (var c in text)
        {
            if (c >= 0x80)
            {
                return OfBytes(text);
            }
            hash = unchecked((hash ^ c) * Prime);
        }
        return unchecked((int)hash);
    }

    private static int OfBytes(string text)
    {
        var hash = OffsetBasis;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = unchecked((hash ^ b) * Prime);
        }
        return unchecked((int)hash);
    }
}
