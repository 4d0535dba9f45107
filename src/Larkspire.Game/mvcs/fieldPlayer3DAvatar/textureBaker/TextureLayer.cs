using System.Numerics;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>One layer of a recipe, placed in the recipe's design space (pixels, y up from the bottom).</summary>
public sealed class TextureLayer
{
    public TextureReference? Texture { get; set; }

    public LayerBlending Blending { get; set; }

    public Vector2 Position { get; set; }

    public float PositionScale { get; set; } = 0.5f;

    public float Scale { get; set; } = 1f;

    /// <summary>The name under which overrides may replace this layer's texture.</summary>
    public string TextureId { get; set; } = "";

    /// <summary>The name of the override colour that tints this layer.</summary>
    public string ColorId { get; set; } = "";
}
