using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// A price object {"currency": name, "amount": number}. Not a registry entry: the readers that hold prices make
/// one of their own.
/// </summary>
public class PricingDeserializer : BaseDeserializer, IDeserializer<BackendData, PricingVO>
{
    public PricingVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var pricing = new PricingVO { currency = Currency.none };
        // Only a member's exact name counts; a number in the text names no currency.
        if (data.GetString("currency") is { } name && Enum.IsDefined(typeof(Currency), name))
        {
            pricing.currency = Enum.Parse<Currency>(name);
        }

        DeserializeValue(data.GetLong("amount"), ref pricing.amount);
        return pricing;
    }

    public BackendData? Serialize(PricingVO? obj) => obj is null
        ? null
        : new RequestData().AddString("currency", obj.currency.ToString()).AddNumber("amount", obj.amount);
}
