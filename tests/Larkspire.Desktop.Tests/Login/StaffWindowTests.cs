using System.Diagnostics;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util.enums;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The home screen's office page in a real window, in a pinned culture, after a headless start hired a coach.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class StaffWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheOfficePageShowsTheHiredCoachsFullContractBarAndTheEmptyAssistantTile()
    {
        scenario.NameTheClubOfANewGuest();
        HireACoach();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--home-page", HomeTemplate.OfficePage, "--culture", "en-GB", "--screenshot", Folder["office.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The coach's tile shows the contract bar across its width, full on the day of the hire; the assistant
        // coach's tile beside it shows the invitation to hire one, with no bar.
        var picture = Folder["office.png"];
        foreach (var x in new[] { 60, 178, 300 })
        {
            Assert.Equal(Rgb(UiPalette.Countdown), ContentArea.PixelAt(picture, x, 279));
        }

        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, 486, 279));
        var name = Enumerable.Range(86, 12).SelectMany(y => Enumerable.Range(60, 240).Select(x => ContentArea.PixelAt(picture, x, y))).Distinct().Count();
        Assert.True(name > 6, $"only {name} colours across the coach's name");
    }

    [XvfbFact]
    public void InTheWindowTheCoachShopShowsItsHighlightBesideTheOffersAndTheScoutShopSpansTheWidth()
    {
        scenario.NameTheClubOfANewGuest();
        var coach = Shop("coach", "coach.png");
        var scout = Shop("scout", "scout.png");

        // The daily offers share one window, so the countdown bar shows above the cards; the coach list ends at two
        // thirds of the width with the raised highlight card right of it, where the scout list still has its own cards.
        var bar = Enumerable.Range(230, 390).Select(x => ContentArea.PixelAt(coach, x, 47)).Count(p => p == Rgb(UiPalette.Countdown) || p == Rgb(UiPalette.Stroke));
        Assert.True(bar > 150, $"only {bar} pixels of the countdown bar");
        Assert.Equal(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(coach, 867, 381));
        Assert.NotEqual(Rgb(UiPalette.SurfaceRaised), ContentArea.PixelAt(scout, 867, 381));
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowTheCoachShopsCountdownSitsCentredAboveTheOffersWithItsTimeReadableAt16To9And4To3(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        var picture = Folder[$"coach-{width}x{height}.png"];
        ContextRun.Reset();
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", "StaffShopContext", "--menu-staff", "coach",
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        var elapsed = ElapsedShareOfTheLocalDay();

        // The bar's middle row is the row of the upper band below the header with the most bar pixels.
        var isFill = Picture.Showing(UiPalette.Countdown);
        var isTrack = Picture.Showing(UiPalette.Stroke);
        bool IsBar((int R, int G, int B) p) => isFill(p) || isTrack(p);
        var row = Enumerable.Range(height / 10, height / 5)
            .MaxBy(y => Enumerable.Range(0, width).Count(x => IsBar(Picture.PixelAt(picture, x, y))));
        var columns = Enumerable.Range(0, width).Where(x => IsBar(Picture.PixelAt(picture, x, row))).ToList();
        var (left, right) = (columns.Min(), columns.Max());
        var filled = Enumerable.Range(left, right - left + 1).Count(x => isFill(Picture.PixelAt(picture, x, row)));

        Assert.True(right - left > width / 5, $"the countdown bar spans only {left}..{right} on row {row}");
        Assert.InRange((left + right) / 2.0, (width / 2.0) - 3, (width / 2.0) + 3);
        // The fill is the elapsed share of the day's window, which ends at the device's next local midnight; a
        // fresh window still shows the fill's rounded ends.
        Assert.InRange((double)filled / (right - left + 1), elapsed - 0.03, Math.Max(elapsed, 0.06) + 0.03);
        var time = Enumerable.Range(row - 6, 13)
            .SelectMany(y => Enumerable.Range((left + right) / 2 - 30, 61).Select(x => Picture.PixelAt(picture, x, y))).Distinct().Count();
        Assert.True(time > 6, $"only {time} colours where the time left is written");
    }

    private static double ElapsedShareOfTheLocalDay()
    {
        var zone = TimeZoneInfo.Local;
        var now = DateTimeOffset.UtcNow;
        var today = TimeZoneInfo.ConvertTime(now, zone).Date;
        var start = new DateTimeOffset(today, zone.GetUtcOffset(today));
        var tomorrow = today.AddDays(1);
        var end = new DateTimeOffset(tomorrow, zone.GetUtcOffset(tomorrow));
        return (now - start) / (end - start);
    }

    private string Shop(string category, string name)
    {
        ContextRun.Reset();
        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--menu", "StaffShopContext", "--menu-staff", category, "--culture", "en-GB",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        return Folder[name];
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    // Hires the cheapest coach offer in money through the game's own service once the restored session reached the game scene.
    private void HireACoach()
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = Folder["data"], CacheDirectory = Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));
        game.StartGame();
        var waited = Stopwatch.StartNew();
        var outcome = string.Empty;
        var asked = false;
        while (outcome.Length == 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "no hired coach within 30 s");
            if (!asked && EngineObject.FindObjectOfType<GameBootstrap>()?.Context is { } context
                && context.injectionBinder.GetInstance<IEmployeeModel>().GetActiveEmployeesByCategory(EmployeeCategory.coach)
                    .Where(offer => offer.pricing?.currency == Currency.currency1).OrderBy(offer => offer.pricing!.amount).FirstOrDefault() is { } offer)
            {
                asked = true;
                context.injectionBinder.GetInstance<IStaffService>().BuyEmployee(offer, context.injectionBinder.GetInstance<ISeasonModel>().Current, false,
                    _ => outcome = "hired", errors => outcome = string.Join(", ", errors.Select(e => $"{e.Key}={e.Value}")));
            }

            game.RunFrame();
            Thread.Yield();
        }

        Assert.Equal("hired", outcome);
        game.Engine.Quit();
        game.RunFrame();
    }
}
