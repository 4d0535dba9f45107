/*
 * Converts a texture to PNG bytes for storage and throws when the engine gives none, so a caller
 * never receives null.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>A texture as PNG bytes.</summary>
public sealed class PngAssetEncoder : IAssetEncoder<Texture2D, byte[]>
{
    public byte[] Encode(Texture2D data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.EncodeToPng() ?? throw new InvalidOperationException($"Texture '{data.Name}' cannot be encoded as PNG.");
    }
}
