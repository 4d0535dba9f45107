using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>The offer adverts shown so far and whether one is due now.</summary>
public interface IOfferAdModel
{
    /// <summary>None until the history was handed over.</summary>
    List<OfferAdVO>? pastOffers { get; }

    /// <summary>Keeps the very list the service marks, so its marks are seen here.</summary>
    void SetOfferAddHistory(List<OfferAdVO>? pastOffers);

    /// <summary>The advert due now for this slot and account, the budget one first; none when none is.</summary>
    OfferAdVO? EvaluateNeeds(AddSlotVo? adSlot, PlayerVO? myPlayer);
}
