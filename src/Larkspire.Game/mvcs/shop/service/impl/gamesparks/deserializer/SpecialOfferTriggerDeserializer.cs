using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;

/// <summary>Reads a trigger event into the trigger model's record of its id; its data become a map of the values as sent.</summary>
public class SpecialOfferTriggerDeserializer : BaseDeserializer, IDeserializer<BackendData, SpecialOfferTriggerVO>
{
    private readonly ISpecialOfferTriggerModel triggerModel;

    public SpecialOfferTriggerDeserializer(ISpecialOfferTriggerModel triggerModel)
    {
        ArgumentNullException.ThrowIfNull(triggerModel);
        this.triggerModel = triggerModel;
    }

    public SpecialOfferTriggerVO? Deserialize(BackendData? data)
    {
        if (data is null || triggerModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } record)
        {
            return null;
        }

        record.updateTimeStamp = GameTimer.Now;
        DeserializeEnum(data, "trigger", ref record.trigger, false);
        DeserializeValue(data.GetLong("when"), ref record.when);
        record.data = Map(data.GetData("data"));
        return record;
    }

    public BackendData? Serialize(SpecialOfferTriggerVO? obj) => throw new NotImplementedException();

    /// <summary>The entries of a data object, nested objects as nested maps; none gives an empty map.</summary>
    public static Dictionary<string, object?> Map(BackendData? data) =>
        (data?.Keys ?? []).ToDictionary(key => key, key => data![key] is BackendData nested ? (object?)Map(nested) : data[key], StringComparer.Ordinal);
}
