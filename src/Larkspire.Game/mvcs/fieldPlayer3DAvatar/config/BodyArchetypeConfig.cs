using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A body build: its normal map laid on the shirt, how often it is drawn and its morph ranges.</summary>
public sealed class BodyArchetypeConfig : IProbabilityProvider
{
    public string Name { get; set; } = "";

    public Texture? NormalMap { get; set; }

    public int Frequency { get; set; }

    public BodyArchetypeMorphTargetConfig BodyArchetypeMorphTargetConfig { get; set; } = [];

    public int Probability => Frequency;
}
