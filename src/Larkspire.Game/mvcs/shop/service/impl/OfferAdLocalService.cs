using System.Globalization;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.shop.service.impl;

/// <summary>
/// The offer-advert history in the local preference store, one key per currency. It is read once; from then on the
/// service works on its list, which the model shares.
/// </summary>
public class OfferAdLocalService : IOfferAdService
{
    public const string NULL_OFFER = "offer can't be null";

    /// <summary>Each currency's key: its member name followed by "OfferAddSeen".</summary>
    public static readonly IReadOnlyList<(Currency Currency, string Key)> Keys =
    [
        (Currency.currency1, "currency1OfferAddSeen"),
        (Currency.currency2, "currency2OfferAddSeen"),
    ];

    private List<OfferAdVO>? offers;

    /// <summary>The store the history is kept in; the run's own when none is set.</summary>
    public PreferenceStore? store { get; set; }

    private PreferenceStore Store => store ?? LocalPreferences.Store;

    public void LoadOfferAds(Action<List<OfferAdVO>> callback, Action<Exception>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (offers is null)
        {
            offers = [];
            foreach (var (currency, key) in Keys)
            {
                // A value that is not a whole number counts as never shown.
                if (long.TryParse(Store.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seen))
                    offers.Add(new OfferAdVO { currency = currency, seen = seen });
            }
        }

        callback(offers);
    }

    public void MarkAsSeen(OfferAdVO? offer, Action<OfferAdVO>? callback, Action<Exception>? errorCallback)
    {
        if (offer is null)
            throw new ArgumentNullException(nameof(offer), NULL_OFFER);

        if (offers is not null && !offers.Contains(offer))
            offers.Add(offer);

        offer.seen = GameTimer.Now;
        Store.SetString(KeyOf(offer.currency), offer.seen.Value.ToString(CultureInfo.InvariantCulture));
        callback?.Invoke(offer);
    }

    public static string KeyOf(Currency currency) => currency + "OfferAddSeen";
}
