using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.service.api;

/// <summary>Keeps the offer-ad history on the device.</summary>
public interface IOfferAdService
{
    IReadOnlyList<OfferAdVO> GetOfferAdHistory();
}
