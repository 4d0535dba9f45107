namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>One good the backend granted for a store purchase.</summary>
public class BoughtItemVO
{
    public long? quantity;

    public ProductVO? product;
}
