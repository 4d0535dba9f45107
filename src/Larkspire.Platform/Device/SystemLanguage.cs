/*
 * Maps a .NET culture name to a language name by its first subtag, with a separate path for
 * Chinese. Current passes the UI culture to Of, which splits the name on '-' and looks the first
 * part up in ByIsoCode; when that part is zh and more subtags follow, ChineseVariant decides from
 * those instead. The tables are filled once and then only read. A language code missing from them
 * gives Unknown, not an exception.
 */
using System.Globalization;

namespace Larkspire.Platform.Device;

/// <summary>
/// The device's system language named as the localisation table names its columns, from the OS culture.
/// Cultures outside the device language list give "Unknown"; simplified and traditional Chinese have their own names.
/// </summary>
public static class SystemLanguage
{
    /// <summary>
    /// Of can return this name or either of the two Chinese variants below, and none of the three
    /// is in All.
    /// </summary>
    public const string Unknown = "Unknown";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";

    /// <summary>The device languages, in the engine's order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian",
        "Russian", "Serbo-Croatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese",
    ];

    /// <summary>
    /// Keys ignore case, and several codes may share a name: he and iw both give Hebrew. Each value
    /// is spelled exactly as in All, and nothing here checks that, so change both together.
    /// </summary>
    private static readonly Dictionary<string, string> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sh"] = "Serbo-Croatian", ["sr"] = "Serbo-Croatian", ["hr"] = "Serbo-Croatian", ["bs"] = "Serbo-Croatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    private static readonly string[] TraditionalRegions = ["TW", "HK", "MO"];
    private static readonly string[] SimplifiedRegions = ["CN", "SG"];

    /// <summary>
    /// Read afresh on each access, so the answer follows a later change of CurrentUICulture.
    /// </summary>
    public static string Current => Of(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Regions count only for Chinese: pt-BR splits into pt and BR, and pt alone gives Portuguese.
    /// </summary>
    public static string Of(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var name = culture.Name;
        // The invariant culture has an empty name and so no language to look up.
        if (name.Length == 0)
        {
            return Unknown;
        }

        var parts = name.Split('-');
        var language = parts[0];
        // A bare zh has no subtag to decide by, so it goes to the table and gives Chinese.
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase) && parts.Length > 1)
        {
            return ChineseVariant(parts.Skip(1).ToArray());
        }

        return ByIsoCode.GetValueOrDefault(language, Unknown);
    }

    private static string ChineseVariant(string[] subtags)
    {
        if (subtags.Contains("Hant", StringComparer.OrdinalIgnoreCase) || subtags.Any(s => TraditionalRegions.Contains(s, StringComparer.OrdinalIgnoreCase)))
        {
            return ChineseTraditional;
        }

        if (subtags.Contains("Hans", StringComparer.OrdinalIgnoreCase) || subtags.Any(s => SimplifiedRegions.Contains(s, StringComparer.OrdinalIgnoreCase)))
        {
            return ChineseSimplified;
        }

        // Reached when no subtag is Hant, Hans or one of the listed regions.
        return "Chinese";
    }
}
