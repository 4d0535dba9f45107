/*
 * Turns integers into display text in the current culture: ordinals, with English suffixes only in
 * the default language, and amounts in millions.
 */
using System.Globalization;

namespace com.quorvane.larkspire.util;

public static class FormatUtil
{
    public static string ToOrdinal(int n)
    {
        var text = n.ToString(CultureInfo.CurrentCulture);
        if (Localization.language != Localization.DefaultLanguage)
        {
            return text + ".";
        }
        if (n < 1)
        {
            return text;
        }
        // Tested before the last digit, which would otherwise pick the suffix: 112 gives 112th,
        // while 122 gives 122nd.
        if (n % 100 is 11 or 12 or 13)
        {
            return text + "th";
        }
        return text + (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    public static string ToMillion(int n) => string.Format(CultureInfo.CurrentCulture, "{0:0.0 M}", n / 1_000_000f);
}
