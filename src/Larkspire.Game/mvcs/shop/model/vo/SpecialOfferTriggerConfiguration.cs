namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>
/// One requirement of an offer not seen yet: an event of its kind whose data hold the condition, in a window given
/// by offsets from the event's time or by two match slots of the current season.
/// </summary>
public class SpecialOfferTriggerConfiguration
{
    public SpecialOfferTrigger type;

    public long? visibleAfterMin;

    public long? visibleAfterMax;

    public int? visibleFromSeasonSlot;

    public int? visibleMaxToSeasonSlot;

    public Dictionary<string, object?> condition = [];

    public bool isValid => type != SpecialOfferTrigger.none;
}
