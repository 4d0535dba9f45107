/*
 * Builds a club look by taking recipes and logos straight from the data and then settling the
 * palette, the one part that can be random.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

/// <summary>A club look from a kit: the kit's palette, or one drawn from the kit's palette ranges.</summary>
public sealed class FieldPlayerAvatarClubRandomizer : FieldPlayerAvatarBaseRandomizer<FieldPlayer3DAvatarClubVO, ClubRandomizerData>
{
    private readonly ColorPaletteRandomizer _colorPaletteRandomizer = new();

    protected override FieldPlayer3DAvatarClubVO GenerateInternal(ClubRandomizerData data)
    {
        var look = new FieldPlayer3DAvatarClubVO
        {
            cacheKey = data.cacheKey,
            ShirtTextureBakerData = data.KitConfig.ShirtTextureBakerData,
            ShortsTextureBakerData = data.KitConfig.ShortsTextureBakerData,
            SocksTextureBakerData = data.KitConfig.SocksTextureBakerData,
            ClubLogo = data.ClubLogo,
            SponsorLogos = data.SponsorLogos,
        };
        // The palette's seed is itself drawn from this nested state, so removing the nesting would
        // give existing seeds other palettes.
        RandomStateStack.PushSeed(GenerateSeed());
        try
        {
            // The kit's colours are spread into a new collection, so changing the look's palette
            // leaves the shared kit as authored.
            look.Colors = data.RandomizeColors
                ? _colorPaletteRandomizer.Generate(GenerateSeed(), data.KitConfig.ColorPaletteRandomizerConfig)
                : [.. data.KitConfig.Colors];
        }
        finally
        {
            RandomStateStack.PopSeed();
        }

        return look;
    }
}
