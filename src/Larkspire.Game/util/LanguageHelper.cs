/*
 * Handles languages in two forms: names, checked against the loaded localisation table, and
 * two-letter codes, looked up by SystemLanguage. Each form has its own fallback: GetLanguage ends
 * at the fallback language's name, the code lookups at a code the caller may choose. The code
 * methods form a chain in which the first supplies the default fallback, the second the device's
 * language, and the last reads the table.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Language names the localisation table knows, the fallback language and the device-language codes.</summary>
public static class LanguageHelper
{
    /// <summary>
    /// Keep this in step with fallBackLanguage: one serves the code lookups, the other the names.
    /// As a const it is compiled into the assemblies that use it, so they must be rebuilt after a
    /// change.
    /// </summary>
    public const string fallbackShortCode = "EN";

    /// <summary>
    /// The enum member's name doubles as a lookup key: LanguageMapText searches its maps for it, so
    /// it must match the spelling used there.
    /// </summary>
    public static readonly SystemLanguage fallBackLanguage = SystemLanguage.English;

    /// <summary>The languages the help desk is offered in.</summary>
    public static readonly IReadOnlyDictionary<string, string> supportedLanguages = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["English"] = "EN",
        ["German"] = "DE",
        ["French"] = "FR",
        ["Spanish"] = "ES",
        ["Italian"] = "IT",
    };

    // Some codes are older than their standard ones (BY, IW, IN, SH): the help desk and the backend expect these.
    private static readonly IReadOnlyDictionary<SystemLanguage, string> dict = new Dictionary<SystemLanguage, string>
    {
        [SystemLanguage.Afrikaans] = "AF",
        [SystemLanguage.Arabic] = "AR",
        [SystemLanguage.Basque] = "EU",
        [SystemLanguage.Belarusian] = "BY",
        [SystemLanguage.Bulgarian] = "BG",
        [SystemLanguage.Catalan] = "CA",
        [SystemLanguage.Chinese] = "ZH",
        [SystemLanguage.Czech] = "CS",
        [SystemLanguage.Danish] = "DA",
        [SystemLanguage.Dutch] = "NL",
        [SystemLanguage.English] = "EN",
        [SystemLanguage.Estonian] = "ET",
        [SystemLanguage.Faroese] = "FO",
        [SystemLanguage.Finnish] = "FI",
        [SystemLanguage.French] = "FR",
        [SystemLanguage.German] = "DE",
        [SystemLanguage.Greek] = "EL",
        [SystemLanguage.Hebrew] = "IW",
        [SystemLanguage.Hungarian] = "HU",
        [SystemLanguage.Icelandic] = "IS",
        [SystemLanguage.Indonesian] = "IN",
        [SystemLanguage.Italian] = "IT",
        [SystemLanguage.Japanese] = "JA",
        [SystemLanguage.Korean] = "KO",
        [SystemLanguage.Latvian] = "LV",
        [SystemLanguage.Lithuanian] = "LT",
        [SystemLanguage.Norwegian] = "NO",
        [SystemLanguage.Polish] = "PL",
        [SystemLanguage.Portuguese] = "PT",
        [SystemLanguage.Romanian] = "RO",
        [SystemLanguage.Russian] = "RU",
        [SystemLanguage.SerboCroatian] = "SH",
        [SystemLanguage.Slovak] = "SK",
        [SystemLanguage.Slovenian] = "SL",
        [SystemLanguage.Spanish] = "ES",
        [SystemLanguage.Swedish] = "SV",
        [SystemLanguage.Thai] = "TH",
        [SystemLanguage.Turkish] = "TR",
        [SystemLanguage.Ukrainian] = "UK",
        [SystemLanguage.Vietnamese] = "VI",
    };

    /// <summary>The fallback language's name, "English".</summary>
    public static string FallbackLanguageName => fallBackLanguage.ToString();

    /// <summary><paramref name="language"/> when the loaded table names it exactly so; otherwise "English".</summary>
    public static string GetLanguage(string? language) =>
        language is not null && Localization.knownLanguages is { } known && Array.IndexOf(known, language) >= 0 ? language : FallbackLanguageName;

    /// <summary>
    /// Gives EN when the device's language has no entry in the table.
    /// </summary>
    public static string Get2LetterISOCodeFromSystemLanguage() => Get2LetterISOCodeFromSystemLanguage(fallbackShortCode);

    /// <summary>
    /// Reads the device's language, not Localization.language, so the code can differ from the
    /// language the game is shown in.
    /// </summary>
    public static string Get2LetterISOCodeFromSystemLanguage(string fallback) => Get2LetterISOCode(Application.SystemLanguage, fallback);

    /// <summary>
    /// The fallback is returned exactly as given, and only when the table has no entry: Hebrew
    /// gives IW whatever the fallback is.
    /// </summary>
    public static string Get2LetterISOCode(SystemLanguage language, string fallback) => dict.GetValueOrDefault(language, fallback);
}
