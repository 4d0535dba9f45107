using com.quorvane.larkspire.mvcs.ads.model.api;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.model.impl;

/// <summary>
/// Credits what follows to the placement touched last: every setting overwrites it, a purchase reports and resets it.
/// The letter's shop button counts as shown once per run; every other placement each time.
/// </summary>
public class InAppAdAttributionModel : BaseModel<InAppAdVO>, IInAppAdAttributionModel
{
    private static readonly HashSet<AdType> adTypeToShowOnlyOnce = [AdType.letterShopButton];

    private readonly HashSet<AdType> adTypesShown = [];

    /// <summary>The root binds it; a screen started alone may have none and reports nothing.</summary>
    [Inject(Optional = true)]
    public TrackGameAnalyticsDesignEventSignal? trackGameAnalyticsDesignEventSignal { get; set; }

    public InAppAdVO lastTouchedAd { get; } = new();

    public void SetInAppAdData(AdType adType, Currency currencyType)
    {
        lastTouchedAd.AdType = adType;
        lastTouchedAd.TargetCurrency = currencyType;
        lastTouchedAd.ClickTimeStamp = GameTimer.Now;
    }

    public void TrackAdShown()
    {
        var placement = lastTouchedAd.AdType;
        if (adTypeToShowOnlyOnce.Contains(placement) && adTypesShown.Contains(placement))
            return;
        Track("inAppAds:shown:" + placement + ":" + lastTouchedAd.TargetCurrency);
        adTypesShown.Add(placement);
    }

    public void TrackShopButtonClicked()
    {
        if (lastTouchedAd.AdType != AdType.none)
            Track("inAppAds:clicked:" + lastTouchedAd.AdType + ":" + lastTouchedAd.TargetCurrency);
    }

    public void TrackShopOpened(Currency currencyType) => Track("inAppAds:shopOpened:" + currencyType);

    public void TrackShopPurchaseExecuted()
    {
        if (lastTouchedAd.AdType != AdType.none)
            Track("inAppAds:purchased:" + lastTouchedAd.AdType + ":" + lastTouchedAd.TargetCurrency);
        ResetInAppAdData();
    }

    public void ResetInAppAdData()
    {
        lastTouchedAd.AdType = AdType.none;
        lastTouchedAd.TargetCurrency = Currency.none;
        lastTouchedAd.ClickTimeStamp = 0;
        lastTouchedAd.TriggerAdShownOnTrackAdSignal = false;
        lastTouchedAd.TriggerAdClickedOnTrackAdSignal = false;
    }

    private void Track(string name) => trackGameAnalyticsDesignEventSignal?.Dispatch(name, 1f);
}
