namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>Tags of a product.</summary>
public enum ProductTags
{
    /// <summary>Offered only until the player bought one pack with this tag.</summary>
    firstCurrencyPack = 0,
}
