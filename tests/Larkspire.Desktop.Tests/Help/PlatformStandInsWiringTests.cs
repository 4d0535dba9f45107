/*
 * Starts the game host headless and checks which platform services the scene's PlatformSdks object
 * received. One id is sent through each of four services, and the host's shared analytics sink is
 * then read to see that all of them reached it.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.helpshift;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.HelpDesk;
using Larkspire.Platform.Social;

namespace Larkspire.Desktop.Tests.Help;

/// <summary>The host's run gives the game its analytics, attribution and help-desk stand-ins, all recording in the data folder.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class PlatformStandInsWiringTests
{
    [Fact]
    public void TheFourAnalyticsBackEndsRecordIntoOneSinkInTheDataFolderAndTheHelpDeskHasItsQuestions()
    {
        using var folder = new TempFolder();
        // The backend options are read from no arguments and a lookup that answers null, so they
        // don't depend on the machine running the test.
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));
        var sdks = EngineObject.FindObjectOfType<PlatformSdks>()!;

        Assert.IsType<SocialNetworkStandIn>(sdks.SocialNetwork);
        sdks.GameAnalytics!.SetCustomId("player-1");
        sdks.EngineAnalytics!.SetUserId("player-1");
        sdks.MobileAnalytics!.SetUserId("player-1");
        sdks.Attribution!.SetCustomerUserId("player-1");

        // Counting distinct back ends, not records, lets start-up leave records of its own without
        // upsetting the result.
        Assert.Equal(4, game.Analytics.Records.Select(record => record.Backend).Distinct().Count());
        Assert.StartsWith(Path.GetFullPath(folder["data"]), game.Analytics.FilePath, StringComparison.Ordinal);
        Assert.IsType<AttributionStandIn>(sdks.Attribution);
        Assert.IsType<MobileAnalyticsStandIn>(sdks.MobileAnalytics);
        var helpDesk = Assert.IsType<RecordingHelpDesk>(sdks.HelpDesk);
        // The game must hold the very instance the host exposes, or questions and calls seen
        // through one would be missing from the other.
        Assert.Same(game.HelpDesk, helpDesk);
        Assert.NotEmpty(helpDesk.Faq.Sections);
        // The stand-in talks to no help-desk service, so the build carries no account of one.
        Assert.Equal(("", "", ""), (HelpShiftWrapper.ApiKey, HelpShiftWrapper.Domain, HelpShiftWrapper.AppId));
    }
}
