namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>A condition of buying a special offer; the first member keeps the spelling the catalogue uses.</summary>
public enum SpecialOfferBuyCondition
{
    unkonwn = 0,
    payingUser = 1,
    numberOfPurchases = 2,
}
