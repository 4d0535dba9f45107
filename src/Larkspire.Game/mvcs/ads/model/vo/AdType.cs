namespace com.quorvane.larkspire.mvcs.ads.model.vo;

/// <summary>A placement advertising the shop or showing a rewarded video; the names go into the analytics events.</summary>
public enum AdType
{
    none = 0,
    letterShopButton = 1,
    homeContextCurrency1Ad = 2,
    homeContextCurrency2Ad = 3,
    lastMatchRewardedVideoAd = 4,
    startFriendlyMatchVideoAd = 5,
    newYouthPlayerVideoAd = 6,
    fieldPlayerTrainingSlotVideoAd = 7,
}
