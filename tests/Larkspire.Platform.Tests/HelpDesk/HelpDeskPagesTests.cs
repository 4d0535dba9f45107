/*
 * Drives RecordingHelpDesk through the calls a game would make and reads the outcome from its Page
 * or from the ticket files on disk. The constructor writes the questions to the fixture's data
 * folder and loads them, so each test starts with the same content and its own help desk. Show
 * calls replace the current page, using the language set before them; SubmitTicket gathers the
 * user, metadata, breadcrumbs and log lines collected so far into a JSON file.
 */
using System.Text.Json;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.HelpDesk;

/// <summary>The help-desk stand-in's pages from a small questions file, and the tickets its conversation stores.</summary>
public sealed class HelpDeskPagesTests : IDisposable
{
    /// <summary>
    /// Several texts deliberately have no German version, such as the schedule question and the
    /// notFound label, so the tests can watch the fallback to English.
    /// </summary>
    private const string Questions = """
        {
          "labels": { "faqs": { "en": "Help", "de": "Hilfe" }, "conversation": { "en": "Contact support" }, "notFound": { "en": "No such page" } },
          "sections": [
            { "id": "league", "title": { "en": "League", "de": "Liga" }, "faqs": [
              { "id": "promotion", "question": { "en": "Promotion?", "de": "Aufstieg?" }, "answer": { "en": "Finish first.", "de": "Werde Erster." } },
              { "id": "schedule", "question": { "en": "When?" }, "answer": { "en": "Daily." } } ] }
          ]
        }
        """;

    private readonly StandInFixture fixture = new();
    private readonly RecordingHelpDesk helpDesk;

    public HelpDeskPagesTests()
    {
        var path = Path.Combine(fixture.DataFolder, "faq.json");
        // The file has to exist before HelpDeskFaq.Read runs, since a missing file yields no
        // sections rather than an error.
        File.WriteAllText(path, Questions);
        helpDesk = new RecordingHelpDesk(fixture.Environment, HelpDeskFaq.Read(path));
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The fallback works per text, not per page: in German the title and the first question are
    /// translated while the second stays English. French has no texts at all and gives the English
    /// page.
    /// </summary>
    [Theory]
    [InlineData("en", "League", "Promotion?|Finish first.;When?|Daily.")]
    [InlineData("de", "Liga", "Aufstieg?|Werde Erster.;When?|Daily.")]
    [InlineData("fr", "League", "Promotion?|Finish first.;When?|Daily.")]
    public void A_section_shows_its_questions_in_the_language_or_else_in_english(string language, string title, string entries)
    {
        helpDesk.SetLanguage(language);
        helpDesk.ShowFAQSection("league", new Dictionary<string, object?>());

        Assert.Equal(title, helpDesk.Page!.Title);
        Assert.Equal(entries, string.Join(";", helpDesk.Page.Entries.Select(e => e.Heading + "|" + e.Text)));
    }

    [Fact]
    public void One_article_the_whole_list_and_unknown_ids_have_their_pages()
    {
        helpDesk.SetLanguage("de");
        helpDesk.ShowSingleFAQ("promotion", new Dictionary<string, object?>());
        Assert.Equal(("Aufstieg?", "Werde Erster."), (helpDesk.Page!.Title, helpDesk.Page.Entries.Single().Text));

        helpDesk.ShowFAQs(new Dictionary<string, object?>());
        // The full list has one entry per section, with the section title as heading and its
        // questions as dashed lines without the answers.
        Assert.Equal(("Hilfe", "Liga", "- Aufstieg?\n- When?"), (helpDesk.Page!.Title, helpDesk.Page.Entries.Single().Heading, helpDesk.Page.Entries.Single().Text));

        // An unknown id still opens a page, with the notFound text as its single entry.
        helpDesk.ShowFAQSection("nowhere", new Dictionary<string, object?>());
        Assert.Equal("No such page", helpDesk.Page!.Entries.Single().Text);

        helpDesk.ClosePage();
        Assert.Null(helpDesk.Page);
    }

    [Fact]
    public void The_conversation_stores_a_ticket_with_the_user_metadata_crumbs_and_log_lines()
    {
        // The secret is registered before it is logged, so that the line is already redacted when
        // the ticket takes it over.
        fixture.Environment.Redactor.Register("token-0123456789abcdef");
        helpDesk.Login(new HelpDeskUser("64f0c0ffee", "ada@example.org", "Ada"));
        helpDesk.SetMetadata(new Dictionary<string, object?> { ["clubName"] = "Fen Rovers", ["revenue"] = 19.99, ["isPayingUser"] = "yes", ["hs-tags"] = new[] { "revoke" } });
        helpDesk.LeaveBreadcrumb("Prefabs/Menus/Home");
        helpDesk.Log("log-tag", "request failed with token-0123456789abcdef");
        helpDesk.ShowConversation(new Dictionary<string, object?>());
        Assert.True(helpDesk.Page!.IsConversation);

        // A blank message returns null and uses up no number, so the first real ticket is still
        // 0001.
        Assert.Null(helpDesk.SubmitTicket("   "));
        Assert.Equal("0001", helpDesk.SubmitTicket("My coins are gone"));
        Assert.Equal("0002", helpDesk.SubmitTicket("Still gone"));

        var folder = Path.Combine(fixture.DataFolder, "standins", RecordingHelpDesk.Name, RecordingHelpDesk.TicketFolder);
        // Directory.GetFiles promises no order, hence the sorting before the comparison.
        Assert.Equal(["ticket-0001.json", "ticket-0002.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        using var ticket = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "ticket-0001.json")));
        var root = ticket.RootElement;
        // Compares the names in sequence, so adding, removing or reordering a ticket property
        // breaks this test.
        Assert.Equal(["ticket", "createdUtc", "language", "message", "user", "metadata", "breadcrumbs", "logLines"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("My coins are gone", root.GetProperty("message").GetString());
        Assert.Equal("64f0c0ffee", root.GetProperty("user").GetProperty("identifier").GetString());
        Assert.Equal(19.99, root.GetProperty("metadata").GetProperty("revenue").GetDouble());
        Assert.Equal("revoke", root.GetProperty("metadata").GetProperty("hs-tags")[0].GetString());
        Assert.Equal("Prefabs/Menus/Home", root.GetProperty("breadcrumbs")[0].GetString());
        var line = root.GetProperty("logLines")[0].GetString()!;
        Assert.StartsWith("log-tag: request failed with ", line, StringComparison.Ordinal);
        // Looks for the secret's tail alone, so masking merely its prefix would not pass.
        Assert.DoesNotContain("0123456789abcdef", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_no_questions_and_a_damaged_one_names_itself()
    {
        Assert.Empty(HelpDeskFaq.Read(Path.Combine(fixture.DataFolder, "none.json")).Sections);
        var damaged = Path.Combine(fixture.DataFolder, "damaged.json");
        // This parses as JSON, but the section has no id or faqs and an empty title, so the
        // content is what gets rejected.
        File.WriteAllText(damaged, """{ "sections": [ { "title": {} } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => HelpDeskFaq.Read(damaged));
        Assert.Contains("damaged.json", error.Message, StringComparison.Ordinal);
    }
}
