using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>An offer advert of one currency and when it was last shown.</summary>
public class OfferAdVO
{
    public Currency currency;

    /// <summary>Unix ms of the last showing; none when it never was.</summary>
    public long? seen;
}
