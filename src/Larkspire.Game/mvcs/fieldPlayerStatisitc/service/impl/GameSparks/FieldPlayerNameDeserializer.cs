/*
 * Copies a backend name object onto the record that IFieldPlayerNameModel returns for its id, so a
 * caller receives the model's record and not one built here. It works in one direction only:
 * Serialize throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>Reads a name object into the model's record of its "_id"; one without an id reads as nothing and is logged.</summary>
public class FieldPlayerNameDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerNameVO>
{
    private readonly IFieldPlayerNameModel fieldPlayerNameModel;

    public FieldPlayerNameDeserializer(IFieldPlayerNameModel fieldPlayerNameModel)
    {
        this.fieldPlayerNameModel = fieldPlayerNameModel;
    }

    public FieldPlayerNameVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The id comes first because the record is looked up by it. Null data returns earlier
        // without a log entry, while a missing or unreadable id is logged.
        if (objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id)
        {
            GameLog.Warning("Skipped a field player name without \"_id\"");
            return null;
        }

        var name = fieldPlayerNameModel.GetById(id)!;
        name.firstName = data.GetString("firstName");
        name.lastName = data.GetString("lastName");
        var position = data.GetString("bestPosition");
        // Enum.Parse throws on an unknown name and accepts numbers such as "3", so only an exact
        // member name gets through. With any other text the record keeps the position it had.
        if (position is not null && Enum.GetNames<FieldPlayerPosition>().Contains(position, StringComparer.Ordinal))
        {
            name.bestPosition = Enum.Parse<FieldPlayerPosition>(position);
        }

        // Stamped even when the position was not taken over.
        name.updateTimeStamp = GameTimer.Now;
        return name;
    }

    public BackendData? Serialize(FieldPlayerNameVO? obj) => throw new NotImplementedException();
}
