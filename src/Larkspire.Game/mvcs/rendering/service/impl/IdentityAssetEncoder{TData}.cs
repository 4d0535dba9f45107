/*
 * Returns its argument unconverted, for layers whose stored form is the value itself.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>Stores a value as itself.</summary>
public sealed class IdentityAssetEncoder<TData> : IAssetEncoder<TData, TData>
{
    public TData Encode(TData data) => data;
}
