using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// PNG or JPEG bytes as a texture whose pixels stay on the graphics side. Bytes that do not decode within the
/// codec's size limit fail instead of giving a blank texture that would be kept as if it were the picture.
/// </summary>
public sealed class PngAssetDecoder : IAssetDecoder<Texture2D, byte[]>
{
    public Texture2D Decode(byte[] rawData)
    {
        ArgumentNullException.ThrowIfNull(rawData);
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(rawData, markNonReadable: true))
        {
            EngineObject.DestroyImmediate(texture);
            throw new InvalidDataException("The cached bytes are no PNG or JPEG picture.");
        }

        return texture;
    }
}
