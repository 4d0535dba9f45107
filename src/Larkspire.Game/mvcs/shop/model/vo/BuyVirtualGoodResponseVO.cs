namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>What the backend granted for a store purchase; the goods list is absent when the reply names none.</summary>
public class BuyVirtualGoodResponseVO
{
    public List<BoughtItemVO>? boughtItems;

    public long? currency1Added;

    public long? currency2Added;

    public long? currency3Added;

    public long? currency4Added;

    public long? currency5Added;

    public long? currency6Added;

    public long? currencyConsumed;

    public int? currencyType;
}
