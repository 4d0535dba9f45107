using System.Globalization;
using System.Text.Json.Nodes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Notifications;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A notification the device holds falls due over the home screen of a named guest's second start, in a real window.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class HomeNotificationBannerWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void TheBannerStandsInTheTopRightCornerOverTheHomeScreenWithItsPlainTexts()
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        // Due a second from now and every five seconds after; the login's package initialisation hides what is up, so the
        // run waits for the banner's next showing.
        var schedule = new JsonArray(new JsonObject
        {
            ["id"] = 60,
            ["firstUtc"] = DateTime.UtcNow.AddSeconds(1).ToString("O", CultureInfo.InvariantCulture),
            ["intervalSeconds"] = 5,
            ["title"] = "Your daily bonus is waiting",
            ["body"] = "Come back <b>now</b> & collect it.",
        });
        var folder = Path.Combine(Folder["data"], "standins", RecordingNotifications.Name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, NotificationScheduleFile.FileName), schedule.ToJsonString());

        Xvfb.RunGameOnScreen(1280, 720, "--window-size", "1280x720", "--frames", WindowRun.FrameCap, "--until-settled", "--notification-banner", "--culture", "en-GB",
            "--screenshot", Folder["banner.png"], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        var picture = Folder["banner.png"];

        // The banner spans 640 x 168 of the 1920 x 1080 layout, 40 in from the top right corner: 427 x 112 window pixels.
        var banner = Rgb(UiPalette.SurfaceRaised);
        Assert.True(Picture.Share(picture, 835, 35, 1245, 135, pixel => pixel == banner) > 0.6, "no banner in the top right corner");
        Assert.True(Picture.ShareUnlike(picture, 840, 38, 1240, 90, banner) > 0.02, "the banner shows no text");
        Assert.True(Picture.Share(picture, 300, 35, 700, 135, pixel => pixel == banner) < 0.6, "the banner is not confined to its corner");
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
