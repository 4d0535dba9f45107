/*
 * Clicks a link component whose key is looked up in a small localisation table and checks which
 * text, if any, reaches the link opener. Each test starts a headless engine and a log capture,
 * then puts a recording opener on a PlatformSdks component and the link on a second scene object,
 * so the click has to find the opener by itself. The outcome is read from the opener's list and
 * the captured log.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Platform.Device;

namespace Larkspire.Game.Tests.util;

/// <summary>The link text comes from the downloaded localisation table: only absolute https links may reach the browser.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class OpenExternalLinkTests : LocalizationFixture
{
    /// <summary>
    /// link_argument contains an https address but doesn't begin with one, and link_command begins
    /// like a good link but has a space and more text behind it, so a test of the prefix alone
    /// would let it through.
    /// </summary>
    private const string Table = "KEY,English\n"
        + "link_help,https://help.example.org/faq?lang=en\n"
        + "link_plain,http://help.example.org/faq\n"
        + "link_script,javascript:alert(1)\n"
        + "link_file,file:///etc/passwd\n"
        + "link_relative,/faq\n"
        + "link_argument,--new-window https://x.example\n"
        + "link_command,https://x.example/;rm -rf ~\n";

    [Theory]
    [InlineData("link_help", "https://help.example.org/faq?lang=en")]
    [InlineData("link_plain", null)]
    [InlineData("link_script", null)]
    [InlineData("link_file", null)]
    [InlineData("link_relative", null)]
    [InlineData("link_argument", null)]
    [InlineData("link_command", null)]
    [InlineData("link_missing", null)]
    public void Only_an_absolute_https_link_goes_to_the_link_opener_anything_else_is_logged_and_ignored(string key, string? opened)
    {
        using var host = EngineAt.Millis(0);
        using var log = new LogCapture();
        LoadTable(Table);
        Localization.language = "English";
        var opener = new RecordingOpener();
        new SceneObject("PlatformServices").AddComponent<PlatformSdks>().LinkOpener = opener;
        var link = new SceneObject("Help button").AddComponent<OpenExternalLink>();
        link.urlKey = key;

        link.OnClick();

        // A refused link leaves the list empty. link_missing has no row in the table and must end
        // the same way.
        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
        // This holds in both directions: an opened link must not leave such a warning.
        Assert.Equal(opened is null, log.At(GameLogLevel.Warning).Any(m => m.StartsWith("OpenExternalLink", StringComparison.Ordinal)));
        // The engine keeps its own list of opened addresses. It stays empty even for the good
        // link, which goes through LinkOpener alone.
        Assert.Empty(host.OpenedUrls);
    }

    [Fact]
    public void An_empty_key_does_nothing()
    {
        using var host = EngineAt.Millis(0);
        using var log = new LogCapture();
        var opener = new RecordingOpener();
        new SceneObject("PlatformServices").AddComponent<PlatformSdks>().LinkOpener = opener;
        // urlKey keeps its default here. Unlike a refused link, this click must not even leave a
        // warning.
        var link = new SceneObject("Help button").AddComponent<OpenExternalLink>();

        link.OnClick();

        Assert.Empty(opener.Opened);
        Assert.Empty(log.Messages);
    }

    private sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
