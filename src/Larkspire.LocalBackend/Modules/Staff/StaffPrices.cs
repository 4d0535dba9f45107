namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// The backend's copy of the hire and extension prices and the contract length, in single precision as the device
/// shows them; tests hold both copies equal.
/// </summary>
public static class StaffPrices
{
    public static long HireAmount(StaffOfferRecord offer, long seasonStart, long seasonEnd, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.ContractDuration.HasValue)
            return offer.Amount;
        var amount = offer.Amount;
        float product = (float)amount * (float)(seasonEnd - nowMs);
        float share = product / (float)(seasonEnd - seasonStart);
        return Math.Max(amount, amount + (int)share);
    }

    public static long ContractLength(StaffOfferRecord offer, long seasonStart, long seasonEnd, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return offer.ContractDuration ?? seasonEnd - nowMs + (seasonEnd - seasonStart);
    }

    /// <summary>The factor of the n-th extension, held at the last, on the base; without any factor the base.</summary>
    public static long ExtensionAmount(long baseAmount, IReadOnlyList<float>? coefficients, int extendedCount)
    {
        if (coefficients is not { Count: > 0 })
            return baseAmount;
        var factor = coefficients[Math.Max(0, Math.Min(coefficients.Count - 1, extendedCount))];
        float amount = factor * (float)baseAmount;
        return (int)amount;
    }
}
