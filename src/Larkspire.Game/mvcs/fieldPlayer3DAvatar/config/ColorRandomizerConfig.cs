/*
 * Keeps the bounds as whole numbers and derives fractions from them on each read, without clamping
 * or checking that a minimum lies below its maximum.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>Ranges of hue (degrees), saturation and value (percent) to draw a colour in.</summary>
public sealed class ColorRandomizerConfig
{
    public int MinHue { get; set; }

    public int MaxHue { get; set; } = 360;

    public int MinSaturation { get; set; }

    public int MaxSaturation { get; set; } = 100;

    public int MinValue { get; set; }

    public int MaxValue { get; set; } = 100;

    /// <summary>
    /// The float divisor avoids integer division: 90 gives 0.25 instead of 0.
    /// </summary>
    public float MinHueNormalized => MinHue / 360f;

    public float MaxHueNormalized => MaxHue / 360f;

    public float MinSaturationNormalized => MinSaturation / 100f;

    public float MaxSaturationNormalized => MaxSaturation / 100f;

    public float MinValueNormalized => MinValue / 100f;

    public float MaxValueNormalized => MaxValue / 100f;
}
