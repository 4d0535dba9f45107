namespace Larkspire.Engine;

/// <summary>What a request makes of the body it downloads.</summary>
internal enum WebDownloadKind
{
    Buffer,
    Texture,
    AssetBundle,
}
