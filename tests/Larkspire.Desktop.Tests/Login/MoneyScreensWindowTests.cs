using System.Diagnostics;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The money screens of a named guest's club in a real window, each opened over the home screen from the command
/// line, in a pinned culture: the budget history, the sponsoring catalogue, the fans screen, and the club page's
/// sponsoring tile once a headless start has signed a sponsor.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class MoneyScreensWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheBudgetHistoryListsTheSignedSponsorsPaymentUnderItsColumnHeads()
    {
        var picture = Shot(BudgetHistoryTemplate.Path, "history.png", sponsor: true);

        // The list's card under the header with its six column heads and one row, the sponsor's payment with its
        // income in green; the card's plain surface under it, as the new club has no other booking.
        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(picture, 16, 400));
        var heads = Enumerable.Range(60, 1180).Select(x => ContentArea.PixelAt(picture, x, 124)).Distinct().Count();
        Assert.True(heads > 12, $"only {heads} colours across the column heads");
        var row = ContentArea.PixelAt(picture, 60, 196);
        Assert.NotEqual(Rgb(UiPalette.Surface), row);
        Assert.Equal(row, ContentArea.PixelAt(picture, 1220, 196));
        var booking = Enumerable.Range(60, 1160).Select(x => ContentArea.PixelAt(picture, x, 182)).Distinct().Count();
        Assert.True(booking > 12, $"only {booking} colours across the booking");
        var income = Enumerable.Range(670, 80).Select(x => ((int R, int G, int B))ContentArea.PixelAt(picture, x, 182)).Count(p => p.G > p.R + 60 && p.G > p.B + 30);
        Assert.True(income > 6, $"only {income} green pixels across the income");
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, 60, 240));
        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, 640, 600));
    }

    [XvfbFact]
    public void InTheWindowTheSponsoringScreenShowsTenSponsorCardsWithTheirPrices()
    {
        var picture = Shot(SponsoringTemplate.Path, "sponsoring.png");

        // Ten cards side by side over the background, each with its logo on top and its price at the foot: money
        // for most, coins for the airline and the games maker.
        foreach (var x in new[] { 90, 214, 336, 457, 579, 700, 822, 944, 1065, 1189 })
        {
            Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, x, 510));
            Assert.NotEqual(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, x, 192));
        }

        Assert.Equal(Rgb(UiPalette.Bg), ContentArea.PixelAt(picture, 153, 400));
        Near(Rgb(UiPalette.Positive), ContentArea.PixelAt(picture, 53, 606), "the first card's money dot");
        Near(Rgb(UiPalette.Gold), ContentArea.PixelAt(picture, 907, 606), "the airline's coin dot");
    }

    [XvfbFact]
    public void InTheWindowTheFansScreenShowsThreeEmptyBarsAndTheInviteButton()
    {
        var picture = Shot(FanTemplate.Path, "fans.png");

        // A new club has no fan clubs, no members and the worst morale: three cards, each with an empty bar, and
        // the invite button under them.
        foreach (var y in new[] { 226, 380, 533 })
        {
            Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, 190, y));
            Assert.Equal(Rgb(UiPalette.Stroke), ContentArea.PixelAt(picture, 220, y));
            Assert.Equal(Rgb(UiPalette.Stroke), ContentArea.PixelAt(picture, 1060, y));
        }

        Assert.Equal(Rgb(UiPalette.Primary), ContentArea.PixelAt(picture, 500, 626));
        var title = Enumerable.Range(205, 220).Select(x => ContentArea.PixelAt(picture, x, 167)).Distinct().Count();
        Assert.True(title > 6, $"only {title} colours across the fan clubs' line");
    }

    [XvfbFact]
    public void InTheWindowTheClubPagesSponsoringTileCountsDownTheSponsorSignedHeadless()
    {
        scenario.NameTheClubOfANewGuest();
        SignASponsor("brightwater");
        ContextRun.Reset();

        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--home-page", HomeTemplate.ClubPage, "--culture", "en-GB", "--screenshot", Folder["running.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The tile shows the contract instead of the catalogue's "no sponsor": the sponsor's name, its payment,
        // and the countdown's bar, full on the day it was signed.
        var picture = Folder["running.png"];
        foreach (var x in new[] { 672, 794, 915 })
        {
            Assert.Equal(Rgb(UiPalette.Countdown), ContentArea.PixelAt(picture, x, 264));
        }

        Assert.Equal(Rgb(UiPalette.Surface), ContentArea.PixelAt(picture, 794, 330));
        var name = Enumerable.Range(672, 245).Select(x => ContentArea.PixelAt(picture, x, 118)).Distinct().Count();
        Assert.True(name > 6, $"only {name} colours across the sponsor's name");
        var paid = Enumerable.Range(760, 70).Select(x => ((int R, int G, int B))ContentArea.PixelAt(picture, x, 219)).Count(p => p.G > p.R + 60 && p.G > p.B + 30);
        Assert.True(paid > 10, $"only {paid} green pixels across the payment");
    }

    // A named guest's home screen with one screen of the menus opened over it.
    private string Shot(string templatePath, string name, bool sponsor = false)
    {
        scenario.NameTheClubOfANewGuest();
        if (sponsor)
        {
            SignASponsor("brightwater");
        }

        ContextRun.Reset();
        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(templatePath), "--culture", "en-GB", "--screenshot", Folder[name],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        return Folder[name];
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));

    private static void Near((int R, int G, int B) expected, (int R, int G, int B) actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"{what}: {actual} is not near {expected}");

    // Signs the sponsor through the game's own service once the restored session reached the game scene.
    private void SignASponsor(string sponsorshipId)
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
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "no signed sponsor within 30 s");
            if (!asked && EngineObject.FindObjectOfType<GameBootstrap>()?.Context is { } context
                && context.injectionBinder.GetInstance<IClubModel>().MyClub is { id: not null } club)
            {
                asked = true;
                context.injectionBinder.GetInstance<ISponsoringService>().StartSponsoringInstances(club.id, sponsorshipId,
                    _ => outcome = "signed", errors => outcome = string.Join(", ", errors.Select(e => $"{e.Key}={e.Value}")));
            }

            game.RunFrame();
            Thread.Yield();
        }

        Assert.Equal("signed", outcome);
        game.Engine.Quit();
        game.RunFrame();
    }
}
