using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A colour offered for skin colours inside its box of hue, saturation and value; an unrestricted set offers it always.</summary>
public sealed class ColorSet
{
    public Color color { get; set; }

    public bool restricted { get; set; }

    public int MinHue { get; set; }

    public int MaxHue { get; set; } = 360;

    public int MinSaturation { get; set; }

    public int MaxSaturation { get; set; } = 100;

    public int MinValue { get; set; }

    public int MaxValue { get; set; } = 100;

    /// <summary>All bounds inclusive.</summary>
    public bool IsInRange(Color colour)
    {
        if (!restricted)
        {
            return true;
        }

        Color.RGBToHSV(colour, out var hue, out var saturation, out var value);
        return MinHue / 360f <= hue && hue <= MaxHue / 360f
            && MinSaturation / 100f <= saturation && saturation <= MaxSaturation / 100f
            && MinValue / 100f <= value && value <= MaxValue / 100f;
    }
}
