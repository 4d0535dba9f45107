namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>The kind of a product as the catalogue names it.</summary>
public enum ProductType
{
    CURRENCY = 0,
    VGOOD = 1,
}
