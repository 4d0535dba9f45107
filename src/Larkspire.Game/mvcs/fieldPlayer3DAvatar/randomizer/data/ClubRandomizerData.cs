using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;

/// <summary>What a club look is made from; with <see cref="RandomizeColors"/> a palette is drawn instead of the kit's.</summary>
/// <remarks>Authored content: avatars cloned from a template share it.</remarks>
[SharedAsset]
public sealed class ClubRandomizerData
{
    public string cacheKey { get; set; } = "";

    public FieldPlayerKitConfig KitConfig { get; set; } = new();

    public Texture? ClubLogo { get; set; }

    public List<Texture> SponsorLogos { get; set; } = [];

    public bool RandomizeColors { get; set; }
}
