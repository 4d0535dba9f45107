using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>
/// The home screen's offer-advert history. An advert shown within the last 12 hours stays; between 12 and 96 hours
/// after its last showing it rests; then it may return.
/// </summary>
public class OfferAdModel : IOfferAdModel
{
    public const long REMAIN_DURATION = 43_200_000L;
    public const long RETIRE_DURATION = 345_600_000L;

    public List<OfferAdVO>? pastOffers { get; private set; }

    public void SetOfferAddHistory(List<OfferAdVO>? pastOffers) => this.pastOffers = pastOffers;

    public OfferAdVO? EvaluateNeeds(AddSlotVo? adSlot, PlayerVO? myPlayer)
    {
        if (adSlot is null || pastOffers is null || myPlayer is null)
            return null;

        // A flagged slot is for accounts that have never paid: paying ones see no advert there.
        if (adSlot.npuOnly && myPlayer.isPayingUser)
            return null;

        var now = GameTimer.Now;
        if (myPlayer.currency1 < adSlot.currency1Treshold)
        {
            var budget = pastOffers.GetOrAdd(Currency.currency1);
            if (IsDue(budget, now))
                return budget;
        }

        if (myPlayer.currency2 >= adSlot.currency2Treshold)
            return null;

        var coins = pastOffers.GetOrAdd(Currency.currency2);
        return IsDue(coins, now) ? coins : null;
    }

    private static bool IsDue(OfferAdVO offer, long now) =>
        offer.seen is not { } seen || now <= seen + REMAIN_DURATION || now >= seen + RETIRE_DURATION;
}
