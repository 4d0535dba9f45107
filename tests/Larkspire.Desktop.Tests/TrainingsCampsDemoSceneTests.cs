/*
 * Checks the prices, bonuses and currency signs on the training camp cards. The headless tests
 * build the scene and read label texts and active flags from the cards; the window test runs the
 * game with its --culture option and samples pixels at places measured from each card's centre.
 * The expected prices depend on the culture's decimal sign, so each headless test fixes the
 * current culture and puts the old one back in a finally block.
 */
using System.Globalization;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests;

/// <summary>The shipped camps as cards: a coin camp shows its coins, a budget camp its millions, whatever else it holds.</summary>
[Collection("window")]
public class TrainingsCampsDemoSceneTests
{
    [Fact]
    public void EachShippedCampShowsItsTitleStarsBonusesAndOnePriceWithItsSign()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
            var scene = TrainingsCampsDemoScene.Build(host.Engine, null);
            host.RunFor(0.5f);

            // One string per card keeps position and spacing: a hidden sign adds an empty word, so
            // a budget card ends in a space and a coin card has two spaces before "coins".
            var shown = scene.Cards.Select(card => string.Join(" ", card.nameLabel!.Text, card.stars!.SpriteName, card.bonus1Value!.Text, card.bonus2Value!.Text,
                card.bonus3Value!.Text, card.currencyCost!.Text, card.currency1!.SceneObject.ActiveSelf ? "budget" : "", card.currency2!.SceneObject.ActiveSelf ? "coins" : ""));
            Assert.Equal(["CITY CAMP ClubStar1 +1 +1 +1 0.3 M budget ", "FOREST CAMP ClubStar2 +1 +2 +2 0.8 M budget ", "SEASIDE CAMP ClubStar3 +2 +3 +3 30  coins"], shown);
            Assert.All(scene.Cards, card => Assert.False(card.spinner!.SceneObject.ActiveSelf));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ABudgetPriceOfOneAndAHalfMillionShowsInMillionsWhateverItsCoins()
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var card = TrainingsCampsDemoScene.Build(host.Engine, null).Cards[0];
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            // Assigning Data must fill the labels at once, since no frame runs before they are
            // read. The 1,500,000 is shown in millions as "1.5 M", and the 30 coins must not bring
            // up the coin sign.
            card.Data = new com.quorvane.larkspire.mvcs.trainingsCamp.model.vo.TrainingsCampVO { trainingsCampId = "camp_city", currency1 = 1_500_000, currency2 = 30 };
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("1.5 M", card.currencyCost!.Text);
        Assert.True(card.currency1!.SceneObject.ActiveSelf);
        Assert.False(card.currency2!.SceneObject.ActiveSelf);
    }

    [XvfbFact]
    public void TheWindowDrawsThreeCardsWithTheirButtonsAndTheSignsOfTheirCurrencies()
    {
        using var folder = new TempFolder();
        Xvfb.RunGame("--scene", TrainingsCampsDemoScene.SceneName, "--frames", "30", "--window-size", "1920x1080", "--culture", "en-GB",
            "--screenshot", folder["camps.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);
        var picture = folder["camps.png"];
        var (width, height, colours) = Picture.Read(picture);

        Assert.Equal((1920, 1080), (width, height));
        Assert.True(colours > 20, $"only {colours} colours: no text or shapes were drawn");
        // Card centres are 540 pixels apart: 420, 960 and 1500.
        foreach (var centre in new[] { 960 - 540, 960, 960 + 540 })
        {
            // The card's face, its buy button and a caption strip, each in its place.
            Assert.Equal(Rgb(UiPalette.Surface), Picture.PixelAt(picture, centre - 220, 540));
            // Picture rows count down from the top, so adding to 540 goes below the middle.
            Assert.Equal(Rgb(UiPalette.Primary), Picture.PixelAt(picture, centre - 180, 540 + 240));
            Assert.Equal(Rgb(UiPalette.SurfaceRaised), Picture.PixelAt(picture, centre - 180, 540 - 95));
        }

        // The budget sign on the first two cards, the coin sign on the third.
        Assert.Equal(Rgb(UiPalette.Positive), Picture.PixelAt(picture, 960 - 540 - 168, 540 + 130));
        Assert.Equal(Rgb(UiPalette.Gold), Picture.PixelAt(picture, 960 + 540 - 168, 540 + 130));
    }

    /// <summary>
    /// Rounds 0–1 channels to the 0–255 integers of PixelAt; alpha is dropped.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
