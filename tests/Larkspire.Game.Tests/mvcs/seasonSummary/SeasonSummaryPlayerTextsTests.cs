/*
 * Gathers the text keys the player page uses and looks each one up in both languages. Keys takes
 * them from the renderers' constants and key builders, so a renamed key is followed here by
 * itself, and the theory runs once for each.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>Every text the player page asks for is shipped in English and German.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SeasonSummaryPlayerTextsTests : LocalizationFixture
{
    // The rating levels the shipped summary rules hand out.
    private static readonly int[] RatingLevels = [0, 1, 2, 3, 4];

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>
        {
            FPSummaryPerformanceRenderer.MaxStrengthKey,
            FPSummaryProfileRenderer.OkKey, FPSummaryProfileRenderer.BlockedKey, FPSummaryProfileRenderer.InjuredKey,
            FPSummaryProfileRenderer.NotForSaleKey, FPSummaryProfileRenderer.ContractExpiresKey, FPSummaryProfileRenderer.NoExtensionKey,
            "is_on_bench", "no_contract_extension", "is_not_sellable",
        };
        foreach (var level in RatingLevels)
        {
            keys.Add(FPSummaryPerformanceRenderer.EvaluationKeyPrefix + level);
            keys.Add(FPSummaryPerformanceRenderer.TrainerFeedbackKeyPrefix + level);
        }

        // Reads the enum itself, so a new statistic type is covered without a change here; unknown
        // is left out.
        foreach (var type in Enum.GetValues<FPSummaryStatisticType>().Where(type => type != FPSummaryStatisticType.unknown))
        {
            // The key is built from the whole statistic, so each type is asked with rating 1 and
            // with rating 0.
            keys.Add(FPSummaryStatisticRenderer.Key(new FPSummaryStatisticVO { type = type, rating = 1 }));
            keys.Add(FPSummaryStatisticRenderer.Key(new FPSummaryStatisticVO { type = type, rating = 0 }));
        }

        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void TheTextIsShippedInEnglishAndGerman(string key)
    {
        // The built-in texts must be loaded before a language is chosen and read.
        Assert.True(Localization.LoadBuiltIn());
        foreach (var language in new[] { "English", "German" })
        {
            Localization.language = language;
            var text = Localization.Get(key);
            Assert.False(string.IsNullOrWhiteSpace(text), key + " in " + language);
            // A text equal to its key counts as missing.
            Assert.NotEqual(key, text);
        }
    }
}
