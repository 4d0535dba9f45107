using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>The special-offer trigger events by id.</summary>
public interface ISpecialOfferTriggerModel : IModel<SpecialOfferTriggerVO>
{
    /// <summary>True when each configuration is met by a stored event of its kind, condition and window; an empty list is met.</summary>
    bool AreTriggersValid(IEnumerable<SpecialOfferTriggerConfiguration>? configurations);
}
