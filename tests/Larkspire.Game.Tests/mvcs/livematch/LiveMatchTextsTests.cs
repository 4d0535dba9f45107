/*
 * Checks the shipped localization table against the keys that the live match code builds or names.
 * The constructor loads the table and each test runs once per language, switching Localization to
 * it before reading. One test generates the keys of the press statements from the model's own
 * constants; the other lists fixed keys together with those taken from an enum and from the bet
 * texts.
 */
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The shipped texts of the live match pages in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LiveMatchTextsTests : LocalizationFixture
{
    public static TheoryData<string> Languages => new() { "English", "German" };

    /// <summary>
    /// Runs before each test case, so a table that cannot be loaded fails them all here and not as
    /// a list of missing texts.
    /// </summary>
    public LiveMatchTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPressStatementHasAtLeastTwoVariantsOfItsHeadlineAndBody(string language)
    {
        Localization.language = language;
        // Builds one key for each part, strength tier, goal count and side. Tiers run from -1 up
        // to and including the maximum, which is why the count is the maximum plus 2.
        var keys = from part in new[] { LiveMatchModel.BASE_HEADER, LiveMatchModel.BASE_BODY }
                   from tier in Enumerable.Range(-1, LiveMatchModel.MAX_STRENGTH_TIER + 2)
                   from goals in Enumerable.Range(LiveMatchModel.MIN_GOALS, LiveMatchModel.MAX_GOALS - LiveMatchModel.MIN_GOALS + 1)
                   from side in new[] { "weaker", "stronger" }
                   select $"{part}_{tier}_{goals}_{side}_loca";

        // One text holds its variants divided by the delimiter. Blank variants do not count, and a
        // missing key is read as an empty text with none, so it is reported as thin too.
        var thin = keys.Where(key => (Localization.Get(key) ?? "").Split(LiveMatchModel.DELIMITER).Count(variant => variant.Trim().Length > 0) < 2).ToList();

        // Two parts times two sides times 28 pairs of tier and goals make 112. The count keeps an
        // empty or shortened key list from passing unnoticed.
        Assert.Equal(112, keys.Count());
        Assert.Empty(thin);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void ThePagesTextsExist(string language)
    {
        Localization.language = language;
        string[] keys =
        [
            "screen_livematch_bet_header_mybet", "screen_livematch_bet_header_opponentbet", MatchRewardView.NoTicketRevenueKey,
            MatchPreviewStrengthSliderMediator.FinalBonusKey, "dialog_body_important_match_action_obsolete", "dialog_headline_important_match_action_obsolete",
            "dialog_body_no_important_match_without_manager_points", "dialog_headline_no_important_match_without_manager_points",
            "dialog_body_finish_friendly_match", "dialog_headline_finish_friendly_match", "dialog_body_cancel_friendly_match",
            "dialog_headline_cancel_friendly_match", .. Enum.GetNames<Emotion>(),
            .. LiveMatchTemplate.BetTexts.SelectMany(entry => entry.keysWinner.Concat(entry.keysLooser)),
        ];

        // A key must be known and also have a text that is not blank in the chosen language.
        Assert.DoesNotContain(keys, key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
        Assert.All(LiveMatchTemplate.BetTexts, entry => Assert.True(entry.keysWinner.Length >= 2 && entry.keysLooser.Length >= 2));
    }
}
