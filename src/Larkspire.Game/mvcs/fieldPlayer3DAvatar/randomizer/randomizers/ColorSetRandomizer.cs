/*
 * Narrows the colour sets to those whose range accepts the skin colour, then draws one and returns
 * its colour.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

/// <summary>One of the colours offered for the skin colour.</summary>
public sealed class ColorSetRandomizer : FieldPlayerAvatarBaseRandomizer<Color, (ColorSetRandomizerConfig Config, Color SkinColor)>
{
    protected override Color GenerateInternal((ColorSetRandomizerConfig Config, Color SkinColor) data)
    {
        var candidates = data.Config.colors.GetRestricted(data.SkinColor);
        // At least one set must accept the skin colour, as an empty list has no element to index.
        return candidates[Rng.Range(0, candidates.Count)].color;
    }
}
