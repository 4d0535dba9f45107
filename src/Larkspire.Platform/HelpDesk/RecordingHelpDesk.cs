/*
 * Keeps the help desk's state in memory and writes to disk only when a ticket is submitted. The
 * login, metadata, crumb, log and language calls each update one piece of state and then journal
 * themselves through Record. The show calls meet in Show, which remembers the request and builds
 * the current page from the questions in the language set at that moment. SubmitTicket gathers the
 * state collected so far into one JSON file, so whatever should appear in a ticket has to be set
 * before it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.HelpDesk;

/// <summary>
/// The help desk as a recorder: it keeps what a ticket would carry (user, metadata, the newest crumbs and log lines,
/// redacted) and journals every call, including the pages the game asks to show. Its pages come from the shipped
/// questions; the conversation stores the player's message with that data as a ticket file in its folder.
/// </summary>
public sealed partial class RecordingHelpDesk : IHelpDeskSdk
{
    public const string Name = "helpdesk";
    /// <summary>
    /// Applies to the breadcrumbs and to the log lines separately, so a ticket carries up to 100 of
    /// each.
    /// </summary>
    public const int Kept = 100;
    public const string TicketFolder = "tickets";
    /// <summary>
    /// Counted in UTF-16 characters, after trimming and before redaction.
    /// </summary>
    public const int MessageLimit = 2000;

    private readonly StandInEnvironment environment;
    private readonly LinkedList<string> breadcrumbs = new();
    private readonly LinkedList<string> logLines = new();
    private readonly List<HelpDeskView> shown = [];
    private readonly HelpDeskFaq faq;

    public RecordingHelpDesk(StandInEnvironment environment, HelpDeskFaq? faq = null)
    {
        this.environment = environment;
        this.faq = faq ?? HelpDeskFaq.Empty;
    }

    /// <summary>The page on screen; none once closed.</summary>
    public HelpDeskPage? Page { get; private set; }

    public HelpDeskFaq Faq => faq;

    public bool IsInstalled { get; private set; }

    public IReadOnlyDictionary<string, object?> BaseConfig { get; private set; } = new Dictionary<string, object?>();

    public HelpDeskUser? User { get; private set; }

    public IReadOnlyDictionary<string, object?> Metadata { get; private set; } = new Dictionary<string, object?>();

    public IReadOnlyList<string> Breadcrumbs => breadcrumbs.ToList();

    public IReadOnlyList<string> LogLines => logLines.ToList();

    public string Language { get; private set; } = "en";

    public string? DeviceTokenFingerprint { get; private set; }

    public IReadOnlyList<HelpDeskView> Shown => shown;

    public void Install(string apiKey, string domain, string appId, IReadOnlyDictionary<string, object?> config)
    {
        // Any key is accepted, empty included: the desktop talks to no help-desk service.
        IsInstalled = true;
        // The copy keeps later changes to the caller's map out of the stored configuration.
        BaseConfig = Copy(config);
        // The journal gets only a masked key; an empty or null one is written as an empty text.
        Record("install", ("apiKey", string.IsNullOrEmpty(apiKey) ? "" : SecretRedactor.Mask(apiKey)), ("domain", domain), ("appId", appId));
    }

    public void Login(HelpDeskUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        User = user;
        Record("login", ("identifier", user.Identifier));
    }

    public void Logout()
    {
        User = null;
        Record("logout");
    }

    public void SetMetadata(IReadOnlyDictionary<string, object?> metadata)
    {
        // Built as a new map and swapped in at the end, so keys from an earlier call vanish unless
        // they are given again. A null map clears the metadata.
        var kept = new Dictionary<string, object?>();
        foreach (var (key, value) in metadata ?? new Dictionary<string, object?>())
        {
            // Only these types are kept. Anything else, null included, is left out and journaled
            // with its type name, so a DateTime value gives a metadataDropped entry with type
            // "DateTime".
            if (value is string or bool or int or long or float or double or decimal or IEnumerable<string>)
            {
                // A sequence of texts is turned into a list now, so a lazy one is not run again
                // for the ticket and later changes by the caller do not show up.
                kept[key] = value is not string && value is IEnumerable<string> texts ? texts.ToList() : value;
                continue;
            }

            Record("metadataDropped", ("key", key), ("type", value?.GetType().Name ?? "null"));
        }

        Metadata = kept;
        Record("setMetadata", ("keys", kept.Keys.ToList()));
    }

    public void LeaveBreadcrumb(string breadcrumb)
    {
        // Redacted on the way in, so TicketJson can write the stored lines as they are.
        Keep(breadcrumbs, environment.Redactor.RedactText(breadcrumb ?? ""));
        Record("leaveBreadcrumb", ("breadcrumb", breadcrumb));
    }

    public void Log(string tag, string line)
    {
        Keep(logLines, environment.Redactor.RedactText($"{tag}: {line}"));
        Record("log", ("tag", tag), ("line", line));
    }

    public void RegisterDeviceToken(string token)
    {
        // The token itself is not stored, only its masked form; an empty or null token clears the
        // fingerprint.
        DeviceTokenFingerprint = string.IsNullOrEmpty(token) ? null : SecretRedactor.Mask(token);
        Record("registerDeviceToken", ("fingerprint", DeviceTokenFingerprint));
    }

    public void SetLanguage(string languageCode)
    {
        // Normalised before the check: " EN " becomes "en" and is accepted, while "en-US" is
        // refused and the previous language stays in force.
        var code = languageCode?.Trim().ToLowerInvariant() ?? "";
        if (!LanguageCode().IsMatch(code))
        {
            Record("languageRefused", ("code", languageCode));
            return;
        }

        Language = code;
        Record("setLanguage", ("code", code));
    }

    public void ShowFAQs(IReadOnlyDictionary<string, object?> config) => Show("faqs", "", config);

    public void ShowFAQSection(string sectionId, IReadOnlyDictionary<string, object?> config) => Show("faqSection", sectionId, config);

    public void ShowSingleFAQ(string faqId, IReadOnlyDictionary<string, object?> config) => Show("singleFaq", faqId, config);

    public void ShowConversation(IReadOnlyDictionary<string, object?> config) => Show("conversation", "", config);

    public void ClosePage()
    {
        Page = null;
        Record("closePage");
    }

    /// <summary>
    /// Stores the message with the user, metadata, crumbs and log lines as a ticket and returns its number; an empty
    /// message stores nothing and gives none.
    /// </summary>
    public string? SubmitTicket(string message)
    {
        var text = (message ?? "").Trim();
        // A message of nothing but white space counts as empty: no file, no journal entry and no
        // number.
        if (text.Length == 0)
        {
            return null;
        }

        if (text.Length > MessageLimit)
        {
            text = text[..MessageLimit];
        }

        var folder = Path.Combine(environment.Storage.FolderOf(Name), TicketFolder);
        // The folder must exist before its files are counted, because listing a missing folder
        // throws.
        StandInStorage.EnsureFolder(folder);
        // The number is the count of ticket files plus one, padded to four digits: with three
        // files present the next is "0004".
        var number = (Directory.GetFiles(folder, "ticket-*.json").Length + 1).ToString("D4", CultureInfo.InvariantCulture);
        StandInStorage.WriteAllTextAtomic(Path.Combine(folder, $"ticket-{number}.json"), TicketJson(number, text));
        // Journaled after the write, so a write that throws leaves no ticket entry.
        Record("ticket", ("number", number));
        return number;
    }

    private string TicketJson(string number, string message)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream; reading
        // the stream before that could give cut-off JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("ticket", number);
            json.WriteString("createdUtc", environment.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("language", Language);
            // The message is redacted here, since SubmitTicket passes it on as typed; crumbs and
            // log lines were redacted when they were kept.
            json.WriteString("message", environment.Redactor.RedactText(message));
            // With nobody logged in the object is still written, with empty texts, so the ticket's
            // shape stays the same.
            json.WriteStartObject("user");
            json.WriteString("identifier", User?.Identifier ?? "");
            json.WriteString("name", User?.Name ?? "");
            json.WriteString("email", User?.Email ?? "");
            json.WriteEndObject();
            json.WriteStartObject("metadata");
            foreach (var (key, value) in Metadata)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }

            json.WriteEndObject();
            WriteList(json, "breadcrumbs", breadcrumbs);
            WriteList(json, "logLines", logLines);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteList(Utf8JsonWriter json, string name, IEnumerable<string> lines)
    {
        json.WriteStartArray(name);
        foreach (var line in lines)
        {
            json.WriteStringValue(line);
        }

        json.WriteEndArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        // Mirrors the types SetMetadata lets through. A type added there without a case here falls
        // to the default and is written as invariant text.
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                json.WriteNumberValue(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case IEnumerable<string> texts:
                WriteList(json, texts);
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void WriteList(Utf8JsonWriter json, IEnumerable<string> texts)
    {
        json.WriteStartArray();
        foreach (var text in texts)
        {
            json.WriteStringValue(text);
        }

        json.WriteEndArray();
    }

    private void Show(string kind, string id, IReadOnlyDictionary<string, object?> config)
    {
        // Every request is remembered, even one whose id matches nothing, and closing the page
        // does not remove it.
        shown.Add(new HelpDeskView(kind, id ?? "", Copy(config)));
        // The page holds finished texts, so a later SetLanguage affects the next page shown and
        // not the one already open.
        Page = PageOf(kind, id ?? "");
        Record("show", ("view", kind), ("id", id), ("language", Language));
    }

    private HelpDeskPage PageOf(string kind, string id)
    {
        // When a section or article id is not found, its guard fails and control goes to the
        // default, which keeps the requested kind but shows the "notFound" label.
        switch (kind)
        {
            case "conversation":
                return new HelpDeskPage(kind, faq.Label("conversation", Language), [new HelpDeskPageEntry("", faq.Label("conversationHint", Language))]);
            case "faqSection" when faq.FindSection(id) is { } section:
                return new HelpDeskPage(kind, HelpDeskFaq.Text(section.Title, Language), section.Articles.Select(Entry).ToList());
            case "singleFaq" when faq.FindArticle(id) is { } article:
                return new HelpDeskPage(kind, HelpDeskFaq.Text(article.Question, Language), [new HelpDeskPageEntry("", HelpDeskFaq.Text(article.Answer, Language))]);
            case "faqs":
                // One entry per section, with its questions as lines: two questions A and B give
                // "- A" and "- B" separated by a line break.
                return new HelpDeskPage(kind, faq.Label("faqs", Language), faq.Sections
                    .Select(section => new HelpDeskPageEntry(HelpDeskFaq.Text(section.Title, Language),
                        string.Join("\n", section.Articles.Select(article => "- " + HelpDeskFaq.Text(article.Question, Language)))))
                    .ToList());
            default:
                return new HelpDeskPage(kind, faq.Label("faqs", Language), [new HelpDeskPageEntry("", faq.Label("notFound", Language))]);
        }
    }

    private HelpDeskPageEntry Entry(HelpDeskFaqArticle article) =>
        new(HelpDeskFaq.Text(article.Question, Language), HelpDeskFaq.Text(article.Answer, Language));

    /// <summary>
    /// Newest entries sit at the end; once the list holds 100, adding another removes the oldest
    /// from the front.
    /// </summary>
    private static void Keep(LinkedList<string> list, string entry)
    {
        list.AddLast(entry);
        while (list.Count > Kept)
        {
            list.RemoveFirst();
        }
    }

    /// <summary>
    /// Copies the map but not the objects in it; null gives an empty map.
    /// </summary>
    private static Dictionary<string, object?> Copy(IReadOnlyDictionary<string, object?>? map) =>
        map?.ToDictionary(e => e.Key, e => e.Value) ?? new Dictionary<string, object?>();

    private void Record(string op, params (string Key, object? Value)[] args) => environment.Journal.Record(Name, op, args);

    /// <summary>
    /// Matches exactly two lower-case ASCII letters, so the code must be lowered before the match.
    /// </summary>
    [GeneratedRegex("^[a-z]{2}$")]
    private static partial Regex LanguageCode();
}
