using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A tattoo baked into the body texture: its texture and where it sits in the recipe's design space.</summary>
public sealed class TattooConfig
{
    public TextureReference? texture { get; set; }

    /// <summary>Pixels in the body recipe's design space; y counts from the top.</summary>
    public PixelOffset offset { get; set; }

    public TattooBodyArea bodyArea { get; set; }

    public float offsetScale { get; set; } = 0.5f;
}
