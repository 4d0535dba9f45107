namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>The kind of one block of a special offer's contents.</summary>
public enum SpecialOfferContentType
{
    unknown = 0,
    fieldPlayer = 1,
    boosterPack = 2,
    item = 3,
    currency1 = 4,
    currency2 = 5,
}
