/*
 * Draws a palette of the configured number of colours, each from a seed of its own, so raising
 * only the count keeps the earlier colours.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;

public sealed class ColorPaletteRandomizer : FieldPlayerAvatarBaseRandomizer<List<Color>, ColorPaletteRandomizerConfig>
{
    private readonly ColorRandomizer _colorRandomizer = new();

    protected override List<Color> GenerateInternal(ColorPaletteRandomizerConfig data)
    {
        // A negative count gives an empty palette; the list would reject it as a capacity.
        var colours = new List<Color>(Math.Max(0, data.Count));
        for (var index = 0; index < data.Count; index++)
        {
            colours.Add(_colorRandomizer.Generate(GenerateSeed(), data.ColorConfig));
        }

        return colours;
    }
}
