/*
 * Builds the staff configuration from one backend record, with a default for each missing field:
 * empty lists and a switch that is off. ReadPrice turns each price entry into a category with its
 * prices by tier, leaving the price itself to PricingDeserializer.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>The staff configuration: extension factors, the daily-offer switch and the base prices by category and tier.</summary>
public class StaffPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, StaffPropertiesVO>
{
    private readonly PricingDeserializer pricingDeserializer = new();

    public StaffPropertiesVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        return new StaffPropertiesVO
        {
            contractExtensionIncreaseCoefficients = data.GetFloatList("contractExtensionIncreaseCoefficients") ?? [],
            newStaffMode = data.GetBoolean("newStaffMode") ?? false,
            priceMapping = (data.GetDataList("priceMapping") ?? []).Select(ReadPrice).ToList(),
        };
    }

    public BackendData? Serialize(StaffPropertiesVO? obj) => throw new NotImplementedException();

    private EmployeePriceVO ReadPrice(BackendData entry)
    {
        var price = new EmployeePriceVO { category = StaffEnums.Read<EmployeeCategory>(entry, "category") ?? EmployeeCategory.none };
        // An entry without "pricing" still yields its category, just with no tier prices added.
        if (entry.GetData("pricing") is not { } byTier)
        {
            return price;
        }

        foreach (var name in byTier.Keys)
        {
            // A tier whose price reads as null gets no entry at all.
            if (pricingDeserializer.Deserialize(byTier.GetData(name)) is { } pricing)
            {
                // IsDefined matches member names exactly, so a numeric key such as "1" lands under
                // None, although Enum.Parse alone would accept it. Several unknown names share
                // that one key, and the last read wins.
                price.pricing[Enum.IsDefined(typeof(EmployeeTier), name) ? Enum.Parse<EmployeeTier>(name) : EmployeeTier.None] = pricing;
            }
        }

        return price;
    }
}
