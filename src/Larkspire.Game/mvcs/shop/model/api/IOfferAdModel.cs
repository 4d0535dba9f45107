using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>The offer adverts shown so far.</summary>
public interface IOfferAdModel
{
    IReadOnlyList<OfferAdVO> History { get; }

    void SetOfferAddHistory(IReadOnlyList<OfferAdVO> history);
}
