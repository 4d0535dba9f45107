using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;

namespace com.quorvane.larkspire.mvcs.shop.service.impl;

/// <summary>Least form until the offer adverts land: no offer has been stored yet, so the history is empty.</summary>
public class OfferAdLocalService : IOfferAdService
{
    public IReadOnlyList<OfferAdVO> GetOfferAdHistory() => [];
}
