using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>An event that may start special offers, and when it happened (Unix milliseconds).</summary>
public class SpecialOfferTriggerVO : BaseVO
{
    public SpecialOfferTrigger trigger;

    public long when;

    /// <summary>The event's details; none on the registration record the account load makes.</summary>
    public Dictionary<string, object?>? data;
}
