namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>One entry of the player's special-offer history, in Unix milliseconds; 0 when not set.</summary>
public class SpecialOfferEntryVO
{
    public string? shortCode;
    public long firstSeenAt;
    public long buyTime;
}
