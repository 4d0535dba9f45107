using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>Every message of a failed or finished purchase and the feedback poll read as texts in each shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ShopTextsTests : LocalizationFixture
{
    /// <summary>
    /// A table that fails to load stops the test here, before missing texts could be mistaken for
    /// missing translations.
    /// </summary>
    public ShopTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    public static TheoryData<string> Languages => new() { "English", "German" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachFailureReasonsMessageAndHeadlineIsAText(string language)
    {
        Localization.language = language;
        var dialogs = new RecordedDialogs();

        foreach (var reason in Enum.GetValues<PurchaseFailureReason>())
        {
            new PurchaseFailedCommand { reason = reason, analyticsService = new RecordingAnalytics(), messageFactory = dialogs }.Execute();
        }

        // The loop must show seven dialogs in total. Without this count the check below would pass
        // on an empty list, and a reason that gains or loses its dialog would go unnoticed.
        Assert.Equal(7, dialogs.Shown.Count);
        Assert.All(dialogs.Shown, shown =>
        {
            // Keys such as property_player_currency5 contain underscores, so an underscore in a
            // shown text points to a key that was not translated. A new translation must therefore
            // not contain one.
            Assert.DoesNotContain("_", shown.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("_", shown.Headline ?? "", StringComparison.Ordinal);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFinishedMessageNamesTheProductAndThePollHasATextPerStage(string language)
    {
        Localization.language = language;

        // Finding the product name in the result proves that the translated sentence still has its
        // placeholder.
        Assert.Contains("A handful of coins", Localization.Format(PurchaseProcessedCommand.FINISHED_KEY, "A handful of coins"), StringComparison.Ordinal);
        Assert.All(PollVO.PurchaseFailedStages, key => Assert.True(Localization.Exists(key), key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheAdvertToastTheVipDialogTheTierHeadlinesAndTheVipScreenHaveTexts(string language)
    {
        Localization.language = language;
        string[] keys =
        [
            com.quorvane.larkspire.mvcs.ads.service.impl.RewardedAdsService.TOAST_KEY, VipUtil.STATE_TOO_LOW_HEADLINE, VipUtil.STATE_TOO_LOW_MESSAGE,
            com.quorvane.larkspire.mvcs.vip.view.VipTemplate.Headline, com.quorvane.larkspire.mvcs.vip.view.VipTemplate.PointsCaptionKey, "property_player_currency5",
        ];

        Assert.All(keys, key => Assert.True(Localization.Exists(key), key));
        Assert.All(Enum.GetValues<VipType>(), tier => Assert.DoesNotContain("_", VipUtil.LocalizeVipType(tier), StringComparison.Ordinal));
        // The tier is localized first and then inserted, so the message must carry the translated
        // tier name.
        Assert.Contains(VipUtil.LocalizeVipType(VipType.Pro), Localization.Format(VipUtil.STATE_TOO_LOW_MESSAGE, VipUtil.LocalizeVipType(VipType.Pro)), StringComparison.Ordinal);
    }
}
