/*
 * Reads the shipped camp properties and the shipped localization table from the assets folder and
 * checks that the texts the camps need exist in English and German. Localization is static, so it
 * is reset around each case and the collection keeps its users apart.
 */
using com.quorvane.larkspire.mvcs.config.trainingsCamp.controller;
using com.quorvane.larkspire.mvcs.trainingsCamp.view;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.trainingsCamp;

/// <summary>Every camp the backend offers has its title, and its card and toast their texts, in each shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TrainingsCampTextsTests : IDisposable
{
    public TrainingsCampTextsTests() => Localization.ResetForTests();

    public void Dispose() => Localization.ResetForTests();

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EachShippedCampHasATitleAndTheCardItsTexts(string language)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var camps = BackendJson.Parse(File.ReadAllText(Path.Combine(assets, "backend", "config", "properties", "TrainingsCamp.json"))).GetDataList("data")!;
        Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(assets, "localization", "Localization.csv")), false));
        Localization.language = language;

        // Assert.All passes on an empty list, so an empty camp file would otherwise go unnoticed.
        Assert.NotEmpty(camps);
        // The title key is built from the camp id: camp_city needs camp_city_title. The id is
        // passed as the message to name the camp that lacks one.
        Assert.All(camps, camp => Assert.True(Localization.Exists(camp.GetString("id") + "_title"), camp.GetString("id")));
        Assert.All([TrainingsCampCardTemplate.FormKey, TrainingsCampCardTemplate.FreshnessKey, TrainingsCampCardTemplate.MoraleKey, TrainingsCampCardTemplate.BuyKey,
            BuyTrainingsCampCommand.ACTIVATED_KEY], key => Assert.True(Localization.Exists(key), key));
    }
}
