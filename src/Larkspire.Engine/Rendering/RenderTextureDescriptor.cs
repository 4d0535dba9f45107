namespace Larkspire.Engine;

/// <summary>Everything a render texture is made from; two textures with equal descriptors are interchangeable in the pool.</summary>
public readonly record struct RenderTextureDescriptor(
    int Width,
    int Height,
    RenderTextureFormat ColorFormat = RenderTextureFormat.Default,
    int DepthBufferBits = 24,
    bool UseMipMap = false,
    bool AutoGenerateMips = false,
    int MsaaSamples = 1);
