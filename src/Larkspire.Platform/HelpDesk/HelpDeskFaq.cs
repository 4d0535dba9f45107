using System.Text.Json;

namespace Larkspire.Platform.HelpDesk;

/// <summary>
/// The questions the help-desk stand-in shows, by section, with the texts of its own pages; every text is a map
/// from a language code to the text, read in the asked language or else in English.
/// </summary>
public sealed class HelpDeskFaq
{
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> labels;

    private HelpDeskFaq(IReadOnlyList<HelpDeskFaqSection> sections, Dictionary<string, IReadOnlyDictionary<string, string>> labels)
    {
        Sections = sections;
        this.labels = labels;
    }

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "helpdesk", "faq.json");

    public static HelpDeskFaq Empty { get; } = new([], []);

    public IReadOnlyList<HelpDeskFaqSection> Sections { get; }

    public HelpDeskFaqSection? FindSection(string id) => Sections.FirstOrDefault(section => section.Id == id);

    public HelpDeskFaqArticle? FindArticle(string id) => Sections.SelectMany(section => section.Articles).FirstOrDefault(article => article.Id == id);

    /// <summary>One of the stand-in's own texts; its key when the file has none.</summary>
    public string Label(string key, string language) => labels.TryGetValue(key, out var texts) ? Text(texts, language) : key;

    public static string Text(IReadOnlyDictionary<string, string> texts, string language) =>
        texts.TryGetValue(language, out var text) || texts.TryGetValue(FallbackLanguage, out text) ? text : string.Empty;

    /// <summary>Reads the file; a missing one gives no questions, a damaged one throws with the file's name.</summary>
    public static HelpDeskFaq Read(string path)
    {
        if (!File.Exists(path))
        {
            return Empty;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            var labels = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
            if (root.TryGetProperty("labels", out var labelElement))
            {
                foreach (var label in labelElement.EnumerateObject())
                {
                    labels[label.Name] = Texts(label.Value);
                }
            }

            var sections = new List<HelpDeskFaqSection>();
            foreach (var section in root.GetProperty("sections").EnumerateArray())
            {
                var articles = section.GetProperty("faqs").EnumerateArray()
                    .Select(faq => new HelpDeskFaqArticle(Id(faq), Texts(faq.GetProperty("question")), Texts(faq.GetProperty("answer"))))
                    .ToList();
                sections.Add(new HelpDeskFaqSection(Id(section), Texts(section.GetProperty("title")), articles));
            }

            return new HelpDeskFaq(sections, labels);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException)
        {
            throw new InvalidDataException($"The help-desk questions in {path} cannot be read: {exception.Message}", exception);
        }
    }

    private static string Id(JsonElement element) => element.GetProperty("id").GetString() is { Length: > 0 } id
        ? id
        : throw new InvalidDataException("an entry has no id");

    private static Dictionary<string, string> Texts(JsonElement element) =>
        element.EnumerateObject().ToDictionary(text => text.Name, text => text.Value.GetString() ?? string.Empty, StringComparer.Ordinal);
}
