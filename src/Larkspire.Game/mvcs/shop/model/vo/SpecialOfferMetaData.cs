namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>
/// A product's special-offer state and configuration. Times are Unix milliseconds; a time of 0, which the offer
/// history sends for a missing one, counts as never.
/// </summary>
public class SpecialOfferMetaData
{
    public long? firstSeenAt;

    public long? buyTime;

    /// <summary>How long the offer stays valid after its first sighting; -1 until configured.</summary>
    public long validDuration = -1;

    /// <summary>The discount shown, in percent.</summary>
    public double discount = 1.0;

    public bool isWaitingToBeProcessed;

    public List<SpecialOfferTriggerConfiguration> triggers = [];

    public Dictionary<SpecialOfferBuyCondition, object?> conditions = [];

    public SpecialOfferContentVO[]? contents;

    public bool wasSeen => firstSeenAt > 0;

    public bool wasPurchased => buyTime > 0;
}
