using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The authored description of a tile's render texture; the tile renderer sets the real size from the tile and
/// <see cref="Ratio"/>. The engine's render textures have no multisampling: the two samples of <see cref="Msaa"/>
/// are recorded on the texture and drawn with one.
/// </summary>
[SharedAsset]
public sealed class TileRenderTargetConfig
{
    public float Ratio = 1f;

    public RenderTextureFormat Format = RenderTextureFormat.Default;

    public bool MipMaps;

    public bool Msaa;

    // Declared by the content; the description always asks for 16 bits.
    public int DepthBits = 16;

    public RenderTextureDescriptor Descriptor => new(4, 4, Format, 16, MipMaps, MipMaps, Msaa ? 2 : 1);
}
