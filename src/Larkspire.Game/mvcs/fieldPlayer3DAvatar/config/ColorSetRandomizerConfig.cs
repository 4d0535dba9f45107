/*
 * Holds the colour sets that are filtered by skin colour before one is drawn.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public sealed class ColorSetRandomizerConfig
{
    public List<ColorSet> colors { get; set; } = [];
}
