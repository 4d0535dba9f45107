using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>The special-offer triggers by id.</summary>
public class SpecialOfferTriggerModel : BaseModel<SpecialOfferTriggerVO>, ISpecialOfferTriggerModel
{
}
