using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.util.view;

/// <summary>The price of a record as it stands now.</summary>
public interface IPricingProvider<in T>
{
    PricingVO GetPricing(T obj);
}
