using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>The authored looks as loaded: the drawing's configuration, the named content, the recipes and the painted textures.</summary>
public sealed class AvatarContent
{
    public required FieldPlayerRandomizerConfig RandomizerConfig { get; init; }

    public required ContentMappingConfig ContentMapping { get; init; }

    public required IReadOnlyDictionary<string, FieldPlayerTextureBakerData> Recipes { get; init; }

    /// <summary>Each painted texture once, by name; every configuration refers to these instances.</summary>
    public required IReadOnlyDictionary<string, Texture2D> Textures { get; init; }
}
