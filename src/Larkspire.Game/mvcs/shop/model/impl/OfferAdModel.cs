using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>Holds the offer-ad history of the home screen it was loaded for.</summary>
public class OfferAdModel : IOfferAdModel
{
    public IReadOnlyList<OfferAdVO> History { get; private set; } = [];

    public void SetOfferAddHistory(IReadOnlyList<OfferAdVO> history) => History = history ?? [];
}
