/*
 * Converts staff offers between backend data and EmployeeVO. Reading first gathers the parts that
 * must be present, then picks the target object, and only then fills it, so a record lacking such
 * a part cannot leave a shared offer half updated. Perk ids are resolved through the perk model,
 * which therefore has to be filled before offers are read. Writing produces the description of the
 * offer that goes out with a hire.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>
/// A staff offer. A record marked as a snapshot is read into a standalone offer; every other one fills the shop
/// model's offer of its short code, so hired staff and trainings that share that offer see the update.
/// </summary>
public class EmployeeDeserializer : BaseDeserializer, IDeserializer<BackendData, EmployeeVO>
{
    private const string Record = "staff offer";

    private readonly IEmployeeModel employeeModel;
    private readonly IStaffPerkModel perkModel;
    private readonly IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer;
    private readonly PricingDeserializer pricingDeserializer = new();

    public EmployeeDeserializer(IEmployeeModel employeeModel, IStaffPerkModel perkModel, IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer)
    {
        ArgumentNullException.ThrowIfNull(employeeModel);
        ArgumentNullException.ThrowIfNull(perkModel);
        ArgumentNullException.ThrowIfNull(propertiesDeserializer);
        this.employeeModel = employeeModel;
        this.perkModel = perkModel;
        this.propertiesDeserializer = propertiesDeserializer;
    }

    /// <exception cref="InvalidDataException">The record holds no effect block, no price or a window without both ends.</exception>
    public EmployeeVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Effect block, price and window are read before the offer is fetched: each of them can
        // throw, and the shared offer must still be untouched then.
        var properties = propertiesDeserializer.Deserialize(data.GetData("properties")) ?? throw StaffEnums.Missing(Record, "properties");
        var pricing = ReadPricing(data);
        var window = ReadWindow(data);
        var shortCode = data.GetString("shortCode");
        // The isSnapshot flag is set by EmployeeInstanceDeserializer for the copy inside a hired
        // record. A new object keeps that copy from overwriting the shop's offer of the same short
        // code.
        var employee = data.GetBoolean("isSnapshot") == true ? new EmployeeVO { shortCode = shortCode } : employeeModel.GetByShortCode(shortCode);
        if (employee is null)
        {
            return null;
        }

        DeserializeValue(data.GetBoolean("isEnabled"), ref employee.isEnabled);
        DeserializeValue(data.GetString("name"), ref employee.name);
        DeserializeValue(data.GetString("bonusDescription"), ref employee.bonusDescription);
        employee.pricing = pricing;
        DeserializeValue(data.GetInt("stars"), ref employee.stars);
        // Assigned directly, so a record without a duration clears an earlier one. StaffPricing
        // then prices the hire by the remaining season time instead of taking the plain price.
        employee.contractDuration = data.GetInt("contractDuration");
        // Cleared in the same way when absent; extension costs then use the configured factors.
        employee.extensionIncreaseCoefficients = data.GetFloatList("contractExtensionIncreaseCoefficients");
        DeserializeValue(StaffEnums.Read<EmployeeCategory>(data, "category"), ref employee.category);
        DeserializeValue(StaffEnums.Read<EmployeeTier>(data, "tier"), ref employee.tier);
        DeserializeValue(StaffEnums.Read<EmployeeSource>(data, "source"), ref employee.source);
        employee.properties = properties;
        // A record without a perk list leaves the present perks alone, while an empty list removes
        // them all.
        if (data.GetStringList("perks") is { } perkIds)
        {
            employee.perks ??= [];
            // The existing list is emptied and refilled instead of replaced, so holders of that
            // list see the new perks.
            employee.perks.Clear();
            // Ids for which the model returns null are dropped by OfType, so the list holds no
            // null elements.
            employee.perks.AddRange(perkIds.Select(perkId => perkModel.GetById(perkId)).OfType<StaffPerkVO>());
        }

        // A missing window leaves the earlier availableTime in place, unlike the duration above.
        if (window is not null)
        {
            employee.availableTime = window;
        }

        // Built from the offer's own short code, so coach1 gives staff_coach1.
        employee.nameKey = "staff_" + employee.shortCode;
        return employee;
    }

    public BackendData? Serialize(EmployeeVO? obj)
    {
        if (obj is null)
        {
            return null;
        }

        // Stars, enabled state, contract duration and availability window are not written.
        var data = new RequestData()
            .AddString("shortCode", obj.shortCode)
            .AddString("category", obj.category.ToString())
            .AddString("tier", obj.tier.ToString())
            .AddObject("pricing", pricingDeserializer.Serialize(obj.pricing))
            .AddObject("properties", propertiesDeserializer.Serialize(obj.properties))
            .AddString("name", obj.name)
            .AddString("source", obj.source.ToString())
            .AddString("bonusDescription", obj.bonusDescription);
        if (obj.perks is { } perks)
        {
            // Perks go out as ids only, the same form in which reading resolves them.
            data.AddStringList("perks", perks.Select(perk => (string?)perk.id));
        }

        if (obj.extensionIncreaseCoefficients is { } coefficients)
        {
            data.AddNumberList("extensionIncreaseCoefficients", coefficients);
        }

        return data;
    }

    /// <summary>
    /// Tries three sources in order: the pricing block, a currency1Cost above zero, then
    /// currency2Cost. With currency1Cost 0 and currency2Cost 50 the price is 50 of currency2. A
    /// currency2Cost of 0 is accepted as a price, but with no source left the record is rejected.
    /// </summary>
    private PricingVO ReadPricing(BackendData data)
    {
        if (pricingDeserializer.Deserialize(data.GetData("pricing")) is { } pricing)
        {
            return pricing;
        }

        if (data.GetLong("currency1Cost") is > 0 and var coins1)
        {
            return new PricingVO { currency = Currency.currency1, amount = coins1 };
        }

        return data.GetLong("currency2Cost") is { } coins2
            ? new PricingVO { currency = Currency.currency2, amount = coins2 }
            : throw StaffEnums.Missing(Record, "pricing");
    }

    /// <summary>
    /// An absent key means no window and returns null; a key that is present must hold both start
    /// and end, otherwise the record is rejected.
    /// </summary>
    private static TimeSpanVO? ReadWindow(BackendData data)
    {
        if (!data.ContainsKey("availableTime"))
        {
            return null;
        }

        var window = data.GetData("availableTime");
        if (window?.GetLong("start") is not { } start || window.GetLong("end") is not { } end)
        {
            throw StaffEnums.Missing(Record, "availableTime.start/end");
        }

        return new TimeSpanVO(start, end);
    }
}
