namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>A product's special-offer state: when the player first saw it and bought it, in Unix milliseconds.</summary>
public class SpecialOfferMetaData
{
    public long? firstSeenAt;
    public long? buyTime;
}
