using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>Everything a player's look is drawn from.</summary>
/// <remarks>Authored content: avatars cloned from a template share it.</remarks>
[SharedAsset]
public sealed class FieldPlayerRandomizerConfig
{
    /// <summary>Declared; the drawing takes the body recipe from the face.</summary>
    public FieldPlayerTextureBakerData? BodyTextureBakerData { get; set; }

    public List<FieldPlayerFaceConfig> FaceConfigs { get; set; } = [];

    public MorphTargetRandomizerConfig MorphTargetsConfig { get; set; } = new();

    public ColorRandomizerConfig SkinColorConfig { get; set; } = new();

    public float MinHeight { get; set; }

    public float MaxHeight { get; set; }

    public int EyesColorCount { get; set; }

    public RaceArchetypeFrequencyConfig RaceArchetypeFrequencyConfig { get; set; } = new();

    public float MinAge { get; set; }

    public float MaxAge { get; set; }
}
