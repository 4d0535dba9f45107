using System.Security.Cryptography;
using System.Text;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>The cache id of a text key: the MD5 digest of its UTF-8 bytes as 32 lower-case hex digits.</summary>
public class StringCacheIdGenerator
{
    public string Generate(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
#pragma warning disable CA5351 // A file name, not a security digest; other layers name the same files this way.
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key)));
#pragma warning restore CA5351
    }
}
