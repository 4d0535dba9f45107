using System.Text;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>The cache id of a text key: the MD5 digest of its UTF-8 bytes as 32 lower-case hex digits.</summary>
public class StringCacheIdGenerator : BaseCacheIdGenerator<string>
{
    protected override byte[] GenerateBytes(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Encoding.UTF8.GetBytes(key);
    }
}
