namespace com.quorvane.larkspire.mvcs.vip.model.vo;

/// <summary>The VIP tiers, ordered by value.</summary>
public enum VipType
{
    Free = 0,
    Supporter = 1,
    Pro = 2,
    Elite = 3,
}
