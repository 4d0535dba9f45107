/*
 * Turns staff records into the RequestData objects the device reads. Instance describes a hire and
 * may nest Offer, and both embed Effect for their properties. Each call builds a new object and
 * leaves the record unchanged. An optional value that is unset is left out instead of being
 * written as null, so a missing key carries meaning for the reader.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>Staff records as the device's readers take them.</summary>
public static class StaffWire
{
    public static RequestData Effect(StaffEffectRecord effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var data = new RequestData();
        foreach (var key in StaffEffectRecord.Keys)
        {
            // A value of 0 is skipped just like a missing one, and a key outside
            // StaffEffectRecord.Keys never reaches the wire, so a new effect has to be listed
            // there to be sent.
            if (effect.Values.TryGetValue(key, out var value) && value != 0)
                data.AddNumber(key, value);
        }
        if (effect.FormMax is { } formMax)
        {
            var styles = new RequestData();
            foreach (var (style, top) in formMax)
                styles.AddNumber(style, top);
            data.AddObject("formMax", styles);
        }
        return data;
    }

    public static RequestData Offer(StaffOfferRecord offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var data = new RequestData()
            .AddString("shortCode", offer.ShortCode)
            .AddString("name", offer.Name)
            .AddString("category", offer.Category)
            .AddString("tier", offer.Tier)
            .AddNumber("stars", offer.Stars);
        // Without a currency the offer's Amount is not sent at all; a zero currency2Cost takes the
        // place of the pricing object.
        if (offer.Currency is { } currency)
            data.AddObject("pricing", new RequestData().AddString("currency", currency).AddNumber("amount", offer.Amount));
        else
            data.AddNumber("currency2Cost", 0L);
        if (offer.ContractDuration is { } duration)
            data.AddNumber("contractDuration", duration);
        if (offer.Coefficients is { } coefficients)
            data.AddNumberList("contractExtensionIncreaseCoefficients", coefficients);
        data.AddString("bonusDescription", offer.BonusDescription)
            .AddString("source", offer.Source)
            .AddObject("properties", Effect(offer.Properties));
        if (offer.Perks is { } perks)
            data.AddStringList("perks", perks);
        // Both ends are required, as in StaffOfferRecord.IsActiveAt; an offer with only one end
        // set is sent without a window.
        if (offer.WindowStart is { } start && offer.WindowEnd is { } end)
            data.AddObject("availableTime", new RequestData().AddNumber("start", start).AddNumber("end", end));
        return data;
    }

    /// <summary>A hired staff member; the offer goes with it only for daily and predefined hires, whose offer is gone from the shop.</summary>
    public static RequestData Instance(EmployeeInstanceRecord instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var data = new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", instance.Id.Oid))
            .AddString("shortCode", instance.Employee.ShortCode)
            .AddString("playerId", instance.PlayerId);
        if (instance.Employee.Source != StaffCatalogue.PropertiesSource)
            data.AddObject("employee", Offer(instance.Employee));
        // These are the instance's own properties, separate from the ones nested under "employee",
        // so the two can differ.
        return data
            .AddNumber("startTime", instance.StartTime)
            .AddNumber("endTime", instance.EndTime)
            .AddBoolean("isFired", instance.IsFired)
            .AddNumber("contractExtendedCount", instance.ContractExtendedCount)
            .AddObject("properties", Effect(instance.Properties));
    }
}
