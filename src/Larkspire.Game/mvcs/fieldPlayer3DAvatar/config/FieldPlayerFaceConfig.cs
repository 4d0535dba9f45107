using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A face texture with its skin tint, its race and the body texture recipe of that race.</summary>
public sealed class FieldPlayerFaceConfig
{
    public string name { get; set; } = "";

    public Texture? Texture { get; set; }

    public Color SkinTintColor { get; set; } = Color.White;

    public FieldPlayerTextureBakerData? RaceArchetype { get; set; }

    public RaceArchetypes RaceArchetypeName { get; set; }
}
