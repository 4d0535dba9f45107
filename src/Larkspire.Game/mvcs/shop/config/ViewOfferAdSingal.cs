using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>An offer advert was shown to the player.</summary>
public class ViewOfferAdSingal : Signal<OfferAdVO>
{
}
