using System.Text.RegularExpressions;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.HelpDesk;

/// <summary>
/// The help desk as a recorder: it keeps what a ticket would carry (user, metadata, the newest crumbs and log lines,
/// redacted) and journals every call, including the pages the game asks to show.
/// </summary>
public sealed partial class RecordingHelpDesk : IHelpDeskSdk
{
    public const string Name = "helpdesk";
    public const int Kept = 100;

    private readonly StandInEnvironment environment;
    private readonly LinkedList<string> breadcrumbs = new();
    private readonly LinkedList<string> logLines = new();
    private readonly List<HelpDeskView> shown = [];

    public RecordingHelpDesk(StandInEnvironment environment)
    {
        this.environment = environment;
    }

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
        BaseConfig = Copy(config);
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
        var kept = new Dictionary<string, object?>();
        foreach (var (key, value) in metadata ?? new Dictionary<string, object?>())
        {
            if (value is string or bool or int or long or float or double or decimal or IEnumerable<string>)
            {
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
        DeviceTokenFingerprint = string.IsNullOrEmpty(token) ? null : SecretRedactor.Mask(token);
        Record("registerDeviceToken", ("fingerprint", DeviceTokenFingerprint));
    }

    public void SetLanguage(string languageCode)
    {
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

    private void Show(string kind, string id, IReadOnlyDictionary<string, object?> config)
    {
        shown.Add(new HelpDeskView(kind, id ?? "", Copy(config)));
        Record("show", ("view", kind), ("id", id), ("language", Language));
    }

    private static void Keep(LinkedList<string> list, string entry)
    {
        list.AddLast(entry);
        while (list.Count > Kept)
        {
            list.RemoveFirst();
        }
    }

    private static Dictionary<string, object?> Copy(IReadOnlyDictionary<string, object?>? map) =>
        map?.ToDictionary(e => e.Key, e => e.Value) ?? new Dictionary<string, object?>();

    private void Record(string op, params (string Key, object? Value)[] args) => environment.Journal.Record(Name, op, args);

    [GeneratedRegex("^[a-z]{2}$")]
    private static partial Regex LanguageCode();
}
