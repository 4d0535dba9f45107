using com.quorvane.larkspire.mvcs.vip.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The VIP screen in a real window at 16:9 and 4:3, for an account that bought 300 VIP points: a Supporter a third along the bar.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class VipWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheVipBarOfASupporterWithThreeHundredPointsFillsOnlyItsLeftThird()
    {
        scenario.NameTheClubOfANewGuestWithVipPoints();

        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            ContextRun.Reset();
            var picture = scenario.Folder[$"vip-{width}x{height}.png"];
            Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(VipTemplate.Path),
                "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", scenario.Folder["data"], "--cache-dir", scenario.Folder["cache"]);

            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 20, $"only {colours} colours");
            // The gold fill of the bar lies below the middle, left of centre; the tier's gold headline is above it.
            var gold = Picture.Showing(UiPalette.Gold);
            Assert.True(Picture.Share(picture, 0, height / 2, width / 2, height, gold) > 0.001, $"no bar fill at {width}x{height}");
            Assert.Equal(0, Picture.Share(picture, width / 2, height / 2, width, height, gold));
            Assert.True(Picture.Share(picture, 0, 0, width, height / 2, gold) > 0.0005, $"no tier headline at {width}x{height}");
        }
    }
}
