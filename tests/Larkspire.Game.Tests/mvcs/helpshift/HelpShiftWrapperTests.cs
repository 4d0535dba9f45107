/*
 * Drives the static HelpShiftWrapper against a recording IHelpDeskSdk and checks the text and
 * order of the calls that reach it. The constructor puts the recorder and a SecretRedactor on a
 * PlatformSdks component in a headless engine; each test then calls the wrapper and reads the
 * recorder's list. Opening a view is what installs the client and hands over the data kept until
 * then. The error lines live in a static list, so they are cleared before and after each test.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.HelpDesk;

namespace Larkspire.Game.Tests.mvcs.helpshift;

/// <summary>The help desk's gateway: what it keeps before the help-desk client exists and hands over once it does.</summary>
[Collection(nameof(ErrorListenerTests))]
public sealed class HelpShiftWrapperTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly JournalHelpDesk sdk = new();
    private readonly SecretRedactor redactor = new();

    public HelpShiftWrapperTests()
    {
        ErrorListener.UnpersistedLogs.Clear();
        // The wrapper's methods take no client argument, so this component is where the test
        // supplies the recorder and the redactor. It must be in place before a test opens a view.
        var sdks = new SceneObject("PlatformServices").AddComponent<PlatformSdks>();
        sdks.HelpDesk = sdk;
        sdks.Redactor = redactor;
    }

    public void Dispose()
    {
        ErrorListener.UnpersistedLogs.Clear();
        engine.Dispose();
    }

    [Fact]
    public void WhatIsKeptBeforeTheFirstViewReachesTheClientInOneBatchAndLaterCallsAtOnce()
    {
        HelpShiftWrapper.Login("65a1", "Ann", "ann@example.test");
        HelpShiftWrapper.SetMetaData("clubName", "Harbour FC");
        HelpShiftWrapper.AddTag("Revoke", true);
        // The same tag in another case must not count twice: both calls together end as the single
        // lower-case value in hs-tags=revoke.
        HelpShiftWrapper.AddTag("revoke", true);
        HelpShiftWrapper.LeaveBreadCrumb("HomeMenu");
        // An empty breadcrumb is dropped. The batch below has one crumb, HomeMenu, at index 3, and
        // index 4 is already the push token.
        HelpShiftWrapper.LeaveBreadCrumb("");
        HelpShiftWrapper.RegisterForPush("push-token-123456");
        Assert.Empty(sdk.Calls);

        // Opening the first view triggers the handover, in this order: install, login, metadata,
        // crumbs, push token, language, and only then the conversation itself.
        HelpShiftWrapper.ShowConversation();
        HelpShiftWrapper.LeaveBreadCrumb("ShopMenu");
        // Metadata goes out as the whole map, not as the new pair alone, so the last expected call
        // repeats clubName and hs-tags before budgetId.
        HelpShiftWrapper.SetMetaData("budgetId", "b1");

        Assert.Equal("install enableContactUs=always", sdk.Calls[0]);
        Assert.Equal("login 65a1 Ann ann@example.test", sdk.Calls[1]);
        Assert.Equal("metadata clubName=Harbour FC,hs-tags=revoke", sdk.Calls[2]);
        // The crumb carries the time it was left, which the test can't predict, so only its shape
        // is matched.
        Assert.Matches(@"^crumb \d\d/\d\d/\d{4} \d\d:\d\d:\d\d HomeMenu$", sdk.Calls[3]);
        // This compares the entire rest of the list, so an extra, missing or swapped call fails
        // too.
        Assert.Equal(["token push-token-123456", "language en", "conversation enableContactUs=always", "crumb ShopMenu",
            "metadata clubName=Harbour FC,hs-tags=revoke,budgetId=b1"], sdk.Calls.Skip(4));
    }

    // The stored language name and the help desk's language.
    [Theory]
    [InlineData("German", "de")]
    [InlineData("Portuguese", "en")]
    [InlineData("", "en")]
    public void TheHelpDeskRunsInTheStoredLanguageWhenItOffersItElseInEnglish(string stored, string language)
    {
        // The preference must be stored before the view opens, since the language is sent during
        // that handover. German gives "de"; Portuguese and an empty name both fall back to "en".
        LocalPreferences.Store.SetString(Localization.LanguagePreferenceKey, stored);

        HelpShiftWrapper.ShowFAQs(null);

        Assert.Contains("language " + language, sdk.Calls);
    }

    [Fact]
    public void EachRecordedErrorLineIsForwardedOnceWithItsSecretsMasked()
    {
        // Only the session token is registered by the test. The device identifier is not, yet it
        // must be missing from the forwarded lines as well.
        redactor.Register("session-token-abcdef");
        var device = SystemInfoUtil.deviceUniqueIdentifier;
        ErrorListener.UnpersistedLogs.Add("Request failed with token session-token-abcdef");
        ErrorListener.UnpersistedLogs.Add("Unknown device " + device);

        HelpShiftWrapper.ShowFAQSection("faq-1", null);
        // The second view shows that a line is not sent again: forwarding both lines with each
        // view would give four entries instead of two.
        HelpShiftWrapper.ShowSingleFAQ("faq-2", null);

        // Other runs in this process may record lines too; these two are the test's own.
        var logs = sdk.Calls.Where(c => c.StartsWith("log ", StringComparison.Ordinal)
            && (c.Contains("Request failed", StringComparison.Ordinal) || c.Contains("Unknown device", StringComparison.Ordinal))).ToList();
        Assert.Equal(2, logs.Count);
        Assert.All(logs, line => Assert.StartsWith("log log-tag ", line));
        Assert.DoesNotContain(logs, line => line.Contains("session-token-abcdef", StringComparison.Ordinal) || line.Contains(device, StringComparison.Ordinal));
        // Looking for the mask proves that the secret was replaced within the line, not that its
        // text was merely lost.
        Assert.Contains(logs, line => line.Contains(SecretRedactor.Mask("session-token-abcdef"), StringComparison.Ordinal));
    }

    [Fact]
    public void TheResetForgetsOneAccountsDataSoTheNextNeverSeesIt()
    {
        HelpShiftWrapper.Login("65a1", "Ann", "ann@example.test");
        HelpShiftWrapper.SetMetaData("clubName", "Harbour FC");
        HelpShiftWrapper.AddTag("whale", true);

        // The reset comes before the first view, so the account's data is still only held by the
        // wrapper. Without it the next line would hand over a login and a metadata call; the tag
        // is covered too, as tags travel inside the metadata.
        HelpShiftWrapper.Reset();
        HelpShiftWrapper.ShowConversation();

        Assert.Null(HelpShiftWrapper.User);
        Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("login", StringComparison.Ordinal) || c.StartsWith("metadata", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns each call into one line that starts with a fixed word, so tests can compare order and
    /// arguments as plain text or filter by prefix. Changing a prefix breaks the expected strings
    /// above.
    /// </summary>
    private sealed class JournalHelpDesk : IHelpDeskSdk
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Records the config only; the key, domain and app id are left out of the line, so no test
        /// here checks them.
        /// </summary>
        public void Install(string apiKey, string domain, string appId, IReadOnlyDictionary<string, object?> config) => Calls.Add("install " + Map(config));

        public void Login(HelpDeskUser user) => Calls.Add($"login {user.Identifier} {user.Name} {user.Email}");

        public void Logout() => Calls.Add("logout");

        public void SetMetadata(IReadOnlyDictionary<string, object?> metadata) => Calls.Add("metadata " + Map(metadata));

        public void LeaveBreadcrumb(string breadcrumb) => Calls.Add("crumb " + breadcrumb);

        public void Log(string tag, string line) => Calls.Add($"log {tag} {line}");

        public void RegisterDeviceToken(string token) => Calls.Add("token " + token);

        public void SetLanguage(string languageCode) => Calls.Add("language " + languageCode);

        public void ShowFAQs(IReadOnlyDictionary<string, object?> config) => Calls.Add("faqs " + Map(config));

        public void ShowFAQSection(string sectionId, IReadOnlyDictionary<string, object?> config) => Calls.Add($"section {sectionId} " + Map(config));

        public void ShowSingleFAQ(string faqId, IReadOnlyDictionary<string, object?> config) => Calls.Add($"faq {faqId} " + Map(config));

        public void ShowConversation(IReadOnlyDictionary<string, object?> config) => Calls.Add("conversation " + Map(config));

        /// <summary>
        /// Writes key=value pairs in the map's own enumeration order, which the expected strings
        /// therefore depend on. A string array is joined with a bar, so tags "a" and "b" would read
        /// hs-tags=a|b, and a null value leaves nothing after the equals sign.
        /// </summary>
        private static string Map(IReadOnlyDictionary<string, object?> map) =>
            string.Join(",", map.Select(e => e.Key + "=" + (e.Value is string[] texts ? string.Join("|", texts) : e.Value)));
    }
}
