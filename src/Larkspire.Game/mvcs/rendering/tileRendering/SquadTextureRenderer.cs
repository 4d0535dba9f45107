using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The squad portrait renderer of a scene. Each context that finds it hands it that context's portrait cache; the
/// rendering itself comes with the portrait queue.
/// </summary>
public class SquadTextureRenderer : Behaviour
{
    public IAssetCache<string, Texture>? TextureCache { get; set; }
}
