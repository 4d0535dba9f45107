using System.Security.Cryptography;
using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>The cache id of bytes: their MD5 digest as 32 lower-case hex digits.</summary>
public sealed class ByteArrayCacheIdGenerator : IAssetCacheIdGenerator<byte[], string>
{
    public string Generate(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
#pragma warning disable CA5351 // A file name, not a security digest; stored caches are named this way.
        return Convert.ToHexStringLower(MD5.HashData(key));
#pragma warning restore CA5351
    }
}
