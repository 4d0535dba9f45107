/*
 * Converts between colours and HTML colour text. Parsing works in bytes: text that starts with "#"
 * goes to the short or long hex parser by its digit count, other text is looked up as a name, and
 * the result is widened to a float colour at the end. Writing goes the other way, narrowing to
 * bytes before formatting, so a colour that is not a whole number of 255ths changes slightly in a
 * round trip.
 */
using System.Globalization;

namespace Larkspire.Engine;

/// <summary>Parsing and writing of HTML colour texts ("#RRGGBBAA", short forms and basic names).</summary>
public static class HtmlColor
{
    /// <summary>
    /// Names match in any case but otherwise exactly, with no trimming. "green" is the half-bright
    /// 128 and "lime" the full 255, so "green" differs from Color.Green.
    /// </summary>
    private static readonly Dictionary<string, Color32> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(255, 0, 0, 255),
        ["cyan"] = new Color32(0, 255, 255, 255),
        ["blue"] = new Color32(0, 0, 255, 255),
        ["darkblue"] = new Color32(0, 0, 139, 255),
        ["lightblue"] = new Color32(173, 216, 230, 255),
        ["purple"] = new Color32(128, 0, 128, 255),
        ["yellow"] = new Color32(255, 255, 0, 255),
        ["lime"] = new Color32(0, 255, 0, 255),
        ["fuchsia"] = new Color32(255, 0, 255, 255),
        ["white"] = new Color32(255, 255, 255, 255),
        ["silver"] = new Color32(192, 192, 192, 255),
        ["grey"] = new Color32(128, 128, 128, 255),
        ["black"] = new Color32(0, 0, 0, 255),
        ["orange"] = new Color32(255, 165, 0, 255),
        ["brown"] = new Color32(165, 42, 42, 255),
        ["maroon"] = new Color32(128, 0, 0, 255),
        ["green"] = new Color32(0, 128, 0, 255),
        ["olive"] = new Color32(128, 128, 0, 255),
        ["navy"] = new Color32(0, 0, 128, 255),
        ["teal"] = new Color32(0, 128, 128, 255),
        ["aqua"] = new Color32(0, 255, 255, 255),
        ["magenta"] = new Color32(255, 0, 255, 255),
    };

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (any case) or a basic colour name. On failure the result
    /// is transparent black, so callers can tell "absent" from a parsed colour by the return value.
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        var parsed = TryParseBytes(text, out var bytes);
        // The implicit conversion from Color32 divides each byte by 255. After a failure the bytes
        // are all zero, which gives the transparent black promised above.
        color = bytes;
        return parsed;
    }

    private static bool TryParseBytes(string? text, out Color32 color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (text[0] != '#')
        {
            return Names.TryGetValue(text, out color);
        }
        var digits = text.AsSpan(1);
        // Other lengths, including "#" alone, fail with the colour left at its default.
        return digits.Length switch
        {
            3 or 4 => TryParseShort(digits, out color),
            6 or 8 => TryParseLong(digits, out color),
            _ => false,
        };
    }

    /// <summary>Upper-case "RRGGBB" without "#".</summary>
    public static string ToHtmlRGB(Color color)
    {
        // Narrowing clamps and rounds, so (1, 0.5, 0) is written as "FF8000" and a channel above 1
        // as "FF".
        Color32 c = color;
        return string.Create(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}");
    }

    /// <summary>Upper-case "RRGGBBAA" without "#".</summary>
    public static string ToHtmlRGBA(Color color)
    {
        Color32 c = color;
        return string.Create(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
    }

    private static bool TryParseShort(ReadOnlySpan<char> digits, out Color32 color)
    {
        color = default;
        // Alpha starts at 255, so three digits give an opaque colour and a fourth overwrites it.
        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < digits.Length; i++)
        {
            var value = HexValue(digits[i]);
            if (value < 0)
            {
                return false;
            }
            // Multiplying by 17 repeats the digit, as the short form means: "8" gives 136, the
            // same as "88", and "F" gives 255.
            channels[i] = (byte)(value * 17);
        }
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    private static bool TryParseLong(ReadOnlySpan<char> digits, out Color32 color)
    {
        color = default;
        Span<byte> channels = [0, 0, 0, 255];
        // Reads digits in pairs, which needs an even count; the caller passes only 6 or 8.
        for (var i = 0; i < digits.Length; i += 2)
        {
            var high = HexValue(digits[i]);
            var low = HexValue(digits[i + 1]);
            if (high < 0 || low < 0)
            {
                return false;
            }
            // Half the digit index is the channel: in "FF8000" the pair at index 2 sets channel 1
            // to 8 * 16 + 0 = 128.
            channels[i / 2] = (byte)(high * 16 + low);
        }
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// Gives -1 for a character that is not a hex digit, so callers must test for a negative before
    /// using the value.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
