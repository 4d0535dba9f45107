namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>The pictures of a special offer.</summary>
public enum SpecialOfferImageIndex
{
    overlay = 0,
    home = 1,
    shop = 2,
}
