/*
 * Checks which links reach the system's opener, using a launcher that records each start and runs
 * nothing. Open validates the text, then either starts xdg-open or, when headless, writes a
 * journal entry. The fixture's own environment is headless, so tests that expect a start build a
 * windowed one over the same folder, engine and prompts. Store links take another route, through
 * StorePageStandIn, which shows a prompt.
 */
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Device;

public sealed class ExternalLinkOpenerTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly RecordingLauncher launcher = new();

    public void Dispose() => fixture.Dispose();

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        /// <summary>
        /// The arguments are copied, so a list reused by the caller could not alter the record
        /// afterwards.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) => Started.Add((program, arguments.ToList()));
    }

    /// <summary>
    /// Headless = false is the setting that matters here; with the fixture's environment no program
    /// would be started.
    /// </summary>
    private StandInEnvironment WindowEnvironment() => new(new StandInOptions
    {
        DataFolder = fixture.DataFolder,
        Queue = new EngineMainThreadQueue(fixture.Engine),
        Frame = () => 0,
        Clock = fixture.Time,
        PromptDriver = fixture.Prompts,
        Headless = false,
    });

    [Theory]
    [InlineData("https://example.test/news?id=1", "https://example.test/news?id=1")]
    [InlineData("https://Example.test", "https://example.test/")]
    [InlineData("http://example.test/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=com.example", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://x; rm -rf ~", null)]
    [InlineData("https://user:pw@example.test/", null)]
    [InlineData("news/today.html", null)]
    [InlineData("", null)]
    public void Only_https_links_open_and_each_as_one_argument(string url, string? opened)
    {
        var opener = new ExternalLinkOpener(WindowEnvironment(), launcher);

        var result = opener.Open(url);

        Assert.Equal(opened is not null, result);
        if (opened is null)
        {
            Assert.Empty(launcher.Started);
            return;
        }

        var start = Assert.Single(launcher.Started);
        Assert.Equal("xdg-open", start.Program);
        // The whole link has to be a single list item, so spaces or other signs in it cannot turn
        // into further arguments.
        Assert.Equal([opened], start.Arguments);
    }

    [Fact]
    public void Hosts_outside_the_allow_list_are_refused()
    {
        var opener = new ExternalLinkOpener(WindowEnvironment(), launcher, ["help.example.test"]);

        Assert.True(opener.Open("https://help.example.test/faq"));
        // The whole host is compared: this one shares the example.test domain with the allowed
        // host and is still refused.
        Assert.False(opener.Open("https://elsewhere.example.test/"));
        Assert.Single(launcher.Started);
    }

    [Fact]
    public void Headless_runs_journal_the_link_and_start_nothing()
    {
        var opener = new ExternalLinkOpener(fixture.Environment, launcher);

        // Success is reported although nothing starts, so callers behave the same in headless
        // runs.
        Assert.True(opener.Open("https://example.test/"));

        Assert.Empty(launcher.Started);
        Assert.Equal("https://example.test/", fixture.Journal.Of(ExternalLinkOpener.Name).Single().Text("url"));
    }

    [Fact]
    public void A_store_link_shows_the_stand_in_store_page_and_never_reaches_the_opener()
    {
        var page = new StorePageStandIn(fixture.Environment, new ExternalLinkOpener(WindowEnvironment(), launcher));

        page.Open("market://details?id=com.example.larkspire");

        var prompt = Assert.Single(fixture.Prompts.Seen);
        // The package name in the prompt is taken from the id parameter of the market link.
        Assert.Contains("This would open the store page of com.example.larkspire", prompt.Lines);
        Assert.Empty(launcher.Started);
    }
}
