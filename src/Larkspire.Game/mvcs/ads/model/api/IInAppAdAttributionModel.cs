using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.ads.model.api;

/// <summary>The placement the player last touched, so what follows (the shop opened, a purchase) is credited to it.</summary>
public interface IInAppAdAttributionModel : IModel<InAppAdVO>
{
    InAppAdVO lastTouchedAd { get; }

    void SetInAppAdData(AdType adType, Currency currencyType);

    void TrackAdShown();

    void TrackShopButtonClicked();

    void TrackShopOpened(Currency currencyType);

    void TrackShopPurchaseExecuted();

    /// <summary>Forgets the placement: none, none, click time 0 and both flags false.</summary>
    void ResetInAppAdData();
}
