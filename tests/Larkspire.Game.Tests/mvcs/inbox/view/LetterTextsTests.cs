/*
 * Gathers the localization keys the inbox can ask for and looks each one up in the built-in table,
 * once per language. The headline and body keys are built by the same methods the screens use,
 * starting from the enum, so a new letter type is covered without touching this test. Keys that
 * depend on no letter are listed by hand.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.util;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The built-in table holds, in English and German, every text the inbox screens look up.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterTextsTests : LocalizationFixture
{
    /// <summary>
    /// Tries each type with the indexes 0 to 3, since the contract letters have a headline per
    /// index. Types that ignore the index give the same key four times, which Distinct reduces to
    /// one.
    /// </summary>
    private static IEnumerable<string> HeadlineKeys() => Enum.GetValues<LetterType>().SelectMany(type => Enumerable.Range(0, 4).Select(index =>
    {
        var letter = new LetterVO { letterType = type };
        letter.keyValuePairs["letterTypeIndex"] = index;
        return LetterHeaderTexts.HeadlineKey(letter);
    })).Distinct();

    // The types the default body shows, and their expired texts where a letter of the type can expire.
    private static IEnumerable<string> DefaultBodyKeys() => Enum.GetValues<LetterType>()
        .Where(type => !LetterTypeToRendererMappingSetup.letterTypeToRendererDictionary.TryGetValue(type, out var slots)
            || slots.letterContentRendererEnum == LetterContentRendererEnum.LetterTypeContentRenderer)
        .Select(LetterValues.BodyKey)
        .Concat(new[] { LetterType.IncomingYouthPlayer, LetterType.ShopToRemoveAds, LetterType.ClubReactivated, LetterType.TransferOfferRecievedFromNpc, LetterType.FieldplayerOffered }
            .Select(LetterTypeContentRenderer.ExpiredKey));

    /// <summary>
    /// Fixed texts: headline, tab names, day names, senders, error texts and VIP levels. A new
    /// fixed text has to be added here by hand to be checked.
    /// </summary>
    private static IEnumerable<string> ScreenKeys() =>
    [
        InboxTemplate.Headline, .. InboxTemplate.Tabs.Select(tab => tab.Key), LetterHeaderTexts.TODAY, LetterHeaderTexts.YESTERDAY,
        SenderRenderer.NOT_SELECTED, SenderRenderer.SYSTEM, SenderRenderer.CLUB, SenderRenderer.FIELD_PLAYER, "letter_sendertype_club_co_trainer",
        "letter_sendertype_club_doctor", "letter_sendertype_club_board", "letter_sendertype_club_field_player", InvalidLetterContentRenderer.KEY,
        LetterDetailMediator.LOAD_FAILED, LetterDetailMediator.EXTEND_BODY, LetterDetailMediator.EXTEND_HEADLINE,
        "vip_level_free", "vip_level_supporter", "vip_level_pro", "vip_level_elite",
    ];

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryHeadlineDefaultBodyAndScreenTextIsInTheTable(string language)
    {
        Localization.language = language;

        // Collects all gaps instead of stopping at the first, so a failure names every missing key
        // at once. A key with an empty text counts as missing too.
        var missing = HeadlineKeys().Concat(DefaultBodyKeys()).Concat(ScreenKeys()).Where(key => string.IsNullOrEmpty(Localization.Get(key))).ToList();

        Assert.Empty(missing);
    }
}
