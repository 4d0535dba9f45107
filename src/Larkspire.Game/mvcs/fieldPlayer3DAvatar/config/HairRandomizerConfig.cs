using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>The hair or beard styles to draw from, and their colours.</summary>
/// <remarks>Authored content: avatars cloned from a template share it.</remarks>
[SharedAsset]
public sealed class HairRandomizerConfig
{
    public List<int> Styles { get; set; } = [1, 4, 7, 9, 10, 11, 12, 13, 17];

    public ColorSetRandomizerConfig ColorConfig { get; set; } = new();
}
