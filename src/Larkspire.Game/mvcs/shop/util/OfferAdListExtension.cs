using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.shop.util;

public static class OfferAdListExtension
{
    /// <summary>The list's record of the currency, appended unseen when there is none.</summary>
    public static OfferAdVO GetOrAdd(this List<OfferAdVO> list, Currency currency)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Find(offer => offer.currency == currency) is { } found)
            return found;

        var added = new OfferAdVO { currency = currency };
        list.Add(added);
        return added;
    }
}
