/*
 * Checks what RecordingHelpDesk remembers in memory and writes to the journal when its calls are
 * made without a questions file. Each test gets a new fixture and help desk, and Dispose releases
 * the fixture. State is read back from the help desk's properties, while the order of operations
 * and the absence of secrets are read from the fixture's journal.
 */
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.HelpDesk;

public sealed class RecordingHelpDeskTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly RecordingHelpDesk helpDesk;

    public RecordingHelpDeskTests()
    {
        helpDesk = new RecordingHelpDesk(fixture.Environment);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Metadata_is_replaced_whole_and_only_plain_values_are_kept()
    {
        helpDesk.SetMetadata(new Dictionary<string, object?> { ["old"] = "x" });

        helpDesk.SetMetadata(new Dictionary<string, object?>
        {
            ["hs-tags"] = new[] { "revoke", "vip" },
            ["level"] = 12,
            ["payer"] = true,
            ["club"] = "Fen Rovers",
            ["odd"] = new object(),
        });

        // The key old is gone because the second call replaces the set instead of merging, and the
        // bare object is dropped without an exception. The string array comes back as a
        // List<string>, which the cast below relies on.
        Assert.Equal(["hs-tags", "level", "payer", "club"], helpDesk.Metadata.Keys);
        Assert.Equal(["revoke", "vip"], (List<string>)helpDesk.Metadata["hs-tags"]!);
    }

    [Fact]
    public void Only_the_newest_hundred_crumbs_and_log_lines_are_kept_and_log_lines_are_redacted()
    {
        fixture.Environment.Redactor.Register("session-0123456789abcdef");
        for (var i = 0; i < 130; i++)
        {
            helpDesk.LeaveBreadcrumb($"crumb {i}");
            helpDesk.Log("log-tag", $"line {i}");
        }

        helpDesk.Log("log-tag", "reply for session-0123456789abcdef failed");

        Assert.Equal(100, helpDesk.Breadcrumbs.Count);
        Assert.Equal("crumb 30", helpDesk.Breadcrumbs[0]);
        Assert.Equal(100, helpDesk.LogLines.Count);
        Assert.DoesNotContain("session-0123456789abcdef", helpDesk.LogLines[^1]);
        Assert.StartsWith("log-tag: reply for sha256:", helpDesk.LogLines[^1]);
    }

    [Fact]
    public void Login_logout_language_and_views_are_recorded()
    {
        helpDesk.Install("", "", "", new Dictionary<string, object?> { ["enableContactUs"] = "always" });
        helpDesk.Login(new HelpDeskUser("player-1", "p@example.test", "Pat"));
        helpDesk.SetLanguage("DE");
        // DE is stored in lower case, but this value is refused: the language stays de and the
        // journal gets languageRefused instead of a second setLanguage.
        helpDesk.SetLanguage("german");
        helpDesk.ShowSingleFAQ("faq-7", new Dictionary<string, object?>());
        helpDesk.ShowConversation(new Dictionary<string, object?> { ["hs-tags"] = new[] { "rating" } });
        helpDesk.Logout();

        Assert.True(helpDesk.IsInstalled);
        Assert.Equal("always", helpDesk.BaseConfig["enableContactUs"]);
        // Logout clears the user but leaves the language and the list of shown views.
        Assert.Null(helpDesk.User);
        Assert.Equal("de", helpDesk.Language);
        Assert.Equal([("singleFaq", "faq-7"), ("conversation", "")], helpDesk.Shown.Select(v => (v.Kind, v.Id)));
        Assert.Equal(["install", "login", "setLanguage", "languageRefused", "show", "show", "logout"],
            fixture.Journal.Of(RecordingHelpDesk.Name).Select(e => e.Op));
    }

    [Fact]
    public void A_device_token_is_kept_only_as_a_fingerprint()
    {
        helpDesk.RegisterDeviceToken("local-7b0e3c1d2f");

        Assert.Matches("^sha256:[0-9a-f]{8}$", helpDesk.DeviceTokenFingerprint);
        // Reads the journal from disk, since a token kept out of the property could still leak
        // into the file.
        Assert.DoesNotContain("local-7b0e3c1d2f", File.ReadAllText(fixture.Journal.FilePath));
    }
}
