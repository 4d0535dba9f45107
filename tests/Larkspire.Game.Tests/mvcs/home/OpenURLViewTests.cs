/*
 * Checks which addresses a tap on the web-address tile hands to the engine. A one-row table maps
 * the key url_help to the address under test, the view looks it up by that key in OnClick, and the
 * outcome is read from the engine's list of opened addresses and from the captured log.
 */
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The web-address tile opens only absolute http and https addresses from the downloaded table.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class OpenURLViewTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("https://example.org/help?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("ftp://example.org", false)]
    public void ATapOpensTheKeysAddressOnlyWhenItIsAnAbsoluteWebAddress(string url, bool opened)
    {
        // The quotes keep the address one field of the row whatever characters it contains.
        LoadTable($"KEY,English\nurl_help,\"{url}\"\n");
        var view = new SceneObject("link").AddComponent<OpenURLView>();
        view.urlKeyName = "url_help";
        using var log = new LogCapture();

        view.OnClick();

        // A refused address leaves the list empty and logs exactly one warning; an opened one logs
        // none.
        Assert.Equal(opened ? [url] : [], engine.Engine.OpenedUrls);
        Assert.Equal(opened ? 0 : 1, log.At(GameLogLevel.Warning).Count());
    }
}
