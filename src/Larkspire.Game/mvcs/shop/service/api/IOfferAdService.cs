using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.service.api;

/// <summary>Keeps the offer-advert history.</summary>
public interface IOfferAdService
{
    void LoadOfferAds(Action<List<OfferAdVO>> callback, Action<Exception>? errorCallback);

    /// <summary>Records that the advert is shown now.</summary>
    void MarkAsSeen(OfferAdVO? offer, Action<OfferAdVO>? callback, Action<Exception>? errorCallback);
}
