namespace com.quorvane.larkspire.util;

/// <summary>Picks a text out of a map of texts by language name.</summary>
public static class LanguageMapText
{
    /// <summary>
    /// The entry under <paramref name="language"/>, else under "English", else the map's first entry, else an empty
    /// text: an article authored in neither language still shows something instead of failing its screen.
    /// </summary>
    public static string Get(IReadOnlyDictionary<string, string>? texts, string language)
    {
        if (texts is null || texts.Count == 0)
        {
            return string.Empty;
        }

        if (texts.TryGetValue(language, out var text) || texts.TryGetValue(LanguageHelper.FallbackLanguageName, out text))
        {
            return text;
        }

        return texts.First().Value;
    }
}
