/*
 * Pairs a count with colour ranges that start at their defaults.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public sealed class ColorPaletteRandomizerConfig
{
    public int Count { get; set; }

    public ColorRandomizerConfig ColorConfig { get; set; } = new();
}
