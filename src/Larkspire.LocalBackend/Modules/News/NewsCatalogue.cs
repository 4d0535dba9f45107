/*
 * Turns the authored news document into a checked, typed list of articles. Read walks the list
 * once and throws at the first entry that breaks a rule, so a catalogue exists only when the whole
 * document holds. Problem runs the same walk and turns that exception into a key and a reason, so
 * both accept exactly the same documents.
 */
using System.Globalization;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.News;

/// <summary>The in-game news of "catalogues/ingameNews.json", in file order.</summary>
public sealed class NewsCatalogue
{
    public const string Name = "ingameNews";

    private NewsCatalogue(IReadOnlyList<NewsArticle> articles) => Articles = articles;

    public IReadOnlyList<NewsArticle> Articles { get; }

    /// <summary>
    /// Each fault message has the form "key: reason"; Problem splits it at the first ": ", so a key
    /// must not contain that pair.
    /// </summary>
    public static NewsCatalogue Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var list = document["articles"] as IReadOnlyList<object?> ?? throw new InvalidDataException("articles: must be a list");
        var articles = new List<NewsArticle>(list.Count);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < list.Count; index++)
        {
            var entry = list[index] as BackendData ?? throw new InvalidDataException($"articles.{index}: must be an object");
            var id = entry.GetString("id");
            // The set is asked last, so only well-formed ids enter it, and a repeated id fails at
            // its second entry.
            if (id is null || id.Length != 24 || !id.All(char.IsAsciiHexDigitLower) || !ids.Add(id))
                throw new InvalidDataException($"articles.{index}.id: must be a distinct object id of 24 lower-case hexadecimal digits");
            var published = entry.GetString("publishedAt");
            // The quoted Z is matched as plain text and sets no offset; AssumeUniversal makes the
            // time UTC instead of the machine's local time.
            if (!DateTimeOffset.TryParseExact(published, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal, out var time))
                throw new InvalidDataException($"articles.{index}.publishedAt: must be a UTC time such as 2026-12-01T09:00:00Z");
            articles.Add(new NewsArticle(id, Texts(entry, index, "header"), Texts(entry, index, "body"), time.ToUnixTimeMilliseconds()));
        }
        return new NewsCatalogue(articles);
    }

    /// <summary>The first fault of the document, for the start check; none when it reads.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        try
        {
            Read(document);
            return null;
        }
        catch (InvalidDataException fault)
        {
            var split = fault.Message.IndexOf(": ", StringComparison.Ordinal);
            return (fault.Message[..split], fault.Message[(split + 2)..]);
        }
    }

    // Every article has its English text, the game's fallback language.
    private static BackendData Texts(BackendData entry, int index, string key)
    {
        var texts = entry[key] as BackendData;
        // Other languages may have an empty text, English may not.
        if (texts is null || !texts.Keys.All(language => texts[language] is string) || texts.GetString("English") is not { Length: > 0 })
            throw new InvalidDataException($"articles.{index}.{key}: must map language names to texts, English among them");
        return texts;
    }
}
