using com.quorvane.larkspire.mvcs.homeNotifications.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The home page's notification column of a named guest hours before a camp match day, in a real window: the
/// trainings-camp tile stands in the column under the assistant's hint.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HomeNotificationTilesWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void HoursBeforeACampMatchDayTheColumnShowsTheCampTileUnderTheAssistant()
    {
        scenario.NameTheClubOfANewGuestBeforeACamp();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "600", "--until-settled", BackendLaunchOptions.DeveloperOption,
            BackendLaunchOptions.AssetsOption, scenario.CampAssets(), "--culture", "en-GB", "--screenshot", Folder["column.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The column at the right of the 1920×1080 page in the 1280×720 window: the assistant's face, a gap, then
        // the camp tile's face.
        var picture = Folder["column.png"];
        var column = Enumerable.Range(100, 500).Select(y => Picture.PixelAt(picture, 960, y) == Rgb(UiPalette.Surface)).ToList();
        var faces = column.Zip(column.Skip(1)).Count(pair => pair.First && !pair.Second);
        Assert.True(faces >= 2, $"{faces} tile faces in the column");
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
