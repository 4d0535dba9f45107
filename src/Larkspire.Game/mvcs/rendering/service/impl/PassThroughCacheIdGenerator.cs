using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>The key is its own id.</summary>
public sealed class PassThroughCacheIdGenerator : IAssetCacheIdGenerator<string, string>
{
    public string Generate(string key) => key;
}
