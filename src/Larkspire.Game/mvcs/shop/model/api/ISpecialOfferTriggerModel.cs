using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>The special-offer triggers by id.</summary>
public interface ISpecialOfferTriggerModel : IModel<SpecialOfferTriggerVO>
{
}
