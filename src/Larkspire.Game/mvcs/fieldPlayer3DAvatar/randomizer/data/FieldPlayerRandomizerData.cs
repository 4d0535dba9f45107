using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;

/// <summary>What a player's look is drawn from: the configuration, hair and beard sets, and the age in years.</summary>
/// <remarks>Authored content: avatars cloned from a template share it.</remarks>
[SharedAsset]
public sealed class FieldPlayerRandomizerData
{
    public FieldPlayerRandomizerConfig Config { get; set; } = new();

    public HairRandomizerData HairData { get; set; } = new();

    public HairRandomizerData BeardData { get; set; } = new();

    public int Age { get; set; }
}
