using System.Globalization;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Platform.HelpDesk;

namespace com.quorvane.larkspire.mvcs.helpshift;

/// <summary>
/// The one gateway to the help desk. The help-desk client is made the first time a help view opens; until then the
/// user, metadata, tags, breadcrumbs and push token the features hand over are kept and handed over at its making.
/// Each view opening also forwards the game's recorded error lines not yet sent, with secrets masked.
/// </summary>
public static class HelpShiftWrapper
{
    public const string TAGS_KEY = "hs-tags";
    public const string LOG_TAG = "log-tag";
    public const string ENABLE_CONTACT_US = "enableContactUs";

    // One state per running engine (a run has one), so headless runs side by side keep theirs apart.
    private static readonly ConditionalWeakTable<Engine, State> states = new();
    private static readonly State withoutEngine = new();

    private static State Current => Engine.CurrentOrNull is { } engine ? states.GetValue(engine, _ => new State()) : withoutEngine;

    /// <summary>The help-desk account of the build; the desktop's stand-in needs none, so they stay empty there.</summary>
    public static string ApiKey { get; set; } = "";

    public static string Domain { get; set; } = "";

    public static string AppId { get; set; } = "";

    public static HelpDeskUser? User => Current.user;

    public static IReadOnlyDictionary<string, object?> MetaData => Current.metaData;

    public static IReadOnlyList<string> Tags => Current.tags;

    /// <summary>The crumbs kept while no help-desk client exists, oldest first.</summary>
    public static IReadOnlyList<string> KeptBreadCrumbs => Current.breadCrumbs;

    public static IReadOnlyDictionary<string, object?> GeneralConfiguration => Current.generalConfiguration;

    public static void Login(string identifier, string? name, string? email)
    {
        Current.user = new HelpDeskUser(identifier, email ?? "", name ?? "");
        Current.instance?.Login(Current.user);
    }

    public static void Logout() => Current.instance?.Logout();

    public static void SetMetaData(string key, object? value)
    {
        Current.metaData[key] = value;
        Current.instance?.SetMetadata(new Dictionary<string, object?>(Current.metaData));
    }

    /// <summary>Tags are lower case and kept once; with <paramref name="updateMetaData"/> the list is published.</summary>
    public static void AddTag(string tag, bool updateMetaData)
    {
        var lower = tag.ToLowerInvariant();
        if (Current.tags.Contains(lower))
        {
            return;
        }

        Current.tags.Add(lower);
        if (updateMetaData)
        {
            SetMetaData(TAGS_KEY, Current.tags.ToArray());
        }
    }

    public static void AddTags(IEnumerable<string> tags)
    {
        foreach (var tag in tags)
        {
            AddTag(tag, false);
        }

        SetMetaData(TAGS_KEY, Current.tags.ToArray());
    }

    public static void LeaveBreadCrumb(string? crumb)
    {
        if (string.IsNullOrEmpty(crumb))
        {
            return;
        }

        if (Current.instance is not null)
        {
            Current.instance.LeaveBreadcrumb(crumb);
            return;
        }

        Current.breadCrumbs.Add(DateTime.UtcNow.ToString(CultureInfo.InvariantCulture) + " " + crumb);
    }

    public static void RegisterForPush(string token)
    {
        Current.pushToken = token ?? "";
        RegisterForPush();
    }

    public static void RegisterForPush()
    {
        if (Current.instance is not null && Current.pushToken.Length > 0)
        {
            Current.instance.RegisterDeviceToken(Current.pushToken);
        }
    }

    public static void ShowFAQs(Dictionary<string, object?>? configMap) => Open(sdk => sdk.ShowFAQs(Merged(configMap)));

    public static void ShowFAQSection(string sectionId, Dictionary<string, object?>? configMap) =>
        Open(sdk => sdk.ShowFAQSection(sectionId, Merged(configMap)));

    public static void ShowSingleFAQ(string faqId, Dictionary<string, object?>? configMap) => Open(sdk => sdk.ShowSingleFAQ(faqId, Merged(configMap)));

