namespace Larkspire.Platform.HelpDesk;

/// <summary>The help-desk SDK operations the game's wrapper uses. The views have no callbacks.</summary>
public interface IHelpDeskSdk
{
    void Install(string apiKey, string domain, string appId, IReadOnlyDictionary<string, object?> config);

    void Login(HelpDeskUser user);

    void Logout();

    /// <summary>Replaces the stored metadata with the whole given map.</summary>
    void SetMetadata(IReadOnlyDictionary<string, object?> metadata);

    void LeaveBreadcrumb(string breadcrumb);

    void Log(string tag, string line);

    void RegisterDeviceToken(string token);

    void SetLanguage(string languageCode);

    void ShowFAQs(IReadOnlyDictionary<string, object?> config);

    void ShowFAQSection(string sectionId, IReadOnlyDictionary<string, object?> config);

    void ShowSingleFAQ(string faqId, IReadOnlyDictionary<string, object?> config);

    void ShowConversation(IReadOnlyDictionary<string, object?> config);
}
