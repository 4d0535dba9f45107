/*
 * Draws a style number and then a colour that suits the skin, for hair and beard alike.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

public sealed class FieldPlayerAvatarHairRandomizer
    : FieldPlayerAvatarBaseRandomizer<FieldPlayer3DAvatarHairVO, (HairRandomizerData HairData, Color SkinColor)>
{
    private readonly ColorSetRandomizer _colorRandomizer = new();

    protected override FieldPlayer3DAvatarHairVO GenerateInternal((HairRandomizerData HairData, Color SkinColor) data)
    {
        var config = data.HairData.Config;
        // Draws a position, not a number, so the list may have gaps: position 3 of the default
        // list is style 9.
        var hair = new FieldPlayer3DAvatarHairVO { StyleId = config.Styles[Rng.Range(0, config.Styles.Count)] };
        // Comes after the style draw; swapping them would change what a seed yields.
        hair.Color = _colorRandomizer.Generate(GenerateSeed(), (config.ColorConfig, data.SkinColor));
        return hair;
    }
}
