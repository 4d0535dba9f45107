/*
 * Converts names one character at a time, with separators decided by the ASCII letter tests at the
 * end and case changed by the current culture. The methods keep no state and do not accept null.
 */
using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>Turns enumeration member names into the lower-case, underscore-separated form of localisation keys and back.</summary>
public static class StringUtil
{
    public static string CamelCaseToUnderScore(string input)
    {
        var result = new StringBuilder(input.Length + 4);
        for (var i = 0; i < input.Length; i++)
        {
            // A capital gets an underscore only when a lower-case letter follows: "GoldCup"
            // becomes "gold_cup", but "PlayerXP" becomes "playerxp".
            if (i > 0 && IsUpper(input[i]) && i + 1 < input.Length && IsLower(input[i + 1]))
            {
                result.Append('_');
            }
            result.Append(input[i]);
        }
        return result.ToString().ToLower(CultureInfo.CurrentCulture);
    }

    public static string CamelCaseToSpace(string input)
    {
        var result = new StringBuilder(input.Length + 4);
        for (var i = 0; i < input.Length; i++)
        {
            // Here each capital after the first character is split off and case is kept:
            // "PlayerXP" becomes "Player X P".
            if (i > 0 && IsUpper(input[i]))
            {
                result.Append(' ');
            }
            result.Append(input[i]);
        }
        return result.ToString();
    }

    /// <summary>
    /// The first letter comes out lower-case, so "GOLD_CUP" gives "goldCup"; repeated underscores
    /// act as one and a trailing one vanishes.
    /// </summary>
    public static string UnderScoreToCamelCase(string input)
    {
        var result = new StringBuilder(input.Length);
        var upperNext = false;
        foreach (var c in input)
        {
            if (c == '_')
            {
                upperNext = true;
                continue;
            }
            result.Append(upperNext ? char.ToUpper(c, CultureInfo.CurrentCulture) : char.ToLower(c, CultureInfo.CurrentCulture));
            upperNext = false;
        }
        return result.ToString();
    }

    /// <summary>The sum of the text's character codes; not a hash for seeds (see <see cref="StableHash"/>).</summary>
    public static int ConvertToInt(string input)
    {
        var sum = 0;
        foreach (var c in input)
        {
            // Order does not count: "ab" and "ba" both give 97 + 98 = 195. A sum beyond the int
            // range wraps instead of throwing.
            sum = unchecked(sum + c);
        }
        return sum;
    }

    private static bool IsUpper(char c) => c is >= 'A' and <= 'Z';

    private static bool IsLower(char c) => c is >= 'a' and <= 'z';
}
