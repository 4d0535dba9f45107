/*
 * Drives the in-app advert attribution model through short strings of calls and checks which
 * placement and currency end up in its design events. The constructor gives the model a real
 * signal whose listener writes each event into a list as name=value. One test picks its calls by a
 * situation name and compares the whole list, so a missing, extra or reordered event fails. The
 * other looks at the state that a purchase leaves in the model.
 */
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.enums;

namespace Larkspire.Game.Tests.mvcs.ads;

public sealed class InAppAdAttributionModelTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the list and the model start
    /// fresh and no placement leaks from one case into the next.
    /// </summary>
    private readonly List<string> events = [];
    private readonly InAppAdAttributionModel model;

    public InAppAdAttributionModelTests()
    {
        var signal = new TrackGameAnalyticsDesignEventSignal();
        signal.AddListener((name, value) => events.Add(name + "=" + value));
        model = new InAppAdAttributionModel { trackGameAnalyticsDesignEventSignal = signal };
    }

    public static TheoryData<string, string[]> Cases => new()
    {
        // The letter's shop button counts as shown once per run; each click is reported.
        { "two letters", ["inAppAds:shown:letterShopButton:none=1", "inAppAds:clicked:letterShopButton:none=1", "inAppAds:clicked:letterShopButton:none=1"] },
        { "purchase untouched", [] },
        { "coin exchange after a coin offer", ["inAppAds:clicked:homeContextCurrency2Ad:currency2=1", "inAppAds:shopOpened:currency1=1"] },
        { "purchase after a menu switch", [] },
        { "shown after a reset", ["inAppAds:shown:none:none=1"] },
        { "purchase after an offer", ["inAppAds:purchased:homeContextCurrency1Ad:currency1=1"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachStepIsCreditedToThePlacementTouchedLast(string situation, string[] expected)
    {
        switch (situation)
        {
            case "two letters":
                // Both rounds touch the placement again before reporting, yet three events are
                // expected and not four: the second TrackAdShown sends nothing, while both clicks
                // are sent.
                for (var letter = 0; letter < 2; letter++)
                {
                    model.SetInAppAdData(AdType.letterShopButton, Currency.none);
                    model.TrackAdShown();
                    model.TrackShopButtonClicked();
                }
                break;
            case "purchase untouched":
                model.TrackShopPurchaseExecuted();
                break;
            case "coin exchange after a coin offer":
                model.SetInAppAdData(AdType.homeContextCurrency2Ad, Currency.currency2);
                model.TrackShopButtonClicked();
                // The opened shop is reported with the currency passed here, currency1, and
                // without the placement, although the click before it was credited to the
                // currency2 offer.
                model.TrackShopOpened(Currency.currency1);
                break;
            case "purchase after a menu switch":
                model.SetInAppAdData(AdType.homeContextCurrency1Ad, Currency.currency1);
                model.ResetInAppAdData();
                model.TrackShopPurchaseExecuted();
                break;
            case "shown after a reset":
                model.SetInAppAdData(AdType.lastMatchRewardedVideoAd, Currency.none);
                model.ResetInAppAdData();
                // A shown advert is still reported after the reset, but as none:none, whereas a
                // purchase after a reset sends nothing.
                model.TrackAdShown();
                break;
            // Runs "purchase after an offer", and any name without a case of its own. Two
            // purchases give one event, because the first clears the placement and the second has
            // nothing to credit.
            default:
                model.SetInAppAdData(AdType.homeContextCurrency1Ad, Currency.currency1);
                model.TrackShopPurchaseExecuted();
                model.TrackShopPurchaseExecuted();
                break;
        }

        Assert.Equal(expected, events);
    }

    [Fact]
    public void APurchaseForgetsThePlacement()
    {
        model.SetInAppAdData(AdType.homeContextCurrency2Ad, Currency.currency2);
        // Set by hand so that the flag is known to be true before the purchase; the assertion then
        // shows it being cleared.
        model.lastTouchedAd.TriggerAdShownOnTrackAdSignal = true;

        model.TrackShopPurchaseExecuted();

        Assert.Equal((AdType.none, Currency.none, 0L, false), (model.lastTouchedAd.AdType, model.lastTouchedAd.TargetCurrency,
            model.lastTouchedAd.ClickTimeStamp, model.lastTouchedAd.TriggerAdShownOnTrackAdSignal));
    }
}
