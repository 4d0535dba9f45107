using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.shop.controller;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The shop screens and the achievements screen with its popup in a real window at 16:9 and 4:3, for a new guest.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    public ShopWindowTests() => scenario.NameTheClubOfANewGuest();

    public void Dispose() => scenario.Dispose();

    // The welcome offer is on sale for a new club: its tile stands in the slot with the offer's gold headline.
    [XvfbFact]
    public void TheMainShopShowsTheWelcomeOfferTileWithItsBlocksAndTheLinks() =>
        Shoot("shop", OpenShopCommand.MainShopPath, [], picture =>
        {
            var (width, height, _) = Picture.Read(picture);
            Assert.True(Picture.Share(picture, 0, height / 5, width * 3 / 5, height / 2, Picture.Showing(UiPalette.Gold)) > 0.001, "no offer headline");
            Assert.True(Picture.Share(picture, width * 3 / 5, height / 5, width, height, Picture.Showing(UiPalette.Primary)) > 0.02, "no shop links");
        });

    [XvfbFact]
    public void TheCoinShopShowsTheFirstPack() =>
        Shoot("coins", OpenShopCommand.CoinShopPath, [], picture =>
        {
            var (width, height, _) = Picture.Read(picture);
            Assert.True(Picture.Share(picture, 0, height / 5, width / 2, height, Picture.Showing(UiPalette.Gold)) > 0.001, "no coin amount");
        });

    // The desktop store's sheet over the coin shop, then the finished message once paid.
    [XvfbFact]
    public void TheFirstCoinPackIsBoughtThroughThePaymentSheetAndEndsInTheFinishedMessage()
    {
        foreach (var stage in new[] { "sheet", "paid" })
        {
            Shoot("purchase-" + stage, OpenShopCommand.CoinShopPath, ["--store-purchase", stage], picture =>
            {
                // The sheet's Pay button is the primary colour; the finished message is a plain card with its text.
                var (width, height, _) = Picture.Read(picture);
                var pay = Picture.Share(picture, width / 4, height / 4, width * 3 / 4, height * 3 / 4, Picture.Showing(UiPalette.Primary));
                Assert.True(stage == "sheet" ? pay > 0.002 : pay < 0.002, $"{stage}: primary share {pay}");
                Assert.True(Picture.Share(picture, width / 4, height / 4, width * 3 / 4, height * 3 / 4, Picture.Showing(UiPalette.TextPrimary, 40)) > 0.001, "no dialog text");
            });
        }
    }

    [XvfbFact]
    public void TheBudgetShopShowsTheFirstBudgetPack() =>
        Shoot("budget", OpenShopCommand.BudgetShopPath, [], picture =>
        {
            var (width, height, _) = Picture.Read(picture);
            Assert.True(Picture.Share(picture, 0, height / 5, width / 2, height, Picture.Showing(UiPalette.Positive)) > 0.001, "no budget symbol");
        });

    // The run is shot on a frame the popup shows its reward, which comes only after the popup's effect: its frame in
    // gold and the budget icon in the card's left half, where no row's bar reaches.
    [XvfbFact]
    public void TheAchievementsScreenShowsItsRowsAndTheEarnedPopupWithItsReward() =>
        Shoot("achievements", AchievementsTemplate.Path, ["--achievement-earned"], picture =>
        {
            var (width, height, _) = Picture.Read(picture);
            Assert.True(Picture.Share(picture, width / 4, height / 4, width * 3 / 4, height * 3 / 4, Picture.Showing(UiPalette.Gold)) > 0.002, "no popup frame");
            var reward = Picture.Share(picture, width * 3 / 10, height / 2, width / 2, height * 3 / 4, Picture.Showing(UiPalette.Positive));
            Assert.True(reward > 0.02, $"no reward icon: positive share {reward}");
        });

    private void Shoot(string name, string path, string[] extra, Action<string> check)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            ContextRun.Reset();
            var picture = scenario.Folder[$"{name}-{width}x{height}.png"];
            string[] args =
            [
                "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(path), .. extra, "--culture", "en-GB",
                "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", scenario.Folder["data"], "--cache-dir", scenario.Folder["cache"],
            ];
            // A loaded machine's run settles late: a slow frame rate lets the backend's periodic poll break its quiet.
            Xvfb.RunGameOnScreen(width, height, TimeSpan.FromMinutes(4), args);

            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 20, $"only {colours} colours at {width}x{height}");
            check(picture);
        }
    }
}
