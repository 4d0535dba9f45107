/*
 * Maps the device's culture or locale text to a SystemLanguage value. Detect picks the text and
 * brings it to the hyphenated form that FromCultureName expects; that method looks up the first
 * part in ByCode, or hands Chinese names to ChineseOf, which reads the remaining parts. Unmatched
 * text ends as Unknown, not as an exception.
 */
using System.Globalization;

namespace Larkspire.Engine;

/// <summary>Finds the device language from the user interface culture, else from LANG.</summary>
internal static class SystemLanguages
{
    /// <summary>
    /// Several codes may share one language, such as "he" and "iw" for Hebrew. Chinese is left out
    /// because its first part alone does not settle the script.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage Detect()
    {
        var culture = CultureInfo.CurrentUICulture;
        // The invariant culture has an empty name and says nothing about the user, so only then is
        // LANG consulted.
        if (!string.IsNullOrEmpty(culture.Name))
        {
            return FromCultureName(culture.Name);
        }

        var lang = Environment.GetEnvironmentVariable("LANG");
        // "de_DE.UTF-8" is cut at the dot to "de_DE", then becomes "de-DE" and gives German. "C"
        // has no entry in the table and gives Unknown.
        return string.IsNullOrEmpty(lang) ? SystemLanguage.Unknown : FromCultureName(lang.Split('.', '@')[0].Replace('_', '-'));
    }

    /// <summary>"de-DE" is German; Chinese is simplified or traditional by script or region when they say.</summary>
    public static SystemLanguage FromCultureName(string name)
    {
        var parts = name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        // Empty parts are dropped, so a name of "" or "-" leaves none and parts[0] would throw.
        if (parts.Length == 0)
        {
            return SystemLanguage.Unknown;
        }

        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return ChineseOf(parts.Skip(1));
        }

        return ByCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    private static SystemLanguage ChineseOf(IEnumerable<string> qualifiers)
    {
        // The first recognised qualifier wins. Script comes before region in culture names, so
        // "zh-Hant-CN" is traditional despite its region; unrecognised parts are skipped.
        foreach (var part in qualifiers.Select(q => q.ToUpperInvariant()))
        {
            switch (part)
            {
                case "HANS" or "CN" or "SG":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        return SystemLanguage.Chinese;
    }
}
