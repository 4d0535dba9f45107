using System.Globalization;
using System.Text;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// What a display name may be, judged by what other players see: after trimming, at most
/// <see cref="AccountsModule.MaxDisplayNameLength"/> text elements holding at least one visible letter or digit,
/// and nothing that hides, reorders or piles up the text around it (control and format characters, bidirectional
/// overrides, blank fillers, more than <see cref="MaxMarksPerLetter"/> combining marks on one letter).
/// </summary>
internal static class DisplayNameRule
{
    public const int MaxMarksPerLetter = 3;

    private const int ZeroWidthJoiner = 0x200D;

    // Letters and marks that draw nothing, so a name of them looks empty or pads a name invisibly.
    private static readonly HashSet<int> Blank =
    [
        0x034F, 0x115F, 0x1160, 0x17B4, 0x17B5, 0x180B, 0x180C, 0x180D, 0x180F, 0x2800, 0x3164, 0xFFA0,
    ];

    /// <summary>The trimmed name, or null when it breaks the rule.</summary>
    public static string? Accept(string sent)
    {
        var name = sent.Trim();
        if (name.Length == 0 || HasLoneSurrogate(name))
            return null;
        var elements = StringInfo.GetTextElementEnumerator(name);
        var count = 0;
        var visible = false;
        while (elements.MoveNext())
        {
            if (++count > AccountsModule.MaxDisplayNameLength)
                return null;
            var element = (string)elements.Current;
            if (!IsAllowedElement(element, out var shows))
                return null;
            visible |= shows;
        }
        return visible ? name : null;
    }

    private static bool HasLoneSurrogate(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                i++;
            else if (char.IsSurrogate(name[i]))
                return true;
        }
        return false;
    }

    private static bool IsAllowedElement(string element, out bool showsLetterOrDigit)
    {
        showsLetterOrDigit = false;
        var marks = 0;
        var first = true;
        foreach (var rune in element.EnumerateRunes())
        {
            if (Blank.Contains(rune.Value))
                return false;
            var category = Rune.GetUnicodeCategory(rune);
            switch (category)
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Surrogate:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                    return false;
                case UnicodeCategory.Format:
                    // Only the joiner inside an emoji sequence; every other format character is invisible or
                    // reorders text (the bidirectional overrides and isolates).
                    if (rune.Value != ZeroWidthJoiner || first)
                        return false;
                    break;
                case UnicodeCategory.NonSpacingMark:
                case UnicodeCategory.EnclosingMark:
                    // Marks that stack on their letter; spacing ones sit beside it and cannot pile up.
                    if (first || ++marks > MaxMarksPerLetter)
                        return false;
                    break;
                case UnicodeCategory.SpacingCombiningMark:
                    if (first)
                        return false;
                    break;
                default:
                    showsLetterOrDigit |= Rune.IsLetterOrDigit(rune);
                    break;
            }
            first = false;
        }
        return true;
    }
}
