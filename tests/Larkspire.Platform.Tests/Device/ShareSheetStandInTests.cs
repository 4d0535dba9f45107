/*
 * Checks that sharing copies the text to the clipboard and then announces it with a banner,
 * through the BannerShown event and LastBanner. In the failure cases Share throws and no banner is
 * kept.
 */
using Larkspire.Platform.Device;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Device;

public sealed class ShareSheetStandInTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_share_copies_the_text_and_shows_the_banner_under_the_title()
    {
        var sheet = new ShareSheetStandIn(fixture.Environment);
        var banners = new List<(string, string)>();
        sheet.BannerShown += (title, text) => banners.Add((title, text));

        sheet.Share("https://example.test/?clickid=1", true, "Select App To Share With");

        // This reads the engine's clipboard because no replacement writer was passed to the
        // constructor.
        Assert.Equal("https://example.test/?clickid=1", Larkspire.Engine.Application.GetClipboardText());
        Assert.Equal([("Select App To Share With", ShareSheetStandIn.CopiedText)], banners);
        Assert.Equal(("Select App To Share With", ShareSheetStandIn.CopiedText), sheet.LastBanner);
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("refused")]
    [InlineData("throws")]
    public void A_failing_clipboard_or_the_switch_fails_the_share_and_shows_nothing(string failure)
    {
        if (failure == "switch")
        {
            fixture.Switches.Set(ShareSheetStandIn.FailSwitch, true);
        }

        // The writer reports failure by returning false or by throwing; for the switch row it is
        // null, leaving the switch as the cause.
        var sheet = new ShareSheetStandIn(fixture.Environment, failure switch
        {
            "refused" => _ => false,
            "throws" => _ => throw new InvalidOperationException("no display"),
            _ => null,
        });

        // Assert.Throws wants this exact type, so the InvalidOperationException from the writer
        // must be translated and not passed through.
        Assert.Throws<ShareFailedException>(() => sheet.Share("text", true, "title"));
        Assert.Null(sheet.LastBanner);
    }
}
