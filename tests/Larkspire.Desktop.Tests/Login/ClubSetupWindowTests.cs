using System.Globalization;
using System.Diagnostics;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// A fresh guest account in a real window: the account is made by a headless start that stops at the setup wizard,
/// the windowed start that follows restores it and shows the wizard's first step over the login's real-time stadium,
/// tinted in the centred tile's colour; once the wizard was completed, a further windowed start shows it no more.
/// Runs that confirm the first steps from the command line show each step's card as its reference picture.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class ClubSetupWindowTests : IDisposable
{
    private readonly TempFolder folder = new();

    public ClubSetupWindowTests() => ContextRun.Reset();

    public void Dispose()
    {
        ContextRun.Reset();
        folder.Dispose();
    }

    [XvfbFact]
    public void ANewGuestSeesTheWizardOverTheStadiumInTheFirstTilesColourAndASecondStartDoesNot()
    {
        MakeAGuestUpToTheWizard();

        Xvfb.RunGame("--frames", "450", "--screenshot", folder["setup.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var (width, height, colours) = Picture.Read(folder["setup.png"]);

        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 30, $"only {colours} colours: no text or shapes were drawn");
        // The wizard's card with its first step: the confirm button and the first colour tile, centred.
        Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(folder["setup.png"], CardEdge.X, CardEdge.Y));
        Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(folder["setup.png"], 540, 640));
        ClubSetupColorRenderer.TryParse(CustomizeClubTemplate.Tiles[0].AssetId, out var primary, out _);
        Assert.Equal(Rgb(primary), Picture.PixelAt(folder["setup.png"], 605, 545), Near);
        // Above the card the login's real-time stadium shows its stands in the centred tile's colour.
        // Its camera turns, so the stands are looked for above the card, wherever they stand.
        var stands = Picture.Share(folder["setup.png"], 0, 0, 1280, 380, c => c.R > 2 * c.G && c.R > 2 * c.B && c.R > 80);
        Assert.True(stands > 0.03, $"only {stands:P1} of the stadium is in the first tile's red");

        Headless(game =>
        {
            RunUntil(game, () => ClubSetupWizard.CompleteIfOpen() || SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded);
            RunUntil(game, () => SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded);
        });
        Xvfb.RunGame("--frames", "450", "--screenshot", folder["again.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        Assert.NotEqual(Rgb(UiPalette.Surface), ContentArea.PixelAt(folder["again.png"], CardEdge.X, CardEdge.Y));
    }

    [XvfbFact]
    public void EachStepOfTheWizardMatchesItsReferenceAndAfterTheLastTheLoginGoesOnToTheGameScene()
    {
        MakeAGuestUpToTheWizard();

        for (var confirmed = 0; confirmed <= ClubSetupSteps.Count; confirmed++)
        {
            Xvfb.RunGame("--frames", "360", "--club-setup-steps", confirmed.ToString(CultureInfo.InvariantCulture), "--culture", "en-GB",
                "--screenshot", folder[$"step{confirmed}.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
            if (confirmed < ClubSetupSteps.Count)
            {
                // The card is opaque, so the turning stadium behind it never shows through: each step's card is the same picture.
                var card = Crop(folder[$"step{confirmed}.png"], folder[$"card{confirmed}.png"], Card);
                var reference = Path.Combine(AppContext.BaseDirectory, "reference", $"club-setup-step{confirmed + 1}.png");
                Assert.InRange(Picture.LargestChannelDifference(card, reference), 0, Tolerance);
            }
            else
            {
                // The wizard is gone and the game scene shows its first screen for a new manager, the club creation
                // screen with its confirm button.
                Assert.NotEqual(Rgb(UiPalette.Surface), ContentArea.PixelAt(folder[$"step{confirmed}.png"], CardEdge.X, CardEdge.Y));
                Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(folder[$"step{confirmed}.png"], 840, 560));
            }
        }
    }

    // Software GL may round a shade differently from the machine that made the references.
    private const int Tolerance = 6;

    // The wizard's card at two thirds of the reference layout, less its rounded corners.
    private static readonly (int X, int Y, int Width, int Height) Card = (240, 395, 800, 290);

    private static string Crop(string picture, string path, (int X, int Y, int Width, int Height) area)
    {
        var image = Raylib_cs.Raylib.LoadImage(picture);
        try
        {
            var part = Raylib_cs.Raylib.ImageFromImage(image, new Raylib_cs.Rectangle(area.X, area.Y, area.Width, area.Height));
            Raylib_cs.Raylib.ExportImage(part, path);
            Raylib_cs.Raylib.UnloadImage(part);
            return path;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static readonly (int X, int Y) CardEdge = (330, 500);

    private static readonly IEqualityComparer<(int, int, int)> Near = EqualityComparer<(int, int, int)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) <= 3 && Math.Abs(a.Item2 - b.Item2) <= 3 && Math.Abs(a.Item3 - b.Item3) <= 3, _ => 0);

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    // A fresh guest account, made by a headless start that stops once the wizard shows.
    private void MakeAGuestUpToTheWizard() => Headless(game =>
    {
        RunUntil(game, () => Context.firstContext is LoginContext && LoginChoice.IsShown());
        ((LoginContext)Context.firstContext!).injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, () => ClubSetupWizard.Open is not null);
    });

    // A start of the game in this process, on the test's folders, that quits once the steps are done.
    private void Headless(Action<GameHost> steps)
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));
        game.StartGame();
        steps(game);
        game.Engine.Quit();
        game.RunFrame();
    }

    private static void RunUntil(GameHost game, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the headless start did not get there in time");
            game.RunFrame();
            Thread.Yield();
        }
    }
}
