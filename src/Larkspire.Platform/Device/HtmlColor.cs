/*
 * Converts between hex colour text and channel values. TryParse checks every digit before Short or
 * Long converts any, so bad input gives false rather than an exception. ToHex writes no "#", so
 * its result needs one added before TryParse will read it.
 */
using System.Globalization;

namespace Larkspire.Platform.Device;

/// <summary>An 8-bit RGBA colour read from "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; nothing else is a colour.</summary>
public readonly record struct HtmlColor(byte R, byte G, byte B, byte A)
{
    public static bool TryParse(string? text, out HtmlColor color)
    {
        // On failure the caller gets all channels zero, alpha included.
        color = default;
        if (text is null || text.Length < 2 || text[0] != '#')
        {
            return false;
        }

        var digits = text.AsSpan(1);
        foreach (var c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        switch (digits.Length)
        {
            case 3:
            case 4:
                // Without an alpha digit the colour is opaque, so "#F80" gives 255, 136, 0, 255.
                color = new HtmlColor(Short(digits[0]), Short(digits[1]), Short(digits[2]), digits.Length == 4 ? Short(digits[3]) : (byte)255);
                return true;
            case 6:
            case 8:
                color = new HtmlColor(Long(digits[..2]), Long(digits[2..4]), Long(digits[4..6]), digits.Length == 8 ? Long(digits[6..8]) : (byte)255);
                return true;
            default:
                return false;
        }
    }

    /// <summary>"RRGGBB" in upper case from 0..1 channels: times 255, halves to even, clamped.</summary>
    public static string ToHex(float r, float g, float b) => Channel(r) + Channel(g) + Channel(b);

    /// <summary>"RRGGBBAA" in upper case from 0..1 channels.</summary>
    public static string ToHex(float r, float g, float b, float a) => ToHex(r, g, b) + Channel(a);

    private static string Channel(float value)
    {
        // NaN is handled first because Clamp would let it through to the byte cast. An input of
        // 0.5 scales to 127.5, rounds to 128 and prints "80".
        var scaled = float.IsNaN(value) ? 0 : Math.Clamp(Math.Round(value * 255.0, MidpointRounding.ToEven), 0, 255);
        return ((byte)scaled).ToString("X2", CultureInfo.InvariantCulture);
    }

    private static byte Short(char digit)
    {
        var value = Convert.ToByte(digit.ToString(), 16);
        // Times 17 repeats the hex digit: "A" is 10, giving 170, or "AA".
        return (byte)(value * 17);
    }

    private static byte Long(ReadOnlySpan<char> digits) => byte.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
