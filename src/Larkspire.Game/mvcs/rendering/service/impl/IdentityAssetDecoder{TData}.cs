using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>Reads a value stored as itself.</summary>
public sealed class IdentityAssetDecoder<TData> : IAssetDecoder<TData, TData>
{
    public TData Decode(TData rawData) => rawData;
}
