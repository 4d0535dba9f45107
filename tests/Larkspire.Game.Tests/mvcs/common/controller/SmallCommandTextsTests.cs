/*
 * Loads the built-in localization table and checks, for English and German, that the reminder and
 * rating texts exist and that bodies and headlines offer the same number of variants.
 */
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The shipped table holds the texts of the reminders and the rating prompt in every language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SmallCommandTextsTests : LocalizationFixture
{
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheReminderAndRatingTextsAreShippedWithMatchingVariants(string language)
    {
        Assert.True(Localization.LoadBuiltIn());
        Localization.language = language;

        // Passing the key as the assertion message names the missing text when the check fails.
        foreach (var key in new[]
                 {
                     "notification_daily_bonus_headline", "notification_daily_bonus_body", "notification_play_friendly_match_headline",
                     "notification_play_friendly_match_body", "dialog_rating_negative_body", "dialog_rating_negative_headline",
                     "dialog_like_us_yes", "dialog_like_us_no", "dialog_rate_us_yes", "dialog_rate_us_no",
                 })
        {
            Assert.False(string.IsNullOrWhiteSpace(Localization.Get(key)), key);
        }

        foreach (var baseKey in new[] { "dialog_like_us", "dialog_rate_us" })
        {
            // Variants are stored in one text with '#' between them, so "A#B#C" splits into three.
            // A body and its headline are paired by index, which is why their counts must agree.
            var bodies = Localization.Get(baseKey + "_body")!.Split('#');
            var headlines = Localization.Get(baseKey + "_headline")!.Split('#');
            Assert.True(bodies.Length > 1, baseKey);
            Assert.Equal(bodies.Length, headlines.Length);
            // Catches an empty variant, such as the one a trailing '#' would produce.
            Assert.DoesNotContain(bodies.Concat(headlines), string.IsNullOrWhiteSpace);
        }
    }
}