    public static void ShowConversation() => Open(sdk => sdk.ShowConversation(Merged([])));

    public static void AddDataToConfigDict(IReadOnlyDictionary<string, object?> configMap)
    {
        foreach (var (key, value) in configMap)
        {
            Current.generalConfiguration[key] = value;
        }
    }

    public static void AddDataToConfigDict(string key, object? value) => Current.generalConfiguration[key] = value;

    /// <summary>The help-desk client, made at the first call with everything kept until then; none in a run without one.</summary>
    public static IHelpDeskSdk? GetInstance()
    {
        if (Current.instance is null && EngineObject.FindObjectOfType<PlatformSdks>(true)?.HelpDesk is { } sdk)
        {
            Current.generalConfiguration[ENABLE_CONTACT_US] = "always";
            sdk.Install(ApiKey, Domain, AppId, new Dictionary<string, object?>(Current.generalConfiguration));
            Current.instance = sdk;
            if (Current.user is not null)
            {
                sdk.Login(Current.user);
            }

            if (Current.metaData.Count > 0)
            {
                sdk.SetMetadata(new Dictionary<string, object?>(Current.metaData));
            }

            foreach (var crumb in Current.breadCrumbs)
            {
                sdk.LeaveBreadcrumb(crumb);
            }

            Current.breadCrumbs.Clear();
            RegisterForPush();
        }

        if (Current.instance is not null)
        {
            ForwardLogs(Current.instance);
        }

        return Current.instance;
    }

    /// <summary>
    /// Forgets everything kept: for tests, and at logout, so one account's metadata and tags never reach the help desk
    /// under the next account.
    /// </summary>
    public static void Reset()
    {
        Current.metaData.Clear();
        Current.tags.Clear();
        Current.generalConfiguration.Clear();
        Current.sentLogs.Clear();
        Current.breadCrumbs.Clear();
        Current.pushToken = "";
        Current.instance = null;
        Current.user = null;
    }

    // Each recorded line once; tokens and ids in them are masked before they leave the game.
    private static void ForwardLogs(IHelpDeskSdk sdk)
    {
        try
        {
            var redactor = EngineObject.FindObjectOfType<PlatformSdks>(true)?.Redactor;
            redactor?.Register(SystemInfoUtil.deviceUniqueIdentifier);
            foreach (var line in ErrorListener.GetLogs())
            {
                if (Current.sentLogs.Add(line))
                {
                    sdk.Log(LOG_TAG, redactor?.RedactText(line) ?? line);
                }
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Warning("Cannot set error logs: " + exception.Message);
        }
    }

    private static void Open(Action<IHelpDeskSdk> show)
    {
        if (GetInstance() is not { } sdk)
        {
            return;
        }

        sdk.SetLanguage(SupportLanguage());
        show(sdk);
    }

    /// <summary>The help desk's language: the stored one when it offers it, else English, in lower case.</summary>
    public static string SupportLanguage() =>
        (LanguageHelper.supportedLanguages.TryGetValue(SettingsFacade.Language, out var code) ? code : LanguageHelper.fallbackShortCode).ToLowerInvariant();

    private static Dictionary<string, object?> Merged(Dictionary<string, object?>? configMap)
    {
        var map = configMap ?? [];
        foreach (var (key, value) in Current.generalConfiguration)
        {
            map[key] = value;
        }

        return map;
    }

    private sealed class State
    {
        public readonly Dictionary<string, object?> metaData = new(StringComparer.Ordinal);
        public readonly List<string> tags = [];
        public readonly Dictionary<string, object?> generalConfiguration = new(StringComparer.Ordinal);
        public readonly HashSet<string> sentLogs = new(StringComparer.Ordinal);
        public readonly List<string> breadCrumbs = [];
        public string pushToken = "";
        public IHelpDeskSdk? instance;
        public HelpDeskUser? user;
    }
}
