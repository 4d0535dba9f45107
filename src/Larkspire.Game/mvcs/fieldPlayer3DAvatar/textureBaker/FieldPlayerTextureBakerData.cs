using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>A texture recipe: layers composited in order over a background into a texture of the target size.</summary>
public sealed class FieldPlayerTextureBakerData
{
    /// <summary>The asset name; it is part of the cache ids of what is baked from it.</summary>
    public string name { get; set; } = "";

    public int SourceWidth { get; set; }

    public int SourceHeight { get; set; }

    public int TargetWidth { get; set; }

    public int TargetHeight { get; set; }

    public Color BackgroundColor { get; set; }

    public List<TextureLayer> Layers { get; set; } = [];
}
