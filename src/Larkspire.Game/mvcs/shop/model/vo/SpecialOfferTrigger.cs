namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>What happened that may start a special offer.</summary>
public enum SpecialOfferTrigger
{
    none = 0,
    registration = 1,
}
