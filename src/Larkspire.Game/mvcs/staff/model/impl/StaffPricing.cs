using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

/// <summary>
/// Hire and extension prices and contract lengths. Computed in single precision, as the backend checks them, so
/// both sides arrive at the same amount.
/// </summary>
public static class StaffPricing
{
    public static PricingVO HireCost(EmployeeVO staffMember, SeasonVO season, long now)
    {
        ArgumentNullException.ThrowIfNull(staffMember);
        ArgumentNullException.ThrowIfNull(season);
        var basePrice = staffMember.pricing ?? new PricingVO();
        if (staffMember.contractDuration.HasValue)
        {
            return basePrice;
        }

        var amount = basePrice.amount;
        float product = (float)amount * (float)(season.endTime - now);
        float share = product / (float)(season.endTime - season.startTime);
        return new PricingVO { currency = basePrice.currency, amount = Math.Max(amount, amount + (int)share) };
    }

    public static long ContractDuration(EmployeeVO staffMember, SeasonVO season, long now)
    {
        ArgumentNullException.ThrowIfNull(staffMember);
        ArgumentNullException.ThrowIfNull(season);
        return staffMember.contractDuration ?? season.endTime - now + (season.endTime - season.startTime);
    }

    /// <summary>The factor of the n-th extension, held at the last; without any factor the base price, with a warning.</summary>
    public static PricingVO ExtensionCost(PricingVO basePrice, List<float>? coefficients, int extendedCount)
    {
        ArgumentNullException.ThrowIfNull(basePrice);
        if (coefficients is not { Count: > 0 })
        {
            GameLog.Warning("No contract extension factors: the extension costs the base price");
            return new PricingVO { currency = basePrice.currency, amount = basePrice.amount };
        }

        var factor = coefficients[Math.Max(0, Math.Min(coefficients.Count - 1, extendedCount))];
        float amount = factor * (float)basePrice.amount;
        return new PricingVO { currency = basePrice.currency, amount = (int)amount };
    }
}
