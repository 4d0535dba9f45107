using System.Security.Cryptography;
using System.Text;

namespace Larkspire.Platform.Device;

public static class ContentHash
{
    /// <summary>The cache file name of a text key: the MD5 of its UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string Md5Name(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Sha256Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Sha256Hex(Stream stream) => Convert.ToHexStringLower(SHA256.HashData(stream));
}
