using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>What personalises a recipe: colours by colour id, tattoos and textures by layer id.</summary>
public sealed class FieldPlayerTextureBakerOverrideData
{
    public Dictionary<string, Color> Colors { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, TattooConfig> Tattoos { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, TextureReference> Textures { get; set; } = new(StringComparer.Ordinal);
}
