/*
 * Draws one colour within the configured hue, saturation and value ranges from the state its base
 * class seeded, so seed and ranges together determine the colour.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

public sealed class ColorRandomizer : FieldPlayerAvatarBaseRandomizer<Color, ColorRandomizerConfig>
{
    protected override Color GenerateInternal(ColorRandomizerConfig data) =>
        Rng.ColorHSV(data.MinHueNormalized, data.MaxHueNormalized, data.MinSaturationNormalized, data.MaxSaturationNormalized,
            data.MinValueNormalized, data.MaxValueNormalized);
}
