using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>One offer advert that was shown; its fields come with the offer adverts.</summary>
public class OfferAdVO : BaseVO
{
}
